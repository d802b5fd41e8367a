using Tarnvale.Cli;

namespace Tarnvale.Bench;

/// <summary>
/// The campaign's speed on one core: a new game played by the campaign's player (the village's screens, the stage
/// runs) for 100 runs, its game-seconds per real second, the start-up included.
/// </summary>
static class CampaignBench
{
    const int Runs = 100, Seed = 1;

    public static void Run(BenchResults results)
    {
        using var data = new BenchData();
        var summary = CampaignCommand.Play(Runs, Seed, static _ => { });
        double gameSeconds = (float)summary["gameSeconds"]!, realSeconds = (long)summary["realMs"]! / 1000.0;
        results.Note($"campaign, seed {Seed}: {summary["runs"]} runs, highest stage {summary["highestStage"]}, {gameSeconds:0} game-seconds in {realSeconds:0.0} s");
        // The goal is a floor (at least 500), which the table's verdicts (ceilings) cannot say.
        results.Add("campaign: game-seconds per real second (goal ≥ 500)", gameSeconds / realSeconds, "x");
    }
}
