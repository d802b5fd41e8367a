using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;

namespace Tarnvale.Cli;

/// <summary>
/// The gallery's window: the windowed platform, with the riding key held down by the tour when it wants the rider to
/// ride (added to whatever the devices read), so the rider rides through the same input a player gives. Drawing is
/// most of a frame's cost on a software display, so only every <see cref="DrawEvery"/>th frame is drawn (enough to
/// watch the tour and keep the window answering) and the frame a shot is taken of.
/// </summary>
sealed class GalleryPlatform(RaylibPlatform window) : IPlatform
{
    public const int DrawEvery = 10;
    long frames;

    /// <summary>True while the tour holds the right key down.</summary>
    public bool Riding { get; set; }

    /// <summary>Draws the next frame whatever its number (set by the tour before the frame it shoots).</summary>
    public bool DrawNext { get; set; }

    public IAudioBackend Audio => window.Audio;
    public bool CloseRequested => window.CloseRequested;
    public bool InputInterrupted => window.InputInterrupted;
    public double ClockSeconds => window.ClockSeconds;

    public void Open() => window.Open();

    public float BeginFrame(out RawInput input)
    {
        float seconds = window.BeginFrame(out input);
        if (Riding) input.SetKey(Key.Right, true);
        return seconds;
    }

    public void Render()
    {
        if (!DrawNext && ++frames % DrawEvery != 0) return;
        DrawNext = false;
        window.Render();
    }
    public bool SaveScreenshot(string path) => window.SaveScreenshot(path);
    public void Dispose() => window.Dispose();
}
