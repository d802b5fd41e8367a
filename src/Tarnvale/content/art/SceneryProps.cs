/*
 * Draws single props straight onto a canvas the caller supplies, with y growing downward and the
 * ground argument naming the lowest row a prop stands on. The methods are independent and return
 * nothing; within each, later strokes cover earlier ones, so call order is layering order. Shapes
 * joined in one mask are painted as a single body, while separate paint calls give parts their own
 * edges. Nothing here repeats across a tile seam, so callers place props clear of the edges or
 * draw them twice, as SceneryLayers.Spots and Wrap allow.
 */
namespace Tarnvale.Content.Art;

/// <summary>Built and grown things that stand in the scenery: houses, fences, cacti, reeds, pillars, crystals, pyramids.</summary>
public static class SceneryProps
{
    static readonly Rgba windowLight = Rgba.Of(255, 214, 120);

    /// <summary>A cottage standing on the ground row, lit windows, a chimney, a pitched roof.</summary>
    public static void House(PixelCanvas c, float x, float ground, float w, float h, Ramp wall, Ramp roof)
    {
        int left = (int)(x - w / 2), top = (int)(ground - h);
        // The extra row makes the wall include the ground row itself; without it the house would
        // float one pixel.
        c.Paint(c.Mask().Rect(left, top, (int)w, (int)h + 1), wall, Shading.Bevel);
        // Painted before the roof, because the chimney's foot ends a quarter of h above the wall
        // top, where the roof slope then hides it.
        c.Paint(c.Mask().Rect(left + (int)(w * 0.7f), top - (int)(h * 0.75f), 4, (int)(h * 0.5f)), Palette.Stone, Shading.Bevel);
        c.Paint(c.Mask().Polygon(left - 4, top + 1, x, top - h * 0.65f, left + w + 4, top + 1), roof, Shading.Bevel);
        for (int i = 0; i < 2; i++)
        {
            // Windows start at 18% and 68% of the width: for w = 40 that is columns 7 and 27,
            // either side of the door at 17 to 22.
            int wx = left + (int)(w * (0.18f + 0.5f * i)), wy = top + (int)(h * 0.25f);
            c.FillRect(wx, wy, 5, 5, windowLight);
            c.FillRect(wx, wy, 5, 1, Palette.Wood.Dark);
            c.VLine(wx + 2, wy, wy + 4, Palette.Wood.Dark);
        }
        c.Paint(c.Mask().Rect((int)x - 3, (int)(ground - h * 0.45f), 6, (int)(h * 0.45f) + 1), Palette.Wood, Shading.Bevel);
    }

    public static void Fence(PixelCanvas c, float ground, int spacing, Ramp wood)
    {
        // Spacing must be above zero or the loop never advances. Starting half a gap in keeps the
        // rhythm across tiles when spacing divides the width: 20 on 320 gives posts at 10 to 310.
        for (int x = spacing / 2; x < c.Width; x += spacing)
            c.Paint(c.Mask().Polygon(x - 1.5f, ground, x - 1.5f, ground - 12, x, ground - 14, x + 1.5f, ground - 12, x + 1.5f, ground), wood, Shading.Bevel);
        c.Paint(c.Mask().Rect(0, (int)ground - 10, c.Width, 2).Rect(0, (int)ground - 5, c.Width, 2), wood, Shading.Vertical);
    }

    public static void Cactus(PixelCanvas c, float x, float ground, float h, Ramp green)
    {
        var m = c.Mask().Rect((int)x - 3, (int)(ground - h), 6, (int)h + 1);
        // Each upright arm reaches down to its crossbar, so the parts join into one silhouette.
        m.Rect((int)x - 9, (int)(ground - h * 0.55f), 6, 3).Rect((int)x - 9, (int)(ground - h * 0.8f), 3, (int)(h * 0.27f));
        m.Rect((int)x + 3, (int)(ground - h * 0.4f), 5, 3).Rect((int)x + 6, (int)(ground - h * 0.62f), 3, (int)(h * 0.23f));
        c.Paint(m, green, Shading.Bevel);
        for (int y = (int)(ground - h) + 2; y < ground; y += 4) c[(int)x, y] = green.Highlight;
    }

    public static void Reeds(PixelCanvas c, float x, float ground, float h, Ramp green, Ramp head)
    {
        for (int i = -2; i <= 2; i++)
        {
            // Heights run 0.7, 0.85, 1, 0.7, 0.85 of h from left to right, so the middle reed is
            // tallest.
            float tx = x + i * 2.5f + (i & 1), th = h * (0.7f + 0.3f * ((i + 2) % 3) / 2f);
            c.Line((int)(x + i), (int)ground, (int)tx, (int)(ground - th), i % 2 == 0 ? green.Mid : green.Light);
            if (i % 2 == 0) c.Paint(c.Mask().Rect((int)tx - 1, (int)(ground - th), 2, 5), head, Shading.Vertical);
        }
    }

    /// <summary>A stone column, whole or broken off at the top.</summary>
    public static void Pillar(PixelCanvas c, float x, float ground, float h, Ramp stone, bool broken)
    {
        var m = c.Mask().Rect((int)x - 6, (int)(ground - h), 12, (int)h + 1);
        // The cut starts above the shaft and is wider than it, so no sliver of the old top
        // survives.
        if (broken) m.CutPolygon(x - 7, ground - h - 1, x + 7, ground - h - 1, x + 7, ground - h + 9, x + 1, ground - h + 3, x - 3, ground - h + 7);
        else m.Rect((int)x - 9, (int)(ground - h) - 4, 18, 4);
        m.Rect((int)x - 9, (int)ground - 4, 18, 5);
        c.Paint(m, stone, Shading.Bevel);
        // Grooves start at row 10, just under the break's deepest point at row 9.
        for (int k = -3; k <= 3; k += 3) c.VLine((int)x + k, (int)(ground - h) + 10, (int)ground - 6, stone.Dark);
    }

    public static void Crystal(PixelCanvas c, float x, float ground, float h, Ramp ramp, float lean)
    {
        // The floor of 2 keeps crystals shorter than about 12 pixels from thinning to a line.
        float w = MathF.Max(2, h * 0.16f);
        c.Paint(c.Mask().Polygon(x - w, ground, x - w, ground - h * 0.65f, x + lean, ground - h, x + w, ground - h * 0.6f, x + w, ground), ramp, Shading.Bevel);
        c.VLine((int)(x + w * 0.3f), (int)(ground - h * 0.6f), (int)ground, ramp.Dark);
        c.Line((int)(x - w + 2), (int)ground - 2, (int)(x + lean * 0.5f), (int)(ground - h * 0.8f), ramp.Highlight);
    }

    public static void Pyramid(PixelCanvas c, float x, float ground, float h, Ramp stone)
    {
        c.FillPolygon(stone.Light, x - h * 1.2f, ground, x, ground - h, x, ground);
        c.FillPolygon(stone.Mid, x, ground, x, ground - h, x + h * 1.2f, ground);
        // Half-width grows 1.2 per row below the tip, matching the faces' slope, so each course
        // line ends on the silhouette.
        for (float y = ground - 4; y > ground - h; y -= 5) c.HLine((int)(x - (y - (ground - h)) * 1.2f), (int)(x + (y - (ground - h)) * 1.2f), (int)y, stone.Dark);
    }

    /// <summary>A lump of rock with a crack of glowing lava or crystal light.</summary>
    public static void Rock(PixelCanvas c, float x, float ground, float w, float h, Ramp stone, Rgba? crack)
    {
        var m = c.Mask().Polygon(x - w, ground, x - w * 0.8f, ground - h * 0.6f, x - w * 0.2f, ground - h, x + w * 0.5f, ground - h * 0.8f, x + w, ground - h * 0.3f, x + w, ground);
        c.Paint(m, stone, Shading.Bevel);
        if (crack is { } glow)
        {
            // Both strokes share their middle point, keeping the crack unbroken.
            c.Line((int)(x - w * 0.3f), (int)(ground - h * 0.8f), (int)x, (int)(ground - h * 0.4f), glow);
            c.Line((int)x, (int)(ground - h * 0.4f), (int)(x + w * 0.2f), (int)ground, glow);
        }
    }
}
