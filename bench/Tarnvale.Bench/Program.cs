namespace Tarnvale.Bench;

/// <summary>
/// Measures the game on this machine: `update` (busy-scene frame cost and allocations), `enemies` (1,000 enemies),
/// `village` (the village with everything placed, a portal's opening, the change to a stage), `knight` (the knight
/// stage's knife rains), `played`, `scene`, `save`, `inventory`, `pets` (a stage with a pet, the hatching show, the
/// box reveal), `headless` (whole headless runs on one processor), `memory` (resident memory; the window part needs a
/// display), `startup` and `draw` (need a display), `service` (its start-up part needs a display), `play` (ten
/// minutes of window play, needs a display), `campaign` (the campaign player's game-seconds per real second), or `all`. Run it in Release.
/// </summary>
public static class Program
{
    const string Usage = "usage: Tarnvale.Bench all|update|enemies|village|knight|played|scene|save|inventory|pets|headless|memory|startup|draw|service|play|campaign [--json]";

    public static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] == StartupBench.ChildCommand) return StartupBench.Child();
        if (args.Length == 1 && args[0] == BareRaylib.FirstFrameCommand) return BareRaylib.FirstFrame();
        if (args.Length == 2 && args[0] == BareRaylib.ScreenshotCommand) return BareRaylib.Screenshot(args[1]);
        if (args.Length == 2 && args[0] == BareRaylib.SpritesCommand) return BareRaylib.Sprites(double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
        if (args.Length == 2 && args[0] == WindowPlayBench.ChildCommand) return WindowPlayBench.Child(double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
        if (args.Length == 2 && args[0] == ServiceBench.MemoryChildCommand) return ServiceBench.MemoryChild(args[1]);
        if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] != "--json"))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var results = new BenchResults();
        bool all = args[0] == "all";
        bool known = false;
        foreach (var (name, run) in new (string, Action<BenchResults>)[]
        {
            ("update", UpdateBench.Run), ("enemies", ManyEnemiesBench.Run), ("village", VillageBench.Run), ("knight", KnightStageBench.Run),
            ("played", PlayedStageBench.Run), ("scene", SceneChangeBench.Run), ("save", SaveBench.Run), ("inventory", InventoryBench.Run),
            ("pets", PetBench.Run), ("headless", HeadlessBench.Run), ("memory", MemoryBench.Run), ("startup", StartupBench.Run),
            ("draw", DrawBench.Run), ("service", ServiceBench.Run), ("play", WindowPlayBench.Run), ("campaign", CampaignBench.Run),
        })
        {
            if (!all && args[0] != name) continue;
            known = true;
            // Each measurement starts on a collected heap, not on what the one before it left behind.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            run(results);
        }
        if (!known)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (args.Length == 2) Console.WriteLine(results.ToJson());
        return 0;
    }
}
