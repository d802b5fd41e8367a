namespace Tarnvale.Content.Art;

/// <summary>A painted colour in bytes; the painters work in bytes because the textures hold bytes.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);
    public static readonly Rgba White = new(255, 255, 255);

    public static Rgba Of(int r, int g, int b, int a = 255) =>
        new((byte)Math.Clamp(r, 0, 255), (byte)Math.Clamp(g, 0, 255), (byte)Math.Clamp(b, 0, 255), (byte)Math.Clamp(a, 0, 255));

    /// <summary>From 0xRRGGBB.</summary>
    public static Rgba Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public Rgba WithAlpha(int a) => new(R, G, B, (byte)Math.Clamp(a, 0, 255));

    public static Rgba Lerp(Rgba from, Rgba to, float t) => Of(
        (int)MathF.Round(from.R + (to.R - from.R) * t), (int)MathF.Round(from.G + (to.G - from.G) * t),
        (int)MathF.Round(from.B + (to.B - from.B) * t), (int)MathF.Round(from.A + (to.A - from.A) * t));

    /// <summary>Luminance 0..255 (Rec. 601 weights), used by the stone and grey passes.</summary>
    public int Luma => (R * 299 + G * 587 + B * 114) / 1000;

    /// <summary>Darker toward a cool shadow rather than plain black, so shading keeps some colour.</summary>
    public Rgba Shade(float amount) => Lerp(this, Of(R / 4, G / 5, B / 3 + 20), amount);

    /// <summary>Lighter toward a warm light (the light comes from the top left, like sunlight).</summary>
    public Rgba Light(float amount) => Lerp(this, Of(255, 250, 225), amount);
}
