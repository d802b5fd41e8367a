using System.Text.Json.Nodes;

namespace Tarnvale.Bench;

/// <summary>
/// Whole `--headless --autoplay` processes of the built game pinned to one processor: stage 1 from a new game with
/// seed 1 played to the village (119 game-seconds), as game-seconds per real second, and the set-up alone (the same
/// run stopped after its first 0.05 game-seconds: start, content, the stage's scene). The art's layout is worked out
/// by a first run and read by the runs after, as in a campaign of many runs; the first run is shown apart.
/// </summary>
static class HeadlessBench
{
    const int Runs = 7, Cpu = 1;
    const double SpeedGoal = 500, SetupGoalMs = 100;

    public static void Run(BenchResults results)
    {
        using var cache = ChildProcess.Folder("tarnvale-bench-cache-");
        var environment = new Dictionary<string, string> { ["TARNVALE_CACHE_DIR"] = cache.Path };
        string[] whole = ["--headless", "--autoplay", "--stage", "1", "--seed", "1"];
        string[] setup = [.. whole, "--seconds", "0.05"];
        var first = ChildProcess.Run(ChildProcess.Game, setup, environment, Cpu);
        var speeds = new double[Runs];
        var walls = new double[Runs];
        var setups = new double[Runs];
        double gameSeconds = 0;
        for (int i = 0; i < Runs; i++)
        {
            var run = ChildProcess.Run(ChildProcess.Game, whole, environment, Cpu);
            gameSeconds = GameSeconds(run.Output);
            walls[i] = run.WallMs;
            speeds[i] = gameSeconds / (run.WallMs / 1000.0);
            setups[i] = ChildProcess.Run(ChildProcess.Game, setup, environment, Cpu).WallMs;
        }
        if (!ChildProcess.CanPin) results.Note("headless: taskset is missing, so the runs were not pinned to one processor");
        var speed = Spread.Of(speeds);
        results.Note($"headless: stage 1, {gameSeconds:0.##} game-seconds a run, {Runs} runs on one processor; speed min / median / max {speed}");
        results.AddAtLeast("headless: whole run, game-seconds per real second", speed.Median, "x", SpeedGoal);
        results.Add("headless: whole run, process wall time", Spread.Of(walls).Median, "ms");
        results.Add("headless: set-up (process start to the stage's first frames)", Spread.Of(setups).Median, "ms", SetupGoalMs);
        results.Add("headless: set-up of a build's first run (paints the art)", first.WallMs, "ms");
        results.Add("headless: frame loop alone, game-seconds per real second", gameSeconds / ((Spread.Of(walls).Median - Spread.Of(setups).Median) / 1000.0), "x");
    }

    /// <summary>The summary is the last line of the output.</summary>
    static double GameSeconds(string output)
    {
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (int i = lines.Length - 1; i >= 0; i--)
            if (lines[i].StartsWith('{')) return (double)JsonNode.Parse(lines[i])!["gameSeconds"]!;
        throw new InvalidOperationException("The headless run printed no summary: " + output);
    }
}
