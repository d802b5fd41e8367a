namespace Tarnvale.Tests.Art;

/// <summary>Relative luminance and contrast ratio of sRGB colours, as screen readability guidelines measure them.</summary>
internal static class Contrast
{
    static readonly double[] linear = BuildLinear();

    static double[] BuildLinear()
    {
        var table = new double[256];
        for (int i = 0; i < 256; i++)
        {
            double c = i / 255.0;
            table[i] = c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }
        return table;
    }

    /// <summary>0 for black to 1 for white.</summary>
    public static double Luminance(byte r, byte g, byte b) => 0.2126 * linear[r] + 0.7152 * linear[g] + 0.0722 * linear[b];

    /// <summary>From 1 (the same light) to 21 (black on white), whichever of the two is the lighter.</summary>
    public static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
}
