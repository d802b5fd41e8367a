/*
 * Checks the effect synthesiser by measuring what it renders, since samples cannot be judged by
 * eye. Most tests build one SfxVoice, change a single setting with a with expression, render it
 * through RenderVoice and measure pitch, level or low-frequency share over chosen windows. The
 * last test goes through Render, which mixes the voices of a preset.
 */
using Tarnvale.Content.Sound;

namespace Tarnvale.Tests.Sound;

public class SfxSynthTests
{
    const int Rate = SfxSynth.SampleRate;

    /// <summary>
    /// The hold lasts until at least 1.01 s, so windows that end by 1.0 s stay clear of the
    /// release.
    /// </summary>
    static SfxVoice Tone(Waveform wave, float hz) =>
        new() { Wave = wave, Hz = hz, Attack = 0.01f, Hold = 1f, Release = 0.01f };

    /// <summary>
    /// Takes two moments in seconds, but AsSpan wants a start and a length, hence the subtraction.
    /// Both windows' edges are cut down to whole samples.
    /// </summary>
    static float HzBetween(float[] x, float from, float to) =>
        AudioStats.ZeroCrossingHz(x.AsSpan((int)(from * Rate), (int)((to - from) * Rate)), Rate);

    [Theory]
    [InlineData("Sine", 1000f)]
    [InlineData("Square", 440f)]
    [InlineData("Sawtooth", 220f)]
    [InlineData("Triangle", 1760f)]
    public void Oscillators_sound_at_their_pitch(string wave, float hz)
    {
        var x = SfxSynth.RenderVoice(Tone(Enum.Parse<Waveform>(wave), hz));
        Assert.InRange(HzBetween(x, 0.1f, 0.9f), hz * 0.99f, hz * 1.01f);
    }

    [Fact]
    public void A_slide_of_one_octave_a_second_doubles_the_pitch_in_a_second()
    {
        var x = SfxSynth.RenderVoice(Tone(Waveform.Sine, 400) with { Slide = 1 });
        var start = HzBetween(x, 0.0f, 0.1f);
        var end = HzBetween(x, 0.95f, 1.0f);
        // The pitch follows 400 * 2^t, so around 0.05 s it is about 414 Hz, or 1.035 times the
        // start.
        Assert.InRange(start, 400f * 1.02f, 400f * 1.06f); // the mean of the first tenth of a second
        // The window's middle is at 0.975 s, where the factor is 2^0.975, about 1.97; a full 2 is
        // reached just at its end.
        Assert.InRange(end / 400f, 1.9f, 2.02f);
    }

    [Fact]
    public void An_arpeggio_takes_its_steps_in_turn_and_holds_the_last()
    {
        var x = SfxSynth.RenderVoice(Tone(Waveform.Sine, 300) with { Arpeggio = [0, 12, 7], ArpStep = 0.25f });
        // The steps change at 0.25 s and 0.5 s. The windows keep 0.01 to 0.02 s away from those
        // moments, so none of them mixes two pitches.
        Assert.InRange(HzBetween(x, 0.02f, 0.24f), 297f, 303f);
        Assert.InRange(HzBetween(x, 0.27f, 0.49f), 594f, 606f);
        // Seven semitones are a factor of 2^(7/12) = 1.4983. The window runs past 0.75 s, where a
        // looping arpeggio would have moved on, and so proves that the last step is held.
        Assert.InRange(HzBetween(x, 0.52f, 0.98f), 300f * 1.4983f * 0.99f, 300f * 1.4983f * 1.01f);
    }

    [Fact]
    public void A_looping_arpeggio_comes_back_to_its_first_step()
    {
        var x = SfxSynth.RenderVoice(Tone(Waveform.Sine, 300) with { Arpeggio = [0, 12], ArpStep = 0.25f, ArpLoop = true });
        // Two steps of 0.25 s make a round of half a second, so this window lies in the first
        // step's second turn.
        Assert.InRange(HzBetween(x, 0.52f, 0.74f), 297f, 303f);
    }

    [Fact]
    public void Vibrato_swings_the_pitch_both_ways_after_its_delay()
    {
        var x = SfxSynth.RenderVoice(Tone(Waveform.Sine, 1000) with { VibratoDepth = 1, VibratoHz = 2, VibratoDelay = 0.3f });
        Assert.InRange(HzBetween(x, 0.0f, 0.3f), 995f, 1005f);
        // A 2 Hz swing peaks a quarter period (0.125 s) after the delay plus fade-in and dips a half period later.
        var high = HzBetween(x, 0.40f, 0.46f);
        // Starts 0.25 s after the high window, which is half a period at 2 Hz, so the two catch
        // opposite sides of the swing.
        var low = HzBetween(x, 0.65f, 0.71f);
        Assert.True(high > 1030 && low < 970, $"{high} / {low}");
    }

    /// <summary>
    /// The release starts at 0.01 + 0.05 + 0.15 = 0.21 s. Half way through it the level is 0.4 *
    /// 0.5 * 0.5 = 0.1, where a straight line would give 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.000f, 0f)]
    [InlineData(0.005f, 0.5f)]   // half way up the attack
    [InlineData(0.010f, 1f)]     // the top
    [InlineData(0.060f, 0.4f)]   // the end of the decay, at the sustain level
    [InlineData(0.200f, 0.4f)]   // held
    [InlineData(0.260f, 0.1f)]   // half way through the release: a curve, not a line
    [InlineData(0.320f, 0f)]     // over
    public void The_envelope_rises_decays_holds_and_releases(float t, float level)
    {
        var voice = new SfxVoice { Attack = 0.01f, Decay = 0.05f, Sustain = 0.4f, Hold = 0.15f, Release = 0.1f };
        Assert.Equal(level, SfxSynth.Envelope(voice, t), 3);
    }

    [Fact]
    public void A_voice_lasts_exactly_its_envelope()
    {
        var voice = new SfxVoice { Attack = 0.01f, Decay = 0.05f, Hold = 0.15f, Release = 0.1f };
        // The parts add up to 0.31 s. SampleCount does the conversion, so the test follows the
        // synthesiser's own rounding.
        Assert.Equal(SfxSynth.SampleCount(0.31f), SfxSynth.RenderVoice(voice).Length);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(0.125f)]
    public void A_pulse_of_any_width_is_centred(float duty)
    {
        // A bare pulse between -1 and 1 has a mean of 2 * duty - 1, which is -0.5 at a width of
        // 0.25. The renderer has to take that offset out for each width.
        var x = SfxSynth.RenderVoice(Tone(Waveform.Square, 440) with { Duty = duty });
        Assert.True(MathF.Abs(AudioStats.Mean(x)) < 0.005f, $"offset {AudioStats.Mean(x)}");
    }

    [Fact]
    public void A_duty_sweep_changes_the_tone_without_dropping_out()
    {
        var steady = SfxSynth.RenderVoice(Tone(Waveform.Square, 220));
        var swept = SfxSynth.RenderVoice(Tone(Waveform.Square, 220) with { DutySweep = 3 });
        Assert.NotEqual(steady, swept);
        // A pulse whose width reached 0 or 1 would stop swinging and fall silent. Ten windows
        // cover the first second, so a gap late in the sweep shows as well.
        for (var window = 0; window < 10; window++)
            Assert.True(AudioStats.Rms(swept.AsSpan(window * Rate / 10, Rate / 10)) > 0.2f, $"window {window}");
    }

    [Fact]
    public void The_filters_remove_what_they_are_set_to_remove()
    {
        // One bright noise serves as the common source; the three shares below 1000 Hz differ only
        // through the filter setting.
        var noise = new SfxVoice { Wave = Waveform.Noise, Hz = 20000, Hold = 1f };
        var open = AudioStats.ShareBelow(SfxSynth.RenderVoice(noise), 1000, Rate);
        var lowPassed = AudioStats.ShareBelow(SfxSynth.RenderVoice(noise with { LowPassHz = 500 }), 1000, Rate);
        var highPassed = AudioStats.ShareBelow(SfxSynth.RenderVoice(noise with { HighPassHz = 5000 }), 1000, Rate);
        Assert.True(lowPassed > 0.7f && open is > 0.02f and < 0.3f && highPassed < 0.01f, $"{lowPassed} / {open} / {highPassed}");
    }

    [Fact]
    public void A_rising_filter_sweep_brightens_the_sound()
    {
        var x = SfxSynth.RenderVoice(new SfxVoice { Wave = Waveform.Noise, Hz = 20000, Hold = 1f, LowPassHz = 200, LowPassSweep = 5 });
        var early = AudioStats.ShareBelow(x.AsSpan(0, Rate / 5), 1000, Rate);
        // The last fifth of the first second. The one-second hold guarantees enough samples for
        // this slice.
        var late = AudioStats.ShareBelow(x.AsSpan(4 * Rate / 5, Rate / 5), 1000, Rate);
        Assert.True(early > 0.8f && late < 0.3f, $"{early} / {late}");
    }

    [Fact]
    public void Noise_is_fixed_by_its_seed()
    {
        var voice = new SfxVoice { Wave = Waveform.Noise, Hz = 3000, Hold = 0.1f };
        Assert.Equal(SfxSynth.RenderVoice(voice), SfxSynth.RenderVoice(voice));
        // Seed 2 must differ from the seed a voice has when none is given.
        Assert.NotEqual(SfxSynth.RenderVoice(voice), SfxSynth.RenderVoice(voice with { Seed = 2 }));
    }

    [Fact]
    public void An_effect_mixes_its_voices_at_their_delays_and_reaches_its_peak()
    {
        var blip = new SfxVoice { Wave = Waveform.Sine, Hz = 800, Attack = 0.001f, Hold = 0.05f, Release = 0.01f };
        var preset = new SfxPreset("test", 0.6f, blip, blip with { Delay = 0.2f });
        var x = SfxSynth.Render(preset);

        // A blip lasts 0.001 + 0.05 + 0.01 = 0.061 s. The second starts at 0.2 s, so the mix ends
        // at 0.261 s.
        Assert.Equal(SfxSynth.SampleCount(0.261f), x.Length);
        Assert.Equal(0.6f, AudioStats.Peak(x), 3);
        // Covers 0.1 s to 0.18 s, after the first blip's end and before the second's start.
        Assert.True(AudioStats.Rms(x.AsSpan((int)(0.1f * Rate), (int)(0.08f * Rate))) < 0.001f, "silent between the blips");
        Assert.True(AudioStats.Rms(x.AsSpan((int)(0.21f * Rate), (int)(0.03f * Rate))) > 0.3f, "the second blip sounds");
    }
}
