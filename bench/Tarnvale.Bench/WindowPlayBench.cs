using System.Globalization;
using System.Text.Json.Nodes;
using Tarnvale.Cli;
using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Frame;

namespace Tarnvale.Bench;

/// <summary>
/// Ten minutes of play in the game's window at its own 60 frames a second: the built-in player rides stage after
/// stage from a new game (1 to 8 in turn, each entered from the village the way a portal does), and the collector's
/// gen-0 collections are counted from the moment the first stage stands (start-up, with its one compaction after the
/// art is uploaded, is over by then). A child process of the bench plays it; the bytes every frame allocated on the
/// main thread show what still allocates.
/// </summary>
static class WindowPlayBench
{
    public const string ChildCommand = "window-play";
    const double PlaySeconds = 600, VillageSeconds = 3;
    const int SettleFrames = 180, EventBytes = 2048;

    public static void Run(BenchResults results)
    {
        if (RaylibPlatform.MissingDisplayReason() is string missing)
        {
            results.Note("window play: skipped, " + missing);
            return;
        }
        using var folder = ChildProcess.Folder("tarnvale-bench-play-");
        var run = ChildProcess.Run(ChildProcess.Bench, [ChildCommand, PlaySeconds.ToString(CultureInfo.InvariantCulture)],
            new Dictionary<string, string> { ["TARNVALE_DATA_DIR"] = folder.Path });
        var line = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault(l => l.StartsWith('{'));
        if (run.ExitCode != 0 || line == null) throw new InvalidOperationException("The window play child failed: " + run.Output);
        var figures = JsonNode.Parse(line)!.AsObject();
        double frames = (double)figures["frames"]!;
        results.Note($"window play: {(double)figures["seconds"]!:0} s, {frames} frames, {(int)figures["runs"]!} stage runs, {(int)figures["sceneLoads"]!} scene loads");
        results.Add("play: gen-0 collections in 10 minutes of window play", (double)figures["gen0"]!, "collections", 0);
        results.Add("play: bytes allocated on the main thread, per frame", (double)figures["mainBytes"]! / frames, "bytes/frame");
        results.Add("play: share of frames allocating nothing", (double)figures["zeroFrames"]! / frames * 100, "%");
        results.Add("play: frames over 2 KB (events)", (double)figures["eventFrames"]!, "frames");
        results.Add("play: bytes of the frames over 2 KB, mean", (double)figures["eventBytes"]! / Math.Max(1, (double)figures["eventFrames"]!), "bytes");
        // Every change goes through "Loading", so a change is two loads; the new scene's objects are made in its first frames.
        results.Add("play: bytes allocated on the main thread per scene change", (double)figures["mainBytes"]! / Math.Max(1, (double)figures["sceneLoads"]! / 2), "bytes");
        results.Add("play: bytes allocated by every thread, per second", (double)figures["allBytes"]! / (double)figures["seconds"]!, "bytes/s");
        results.Note("  allocation samples (one a 100 KB) by type: " + (string?)figures["sampledTypes"]);
    }

    /// <summary>The child: plays for <paramref name="seconds"/> of real time after the first stage stands, then prints its figures as JSON.</summary>
    public static int Child(double seconds)
    {
        using var platform = new PilotedWindow(new RaylibPlatform(new RaylibPlatformOptions()));
        using var host = new GameHost(platform);
        GameContent.Register();
        GameContent.Start(host, 1);
        var pilot = new AutoplayPilot(platform.Script);
        int nextStage = 2, sceneLoads = 0, runs = 1;
        bool loaded = false;
        Scenes.Loaded += _ => loaded = true;
        for (int i = 0; i < SettleFrames; i++)
        {
            pilot.Step();
            host.Step();
        }
        using var sampler = new AllocationSampler();
        int gen0 = GC.CollectionCount(0);
        long allBefore = GC.GetTotalAllocatedBytes(precise: true);
        double start = Time.RealtimeSinceStartup, villageSince = double.NaN;
        long frames = 0, zeroFrames = 0, mainBytes = 0, eventFrames = 0, eventBytes = 0;
        while (Time.RealtimeSinceStartup - start < seconds && !host.HasEnded)
        {
            pilot.Step();
            loaded = false;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
            mainBytes += bytes;
            if (bytes == 0) zeroFrames++;
            if (bytes >= EventBytes)
            {
                eventFrames++;
                eventBytes += bytes;
            }
            if (loaded) sceneLoads++;
            // Back in the village after a run: a moment there, then the next stage through its portal's scene change.
            bool inVillage = Scenes.Active.Name == SceneManager.VillageSceneName;
            if (!inVillage) villageSince = double.NaN;
            else if (double.IsNaN(villageSince)) villageSince = Time.RealtimeSinceStartup;
            else if (Time.RealtimeSinceStartup - villageSince >= VillageSeconds)
            {
                villageSince = double.NaN;
                SceneManager.Instance!.changeScene(nextStage);
                nextStage = nextStage % GameContent.LastStage + 1;
                runs++;
            }
        }
        var figures = new JsonObject
        {
            ["seconds"] = Time.RealtimeSinceStartup - start,
            ["frames"] = frames,
            ["runs"] = runs,
            ["sceneLoads"] = sceneLoads,
            ["gen0"] = GC.CollectionCount(0) - gen0,
            ["mainBytes"] = mainBytes,
            ["zeroFrames"] = zeroFrames,
            ["eventFrames"] = eventFrames,
            ["eventBytes"] = eventBytes,
            ["allBytes"] = GC.GetTotalAllocatedBytes(precise: true) - allBefore,
            ["sampledTypes"] = sampler.Top(12),
        };
        Console.WriteLine(figures.ToJsonString());
        return 0;
    }
}
