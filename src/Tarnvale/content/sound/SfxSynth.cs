using System.Runtime.CompilerServices;

namespace Tarnvale.Content.Sound;

/// <summary>Renders voices and effects to samples: oscillator, pitch movement, envelope, filters.</summary>
internal static class SfxSynth
{
    public const int SampleRate = 44100;
    /// <summary>Noise takes a new level this many times per period of its pitch.</summary>
    const int NoiseSlotsPerPeriod = 16;
    /// <summary>Pitch, duty and filter sweeps move every so many samples: steps too small to hear, far less work.</summary>
    const int ControlSamples = 16;
    const float VibratoFadeIn = 0.15f;

    /// <summary>An effect mixed from its voices, cleared of offset and normalised to its peak.</summary>
    public static float[] Render(SfxPreset preset)
    {
        var mix = new float[SampleCount(preset.Duration)];
        foreach (var voice in preset.Voices)
        {
            var sound = RenderVoice(voice);
            var offset = (int)MathF.Round(voice.Delay * SampleRate);
            var count = Math.Min(sound.Length, mix.Length - offset);
            for (var i = 0; i < count; i++) mix[offset + i] += sound[i];
        }
        Signal.BlockDc(mix, passes: 1);
        Signal.Normalise(mix, preset.Peak);
        return mix;
    }

    /// <summary>One voice alone, from its start to the end of its release, at the voice's own volume.</summary>
    // Compiled fully at once: it runs a handful of times at start-up, each a long loop, too few for tiering to help.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] RenderVoice(SfxVoice voice)
    {
        var output = new float[SampleCount(voice.Duration)];
        var lowPass = new StateVariableFilter();
        var highPass = new StateVariableFilter();
        if (voice.HighPassHz > 0) highPass.Tune(voice.HighPassHz, 0.707f, SampleRate);
        var noise = new NoiseSource(voice.Seed);
        var noiseLevel = noise.Next();
        var noiseSlot = 0;
        var phase = 0.0;
        var maxHz = SampleRate * 0.45f;

        float dt = 0f, duty = voice.Duty;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)SampleRate;
            if (i % ControlSamples == 0)
            {
                var octaves = voice.Slide * t + 0.5f * voice.SlideAccel * t * t + Semitones(voice, t) / 12f;
                dt = Math.Clamp(voice.Hz * MathF.Pow(2f, octaves), 10f, maxHz) / SampleRate;
                duty = Duty(voice, t);
            }

            float sample;
            if (voice.Wave == Waveform.Noise)
            {
                var slot = (int)(phase * NoiseSlotsPerPeriod);
                if (slot != noiseSlot) { noiseSlot = slot; noiseLevel = noise.Next(); }
                sample = noiseLevel;
            }
            else sample = Oscillate(voice.Wave, (float)phase, dt, duty);
            phase += dt;
            if (phase >= 1.0) phase -= 1.0;

            if (voice.LowPassHz > 0)
            {
                if (i == 0 || (voice.LowPassSweep != 0 && i % ControlSamples == 0))
                    lowPass.Tune(voice.LowPassHz * MathF.Pow(2f, voice.LowPassSweep * t), voice.LowPassQ, SampleRate);
                sample = lowPass.Process(sample, out _);
            }
            if (voice.HighPassHz > 0) highPass.Process(sample, out sample);

            output[i] = sample * Envelope(voice, t) * voice.Volume;
        }
        return output;
    }

    public static int SampleCount(float seconds) => (int)MathF.Ceiling(seconds * SampleRate);

    /// <summary>Level of the attack-decay-sustain-release envelope; decays and releases fall on a curve, as struck things do.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Envelope(SfxVoice voice, float t)
    {
        if (t < voice.Attack) return t / voice.Attack;
        t -= voice.Attack;
        if (t < voice.Decay)
        {
            var rest = 1f - t / voice.Decay;
            return voice.Sustain + (1f - voice.Sustain) * rest * rest;
        }
        t -= voice.Decay;
        if (t < voice.Hold) return voice.Sustain;
        t -= voice.Hold;
        if (t < voice.Release)
        {
            var rest = 1f - t / voice.Release;
            return voice.Sustain * rest * rest;
        }
        return 0f;
    }

    static float Semitones(SfxVoice voice, float t)
    {
        var semitones = 0f;
        var arpeggio = voice.Arpeggio;
        if (arpeggio.Length > 0)
        {
            var step = (int)(t / voice.ArpStep);
            step = voice.ArpLoop ? step % arpeggio.Length : Math.Min(step, arpeggio.Length - 1);
            semitones += arpeggio[step];
        }
        if (voice.VibratoDepth != 0 && t > voice.VibratoDelay)
        {
            var since = t - voice.VibratoDelay;
            var fadeIn = MathF.Min(1f, since / VibratoFadeIn);
            semitones += voice.VibratoDepth * fadeIn * MathF.Sin(2f * MathF.PI * voice.VibratoHz * since);
        }
        return semitones;
    }

    static float Duty(SfxVoice voice, float t)
    {
        if (voice.DutySweep == 0) return voice.Duty;
        // Fold the sweep back and forth inside the usable range instead of letting the pulse vanish.
        var span = 0.9f;
        var d = (voice.Duty - 0.05f + voice.DutySweep * t) % (2f * span);
        if (d < 0) d += 2f * span;
        return 0.05f + (d > span ? 2f * span - d : d);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Oscillate(Waveform wave, float phase, float dt, float duty)
    {
        switch (wave)
        {
            case Waveform.Square:
            {
                var v = phase < duty ? 1f : -1f;
                v += PolyBlep(phase, dt);
                var fall = phase - duty;
                if (fall < 0) fall += 1f;
                v -= PolyBlep(fall, dt);
                // A pulse narrower than half sits off centre; bring its mean back to zero.
                return v - (2f * duty - 1f);
            }
            case Waveform.Sawtooth:
                return 2f * phase - 1f - PolyBlep(phase, dt);
            case Waveform.Triangle:
                return 1f - 4f * MathF.Abs(phase - 0.5f);
            case Waveform.Sine:
                return MathF.Sin(2f * MathF.PI * phase);
            default:
                throw new ArgumentOutOfRangeException(nameof(wave), wave, null);
        }
    }

    /// <summary>Rounds off a step of the wave over one sample either side, which keeps high notes from aliasing into hiss.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
