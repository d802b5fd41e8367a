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
/// parent takes the difference from just before it started the process.
/// </summary>
static class StartupBench
{
    public const string ChildCommand = "startup-child";
    const int Runs = 5;

    public static void Run(BenchResults results)
    {
        if (RaylibPlatform.MissingDisplayReason() is string missing)
        {
            results.Note("start-up: skipped, " + missing);
            return;
        }
        var runs = new Phases[Runs];
        for (int i = 0; i < Runs; i++)
        {
            var folder = Directory.CreateTempSubdirectory("tarnvale-bench-start-").FullName;
            try { runs[i] = StartOnce(folder); }
            finally { Directory.Delete(folder, recursive: true); }
        }
        Array.Sort(runs, (a, b) => a.FirstFrame.CompareTo(b.FirstFrame));
        var median = runs[Runs / 2];
        results.Add("start-up: process start → first frame, median", median.FirstFrame, "ms", 400);
        results.Add("start-up: process start → first frame, best", runs[0].FirstFrame, "ms", 400);
        results.Add("start-up: process start → Main", median.Entered, "ms");
        results.Add("start-up: Main → settings read", median.SettingsRead - median.Entered, "ms");
        results.Add("start-up: settings read → window open", median.WindowOpen - median.SettingsRead, "ms");
        results.Add("start-up: window open → content started", median.ContentStarted - median.WindowOpen, "ms");
        results.Add("start-up: content started → first frame shown", median.FirstFrame - median.ContentStarted, "ms");
        results.Add("start-up: art catalogue build (inside the above)", median.Catalogue, "ms");
        results.Add("start-up: catalogue share", median.Catalogue / median.FirstFrame * 100, "%");
    }

    /// <summary>Milliseconds from the process start to each point of the child's start.</summary>
    internal readonly record struct Phases(double Entered, double SettingsRead, double WindowOpen, double ContentStarted, double FirstFrame, double Catalogue);

    /// <summary>Starts the child once on a new data folder, with the in-house service set as <paramref name="ostrelHost"/> says.</summary>
    internal static Phases StartOnce(string folder, string ostrelHost = "local")
    {
        // The built program itself, as the game is started from its binary (never through `dotnet run`).
        string program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Tarnvale.Bench.exe" : "Tarnvale.Bench");
        var start = new ProcessStartInfo(program, ChildCommand) { RedirectStandardOutput = true, UseShellExecute = false };
        start.Environment["TARNVALE_DATA_DIR"] = folder;
        start.Environment["TARNVALE_OSTREL_HOST"] = ostrelHost;
        long startedAt = DateTime.UtcNow.Ticks;
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // Raylib writes its warnings to the same output; the child's figures are its last line.
        var parts = output.TrimEnd().Split('\n')[^1].Split(' ');
        if (child.ExitCode != 0 || parts.Length != 6) throw new InvalidOperationException("The start-up child failed: " + output);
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
