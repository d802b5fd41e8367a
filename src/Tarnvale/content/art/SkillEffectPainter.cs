/*
 * Builds the skill effects' pictures as small pixel canvases and hands them to an art book under
 * string keys. Paint is the entry point: it calls one private builder per picture and pairs the
 * result with a pivot. The builders share no state, since each creates its own canvas, and the
 * ones with scattered detail seed an ArtRandom with their own picture's key. Inside a builder the
 * order of calls matters, because later strokes land on top of earlier ones. Canvas rows count
 * down from the top, so a smaller y is higher in the picture.
 */
using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// The set skills' pictures under "Effect/Skill/": the fire trail ("Fire/firehorse", its ember
/// "Fire/flame"), the frost marker on a weakened enemy ("Ice/ice"), the machine boost around the rider
/// ("Ice/iceHead", kept in the folder the skill looks in) and the glow over the weapon
/// ("Machine/skill_weapon", pivot on the grip like every weapon), the blood heal ("Blood/bloodSword",
/// "Blood/drop"), and the chain lightning's marks ("Lightning/attack_circle", "Lightning/attack_line",
/// three world units long as the strike stretches it).
/// </summary>
public static class SkillEffectPainter
{
    public static void Paint(ArtBook book)
    {
        book.Add("Effect/Skill/Fire/firehorse", FireTrail(), SpriteDraft.BottomCenter);
        book.Add("Effect/Skill/Fire/flame", Flame(), SpriteDraft.BottomCenter);
        book.Add("Effect/Skill/Ice/ice", IceMarker(), SpriteDraft.BottomCenter);
        book.Add("Effect/Skill/Ice/iceHead", MachineBoost(), SpriteDraft.BottomCenter);
        // This pivot depends on the canvas size, so the builder returns it with the picture; the
        // other pictures use fixed fractions.
        var (glow, pivot) = WeaponGlow();
        book.Add("Effect/Skill/Machine/skill_weapon", glow, pivot);
        book.Add("Effect/Skill/Blood/bloodSword", BloodHeal(), SpriteDraft.Center);
        book.Add("Effect/Skill/Blood/drop", BloodDrop(), SpriteDraft.Center);
        book.Add("Effect/Skill/Lightning/attack_circle", LightningCircle(), SpriteDraft.Center);
        book.Add("Effect/Skill/Lightning/attack_line", LightningLine(), SpriteDraft.Center);
    }

    static PixelCanvas FireTrail()
    {
        var c = new PixelCanvas(36, 24);
        // The glow on the ground goes down first so that the flames stand in front of it.
        c.BlendEllipse(17.5f, 21, 17, 2.6f, Palette.SetFire.WithAlpha(120));
        float[] xs = [4, 9, 14, 19, 24, 29, 32];
        float[] hs = [7, 12, 16, 20, 15, 11, 6];
        // The two arrays are paired by index and the loop runs over xs, so hs needs at least as
        // many entries or the read throws.
        for (int i = 0; i < xs.Length; i++) Ornaments.Flame(c, xs[i], 22, hs[i], -1.5f);
        return c;
    }

    static PixelCanvas Flame()
    {
        var c = new PixelCanvas(9, 12);
        Ornaments.Flame(c, 4, 11, 11);
        return c;
    }

    static PixelCanvas IceMarker()
    {
        var c = new PixelCanvas(20, 16);
        c.BlendEllipse(9.5f, 13, 9, 2.5f, Palette.SetIce.WithAlpha(110));
        Ornaments.Crystal(c, 5, 14, 8, 3, -1.5f);
        Ornaments.Crystal(c, 14, 14, 9, 3, 1.5f);
        // The tallest crystal is painted last and overlaps the two leaning ones. The outline
        // follows once the whole cluster is there.
        Ornaments.Crystal(c, 9.5f, 15, 13, 4);
        c.Outline();
        return c;
    }

    static PixelCanvas MachineBoost()
    {
        var c = new PixelCanvas(44, 52);
        c.BlendEllipse(21.5f, 47, 21, 4, Rgba.Of(255, 255, 255, 90));
        c.Ellipse(21.5f, 47, 21, 4, Rgba.Of(255, 255, 255, 200));
        // The cogs get their own outline; the sparks around them stay soft.
        var cogs = new PixelCanvas(c.Width, c.Height);
        Ornaments.Gear(cogs, 6, 20, 4.5f, Palette.MachineSteel);
        Ornaments.Gear(cogs, 37, 28, 4, Palette.MachineSteel);
        Ornaments.Gear(cogs, 33, 9, 3, Palette.Brass);
        cogs.Outline();
        // The cog canvas has the size of the picture, so blitting at (0, 0) keeps the gears'
        // coordinates unchanged.
        c.Blit(cogs, 0, 0);
        var rnd = new ArtRandom("Effect/Skill/Ice/iceHead");
        for (int i = 0; i < 16; i++)
        {
            // The ranges keep a margin: x reaches at most 42 of 44 columns, and the softer pixel
            // below the spark at most row 47 of 52.
            int x = rnd.Range(2, 42), y = rnd.Range(4, 46);
            c.Blend(x, y, Rgba.Of(255, 255, 255, 230));
            c.Blend(x, y + 1, Rgba.Of(200, 220, 255, 120));
        }
        return c;
    }

    /// <summary>A white-hot glow laid over the rider's weapon; weapons hold their grip at (6.5, 7.5).</summary>
    static (PixelCanvas, Vector2) WeaponGlow()
    {
        var c = new PixelCanvas(44, 14);
        for (int y = 0; y < 14; y++)
            for (int x = 8; x < 44; x++)
            {
                int d = Math.Abs(y - 7);
                // Rows are graded by distance from row 7: rows 6 to 8 get 170, two more on either
                // side 100, the next two 50, and rows 0, 1 and 13 stay empty.
                int alpha = d <= 1 ? 170 : d <= 3 ? 100 : d <= 5 ? 50 : 0;
                // The tip fades over the last five columns. Multiplying before the integer
                // division keeps the steps: 170 becomes 141 at x = 39 and 28 at x = 43.
                if (x > 38) alpha = alpha * (44 - x) / 6;
                if (alpha > 0) c[x, y] = Rgba.Of(220, 240, 255, alpha);
            }
        // The sparkles fall at x = 10, 16, 22, 28 and 34, where x % 4 alternates between 2 and 0,
        // so they zigzag between rows 7 and 5.
        for (int x = 10; x < 40; x += 6) c[x, 5 + x % 4] = Rgba.White;
        return (c, SpriteDraft.PivotAt(c, 6.5f, 7.5f));
    }

    static PixelCanvas BloodHeal()
    {
        var c = new PixelCanvas(40, 40);
        c.Ellipse(19.5f, 19.5f, 18, 18, Palette.SetBlood.WithAlpha(200));
        c.Ellipse(19.5f, 19.5f, 17, 17, Palette.SetBlood.WithAlpha(110));
        var rnd = new ArtRandom("Effect/Skill/Blood/bloodSword");
        for (int i = 0; i < 7; i++)
        {
            // Neighbouring drops are about 0.9 radians apart and the jitter takes away at most
            // 0.4, so they keep their order and cannot bunch up.
            float a = i * MathF.Tau / 7 + rnd.Range(-0.2f, 0.2f), r = rnd.Range(8f, 14f);
            Drop(c, 19.5f + MathF.Cos(a) * r, 19.5f + MathF.Sin(a) * r, 2 + i % 2);
        }
        // Two circles and a triangle, mirrored about x = 19.5, make one heart mask. It is painted
        // after the drops so it stays whole where one reaches inward.
        var heart = c.Mask().Circle(17, 18, 2.6f).Circle(22, 18, 2.6f).Polygon(14.5f, 19, 24.5f, 19, 19.5f, 25);
        c.Paint(heart, Palette.Blood, Shading.Round);
        c.Outline();
        return c;
    }

    static PixelCanvas BloodDrop()
    {
        var c = new PixelCanvas(8, 10);
        Drop(c, 3.5f, 5.5f, 2.6f);
        c.Outline();
        return c;
    }

    static void Drop(PixelCanvas c, float x, float y, float r)
    {
        // The circle and the upward point are joined in one mask so that the shading runs over a
        // single shape. For r = 2.6 at y = 5.5 the point is at 1.34 and the bottom at 9.14, which
        // fits BloodDrop's ten rows.
        c.Paint(c.Mask().Circle(x, y + r * 0.4f, r).Polygon(x - r, y + r * 0.3f, x, y - r * 1.6f, x + r, y + r * 0.3f), Palette.Blood, Shading.Round);
    }

    static PixelCanvas LightningCircle()
    {
        var c = new PixelCanvas(20, 20);
        c.Glow(9.5f, 9.5f, 9.5f, Palette.SetLightning, 3, 120);
        c.Ellipse(9.5f, 9.5f, 7, 7, Rgba.White);
        c.Ellipse(9.5f, 9.5f, 6, 6, Palette.SetLightning);
        c.FillCircle(9.5f, 9.5f, 2.5f, Rgba.White);
        for (int i = 0; i < 4; i++)
        {
            // The four bolts start a quarter turn apart at radius 3 and end at radius 9, half a
            // radian further round, which gives the swirl. The first runs from (12, 11) to (15,
            // 17).
            float a = i * MathF.PI / 2 + 0.4f;
            c.Line((int)MathF.Round(9.5f + MathF.Cos(a) * 3), (int)MathF.Round(9.5f + MathF.Sin(a) * 3), (int)MathF.Round(9.5f + MathF.Cos(a + 0.5f) * 9), (int)MathF.Round(9.5f + MathF.Sin(a + 0.5f) * 9), Palette.SetLightning);
        }
        return c;
    }

    /// <summary>48 grid pixels: three world units, the length the strike divides by.</summary>
    static PixelCanvas LightningLine()
    {
        var c = new PixelCanvas(48, 12);
        int[] ys = [6, 3, 8, 4, 9, 5, 7, 2, 8, 5, 7, 6];
        for (int i = 0; i < ys.Length - 1; i++)
        {
            // Twelve heights make eleven segments. Multiplying by 47 before dividing puts the
            // joints at 0, 4, 8, 12, 17 and so on up to 47, so the bolt spans the full width
            // without a gap.
            int x0 = i * 47 / (ys.Length - 1), x1 = (i + 1) * 47 / (ys.Length - 1);
            c.ThickLine(x0, ys[i], x1, ys[i + 1], 3, Palette.SetLightning.WithAlpha(150));
        }
        // The white core needs a second pass: in a single loop the next segment's wide halo would
        // be drawn over the end of the previous core.
        for (int i = 0; i < ys.Length - 1; i++)
        {
            int x0 = i * 47 / (ys.Length - 1), x1 = (i + 1) * 47 / (ys.Length - 1);
            c.Line(x0, ys[i], x1, ys[i + 1], Rgba.White);
        }
        return c;
    }
}
