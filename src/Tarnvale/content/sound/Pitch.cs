namespace Tarnvale.Content.Sound;

/// <summary>Note names ("A4", "C#5", "Bb2") as MIDI numbers and frequencies in equal temperament, A4 = 440 Hz.</summary>
internal static class Pitch
{
    /// <summary>Semitones of C, D, E, F, G, A, B above C.</summary>
    static readonly int[] NaturalSemitones = [9, 11, 0, 2, 4, 5, 7];

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>The MIDI number of a note name with its octave; the octave is the letter's, so Cb4 is B3.</summary>
    public static int Parse(string name)
    {
        var length = ParseLetter(name, out var semitones);
        if (length == 0 || !int.TryParse(name.AsSpan(length), out var octave) || octave is < 0 or > 8)
            throw new FormatException($"\"{name}\" is not a note such as A4, C#5 or Bb2.");
        return 12 * (octave + 1) + semitones;
    }

    /// <summary>
    /// Reads a letter and its accidental from the start of <paramref name="text"/>: the semitones above the C of the
    /// letter's octave (−1 for Cb, 12 for B#). Returns the characters used, 0 when the text starts with no letter.
    /// </summary>
    public static int ParseLetter(ReadOnlySpan<char> text, out int semitones)
    {
        semitones = 0;
        if (text.Length == 0 || text[0] is < 'A' or > 'G') return 0;
        semitones = NaturalSemitones[text[0] - 'A'];
        if (text.Length > 1 && text[1] is '#' or 'b')
        {
            semitones += text[1] == '#' ? 1 : -1;
            return 2;
        }
        return 1;
    }
}
