using System.Diagnostics;

namespace Tarnvale.Bench;

/// <summary>Timings of repeated runs of one thing, in milliseconds, with their mean and high percentiles.</summary>
sealed class FrameStats
{
    readonly double[] samples;
    int count;

    public FrameStats(int capacity) => samples = new double[capacity];

    public int Count => count;

    public void Add((long Start, long End) span) => Add(span.Start, span.End);

    public void Add(long startTimestamp, long endTimestamp) => samples[count++] = (endTimestamp - startTimestamp) * 1000.0 / Stopwatch.Frequency;

    public double Mean
    {
        get
        {
            double sum = 0;
            for (int i = 0; i < count; i++) sum += samples[i];
            return count == 0 ? 0 : sum / count;
        }
    }

    /// <summary>The value below which <paramref name="percent"/> % of the samples lie (nearest rank).</summary>
    public double Percentile(double percent)
    {
        if (count == 0) return 0;
        var sorted = samples.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * count) - 1;
        return sorted[Math.Clamp(rank, 0, count - 1)];
    }

    public double Max => Percentile(100);
}
