using System.Numerics;
using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.Hosting;

/// <summary>
/// A platform without a window: fixed 1/60 s frames, nothing drawn, no sound, and pointer and keys scripted
/// by the caller (tests, autoplay, soak runs).
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    public const float FrameSeconds = 1f / 60f;
    RawInput input;
    bool interruptNextFrame;
    long framesBegun;

    public HeadlessPlatform(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public IAudioBackend Audio { get; } = new SilentAudioBackend();
    public bool CloseRequested { get; private set; }
    public bool InputInterrupted { get; private set; }

    public void Open()
    {
        Screen.Width = Width;
        Screen.Height = Height;
    }

    /// <summary>The clock is the fixed steps, so a run reads the same times however fast the machine is.</summary>
    public double ClockSeconds => framesBegun * (double)FrameSeconds;

    public float BeginFrame(out RawInput raw)
    {
        framesBegun++;
        raw = input;
        InputInterrupted = interruptNextFrame;
        interruptNextFrame = false;
        return FrameSeconds;
    }

    public void Render() { }
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }

    /// <summary>Holds the pointer down at a screen position (origin bottom left) from the next frame on.</summary>
    public void PointerDown(float x, float y)
    {
        input.PointerDown = true;
        input.PointerPosition = new Vector2(x, y);
    }

    /// <summary>Moves the pointer (held or not).</summary>
    public void PointerMove(float x, float y) => input.PointerPosition = new Vector2(x, y);

    public void PointerUp() => input.PointerDown = false;

    public void KeyDown(Key key) => input.SetKey(key, true);
    public void KeyUp(Key key) => input.SetKey(key, false);

    /// <summary>Makes the next frame report lost focus, as when the player switches away from the window mid-press.</summary>
    public void InterruptInput() => interruptNextFrame = true;

    /// <summary>Asks the host to stop as if the window were closed.</summary>
    public void RequestClose() => CloseRequested = true;
}
