namespace Tarnvale.Content.Sound;

/// <summary>A triad named as in a lead sheet: "D", "Bm", "F#m", "Bdim"; its tones are asked for by degree.</summary>
internal readonly record struct Chord(int RootClass, int Third, int Fifth)
{
    public static Chord Parse(string symbol)
    {
        var length = Pitch.ParseLetter(symbol, out var semitones);
        if (length == 0) throw Bad(symbol);
        var root = (semitones + 12) % 12;
        return symbol.AsSpan(length) switch
        {
            "" => new Chord(root, 4, 7),
            "m" => new Chord(root, 3, 7),
            "dim" => new Chord(root, 3, 6),
            _ => throw Bad(symbol),
        };
    }

    /// <summary>
    /// The MIDI number of a chord tone: degree 1 is the root in <paramref name="octave"/>, 3 the third, 5 the fifth,
    /// 7 the minor seventh; 8, 10, 12 and 14 are the same an octave up.
    /// </summary>
    public int Tone(int degree, int octave)
    {
        if (degree < 1) throw new FormatException($"Chord degree {degree} is below the root.");
        var semitones = ((degree - 1) % 7) switch
        {
            0 => 0,
            2 => Third,
            4 => Fifth,
            6 => 10,
            _ => throw new FormatException($"Chord degree {degree} is not a tone of a triad or seventh."),
        };
        return 12 * (octave + 1) + RootClass + semitones + 12 * ((degree - 1) / 7);
    }

    static FormatException Bad(string symbol) => new($"\"{symbol}\" is not a chord such as D, Bm or Bdim.");
}
