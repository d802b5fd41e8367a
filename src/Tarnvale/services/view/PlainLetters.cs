using System.Text;

namespace Ostrel.View;

/// <summary>
/// The game's font has the printable ASCII letters only: a text from the service is drawn with its accented Latin
/// letters as their plain forms ("ä" as "a", "ß" as "ss", "œ" as "oe"), typographic quotes and dashes as ASCII ones,
/// and anything else it lacks as "?".
/// </summary>
public static class PlainLetters
{
    const char First = '\u00C0';
    // One entry per letter from U+00C0 to U+017F.
    static readonly string[] latin =
    [
        "A", "A", "A", "A", "A", "A", "AE", "C", "E", "E", "E", "E", "I", "I", "I", "I",
        "D", "N", "O", "O", "O", "O", "O", "x", "O", "U", "U", "U", "U", "Y", "Th", "ss",
        "a", "a", "a", "a", "a", "a", "ae", "c", "e", "e", "e", "e", "i", "i", "i", "i",
        "d", "n", "o", "o", "o", "o", "o", "/", "o", "u", "u", "u", "u", "y", "th", "y",
        "A", "a", "A", "a", "A", "a", "C", "c", "C", "c", "C", "c", "C", "c", "D", "d",
        "D", "d", "E", "e", "E", "e", "E", "e", "E", "e", "E", "e", "G", "g", "G", "g",
        "G", "g", "G", "g", "H", "h", "H", "h", "I", "i", "I", "i", "I", "i", "I", "i",
        "I", "i", "IJ", "ij", "J", "j", "K", "k", "k", "L", "l", "L", "l", "L", "l", "L",
        "l", "L", "l", "N", "n", "N", "n", "N", "n", "n", "N", "n", "O", "o", "O", "o",
        "O", "o", "OE", "oe", "R", "r", "R", "r", "R", "r", "S", "s", "S", "s", "S", "s",
        "S", "s", "T", "t", "T", "t", "T", "t", "U", "u", "U", "u", "U", "u", "U", "u",
        "U", "u", "U", "u", "W", "w", "Y", "y", "Y", "Z", "z", "Z", "z", "Z", "z", "s",
    ];

    public static string fold(string text)
    {
        var result = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (c == '\n' || (c >= ' ' && c <= '~')) result.Append(c);
            else if (c >= First && c - First < latin.Length) result.Append(latin[c - First]);
            else if (c is '\u2018' or '\u2019') result.Append('\'');
            else if (c is '\u201C' or '\u201D' or '\u00AB' or '\u00BB') result.Append('"');
            else if (c is '\u2013' or '\u2014') result.Append('-');
            else if (c == '\u00A0') result.Append(' ');
            else if (!char.IsControl(c) && !char.IsLowSurrogate(c)) result.Append('?');
        }
        return result.ToString();
    }
}
