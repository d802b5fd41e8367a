/*
 * Stands in for a sound device and keeps a text log of the calls, so tests can compare their order
 * and values. Load returns a Voice as the handle; later calls cast it back, update its state and
 * add a line to the log. The platform below hands out this device and leaves opening, frames and
 * input to a headless platform.
 */
using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.Tests.Audio;

/// <summary>An audio device that records what it is asked to do; a test ends a sound with <see cref="Finish"/>.</summary>
sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed class Voice(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;
        public bool Playing;
        public float Volume;
        public bool Loop;
        public int Plays;
    }

    public readonly List<Voice> Loaded = new();
    public readonly List<string> Calls = new();

    public bool IsAvailable => true;

    public object? Load(AudioClip clip)
    {
        var voice = new Voice(clip);
        Loaded.Add(voice);
        Calls.Add($"Load {clip.Name}");
        return voice;
    }

    public void Play(object handle, float volume, bool loop)
    {
        var voice = (Voice)handle;
        voice.Playing = true;
        voice.Volume = volume;
        voice.Loop = loop;
        voice.Plays++;
        Calls.Add($"Play {voice.Clip.Name} {volume} {(loop ? "loop" : "once")}");
    }

    public void Stop(object handle)
    {
        var voice = (Voice)handle;
        voice.Playing = false;
        Calls.Add($"Stop {voice.Clip.Name}");
    }

    public void SetVolume(object handle, float volume)
    {
        ((Voice)handle).Volume = volume;
        Calls.Add($"Volume {volume}");
    }

    /// <summary>
    /// No clock runs here: a voice stays on until Stop or Finish clears the flag, whatever its
    /// clip's length.
    /// </summary>
    public bool IsPlaying(object handle) => ((Voice)handle).Playing;
    public void Update() { }

    /// <summary>
    /// Adds no line to Calls, so a sound that ends by itself can be told from one that was stopped.
    /// </summary>
    public static void Finish(object voice) => ((Voice)voice).Playing = false;
}

/// <summary>The headless platform with the recording device in place of silence.</summary>
sealed class RecordingAudioPlatform(RecordingAudioBackend audio) : IPlatform
{
    readonly HeadlessPlatform inner = new();

    public IAudioBackend Audio => audio;
    public bool CloseRequested => inner.CloseRequested;
    public void Open() => inner.Open();
    public float BeginFrame(out RawInput input) => inner.BeginFrame(out input);
    public void Render() => inner.Render();
    /// <summary>
    /// Answers false without asking the inner platform, so no image is written.
    /// </summary>
    public bool SaveScreenshot(string path) => false;
    public void Dispose() => inner.Dispose();
}
