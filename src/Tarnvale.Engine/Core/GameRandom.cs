namespace Tarnvale.Engine.Core;

/// <summary>
/// The game's one random source. Integer ranges are a..b−1, float ranges a..b with both ends possible.
/// Tests seed it or script the next values it returns.
/// </summary>
public static class GameRandom
{
    static Random random = new();
    static readonly Queue<float> scriptedFloats = new();
    static readonly Queue<int> scriptedInts = new();

    /// <summary>Restarts the source from a seed, dropping any scripted values.</summary>
    public static void Seed(int seed)
    {
        random = new Random(seed);
        scriptedFloats.Clear();
        scriptedInts.Clear();
    }

    /// <summary>The next integer draws return these values in order (each is checked against its range).</summary>
    public static void ScriptInts(params int[] values)
    {
        foreach (var v in values) scriptedInts.Enqueue(v);
    }

    /// <summary>The next float draws return these values in order (each is checked against its range).</summary>
    public static void ScriptFloats(params float[] values)
    {
        foreach (var v in values) scriptedFloats.Enqueue(v);
    }

    /// <summary>True while scripted values are waiting to be drawn.</summary>
    public static bool HasScriptedValues => scriptedInts.Count > 0 || scriptedFloats.Count > 0;

    /// <summary>Drops scripted values that were never drawn.</summary>
    public static void ClearScript()
    {
        scriptedFloats.Clear();
        scriptedInts.Clear();
    }

    /// <summary>A uniform integer with a ≤ v &lt; b; a when a ≥ b.</summary>
    public static int Range(int a, int b)
    {
        if (scriptedInts.Count > 0)
        {
            int v = scriptedInts.Dequeue();
            // An empty range can only give a, so a scripted value for it must be a as well.
            int hi = a < b ? b - 1 : a;
            if (v < a || v > hi)
                throw new InvalidOperationException($"Scripted int {v} is outside the drawn range {a}..{hi}.");
            return v;
        }
        return a >= b ? a : random.Next(a, b);
    }

    /// <summary>A uniform float with a ≤ v ≤ b (both ends possible).</summary>
    public static float Range(float a, float b)
    {
        if (scriptedFloats.Count > 0)
        {
            float v = scriptedFloats.Dequeue();
            float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
            if (v < lo || v > hi)
                throw new InvalidOperationException($"Scripted float {v} is outside the drawn range {a}..{b}.");
            return v;
        }
        // 2^24 + 1 equally spaced steps so that both a and b can come out.
        const int steps = 1 << 24;
        float t = random.Next(steps + 1) / (float)steps;
        return a + (b - a) * t;
    }

    /// <summary>A uniform float in 0..1, both ends possible.</summary>
    public static float Value => Range(0f, 1f);
}
