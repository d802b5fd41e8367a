/*
 * Reduces a set of measurements to its least, middle and greatest by sorting a copy, and prints
 * the three in that order.
 */
namespace Tarnvale.Bench;

/// <summary>The least, middle and greatest of a set of figures.</summary>
readonly record struct Spread(double Min, double Median, double Max)
{
    public static Spread Of(IReadOnlyList<double> values)
    {
        // No figures give NaN for all three, since the indexing below would throw on an empty
        // array.
        if (values.Count == 0) return new Spread(double.NaN, double.NaN, double.NaN);
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int n = sorted.Length;
        // An even count averages the two middle figures: 1, 2, 4, 9 gives (2 + 4) / 2 = 3.
        double median = n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
        return new Spread(sorted[0], median, sorted[^1]);
    }

    public override string ToString() => $"{Min:0.###} / {Median:0.###} / {Max:0.###}";
}
