namespace Tarnvale.Content.Sound;

/// <summary>
/// A two-pole state-variable filter in its trapezoidal form, which stays stable for any cutoff below Nyquist
/// and may be retuned from sample to sample (for sweeps).
/// </summary>
internal struct StateVariableFilter
{
    float a1, a2, a3, k;
    float ic1, ic2;

    public void Tune(float cutoffHz, float q, int sampleRate)
    {
        var fc = Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f);
        var g = MathF.Tan(MathF.PI * fc / sampleRate);
        k = 1f / MathF.Max(q, 0.1f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample; returns the low-pass output and gives the high-pass one.</summary>
    public float Process(float x, out float high)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        high = x - k * v1 - v2;
        return v2;
    }
}
