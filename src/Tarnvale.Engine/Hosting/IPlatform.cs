using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.Hosting;

/// <summary>What the host needs from a platform: input, a clock, drawing, audio and the window's life.</summary>
public interface IPlatform : IDisposable
{
    /// <summary>Opens the window (or nothing for headless) before the first frame.</summary>
    void Open();
    /// <summary>Reads the devices for the next frame and returns the real seconds since the last frame.</summary>
    float BeginFrame(out RawInput input);
    /// <summary>Real seconds on the platform's clock (<see cref="Core.Time.RealtimeSinceStartup"/>): the wall clock unless the platform keeps its own.</summary>
    double ClockSeconds => WallClockSeconds;
    /// <summary>True in a frame where the window lost focus or the pointer mid-press: the host ends held input as cancelled.</summary>
    bool InputInterrupted => false;
    /// <summary>Draws the frame (the world, then the UI) and presents it.</summary>
    void Render();
    /// <summary>True when the user closed the window.</summary>
    bool CloseRequested { get; }
    IAudioBackend Audio { get; }
    /// <summary>Writes the last rendered frame as a PNG; false when the platform renders nothing.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Real seconds on the wall clock since the engine first kept time.</summary>
    static double WallClockSeconds => WallClock.Elapsed.TotalSeconds;

    private static readonly System.Diagnostics.Stopwatch WallClock = System.Diagnostics.Stopwatch.StartNew();
}
