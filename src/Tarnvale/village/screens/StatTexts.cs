using System.Globalization;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Tarnvale.Village;

/// <summary>
/// How the collection screens write stats: whole numbers, tenths, and the change a choice would bring, which is
/// shown only when it matters (whole stats when not 0, tenths from ±0.1 on), with its sign and in the colour of
/// its direction.
/// </summary>
public static class StatTexts
{
    /// <summary>A change of a fractional stat smaller than this is no change.</summary>
    public const float SmallestChange = 0.1f;

    public static string whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string tenths(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>"+" or "-" and the size of the change.</summary>
    public static string signedWhole(int change) => (change < 0 ? "-" : "+") + whole(Math.Abs(change));

    /// <summary>"+" or "-", the size of the change with one decimal, then <paramref name="unit"/>.</summary>
    public static string signedTenths(float change, string unit) => (change < 0 ? "-" : "+") + tenths(MathF.Abs(change)) + unit;

    /// <summary>Shows the change of a whole stat, or hides the label when there is none.</summary>
    public static void showChange(Label? label, int change, Color up, Color down)
    {
        if (label == null) return;
        bool shown = change != 0;
        label.GameObject.SetActive(shown);
        if (!shown) return;
        label.Text = signedWhole(change);
        label.Color = change > 0 ? up : down;
    }

    /// <summary>Shows the change of a fractional stat from ±0.1 on, or hides the label.</summary>
    public static void showChange(Label? label, float change, string unit, Color up, Color down)
    {
        if (label == null) return;
        bool shown = change >= SmallestChange || change <= -SmallestChange;
        label.GameObject.SetActive(shown);
        if (!shown) return;
        label.Text = signedTenths(change, unit);
        label.Color = change > 0 ? up : down;
    }
}
