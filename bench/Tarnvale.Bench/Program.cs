namespace Tarnvale.Bench;

/// <summary>
/// Measures the game on this machine: `update` (busy-scene frame cost and allocations), `knight` (the knight stage's
/// knife rains), `draw` (engine against raw Raylib, needs a display), `village` (the village with everything placed, a portal's opening, the change to a stage), `startup` (needs a
/// display), `scene`, `save`,
/// `inventory`, `pets` (a stage with a pet, the hatching show, the box reveal), `service` (its start-up part needs a display), or `all`. Run it in Release.
/// </summary>
public static class Program
{
    const string Usage = "usage: Tarnvale.Bench all|update|village|knight|played|draw|startup|scene|save|inventory|pets|service [--json]";

    public static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] == StartupBench.ChildCommand) return StartupBench.Child();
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
            ("update", UpdateBench.Run), ("village", VillageBench.Run), ("knight", KnightStageBench.Run), ("played", PlayedStageBench.Run),
            ("scene", SceneChangeBench.Run), ("save", SaveBench.Run), ("startup", StartupBench.Run), ("draw", DrawBench.Run),
            ("inventory", InventoryBench.Run), ("pets", PetBench.Run), ("service", ServiceBench.Run),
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
