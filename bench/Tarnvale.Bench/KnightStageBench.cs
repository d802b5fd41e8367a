using System.Diagnostics;
using System.Numerics;
using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;
using Tarnvale.Save;
using Tarnvale.Skills;
using Tarnvale.Stage;

namespace Tarnvale.Bench;

/// <summary>
/// The knight stage during its knife rains, the opening played and the knight standing. Two ways: the rider waiting
/// in front of the knight out of its reach while the knight calls rain after rain (every attack draw is scripted
/// even, so no strike comes between), and the rider in the fire set riding into the knight all the while (burning
/// it, striking it, damage numbers and hit effects rising), the knight's attacks drawn at random. The rider has hit
/// points enough to take every blow. Each rain is measured from the frame it begins to the frame its last knife has
/// landed: the frame cost and the bytes allocated.
/// </summary>
static class KnightStageBench
{
    const int WarmRains = 6, MeasuredRains = 5, RiderHP = 10_000_000;
    /// <summary>Enough scripted draws for every attack of the waiting run; nothing else draws a whole number while the rider stands.</summary>
    const int ScriptedAttacks = 64;

    public static void Run(BenchResults results)
    {
        Measure(results, fighting: false);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Measure(results, fighting: true);
    }

    static void Measure(BenchResults results, bool fighting)
    {
        using var data = new BenchData();
        var platform = new HeadlessPlatform();
        using var host = new GameHost(platform);
        GameContent.Register();
        GameRandom.Seed(21);
        var progress = DataManager.Instance!;
        progress.loadData();
        progress.villageStartSize = 0;
        progress.selectArmor.hp = RiderHP;
        if (fighting)
        {
            // The fire set: its trail burns the knight once a second.
            progress.selectHelmet.imageIndex = progress.selectArmor.imageIndex = progress.selectWeapon.imageIndex = progress.selectHorse.imageIndex = 11;
            progress.selectWeapon.power = 100;
        }
        progress.saveData();
        GameObject.Destroy(progress.GameObject);
        GameContent.Start(host, GameScene.KnightStage);
        KnightScene? opening = null;
        if (!host.StepUntil(() => (opening = GameObject.FindObjectOfType<KnightScene>()) != null, 30))
            throw new InvalidOperationException("The knight stage never started.");
        host.Step(90);
        opening!.startOpning();
        if (!host.StepUntil(opening.isOpningEnded, 60 * 15)) throw new InvalidOperationException("The opening never ended.");
        var attacks = opening.skillKnight!;
        var rider = opening.player!;
        var at = rider.Transform.Position;
        rider.Transform.Position = new Vector3(attacks.getTargetEnemy()!.Transform.Position.X - 6f, at.Y, at.Z);
        rider.move(0f);
        rider.stop();
        if (fighting) platform.KeyDown(Key.Right);
        else GameRandom.ScriptInts(new int[ScriptedAttacks]);

        for (int i = 0; i < WarmRains; i++) NextRain(host, attacks, null);
        var stats = new FrameStats(MeasuredRains * 60 * 10);
        long bytes = 0, frames = 0;
        for (int i = 0; i < MeasuredRains; i++)
        {
            var (rainBytes, rainFrames) = NextRain(host, attacks, stats);
            bytes += rainBytes;
            frames += rainFrames;
        }
        var knight = attacks.getTargetEnemy()!;
        string way = fighting ? "fighting" : "waiting";
        results.Note($"knight stage, rider {way}: {MeasuredRains} rains of {attacks.listKnifeObjects.Count} knives measured after {WarmRains}, {frames} frames; " +
            $"knight at {knight.Transform.Position.X:0.0} with {knight.getHP()} of {knight.getMaxHP()} hit points, rider at {rider.Transform.Position.X:0.0}, alive: {PlayerManager.Instance!.isLife()}");
        results.Add($"update: knight stage rain, {way}, mean", stats.Mean, "ms/frame", 0.5);
        results.Add($"update: knight stage rain, {way}, 99th pct", stats.Percentile(99), "ms/frame", 0.5);
        results.Add($"alloc: knight stage rain, {way}", bytes / (double)frames, "bytes/frame", 0);
    }

    /// <summary>Steps to the next rain and through it: from the frame in which it begins (counted) to the frame its last knife lands.</summary>
    static (long Bytes, long Frames) NextRain(GameHost host, SkillKnight attacks, FrameStats? stats)
    {
        int knives = attacks.listKnifeObjects.Count;
        long bytes = 0, frames = 0;
        bool raining = false;
        for (int guard = 0; guard < 60 * 120; guard++)
        {
            int before = attacks.listDropKnifes.Count;
            long allocated = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
            host.Step();
            long end = Stopwatch.GetTimestamp();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            int after = attacks.listDropKnifes.Count;
            // A rain begins when the list of falling knives fills up again.
            if (!raining && after == knives && before < knives) raining = true;
            if (!raining) continue;
            stats?.Add(start, end);
            bytes += allocated;
            frames++;
            if (after == 0) return (bytes, frames);
        }
        throw new InvalidOperationException($"The knight called no rain (knight alive: {attacks.getTargetEnemy()?.isLife()}, rider alive: {PlayerManager.Instance?.isLife()}).");
    }
}
