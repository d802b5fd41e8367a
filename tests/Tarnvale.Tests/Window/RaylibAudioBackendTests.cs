using Tarnvale.Engine.Audio;

namespace Tarnvale.Tests.Window;

/// <summary>The desktop audio backend on whatever device this machine has (often none on build machines).</summary>
public class RaylibAudioBackendTests
{
    [Fact]
    public void Without_a_device_every_call_is_a_no_op_and_with_one_plays_stop_and_loop()
    {
        using var audio = new RaylibAudioBackend();
        var clip = new AudioClip("silence", new short[8820], 44100, channels: 2);
        var handle = audio.Load(clip);
        if (!audio.IsAvailable)
        {
            Assert.Null(handle);
            audio.Update();
            return;
        }
        Assert.NotNull(handle);
        // A one-shot may already be over on a device that plays faster than real time (a null sink).
        audio.Play(handle!, 0f, loop: false);
        audio.Stop(handle!);
        Assert.False(audio.IsPlaying(handle!));
        audio.Play(handle!, 0f, loop: true);
        audio.Update();
        Assert.True(audio.IsPlaying(handle!));
        audio.SetVolume(handle!, 0.5f);
        audio.Stop(handle!);
        Assert.False(audio.IsPlaying(handle!));
    }
}
