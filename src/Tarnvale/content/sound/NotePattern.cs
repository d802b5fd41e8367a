namespace Tarnvale.Content.Sound;

/// <summary>One sounded step of a pattern: where it starts, how many steps it is held, and what it plays.</summary>
internal readonly record struct PatternNote(int Step, int Length, string Token);

/// <summary>
/// A pattern written one token per step: a sound ("D5", "1+3+5", "K+H"), "-" to hold the previous one a step
/// longer, "." for a rest. "|" marks bars for the reader and is skipped.
/// </summary>
internal sealed class NotePattern
{
    NotePattern(IReadOnlyList<PatternNote> notes, int steps)
    {
        Notes = notes;
        Steps = steps;
    }

    public IReadOnlyList<PatternNote> Notes { get; }
    public int Steps { get; }

    /// <summary>Pattern text written out <paramref name="times"/> times in a row.</summary>
    public static string Repeat(string text, int times) => string.Join(" | ", Enumerable.Repeat(text, times));

    public static NotePattern Parse(string text)
    {
        var notes = new List<PatternNote>();
        var step = 0;
        foreach (var token in text.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "|":
                    continue;
                case ".":
                    break;
                case "-":
                    if (notes.Count == 0 || notes[^1].Step + notes[^1].Length != step)
                        throw new FormatException($"The hold at step {step} follows no sound.");
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                    break;
                default:
                    notes.Add(new PatternNote(step, 1, token));
                    break;
            }
            step++;
        }
        if (step == 0) throw new FormatException("A pattern needs at least one step.");
        return new NotePattern(notes, step);
    }
}
