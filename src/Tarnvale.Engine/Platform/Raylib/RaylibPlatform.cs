using System.Numerics;
using System.Runtime;
using Raylib_cs;
using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using RColor = Raylib_cs.Color;

namespace Tarnvale.Engine.Hosting;

/// <summary>
/// The desktop window: a resizable Raylib window that shows the game view letterboxed to the design aspect.
/// Each frame the world is drawn into a target of 1/<see cref="RaylibPlatformOptions.WorldPixelScale"/> of the
/// view's resolution and scaled up without smoothing, the UI is drawn over it at full resolution, and the
/// finished frame (kept in its own target, which screenshots read) is shown in the window.
/// </summary>
public sealed class RaylibPlatform : IPlatform
{
    // Colour blends as usual, but alpha accumulates toward opaque, so the finished frame stays opaque
    // wherever a translucent sprite lies over the background.
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    /// <summary>Pixels let go after uploads, in bytes, that make the next frame give the freed memory back first.</summary>
    const long CompactAfterReleasedBytes = 1 << 20;

    readonly RaylibPlatformOptions options;
    readonly RaylibInput input = new();
    IAudioBackend audio = new SilentAudioBackend();
    RaylibTextures? textures;
    RaylibDrawSink? sink;
    RenderTexture2D worldTarget, frameTarget;
    bool opened, targetsReady, frameDrawn;
    int windowWidth, windowHeight, appliedFrameRate = -1;
    long framesBegun;
    Letterbox view;

    public RaylibPlatform(RaylibPlatformOptions? options = null)
    {
        this.options = options ?? new RaylibPlatformOptions();
        if (this.options.WorldPixelScale < 1) throw new ArgumentOutOfRangeException(nameof(options), "The world pixel scale must be at least 1.");
        if (this.options.WindowWidth < 1 || this.options.WindowHeight < 1) throw new ArgumentOutOfRangeException(nameof(options), "The window needs a positive size.");
        if (!(this.options.DesignAspect > 0) || float.IsInfinity(this.options.DesignAspect)) throw new ArgumentOutOfRangeException(nameof(options), "The design aspect must be a positive number.");
    }

    /// <summary>
    /// Why no window can open here, or null when the display opens. Opening a window without a display ends the
    /// process; so this is asked first. On Linux the window goes through X11 (in a Wayland session, through XWayland).
    /// </summary>
    public static string? MissingDisplayReason()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display to open the game window on: DISPLAY is not set (run it in a desktop session or under xvfb-run)."
                : "No X display to open the game window on: DISPLAY is not set, and the window needs X11 (start XWayland, or run it under xvfb-run).";
        }
        return X11Display.WhyNotOpened(display);
    }

    public IAudioBackend Audio => audio;

    bool FixedFrames => options.FixedFrameSeconds > 0;

    /// <summary>With fixed frames the clock is their count, as the game sees it; else the wall clock.</summary>
    public double ClockSeconds => FixedFrames ? framesBegun * (double)options.FixedFrameSeconds : IPlatform.WallClockSeconds;

    public bool CloseRequested => opened && Raylib.WindowShouldClose();

    public bool InputInterrupted => input.Interrupted;

    public void Open()
    {
        if (opened) return;
        var missing = MissingDisplayReason();
        if (missing != null) throw new InvalidOperationException(missing);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (options.Resizable) Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        X11Display.Release();
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The game window could not be opened.");
        opened = true;
        Screen.FullScreen = options.Fullscreen;
        ApplyFullScreen();
        // Escape is the game's back key, never a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        ApplyFrameRate();
        textures = new RaylibTextures();
        sink = new RaylibDrawSink(textures);
        audio = new RaylibAudioBackend();
        UpdateView();
    }

    public float BeginFrame(out RawInput raw)
    {
        if (textures!.TakeReleasedBytes() >= CompactAfterReleasedBytes) HeapCompaction.Request();
        if (HeapCompaction.TakeRequest()) CompactHeap();
        ApplyFrameRate();
        ApplyFullScreen();
        UpdateView();
        raw = input.Read(view);
        framesBegun++;
        return FixedFrames ? options.FixedFrameSeconds : Raylib.GetFrameTime();
    }

    public void Render()
    {
        if (!targetsReady)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RColor.Black);
            Raylib.EndDrawing();
            return;
        }
        DrawWorld();
        DrawFrame();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        var frame = frameTarget.Texture;
        Raylib.DrawTexturePro(frame, new Rectangle(0, 0, frame.Width, -frame.Height),
            new Rectangle(view.X, view.Y, view.Width, view.Height), Vector2.Zero, 0, RColor.White);
        Raylib.EndDrawing();
        frameDrawn = true;
    }

    bool WorldIsScaled => options.WorldPixelScale > 1;

    /// <summary>
    /// Gives back to the system the memory of pictures the window now holds, and with it what start-up left behind
    /// (the painted canvases, the sound synthesis' buffers; see <see cref="HeapCompaction"/>). It runs at the start of
    /// the frame after the uploads, so the frame that needed the pictures is shown first: in practice once after the
    /// first frame and once when the music is ready.
    /// </summary>
    static void CompactHeap()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    void DrawWorld()
    {
        var target = WorldIsScaled ? worldTarget : frameTarget;
        int w = target.Texture.Width, h = target.Texture.Height;
        var camera = Camera.main;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Opaque(camera?.BackgroundColor ?? Core.Color.Black));
        if (camera != null)
        {
            BeginBlend();
            var toPixels = camera.WorldToViewport * Matrix3x2.CreateScale(w, -h) * Matrix3x2.CreateTranslation(0, h);
            sink!.Begin(toPixels, w, h);
            WorldPass.Emit(sink);
            sink.End();
            Raylib.EndBlendMode();
        }
        Raylib.EndTextureMode();
    }

    void DrawFrame()
    {
        int w = frameTarget.Texture.Width, h = frameTarget.Texture.Height;
        Raylib.BeginTextureMode(frameTarget);
        if (WorldIsScaled)
        {
            var world = worldTarget.Texture;
            Raylib.DrawTexturePro(world, new Rectangle(0, 0, world.Width, -world.Height),
                new Rectangle(0, 0, w, h), Vector2.Zero, 0, RColor.White);
        }
        BeginBlend();
        sink!.Begin(Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, h), w, h);
        UiPass.Emit(sink);
        sink.End();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    static void BeginBlend()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    static RColor Opaque(Core.Color c) => RaylibDrawSink.ToRaylib(c) with { A = 255 };

    /// <summary>Writes the last shown frame (the game view, without the bars) as a PNG.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!opened || !frameDrawn) return false;
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(frameTarget.Texture);
        try
        {
            // Render targets hold their rows bottom up.
            Raylib.ImageFlipVertical(ref image);
            return Raylib.ExportImage(image, full);
        }
        finally { Raylib.UnloadImage(image); }
    }

    void ApplyFrameRate()
    {
        int rate = FixedFrames ? 0 : Math.Max(0, Time.TargetFrameRate);
        if (rate == appliedFrameRate) return;
        Raylib.SetTargetFPS(rate);
        appliedFrameRate = rate;
    }

    /// <summary>Follows the window's size: the letterboxed view, the screen size the game sees, the draw targets.</summary>
    void ApplyFullScreen()
    {
        if (Screen.FullScreen != Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
    }

    void UpdateView()
    {
        // The render size stays right after a switch to full screen, where the screen size goes stale.
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        if (w == windowWidth && h == windowHeight) return;
        windowWidth = w;
        windowHeight = h;
        view = Letterbox.Fit(w, h, options.DesignAspect);
        UnloadTargets();
        if (view.Width < 1 || view.Height < 1) return;
        Screen.Width = view.Width;
        Screen.Height = view.Height;
        frameTarget = Raylib.LoadRenderTexture(view.Width, view.Height);
        if (WorldIsScaled)
        {
            int scale = options.WorldPixelScale;
            worldTarget = Raylib.LoadRenderTexture((view.Width + scale - 1) / scale, (view.Height + scale - 1) / scale);
        }
        targetsReady = true;
        frameDrawn = false;
    }

    void UnloadTargets()
    {
        if (!targetsReady) return;
        Raylib.UnloadRenderTexture(frameTarget);
        if (WorldIsScaled) Raylib.UnloadRenderTexture(worldTarget);
        targetsReady = false;
    }

    public void Dispose()
    {
        if (!opened) return;
        opened = false;
        UnloadTargets();
        sink?.Dispose();
        textures?.Dispose();
        (audio as IDisposable)?.Dispose();
        audio = new SilentAudioBackend();
        Raylib.CloseWindow();
    }
}
