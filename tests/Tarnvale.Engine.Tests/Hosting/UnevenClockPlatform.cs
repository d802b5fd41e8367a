using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.Tests.Hosting;

/// <summary>A windowless platform whose frames last as long as the test says (a stalled window, a slow machine).</summary>
public sealed class UnevenClockPlatform : IPlatform
{
    /// <summary>Real seconds the next frames report.</summary>
    public float FrameSeconds = 1f / 60f;

    public void Open() { }

    public float BeginFrame(out RawInput input)
    {
        input = default;
        return FrameSeconds;
    }

    public void Render() { }
    public bool CloseRequested => false;
    public IAudioBackend Audio { get; } = new SilentAudioBackend();
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }
}
