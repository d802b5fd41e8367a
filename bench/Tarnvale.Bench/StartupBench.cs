using System.Diagnostics;
using System.Globalization;
using Tarnvale.Content;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders;
using Tarnvale.Engine.Hosting;
using Tarnvale.Platform;

namespace Tarnvale.Bench;

/// <summary>
/// Process start to the first presented frame: this program starts itself again as the game would start (same
/// window, same content, the start scene), the child prints the wall clock after its first frame, and the
/// parent takes the difference from just before it started the process. Each start is paired with a start of the
/// bare Raylib program (<see cref="BareRaylib"/>), and the built game's `--screenshot F --after 0` with the bare
/// program saving its first frame.
/// </summary>
static class StartupBench
{
    public const string ChildCommand = "startup-child";
    const int Pairs = 11;
    /// <summary>The game's first frame against the bare program's, and the screenshot run against the bare one's.</summary>
    const double FirstFrameGoal = 1.3, ScreenshotGoal = 1.5;

    public static void Run(BenchResults results)
    {
        if (RaylibPlatform.MissingDisplayReason() is string missing)
        {
            results.Note("start-up: skipped, " + missing);
            return;
        }
        // The game and the bare program alternately, so that both meet the same moments of a noisy machine.
        var runs = new Phases[Pairs];
        var bare = new double[Pairs];
        var ratios = new double[Pairs];
        for (int i = 0; i < Pairs; i++)
        {
            using (var folder = ChildProcess.Folder("tarnvale-bench-start-")) runs[i] = StartOnce(folder.Path);
            bare[i] = BareFirstFrame();
            ratios[i] = runs[i].FirstFrame / bare[i];
        }
        var ratio = Spread.Of(ratios);
        results.Add("start-up: first frame, game / bare Raylib, median of pairs", ratio.Median, "x", FirstFrameGoal);
        results.Note($"  over {Pairs} pairs, min / median / max {ratio}");
        results.Add("start-up: process start → first frame, median", Spread.Of([.. runs.Select(r => r.FirstFrame)]).Median, "ms");
        results.Add("start-up: bare Raylib, process start → first frame, median", Spread.Of(bare).Median, "ms");
        Array.Sort(runs, (a, b) => a.FirstFrame.CompareTo(b.FirstFrame));
        var median = runs[Pairs / 2];
        results.Add("start-up: process start → Main", median.Entered, "ms");
        results.Add("start-up: Main → settings read", median.SettingsRead - median.Entered, "ms");
        results.Add("start-up: settings read → window open", median.WindowOpen - median.SettingsRead, "ms");
        results.Add("start-up: window open → content started", median.ContentStarted - median.WindowOpen, "ms");
        results.Add("start-up: content started → first frame shown", median.FirstFrame - median.ContentStarted, "ms");
        results.Add("start-up: art catalogue build (inside the above)", median.Catalogue, "ms");
        Screenshots(results);
    }

    /// <summary>`--screenshot F --after 0` of the built game against the bare program saving its first frame, whole processes.</summary>
    static void Screenshots(BenchResults results)
    {
        var game = new double[Pairs];
        var bare = new double[Pairs];
        var ratios = new double[Pairs];
        for (int i = 0; i < Pairs; i++)
        {
            using var folder = ChildProcess.Folder("tarnvale-bench-shot-");
            var shot = ChildProcess.Run(ChildProcess.Game, ["--screenshot", Path.Combine(folder.Path, "game.png"), "--after", "0", "--data-dir", folder.Path]);
            var reference = ChildProcess.Run(ChildProcess.Bench, [BareRaylib.ScreenshotCommand, Path.Combine(folder.Path, "bare.png")]);
            if (shot.ExitCode != 0 || reference.ExitCode != 0) throw new InvalidOperationException("A screenshot run failed: " + shot.Output + reference.Output);
            (game[i], bare[i]) = (shot.WallMs, reference.WallMs);
            ratios[i] = game[i] / bare[i];
        }
        var ratio = Spread.Of(ratios);
        results.Add("start-up: --screenshot F --after 0, game / bare Raylib, median of pairs", ratio.Median, "x", ScreenshotGoal);
        results.Note($"  over {Pairs} pairs, min / median / max {ratio}");
        results.Add("start-up: --screenshot F --after 0, game, median", Spread.Of(game).Median, "ms");
        results.Add("start-up: bare Raylib screenshot, median", Spread.Of(bare).Median, "ms");
    }

    static double BareFirstFrame()
    {
        long startedAt = DateTime.UtcNow.Ticks;
        var run = ChildProcess.Run(ChildProcess.Bench, [BareRaylib.FirstFrameCommand]);
        if (run.ExitCode != 0) throw new InvalidOperationException("The bare Raylib program failed: " + run.Output);
        return (LastNumber(run.Output) - startedAt) / (double)TimeSpan.TicksPerMillisecond;
    }

    /// <summary>Raylib writes its warnings to the same output; the child's figures are on its last line that starts with a digit.</summary>
    static string[] LastFigures(string output)
    {
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (int i = lines.Length - 1; i >= 0; i--)
            if (lines[i].Length > 0 && char.IsAsciiDigit(lines[i][0])) return lines[i].Split(' ');
        return [];
    }

    static long LastNumber(string output) => long.Parse(LastFigures(output)[0], CultureInfo.InvariantCulture);

    /// <summary>Milliseconds from the process start to each point of the child's start.</summary>
    internal readonly record struct Phases(double Entered, double SettingsRead, double WindowOpen, double ContentStarted, double FirstFrame, double Catalogue);

    /// <summary>Starts the child once on a new data folder, with the in-house service set as <paramref name="ostrelHost"/> says.</summary>
    internal static Phases StartOnce(string folder, string ostrelHost = "local")
    {
        long startedAt = DateTime.UtcNow.Ticks;
        var run = ChildProcess.Run(ChildProcess.Bench, [ChildCommand], new Dictionary<string, string> { ["TARNVALE_DATA_DIR"] = folder, ["TARNVALE_OSTREL_HOST"] = ostrelHost });
        var parts = LastFigures(run.Output);
        if (run.ExitCode != 0 || parts.Length != 6) throw new InvalidOperationException("The start-up child failed: " + run.Output);
        double Since(int i) => (long.Parse(parts[i], CultureInfo.InvariantCulture) - startedAt) / (double)TimeSpan.TicksPerMillisecond;
        return new Phases(Since(0), Since(1), Since(2), Since(3), Since(4), double.Parse(parts[5], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The child: starts as the game's window does (the art painted while the window opens, the in-house session
    /// object made) and runs the first frame; prints the clock at entry, with the settings read, with the window open, with the content started and after the first frame,
    /// then the catalogue's own time.
    /// </summary>
    public static int Child()
    {
        long entered = DateTime.UtcNow.Ticks;
        // What the game does before its window, as Program does it: the command line, the display, the folder's lock.
        _ = Tarnvale.Cli.CommandLine.Parse([], out _);
        if (RaylibPlatform.MissingDisplayReason() is string missing) throw new InvalidOperationException(missing);
        using var folderLock = Tarnvale.Engine.Storage.DataFolderLock.TryTake(Tarnvale.Engine.Storage.DataFolder.Path, out _);
        Tarnvale.Program.PaintArtInBackground();
        var settings = GameSettings.Current;
        var options = new RaylibPlatformOptions { WindowWidth = settings.windowWidth, WindowHeight = settings.windowHeight, Fullscreen = settings.fullscreen };
        long settingsRead = DateTime.UtcNow.Ticks;
        long windowOpen, contentStarted, firstFrame;
        using (var platform = new RaylibPlatform(options))
        using (var host = new GameHost(platform))
        {
            windowOpen = DateTime.UtcNow.Ticks;
            GameContent.Register();
            GameContent.Start(host, null);
            OstrelSessionContent.Build();
            contentStarted = DateTime.UtcNow.Ticks;
            host.Step();
            firstFrame = DateTime.UtcNow.Ticks;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{entered} {settingsRead} {windowOpen} {contentStarted} {firstFrame} {ArtCatalogue.LastBuildMilliseconds:0.###}"));
        return 0;
    }
}
