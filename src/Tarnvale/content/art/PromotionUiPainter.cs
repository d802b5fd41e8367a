namespace Tarnvale.Content.Art;

/// <summary>
/// The pictures of the in-house package's screens: the promotion's navigation dot ("UI/Promotion/dot", white, tinted
/// by the overlay), the waiting spinner ("UI/Promotion/spinner"), the privacy button's shield ("UI/Icon/privacy")
/// and the device's interest-based ads switch ("UI/Switch/on", "UI/Switch/off").
/// </summary>
public static class PromotionUiPainter
{
    static readonly Ramp switchGreen = Ramp.Of(0x1a5a2a, 0x2c8a3c, 0x44b454, 0x7ade7a);
    static readonly Ramp switchOff = Ramp.Of(0x24243a, 0x3c3e5a, 0x5e6384, 0x9aa0c4);

    public static void Paint(ArtBook book)
    {
        var dot = new PixelCanvas(8, 8);
        dot.Paint(dot.Mask().Circle(3.5f, 3.5f, 3.2f), Palette.White, Shading.Round);
        dot.Outline();
        book.Add("UI/Promotion/dot", dot, SpriteDraft.Center);

        // Eight beads round a ring, brightening toward the head of the turn.
        var spinner = new PixelCanvas(16, 16);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            int shade = 70 + i * 26;
            spinner.Paint(spinner.Mask().Circle(7.5f + MathF.Cos(a) * 5.2f, 7.5f + MathF.Sin(a) * 5.2f, 1.6f + i * 0.08f),
                Rgba.Of(Math.Min(255, shade + 20), Math.Min(255, shade + 10), shade / 2));
        }
        spinner.Outline();
        book.Add("UI/Promotion/spinner", spinner, SpriteDraft.Center);

        var shield = new PixelCanvas(16, 16);
        shield.Paint(shield.Mask().Polygon(1.5f, 1.5f, 13.5f, 1.5f, 13.5f, 7, 7.5f, 14.5f, 1.5f, 7), Palette.Steel, Shading.Bevel);
        shield.Paint(shield.Mask().Polygon(3, 3, 12, 3, 12, 7, 7.5f, 12.5f, 3, 7), Palette.ClothBlue, Shading.Round);
        // A padlock on the shield: its shackle and its body with the keyhole.
        shield.Paint(shield.Mask().Rect(5, 4, 5, 4).CutRect(6, 5, 3, 3), Palette.Gold, Shading.Flat);
        shield.Paint(shield.Mask().Rect(4, 7, 7, 4), Palette.Gold, Shading.Bevel);
        shield[7, 8] = Palette.Ink;
        shield[7, 9] = Palette.Ink;
        shield.Outline();
        book.Add("UI/Icon/privacy", shield, SpriteDraft.Center);

        book.Add("UI/Switch/on", Switch(on: true), SpriteDraft.Center);
        book.Add("UI/Switch/off", Switch(on: false), SpriteDraft.Center);
    }

    /// <summary>A slide switch: the knob right on a green track when on, left on a dark one when off.</summary>
    static PixelCanvas Switch(bool on)
    {
        var c = new PixelCanvas(26, 14);
        c.Paint(c.Mask().Circle(6.5f, 6.5f, 6).Circle(18.5f, 6.5f, 6).Rect(6, 1, 13, 12), on ? switchGreen : switchOff, Shading.Vertical);
        float knob = on ? 18.5f : 6.5f;
        c.Paint(c.Mask().Circle(knob, 6.5f, 4.6f), Palette.White, Shading.Round);
        c.Outline();
        return c;
    }
}
