using static Tarnvale.Content.Sound.MusicInstruments;

namespace Tarnvale.Content.Sound;

/// <summary>
/// "knight_bgm": dark and heavy, D minor with its sharpened leading tone and the flat second (E flat) for dread.
/// Four bars of war drums and a tolling bell under low strings, then a saw lead climbs over a pulsing bass.
/// </summary>
internal static class KnightTheme
{
    public static readonly MusicTrack Track = new(
        "knight_bgm", Bpm: 100, BeatsPerBar: 4, StepsPerBeat: 2, Bars: 20,
        Chords: "Dm Dm Bb A | Dm Dm Bb A Dm Gm Eb A | Dm Dm Bb A Dm Gm Eb A",
        Parts:
        [
            MusicPart.Melody(DarkLead, 0.45f, NotePattern.Repeat(". . . . . . . .", 4) + " | " + """
                D5 - - - A4 - - - | F5 - E5 - D5 - - - | D5 - - - F5 - - - | E5 - - - C#5 - - - |
                A5 - - - F5 - D5 - | G5 - - - Bb5 - A5 G5 | G5 - - - Eb5 - - - | E5 - - - C#5 - A4 - |
                D6 - - - A5 - - - | C6 - Bb5 - A5 - F5 - | Bb5 - - - F5 - D5 - | C#6 - - - A5 - E5 - |
                F5 - E5 - D5 - A4 - | Bb4 - D5 - G5 - - - | G5 - F5 - Eb5 - D5 - | C#5 - - - - - . .
                """),
            MusicPart.Chordal(DarkBass, octave: 2, 0.55f, "1 1 8 1 1 1 5 1"),
            MusicPart.Chordal(DarkPad, octave: 3, 0.15f, "1+3+5 - - - - - - -"),
            MusicPart.Chordal(Bell, octave: 4, 0.25f, "1 . . . . . . . | . . . . . . . ."),
            MusicPart.Drums(WarKit, 0.65f,
                NotePattern.Repeat("T . . . T . . . | T . . . T . T .", 2) + " | " +
                NotePattern.Repeat("K . H K S . K H | K . K H S . T T", 8)),
        ])
    {
        EchoSteps = 3,
        EchoFeedback = 0.3f,
    };
}
