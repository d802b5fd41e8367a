using System.Globalization;
using Tarnvale.Engine.Hosting;

namespace Tarnvale.Bench;

/// <summary>
/// Resident memory of whole processes: the built game's window 30 seconds into the crack stage against the bare
/// Raylib program drawing 1,000 sprites for as long (measured one after the other in this run), and the peak of a
/// headless run of stage 1 by the built-in player.
/// </summary>
static class MemoryBench
{
    static readonly TimeSpan WindowTime = TimeSpan.FromSeconds(30);
    const double WindowGoalMiB = 256, HeadlessGoalMiB = 160;

    public static void Run(BenchResults results)
    {
        Headless(results);
        if (RaylibPlatform.MissingDisplayReason() is string missing)
        {
            results.Note("memory: window skipped, " + missing);
            return;
        }
        using var folder = ChildProcess.Folder("tarnvale-bench-memory-");
        var game = ChildProcess.Run(ChildProcess.Game, ["--stage", "7", "--data-dir", folder.Path], stopAfter: WindowTime);
        var bare = ChildProcess.Run(ChildProcess.Bench, [BareRaylib.SpritesCommand, (WindowTime.TotalSeconds + 5).ToString(CultureInfo.InvariantCulture)], stopAfter: WindowTime);
        results.Add("memory: window, crack stage after 30 s, resident", MiB(game.ResidentKiB), "MiB", WindowGoalMiB);
        results.Add("memory: window, crack stage, highest during the 30 s", MiB(game.PeakKiB), "MiB");
        results.Add("memory: bare Raylib window, 1,000 sprites after 30 s, resident", MiB(bare.ResidentKiB), "MiB");
        results.Add("memory: window, game / bare Raylib", game.ResidentKiB / (double)bare.ResidentKiB, "x");
    }

    static void Headless(BenchResults results)
    {
        using var cache = ChildProcess.Folder("tarnvale-bench-cache-");
        var environment = new Dictionary<string, string> { ["TARNVALE_CACHE_DIR"] = cache.Path };
        string[] run = ["--headless", "--autoplay", "--stage", "1", "--seed", "1"];
        // The first run paints the art (and keeps its layout for the runs after); the second is a run as a campaign makes them.
        var first = ChildProcess.Run(ChildProcess.Game, run, environment);
        var later = ChildProcess.Run(ChildProcess.Game, run, environment);
        results.Add("memory: headless autoplay, stage 1, peak", MiB(later.PeakKiB), "MiB", HeadlessGoalMiB);
        results.Add("memory: headless autoplay, first run of a build (paints the art), peak", MiB(first.PeakKiB), "MiB", HeadlessGoalMiB);
    }

    static double MiB(long kiB) => kiB / 1024.0;
}
