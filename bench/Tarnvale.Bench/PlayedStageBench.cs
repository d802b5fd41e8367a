using Tarnvale.Cli;
using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;

namespace Tarnvale.Bench;

/// <summary>
/// Bytes allocated while the built-in player plays stage 1 from a new game, from the rider's first ride to the
/// end of the run: what real play costs beyond the held busy scene. Frames over 2 KB are events (a store's
/// change of dress and its save, the end of the run, a pool's first use), counted apart from the rest.
/// </summary>
static class PlayedStageBench
{
    const int Runs = 4, SettleFrames = 200, MaxFrames = 20_000, EventBytes = 2048;

    public static void Run(BenchResults results)
    {
        using var data = new BenchData();
        long frames = 0, allocating = 0, small = 0, events = 0, eventBytes = 0;
        for (int run = 0; run < Runs; run++)
        {
            var platform = new HeadlessPlatform();
            using var host = new GameHost(platform);
            GameContent.Register();
            GameRandom.Seed(1 + run);
            GameContent.Start(host, 1);
            var pilot = new AutoplayPilot(platform);
            for (int i = 0; i < SettleFrames; i++) Step(pilot, host);
            for (int i = 0; i < MaxFrames && pilot.Scene is { } scene && !scene.isGameEnded(); i++)
            {
                long bytes = Step(pilot, host);
                frames++;
                if (bytes == 0) continue;
                allocating++;
                if (bytes < EventBytes) small += bytes;
                else
                {
                    events++;
                    eventBytes += bytes;
                }
            }
        }
        results.Note($"stage 1 played by the built-in player: {Runs} runs, {frames} frames, {allocating} of them allocating, {events} over {EventBytes} bytes");
        results.Add("alloc: stage 1 played, every frame", (small + eventBytes) / (double)frames, "bytes/frame");
        results.Add("alloc: stage 1 played, frames under 2 KB", small / (double)frames, "bytes/frame");
        results.Add("alloc: stage 1 played, frames over 2 KB, mean", events == 0 ? 0 : eventBytes / (double)events, "bytes");
    }

    static long Step(AutoplayPilot pilot, GameHost host)
    {
        pilot.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
