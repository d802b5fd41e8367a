using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Particles;

/// <summary>A colour key of a <see cref="Gradient"/>: red, green and blue at a time 0..1 (the alpha is ignored).</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

/// <summary>An opacity key of a <see cref="Gradient"/>: alpha 0..1 at a time 0..1.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>
/// A colour over a span 0..1: colour and opacity keys, each blended linearly between neighbours and held at
/// the first and last key. Immutable, so one gradient may be shared by many systems and template copies.
/// </summary>
public sealed class Gradient
{
    readonly GradientColorKey[] colorKeys;
    readonly GradientAlphaKey[] alphaKeys;

    /// <summary>With no colour keys the colour is white; with no opacity keys it is opaque.</summary>
    public Gradient(ReadOnlySpan<GradientColorKey> colorKeys, ReadOnlySpan<GradientAlphaKey> alphaKeys)
    {
        this.colorKeys = colorKeys.ToArray();
        this.alphaKeys = alphaKeys.ToArray();
        Array.Sort(this.colorKeys, static (x, y) => x.Time.CompareTo(y.Time));
        Array.Sort(this.alphaKeys, static (x, y) => x.Time.CompareTo(y.Time));
    }

    /// <summary>A straight blend from one colour (with its alpha) to another.</summary>
    public static Gradient Between(Color start, Color end) => new(
        [new GradientColorKey(start, 0f), new GradientColorKey(end, 1f)],
        [new GradientAlphaKey(start.a, 0f), new GradientAlphaKey(end.a, 1f)]);

    public ReadOnlySpan<GradientColorKey> ColorKeys => colorKeys;
    public ReadOnlySpan<GradientAlphaKey> AlphaKeys => alphaKeys;

    public Color Evaluate(float time)
    {
        var rgb = EvaluateColor(time);
        return new Color(rgb.r, rgb.g, rgb.b, EvaluateAlpha(time));
    }

    Color EvaluateColor(float time)
    {
        var keys = colorKeys;
        if (keys.Length == 0) return Color.White;
        if (time <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, Fraction(keys[i - 1].Time, keys[i].Time, time));
        return keys[^1].Color;
    }

    float EvaluateAlpha(float time)
    {
        var keys = alphaKeys;
        if (keys.Length == 0) return 1f;
        if (time <= keys[0].Time) return keys[0].Alpha;
        for (int i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
            {
                float a = keys[i - 1].Alpha;
                return a + (keys[i].Alpha - a) * Fraction(keys[i - 1].Time, keys[i].Time, time);
            }
        return keys[^1].Alpha;
    }

    internal static float Fraction(float from, float to, float time) => to > from ? (time - from) / (to - from) : 1f;
}
