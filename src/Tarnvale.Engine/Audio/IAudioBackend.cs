namespace Tarnvale.Engine.Audio;

/// <summary>Plays clips. Without an audio device every call is a quiet no-op.</summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }
    object? Load(AudioClip clip);
    void Play(object handle, float volume, bool loop);
    void Stop(object handle);
    void SetVolume(object handle, float volume);
    bool IsPlaying(object handle);
    /// <summary>Called once a frame (looping and streaming upkeep).</summary>
    void Update();
}

/// <summary>The backend of a machine without sound: nothing plays.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;
    public object? Load(AudioClip clip) => null;
    public void Play(object handle, float volume, bool loop) { }
    public void Stop(object handle) { }
    public void SetVolume(object handle, float volume) { }
    public bool IsPlaying(object handle) => false;
    public void Update() { }
}
