/*
 * Checks the music loops as they are heard when repeated: their length, the seam where the last
 * sample meets the first, level, bass, treble and repeatability. Most measurements read the
 * catalogue's clip through Loop, while the tests that need a fresh render fetch the score through
 * Track and call MusicRenderer themselves.
 */
using Tarnvale.Content.Sound;

namespace Tarnvale.Tests.Sound;

public class MusicLoopTests
{
    public static TheoryData<string> MusicTags => new(SoundCatalogueTests.PlayedMusic);

    static float[] Loop(string tag) => AudioStats.ToFloats(SoundCatalogue.GetMusic(tag).Samples);

    /// <summary>
    /// The tracks are listed by hand. A new music tag reaches these tests by itself through
    /// PlayedMusic, but Single throws until its track is added here.
    /// </summary>
    static MusicTrack Track(string tag) => new[] { VillageTheme.Track, StageTheme.Track, KnightTheme.Track }.Single(t => t.Tag == tag);

    [Theory]
    [MemberData(nameof(MusicTags))]
    public void Each_loop_lasts_half_a_minute_to_a_minute(string tag)
    {
        var clip = SoundCatalogue.GetMusic(tag);
        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, 30f, 60f);
    }

    [Theory]
    [MemberData(nameof(MusicTags))]
    public void The_seam_is_no_rougher_than_the_music_around_it(string tag)
    {
        var x = Loop(tag);
        var jump = MathF.Abs(x[0] - x[^1]);
        // The second difference across the seam, which shows a change of slope that a small jump
        // would hide. Samples 0.1, 0.2 and then 0.3 give 0.3 - 0.4 + 0.1 = 0, a straight run.
        var bend = MathF.Abs(x[0] - 2 * x[^1] + x[^2]);
        Assert.True(jump < 0.05f, $"jump {jump}");
        // The limit is taken from the loop itself: the seam may not step further than the 99.9
        // percent quantile of the steps between neighbouring samples.
        Assert.True(jump <= AudioStats.JumpQuantile(x, 0.999), $"jump {jump} against {AudioStats.JumpQuantile(x, 0.999)}");
        Assert.True(bend <= AudioStats.BendQuantile(x, 0.999), $"bend {bend} against {AudioStats.BendQuantile(x, 0.999)}");
    }

    [Theory]
    [MemberData(nameof(MusicTags))]
    public void The_loop_played_twice_sounds_as_one_performance_twice_as_long(string tag)
    {
        // Rendered over twice the bars, nothing is cut at the first loop's end: every tail rings on into the
        // second. The loop repeated must sound just the same, through its seam too.
        var track = Track(tag);
        var once = MusicRenderer.Render(track);
        var twice = MusicRenderer.Render(track with { Bars = track.Bars * 2 });
        Assert.Equal(2 * once.Length, twice.Length);
        var worst = 0f;
        // The modulo lays the single loop over both halves, so the second half is compared with
        // the loop's start, tails from its end included.
        for (var i = 0; i < twice.Length; i++) worst = MathF.Max(worst, MathF.Abs(twice[i] - once[i % once.Length]));
        Assert.True(worst < 1e-4f, $"differs by {worst}");
    }

    [Theory]
    [MemberData(nameof(MusicTags))]
    public void Each_loop_sits_below_the_effects_without_offset_or_clipping(string tag)
    {
        var x = Loop(tag);
        Assert.InRange(AudioStats.Peak(x), 0.5f, 0.9f);
        Assert.InRange(AudioStats.Rms(x), 0.05f, 0.3f);
        Assert.True(MathF.Abs(AudioStats.Mean(x)) < 0.002f, $"offset {AudioStats.Mean(x)}");
    }

    [Theory]
    [MemberData(nameof(MusicTags))]
    public void The_music_never_drops_out(string tag)
    {
        var x = Loop(tag);
        // Whole seconds only, so the span never runs past the end: a loop of 30.5 s is measured
        // for seconds 0 to 29.
        for (var second = 0; second + 1 <= x.Length / 44100; second++)
            Assert.True(AudioStats.Rms(x.AsSpan(second * 44100, 44100)) > 0.02f, $"second {second}");
    }

    [Theory]
    [MemberData(nameof(MusicTags))]
    public void Each_loop_has_a_bass_and_no_hiss(string tag)
    {
        var x = Loop(tag);
        var bass = AudioStats.ShareBelow(x, 250, 44100);
        // ShareBelow gives a fraction of the whole, so what is left of 1 lies above 6000 Hz.
        var aboveSixK = 1f - AudioStats.ShareBelow(x, 6000, 44100);
        Assert.InRange(bass, 0.1f, 0.9f);
        Assert.True(aboveSixK < 0.1f, $"treble {aboveSixK}");
    }

    [Theory]
    [MemberData(nameof(MusicTags))]
    public void Each_loop_renders_the_same_samples_each_time(string tag)
    {
        Assert.Equal(Signal.ToClip(tag, MusicRenderer.Render(Track(tag))).Samples, SoundCatalogue.GetMusic(tag).Samples);
    }
}
