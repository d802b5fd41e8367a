/*
 * Pins down the text notation that music is written in, from note names and chord symbols to step
 * patterns. Pitch turns a name into a MIDI number and a number into a frequency, Chord turns a
 * symbol and a degree into a MIDI number, and NotePattern splits a line into timed notes. Faulty
 * text must throw FormatException in all three parsers.
 */
using Tarnvale.Content.Sound;

namespace Tarnvale.Tests.Sound;

public class NotationTests
{
    /// <summary>
    /// The octave belongs to the letter and the accidental is applied afterwards: Cb4 is 60 - 1 =
    /// 59, the same key as B3.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Bb2", 46)]
    [InlineData("B3", 59)]
    [InlineData("Cb4", 59)]
    [InlineData("G#5", 80)]
    public void Note_names_give_their_midi_numbers(string name, int midi) => Assert.Equal(midi, Pitch.Parse(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("c4")]
    [InlineData("C9")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    public void Faulty_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => Pitch.Parse(name));

    /// <summary>
    /// Twelve semitones halve or double the frequency, so 57 is 440 / 2. Middle C is 440 *
    /// 2^(-9/12) = 261.626.
    /// </summary>
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(57, 220f)]
    [InlineData(60, 261.626f)]
    public void Frequencies_are_equal_tempered_from_a_440(int midi, float hz) => Assert.Equal(hz, Pitch.Frequency(midi), 2);

    /// <summary>
    /// Degrees above 7 go on into the next octave: D3 is 50, so degree 8 is 62 and degree 10, a
    /// third above that, is 66. The seventh is the minor one even on a plain major symbol: A3 is
    /// 57, plus 10 gives 67.
    /// </summary>
    [Theory]
    [InlineData("D", 1, 50)]
    [InlineData("D", 3, 54)]
    [InlineData("D", 5, 57)]
    [InlineData("D", 8, 62)]
    [InlineData("D", 10, 66)]
    [InlineData("Bm", 3, 62)]   // B3 D4
    [InlineData("F#m", 5, 61)]  // F#3 C#4
    [InlineData("Bdim", 5, 65)] // B3 F4
    [InlineData("A", 7, 67)]    // A3 G4
    [InlineData("Eb", 1, 51)]
    public void Chord_degrees_give_the_chords_tones(string symbol, int degree, int midi) =>
        Assert.Equal(midi, Chord.Parse(symbol).Tone(degree, octave: 3));

    [Theory]
    [InlineData("Dsus")]
    [InlineData("m")]
    [InlineData("")]
    public void Faulty_chords_are_refused(string symbol) => Assert.Throws<FormatException>(() => Chord.Parse(symbol));

    [Fact]
    public void A_pattern_reads_sounds_holds_rests_and_skips_bar_lines()
    {
        // Seven steps: C4 with two holds, a rest, E4, then G4+B4 with one hold. The bar line takes
        // no step, and the joined notes stay one entry.
        var pattern = NotePattern.Parse("C4 - - . E4 | G4+B4 -");
        Assert.Equal(7, pattern.Steps);
        Assert.Equal(
            [new PatternNote(0, 3, "C4"), new PatternNote(4, 1, "E4"), new PatternNote(5, 2, "G4+B4")],
            pattern.Notes);
    }

    /// <summary>
    /// A hold needs a sound directly before it, so neither the start nor a rest will do. A bar line
    /// alone leaves no steps.
    /// </summary>
    [Theory]
    [InlineData("- C4")]
    [InlineData("C4 . -")]
    [InlineData(" | ")]
    public void Faulty_patterns_are_refused(string text) => Assert.Throws<FormatException>(() => NotePattern.Parse(text));
}
