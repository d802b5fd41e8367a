/*
 * Fills a progress with random pieces and pets, saves it once, then times repeated saves, the file
 * commit alone and repeated loads. The order matters: the loads read back what the saves before
 * them wrote.
 */
using System.Diagnostics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Bench;

/// <summary>`saveData` and `loadData` of a progress with every list full: 16 pieces of each type and 16 pets.</summary>
static class SaveBench
{
    const int Pets = 16, WarmRounds = 20, Rounds = 200;

    public static void Run(BenchResults results)
    {
        using var folder = new BenchData();
        using var host = new GameHost(new HeadlessPlatform());
        // A scene with an empty builder lets the host start without any stage or village content.
        Scenes.Register("SaveBench", () => { });
        host.Start("SaveBench");
        GameRandom.Seed(5);
        var data = DataManager.Instance!;
        data.loadData();
        Fill(data);
        data.saveData();
        results.Note($"progress: {data.listHelmets.Count}/{data.listArmors.Count}/{data.listWeapons.Count}/{data.listHorses.Count} pieces, {data.listPets.Count} pets, file {new FileInfo(Path.Combine(Tarnvale.Engine.Storage.DataFolder.Path, ProgressStore.FileName)).Length} bytes");

        results.Add("saveData, full inventories, mean", Time(() => data.saveData()), "ms", 2);
        results.Add("saveData: of it the sealed, flushed file write", Time(static () => ProgressStore.Commit()), "ms");
        results.Add("loadData, full inventories, mean", Time(data.loadData), "ms");
    }

    static void Fill(DataManager data)
    {
        int stage = 1;
        // Pieces are random, so this runs until the slowest type is full. The arguments are
        // evaluated left to right: with stage at 1 the call passes 2 and tests boss on 2 (false);
        // the next passes 3 and tests 3 (true).
        while (data.listHelmets.Count < DataManager.MaxPiecesPerType || data.listArmors.Count < DataManager.MaxPiecesPerType
            || data.listWeapons.Count < DataManager.MaxPiecesPerType || data.listHorses.Count < DataManager.MaxPiecesPerType)
            data.getEquipment(Balance.getRandomEquipmentData(stage++ % 8 + 1, 50, boss: stage % 3 == 0));
        for (int i = 0; i < Pets; i++) data.listPets.Add(Balance.getRandomPetData());
    }

    /// <summary>
    /// The action runs 220 times in all, so it must be repeatable; only the last 200 count towards
    /// the mean.
    /// </summary>
    static double Time(Action action)
    {
        for (int i = 0; i < WarmRounds; i++) action();
        var stats = new FrameStats(Rounds);
        for (int i = 0; i < Rounds; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            stats.Add(start, Stopwatch.GetTimestamp());
        }
        return stats.Mean;
    }
}
