using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Cli;

/// <summary>
/// The options of the command line, one row each: the option as the parser knows it (name, value name, what it
/// does) and where its value lands in <see cref="CommandLine"/>. A new option is one new row here (and its property
/// on <see cref="CommandLine"/>); a value the option cannot take is named as "--name needs …", a bad argument.
/// </summary>
static class CommandLineOptions
{
    public static readonly IReadOnlyList<OptionRow> All =
    [
        Text("--data-dir", "DIR", "a folder", "Use DIR as the data folder (saved progress, settings), with any command.", static (l, v) => l with { DataDir = v }, recursive: true),
        Whole("--stage", "N", StageNumbers.Village, StageNumbers.Last, "Start in stage N: 0 the village, 1-6 ordinary, 7 the crack stage, 8 the knight stage.", static (l, v) => l with { Stage = v }),
        Whole("--level", "L", 1, SaveEntries.HighestLevel, "Play that run at level L (the saved choice of level stays as it is).", static (l, v) => l with { Level = v }),
        Text("--screenshot", "FILE", "a file", "Save a PNG of the window S game-seconds in (see --after), then quit.", static (l, v) => l with { ScreenshotPath = v }),
        Seconds("--after", "S", "Game-seconds before the screenshot (default 1).", static (l, v) => l with { ScreenshotAfter = v }),
        Flag("--headless", "Run without a window (with --autoplay or --soak).", static l => l with { Headless = true }),
        Flag("--autoplay", "Play one run of stage N (default 1) with the built-in player and print a JSON summary.", static l => l with { Autoplay = true }),
        Seconds("--seconds", "S", "Game-seconds the autoplay may take at most (default 300).", static (l, v) => l with { Seconds = v }),
        Whole("--seed", "X", int.MinValue, int.MaxValue, "Seed of the random source.", static (l, v) => l with { Seed = v }),
        Flag("--campaign", "Play the whole game from the village with the built-in player and print a JSON line per run and a summary.", static l => l with { Campaign = true }),
        Whole("--runs", "N", 1, 100_000, "Stage runs the campaign plays (default 400); with --balance, per seed.", static (l, v) => l with { Runs = v }),
        Flag("--balance", "Run the campaign for each seed of --seeds in child processes and write balance.md and balance.png into the data folder.", static l => l with { Balance = true }),
        Valued("--seeds", "A..B", "The seeds --balance plays (default 1..8).", "--seeds needs two whole numbers A..B with A <= B",
            static text => SeedRange.TryParse(text, out var range) ? range : null, static (l, v) => l with { Seeds = v }),
        Seconds("--soak", "SECONDS", "Random play across the village and the stages for SECONDS game-seconds.", static (l, v) => l with { SoakSeconds = v }),
        Text("--export-art", "DIR", "a folder", "Write every picture as PNG and every sound as WAV into DIR.", static (l, v) => l with { ExportArtDir = v }),
        Text("--gallery", "DIR", "a folder", "Write a screenshot of every scene and screen into DIR, with an index.html showing them all (in a window).", static (l, v) => l with { GalleryDir = v }),
        Valued("--open", "NAME", "Start in the village with screen NAME open: " + string.Join(", ", ScreenOpeners.Names) + ".",
            "--open needs one of: " + string.Join(", ", ScreenOpeners.Names), static name => ScreenOpeners.Has(name) ? name : null,
            static (l, v) => l with { Open = v }),
    ];

    static OptionRow Flag(string name, string description, Func<CommandLine, CommandLine> set)
    {
        var option = new Option<bool>(name) { Description = description };
        return new OptionRow(option, (line, result) => set(line));
    }

    static OptionRow Text(string name, string valueName, string what, string description, Func<CommandLine, string, CommandLine> set, bool recursive = false) =>
        Valued(name, valueName, description, $"{name} needs {what}", static text => string.IsNullOrWhiteSpace(text) ? null : text, set, recursive);

    static OptionRow Whole(string name, string valueName, int lowest, int highest, string description, Func<CommandLine, int, CommandLine> set) =>
        Valued<int?>(name, valueName, description, $"{name} needs a whole number from {lowest} to {highest}",
            text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= lowest && n <= highest ? n : null,
            (line, value) => set(line, value!.Value));

    static OptionRow Seconds(string name, string valueName, string description, Func<CommandLine, float, CommandLine> set) =>
        Valued<float?>(name, valueName, description, $"{name} needs a number of seconds",
            static text => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0 && float.IsFinite(s) ? s : null,
            (line, value) => set(line, value!.Value));

    /// <summary>
    /// An option with one value, read by <paramref name="read"/> (null when the text will not do). The value is
    /// optional to the parser so that a missing one is named by the same sentence as a wrong one. The parser holds
    /// the text (its code for text options is compiled ahead of time; one for numbers would wait for the JIT at
    /// start-up) and the row reads it.
    /// </summary>
    static OptionRow Valued<T>(string name, string valueName, string description, string needs, Func<string, T?> read,
        Func<CommandLine, T, CommandLine> set, bool recursive = false)
    {
        var option = new Option<string?>(name)
        {
            Description = description,
            HelpName = valueName,
            Arity = ArgumentArity.ZeroOrOne,
            Recursive = recursive,
            CustomParser = result =>
            {
                string? text = result.Tokens.Count == 1 ? result.Tokens[0].Value : null;
                if (text == null || read(text) == null) result.AddError(needs);
                return text;
            },
        };
        return new OptionRow(option, (line, result) => set(line, read(result.GetValue(option)!)!));
    }
}

/// <summary>One option and how its value, when it was given, lands in the command line's record.</summary>
sealed class OptionRow(Option option, Func<CommandLine, ParseResult, CommandLine> apply)
{
    public Option Option { get; } = option;

    // An option with a default (a flag's false) has an implicit result when it was not given.
    public CommandLine ApplyIfGiven(CommandLine line, ParseResult result) => result.GetResult(Option) is { Implicit: false } ? apply(line, result) : line;
}
