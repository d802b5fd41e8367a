using Tarnvale.Engine.Audio;

namespace Tarnvale.Content.Sound;

/// <summary>Whole-buffer steps shared by effects and music.</summary>
internal static class Signal
{
    /// <summary>Pole of the offset blocker: a high-pass near 20 Hz, below anything the game plays.</summary>
    const float DcPole = 1f - 2f * MathF.PI * 20f / SfxSynth.SampleRate;

    /// <summary>
    /// Removes any constant offset. One pass suits a sound with silence before it; a loop takes two, so that the
    /// filter enters the second pass already carrying the loop's own end and the result stays seamless.
    /// </summary>
    public static void BlockDc(float[] buffer, int passes)
    {
        float lastIn = passes > 1 ? buffer[^1] : 0f, lastOut = 0f;
        var source = passes > 1 ? (float[])buffer.Clone() : buffer;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < buffer.Length; i++)
            {
                var x = source[i];
                lastOut = x - lastIn + DcPole * lastOut;
                lastIn = x;
                buffer[i] = lastOut;
            }
        }
    }

    /// <summary>Scales the buffer so that its loudest sample reaches <paramref name="peak"/> (of full scale).</summary>
    public static void Normalise(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var x in buffer) max = MathF.Max(max, MathF.Abs(x));
        if (max <= 0f) return;
        var scale = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }

    public static AudioClip ToClip(string name, float[] buffer)
    {
        var pcm = new short[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(buffer[i] * short.MaxValue), short.MinValue, short.MaxValue);
        return new AudioClip(name, pcm, SfxSynth.SampleRate);
    }
}
