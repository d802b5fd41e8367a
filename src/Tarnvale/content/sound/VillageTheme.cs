using static Tarnvale.Content.Sound.MusicInstruments;

namespace Tarnvale.Content.Sound;

/// <summary>
/// "BGM_village": a calm folk waltz in D major. A flute sings over a rolling harp, an upright bass on the
/// downbeat, soft strings and a frame drum with a shaker; a long echo gives it the open air of the village.
/// </summary>
internal static class VillageTheme
{
    public static readonly MusicTrack Track = new(
        "BGM_village", Bpm: 92, BeatsPerBar: 3, StepsPerBeat: 2, Bars: 24,
        Chords: "D G D A Bm G A D | G A F#m Bm G A D A | D G D A Bm G A D",
        Parts:
        [
            MusicPart.Melody(Flute, 0.55f, """
                F#5 - A5 - F#5 E5 | D5 - B4 - - - | A4 - D5 - F#5 - | E5 - - - - . |
                F#5 - D5 F#5 B5 - | A5 G5 F#5 - E5 - | D5 - E5 - C#5 - | D5 - - - - . |
                B4 - D5 - G5 - | A5 - G5 F#5 E5 - | F#5 - C#5 - A4 - | B4 - - - - . |
                G5 - F#5 - E5 - | E5 F#5 E5 D5 C#5 - | D5 - A4 - F#4 - | A4 - - - - . |
                F#5 - A5 - B5 A5 | G5 - B4 - D5 - | F#5 - E5 D5 E5 F#5 | E5 - - - C#5 . |
                D5 - F#5 - B5 - | A5 - G5 F#5 E5 D5 | E5 - - C#5 A4 - | D5 - - - - .
                """),
            MusicPart.Chordal(Harp, octave: 3, 0.3f, "1 5 8 10 8 5"),
            MusicPart.Chordal(UprightBass, octave: 2, 0.45f, "1 - - - 5 -"),
            MusicPart.Chordal(Strings, octave: 3, 0.12f, "1+3+5 - - - - -"),
            MusicPart.Drums(FolkKit, 0.5f, "D S T S T S"),
        ])
    {
        EchoSteps = 3,
        EchoFeedback = 0.25f,
    };
}
