using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;

namespace Tarnvale.Engine.Audio;

/// <summary>
/// Plays one clip through the platform's audio backend. <see cref="IsPlaying"/> is kept by the source itself
/// when no device plays: a clip counts as playing for its length in real time, a looping one until stopped,
/// so game logic that waits for a sound behaves the same on a machine without sound.
/// Switching the source or its object off, or destroying it, stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    static readonly SilentAudioBackend noBackend = new();

    AudioClip? clip;
    float volume = 1f;
    bool mute;
    IAudioBackend? loadedBackend;
    AudioClip? loadedClip;
    object? handle;
    bool playing;
    bool playingLoop;
    float startedAt;

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            Stop();
            clip = value;
        }
    }

    /// <summary>0..1; applies at once to a playing sound.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Silences the source without changing <see cref="Volume"/>; it keeps playing.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Play the clip over and over; read when <see cref="Play"/> starts it.</summary>
    public bool Loop { get; set; }

    /// <summary>Play whenever the source is switched on.</summary>
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying
    {
        get
        {
            if (!playing) return false;
            bool stillPlaying = handle != null && loadedBackend!.IsAvailable
                ? loadedBackend.IsPlaying(handle)
                : playingLoop || Time.RealtimeSinceStartup - startedAt < clip!.Length;
            if (!stillPlaying) playing = false;
            return stillPlaying;
        }
    }

    float EffectiveVolume => mute ? 0f : volume;

    /// <summary>Plays the clip from its start (restarting it when it plays). Nothing without a clip or while switched off.</summary>
    public void Play()
    {
        if (clip == null || !IsActiveAndEnabled) return;
        if (playing) Stop();
        var backend = GameHost.Current?.Platform.Audio ?? noBackend;
        if (loadedBackend != backend || loadedClip != clip)
        {
            handle = backend.Load(clip);
            loadedBackend = backend;
            loadedClip = clip;
        }
        if (handle != null) backend.Play(handle, EffectiveVolume, Loop);
        playing = true;
        playingLoop = Loop;
        startedAt = Time.RealtimeSinceStartup;
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        if (handle != null) loadedBackend!.Stop(handle);
    }

    void ApplyVolume()
    {
        if (playing && handle != null) loadedBackend!.SetVolume(handle, EffectiveVolume);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // A copy shares the clip but not the playing sound.
        playing = false;
        handle = null;
        loadedBackend = null;
        loadedClip = null;
    }
}
