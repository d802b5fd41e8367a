namespace Tarnvale.Content.Sound;

/// <summary>
/// One oscillator with its pitch movement, envelope and filters: the parameters of an sfxr-style sound.
/// Times are in seconds, pitch moves in octaves or semitones, so a voice reads the same at any sample rate.
/// </summary>
internal sealed record SfxVoice
{
    public Waveform Wave { get; init; } = Waveform.Square;
    /// <summary>Starting pitch.</summary>
    public float Hz { get; init; } = 440f;
    /// <summary>Pitch movement in octaves per second (negative falls).</summary>
    public float Slide { get; init; }
    /// <summary>Change of <see cref="Slide"/> in octaves per second per second.</summary>
    public float SlideAccel { get; init; }
    /// <summary>Vibrato depth in semitones (peak).</summary>
    public float VibratoDepth { get; init; }
    public float VibratoHz { get; init; } = 5f;
    /// <summary>Seconds before the vibrato sets in, as a singer's would.</summary>
    public float VibratoDelay { get; init; }
    /// <summary>Semitone offsets taken in turn, <see cref="ArpStep"/> seconds each; the last one holds.</summary>
    public int[] Arpeggio { get; init; } = [];
    public float ArpStep { get; init; } = 0.05f;
    /// <summary>Runs the arpeggio over and over instead of holding its last step (a trill).</summary>
    public bool ArpLoop { get; init; }
    /// <summary>Share of the period a square wave is high (0.5 is hollow, 0.125 thin and nasal).</summary>
    public float Duty { get; init; } = 0.5f;
    /// <summary>Change of <see cref="Duty"/> per second; the duty folds back within 0.05 to 0.95.</summary>
    public float DutySweep { get; init; }
    public float Attack { get; init; } = 0.005f;
    public float Decay { get; init; }
    /// <summary>Level held after the decay, 0 to 1.</summary>
    public float Sustain { get; init; } = 1f;
    /// <summary>Seconds held at the sustain level.</summary>
    public float Hold { get; init; }
    public float Release { get; init; } = 0.1f;
    /// <summary>Low-pass cutoff in Hz; 0 leaves the voice open.</summary>
    public float LowPassHz { get; init; }
    /// <summary>Movement of the low-pass cutoff in octaves per second.</summary>
    public float LowPassSweep { get; init; }
    /// <summary>Resonance of the low-pass (0.707 is flat; higher rings at the cutoff).</summary>
    public float LowPassQ { get; init; } = 0.707f;
    /// <summary>High-pass cutoff in Hz; 0 leaves the lows.</summary>
    public float HighPassHz { get; init; }
    public float Volume { get; init; } = 1f;
    /// <summary>Start of this voice inside a layered effect.</summary>
    public float Delay { get; init; }
    /// <summary>Seed of the noise, so noisy voices sound the same on every run.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>Seconds from the voice's start to the end of its release.</summary>
    public float Duration => Attack + Decay + Hold + Release;
}
