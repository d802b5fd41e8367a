/*
 * Holds the voice settings that music tracks hand to their parts, as KnightTheme does with the
 * last group. Melodic voices leave Hz unset because the note brings the pitch, while each drum in
 * a kit fixes its own. A kit is looked up by the letters written in a drum pattern, so renaming a
 * key means changing the patterns that use it.
 */
namespace Tarnvale.Content.Sound;

/// <summary>The instruments and drum kits of the three loops; a note sets only the pitch and the hold.</summary>
internal static class MusicInstruments
{
    // --- Village: a folk band at rest --------------------------------------------------------------------------
    public static readonly SfxVoice Flute = new()
    {
        Wave = Waveform.Triangle, Attack = 0.05f, Decay = 0.15f, Sustain = 0.75f, Release = 0.3f,
        VibratoDepth = 0.2f, VibratoHz = 5, VibratoDelay = 0.25f, LowPassHz = 4000,
    };
    /// <summary>
    /// With Sustain at 0 the note fades out over its decay even while held, like a plucked string.
    /// </summary>
    public static readonly SfxVoice Harp = new()
    {
        Wave = Waveform.Square, Duty = 0.3f, Attack = 0.002f, Decay = 0.6f, Sustain = 0, Release = 0.05f,
        LowPassHz = 2200, LowPassSweep = -3,
    };
    public static readonly SfxVoice UprightBass = new()
    {
        Wave = Waveform.Triangle, Attack = 0.01f, Decay = 0.3f, Sustain = 0.6f, Release = 0.2f, LowPassHz = 1200,
    };
    /// <summary>
    /// No Decay is given, and with Sustain at full level there is nothing to fall to: the sound
    /// swells over the slow attack and stays there until release.
    /// </summary>
    public static readonly SfxVoice Strings = new()
    {
        Wave = Waveform.Sawtooth, Attack = 0.4f, Sustain = 1, Release = 0.6f, LowPassHz = 900,
        VibratoDepth = 0.06f, VibratoHz = 4.5f,
    };
    /// <summary>
    /// Letters belong to their kit only: T is a short tap at 800 Hz here but a deep drum at 90 Hz
    /// in WarKit, so a pattern cannot change kits unaltered.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, SfxVoice> FolkKit = new Dictionary<char, SfxVoice>
    {
        // A frame drum on the downbeat, a shaker, and a wooden tap.
        ['D'] = new() { Wave = Waveform.Sine, Hz = 140, Slide = -3, Attack = 0.002f, Decay = 0.3f, Sustain = 0, Release = 0.01f },
        ['S'] = new() { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 6000, Attack = 0.01f, Decay = 0.06f, Sustain = 0, Release = 0.01f, Volume = 0.3f, Seed = 101 },
        ['T'] = new() { Wave = Waveform.Sine, Hz = 800, Attack = 0.001f, Decay = 0.05f, Sustain = 0, Release = 0.005f, Volume = 0.35f },
    };

    // --- Stage: a driving chip band ---------------------------------------------------------------------------
    public static readonly SfxVoice PulseLead = new()
    {
        Wave = Waveform.Square, Duty = 0.25f, Attack = 0.005f, Decay = 0.12f, Sustain = 0.7f, Release = 0.08f,
        VibratoDepth = 0.15f, VibratoHz = 6, VibratoDelay = 0.2f, LowPassHz = 6000,
    };
    public static readonly SfxVoice SawBass = new()
    {
        Wave = Waveform.Sawtooth, Attack = 0.003f, Decay = 0.15f, Sustain = 0.5f, Release = 0.05f, LowPassHz = 1000, LowPassQ = 1.2f,
    };
    public static readonly SfxVoice ChordStab = new()
    {
        Wave = Waveform.Square, Attack = 0.005f, Decay = 0.12f, Sustain = 0.3f, Release = 0.06f, LowPassHz = 1800,
    };
    /// <summary>
    /// Sustain 0 throughout, so the decay shapes each hit, from 0.045 for H to 1.2 for C. Each
    /// noise drum, here and in the other kits, has a seed of its own.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, SfxVoice> RockKit = new Dictionary<char, SfxVoice>
    {
        ['K'] = new() { Wave = Waveform.Sine, Hz = 160, Slide = -6, Attack = 0.001f, Decay = 0.22f, Sustain = 0, Release = 0.01f },
        ['S'] = new() { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 900, LowPassHz = 7000, Attack = 0.001f, Decay = 0.16f, Sustain = 0, Release = 0.01f, Volume = 0.7f, Seed = 103 },
        ['H'] = new() { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 7000, Attack = 0.001f, Decay = 0.045f, Sustain = 0, Release = 0.005f, Volume = 0.35f, Seed = 107 },
        ['C'] = new() { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 4000, Attack = 0.002f, Decay = 1.2f, Sustain = 0, Release = 0.01f, Volume = 0.4f, Seed = 109 },
    };

    // --- Knight: low strings, a tolling bell and war drums ---------------------------------------------------
    public static readonly SfxVoice DarkBass = new()
    {
        Wave = Waveform.Sawtooth, Attack = 0.005f, Decay = 0.25f, Sustain = 0.6f, Release = 0.1f, LowPassHz = 500, LowPassQ = 1.5f,
    };
    /// <summary>
    /// Built like Strings but slower and darker. KnightTheme holds its chords for a whole bar of
    /// eight steps, which gives the long attack room to swell.
    /// </summary>
    public static readonly SfxVoice DarkPad = new()
    {
        Wave = Waveform.Sawtooth, Attack = 0.5f, Sustain = 1, Release = 0.8f, LowPassHz = 700,
        VibratoDepth = 0.08f, VibratoHz = 4,
    };
    /// <summary>
    /// The 1800 Hz low-pass leaves the lead brighter than DarkBass at 500 and DarkPad at 700, so
    /// three sawtooth voices stay apart in the mix.
    /// </summary>
    public static readonly SfxVoice DarkLead = new()
    {
        Wave = Waveform.Sawtooth, Attack = 0.03f, Decay = 0.2f, Sustain = 0.8f, Release = 0.3f, LowPassHz = 1800,
        VibratoDepth = 0.25f, VibratoHz = 5, VibratoDelay = 0.3f,
    };
    /// <summary>
    /// A bare sine with a near-instant attack and a long fade to silence; KnightTheme strikes it
    /// once in sixteen steps.
    /// </summary>
    public static readonly SfxVoice Bell = new()
    {
        Wave = Waveform.Sine, Attack = 0.002f, Decay = 2.0f, Sustain = 0, Release = 0.01f,
    };
    /// <summary>
    /// KnightTheme's drum patterns use exactly these four letters. K and T are both low sines, told
    /// apart by K's higher start and steeper Slide.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, SfxVoice> WarKit = new Dictionary<char, SfxVoice>
    {
        ['K'] = new() { Wave = Waveform.Sine, Hz = 120, Slide = -5, Attack = 0.001f, Decay = 0.35f, Sustain = 0, Release = 0.01f },
        ['T'] = new() { Wave = Waveform.Sine, Hz = 90, Slide = -2, Attack = 0.001f, Decay = 0.4f, Sustain = 0, Release = 0.01f, Volume = 0.8f },
        ['S'] = new() { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 600, LowPassHz = 5000, Attack = 0.001f, Decay = 0.25f, Sustain = 0, Release = 0.01f, Volume = 0.6f, Seed = 113 },
        ['H'] = new() { Wave = Waveform.Noise, Hz = 20000, HighPassHz = 8000, Attack = 0.001f, Decay = 0.03f, Sustain = 0, Release = 0.005f, Volume = 0.25f, Seed = 127 },
    };
}
