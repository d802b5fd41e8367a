using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Tarnvale.Bench;

/// <summary>
/// The references the game is held against: bare Raylib programs in this same runtime, with nothing of the game.
/// `bare-first-frame` opens the window the game opens and shows one cleared frame, printing the clock then;
/// `bare-screenshot FILE` does the same and saves the frame as a PNG; `bare-sprites SECONDS` draws 1,000 rotated
/// 64-pixel sprites every frame for that long (its resident memory is the reference of the game's).
/// </summary>
static class BareRaylib
{
    public const string FirstFrameCommand = "bare-first-frame", ScreenshotCommand = "bare-screenshot", SpritesCommand = "bare-sprites";

    public static int FirstFrame()
    {
        Open();
        Frame();
        Console.WriteLine(DateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));
        Raylib.CloseWindow();
        return 0;
    }

    public static int Screenshot(string path)
    {
        Open();
        var target = Raylib.LoadRenderTexture(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RColor(49, 77, 121, 255));
        Raylib.EndTextureMode();
        Frame();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        return saved ? 0 : 1;
    }

    public static unsafe int Sprites(double seconds)
    {
        Open();
        Raylib.SetTargetFPS(60);
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (230, (byte)(i % 256), 60, (byte)(i / 4 % size < 48 ? 255 : 0));
        Texture2D texture;
        fixed (byte* data = pixels)
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        var random = new Random(3);
        var placed = new (Vector2 At, float Degrees)[1000];
        for (int i = 0; i < placed.Length; i++) placed[i] = (new Vector2(random.Next(1280), random.Next(720)), random.Next(360));
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new RColor(49, 77, 121, 255));
            foreach (var (at, degrees) in placed)
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, size, size), new Rectangle(at.X, at.Y, size, size), new Vector2(size / 2f, size / 2f), degrees, RColor.White);
            Raylib.EndDrawing();
        }
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }

    static void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Tarnvale");
    }

    static void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        Raylib.EndDrawing();
    }
}
