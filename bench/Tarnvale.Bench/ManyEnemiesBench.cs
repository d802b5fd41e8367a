/*
 * Steps a stage crowded by BusyStage without timing it until the warm-up is over, then times each
 * further step on its own and reports the mean and the 99th percentile against one shared goal.
 */
using System.Diagnostics;

namespace Tarnvale.Bench;

/// <summary>Headless frame cost of the busy crack stage with 1,000 enemies standing and 100 pickups lying.</summary>
static class ManyEnemiesBench
{
    const int Enemies = 1000, WarmFrames = 1200, MeasuredFrames = 3000;
    const double GoalMs = 0.5;

    public static void Run(BenchResults results)
    {
        using var busy = BusyStage.CrackWith(Enemies);
        for (int i = 0; i < WarmFrames; i++) busy.Step();
        // Taken between warm-up and measurement, so the counts describe the scene as timing begins
        // and building this text costs no measured frame.
        results.Note($"many enemies: {busy.EnemiesAlive} enemies alive, {busy.PickupsLying} pickups lying, {busy.CoinsFlying} coins flying, {busy.NumbersShown} numbers rising, {busy.TweensRunning} tweens running");
        var stats = new FrameStats(MeasuredFrames);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            busy.Step();
            stats.Add(start, Stopwatch.GetTimestamp());
        }
        results.Add("enemies: 1,000 enemies and 100 pickups, update mean", stats.Mean, "ms/frame", GoalMs);
        results.Add("enemies: 1,000 enemies and 100 pickups, update 99th percentile", stats.Percentile(99), "ms/frame", GoalMs);
    }
}
