using System.Diagnostics;
using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Bench;

/// <summary>
/// The village with everything placed (every portal open and turning, villagers talking, the stone statue dressed,
/// the title and the ending credits rolling): its frame cost and bytes standing still and riding along the whole
/// strip; the bytes of each frame of a portal's opening after its first; and the change from the village to a stage.
/// </summary>
static class VillageBench
{
    const int WarmFrames = 1200, MeasuredFrames = 1800, RideFrames = 1800, Repeats = 20, MaxFrames = 6;

    public static void Run(BenchResults results)
    {
        using var data = new BenchData();
        var platform = new HeadlessPlatform();
        using var host = new GameHost(platform);
        GameContent.Register();
        GameRandom.Seed(5);
        Prepare(Everything);
        GameContent.Start(host, StageNumbers.Village);
        host.Step(WarmFrames);

        var idle = new FrameStats(MeasuredFrames);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++) Timed(host, idle);
        double idleBytes = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)MeasuredFrames;
        results.Add("village: standing, update mean", idle.Mean, "ms/frame", 0.5);
        results.Add("village: standing, update 99th percentile", idle.Percentile(99), "ms/frame", 0.5);
        results.Add("village: standing, bytes", idleBytes, "bytes/frame", 0);

        // Along the strip and back, past the stores, the statue, the portals and into the crack and out again.
        Ride(platform, host, Key.Right, RideFrames);
        Ride(platform, host, Key.Left, RideFrames);
        var riding = new FrameStats(2 * RideFrames);
        var rider = GameObject.FindObjectOfType<GameScene>()!.getPlayerComponent()!.Transform;
        float from = rider.Position.X;
        bytes = GC.GetAllocatedBytesForCurrentThread();
        Ride(platform, host, Key.Right, RideFrames, riding);
        float to = rider.Position.X;
        Ride(platform, host, Key.Left, RideFrames, riding);
        double ridingBytes = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)(2 * RideFrames);
        results.Note($"village: riding from x = {from:0} to {to:0} and back to {rider.Position.X:0}");
        results.Add("village: riding, update mean", riding.Mean, "ms/frame", 0.5);
        results.Add("village: riding, update 99th percentile", riding.Percentile(99), "ms/frame", 0.5);
        results.Add("village: riding, bytes", ridingBytes, "bytes/frame", 0);

        // The first openings pay for the first use of their pieces and grow the tween pool to the most tweens ever
        // running at once (a villager's bubble popping up mid-opening adds one); the third is the one measured.
        Opening(platform, host);
        Opening(platform, host);
        var (frames, total, worst) = Opening(platform, host);
        results.Note($"portal opening: {frames} frames after its first");
        results.Add("portal opening: bytes after its first frame, all frames", total, "bytes", 0);
        results.Add("portal opening: bytes of its worst frame after the first", worst, "bytes", 0);

        SceneChange(host, results);
    }

    static void Everything(DataManager d)
    {
        d.clearStage = StageNumbers.Last;
        d.clearActionStage = StageNumbers.Last;
        d.villageStartSize = 2;
        d.registerClearEquipment();
        d.firstPointInventory = d.firstPointPetInventory = d.firstPointBoxStore = true;
    }

    static void Prepare(Action<DataManager> change)
    {
        var progress = DataManager.Instance!;
        progress.loadData();
        change(progress);
        progress.saveData();
    }

    static void Timed(GameHost host, FrameStats stats)
    {
        long start = Stopwatch.GetTimestamp();
        host.Step();
        stats.Add(start, Stopwatch.GetTimestamp());
    }

    static void Ride(HeadlessPlatform platform, GameHost host, Key key, int frames, FrameStats? stats = null)
    {
        platform.KeyDown(key);
        for (int i = 0; i < frames; i++)
        {
            if (stats != null) Timed(host, stats);
            else host.Step();
        }
        platform.KeyUp(key);
        host.Step();
    }

    /// <summary>A new game's village: the rider rides to the first portal, which opens; the bytes of each frame of the opening after its first.</summary>
    static (int Frames, long Total, long Worst) Opening(HeadlessPlatform platform, GameHost host)
    {
        Prepare(d =>
        {
            d.clearStage = d.clearActionStage = 0;
            d.villageStartSize = 0;
            d.firstPointInventory = d.firstPointPetInventory = d.firstPointBoxStore = true;
        });
        SceneManager.Instance!.changeScene(StageNumbers.Village);
        host.Step(240);
        var hub = GameObject.FindObjectOfType<VillageScene>()!;
        platform.KeyDown(Key.Right);
        if (!host.StepUntil(hub.isStageOpenAction, 3000)) throw new InvalidOperationException("The first portal never opened.");
        platform.KeyUp(Key.Right);
        int frames = 0;
        long total = 0, worst = 0;
        while (hub.isStageOpenAction() && frames < 1200)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            total += spent;
            worst = Math.Max(worst, spent);
            frames++;
        }
        return (frames, total, worst);
    }

    /// <summary>From the call that changes the scene, through "Loading", to the end of the stage's first frame.</summary>
    static void SceneChange(GameHost host, BenchResults results)
    {
        var totals = new FrameStats(Repeats);
        for (int i = 0; i <= Repeats; i++)
        {
            SceneManager.Instance!.changeScene(StageNumbers.Village);
            host.Step(120);
            long start = Stopwatch.GetTimestamp();
            SceneManager.Instance!.changeScene(StageNumbers.FirstOrdinary);
            for (int frame = 0; frame < MaxFrames; frame++)
            {
                bool stageThere = GameObject.FindObjectOfType<GameScene>()?.getStage() == StageNumbers.FirstOrdinary;
                host.Step();
                if (stageThere) break;
            }
            if (GameObject.FindObjectOfType<GameScene>()?.getStage() != StageNumbers.FirstOrdinary) throw new InvalidOperationException("The stage never came.");
            if (i == 0) results.Add("scene change village → stage, first", (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency, "ms", 50);
            else totals.Add(start, Stopwatch.GetTimestamp());
        }
        results.Add("scene change village → stage, mean", totals.Mean, "ms", 50);
        results.Add("scene change village → stage, max", totals.Max, "ms", 50);
    }
}
