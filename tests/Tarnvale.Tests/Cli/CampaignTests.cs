/*
 * Covers the headless campaign, which plays run after run and reports each one as a JSON object
 * before a closing summary. The first tests play real campaigns, through Run with its printed
 * lines or through Play with a callback per run, and hold the summary against the runs and the
 * saved progress. The others ask CampaignPlan alone which stage and level come next, feeding it
 * made-up results through ran. The plan answers from both those results and the DataManager it is
 * handed, so a test has to keep the two in step.
 */
using System.Text.Json.Nodes;
using Tarnvale.Cli;
using Tarnvale.Engine.Core;
using Tarnvale.Save;

namespace Tarnvale.Tests.Cli;

public class CampaignTests
{
    /// <summary>
    /// Both lists are compared as sequences, so they must follow the order in which the keys are
    /// written.
    /// </summary>
    static readonly string[] RunKeys =
        ["run", "stage", "level", "cleared", "gaveUp", "kills", "coinsAfter", "equipmentPower", "equipmentHp", "pet", "combines", "sales", "hatches", "boxes", "upgrades", "gameSeconds"];
    static readonly string[] SummaryKeys = ["runs", "highestStage", "firstClears", "coins", "gameSeconds", "realMs"];

    [Fact]
    public void A_short_campaign_prints_a_line_per_run_and_a_summary_that_agrees_with_them()
    {
        using var home = new PlayerHomeFolder();
        var output = new StringWriter();
        var line = CommandLine.Parse("--headless --campaign --runs 6 --seed 1".Split(' '), out _)!;

        Assert.Equal(0, CampaignCommand.Run(line, output));

        // Lines that don't open with a brace are other output and are passed over; of the rest the
        // last is the summary and those before it are the runs.
        var lines = output.ToString().TrimEnd().Split('\n').Where(l => l.StartsWith('{')).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        var runs = lines[..^1];
        var summary = lines[^1];
        Assert.Equal(SummaryKeys, summary.Select(p => p.Key));
        Assert.True(runs.Count == 6, output.ToString());
        foreach (var run in runs) Assert.Equal(RunKeys, run.Select(p => p.Key));
        Assert.Equal(Enumerable.Range(1, 6), runs.Select(r => (int)r["run"]!));
        // A new game goes to the first stage first, and every run is of a stage the village's portals had open.
        Assert.Equal(1, (int)runs[0]["stage"]!);
        Assert.Equal(6, (int)summary["runs"]!);
        // Max throws on an empty sequence, so the 0 stands in when no run was cleared, and the
        // summary must then say 0 too.
        int highest = runs.Where(r => (bool)r["cleared"]!).Select(r => (int)r["stage"]!).DefaultIfEmpty(0).Max();
        Assert.Equal(highest, (int)summary["highestStage"]!);
        foreach (var (stage, first) in summary["firstClears"]!.AsObject())
        {
            // Runs are numbered from 1 and the list from 0, hence at - 1. Take(at - 1) holds just
            // the runs before it, none of which may have cleared the same stage.
            int at = (int)first!;
            var run = runs[at - 1];
            Assert.Equal((int.Parse(stage), true), ((int)run["stage"]!, (bool)run["cleared"]!));
            Assert.DoesNotContain(runs.Take(at - 1), r => (bool)r["cleared"]! && (int)r["stage"]! == int.Parse(stage));
        }
        Assert.Equal((int)runs[^1]["coinsAfter"]!, (int)summary["coins"]!);
        // The village's screens were used between the runs: twins were dragged together in the inventory.
        Assert.True(runs.Sum(r => (int)r["combines"]!) > 0, output.ToString());
        Assert.Empty(Directory.GetFiles(home.Path));
    }

    [Fact]
    public void A_campaign_on_a_data_folder_saves_what_it_won_and_plays_on_from_it()
    {
        using var folder = new ScratchDataFolder();
        var summary = CampaignCommand.Play(3, seed: 1, _ => { });
        Assert.False(SaveFailures.AnyFailed);

        var saved = ProgressStore.OpenReadOnly();
        Assert.Equal((int)summary["highestStage"]!, saved.GetInt(SaveKeys.ClearState));
        Assert.Equal((int)summary["coins"]!, saved.GetInt(SaveKeys.CoinCount));
        ProgressStore.Use(null);

        var next = new List<JsonObject>();
        CampaignCommand.Play(1, seed: 3, next.Add);
        Assert.Single(next);
        // A new campaign starts with the stage after the highest one cleared, but stage 8 is the
        // last: 2 cleared leads to 3, and 8 stays at 8.
        Assert.Equal(Math.Min((int)summary["highestStage"]! + 1, 8), (int)next[0]["stage"]!);
    }

    [Theory]
    // (cleared stage before, runs as (stage, + cleared, - fell before the last store, ! fell to the last boss)..., stage chosen next)
    [InlineData(0, "", 1)]
    [InlineData(3, "4-", 3)]
    [InlineData(3, "4- 3+", 4)]
    [InlineData(3, "4- 3+ 4-", 3)]
    [InlineData(3, "4- 3+ 4- 3+", 3)]
    [InlineData(3, "4- 3+ 4- 3+ 3+", 4)]
    [InlineData(3, "4- 3+ 4- 3+ 3+ 4+", 5)]
    [InlineData(8, "8+", 8)]
    [InlineData(3, "4!", 4)]
    [InlineData(3, "4! 4! 4-", 3)]
    [InlineData(3, "4- 4! 3+", 4)]
    [InlineData(3, "4- 3+ 4! 4-", 3)]
    [InlineData(3, "4- 3+ 4! 4- 3+", 3)]
    public void The_plan_tries_the_next_stage_and_after_each_early_defeat_there_farms_one_run_more(int clearedBefore, string history, int expected)
    {
        // Each early defeat at the new stage costs one farming run more than the one before. In
        // "4- 3+ 4- 3+ 3+" the first defeat is paid off by one run of stage 3, the second only by
        // two, after which stage 4 is tried again. A fall to the last boss neither asks for
        // farming nor adds to that count: "4- 3+ 4! 4-" is still the second early defeat, so a
        // single 3+ after it is not enough.
        using var folder = new ScratchDataFolder();
        var data = DataManager.Instance!;
        data.clearStage = clearedBefore;
        var plan = new CampaignPlan();
        foreach (var run in history.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The stage is a single digit, and the mark after it says how the run ended.
            int stage = run[0] - '0';
            bool cleared = run[1] == '+';
            plan.ran(stage, cleared, data.clearStage, reachedLastStore: run[1] == '!');
            // Raised only after ran, which needs the highest stage cleared before this run.
            if (cleared) data.clearStage = Math.Max(data.clearStage, stage);
        }
        Assert.Equal(expected, plan.stage(data));
        GameObject.Destroy(data.GameObject);
    }

    [Fact]
    public void Once_the_knight_is_cleared_the_level_rises_after_a_clear_and_falls_after_a_defeat()
    {
        using var folder = new ScratchDataFolder();
        var data = DataManager.Instance!;
        var plan = new CampaignPlan();
        data.clearStage = 7;
        // Before stage 8 is cleared the answer is level 1.
        Assert.Equal(1, plan.level(data, 999));
        data.clearStage = 8;
        data.selectLevel = 1;
        plan.ran(8, cleared: true, clearedBefore: 8);
        // The answer is written back to the data, as the next question starts from the level
        // selected there.
        Assert.Equal(2, data.selectLevel = plan.level(data, 999));
        // Asked again before another run, the level stays.
        Assert.Equal(2, plan.level(data, 999));
        plan.ran(8, cleared: false, clearedBefore: 8);
        Assert.Equal(1, data.selectLevel = plan.level(data, 999));
        plan.ran(8, cleared: false, clearedBefore: 8);
        // Level 1 is the floor, so a second defeat in a row changes nothing.
        Assert.Equal(1, plan.level(data, 999));
        GameObject.Destroy(data.GameObject);
    }
}
