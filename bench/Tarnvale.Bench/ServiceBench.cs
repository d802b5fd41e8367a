using System.Diagnostics;
using System.Globalization;
using Ostrel;
using Tarnvale.Content.Builders;
using Tarnvale.Engine.Hosting;
using Tarnvale.Platform;
using Tarnvale.Service;
using Tarnvale.Service.Faults;

namespace Tarnvale.Bench;

/// <summary>
/// What the in-house service costs the game: the first frame with `ostrelHost` "local" against "off" (the same
/// binary, started alternately); the resident memory of a game whose own service has answered against one with
/// the service off; the frames while the service holds back its access answer for five seconds; and the frames
/// (their time and what they allocate) while the promotion overlay's slides are shown and dragged. The village's
/// consent question is settled without a popup (a region it is not asked in).
/// </summary>
static class ServiceBench
{
    public const string MemoryChildCommand = "service-memory-child";
    const int StartRuns = 7, MemoryRuns = 3, DelayMs = 5000;
    const double FrameSeconds = 1.0 / 60;

    public static void Run(BenchResults results)
    {
        switch (Environment.GetEnvironmentVariable("TARNVALE_BENCH_SERVICE_PART"))
        {
            case "memory": Memory(results); return;
            case "overlay": OverlayShown(results); return;
        }
        StartUpSideBySide(results);
        Memory(results);
        DelayedAnswer(results);
        OverlayShown(results);
    }

    static void StartUpSideBySide(BenchResults results)
    {
        if (RaylibPlatform.MissingDisplayReason() is string missing)
        {
            results.Note("service start-up: skipped, " + missing);
            return;
        }
        var (off, local) = MediansSideBySide(FirstFrame, StartRuns);
        results.Add("service: first frame, ostrelHost off, median", off, "ms");
        results.Add("service: first frame, ostrelHost local, median", local, "ms");
        results.Add("service: first frame, local − off (medians)", local - off, "ms", 0);
    }

    /// <summary>The medians of a measurement with `ostrelHost` "off" and "local", taken alternately so both see the same load.</summary>
    static (double Off, double Local) MediansSideBySide(Func<string, double> measure, int runs)
    {
        var off = new double[runs];
        var local = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            off[i] = measure("off");
            local[i] = measure("local");
        }
        Array.Sort(off);
        Array.Sort(local);
        return (off[runs / 2], local[runs / 2]);
    }

    static double FirstFrame(string ostrelHost)
    {
        var folder = Directory.CreateTempSubdirectory("tarnvale-bench-service-").FullName;
        try { return StartupBench.StartOnce(folder, ostrelHost).FirstFrame; }
        finally { Directory.Delete(folder, recursive: true); }
    }

    static void Memory(BenchResults results)
    {
        var (off, local) = MediansSideBySide(host => ResidentMegabytes(host).Growth, MemoryRuns);
        double pictures = ResidentMegabytes("local").Pictures;
        results.Add("service: resident growth over 6 s, ostrelHost off", off, "MB");
        results.Add("service: resident growth over 6 s, local, answered", local, "MB");
        results.Add("promotion: pictures held while the promotion shows", pictures, "MB");
        results.Add("service: resident memory the service costs, the shown pictures apart", local - off - pictures, "MB", 40);
    }

    /// <summary>The child's resident growth, and the megabytes of the promotion's pictures it holds (shown in the local run).</summary>
    static (double Growth, double Pictures) ResidentMegabytes(string ostrelHost)
    {
        string program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Tarnvale.Bench.exe" : "Tarnvale.Bench");
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(MemoryChildCommand);
        start.ArgumentList.Add(ostrelHost);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException("The memory child failed: " + output + errors.Result);
        var figures = output.TrimEnd().Split('\n')[^1].Split(' ');
        return (double.Parse(figures[0], CultureInfo.InvariantCulture), double.Parse(figures[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The child: the village, headless, settled for three seconds at 60 frames a second; then the session object as
    /// the game makes it and six more seconds (by then the local service has started and answered, and the promotion
    /// it sent is shown). Prints how many megabytes the resident memory grew from before the session to after it, and
    /// how many of them are the decoded pictures of the promotion and the badges.
    /// </summary>
    public static int MemoryChild(string ostrelHost)
    {
        using (var village = BusyStage.Village())
        {
            (GameSettings.Current.ostrelHost, GameSettings.Current.region) = (ostrelHost, UnaskedRegion);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < 3) Paced(village.Host);
            double before = ResidentAfterCollecting();
            var session = OstrelSessionContent.Build();
            clock.Restart();
            while (clock.Elapsed.TotalSeconds < 6) Paced(village.Host);
            if (ostrelHost == "local" && session.state != SessionLifeCycle.Status.ACCESS_SUCCESS)
                throw new InvalidOperationException("The local service did not answer: " + session.state);
            double grown = ResidentAfterCollecting() - before;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{grown:0.0} {PicturesShownMegabytes():0.0}"));
        }
        return 0;
    }

    /// <summary>The pixels of the promotion's and the badges' pictures shown in this run.</summary>
    static double PicturesShownMegabytes()
    {
        long bytes = 0;
        var addresses = PromotionData.crossPromotionData.resourceUrl.Concat(PromotionData.badgePool.Select(b => b.iconUrl));
        foreach (string address in addresses.Distinct())
            if (ImageTool.tryGetShown(Ostrel.Http.OstrelHttpConfig.resourceIdOf(address), out var picture)) bytes += picture.Pixels.Length;
        return bytes / (1024.0 * 1024.0);
    }

    /// <summary>The resident megabytes once the heap holds only what lives: an aggressive collection also gives the free memory back.</summary>
    static double ResidentAfterCollecting()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }

    static void DelayedAnswer(BenchResults results)
    {
        string folder = Directory.CreateTempSubdirectory("tarnvale-bench-delay-").FullName;
        var server = OstrelServer.StartAsync(new ServiceOptions { DataDir = folder, Faults = [Fault.Parse($"access,delay={DelayMs}")] }).GetAwaiter().GetResult();
        try
        {
            using var village = BusyStage.Village();
            for (int i = 0; i < 600; i++) Paced(village.Host);
            // The frames without the service run three times as long, so their slowest is a fair mark of this machine's noise.
            int frames = (int)(DelayMs / 1000.0 / FrameSeconds);
            var without = new FrameStats(frames * 3);
            for (int i = 0; i < frames * 3; i++) without.Add(Paced(village.Host));

            var settings = GameSettings.Current;
            (settings.ostrelHost, settings.ostrelCertificateSha256, settings.ostrelInstallReferrer, settings.region) = (server.Url, server.Fingerprint, "", UnaskedRegion);
            var session = OstrelSessionContent.Build();
            // The frames while the access answer is held back (the access request is out, its answer not yet in),
            // and apart from them the frames that start the session and take in the answers.
            var waiting = new FrameStats(frames * 3);
            var others = new FrameStats(frames * 3);
            var clock = Stopwatch.StartNew();
            while (session.state != SessionLifeCycle.Status.ACCESS_SUCCESS && clock.Elapsed.TotalSeconds < 3 * DelayMs / 1000.0)
            {
                var before = session.state;
                var frame = Paced(village.Host);
                bool held = before == SessionLifeCycle.Status.UUID_SUCCESS && session.state == SessionLifeCycle.Status.UUID_SUCCESS;
                (held ? waiting : others).Add(frame);
            }
            if (session.state != SessionLifeCycle.Status.ACCESS_SUCCESS) throw new InvalidOperationException("The delayed answer never came: " + session.state);
            results.Note($"delayed answer: {waiting.Count} frames waiting for it, {others.Count} others, {clock.Elapsed.TotalSeconds:0.0} s in all");
            results.Add("service: village frame, no service, slowest", without.Max, "ms");
            results.Add("service: village frame, no service, 99th percentile", without.Percentile(99), "ms");
            results.Add("service: village frame, answer held 5 s, slowest", waiting.Max, "ms", without.Max);
            results.Add("service: village frame, answer held 5 s, 99th pct", waiting.Percentile(99), "ms");
            results.Add("service: frames starting the session or taking an answer, slowest", others.Max, "ms");
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A region the consent question is not asked in: the village's ask settles it at once and the session runs.</summary>
    const string UnaskedRegion = "US";

    static void OverlayShown(BenchResults results)
    {
        string folder = Directory.CreateTempSubdirectory("tarnvale-bench-overlay-").FullName;
        var server = OstrelServer.StartAsync(new ServiceOptions { DataDir = folder }).GetAwaiter().GetResult();
        try
        {
            using var village = BusyStage.Village();
            var settings = GameSettings.Current;
            (settings.ostrelHost, settings.ostrelCertificateSha256, settings.ostrelInstallReferrer, settings.region) = (server.Url, server.Fingerprint, "", UnaskedRegion);
            OstrelSessionContent.Build();
            var controller = CrossPromotion.instance!;
            var clock = Stopwatch.StartNew();
            while (controller.state != CrossPromotion.Status.SHOW && clock.Elapsed.TotalSeconds < 20) Paced(village.Host);
            if (controller.state != CrossPromotion.Status.SHOW) throw new InvalidOperationException("The promotion never showed: " + controller.state);
            // The answers' last work (the exposure report, the pictures written to the cache) is done within these.
            for (int i = 0; i < 240; i++) Paced(village.Host);

            const int frames = 600;
            var shown = new FrameStats(frames);
            var platform = village.Platform;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                // A swipe back and forth across the slides every two seconds.
                int phase = i % 120;
                if (phase == 0) platform.PointerDown(900, 410);
                else if (phase < 30) platform.PointerMove(900 - phase * 15 * (i / 120 % 2 == 0 ? 1 : -1), 410);
                else if (phase == 30) platform.PointerUp();
                shown.Add(Paced(village.Host));
            }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            results.Add("promotion: village frame, slides shown and swiped, mean", shown.Mean, "ms");
            results.Add("promotion: village frame, slides shown and swiped, slowest", shown.Max, "ms");
            results.Add("promotion: allocated on the main thread per frame, shown", bytes / (double)frames, "bytes");
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>One frame at the game's 60 a second: its work is timed, then the rest of the frame is slept.</summary>
    static (long Start, long End) Paced(GameHost host)
    {
        long start = Stopwatch.GetTimestamp();
        host.Step();
        long end = Stopwatch.GetTimestamp();
        double left = FrameSeconds - (end - start) / (double)Stopwatch.Frequency;
        if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
        return (start, end);
    }
}
