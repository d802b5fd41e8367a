namespace Tarnvale.Engine.Particles;

/// <summary>One key of a <see cref="LifetimeCurve"/>: a value at a time 0..1 of a particle's life.</summary>
public readonly record struct CurveKey(float Time, float Value);

/// <summary>
/// A multiplier over a particle's life (0 = born, 1 = dies): keys blended linearly, held at the first and last key.
/// Immutable, so one curve may be shared.
/// </summary>
public sealed class LifetimeCurve
{
    readonly CurveKey[] keys;

    public LifetimeCurve(params ReadOnlySpan<CurveKey> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = keys.ToArray();
        Array.Sort(this.keys, static (x, y) => x.Time.CompareTo(y.Time));
    }

    /// <summary>A straight line from the start multiplier at birth to the end multiplier at death.</summary>
    public static LifetimeCurve Linear(float start, float end) => new(new CurveKey(0f, start), new CurveKey(1f, end));

    public ReadOnlySpan<CurveKey> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
            {
                float v = keys[i - 1].Value;
                return v + (keys[i].Value - v) * Gradient.Fraction(keys[i - 1].Time, keys[i].Time, time);
            }
        return keys[^1].Value;
    }
}
