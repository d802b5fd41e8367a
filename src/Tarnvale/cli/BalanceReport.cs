using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Tarnvale.Rules;

namespace Tarnvale.Cli;

/// <summary>
/// What `--balance` found over its seeds: for each stage the runs each seed needed to clear it for the first time
/// after clearing the stage before (the first stage: from the new game), their median, least and most, and the
/// ratio of each stage's median to the one before; written as `balance.md`.
/// </summary>
public sealed class BalanceReport
{
    /// <summary>A stage that takes more than this many times the runs of the one before is a wall.</summary>
    public const double WallRatio = 4.0;

    public sealed record Seed(int Number, JsonObject Summary);

    public sealed record StageFigures(int Stage, int[] Needed, int SeedsCleared, double? Median, int? Least, int? Most, double? Ratio);

    readonly List<Seed> seeds;
    readonly int runs;

    public BalanceReport(IEnumerable<Seed> seeds, int runs)
    {
        this.seeds = seeds.OrderBy(s => s.Number).ToList();
        this.runs = runs;
        Stages = figures();
    }

    public IReadOnlyList<Seed> Seeds => seeds;
    public int Runs => runs;
    public IReadOnlyList<StageFigures> Stages { get; }

    /// <summary>The run that first cleared <paramref name="stage"/> for a seed, or null.</summary>
    public static int? FirstClear(JsonObject summary, int stage) =>
        summary["firstClears"] is JsonObject clears && clears[stage.ToString(CultureInfo.InvariantCulture)] is JsonNode run ? (int)run : null;

    List<StageFigures> figures()
    {
        var list = new List<StageFigures>();
        double? before = null;
        for (int stage = StageNumbers.FirstOrdinary; stage <= StageNumbers.Last; stage++)
        {
            var needed = new List<int>();
            foreach (var seed in seeds)
            {
                int? at = FirstClear(seed.Summary, stage);
                if (at == null) continue;
                int? previous = stage == StageNumbers.FirstOrdinary ? 0 : FirstClear(seed.Summary, stage - 1);
                if (previous != null) needed.Add(Math.Max(1, at.Value - previous.Value));
            }
            needed.Sort();
            double? median = needed.Count == 0 ? null
                : needed.Count % 2 == 1 ? needed[needed.Count / 2] : (needed[needed.Count / 2 - 1] + needed[needed.Count / 2]) / 2.0;
            double? ratio = median != null && before is > 0 ? median / before : null;
            list.Add(new StageFigures(stage, needed.ToArray(), needed.Count, median, needed.Count > 0 ? needed[0] : null,
                needed.Count > 0 ? needed[^1] : null, ratio));
            before = median;
        }
        return list;
    }

    /// <summary>Seeds that cleared stage 1 on their first run.</summary>
    public int FirstRunClears => seeds.Count(s => FirstClear(s.Summary, StageNumbers.FirstOrdinary) == 1);

    /// <summary>Game seconds per real second over all seeds (each seed on one core).</summary>
    public double Speed
    {
        get
        {
            double game = seeds.Sum(s => (double?)s.Summary["gameSeconds"] ?? 0), real = seeds.Sum(s => (double?)s.Summary["realMs"] ?? 0) / 1000.0;
            return real > 0 ? game / real : 0;
        }
    }

    public string Markdown()
    {
        var c = CultureInfo.InvariantCulture;
        var md = new StringBuilder();
        md.Append(c, $"# Balance: seeds {seeds[0].Number}..{seeds[^1].Number}, {runs} runs each\n\n");
        md.Append(c, $"Stage 1 cleared on the first run: {FirstRunClears} of {seeds.Count} seeds. ");
        md.Append(c, $"Campaign speed: {Speed:0} game-seconds per real second on one core.\n\n");
        md.Append("Runs needed for a stage's first clear, counted from the first clear of the stage before ");
        md.Append("(stage 1: from the new game); the ratio is the median's to the stage before's.\n\n");
        md.Append("| Stage | Seeds cleared | Median | Least | Most | Ratio | Runs per seed |\n|---|---|---|---|---|---|---|\n");
        foreach (var s in Stages)
        {
            string ratio = s.Ratio is double r ? r.ToString("0.0", c) + (r > WallRatio ? " (wall)" : "") : "–";
            md.Append(c, $"| {s.Stage} | {s.SeedsCleared} of {seeds.Count} | {number(s.Median)} | {number(s.Least)} | {number(s.Most)} | {ratio} | {string.Join(", ", s.Needed)} |\n");
        }
        md.Append("\n| Seed | Highest stage cleared | First clears (stage: run) | Coins | Game seconds | Real ms |\n|---|---|---|---|---|---|\n");
        foreach (var seed in seeds)
        {
            var clears = seed.Summary["firstClears"] as JsonObject;
            string list = clears == null ? "" : string.Join(", ", clears.Select(p => p.Key + ": " + p.Value));
            md.Append(c, $"| {seed.Number} | {seed.Summary["highestStage"]} | {list} | {seed.Summary["coins"]} | {seed.Summary["gameSeconds"]} | {seed.Summary["realMs"]} |\n");
        }
        md.Append("\n![Runs to first clear per stage](balance.png)\n");
        return md.ToString();
    }

    static string number(double? value) => value is double v ? v.ToString("0.#", CultureInfo.InvariantCulture) : "–";
    static string number(int? value) => value is int v ? v.ToString(CultureInfo.InvariantCulture) : "–";
}
