/*
 * Checks that the sound catalogue serves the tags the game's key classes declare, with effects and
 * music kept apart, and that it returns the same clip object on repeated, simultaneous and
 * background requests. The tag arrays read here also feed the theories of EffectSoundTests and
 * MusicLoopTests. SoundCatalogue is static and shared by these tests, so a test cannot count on a
 * clip being unrendered when it starts.
 */
using Tarnvale.Content.Sound;
using Tarnvale.Frame;
using Tarnvale.Tests.Art;

namespace Tarnvale.Tests.Sound;

public class SoundCatalogueTests
{
    /// <summary>Every tag the game plays, as the key classes state them.</summary>
    public static readonly string[] PlayedEffects = KeyConstants.Of(typeof(SoundTags)).ToArray();

    public static readonly string[] PlayedMusic = KeyConstants.Of(typeof(MusicTags)).ToArray();

    public static TheoryData<string> EffectTags => new(PlayedEffects);
    public static TheoryData<string> MusicTags => new(PlayedMusic);

    [Fact]
    public void The_catalogue_holds_exactly_the_played_tags_once_each()
    {
        // Effects are sorted on both sides, so their order is free, yet a missing, extra or
        // doubled tag still fails.
        Assert.Equal(PlayedEffects.Order(StringComparer.Ordinal), SoundCatalogue.EffectTags.Order(StringComparer.Ordinal));
        // Music is compared unsorted: the catalogue must keep the order of the key class.
        Assert.Equal(PlayedMusic, SoundCatalogue.MusicTags);
    }

    /// <summary>
    /// The two data sources are joined, so one body covers effects and music, and the expected
    /// answer is worked out from PlayedMusic.
    /// </summary>
    [Theory]
    [MemberData(nameof(EffectTags))]
    [MemberData(nameof(MusicTags))]
    public void Every_played_tag_is_known_and_music_is_told_apart(string tag)
    {
        Assert.True(SoundCatalogue.HasTag(tag));
        Assert.Equal(PlayedMusic.Contains(tag), SoundCatalogue.IsMusic(tag));
    }

    /// <summary>
    /// Wrong case, a mere prefix and a number beyond the series must all miss. Both getters throw
    /// instead of falling back to a similar tag.
    /// </summary>
    [Theory]
    [InlineData("uiclick")]
    [InlineData("attack")]
    [InlineData("attack4")]
    [InlineData("EquipmentAttachSucceeded")]
    [InlineData("")]
    public void Tags_are_matched_exactly(string tag)
    {
        Assert.False(SoundCatalogue.HasTag(tag));
        Assert.Throws<KeyNotFoundException>(() => SoundCatalogue.GetEffect(tag));
        Assert.Throws<KeyNotFoundException>(() => SoundCatalogue.GetMusic(tag));
    }

    [Fact]
    public void An_effect_is_not_served_as_music_nor_music_as_an_effect()
    {
        Assert.Throws<KeyNotFoundException>(() => SoundCatalogue.GetMusic("uiClick"));
        Assert.Throws<KeyNotFoundException>(() => SoundCatalogue.GetEffect("BGM_village"));
    }

    [Fact]
    public void Clips_are_cached_and_named_after_their_tag()
    {
        var coin = SoundCatalogue.GetEffect("getCoin");
        Assert.Same(coin, SoundCatalogue.GetEffect("getCoin"));
        Assert.Equal("getCoin", coin.Name);
        Assert.Same(SoundCatalogue.GetMusic("BGM_game"), SoundCatalogue.GetMusic("BGM_game"));
    }

    [Fact]
    public async Task Two_threads_asking_for_one_loop_at_once_get_the_same_clip()
    {
        // Neither task passes the barrier until both have arrived, so the two requests start
        // together. Awaiting both before the method ends keeps the barrier from being disposed
        // while in use.
        using var start = new Barrier(2);
        Task<Engine.Audio.AudioClip> Ask() => Task.Run(() =>
        {
            start.SignalAndWait();
            return SoundCatalogue.GetMusic("knight_bgm");
        });
        var clips = await Task.WhenAll(Ask(), Ask());
        Assert.Same(clips[0], clips[1]);
    }

    [Fact]
    public async Task Background_rendering_fills_the_same_cache_that_requests_read()
    {
        var task = SoundCatalogue.RenderMusicInBackground();
        // A second call hands back the first call's task and starts no new work.
        Assert.Same(task, SoundCatalogue.RenderMusicInBackground());
        // Asked for while the background work may still be running; the clip must remain the one
        // served after it ends.
        var village = SoundCatalogue.GetMusic("BGM_village");
        await task;
        Assert.Same(village, SoundCatalogue.GetMusic("BGM_village"));
        await SoundCatalogue.RenderEffectsInBackground();
        Assert.Same(SoundCatalogue.GetEffect("timer"), SoundCatalogue.GetEffect("timer"));
    }
}
