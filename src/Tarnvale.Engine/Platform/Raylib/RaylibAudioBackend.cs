using Raylib_cs;

namespace Tarnvale.Engine.Audio;

/// <summary>
/// Plays clips through Raylib. The device opens once; when the machine has none, every call is a quiet
/// no-op. One-shot plays use a sound (restarting it when played again), made on the clip's first one-shot play;
/// looping plays stream the clip's own samples a chunk at a time, wrapping around without a gap, so a music loop
/// is held once, as the clip's 16-bit samples, rather than again in the device's format.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames written to a stream at a time: two chunks are queued, about 0.19 s at 44.1 kHz.</summary>
    const int StreamChunkFrames = 4096;

    readonly List<ClipHandle> loaded = new();
    readonly short[] chunk = new short[StreamChunkFrames * 2];
    bool disposed;

    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (IsAvailable) Raylib.SetAudioStreamBufferSizeDefault(StreamChunkFrames);
    }

    public bool IsAvailable { get; private set; }

    public object? Load(AudioClip clip)
    {
        if (!IsAvailable || clip.Samples.Length == 0) return null;
        var handle = new ClipHandle(clip);
        loaded.Add(handle);
        return handle;
    }

    public void Play(object handle, float volume, bool loop)
    {
        if (!IsAvailable || handle is not ClipHandle clip) return;
        Stop(clip);
        if (loop)
        {
            if (!clip.EnsureStream()) return;
            clip.Cursor = 0;
            Feed(clip);
            Raylib.SetAudioStreamVolume(clip.Stream, volume);
            Raylib.PlayAudioStream(clip.Stream);
            clip.Looping = true;
        }
        else
        {
            if (!clip.EnsureSound()) return;
            Raylib.SetSoundVolume(clip.Sound, volume);
            Raylib.PlaySound(clip.Sound);
        }
    }

    public void Stop(object handle)
    {
        if (!IsAvailable || handle is not ClipHandle clip) return;
        if (clip.HasSound) Raylib.StopSound(clip.Sound);
        if (clip.HasStream) Raylib.StopAudioStream(clip.Stream);
        clip.Looping = false;
    }

    public void SetVolume(object handle, float volume)
    {
        if (!IsAvailable || handle is not ClipHandle clip) return;
        if (clip.HasSound) Raylib.SetSoundVolume(clip.Sound, volume);
        if (clip.HasStream) Raylib.SetAudioStreamVolume(clip.Stream, volume);
    }

    public bool IsPlaying(object handle)
    {
        if (!IsAvailable || handle is not ClipHandle clip) return false;
        return clip.Looping || (clip.HasSound && Raylib.IsSoundPlaying(clip.Sound));
    }

    public void Update()
    {
        if (!IsAvailable) return;
        for (int i = 0; i < loaded.Count; i++)
            if (loaded[i].Looping) Feed(loaded[i]);
    }

    /// <summary>Fills every chunk the stream has played with the next samples of the loop, wrapping at its end.</summary>
    unsafe void Feed(ClipHandle clip)
    {
        var samples = clip.Clip.Samples;
        int channels = clip.Clip.Channels, frames = samples.Length / channels;
        while (Raylib.IsAudioStreamProcessed(clip.Stream))
        {
            int start = clip.Cursor;
            if (start + StreamChunkFrames <= frames)
            {
                fixed (short* from = &samples[start * channels]) Raylib.UpdateAudioStream(clip.Stream, from, StreamChunkFrames);
            }
            else
            {
                // The chunk runs over the loop's end: gather it round the join first.
                for (int i = 0; i < StreamChunkFrames * channels; i++) chunk[i] = samples[(start * channels + i) % samples.Length];
                fixed (short* from = chunk) Raylib.UpdateAudioStream(clip.Stream, from, StreamChunkFrames);
            }
            clip.Cursor = (start + StreamChunkFrames) % frames;
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!IsAvailable) return;
        foreach (var clip in loaded) clip.Unload();
        loaded.Clear();
        Raylib.CloseAudioDevice();
        IsAvailable = false;
    }

    /// <summary>A clip with, once played that way, its one-shot sound and its looping stream.</summary>
    sealed class ClipHandle(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;
        public Sound Sound;
        public bool HasSound;
        public AudioStream Stream;
        public bool HasStream;
        public bool Looping;
        /// <summary>The frame of the loop the stream's next chunk starts at.</summary>
        public int Cursor;

        public unsafe bool EnsureSound()
        {
            if (HasSound) return true;
            fixed (short* samples = Clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)(Clip.Samples.Length / Clip.Channels),
                    SampleRate = (uint)Clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)Clip.Channels,
                    Data = samples,
                };
                Sound = Raylib.LoadSoundFromWave(wave);
            }
            HasSound = Raylib.IsSoundValid(Sound);
            return HasSound;
        }

        public bool EnsureStream()
        {
            if (HasStream) return true;
            Stream = Raylib.LoadAudioStream((uint)Clip.SampleRate, 16, (uint)Clip.Channels);
            HasStream = Raylib.IsAudioStreamValid(Stream);
            return HasStream;
        }

        public void Unload()
        {
            if (HasSound) Raylib.UnloadSound(Sound);
            if (HasStream) Raylib.UnloadAudioStream(Stream);
            HasSound = HasStream = false;
        }
    }
}
