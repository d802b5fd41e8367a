/*
 * Checks how the results of several campaign seeds become balance figures, a Markdown table and a
 * PNG chart, and how a range of seeds is read. The campaigns are not played: Seed builds the
 * summary one would have returned, and Report joins three of them, out of order, into the report
 * that most tests share.
 */
using System.Text.Json.Nodes;
using Tarnvale.Cli;

namespace Tarnvale.Tests.Cli;

public class BalanceReportTests
{
    /// <summary>
    /// The first clears are JSON from stage to the number of the run that first cleared it. The
    /// default times give 1000 game seconds in 2 real seconds, hence the speed of 500 expected
    /// below.
    /// </summary>
    static BalanceReport.Seed Seed(int number, string firstClears, double gameSeconds = 1000, double realMs = 2000) =>
        new(number, new JsonObject
        {
            ["runs"] = 400,
            ["highestStage"] = 0,
            ["firstClears"] = JsonNode.Parse(firstClears),
            ["coins"] = 0,
            ["gameSeconds"] = gameSeconds,
            ["realMs"] = realMs,
        });

    static BalanceReport Report() => new(
    [
        Seed(3, """{"1":2,"2":6,"3":40}"""),
        Seed(1, """{"1":1,"2":3,"3":13,"4":20}"""),
        Seed(2, """{"1":1,"2":5,"3":9}"""),
    ], runs: 400);

    [Fact]
    public void Each_stage_counts_the_runs_since_the_stage_before_was_first_cleared()
    {
        var stages = Report().Stages;
        // The counts are sorted, not kept in seed order. Stage 3 took seed 1 13 - 3 = 10 runs,
        // seed 2 9 - 5 = 4 and seed 3 40 - 6 = 34, which gives 4, 10, 34.
        Assert.Equal([1, 1, 2], stages[0].Needed);
        Assert.Equal([2, 4, 4], stages[1].Needed);
        Assert.Equal([4, 10, 34], stages[2].Needed);
        Assert.Equal([7], stages[3].Needed);
        Assert.Equal((1.0, 1, 2), (stages[0].Median!.Value, stages[0].Least!.Value, stages[0].Most!.Value));
        Assert.Equal(4.0, stages[1].Median);
        Assert.Equal(10.0, stages[2].Median);
        // The ratio divides a stage's median by that of the stage before: 10 / 4 = 2.5.
        Assert.Equal(2.5, stages[2].Ratio!.Value, 3);
        // A stage no seed cleared has no figures; the one after it none either.
        Assert.Equal(0, stages[4].SeedsCleared);
        Assert.Null(stages[4].Median);
        Assert.Null(stages[5].Ratio);
    }

    [Fact]
    public void The_report_names_the_walls_the_first_run_clears_and_the_speed()
    {
        var report = Report();
        Assert.Equal(2, report.FirstRunClears);
        Assert.Equal(500, report.Speed, 3);
        string md = report.Markdown();
        Assert.Contains("seeds 1..3, 400 runs each", md);
        Assert.Contains("Stage 1 cleared on the first run: 2 of 3 seeds", md);
        Assert.Contains("| 2 | 3 of 3 | 4 | 2 | 4 | 4.0 | 2, 4, 4 |", md);
        Assert.Contains("| 4 | 1 of 3 | 7 | 7 | 7 | 0.7 | 7 |", md);
        Assert.Contains("| 5 | 0 of 3 | – |", md);
        // Stage 3 needs 8 - 2 = 6 runs against 1 for stage 2, and a ratio of 6.0 is marked as a
        // wall, while the 4.0 above is not.
        var wall = new BalanceReport([Seed(1, """{"1":1,"2":2,"3":8}""")], runs: 10);
        Assert.Contains("| 3 | 1 of 1 | 6 | 6 | 6 | 6.0 (wall) |", wall.Markdown());
    }

    [Fact]
    public void The_chart_is_a_picture_of_its_size()
    {
        var png = BalanceChart.Render(Report());
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // A PNG has its width at byte 16 and its height at byte 20, four bytes each with the
        // highest first.
        int width = (png[16] << 24) | (png[17] << 16) | (png[18] << 8) | png[19];
        int height = (png[20] << 24) | (png[21] << 16) | (png[22] << 8) | png[23];
        Assert.Equal((BalanceChart.Width, BalanceChart.Height), (width, height));
    }

    [Theory]
    [InlineData("1..8", 1, 8)]
    [InlineData("-3..-1", -3, -1)]
    [InlineData("5", 5, 5)]
    public void A_range_of_seeds_is_read(string text, int first, int last)
    {
        Assert.True(SeedRange.TryParse(text, out var range));
        Assert.Equal(new SeedRange(first, last), range);
        // Both ends count, so -3..-1 is three seeds and a lone 5 is one.
        Assert.Equal(last - first + 1, range!.Count);
    }
}
