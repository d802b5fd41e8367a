namespace Tarnvale.Content.Art;

/// <summary>
/// The pieces every stage's scenery is painted from: skies, silhouette ridges, lines of trees, layers
/// hanging from the top of the view and ground strips. Layers tile side by side, so everything here is
/// periodic across the canvas width: ridges are sums of whole sine waves, scattered things stay clear
/// of the edges or wrap, and the dither has a period that divides the width.
/// </summary>
public static class SceneryPainter
{
    /// <summary>Layers are drawn at 2.5 times their size, so they are painted on a 40-per-unit grid to show the world's 16 pixels per unit.</summary>
    public const float LayerGrid = SpriteDraft.GridPixelsPerUnit * 2.5f;
    /// <summary>Drifting and turning pieces are drawn at twice their size.</summary>
    public const float PieceGrid = SpriteDraft.GridPixelsPerUnit * 2;
    /// <summary>One tile is as wide as the view (20 world units).</summary>
    public const int TileWidth = 320;

    public static SpriteDraft Layer(string key, PixelCanvas c, float pivotY) => new(key, c, new(0.5f, pivotY), 1, LayerGrid);
    public static SpriteDraft Piece(string key, PixelCanvas c, System.Numerics.Vector2 pivot) => new(key, c, pivot, 2, PieceGrid);

    /// <summary>A sky of horizontal bands from <paramref name="bands"/>[0] at the top to the last at the bottom, dithered where they meet.</summary>
    public static PixelCanvas Sky(int height, params Rgba[] bands)
    {
        var c = new PixelCanvas(TileWidth, height);
        int n = bands.Length - 1;
        for (int y = 0; y < height; y++)
        {
            float t = y / (height - 1f) * n;
            int i = Math.Min(n - 1, (int)t);
            float f = t - i;
            for (int x = 0; x < TileWidth; x++)
            {
                // Four steps per band, dithered between them.
                float step = f * 4 + (PixelCanvas.Bayer(x, y) - 7.5f) / 16f;
                c[x, y] = Rgba.Lerp(bands[i], bands[i + 1], Math.Clamp(MathF.Round(step) / 4f, 0, 1));
            }
        }
        return c;
    }

    public static void Stars(PixelCanvas c, string seed, int count, int maxY, Rgba color)
    {
        var rng = new ArtRandom(seed);
        for (int i = 0; i < count; i++)
        {
            int x = rng.Range(2, c.Width - 2), y = rng.Range(c.Height / 3, maxY);
            c[x, y] = color;
            if (i % 5 == 0) { c[x - 1, y] = color.WithAlpha(120); c[x + 1, y] = color.WithAlpha(120); c[x, y - 1] = color.WithAlpha(120); c[x, y + 1] = color.WithAlpha(120); }
        }
    }

    /// <summary>A round sun or moon with stepped halo bands.</summary>
    public static void Orb(PixelCanvas c, float x, float y, float r, Rgba body, Rgba halo)
    {
        c.Glow(x, y, r * 2.6f, halo, 3, 70);
        c.FillCircle(x, y, r, body);
        c.FillCircle(x - r * 0.3f, y - r * 0.3f, r * 0.45f, Rgba.Lerp(body, Rgba.White, 0.5f));
    }

    /// <summary>A periodic height profile: whole waves only, so the right edge meets the left.</summary>
    public static float[] Profile(string seed, int width, float baseHeight, float amplitude, bool jagged, params int[] waves)
    {
        var rng = new ArtRandom(seed);
        var phases = new float[waves.Length];
        var weights = new float[waves.Length];
        for (int k = 0; k < waves.Length; k++) { phases[k] = rng.Range(0f, MathF.Tau); weights[k] = rng.Range(0.5f, 1f) / (1 + k * 0.6f); }
        var h = new float[width];
        for (int x = 0; x < width; x++)
        {
            float v = 0;
            for (int k = 0; k < waves.Length; k++)
            {
                float s = MathF.Sin(MathF.Tau * waves[k] * x / width + phases[k]);
                // Folded waves make sharp peaks (mountains, dunes' crests); plain ones roll (hills).
                v += weights[k] * (jagged ? 1 - 2 * MathF.Abs(s) : s);
            }
            h[x] = baseHeight + amplitude * v;
        }
        return h;
    }

    /// <summary>
    /// Fills below a height profile (heights counted up from the bottom row): light along the crest and
    /// on slopes that face the top-left light, the body in mid tone darkening toward the bottom.
    /// </summary>
    public static void Ridge(PixelCanvas c, float[] height, Ramp ramp, Rgba? cap = null, float capDepth = 0)
    {
        int h = c.Height;
        for (int x = 0; x < c.Width; x++)
        {
            int top = h - 1 - (int)MathF.Round(height[x]);
            float left = height[(x - 2 + c.Width) % c.Width], slope = height[x] - left;
            for (int y = Math.Max(0, top); y < h; y++)
            {
                int depth = y - top;
                float down = (y - top) / (float)Math.Max(1, h - top);
                Rgba tone = depth == 0 ? ramp.Light
                    : depth < 3 && slope > 0.2f ? ramp.Light
                    : down > 0.55f + (PixelCanvas.Bayer(x, y) - 7.5f) / 40f ? ramp.Dark : ramp.Mid;
                if (cap is { } snow && depth < capDepth + (PixelCanvas.Bayer(x, y * 3) & 3) - 1) tone = depth == 0 ? Rgba.Lerp(snow, Rgba.White, 0.5f) : snow;
                c[x, y] = tone;
            }
        }
    }

    /// <summary>A conifer standing on (x, ground row), tiers narrowing to the tip.</summary>
    public static void Pine(PixelCanvas c, float x, float ground, float height, Ramp ramp, Rgba? snow = null)
    {
        c.FillRect((int)x - 1, (int)(ground - height * 0.2f), 3, (int)(height * 0.2f) + 1, Palette.Wood.Dark);
        // Tall trees get more tiers so the boughs keep their size.
        int tiers = height > 80 ? 5 : 3;
        float rise = 0.8f / tiers;
        for (int t = 0; t < tiers; t++)
        {
            float baseY = ground - height * (0.15f + rise * t), w = height * (0.36f - 0.24f / tiers * t), tipY = baseY - height * (0.2f + rise);
            var m = c.Mask().Polygon(x - w, baseY, x, tipY, x + w, baseY);
            c.Paint(m, ramp, Shading.Bevel);
            for (float bx = x - w + 3; bx < x + w - 2; bx += 4) c[(int)bx, (int)baseY - 1 - ((int)bx & 1)] = ramp.Dark;
            if (snow is { } s) c.FillPolygon(s, x - w * 0.45f, tipY + (baseY - tipY) * 0.5f, x, tipY, x + w * 0.2f, tipY + (baseY - tipY) * 0.35f);
        }
    }

    /// <summary>A round-crowned broadleaf tree.</summary>
    public static void RoundTree(PixelCanvas c, float x, float ground, float height, Ramp leaves, Ramp trunk)
    {
        c.Paint(c.Mask().Rect((int)(x - height * 0.06f), (int)(ground - height * 0.5f), Math.Max(2, (int)(height * 0.12f)), (int)(height * 0.5f) + 1), trunk, Shading.Bevel);
        float r = height * 0.3f, cy = ground - height * 0.66f;
        var m = c.Mask().Circle(x, cy, r).Circle(x - r * 0.7f, cy + r * 0.35f, r * 0.7f).Circle(x + r * 0.75f, cy + r * 0.3f, r * 0.72f).Circle(x + r * 0.1f, cy - r * 0.55f, r * 0.7f);
        c.Paint(m, leaves, Shading.Round);
    }

    /// <summary>A bare, crooked tree (swamp, haunted, burnt).</summary>
    public static void DeadTree(PixelCanvas c, float x, float ground, float height, Ramp bark, string seed)
    {
        var rng = new ArtRandom(seed);
        var m = c.Mask().Line(x, ground, x + rng.Range(-3f, 3f), ground - height, Math.Max(2, height * 0.08f));
        for (int b = 0; b < 4; b++)
        {
            float by = ground - height * (0.45f + 0.13f * b), dir = b % 2 == 0 ? -1 : 1, len = height * (0.35f - 0.05f * b);
            m.Line(x, by, x + dir * len, by - len * 0.6f, Math.Max(1, height * 0.035f));
            m.Line(x + dir * len * 0.6f, by - len * 0.35f, x + dir * len * 0.8f, by - len * 0.9f, 1);
        }
        c.Paint(m, bark, Shading.Bevel);
    }

    /// <summary>A rounded bush or rock on the ground row.</summary>
    public static void Mound(PixelCanvas c, float x, float ground, float w, float h, Ramp ramp)
    {
        var m = c.Mask().Ellipse(x, ground, w, h).Ellipse(x - w * 0.45f, ground - h * 0.1f, w * 0.6f, h * 0.8f).Ellipse(x + w * 0.5f, ground, w * 0.55f, h * 0.7f);
        m.CutRect(0, (int)ground + 1, c.Width, c.Height);
        c.Paint(m, ramp, Shading.Round);
    }

    /// <summary>A layer hanging from the top edge: a periodic lower edge with drips or strands.</summary>
    public static void Hang(PixelCanvas c, float[] depth, Ramp ramp, int strandEvery, float strandLength, bool pointed)
    {
        for (int x = 0; x < c.Width; x++)
        {
            int bottom = (int)MathF.Round(depth[x]);
            for (int y = 0; y <= bottom && y < c.Height; y++)
                c[x, y] = y == bottom ? ramp.Light : y > bottom - 3 ? ramp.Mid : PixelCanvas.Bayer(x, y) == 0 ? ramp.Mid : ramp.Dark;
        }
        if (strandEvery <= 0) return;
        for (int x = strandEvery / 2; x < c.Width; x += strandEvery)
        {
            float top = depth[x], len = strandLength * (0.5f + 0.5f * (((x * 37) % 11) / 10f));
            if (pointed) c.Paint(c.Mask().Polygon(x - 2.5f, top - 1, x, top + len, x + 2.5f, top - 1), ramp, Shading.Bevel);
            else
            {
                c.Paint(c.Mask().Line(x, top, x + 1, top + len, 1.6f), ramp, Shading.Flat);
                c.FillCircle(x + 1, top + len, 1.6f, ramp.Light);
            }
        }
    }

    /// <summary>
    /// A ground strip whose walking surface is row <paramref name="surface"/>: the top material with a
    /// lit lip, then the earth below with scattered stones, darkening downward.
    /// </summary>
    public static PixelCanvas Ground(int height, int surface, Ramp top, Ramp earth, string seed, Rgba? speck = null)
    {
        var c = new PixelCanvas(TileWidth, height);
        for (int y = surface; y < height; y++)
            for (int x = 0; x < TileWidth; x++)
            {
                int d = y - surface;
                c[x, y] = d == 0 ? top.Highlight : d < 3 ? top.Light : d < 6 + (PixelCanvas.Bayer(x, y) >> 2) ? top.Mid
                    : (y - surface) / (float)(height - surface) > 0.6f + (PixelCanvas.Bayer(x, y) - 7.5f) / 30f ? earth.Dark : earth.Mid;
            }
        var rng = new ArtRandom(seed);
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Range(6, TileWidth - 6), y = rng.Range(surface + 9, height - 3);
            c.Paint(c.Mask().Ellipse(x, y, rng.Range(1.5f, 4f), rng.Range(1f, 2f)), earth, Shading.Round);
        }
        // Tufts along the lip, evenly spaced so the tile's edges meet.
        for (int x = 3; x < TileWidth; x += 8)
        {
            int h = 1 + (x * 13 % 5 == 0 ? 2 : x % 3);
            c.VLine(x, surface - h, surface, top.Light);
            c[x - 1, surface - 1] = top.Mid;
        }
        if (speck is { } s) for (int i = 0; i < 60; i++) c[rng.Range(0, TileWidth), rng.Range(surface + 2, surface + 8)] = s;
        return c;
    }

    /// <summary>A soft shaft of light slanting down from the top, for the pulsing lights.</summary>
    public static PixelCanvas LightShaft(int width, int height, Rgba tint, float lean)
    {
        var c = new PixelCanvas(width + (int)MathF.Abs(lean), height);
        float x0 = lean < 0 ? -lean : 0;
        for (int y = 0; y < height; y++)
        {
            float t = y / (float)height, cx = x0 + width / 2f + lean * t, half = width / 2f * (0.6f + 0.4f * t);
            int alpha = (int)(110 * (1 - t) * (1 - t));
            for (int x = (int)(cx - half); x <= (int)(cx + half); x++)
            {
                float e = MathF.Abs(x - cx) / half;
                c.Blend(x, y, tint.WithAlpha(e < 0.45f ? alpha : alpha / 2));
            }
        }
        return c;
    }

    /// <summary>A puffy cloud with a flat, shaded underside.</summary>
    public static PixelCanvas Cloud(int width, int height, Ramp ramp, string seed)
    {
        var c = new PixelCanvas(width, height);
        var rng = new ArtRandom(seed);
        var m = c.Mask();
        int puffs = 3 + width / 24;
        for (int i = 0; i < puffs; i++)
        {
            float x = 6 + (width - 12) * (i + 0.5f) / puffs, r = rng.Range(height * 0.25f, height * 0.48f);
            m.Circle(x, height - 2 - r * 0.8f, r);
        }
        m.Rect(4, height - 6, width - 8, 5);
        c.Paint(m, ramp, Shading.Round);
        c.HLine(5, width - 6, height - 2, ramp.Dark);
        return c;
    }
}
