using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;

namespace Tarnvale.Bench;

/// <summary>
/// The game's real window (drawing, presenting, its clock and frame rate) with the input of a script: the built-in
/// player presses keys on <see cref="Script"/>, a headless platform used only for its input.
/// </summary>
sealed class PilotedWindow(RaylibPlatform window) : IPlatform
{
    public HeadlessPlatform Script { get; } = new();

    public void Open() => window.Open();

    public float BeginFrame(out RawInput input)
    {
        float seconds = window.BeginFrame(out _);
        Script.BeginFrame(out input);
        return seconds;
    }

    public double ClockSeconds => ((IPlatform)window).ClockSeconds;
    public void Render() => window.Render();
    public bool CloseRequested => window.CloseRequested;
    public IAudioBackend Audio => window.Audio;
    public bool SaveScreenshot(string path) => window.SaveScreenshot(path);
    public void Dispose() => window.Dispose();
}
