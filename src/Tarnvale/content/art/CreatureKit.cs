using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// The pieces the enemy designs share, in base-grid coordinates of a <see cref="CreatureBrush"/>: eyes that
/// blink, teeth, claws, bat wings, tapering tentacles and necks, stripes and speckles over a painted shape.
/// </summary>
public static class CreatureKit
{
    /// <summary>An eye (looking left, toward the rider), or a shut lid when <paramref name="shut"/>.</summary>
    public static void Eye(CreatureBrush b, CreatureSpec s, float x, float up, float r, bool shut)
    {
        if (!shut)
        {
            CreaturePainter.Eye(b, s, x, up, r);
            return;
        }
        var c = b.Canvas;
        int y = (int)MathF.Round(b.Y(up - r * 0.2f));
        c.HLine((int)MathF.Round(b.X(x - r)), (int)MathF.Round(b.X(x + r)), y, s.Skin.Outline);
    }

    /// <summary>A round white eye with a dark pupil looking left, for creatures without a skin round their eyes (flames, ghosts).</summary>
    public static void Pupil(CreatureBrush b, float x, float up, float r)
    {
        b.Dot(x, up, r, Rgba.White);
        b.Dot(x - r * 0.35f, up - r * 0.1f, MathF.Max(0.5f, r * 0.55f), Palette.Ink);
    }

    /// <summary>A row of teeth hanging from a jaw line at height <paramref name="up"/>, from x0 to x1.</summary>
    public static void Teeth(CreatureBrush b, float x0, float x1, float up, int count, float length, Ramp? ramp = null, bool upward = false)
    {
        var bone = ramp ?? Palette.Bone;
        float step = (x1 - x0) / count;
        for (int i = 0; i < count; i++)
        {
            float x = x0 + step * (i + 0.5f);
            float tip = upward ? up + length : up - length;
            b.Canvas.Paint(b.Poly(x - step * 0.45f, up, x + step * 0.45f, up, x, tip), bone, Shading.Flat);
        }
    }

    /// <summary>A hooked claw or tusk from (x, up) curving to (tx, tup).</summary>
    public static void Claw(CreatureBrush b, float x, float up, float tx, float tup, float width, Ramp? ramp = null) =>
        Ornaments.Thorn(b.Canvas, b.X(x), b.Y(up), b.X(tx), b.Y(tup), b.R(width), ramp ?? Palette.Bone);

    /// <summary>
    /// A bat's wing from its shoulder at (x, up): a bony leading edge out to the tip and fingers fanning down to a
    /// scalloped trailing edge. <paramref name="raise"/> turns the wing about the shoulder (radians: 0 level,
    /// positive raised); it points to the right (away from the rider) unless <paramref name="toLeft"/>.
    /// </summary>
    public static void BatWing(CreatureBrush b, float x, float up, float span, float raise, int fingers, Ramp membrane, Ramp bone, bool toLeft = false)
    {
        float side = toLeft ? -1 : 1;
        // Along the wing, and across it toward its trailing edge (below the leading edge when level).
        var along = new Vector2(side * MathF.Cos(raise), MathF.Sin(raise));
        var across = new Vector2(side * MathF.Sin(raise), -MathF.Cos(raise));
        Vector2 At(float u, float v) => new Vector2(x, up) + along * (u * span) + across * (v * span);
        var outline = new List<float>();
        void Add(Vector2 p) { outline.Add(p.X); outline.Add(p.Y); }
        Add(At(0, 0));
        Add(At(1, 0));
        for (int f = fingers; f >= 1; f--)
        {
            float t = f / (float)(fingers + 1);
            Add(At(0.3f + 0.7f * t, 0.62f - 0.2f * t));
            Add(At(0.3f + 0.7f * t - 0.55f / (fingers + 1), 0.36f - 0.1f * t));
        }
        Add(At(0.08f, 0.45f));
        b.Canvas.Paint(b.Poly([.. outline]), membrane, Shading.Bevel);
        var bones = b.Canvas.Mask();
        var tip = At(1, 0);
        bones.Line(b.X(x), b.Y(up), b.X(tip.X), b.Y(tip.Y), MathF.Max(1, b.R(1.2f)));
        for (int f = 1; f <= fingers; f++)
        {
            float t = f / (float)(fingers + 1);
            var from = At(0.55f * t + 0.15f, 0);
            var end = At(0.3f + 0.7f * t, 0.62f - 0.2f * t);
            bones.Line(b.X(from.X), b.Y(from.Y), b.X(end.X), b.Y(end.Y), 1);
        }
        b.Canvas.Paint(bones, bone, Shading.Flat);
    }

    /// <summary>
    /// A limb, tail, neck or tentacle through the given points (x, up pairs), tapering from
    /// <paramref name="startWidth"/> to <paramref name="endWidth"/>; returns its mask unpainted.
    /// </summary>
    public static PixelMask Tube(CreatureBrush b, float startWidth, float endWidth, params float[] pts)
    {
        var m = b.Canvas.Mask();
        int n = pts.Length / 2;
        for (int i = 1; i < n; i++)
        {
            float t0 = (i - 1) / (float)(n - 1), t1 = i / (float)(n - 1);
            float w0 = startWidth + (endWidth - startWidth) * t0, w1 = startWidth + (endWidth - startWidth) * t1;
            m.Line(b.X(pts[i * 2 - 2]), b.Y(pts[i * 2 - 1]), b.X(pts[i * 2]), b.Y(pts[i * 2 + 1]), MathF.Max(1, b.R((w0 + w1) / 2)));
            m.Circle(b.X(pts[i * 2]), b.Y(pts[i * 2 + 1]), MathF.Max(0.5f, b.R(w1 / 2)));
        }
        m.Circle(b.X(pts[0]), b.Y(pts[1]), MathF.Max(0.5f, b.R(startWidth / 2)));
        return m;
    }

    /// <summary>
    /// Repaints the pixels of <paramref name="m"/> that <paramref name="where"/> picks (canvas pixels) from the
    /// tones of <paramref name="from"/> to the same tones of <paramref name="to"/>: stripes and patches that
    /// keep the shape's shading.
    /// </summary>
    public static void Swap(PixelCanvas c, PixelMask m, Ramp from, Ramp to, Func<int, int, bool> where)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                if (!m[x, y] || !where(x, y)) continue;
                var p = c[x, y];
                c[x, y] = p == from.Highlight ? to.Highlight : p == from.Light ? to.Light : p == from.Mid ? to.Mid : p == from.Dark ? to.Dark : p;
            }
    }

    /// <summary>Spots of <paramref name="ramp"/> scattered over the mask (warts, toadstool spots, lava cracks), the same on every start.</summary>
    public static void Speckle(CreatureBrush b, PixelMask m, Ramp ramp, int count, float radius, string seed)
    {
        var random = new ArtRandom(seed);
        var (bx, by, bw, bh) = m.Bounds();
        if (bw == 0) return;
        for (int placed = 0, tries = 0; placed < count && tries < count * 20; tries++)
        {
            float x = bx + random.Range(0f, bw), y = by + random.Range(0f, bh);
            if (!m[(int)x, (int)y]) continue;
            b.Canvas.Paint(b.Canvas.Mask().Circle(x, y, MathF.Max(0.6f, b.R(radius))), ramp, Shading.Round);
            placed++;
        }
    }

    /// <summary>A glowing crack: a jagged line of the glow's colour with a lighter core.</summary>
    public static void Crack(CreatureBrush b, Rgba glow, params float[] pts)
    {
        for (int i = 2; i < pts.Length; i += 2)
            b.Canvas.Line((int)MathF.Round(b.X(pts[i - 2])), (int)MathF.Round(b.Y(pts[i - 1])), (int)MathF.Round(b.X(pts[i])), (int)MathF.Round(b.Y(pts[i + 1])), glow);
    }
}
