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
