namespace Tarnvale.Content.Sound;

/// <summary>
/// One line of a track: an instrument (or a drum kit) and its pattern. A pattern shorter than the track
/// repeats from its start, so a one-bar figure or drum beat serves the whole loop.
/// </summary>
internal sealed record MusicPart(
    MusicPartKind Kind,
    NotePattern Pattern,
    float Volume,
    SfxVoice? Instrument = null,
    int Octave = 0,
    IReadOnlyDictionary<char, SfxVoice>? Kit = null)
{
    public static MusicPart Melody(SfxVoice instrument, float volume, string pattern) =>
        new(MusicPartKind.Melody, NotePattern.Parse(pattern), volume, instrument);

    /// <summary>A figure of chord degrees, the root in <paramref name="octave"/>, played over each bar's chord.</summary>
    public static MusicPart Chordal(SfxVoice instrument, int octave, float volume, string figure) =>
        new(MusicPartKind.Chordal, NotePattern.Parse(figure), volume, instrument, octave);

    public static MusicPart Drums(IReadOnlyDictionary<char, SfxVoice> kit, float volume, string pattern) =>
        new(MusicPartKind.Drums, NotePattern.Parse(pattern), volume, Kit: kit);
}
