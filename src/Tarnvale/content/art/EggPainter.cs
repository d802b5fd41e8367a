using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// Eggs of the pet screen ("Egg/0" … "Egg/3", list "Egg/Images"), the cracking stages shown while one
/// hatches, in each egg's own shell ("Egg/Break/0" … "Egg/Break/5", list "Egg/BreakStages" for the first egg;
/// "Egg/Break{n}/0" … in list "Egg/BreakStages/{n}" for egg n; all on the egg's grid and pivot so they replace
/// each other in place), the bright shell of the last moment ("Egg/glow"), and the hammer
/// that cracks it ("UI/hammer", pivot at the end of its handle so it swings from the hand).
/// </summary>
public static class EggPainter
{
    public const int EggCount = 4, BreakStages = 6;
    const int W = 24, H = 30;

    static readonly (Ramp Shell, Ramp Spot)[] looks =
    [
        (Palette.Bone, Ramp.Of(0x2a5a9a, 0x4a88d0, 0x80b8f0, 0xd0e8ff)),
        (Ramp.Of(0x8aa080, 0xc4dab8, 0xe8f6dc, 0xffffff), Ramp.Of(0x2a6a2a, 0x4a9a3a, 0x7ccc5a, 0xc4f08a)),
        (Ramp.Of(0xb08aa0, 0xecc4d8, 0xfae4f0, 0xffffff), Ramp.Of(0x8a2a6a, 0xc04a9a, 0xe87ac4, 0xffc0e8)),
        (Ramp.Of(0xa08a5a, 0xe8d49a, 0xfaeec4, 0xffffff), Ramp.Of(0xa05a10, 0xe0901e, 0xf6c040, 0xfff0a0)),
    ];

    public static void Paint(ArtBook book)
    {
        var eggs = new string[EggCount];
        for (int i = 0; i < EggCount; i++)
        {
            eggs[i] = $"Egg/{i}";
            book.Add(eggs[i], Egg(i), SpriteDraft.Center);
        }
        book.AddList("Egg/Images", eggs);

        for (int look = 0; look < EggCount; look++)
        {
            var stages = new string[BreakStages];
            for (int k = 0; k < BreakStages; k++)
            {
                stages[k] = look == 0 ? $"Egg/Break/{k}" : $"Egg/Break{look}/{k}";
                book.Add(stages[k], Cracked(k, look), SpriteDraft.Center);
            }
            book.AddList(look == 0 ? "Egg/BreakStages" : $"Egg/BreakStages/{look}", stages);
        }
        book.Add("Egg/glow", Glow(), SpriteDraft.Center);
        book.Add("UI/hammer", Hammer(), new Vector2(3.5f / 24f, 1f - 21.5f / 24f));
    }

    /// <summary>An egg: a taller half-ellipse above the middle (the narrow end) and a rounder one below.</summary>
    static PixelMask Shape(PixelCanvas c, float cx, float cy, float rx, float ry)
    {
        var top = c.Mask().Ellipse(cx, cy, rx, ry * 1.15f);
        var bottom = c.Mask().Ellipse(cx, cy, rx, ry * 0.85f);
        var m = c.Mask();
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (y < cy ? top[x, y] : bottom[x, y]) m.Add(x, y);
        return m;
    }

    static PixelCanvas Egg(int look)
    {
        var c = new PixelCanvas(W, H);
        PaintEgg(c, look, W / 2f - 0.5f, 16, 9.5f, 11.5f);
        c.Outline();
        return c;
    }

    static void PaintEgg(PixelCanvas c, int look, float cx, float cy, float rx, float ry)
    {
        var (shell, spot) = looks[look];
        var m = Shape(c, cx, cy, rx, ry);
        c.Paint(m, shell, Shading.Round);
        // Spots on a jittered grid, so they spread over the shell instead of clumping.
        var rnd = new ArtRandom($"Egg/{look}/spots/{c.Width}");
        float step = MathF.Max(3f, rx * 0.75f);
        for (float gy = cy - ry + step * 0.6f; gy < cy + ry * 0.8f; gy += step)
            for (float gx = cx - rx + step * 0.5f; gx < cx + rx; gx += step)
            {
                float x = gx + rnd.Range(-step * 0.3f, step * 0.3f), y = gy + rnd.Range(-step * 0.3f, step * 0.3f);
                float nx = (x - cx) / rx, ny = (y - cy) / ry;
                if (nx * nx + ny * ny > 0.6f || rnd.Range(0f, 1f) < 0.2f) continue;
                float r = MathF.Max(0.8f, rx * rnd.Range(0.14f, 0.24f));
                var sm = c.Mask().Ellipse(x, y, r * 1.2f, r);
                for (int py = 0; py < c.Height; py++)
                    for (int px = 0; px < c.Width; px++)
                        if (sm[px, py] && m[px, py]) c[px, py] = py < y ? spot.Light : spot.Mid;
            }
        if (look == 3) c.HLine((int)(cx - rx + 1), (int)(cx + rx - 1), (int)cy, Palette.Gold.Mid);
    }

    /// <summary>The egg picture for the pickup on the road (smaller grid, same looks).</summary>
    public static PixelCanvas SmallEgg(int look)
    {
        var c = new PixelCanvas(12, 14);
        PaintEgg(c, look, 5.5f, 7.5f, 4.6f, 5.6f);
        c.Outline();
        return c;
    }

    /// <summary>Stage k: cracks spread from the top; the last stages lift the cap off with light inside.</summary>
    static PixelCanvas Cracked(int stage, int look)
    {
        var c = new PixelCanvas(W, H);
        PaintEgg(c, look, W / 2f - 0.5f, 16, 9.5f, 11.5f);
        Rgba crack = Rgba.Hex(0x3a2418), lip = looks[look].Shell.Highlight;
        int[] xs = [5, 8, 11, 14, 17, 19];
        int[] ys = [11, 9, 12, 9, 12, 10];
        int reach = Math.Min(xs.Length - 1, 1 + stage);
        int start = 2 - Math.Min(2, stage / 2);
        void Crack(int x0, int y0, int x1, int y1)
        {
            // A dark split with a lit lip under it reads as a break in the shell, not a painted line.
            c.Line(x0, y0 + 1, x1, y1 + 1, lip);
            c.Line(x0, y0, x1, y1, crack);
        }
        for (int i = start; i < Math.Min(xs.Length - 1, start + reach); i++) Crack(xs[i], ys[i], xs[i + 1], ys[i + 1]);
        if (stage >= 2) Crack(11, 12, 10, 16);
        if (stage >= 3) { Crack(14, 9, 15, 5); Crack(8, 9, 7, 6); Crack(17, 12, 18, 15); }
        if (stage >= 4)
        {
            // Light leaks through the widest crack.
            c.Line(8, 10, 14, 10, Palette.RankSuperLegendary);
            c[11, 11] = Rgba.White;
        }
        if (stage >= 5)
        {
            // The cap lifts: clear a gap above the crack line and lift the cap by two pixels.
            var cap = new PixelCanvas(W, H);
            for (int y = 0; y < 11; y++)
                for (int x = 0; x < W; x++) { cap[x, y] = c[x, y]; c[x, y] = Rgba.Clear; }
            c.Blit(cap, 1, -3);
            c.FillRect(6, 9, 12, 2, Palette.RankSuperLegendary);
            c.FillRect(8, 9, 8, 1, Rgba.White);
        }
        c.Outline();
        return c;
    }

    static PixelCanvas Glow()
    {
        var c = new PixelCanvas(W + 8, H + 8);
        c.Glow(c.Width / 2f - 0.5f, c.Height / 2f, 15, Rgba.White, 3, 160);
        c.Paint(Shape(c, c.Width / 2f - 0.5f, 20, 9.5f, 11.5f), Rgba.White);
        return c;
    }

    static PixelCanvas Hammer()
    {
        var c = new PixelCanvas(24, 24);
        c.Paint(c.Mask().Line(3, 21, 14, 10, 2.6f), Palette.Wood, Shading.Bevel);
        c.Paint(c.Mask().Line(2.5f, 22, 5, 19.5f, 3), Palette.Leather, Shading.Bevel);
        // The head, square to the handle.
        c.Paint(c.Mask().Polygon(10, 6, 15, 1, 22, 8, 17, 13), Palette.Steel, Shading.Bevel);
        c.Paint(c.Mask().Polygon(14, 2, 16, 0, 23, 7, 21, 9), Palette.Gold, Shading.Bevel);
        c.Line(11, 6, 15, 2, Palette.Steel.Highlight);
        c.Outline();
        return c;
    }
}
