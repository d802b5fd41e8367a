using System.Text.Json.Nodes;

namespace Tarnvale.Cli;

/// <summary>
/// The managed heap after a full collection, once every game-minute. The level after the first minute is the
/// baseline (a headless run synthesises no sound, so no clips arrive later to count as growth); memory is
/// flat while no later level lies more than <see cref="AllowedGrowth"/> of it, and at least
/// <see cref="AllowedGrowthFloorBytes"/>, above it. The floor is a scene's own objects: a headless run holds neither
/// the art's pixels nor the sound, so its heap is a few megabytes, and the largest stage holds about 3 MB more than
/// the village.
/// </summary>
public sealed class SoakMemory
{
    public const double AllowedGrowth = 0.05;
    public const long AllowedGrowthFloorBytes = 4 << 20;

    readonly List<long> levels = new();

    public long Baseline => levels.Count > 0 ? levels[0] : 0;
    public long Last => levels.Count > 0 ? levels[^1] : 0;
    public int Samples => levels.Count;

    public long Highest
    {
        get
        {
            long max = 0;
            foreach (long level in levels) max = Math.Max(max, level);
            return max;
        }
    }

    /// <summary>The largest growth over the baseline, as a fraction of it.</summary>
    public double Growth => Baseline > 0 ? (Highest - Baseline) / (double)Baseline : 0;

    public bool IsFlat => Highest - Baseline <= Math.Max(AllowedGrowth * Baseline, AllowedGrowthFloorBytes);

    /// <summary>Collects everything that can go, then notes the heap's size.</summary>
    public void Sample()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Note(GC.GetTotalMemory(forceFullCollection: false));
    }

    /// <summary>Notes a heap level measured by the caller.</summary>
    internal void Note(long bytes) => levels.Add(bytes);

    public void WriteTo(JsonObject summary)
    {
        summary["heapSamples"] = levels.Count;
        summary["heapBaselineBytes"] = Baseline;
        summary["heapFinalBytes"] = Last;
        summary["heapHighestBytes"] = Highest;
        summary["heapGrowthPercent"] = Math.Round(Growth * 100, 2);
        summary["memoryFlat"] = IsFlat;
    }
}
