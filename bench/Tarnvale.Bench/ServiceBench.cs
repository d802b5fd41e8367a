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
/// the service off; and the frames while the service holds back its access answer for five seconds.
/// </summary>
static class ServiceBench
{
    public const string MemoryChildCommand = "service-memory-child";
    const int StartRuns = 7, MemoryRuns = 3, DelayMs = 5000;
    const double FrameSeconds = 1.0 / 60;

    public static void Run(BenchResults results)
    {
        if (Environment.GetEnvironmentVariable("TARNVALE_BENCH_SERVICE_PART") is "memory") { Memory(results); return; }
        StartUpSideBySide(results);
        Memory(results);
        DelayedAnswer(results);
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
        var (off, local) = MediansSideBySide(ResidentMegabytes, MemoryRuns);
        results.Add("service: resident growth over 6 s, ostrelHost off", off, "MB");
        results.Add("service: resident growth over 6 s, local, answered", local, "MB");
        results.Add("service: resident memory the service costs", local - off, "MB", 40);
    }

    static double ResidentMegabytes(string ostrelHost)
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
        return double.Parse(output.TrimEnd().Split('\n')[^1], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The child: the village, headless, settled for three seconds at 60 frames a second; then the session object as
    /// the game makes it and six more seconds (by then the local service has started and answered). Prints how
    /// many megabytes the resident memory grew from before the session to after it.
    /// </summary>
    public static int MemoryChild(string ostrelHost)
    {
        using (var village = BusyStage.Village())
        {
            GameSettings.Current.ostrelHost = ostrelHost;
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < 3) Paced(village.Host);
            double before = ResidentAfterCollecting();
            var session = OstrelSessionContent.Build();
            clock.Restart();
            while (clock.Elapsed.TotalSeconds < 6) Paced(village.Host);
            if (ostrelHost == "local" && session.state != SessionLifeCycle.Status.ACCESS_SUCCESS)
                throw new InvalidOperationException("The local service did not answer: " + session.state);
            Console.WriteLine((ResidentAfterCollecting() - before).ToString("0.0", CultureInfo.InvariantCulture));
        }
        return 0;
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
            (settings.ostrelHost, settings.ostrelCertificateSha256, settings.ostrelInstallReferrer) = (server.Url, server.Fingerprint, "");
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
