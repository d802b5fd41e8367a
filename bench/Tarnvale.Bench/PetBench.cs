using System.Diagnostics;
using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Bench;

/// <summary>
/// What pets cost. A stage ridden back and forth with a walking pet following the rider against the same ride
/// without a pet (the update per frame, alternating runs, and the bytes per frame with the pet). The hatching show of
/// the pet screen and the box store's reveal: the bytes of their frames, their own runs after a first one, apart from
/// the frame that makes the prize and saves it.
/// </summary>
static class PetBench
{
    const int WarmFrames = 1200, MeasuredFrames = 3000, Pairs = 5, RideFrames = 60, Rounds = 5;
    const float RightX = 1000f, LeftX = 200f, MiddleY = 300f;

    public static void Run(BenchResults results)
    {
        var without = new List<double>();
        var with = new List<double>();
        double petBytes = 0;
        // A first pair only warms the code up; then the two rides alternate, so the machine's load falls on both alike.
        for (int pair = -1; pair < Pairs; pair++)
        {
            double plain = RideStage(withPet: false, out _), followed = RideStage(withPet: true, out petBytes);
            if (pair < 0) continue;
            without.Add(plain);
            with.Add(followed);
        }
        double cost = Median(with) - Median(without);
        results.Note($"stage 1 ridden back and forth, means without a pet {Format(without)} ms, with {Format(with)} ms");
        results.Add("pets: update a frame, a stage with a pet more", cost, "ms/frame", 0.05);
        results.Add("alloc: a stage with a pet following", petBytes, "bytes/frame", 0);

        using (var village = BusyStage.Village())
        {
            HatchShows(village, results);
            BoxReveals(village, results);
        }
    }

    /// <summary>Stage 1, the rider riding 60 frames right, 60 left, over and over: the mean update of a frame.</summary>
    static double RideStage(bool withPet, out double bytesPerFrame)
    {
        using var data = new BenchData();
        var platform = new HeadlessPlatform();
        using var host = new GameHost(platform);
        GameContent.Register();
        GameRandom.Seed(5);
        var progress = DataManager.Instance!;
        progress.loadData();
        progress.villageStartSize = 0;
        if (withPet)
        {
            var pet = new PetData(EquipmentRank.TYPE_UNIQUE, 0, 3) { powerPer = 5f };
            progress.listPets.Add(pet);
            progress.selectPet = pet;
        }
        progress.saveData();
        GameObject.Destroy(progress.GameObject);
        GameContent.Start(host, 1);
        host.Step(100);
        int frame = 0;
        void Ride()
        {
            if (frame % RideFrames == 0)
            {
                platform.PointerUp();
                platform.PointerDown(frame / RideFrames % 2 == 0 ? RightX : LeftX, MiddleY);
            }
            frame++;
            host.Step();
        }
        for (int i = 0; i < WarmFrames; i++) Ride();
        var stats = new FrameStats(MeasuredFrames);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Ride();
            stats.Add(start, Stopwatch.GetTimestamp());
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Ride();
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0;
        var follower = GameObject.FindObjectOfType<GameScene>()?.petComponent;
        if (withPet && (follower == null || !follower.GameObject.ActiveSelf)) throw new InvalidOperationException("The pet never came.");
        return stats.Mean;
    }

    /// <summary>The egg-break show of a granted video, from the frame after the grant to the wait for the touch.</summary>
    static void HatchShows(BusyStage village, BenchResults results)
    {
        var data = DataManager.Instance!;
        var control = UIControlManager.Instance!;
        var ui = (PetInventoryUI)control.petInventoryUI!;
        control.onPetInventoryUI(static () => { });
        village.Host.Step(60);
        int pets = 0;
        var bytes = Runs(village.Host, () =>
        {
            // The same count each time: the count's text ("x2") is made once for each number it has shown.
            data.eggCount = data.hemerCount = 2;
            pets = data.listPets.Count;
            ui.videoEnded();
        }, () => ui.eggBreakActionEnded, () => data.listPets.Count != pets, ui.eggEndTouch);
        results.Add("alloc: egg break, frames of its later runs", bytes.PerFrame, "bytes/frame", 0);
        results.Add("alloc: egg break, the frame that hatches and saves", bytes.PrizeFrame, "bytes");
        results.Note($"  {bytes.Frames / Rounds} frames a show, {data.listPets.Count} pets hatched");
        ui.onExit();
        village.Host.Step(40);
    }

    /// <summary>The box store's reveal of a bought box, from the frame after the purchase to the wait for the touch.</summary>
    static void BoxReveals(BusyStage village, BenchResults results)
    {
        var data = DataManager.Instance!;
        var control = UIControlManager.Instance!;
        var ui = (BoxStoreUI)control.boxStoreUI!;
        control.onBoxStoreUI(null);
        village.Host.Step(60);
        bool revealed = false;
        var bytes = Runs(village.Host, () =>
        {
            // Coins and room for every box: the grid keeps the starting piece of each type alone.
            data.coinCount = 900;
            foreach (var list in new[] { data.listHelmets, data.listArmors, data.listWeapons, data.listHorses })
                if (list.Count > 1) list.RemoveRange(1, list.Count - 1);
            revealed = false;
            ui.onNormalBox();
        }, () => ui.openEnded, () => !revealed && (revealed = ui.getEquipmentImage!.GameObject.ActiveSelf), ui.onCloseRandomEquipment);
        results.Add("alloc: box reveal, frames of its later runs", bytes.PerFrame, "bytes/frame", 0);
        results.Add("alloc: box reveal, the frame that shows the piece", bytes.PrizeFrame, "bytes");
        results.Note($"  {bytes.Frames / Rounds} frames a reveal");
        ui.onExit();
        village.Host.Step(40);
    }

    /// <summary>A first run of a show and <see cref="Rounds"/> measured ones: <paramref name="start"/> it, its frames until it ends, <paramref name="finish"/> it.</summary>
    static Show Runs(GameHost host, Action start, Func<bool> ended, Func<bool> prize, Action finish)
    {
        var bytes = new Show();
        for (int round = 0; round <= Rounds; round++)
        {
            start();
            var frames = Measure(host, ended, prize, 600);
            if (round > 0) bytes.Add(frames);
            finish();
            host.Step(10);
        }
        return bytes;
    }

    /// <summary>Each frame's bytes until <paramref name="ended"/>; the frame in which <paramref name="prize"/> first holds is kept apart.</summary>
    static (long Others, int Frames, long Prize) Measure(GameHost host, Func<bool> ended, Func<bool> prize, int most)
    {
        long others = 0, prizeBytes = 0;
        int frames = 0;
        bool prizeSeen = false;
        while (!ended() && frames < most)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
            if (!prizeSeen && prize())
            {
                prizeSeen = true;
                prizeBytes = spent;
            }
            else others += spent;
        }
        if (!ended()) throw new InvalidOperationException("The show never ended.");
        return (others, frames, prizeBytes);
    }

    sealed class Show
    {
        long others, prize;
        int runs;
        public int Frames { get; private set; }

        public void Add((long Others, int Frames, long Prize) run)
        {
            others += run.Others;
            Frames += run.Frames;
            prize += run.Prize;
            runs++;
        }

        public double PerFrame => Frames == 0 ? 0 : others / (double)Frames;
        public double PrizeFrame => runs == 0 ? 0 : prize / (double)runs;
    }

    static double Median(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        return sorted[sorted.Count / 2];
    }

    static string Format(List<double> values) => string.Join(" / ", values.ConvertAll(v => v.ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture)));
}
