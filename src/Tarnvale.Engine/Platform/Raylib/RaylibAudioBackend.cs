using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarnvale.Engine.Audio;

/// <summary>
/// Plays clips through Raylib. The device opens once; when the machine has none, every call is a quiet
/// no-op. One-shot plays use a sound (restarting it when played again); looping plays use a stream of the
/// same samples, which wraps around without a gap.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    readonly List<ClipHandle> loaded = new();
    bool disposed;

    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
    }

    public bool IsAvailable { get; private set; }

    public unsafe object? Load(AudioClip clip)
    {
        if (!IsAvailable || clip.Samples.Length == 0) return null;
        Sound sound;
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound)) return null;
        var handle = new ClipHandle(clip, sound);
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
            Raylib.SetMusicVolume(clip.Stream, volume);
            Raylib.PlayMusicStream(clip.Stream);
            clip.Looping = true;
        }
        else
        {
            Raylib.SetSoundVolume(clip.Sound, volume);
            Raylib.PlaySound(clip.Sound);
        }
    }

    public void Stop(object handle)
    {
        if (!IsAvailable || handle is not ClipHandle clip) return;
        Raylib.StopSound(clip.Sound);
        if (clip.HasStream) Raylib.StopMusicStream(clip.Stream);
        clip.Looping = false;
    }

    public void SetVolume(object handle, float volume)
    {
        if (!IsAvailable || handle is not ClipHandle clip) return;
        Raylib.SetSoundVolume(clip.Sound, volume);
        if (clip.HasStream) Raylib.SetMusicVolume(clip.Stream, volume);
    }

    public bool IsPlaying(object handle)
    {
        if (!IsAvailable || handle is not ClipHandle clip) return false;
        return clip.Looping || Raylib.IsSoundPlaying(clip.Sound);
    }

    public void Update()
    {
        if (!IsAvailable) return;
        for (int i = 0; i < loaded.Count; i++)
            if (loaded[i].Looping) Raylib.UpdateMusicStream(loaded[i].Stream);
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

    /// <summary>A clip's loaded sound and, once it was played looping, its stream and the WAV bytes the stream reads.</summary>
    sealed class ClipHandle
    {
        readonly AudioClip clip;
        unsafe byte* wavBytes;

        public ClipHandle(AudioClip clip, Sound sound)
        {
            this.clip = clip;
            Sound = sound;
        }

        public Sound Sound { get; }
        public Music Stream;
        public bool HasStream;
        public bool Looping;

        /// <summary>Builds the looping stream on first use; the stream reads its WAV bytes in place, so they live as long as it.</summary>
        public unsafe bool EnsureStream()
        {
            if (HasStream) return true;
            var wav = WavFile.Encode(clip);
            wavBytes = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(wavBytes, wav.Length));
            sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
            var stream = Raylib.LoadMusicStreamFromMemory(type, wavBytes, wav.Length);
            if (!Raylib.IsMusicValid(stream))
            {
                NativeMemory.Free(wavBytes);
                wavBytes = null;
                return false;
            }
            stream.Looping = true;
            Stream = stream;
            HasStream = true;
            return true;
        }

        public unsafe void Unload()
        {
            Raylib.UnloadSound(Sound);
            if (!HasStream) return;
            Raylib.UnloadMusicStream(Stream);
            NativeMemory.Free(wavBytes);
            wavBytes = null;
            HasStream = false;
        }
    }
}
