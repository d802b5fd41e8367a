/*
 * Holds the rendered sound effects to measurable limits: level, offset, length, repeatability and
 * share of low frequencies. The tags come from SoundCatalogueTests.PlayedEffects, so a newly
 * played effect is tested here without a change to this class. Clips are fetched through
 * SoundCatalogue, turned into floats and measured with AudioStats.
 */
using Tarnvale.Content.Sound;

namespace Tarnvale.Tests.Sound;

public class EffectSoundTests
{
    public static TheoryData<string> EffectTags => new(SoundCatalogueTests.PlayedEffects);

    [Theory]
    [MemberData(nameof(EffectTags))]
    public void Every_effect_is_audible_unclipped_centred_and_of_sane_length(string tag)
    {
        var clip = SoundCatalogue.GetEffect(tag);
        var x = AudioStats.ToFloats(clip.Samples);

        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        // Both ends of the range are allowed. These are outer limits for any effect; tighter ones
        // for particular tags stand in Effects_fit_the_moment_they_accompany.
        Assert.InRange(clip.Length, 0.03f, 6f);
        Assert.InRange(AudioStats.Peak(x), 0.3f, 0.97f);
        Assert.True(AudioStats.Rms(x) > 0.03f, $"RMS {AudioStats.Rms(x)}");
        Assert.True(MathF.Abs(AudioStats.Mean(x)) < 0.005f, $"offset {AudioStats.Mean(x)}");
        // It starts and stops at rest, so neither end clicks.
        Assert.True(MathF.Abs(x[0]) < 0.02f && MathF.Abs(x[^1]) < 0.02f, $"ends {x[0]} … {x[^1]}");
    }

    [Theory]
    [MemberData(nameof(EffectTags))]
    public void Every_effect_renders_the_same_samples_each_time(string tag)
    {
        // Single also fails when two presets carry the same tag, or none does.
        var preset = SfxPresets.All.Single(p => p.Tag == tag);
        Assert.Equal(SfxSynth.Render(preset), SfxSynth.Render(preset));
        // Ties the catalogue's clip to its preset: a fresh render put through Signal.ToClip must
        // give the very samples the catalogue serves.
        Assert.Equal(Signal.ToClip(tag, SfxSynth.Render(preset)).Samples, SoundCatalogue.GetEffect(tag).Samples);
    }

    /// <summary>
    /// The limits come from the game's timing. A timer tick of at most 0.9 s, for example, leaves a
    /// tenth of a second before the next one.
    /// </summary>
    [Theory]
    [InlineData("timer", 0f, 0.9f)] // ticks once a second
    [InlineData("uiClick", 0f, 0.15f)]
    [InlineData("knight_drop", 0f, 0.4f)] // many knives land in one rain
    [InlineData("ui_random_box_shake", 1.5f, 2.0f)] // the box shakes for 2 seconds, then opens
    [InlineData("crackOpen", 4.5f, 5.5f)] // the ground shakes for 5 seconds
    public void Effects_fit_the_moment_they_accompany(string tag, float minSeconds, float maxSeconds) =>
        Assert.InRange(SoundCatalogue.GetEffect(tag).Length, minSeconds, maxSeconds);

    [Fact]
    public void The_three_hit_sounds_differ()
    {
        // The samples are compared, not the clips, because clips under different tags would differ
        // as objects even if they sounded alike.
        var hits = new[] { "attack1", "attack2", "attack3" }.Select(t => SoundCatalogue.GetEffect(t).Samples).ToArray();
        Assert.NotEqual(hits[0], hits[1]);
        Assert.NotEqual(hits[1], hits[2]);
        Assert.NotEqual(hits[0], hits[2]);
    }

    [Fact]
    public void The_rumbles_are_low_and_the_screen_clicks_bright()
    {
        foreach (var tag in new[] { "crackOpen", "knight_thunder" })
            Assert.True(AudioStats.ShareBelow(AudioStats.ToFloats(SoundCatalogue.GetEffect(tag).Samples), 300, 44100) > 0.6f, tag);
        foreach (var tag in new[] { "uiClick", "uiEquipmentSelect", "timer" })
            Assert.True(AudioStats.ShareBelow(AudioStats.ToFloats(SoundCatalogue.GetEffect(tag).Samples), 300, 44100) < 0.1f, tag);
    }
}
