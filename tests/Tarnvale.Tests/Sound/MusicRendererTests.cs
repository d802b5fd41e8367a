using Tarnvale.Content.Sound;

namespace Tarnvale.Tests.Sound;

public class MusicRendererTests
{
    static readonly SfxVoice Ringing = new() { Wave = Waveform.Sine, Attack = 0.01f, Release = 1.5f };
    static readonly SfxVoice Short = new() { Wave = Waveform.Sine, Attack = 0.005f, Release = 0.05f };

    /// <summary>Two bars of four steps at 120 beats a minute: half a second a step, four seconds a loop.</summary>
    static MusicTrack Track(params MusicPart[] parts) => new("test", 120, 4, 1, 2, "C", parts);

    [Fact]
    public void The_loop_is_a_whole_number_of_equal_steps()
    {
        var track = Track(MusicPart.Melody(Short, 1, "C5 . . . . . . ."));
        Assert.Equal(22050, track.SamplesPerStep);
        Assert.Equal(8 * 22050, MusicRenderer.Render(track).Length);
    }

    [Fact]
    public void A_tail_that_rings_past_the_end_sounds_at_the_start()
    {
        var x = MusicRenderer.Render(Track(MusicPart.Melody(Ringing, 1, ". . . . . . . C5")));
        // The note starts at 3.5 s and releases from 4.0 s to 5.5 s: the loop's first 1.5 s carry its fading tail.
        Assert.True(AudioStats.Rms(x.AsSpan(0, 4410)) > 0.1f);
        Assert.True(AudioStats.Rms(x.AsSpan(72000, 72000)) < 0.001f, "silent in the middle");
        // The tone runs on through the seam: no step bigger than the sine's own from sample to sample.
        Assert.True(MathF.Abs(x[0] - x[^1]) <= AudioStats.JumpQuantile(x, 1.0), $"seam {x[^1]} -> {x[0]}");
        Assert.True(MathF.Abs(x[0] - 2 * x[^1] + x[^2]) <= AudioStats.BendQuantile(x, 1.0), "no bend at the seam");
    }

    [Fact]
    public void A_short_pattern_repeats_through_the_loop()
    {
        var x = MusicRenderer.Render(Track(MusicPart.Drums(new Dictionary<char, SfxVoice> { ['K'] = Short with { Hz = 100 } }, 1, "K . . .")));
        var bar = 4 * 22050;
        for (var i = 0; i < bar; i += 97) Assert.Equal(x[i], x[bar + i], 4);
        Assert.True(AudioStats.Rms(x.AsSpan(bar, 2205)) > 0.1f);
    }

    [Fact]
    public void A_chordal_figure_follows_each_bars_chord()
    {
        var track = new MusicTrack("test", 120, 4, 1, 2, "C G", [MusicPart.Chordal(Short with { Release = 0.01f }, 4, 1, "1 - - -")]);
        var x = MusicRenderer.Render(track);
        Assert.InRange(AudioStats.ZeroCrossingHz(x.AsSpan(2000, 40000), 44100), 259f, 264f);       // C4
        Assert.InRange(AudioStats.ZeroCrossingHz(x.AsSpan(90200, 40000), 44100), 390f, 394f);      // G4
    }

    [Fact]
    public void Held_notes_sound_for_their_steps_and_rests_are_silent()
    {
        var x = MusicRenderer.Render(Track(MusicPart.Melody(Short, 1, "A4 - - . . . . .")));
        Assert.True(AudioStats.Rms(x.AsSpan(60000, 4000)) > 0.3f, "still held at 1.4 s");
        Assert.True(AudioStats.Rms(x.AsSpan(70000, 4000)) < 0.001f, "silent from 1.6 s");
    }

    [Theory]
    [InlineData(". . .")]          // three steps do not fit eight
    [InlineData("C5 - X9 .")]      // not a note
    [InlineData("- C5 . .")]       // a hold before any sound
    public void Faulty_melodies_fail_at_render_not_in_play(string pattern) =>
        Assert.Throws<FormatException>(() => MusicRenderer.Render(Track(MusicPart.Melody(Short, 1, pattern))));

    [Fact]
    public void Faulty_chords_and_drums_fail_at_render()
    {
        Assert.Throws<FormatException>(() => MusicRenderer.Render(new MusicTrack("test", 120, 4, 1, 2, "C G Am", [MusicPart.Melody(Short, 1, "C5")])));
        Assert.Throws<FormatException>(() => MusicRenderer.Render(new MusicTrack("test", 120, 4, 1, 2, "Csus", [MusicPart.Melody(Short, 1, "C5")])));
        Assert.Throws<FormatException>(() => MusicRenderer.Render(Track(MusicPart.Chordal(Short, 3, 1, "2 . . ."))));
        Assert.Throws<FormatException>(() => MusicRenderer.Render(Track(MusicPart.Drums(new Dictionary<char, SfxVoice>(), 1, "K . . ."))));
    }
}
