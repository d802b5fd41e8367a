using System.CommandLine;
using System.CommandLine.Help;

namespace Tarnvale.Cli;

/// <summary>
/// What the game was asked to do on its command line, read by the parser of System.CommandLine from the options
/// of <see cref="CommandLineOptions"/> and the <c>save</c> commands, then checked for options that do not go together.
/// </summary>
public sealed record CommandLine
{
    /// <summary>The ways to start the game: printed with a bad argument, and at the head of the help.</summary>
    public const string Usage =
        "Usage:\n" +
        "  Tarnvale [--data-dir DIR] [--stage N [--level L] | --open NAME] [--screenshot FILE [--after S]]\n" +
        "  Tarnvale [--data-dir DIR] --headless --autoplay [--stage N] [--level L] [--seconds S] [--seed X]\n" +
        "  Tarnvale [--data-dir DIR] --headless --campaign [--runs N] [--seed X]\n" +
        "  Tarnvale [--data-dir DIR] --balance [--seeds A..B] [--runs N]\n" +
        "  Tarnvale [--data-dir DIR] --headless --soak SECONDS [--seed X]\n" +
        "  Tarnvale --export-art DIR\n" +
        "  Tarnvale [--data-dir DIR] --gallery DIR\n" +
        "  Tarnvale [--data-dir DIR] save export [FILE] | save import FILE | save restore [NAME]\n" +
        "  Tarnvale [--data-dir DIR] service report\n" +
        "  Tarnvale --help (every option)\n" +
        "Exit codes: 0 done, 1 failure (the message says why), 2 bad arguments.";

    public string? DataDir { get; init; }
    public int? Stage { get; init; }
    public int? Level { get; init; }
    public string? ScreenshotPath { get; init; }
    public float? ScreenshotAfter { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>Game seconds the autoplay may take; null for its default.</summary>
    public float? Seconds { get; init; }
    public int? Seed { get; init; }
    /// <summary>`--campaign`: the whole game played by the built-in player.</summary>
    public bool Campaign { get; init; }
    /// <summary>Stage runs of the campaign (per seed for `--balance`); null for its default.</summary>
    public int? Runs { get; init; }
    /// <summary>`--balance`: the campaign over several seeds, and its report.</summary>
    public bool Balance { get; init; }
    /// <summary>The seeds of `--balance`; null for its default.</summary>
    public SeedRange? Seeds { get; init; }
    /// <summary>Game seconds of random play for `--soak`.</summary>
    public float? SoakSeconds { get; init; }
    public string? ExportArtDir { get; init; }
    /// <summary>The folder `--gallery` writes its screenshots and index.html into.</summary>
    public string? GalleryDir { get; init; }
    /// <summary>`--help` or `-h`: print the usage and stop.</summary>
    public bool Help { get; init; }
    /// <summary>"export", "import" or "restore" for the save commands.</summary>
    public string? SaveAction { get; init; }
    /// <summary>The file of an export or an import; the copy to restore.</summary>
    public string? SaveFile { get; init; }
    /// <summary>The screen `--open` shows over the village (a name of <see cref="ScreenOpeners"/>).</summary>
    public string? Open { get; init; }
    /// <summary>"report" for the in-house service's report of the data folder's own service.</summary>
    public string? ServiceAction { get; init; }

    /// <summary>True for the commands that only read the data folder: they make, move and write nothing in it, and run beside a playing game.</summary>
    public bool ReadsOnly => SaveAction == "export" || (SaveAction == "restore" && SaveFile == null) || ServiceAction != null;

    /// <summary>The help of `--help`: the usage, then every option and command with what it does.</summary>
    public static string HelpText => helpText ??= Render(["--help"]);

    static string? helpText;

    /// <summary>Reads the arguments; on a mistake returns null and the problem.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? problem)
    {
        problem = null;
        // A player's start has no arguments and needs no parser, whose making costs some 8 ms before the window opens.
        if (args.Count == 0) return new CommandLine();
        var (root, save, service) = Build();
        // "@file" would otherwise be read as a file of arguments: a save file may well begin with "@".
        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (result.GetResult(root.Options.OfType<HelpOption>().First()) != null) return new CommandLine { Help = true };
        if (result.Errors.Count > 0)
        {
            problem = result.Errors[0].Message;
            return null;
        }
        var line = new CommandLine();
        foreach (var row in CommandLineOptions.All) line = row.ApplyIfGiven(line, result);
        var command = result.CommandResult.Command;
        if (command == save)
        {
            problem = "save needs export, import or restore";
            return null;
        }
        if (command == service)
        {
            problem = "service needs report";
            return null;
        }
        if (service.Subcommands.Contains(command)) line = line with { ServiceAction = command.Name };
        if (save.Subcommands.Contains(command))
            line = line with { SaveAction = command.Name, SaveFile = result.GetValue<string?>(command.Arguments[0].Name) };
        problem = Conflict(line);
        return problem == null ? line : null;
    }

    /// <summary>Options that were each read well but do not go together.</summary>
    static string? Conflict(CommandLine line)
    {
        if (line.Autoplay && !line.Headless) return "--autoplay runs only with --headless";
        if (line.SoakSeconds != null && !line.Headless) return "--soak runs only with --headless";
        if (line.Campaign && !line.Headless) return "--campaign runs only with --headless";
        if (line.Balance && (line.Headless || line.Stage != null || line.ScreenshotPath != null || line.Seed != null))
            return "--balance runs its own headless campaigns and takes no --headless, --stage, --screenshot or --seed";
        if (line.Headless && !line.Autoplay && line.SoakSeconds == null && !line.Campaign) return "--headless needs --autoplay, --campaign or --soak";
        if (line.Autoplay && line.SoakSeconds != null) return "--autoplay and --soak do not go together";
        if (line.Campaign && (line.Autoplay || line.SoakSeconds != null)) return "--campaign goes with neither --autoplay nor --soak";
        if (line.Runs != null && !line.Campaign && !line.Balance) return "--runs goes with --campaign or --balance";
        if (line.Seeds != null && !line.Balance) return "--seeds goes with --balance";
        if (line.Campaign && (line.Stage != null || line.Level != null || line.Seconds != null)) return "--campaign chooses its own stages and levels and takes no --stage, --level or --seconds";
        if (line.SoakSeconds != null && (line.Stage != null || line.Seconds != null)) return "--soak chooses its own stages and takes no --stage or --seconds";
        if (line.ScreenshotAfter != null && line.ScreenshotPath == null) return "--after goes with --screenshot";
        if (line.Level != null && line.Stage == null && !line.Autoplay) return "--level needs --stage or --autoplay";
        if (line.SaveAction != null && (line.Headless || line.Stage != null || line.ScreenshotPath != null || line.ExportArtDir != null))
            return "save takes no other command";
        if (line.ExportArtDir != null && (line.Headless || line.Stage != null || line.ScreenshotPath != null)) return "--export-art takes no other command";
        if (line.GalleryDir != null && (line.Headless || line.Stage != null || line.Level != null || line.ScreenshotPath != null || line.ExportArtDir != null || line.Open != null || line.SaveAction != null))
            return "--gallery takes no other command";
        if (line.Open != null && (line.Stage != null || line.Headless)) return "--open starts the village in a window and takes no --stage or --headless";
        if (line.ServiceAction != null && (line.SaveAction != null || line.Headless || line.Stage != null || line.ScreenshotPath != null || line.ExportArtDir != null))
            return "service report takes no other command";
        return null;
    }

    static (RootCommand Root, Command Save, Command Service) Build()
    {
        var root = new RootCommand(Usage);
        // The game has no version to tell; --help and -h stay.
        root.Options.Remove(root.Options.OfType<VersionOption>().First());
        // Without a command the game starts; "save" alone is named as a mistake below, not by the parser.
        root.SetAction(static _ => 0);
        foreach (var row in CommandLineOptions.All) root.Options.Add(row.Option);
        var save = new Command("save", "The saved progress as readable JSON, and the copies of it kept in the data folder.")
        {
            SaveCommandOf("export", "FILE", ArgumentArity.ZeroOrOne, "Write the saved progress as JSON to FILE or the standard output (only reads the data folder)."),
            SaveCommandOf("import", "FILE", ArgumentArity.ExactlyOne, "Replace the saved progress with an exported FILE, once it is checked whole."),
            SaveCommandOf("restore", "NAME", ArgumentArity.ZeroOrOne, "List the kept copies of the progress, or put the copy NAME back in place (the progress in use is kept first)."),
        };
        save.SetAction(static _ => 0);
        root.Subcommands.Add(save);
        var service = new Command("service", "The game's own in-house service.")
        {
            new Command("report", "Print what the service of the data folder was asked and told, as tables."),
        };
        service.SetAction(static _ => 0);
        foreach (var sub in service.Subcommands) sub.SetAction(static _ => 0);
        root.Subcommands.Add(service);
        return (root, save, service);
    }

    static Command SaveCommandOf(string name, string argument, ArgumentArity arity, string description) =>
        new(name, description) { new Argument<string?>(argument) { Arity = arity } };

    static string Render(string[] args)
    {
        var (root, _, _) = Build();
        var text = new StringWriter();
        root.Parse(args).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString().TrimEnd();
    }
}
