using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnvale.Engine.Storage;

namespace Tarnvale.Cli;

/// <summary>
/// `--balance [--seeds A..B] [--runs N]`: plays the campaign for each seed and writes `balance.md` and `balance.png`
/// into the data folder. The game's managers and the engine's subsystems are process-wide statics (one world, one
/// clock, one `Instance` per manager), so two campaigns cannot share a process: each seed runs in a child process
/// of this same program (`--headless --campaign`), as many at once as there are cores, and its lines are read
/// as they come.
/// </summary>
public static class BalanceCommand
{
    public const string ReportName = "balance.md", ChartName = "balance.png";

    public static int Run(CommandLine line, TextWriter output, TextWriter errors)
    {
        // The report's paths are written once the bar is gone.
        var paths = new StringWriter();
        int code;
        using (var progress = ProgressReporters.Open("balance"))
            code = Run(line.Seeds ?? SeedRange.Default, line.Runs ?? CampaignCommand.DefaultRuns, DataFolder.Path, progress, paths, errors);
        output.Write(paths.ToString());
        return code;
    }

    /// <summary>Plays every seed's campaign and writes the report; <paramref name="progress"/> hears every run played, in runs of all seeds together.</summary>
    public static int Run(SeedRange seeds, int runs, string folder, IProgressReporter progress, TextWriter output, TextWriter errors)
    {
        var results = new JsonObject?[seeds.Count];
        var failures = new string?[seeds.Count];
        var played = new RunsPlayed(progress, (double)seeds.Count * runs);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Min(Environment.ProcessorCount, seeds.Count) };
        Parallel.For(0, seeds.Count, options, i => (results[i], failures[i]) = Campaign(seeds.First + i, runs, played));
        for (int i = 0; i < failures.Length; i++)
            if (failures[i] != null) errors.WriteLine($"seed {seeds.First + i}: {failures[i]}");
        var summaries = new List<BalanceReport.Seed>();
        for (int i = 0; i < results.Length; i++)
            if (results[i] is JsonObject summary) summaries.Add(new BalanceReport.Seed(seeds.First + i, summary));
        if (summaries.Count == 0) return 1;
        var report = new BalanceReport(summaries, runs);
        string md = Path.Combine(folder, ReportName), png = Path.Combine(folder, ChartName);
        File.WriteAllText(md, report.Markdown());
        File.WriteAllBytes(png, BalanceChart.Render(report));
        output.WriteLine(md);
        output.WriteLine(png);
        return summaries.Count == seeds.Count ? 0 : 1;
    }

    /// <summary>One seed's campaign in a child process: its summary, or why there is none.</summary>
    static (JsonObject? Summary, string? Failure) Campaign(int seed, int runs, RunsPlayed played)
    {
        var start = ChildStart();
        foreach (var arg in new[] { "--headless", "--campaign", "--runs", runs.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var child = Process.Start(start);
        if (child == null) return (null, "the campaign could not be started");
        // The child's warnings are not the report's; draining them keeps the child from blocking on a full pipe.
        child.ErrorDataReceived += static (_, _) => { };
        child.BeginErrorReadLine();
        JsonObject? last = null;
        for (string? text; (text = child.StandardOutput.ReadLine()) != null;)
        {
            if (!text.StartsWith('{')) continue;
            JsonObject? line;
            try { line = JsonNode.Parse(text) as JsonObject; }
            catch (JsonException) { continue; }
            if (line == null) continue;
            if (line["run"] is JsonNode run) played.ran(seed, (int)run, runs);
            else last = line;
        }
        child.WaitForExit();
        if (last == null) return (null, $"the campaign ended (exit code {child.ExitCode}) without its summary");
        return (last, child.ExitCode == 0 ? null : $"exit code {child.ExitCode}");
    }

    /// <summary>This program again: its own executable, or `dotnet` with its assembly when it was started so.</summary>
    static ProcessStartInfo ChildStart()
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host);
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(BalanceCommand).Assembly.Location);
        return start;
    }

    /// <summary>The runs every seed has played so far, told to the progress display as they come from the children.</summary>
    sealed class RunsPlayed(IProgressReporter progress, double total)
    {
        int done;

        public void ran(int seed, int run, int runs) =>
            progress.Report(Interlocked.Increment(ref done), total, $"seed {seed}, run {run} of {runs}");
    }
}
