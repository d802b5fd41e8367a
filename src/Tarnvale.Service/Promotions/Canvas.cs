/*
 * Draws simple shapes straight into a byte array, four bytes per pixel. The shapes work out their
 * pixels and pass them to Set, which overwrites, or Blend, which mixes with what is there, so
 * later calls cover earlier ones. Both drop coordinates outside the picture, so a shape may run
 * over its edges. RoundCorners edits the alpha bytes directly and belongs at the end, since
 * painting a corner again makes it solid.
 */
namespace Tarnvale.Service.Promotions;

/// <summary>An RGBA picture being painted (rows from the top), with the few shapes the promotion pictures need.</summary>
sealed class Canvas
{
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Colours are 0xAARRGGBB.</summary>
    public static uint Mix(uint a, uint b, float t)
    {
        // The result is opaque whatever alpha a and b have; a channel of 0 mixed with 255 at 0.5
        // gives 128.
        t = Math.Clamp(t, 0f, 1f);
        uint Channel(int shift) => (uint)MathF.Round(((a >> shift) & 0xFF) * (1 - t) + ((b >> shift) & 0xFF) * t) << shift;
        return 0xFF000000u | Channel(16) | Channel(8) | Channel(0);
    }

    public void Set(int x, int y, uint colour)
    {
        // A negative coordinate cast to uint becomes huge, so one comparison per axis rejects both
        // sides.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = (byte)(colour >> 16);
        Pixels[i + 1] = (byte)(colour >> 8);
        Pixels[i + 2] = (byte)colour;
        Pixels[i + 3] = (byte)(colour >> 24);
    }

    public void Blend(int x, int y, uint colour, float amount)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || amount <= 0) return;
        int i = (y * Width + x) * 4;
        uint under = 0xFF000000u | (uint)Pixels[i] << 16 | (uint)Pixels[i + 1] << 8 | Pixels[i + 2];
        Set(x, y, Mix(under, colour, amount));
    }

    public void VerticalGradient(int top, int bottom, uint from, uint to)
    {
        for (int y = Math.Max(0, top); y < Math.Min(Height, bottom); y++)
        {
            // Dividing by the rows less one gives the last row exactly the end colour (539 / 539
            // for 0 to 540); the Max keeps a one-row gradient from dividing by zero.
            uint colour = Mix(from, to, (y - top) / (float)Math.Max(1, bottom - top - 1));
            for (int x = 0; x < Width; x++) Set(x, y, colour);
        }
    }

    public void Rect(float left, float top, float width, float height, uint colour)
    {
        for (int y = (int)top; y < (int)(top + height); y++)
            for (int x = (int)left; x < (int)(left + width); x++) Set(x, y, colour);
    }

    /// <summary>A disc with a one-pixel soft edge.</summary>
    public void Disc(float cx, float cy, float radius, uint colour)
    {
        // With radius 10, a pixel 9.5 from the centre is fully covered, one at 10 by half and one
        // at 10.5 not at all, so the box reaches a pixel past the radius.
        for (int y = (int)(cy - radius - 1); y <= (int)(cy + radius + 1); y++)
            for (int x = (int)(cx - radius - 1); x <= (int)(cx + radius + 1); x++)
                Blend(x, y, colour, radius + 0.5f - MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)));
    }

    public void Ellipse(float cx, float cy, float rx, float ry, uint colour, bool lowerHalfOnly = false)
    {
        for (int y = (int)(lowerHalfOnly ? cy : cy - ry); y <= (int)(cy + ry); y++)
            for (int x = (int)(cx - rx); x <= (int)(cx + rx); x++)
            {
                float dx = (x - cx) / rx, dy = (y - cy) / ry;
                if (dx * dx + dy * dy <= 1) Set(x, y, colour);
            }
    }

    /// <summary>A soft light that fades from <paramref name="strength"/> at its centre to nothing at its radius.</summary>
    public void Glow(float cx, float cy, float radius, uint colour, float strength)
    {
        for (int y = (int)(cy - radius); y <= (int)(cy + radius); y++)
            for (int x = (int)(cx - radius); x <= (int)(cx + radius); x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius;
                // Squaring the falloff gathers the light in the middle: halfway out, a quarter of
                // the strength is left.
                if (d < 1) Blend(x, y, colour, strength * (1 - d) * (1 - d));
            }
    }

    /// <summary>Rolling hills filled to the bottom: their top wanders around <paramref name="baseline"/>.</summary>
    public void Hills(float baseline, float amplitude, float frequency, float phase, uint colour)
    {
        for (int x = 0; x < Width; x++)
        {
            // Rows count downwards, so subtracting raises the hill. The two sines together stay
            // within 1.5 amplitudes of the baseline.
            float top = baseline - amplitude * (MathF.Sin(x * frequency + phase) + 0.5f * MathF.Sin(x * frequency * 2.7f + phase * 1.9f));
            for (int y = Math.Max(0, (int)top); y < Height; y++) Set(x, y, colour);
        }
    }

    /// <summary>Darkens the edges a little.</summary>
    public void Vignette(float strength)
    {
        float cx = Width / 2f, cy = Height / 2f;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float dx = (x - cx) / cx, dy = (y - cy) / cy;
                // The squared distance is 0 at the centre and 2 in a corner, so nothing darkens
                // below 0.3 and a corner gets 0.85 of the strength.
                Blend(x, y, 0xFF000000, strength * MathF.Max(0, (dx * dx + dy * dy) * 0.5f - 0.15f));
            }
    }

    /// <summary>Makes the corners outside a rounded square transparent.</summary>
    public void RoundCorners(float radius)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // qx and qy are how far the pixel's centre lies beyond the square that remains
                // when the radius is taken off each side. Along a straight edge one is 0 and the
                // other at most radius - 0.5, so only corners fade.
                float qx = MathF.Max(0, MathF.Abs(x + 0.5f - Width / 2f) - (Width / 2f - radius));
                float qy = MathF.Max(0, MathF.Abs(y + 0.5f - Height / 2f) - (Height / 2f - radius));
                float outside = MathF.Sqrt(qx * qx + qy * qy) - radius;
                if (outside > 0) Pixels[(y * Width + x) * 4 + 3] = (byte)(255 * Math.Clamp(1 - outside, 0, 1));
            }
    }
}
