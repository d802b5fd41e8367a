namespace Tarnvale.Content.Sound;

/// <summary>
/// A music loop: tempo and metre, one chord per bar (repeating when shorter than the loop), its parts, and an
/// echo that the whole mix passes through.
/// </summary>
internal sealed record MusicTrack(
    string Tag,
    float Bpm,
    int BeatsPerBar,
    int StepsPerBeat,
    int Bars,
    string Chords,
    IReadOnlyList<MusicPart> Parts)
{
    /// <summary>Delay of the echo in steps; 0 leaves the mix dry.</summary>
    public int EchoSteps { get; init; }
    public float EchoFeedback { get; init; }
    /// <summary>Loudest sample of the finished loop, of full scale.</summary>
    public float Peak { get; init; } = 0.7f;

    public int StepsPerBar => BeatsPerBar * StepsPerBeat;
    public int TotalSteps => Bars * StepsPerBar;
    /// <summary>Whole samples per step, so that every bar and the loop itself end exactly on a sample.</summary>
    public int SamplesPerStep => (int)MathF.Round(SfxSynth.SampleRate * 60f / (Bpm * StepsPerBeat));
    public int LoopSamples => TotalSteps * SamplesPerStep;
    public float LoopSeconds => LoopSamples / (float)SfxSynth.SampleRate;
}
