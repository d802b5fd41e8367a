namespace Tarnvale.Tests.Sound;

/// <summary>Level and spectrum measures of a sound, in fractions of full scale, for checks where nobody can listen.</summary>
internal static class AudioStats
{
    public static float[] ToFloats(short[] samples)
    {
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) result[i] = samples[i] / 32768f;
        return result;
    }

    public static float Peak(ReadOnlySpan<float> x)
    {
        var peak = 0f;
        foreach (var v in x) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> x)
    {
        var sum = 0.0;
        foreach (var v in x) sum += v * v;
        return (float)Math.Sqrt(sum / Math.Max(1, x.Length));
    }

    public static float Mean(ReadOnlySpan<float> x)
    {
        var sum = 0.0;
        foreach (var v in x) sum += v;
        return (float)(sum / Math.Max(1, x.Length));
    }

    /// <summary>Pitch of a periodic sound from its rising zero crossings.</summary>
    public static float ZeroCrossingHz(ReadOnlySpan<float> x, int sampleRate)
    {
        int first = -1, last = -1, count = 0;
        for (var i = 1; i < x.Length; i++)
        {
            if (x[i - 1] < 0 && x[i] >= 0)
            {
                if (first < 0) first = i; else count++;
                last = i;
            }
        }
        return count == 0 ? 0 : count * sampleRate / (float)(last - first);
    }

    /// <summary>Share of the energy below <paramref name="cutoffHz"/>, split by a two-pole low-pass run both ways.</summary>
    public static float ShareBelow(ReadOnlySpan<float> x, float cutoffHz, int sampleRate)
    {
        var low = x.ToArray();
        var a = MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        for (var pass = 0; pass < 2; pass++)
        {
            float state = 0;
            for (var i = 0; i < low.Length; i++) low[i] = state = (1 - a) * low[i] + a * state;
            Array.Reverse(low);
        }
        var total = 0.0;
        var below = 0.0;
        for (var i = 0; i < x.Length; i++)
        {
            total += x[i] * x[i];
            below += low[i] * low[i];
        }
        return total == 0 ? 0 : (float)(below / total);
    }

    /// <summary>The given quantile (0 to 1) of the sample-to-sample jumps.</summary>
    public static float JumpQuantile(ReadOnlySpan<float> x, double quantile)
    {
        var jumps = new float[x.Length - 1];
        for (var i = 1; i < x.Length; i++) jumps[i - 1] = MathF.Abs(x[i] - x[i - 1]);
        Array.Sort(jumps);
        return jumps[(int)(quantile * (jumps.Length - 1))];
    }

    /// <summary>The given quantile of |second difference|: how sharply the slope turns, which is what a click is.</summary>
    public static float BendQuantile(ReadOnlySpan<float> x, double quantile)
    {
        var bends = new float[x.Length - 2];
        for (var i = 2; i < x.Length; i++) bends[i - 2] = MathF.Abs(x[i] - 2 * x[i - 1] + x[i - 2]);
        Array.Sort(bends);
        return bends[(int)(quantile * (bends.Length - 1))];
    }
}
