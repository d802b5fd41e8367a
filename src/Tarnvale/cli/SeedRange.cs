/*
 * Holds an inclusive range of seeds and converts it from and to text, refusing malformed, reversed
 * or too long ranges.
 */
using System.Globalization;

namespace Tarnvale.Cli;

/// <summary>The seeds `--balance` plays, written "A..B" (both included; "5" alone is 5..5).</summary>
public sealed record SeedRange(int First, int Last)
{
    public static readonly SeedRange Default = new(1, 8);

    /// <summary>At most this many seeds in one report.</summary>
    public const int MostSeeds = 256;

    public int Count => Last - First + 1;

    public static bool TryParse(string text, out SeedRange? range)
    {
        range = null;
        var parts = text.Split("..");
        // "1..2..3" splits into three parts and is refused.
        if (parts.Length is < 1 or > 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int first)) return false;
        int last = first;
        if (parts.Length == 2 && !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out last)) return false;
        // Computed as long because the full int range holds 4294967296 seeds, which would wrap to
        // 0 as an int and pass; 1..256 is accepted, 1..257 is not.
        if (last < first || (long)last - first + 1 > MostSeeds) return false;
        range = new SeedRange(first, last);
        return true;
    }

    /// <summary>
    /// A single seed prints as "5..5", which TryParse reads back as the same range.
    /// </summary>
    public override string ToString() => First.ToString(CultureInfo.InvariantCulture) + ".." + Last.ToString(CultureInfo.InvariantCulture);
}
