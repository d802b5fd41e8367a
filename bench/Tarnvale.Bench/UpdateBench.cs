using System.Diagnostics;

namespace Tarnvale.Bench;

/// <summary>Headless frame cost and bytes allocated per frame of the busy crack stage and of the village.</summary>
static class UpdateBench
{
    // Enough frames for the JIT's tiers to settle before anything is measured.
    const int WarmFrames = 1200, MeasuredFrames = 600, TimedRounds = 5;

    public static void Run(BenchResults results)
    {
        using (var busy = BusyStage.Crack())
        {
            for (int i = 0; i < WarmFrames; i++) busy.Step();
            results.Note($"busy crack stage: {busy.EnemiesAlive} enemies alive, {busy.PickupsLying} pickups lying, {busy.CoinsFlying} coins flying, {busy.NumbersShown} numbers rising, {busy.SkillsRunning} skills running");
            var stats = new FrameStats(MeasuredFrames * TimedRounds);
            for (int i = 0; i < MeasuredFrames * TimedRounds; i++)
            {
                long start = Stopwatch.GetTimestamp();
                busy.Step();
                stats.Add(start, Stopwatch.GetTimestamp());
            }
            results.Add("update: busy crack stage, mean", stats.Mean, "ms/frame", 0.5);
            results.Add("update: busy crack stage, 99th percentile", stats.Percentile(99), "ms/frame", 0.5);
            results.Add("alloc: busy crack stage", BytesPerFrame(busy), "bytes/frame", 0);
            Breakdown(busy, results);
            results.Note($"  after the run: {busy.EnemiesAlive} enemies alive, {busy.CoinsFlying} coins flying, {busy.NumbersShown} numbers rising");
        }
        using (var village = BusyStage.Village())
        {
            for (int i = 0; i < WarmFrames; i++) village.Step();
            var stats = new FrameStats(MeasuredFrames);
            for (int i = 0; i < MeasuredFrames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                village.Step();
                stats.Add(start, Stopwatch.GetTimestamp());
            }
            results.Add("update: village, mean", stats.Mean, "ms/frame");
            results.Add("alloc: village", BytesPerFrame(village), "bytes/frame", 0);
        }
    }

    /// <summary>
    /// Where the busy scene's bytes come from: the scene with nothing new thrown (once what was flying has ended),
    /// and the whole life of one damage number and of one throw of coins.
    /// </summary>
    static void Breakdown(BusyStage busy, BenchResults results)
    {
        busy.ThrowCoins = busy.RaiseNumbers = false;
        busy.Host.Step(180);
        results.Add("alloc: busy crack stage, nothing new thrown", BytesPerFrame(busy), "bytes/frame", 0);
        busy.RaiseNumbers = true;
        results.Add("alloc: one damage number, its whole life", LifeBytes(busy, 4), "bytes");
        busy.RaiseNumbers = false;
        busy.ThrowCoins = true;
        results.Add("alloc: one throw of 10 coins, their whole life", LifeBytes(busy, 20), "bytes");
        busy.ThrowCoins = busy.RaiseNumbers = true;
    }

    /// <summary>Bytes of one spawn made by the next <paramref name="period"/> frames and everything it does in 3 seconds.</summary>
    static double LifeBytes(BusyStage busy, int period)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < period; i++) busy.Step();
        bool coins = busy.ThrowCoins, numbers = busy.RaiseNumbers;
        busy.ThrowCoins = busy.RaiseNumbers = false;
        busy.Host.Step(180);
        busy.ThrowCoins = coins;
        busy.RaiseNumbers = numbers;
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Bytes this thread allocated over 600 frames, per frame (the sound synthesis runs on other threads).</summary>
    static double BytesPerFrame(BusyStage scene)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++) scene.Step();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
    }
}
