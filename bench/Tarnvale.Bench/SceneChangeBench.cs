using System.Diagnostics;
using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Bench;

/// <summary>
/// A stage left for the village: from the call that changes the scene, through "Loading", to the end of the
/// village's first frame, with the time of each of those frames; then the cost of one pickup copy, which the
/// village's first frame pays a hundred times to fill its pool.
/// </summary>
static class SceneChangeBench
{
    const int Repeats = 20, Stage = 1, MaxFrames = 6;
    const int PoolSize = 100, PoolFills = 5;

    public static void Run(BenchResults results)
    {
        using var data = new BenchData();
        using var host = new GameHost(new HeadlessPlatform());
        GameContent.Register();
        GameContent.Start(host, Stage);
        host.Step(120);
        var totals = new FrameStats(Repeats);
        var frames = new double[MaxFrames];
        int frameCount = 0;
        for (int i = 0; i <= Repeats; i++)
        {
            long start = Stopwatch.GetTimestamp(), frameStart = start;
            SceneManager.Instance!.changeScene(0);
            int frame = 0;
            // Frames until the village has run its first frame (its controller started in it).
            while (frame < MaxFrames)
            {
                bool villageThere = VillageRunning();
                host.Step();
                long now = Stopwatch.GetTimestamp();
                if (i > 0) frames[frame] += (now - frameStart) * 1000.0 / Stopwatch.Frequency;
                frameStart = now;
                frame++;
                if (villageThere) break;
            }
            if (!VillageRunning()) throw new InvalidOperationException("The village never came.");
            // The first change also pays for the JIT of the village's code: it is shown apart.
            if (i == 0) results.Add("scene change stage → village, first", (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency, "ms", 50);
            else totals.Add(start, Stopwatch.GetTimestamp());
            frameCount = frame;
            SceneManager.Instance!.changeScene(Stage);
            host.Step(120);
        }
        results.Add("scene change stage → village, mean", totals.Mean, "ms", 50);
        results.Add("scene change stage → village, max", totals.Max, "ms", 50);
        for (int f = 0; f < frameCount; f++) results.Add($"scene change: frame {f + 1} of {frameCount}, mean", frames[f] / Repeats, "ms");
        PickupCopy(host, results);
    }

    /// <summary>Fills a pool of pickups as the village does, several times; the first fill (JIT) is left out.</summary>
    static void PickupCopy(GameHost host, BenchResults results)
    {
        var template = AssetManager.Instance!.LoadObject(ItemManager.TemplateKey) ?? throw new InvalidOperationException("No pickup template.");
        double microseconds = 0;
        long bytes = 0;
        for (int fill = 0; fill < PoolFills; fill++)
        {
            var holder = new GameObject("PickupCopies");
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < PoolSize; i++) GameObject.Instantiate(template, holder.Transform);
            long end = Stopwatch.GetTimestamp();
            if (fill > 0)
            {
                microseconds += (end - start) * 1e6 / Stopwatch.Frequency;
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
            GameObject.Destroy(holder);
            host.Step();
        }
        int copies = PoolSize * (PoolFills - 1);
        results.Add("pickup copy, mean", microseconds / copies, "µs");
        results.Add("pickup copy, allocated", (double)bytes / copies, "B");
    }

    static bool VillageRunning() => Scenes.Active.Name == SceneManager.VillageSceneName && GameObject.FindObjectOfType<GameScene>() != null;
}
