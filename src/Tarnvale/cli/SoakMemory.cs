using System.Text.Json.Nodes;

namespace Tarnvale.Cli;

/// <summary>
/// The managed heap after a full collection, once every game-minute. The level after the first minute (with the
/// background sound synthesis finished, so its clips are counted from the start) is the baseline; memory is
/// flat while no later level lies more than <see cref="AllowedGrowth"/> above it.
/// </summary>
public sealed class SoakMemory
{
    public const double AllowedGrowth = 0.05;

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

    public bool IsFlat => Growth <= AllowedGrowth;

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
