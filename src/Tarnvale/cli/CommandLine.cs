using System.Globalization;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Rules;

namespace Tarnvale.Cli;

/// <summary>What the game was asked to do on its command line.</summary>
public sealed record CommandLine
{
    public const string Usage =
        "usage: Tarnvale [--data-dir DIR] [--stage N [--level L] | --open NAME] [--screenshot FILE [--after S]]\n" +
        "       Tarnvale [--data-dir DIR] --headless --autoplay [--stage N] [--level L] [--seconds S] [--seed X]\n" +
        "       Tarnvale [--data-dir DIR] --headless --soak SECONDS [--seed X]\n" +
        "       Tarnvale [--data-dir DIR] --export-art DIR\n" +
        "       Tarnvale [--data-dir DIR] save export [FILE]\n" +
        "       Tarnvale [--data-dir DIR] save import FILE\n" +
        "       Tarnvale [--data-dir DIR] service report";

    public string? DataDir { get; init; }
    public int? Stage { get; init; }
    public int? Level { get; init; }
    public string? ScreenshotPath { get; init; }
    public float? ScreenshotAfter { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    public float Seconds { get; init; } = 300f;
    public int? Seed { get; init; }
    /// <summary>Game seconds of random play for `--soak`.</summary>
    public float? SoakSeconds { get; init; }
    public string? ExportArtDir { get; init; }
    /// <summary>"export" or "import" for the save commands.</summary>
    public string? SaveAction { get; init; }
    public string? SaveFile { get; init; }
    /// <summary>The screen `--open` shows over the village (a name of <see cref="ScreenOpeners"/>).</summary>
    public string? Open { get; init; }
    /// <summary>"report" for the in-house service's report of the data folder's own service.</summary>
    public string? ServiceAction { get; init; }

    /// <summary>Reads the arguments; on a mistake returns null and the problem.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? problem)
    {
        problem = null;
        var line = new CommandLine();
        bool secondsGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--data-dir":
                    line = line with { DataDir = Next() ?? Fail(ref problem, "--data-dir needs a folder") };
                    break;
                case "--stage":
                    line = line with { Stage = ReadInt(Next(), StageNumbers.Village, StageNumbers.Last, "--stage", ref problem) };
                    break;
                case "--level":
                    line = line with { Level = ReadInt(Next(), 1, 999, "--level", ref problem) };
                    break;
                case "--screenshot":
                    line = line with { ScreenshotPath = Next() ?? Fail(ref problem, "--screenshot needs a file") };
                    break;
                case "--after":
                    line = line with { ScreenshotAfter = ReadFloat(Next(), "--after", ref problem) };
                    break;
                case "--seconds":
                    line = line with { Seconds = ReadFloat(Next(), "--seconds", ref problem) };
                    secondsGiven = true;
                    break;
                case "--seed":
                    line = line with { Seed = ReadInt(Next(), int.MinValue, int.MaxValue, "--seed", ref problem) };
                    break;
                case "--headless":
                    line = line with { Headless = true };
                    break;
                case "--autoplay":
                    line = line with { Autoplay = true };
                    break;
                case "--soak":
                    line = line with { SoakSeconds = ReadFloat(Next(), "--soak", ref problem) };
                    break;
                case "--open":
                    string? screen = Next();
                    if (screen == null || !ScreenOpeners.Has(screen))
                        return Refuse(ref problem, "--open needs one of: " + string.Join(", ", ScreenOpeners.Names));
                    line = line with { Open = screen };
                    break;
                case "--export-art":
                    line = line with { ExportArtDir = Next() ?? Fail(ref problem, "--export-art needs a folder") };
                    break;
                case "save":
                    string? action = Next();
                    if (action is not ("export" or "import")) return Refuse(ref problem, "save needs export or import");
                    string? file = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
                    if (action == "import" && file == null) return Refuse(ref problem, "save import needs a file");
                    line = line with { SaveAction = action, SaveFile = file };
                    break;
                case "service":
                    if (Next() != "report") return Refuse(ref problem, "service needs report");
                    line = line with { ServiceAction = "report" };
                    break;
                default:
                    return Refuse(ref problem, $"unknown argument \"{arg}\"");
            }
            if (problem != null) return null;
        }
        if (line.Autoplay && !line.Headless) return Refuse(ref problem, "--autoplay runs only with --headless");
        if (line.SoakSeconds != null && !line.Headless) return Refuse(ref problem, "--soak runs only with --headless");
        if (line.Headless && !line.Autoplay && line.SoakSeconds == null) return Refuse(ref problem, "--headless needs --autoplay or --soak");
        if (line.Autoplay && line.SoakSeconds != null) return Refuse(ref problem, "--autoplay and --soak do not go together");
        if (line.SoakSeconds != null && (line.Stage != null || secondsGiven)) return Refuse(ref problem, "--soak chooses its own stages and takes no --stage or --seconds");
        if (line.ScreenshotAfter != null && line.ScreenshotPath == null) return Refuse(ref problem, "--after goes with --screenshot");
        if (line.Level != null && line.Stage == null) return Refuse(ref problem, "--level needs --stage");
        if (line.Open != null && (line.Stage != null || line.Headless)) return Refuse(ref problem, "--open starts the village in a window and takes no --stage or --headless");
        return line;
    }

    static CommandLine? Refuse(ref string? problem, string text)
    {
        problem = text;
        return null;
    }

    static string? Fail(ref string? problem, string text)
    {
        problem = text;
        return null;
    }

    static int? ReadInt(string? text, int min, int max, string option, ref string? problem)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max) return value;
        problem = $"{option} needs a whole number from {min} to {max}";
        return null;
    }

    static float ReadFloat(string? text, string option, ref string? problem)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= 0 && float.IsFinite(value)) return value;
        problem = $"{option} needs a number of seconds";
        return 0;
    }
}
