namespace Tarnvale.Content.Art;

/// <summary>
/// The tones of one material: two or three body tones plus a highlight, and the outline colour
/// (the darkest shade of the material).
/// </summary>
public readonly record struct Ramp(Rgba Outline, Rgba Dark, Rgba Mid, Rgba Light, Rgba Highlight)
{
    /// <summary>A ramp grown from one body colour.</summary>
    public static Ramp From(Rgba mid) => new(mid.Shade(0.78f), mid.Shade(0.33f), mid, mid.Light(0.3f), mid.Light(0.65f));

    public static Ramp From(int rgb) => From(Rgba.Hex(rgb));

    /// <summary>A ramp from explicit tones (dark, mid, light, highlight) with the outline derived from the dark.</summary>
    public static Ramp Of(int dark, int mid, int light, int highlight) =>
        new(Rgba.Hex(dark).Shade(0.6f), Rgba.Hex(dark), Rgba.Hex(mid), Rgba.Hex(light), Rgba.Hex(highlight));
}
