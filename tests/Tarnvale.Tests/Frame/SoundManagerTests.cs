using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;

namespace Tarnvale.Tests.Frame;

public class SoundManagerTests
{
    static readonly string[] Tags = { "uiClick", "getCoin", "BGM_village", "BGM_game" };

    /// <summary>A sound manager with one two-second source per tag, as the content builds it.</summary>
    static SoundManager Build()
    {
        var clip = new AudioClip("tone", new short[2 * 8000], 8000, 1);
        var holder = new GameObject("SoundManager");
        foreach (var tag in Tags) holder.CreateChild(tag).AddComponent<AudioSource>().Clip = clip;
        return holder.AddComponent<SoundManager>();
    }

    static AudioSource Source(SoundManager sound, string tag) => sound.getSource(tag)!;

    [Fact]
    public void Every_child_is_a_tag_and_music_loops_at_full_volume()
    {
        using var world = new GameWorld();
        var sound = Build();
        Assert.All(Tags, tag => Assert.True(sound.hasTag(tag)));

        Source(sound, "BGM_game").Volume = 0.3f;
        sound.playBGM("BGM_game");

        var music = Source(sound, "BGM_game");
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(1f, music.Volume);
        Assert.Equal("BGM_game", sound.getBGMTag());
    }

    [Fact]
    public void A_new_track_stops_the_old_one()
    {
        using var world = new GameWorld();
        var sound = Build();
        sound.playBGM("BGM_village");
        sound.playBGM("BGM_game");
        Assert.False(Source(sound, "BGM_village").IsPlaying);
        Assert.True(Source(sound, "BGM_game").IsPlaying);
    }

    [Fact]
    public void Music_asked_for_while_off_starts_when_music_is_switched_on()
    {
        using var world = new GameWorld();
        var sound = Build();
        sound.setBGMState(false);
        sound.playBGM("BGM_village");
        Assert.False(Source(sound, "BGM_village").IsPlaying);

        sound.setBGMState(true);
        Assert.True(Source(sound, "BGM_village").IsPlaying);
        Assert.True(Source(sound, "BGM_village").Loop);
    }

    [Fact]
    public void Switching_music_off_stops_the_track_but_remembers_it()
    {
        using var world = new GameWorld();
        var sound = Build();
        sound.playBGM("BGM_village");
        sound.setBGMState(false);
        Assert.False(Source(sound, "BGM_village").IsPlaying);
        Assert.Equal("BGM_village", sound.getBGMTag());
    }

    [Fact]
    public void A_faded_track_is_forgotten_but_not_stopped()
    {
        using var world = new GameWorld();
        var sound = Build();
        sound.playBGM("BGM_game");
        sound.stopBGMFade();
        var music = Source(sound, "BGM_game");
        world.Step(15);
        Assert.InRange(music.Volume, 0.01f, 0.99f);
        world.Step(20);
        Assert.Equal(0f, music.Volume);
        Assert.True(music.IsPlaying);
        Assert.Equal("", sound.getBGMTag());

        sound.setBGMState(true);
        Assert.Equal(0f, music.Volume);

        sound.playBGM("BGM_game");
        world.Step(40);
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void Effects_switched_off_do_not_start_but_one_already_playing_runs_on()
    {
        using var world = new GameWorld();
        var sound = Build();
        sound.playSound("getCoin");
        sound.setSoundState(false);
        sound.playSound("uiClick");
        world.Step(30);
        Assert.True(Source(sound, "getCoin").IsPlaying);
        Assert.False(Source(sound, "uiClick").IsPlaying);
        world.Step(100);
        Assert.False(Source(sound, "getCoin").IsPlaying);
    }

    [Fact]
    public void An_unknown_tag_is_logged_and_plays_nothing()
    {
        using var world = new GameWorld();
        using var log = new LogRecorder();
        var sound = Build();
        sound.playSound("noSuchSound");
        sound.playBGM("noSuchMusic");
        Assert.True(log.Has(LogLevel.Warning, "\"noSuchSound\""));
        Assert.Equal("noSuchMusic", sound.getBGMTag());
    }

    [Fact]
    public void The_manager_survives_a_scene_change()
    {
        using var world = new GameWorld();
        var sound = Build();
        Scenes.Register("Other", () => { });
        Scenes.Load("Other");
        world.Step(2);
        Assert.False(sound.IsDestroyed);
        Assert.Same(sound, SoundManager.Instance);
    }
}
