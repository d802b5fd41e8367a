using static Tarnvale.Content.Sound.MusicInstruments;

namespace Tarnvale.Content.Sound;

/// <summary>
/// "BGM_game": an upbeat adventure in A minor at a gallop. A pulse lead over an octave-bouncing bass, chord
/// stabs on the off-beats and a rock beat with a fill every eighth bar; the middle turns to E major to lead home.
/// </summary>
internal static class StageTheme
{
    const string Beat = "K+H H S+H H K+H K+H S+H H";

    public static readonly MusicTrack Track = new(
        "BGM_game", Bpm: 144, BeatsPerBar: 4, StepsPerBeat: 2, Bars: 24,
        Chords: "Am F C G Am F C G | F G Em Am Dm G C E | Am F C G Am F G G",
        Parts:
        [
            MusicPart.Melody(PulseLead, 0.5f, """
                E5 - A4 B4 C5 - E5 - | F5 - E5 D5 C5 - A4 - | G4 - C5 D5 E5 - G5 - | G5 - F5 E5 D5 - - - |
                E5 - A4 B4 C5 - E5 - | F5 - A5 - G5 F5 E5 - | E5 - G5 - C6 - B5 A5 | B5 - - - G5 - - . |
                A5 - - G5 F5 - C5 - | D5 - G5 - B5 - A5 G5 | G5 - E5 - B4 - E5 - | A5 - - - E5 - C5 - |
                D5 - F5 - A5 - F5 - | G5 - F5 - D5 - B4 - | C5 - E5 - G5 - E5 - | G#5 - - - B5 - - . |
                A5 - E5 - C5 E5 A5 - | C6 - A5 - F5 - A5 - | G5 - E5 - C5 - E5 G5 | D6 - B5 - G5 - D5 - |
                E5 - A4 B4 C5 - E5 - | F5 - A5 - G5 F5 E5 D5 | D5 - - - B4 - G4 - | G4 - A4 - B4 - D5 -
                """),
            MusicPart.Chordal(SawBass, octave: 2, 0.5f, "1 8 1 8 1 8 5 8"),
            MusicPart.Chordal(ChordStab, octave: 3, 0.18f, ". 1+3+5 . 1+3+5 . 1+3+5 . 1+3+5"),
            MusicPart.Drums(RockKit, 0.6f,
                "K+C H S+H H K+H K+H S+H H | " + NotePattern.Repeat(Beat, 6) + " | K+H H S+H H S S S S"),
        ]);
}
