namespace Tarnvale.Content.Art;

/// <summary>
/// The small signs that make a set readable at 32 px (flames, gears, thorns, crystals, bolts) and the
/// common trim details (rivets, gems), drawn at a point of a canvas.
/// </summary>
public static class Ornaments
{
    /// <summary>A tongue of flame standing on (x, y), <paramref name="height"/> pixels tall, leaning by <paramref name="lean"/>.</summary>
    public static void Flame(PixelCanvas c, float x, float y, float height, float lean = 0)
    {
        float w = MathF.Max(1.5f, height * 0.42f);
        c.FillPolygon(Palette.Flame.Dark, x - w, y, x - w * 0.6f, y - height * 0.5f, x + lean, y - height, x + w * 0.7f, y - height * 0.45f, x + w, y);
        c.FillPolygon(Palette.Flame.Mid, x - w * 0.6f, y, x - w * 0.3f, y - height * 0.45f, x + lean * 0.7f, y - height * 0.8f, x + w * 0.45f, y - height * 0.35f, x + w * 0.6f, y);
        c.FillPolygon(Palette.Flame.Light, x - w * 0.3f, y, x + lean * 0.4f, y - height * 0.5f, x + w * 0.3f, y);
        if (height >= 5) c[(int)MathF.Round(x), (int)MathF.Round(y - 1)] = Palette.Flame.Highlight;
    }

    /// <summary>A cog of radius r (at least 2) centred on (cx, cy).</summary>
    public static void Gear(PixelCanvas c, float cx, float cy, float r, Ramp metal)
    {
        var m = c.Mask().Circle(cx, cy, r - 0.6f);
        int teeth = r >= 4 ? 8 : 6;
        for (int t = 0; t < teeth; t++)
        {
            float a = t * MathF.Tau / teeth;
            m.Line(cx + MathF.Cos(a) * (r - 1), cy + MathF.Sin(a) * (r - 1), cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, 1.6f);
        }
        c.Paint(m, metal, Shading.Round);
        float hole = MathF.Max(0.6f, r * 0.32f);
        c.FillCircle(cx, cy, hole, metal.Outline);
    }

    /// <summary>A spike from (x, y) toward (tx, ty), <paramref name="width"/> pixels wide at its base.</summary>
    public static void Thorn(PixelCanvas c, float x, float y, float tx, float ty, float width, Ramp ramp)
    {
        float dx = tx - x, dy = ty - y, len = MathF.Max(0.01f, MathF.Sqrt(dx * dx + dy * dy));
        float nx = -dy / len * width / 2, ny = dx / len * width / 2;
        var m = c.Mask().Polygon(x + nx, y + ny, tx, ty, x - nx, y - ny);
        c.Paint(m, ramp, Shading.Bevel);
    }

    /// <summary>An upright crystal standing on (x, y).</summary>
    public static void Crystal(PixelCanvas c, float x, float y, float height, float width, float lean = 0)
    {
        float hw = width / 2;
        var m = c.Mask().Polygon(x - hw, y, x - hw, y - height * 0.62f, x + lean, y - height, x + hw, y - height * 0.62f, x + hw, y);
        c.Paint(m, Palette.IceCrystal, Shading.Bevel);
        c.Line((int)MathF.Round(x - hw + 1), (int)MathF.Round(y - 1), (int)MathF.Round(x - hw + 1), (int)MathF.Round(y - height * 0.55f), Palette.IceCrystal.Highlight);
    }

    /// <summary>A lightning bolt from (x, y) down to y + height, zigzagging.</summary>
    public static void Bolt(PixelCanvas c, float x, float y, float height, float width = 3)
    {
        float w = width;
        c.FillPolygon(Palette.Bolt.Mid,
            x + w * 0.4f, y, x - w * 0.6f, y + height * 0.55f, x + w * 0.05f, y + height * 0.5f,
            x - w * 0.4f, y + height, x + w * 0.7f, y + height * 0.4f, x + w * 0.05f, y + height * 0.45f, x + w * 0.9f, y);
        c.Line((int)MathF.Round(x + w * 0.3f), (int)MathF.Round(y + 1), (int)MathF.Round(x - w * 0.2f), (int)MathF.Round(y + height * 0.45f), Palette.Bolt.Highlight);
    }

    public static void Rivet(PixelCanvas c, int x, int y, Ramp metal)
    {
        c[x, y] = metal.Highlight;
        c[x, y + 1] = metal.Dark;
    }

    /// <summary>A faceted gem, 2×2 or larger, lit from the top left.</summary>
    public static void Gem(PixelCanvas c, float cx, float cy, float r, Ramp ramp)
    {
        c.Paint(c.Mask().Circle(cx, cy, r), ramp, Shading.Round);
        c[(int)MathF.Floor(cx - r * 0.4f), (int)MathF.Floor(cy - r * 0.4f)] = Rgba.White;
    }
}
