/*
 * Stands in where no sound device exists: Load returns null and IsAvailable is false, so
 * AudioSource skips its backend calls and times clips by the clock.
 */
namespace Tarnvale.Engine.Audio;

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
