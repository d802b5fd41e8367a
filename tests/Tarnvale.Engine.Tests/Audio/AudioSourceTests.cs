/*
 * Checks when an AudioSource starts, how long it counts as playing and what stops it. Most tests
 * run in a TestWorld, step a known number of frames and read IsPlaying, so the expected end
 * follows from the clip's length. The last two run a GameHost over a recording device and compare
 * the ordered list of calls it received. Clip and Source build the sound and its object once the
 * test has opened its world or host.
 */
using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;

namespace Tarnvale.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 60 frames a second this is 200 samples a frame, a whole number, so a clip's end falls
    /// exactly on a frame: 30 frames give 6000 samples per channel.
    /// </summary>
    const int SampleRate = 12000;

    /// <summary>A silent clip of whole frames: 60 frames make a second.</summary>
    static AudioClip Clip(string name, int frames, int channels = 1) =>
        new(name, new short[SampleRate * frames / 60 * channels], SampleRate, channels);

    /// <summary>
    /// Puts the source on a new object of its own, so switching off or destroying that object
    /// touches no other source. A null clip is allowed and leaves the source with nothing to play.
    /// </summary>
    static AudioSource Source(AudioClip? clip, string name = "uiClick")
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(30, 2)]   // stereo samples count per channel pair
    [InlineData(90, 1)]
    public void Without_a_device_a_clip_plays_for_its_length_in_real_time(int frames, int channels)
    {
        using var world = new TestWorld();
        var source = Source(Clip("win", frames, channels));
        source.Play();
        Assert.True(source.IsPlaying);
        // Stopping one frame short and then stepping once more pins the end to a single frame: a
        // 30-frame clip still plays after 29 and is silent after 30.
        world.Step(frames - 1);
        Assert.True(source.IsPlaying);
        world.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Real_time_keeps_counting_when_the_game_is_slowed()
    {
        using var world = new TestWorld();
        var source = Source(Clip("win", 30));
        // At this scale 30 frames advance game time by only 1.5 frames, so a source that counted
        // scaled time would still be playing at the check.
        Time.TimeScale = 0.05f;
        source.Play();
        world.Step(30);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_play_starts_again_from_the_start()
    {
        using var world = new TestWorld();
        var music = Source(Clip("BGM_village", 30), "BGM_village");
        music.Loop = true;
        music.Play();
        // Ten times the clip's length, so only looping can keep it playing.
        world.Step(300);
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);

        music.Loop = false;
        music.Play();
        world.Step(20);
        music.Play(); // from the start: a full 30 frames again
        // By now 49 frames have passed since the first of these two plays, more than the clip's
        // 30, so it still sounds only because the second Play reset the count.
        world.Step(29);
        Assert.True(music.IsPlaying);
        world.Step();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Switching_the_source_off_destroying_it_or_changing_its_clip_stops_it()
    {
        using var world = new TestWorld();
        // Clips of 600 frames cannot run out in the single step below, so the silence must come
        // from the four changes.
        var disabled = Source(Clip("a", 600));
        var hidden = Source(Clip("b", 600));
        var destroyed = Source(Clip("c", 600));
        var changed = Source(Clip("d", 600));
        foreach (var s in new[] { disabled, hidden, destroyed, changed }) s.Play();

        disabled.Enabled = false;
        hidden.GameObject.SetActive(false);
        GameObject.Destroy(destroyed.GameObject);
        changed.Clip = Clip("e", 600);
        world.Step();

        Assert.False(disabled.IsPlaying);
        Assert.False(hidden.IsPlaying);
        Assert.False(destroyed.IsPlaying);
        Assert.False(changed.IsPlaying);
    }

    [Fact]
    public void Play_does_nothing_without_a_clip_or_while_switched_off()
    {
        using var world = new TestWorld();
        var empty = Source(null);
        empty.Play();
        Assert.False(empty.IsPlaying);

        var off = Source(Clip("a", 60));
        off.Enabled = false;
        off.Play();
        Assert.False(off.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_plays_each_time_the_source_is_switched_on()
    {
        AudioSource? source = null;
        using var world = new TestWorld(() =>
        {
            // The builder runs while the world is being constructed, which is why the source is
            // already assigned and playing on the first line after it.
            source = Source(Clip("sceneChange", 30));
            source.PlayOnAwake = true; // set by the builder before the source wakes
        });
        Assert.True(source!.IsPlaying);
        world.Step(40);
        Assert.False(source.IsPlaying);
        // The clip had already run out, so the sound heard next comes from switching on and is not
        // a leftover of the first play.
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);

        var quiet = Source(Clip("timer", 30));
        Assert.False(quiet.IsPlaying);
    }

    [Fact]
    public void Volume_is_clamped_and_mute_keeps_it()
    {
        using var world = new TestWorld();
        var source = Source(Clip("a", 60));
        source.Volume = 1.5f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
        source.Volume = 0.4f;
        // Muting leaves the stored volume readable, so unmuting can bring it back.
        source.Mute = true;
        Assert.Equal(0.4f, source.Volume);
    }

    [Fact]
    public void On_a_device_the_clip_loads_once_on_first_play_and_the_device_says_when_it_ends()
    {
        var device = new RecordingAudioBackend();
        using var host = new GameHost(new RecordingAudioPlatform(device));
        var getCoin = Clip("getCoin", 30);
        var source = Source(getCoin);
        source.Volume = 0.5f;
        Assert.Empty(device.Calls);

        source.Play();
        // Four times the clip's length, yet the recorded voice keeps playing because the test has
        // not finished it.
        host.Step(120);
        Assert.True(source.IsPlaying); // the device, not the clock, tells
        // Playing again while the sound runs gives the device a Stop and a Play but no second
        // Load.
        source.Play();
        Assert.Single(device.Loaded);
        RecordingAudioBackend.Finish(device.Loaded[0]);
        Assert.False(source.IsPlaying);

        // The old sound has already ended, so the new clip brings a Load and no further Stop.
        source.Clip = Clip("getItem", 30);
        source.Loop = true;
        source.Play();
        Assert.Equal(new[]
        {
            "Load getCoin", "Play getCoin 0.5 once", "Stop getCoin", "Play getCoin 0.5 once",
            "Load getItem", "Play getItem 0.5 loop",
        }, device.Calls);
    }

    [Fact]
    public void On_a_device_volume_and_mute_reach_a_playing_sound_and_switching_off_stops_it()
    {
        var device = new RecordingAudioBackend();
        using var host = new GameHost(new RecordingAudioPlatform(device));
        var source = Source(Clip("BGM_game", 30), "BGM_game");
        source.Volume = 0.8f; // not playing: nothing to tell the device
        source.Mute = true;
        source.Play();
        // The muted Play sent volume 0; unmuting now sends the stored 0.8.
        source.Mute = false;
        source.Volume = 0.25f;
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Stop(); // already stopped: the device hears nothing more
        Assert.Equal(new[] { "Load BGM_game", "Play BGM_game 0 once", "Volume 0.8", "Volume 0.25", "Stop BGM_game" }, device.Calls);
    }
}
