using System.Diagnostics.Tracing;

namespace Tarnvale.Bench;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB allocated, naming the type of the object that crossed
/// the mark), counted by type while it lives: a picture of what allocates, without a profiler.
/// </summary>
sealed class AllocationSampler : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    readonly Dictionary<string, int> byType = new(StringComparer.Ordinal);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
        int at = e.PayloadNames.IndexOf("TypeName");
        string type = at >= 0 ? e.Payload![at]?.ToString() ?? "?" : "?";
        lock (byType) byType[type] = byType.GetValueOrDefault(type) + 1;
    }

    /// <summary>The most sampled types with their counts, most first.</summary>
    public string Top(int count)
    {
        lock (byType) return string.Join(", ", byType.OrderByDescending(p => p.Value).Take(count).Select(p => $"{p.Key} ×{p.Value}"));
    }
}
