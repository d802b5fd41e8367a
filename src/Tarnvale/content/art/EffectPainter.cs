/*
 * Draws the game's effect sprites in code and files them in an ArtBook under string keys. Paint is
 * the single entry point: it calls one helper per picture, each of which makes a new canvas and
 * returns it, and then adds the result with its anchor. Star and Slash differ in that they draw
 * onto a canvas they are given. The only shared state is three read-only neutral shades; the
 * healing, power-up and lost-piece pictures bring their own colours. Sizes and coordinates are
 * fixed numbers that belong together, so a canvas cannot be resized without moving what is drawn
 * on it.
 */
using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// Effect pictures, painted in white and greys wherever the game tints them: the hits by weapon rank
/// ("Effect/attack_nomal", "Effect/attack_unique", "Effect/attack_legendary" and their spark
/// "Effect/Particle/spark"), the landing glows ("Effect/Drop/glow_normal", "Effect/Drop/glow_legendary",
/// "Effect/Drop/sparkle"), healing ("Effect/Heal/plus", "Effect/Heal/ring"), the power-up auras and icons
/// ("Effect/PowerUp/{attack,shield,speed}_aura" and "_icon"), the appear and leave bursts
/// ("Effect/Burst/appear", "Effect/Burst/leave", "Effect/Burst/star"), the rank light of a new pet or box
/// piece ("Effect/PetLight/ray_0…2", "dot_0…2", "back"; lists "PetLight/Rays", "PetLight/Dots"), the
/// white flash disc "Effect/circle" and the lost-piece mark "Effect/delete".
/// </summary>
public static class EffectPainter
{
    static readonly Rgba white = Rgba.White, light = Rgba.Of(232, 232, 232), grey = Rgba.Of(172, 172, 172);

    public static void Paint(ArtBook book)
    {
        book.Add("Effect/attack_nomal", HitSmall(), SpriteDraft.Center);
        book.Add("Effect/attack_unique", HitCross(), SpriteDraft.Center);
        book.Add("Effect/attack_legendary", HitBurst(), SpriteDraft.Center);
        book.Add("Effect/Particle/spark", Spark(5), SpriteDraft.Center);
        book.Add("Effect/Particle/dot", Dot(3), SpriteDraft.Center);

        // Pictures that stand on the ground, the drop glows and the auras, are anchored at the
        // bottom centre; those that spread from a point are anchored at their middle.
        book.Add("Effect/Drop/glow_normal", DropGlow(false), SpriteDraft.BottomCenter);
        book.Add("Effect/Drop/glow_legendary", DropGlow(true), SpriteDraft.BottomCenter);
        book.Add("Effect/Drop/sparkle", Twinkle(7), SpriteDraft.Center);

        book.Add("Effect/Heal/plus", HealPlus(), SpriteDraft.Center);
        book.Add("Effect/Heal/ring", Ring(24, Rgba.Of(120, 255, 140), 2), SpriteDraft.Center);

        // These ramps colour the icon badges only. The aura painters hold their own colours, so
        // recolouring a power-up means changing both places.
        Ramp red = Ramp.Of(0x6a0c14, 0xc0202a, 0xf04a3a, 0xff9a80), blue = Ramp.Of(0x162a6a, 0x2a56c0, 0x4c8cf0, 0xa8d0ff), green = Ramp.Of(0x145a2a, 0x24a040, 0x54d460, 0xb8ffa0);
        book.Add("Effect/PowerUp/attack_aura", AttackAura(), SpriteDraft.BottomCenter);
        book.Add("Effect/PowerUp/shield_aura", ShieldAura(), SpriteDraft.BottomCenter);
        book.Add("Effect/PowerUp/speed_aura", SpeedAura(), SpriteDraft.BottomCenter);
        book.Add("Effect/PowerUp/attack_icon", UpIcon(red, IconPainter.Sword), SpriteDraft.Center);
        book.Add("Effect/PowerUp/shield_icon", UpIcon(blue, IconPainter.Shield), SpriteDraft.Center);
        book.Add("Effect/PowerUp/speed_icon", UpIcon(green, IconPainter.Chevrons), SpriteDraft.Center);

        book.Add("Effect/Burst/appear", BurstRing(false), SpriteDraft.Center);
        book.Add("Effect/Burst/leave", BurstRing(true), SpriteDraft.Center);
        book.Add("Effect/Burst/star", Twinkle(9), SpriteDraft.Center);

        var rays = new string[3];
        var dots = new string[3];
        for (int i = 0; i < 3; i++)
        {
            rays[i] = $"Effect/PetLight/ray_{i}";
            dots[i] = $"Effect/PetLight/dot_{i}";
            // The anchor is the middle of the bottom edge, where the ray's narrow end lies, so a
            // turned ray swings around the centre of the burst.
            book.Add(rays[i], Ray(i), new Vector2(0.5f, 0f));
            // Sizes 5, 7 and 9; the smallest is a bare cross, because Twinkle adds diagonal pixels
            // only from 7 up.
            book.Add(dots[i], Twinkle(5 + i * 2), SpriteDraft.Center);
        }
        // The lists hold the sprite keys, and their own names lack the "Effect/" prefix that those
        // keys carry.
        book.AddList("PetLight/Rays", rays);
        book.AddList("PetLight/Dots", dots);
        var back = new PixelCanvas(48, 48);
        back.Glow(23.5f, 23.5f, 23.5f, white, 5, 200);
        book.Add("Effect/PetLight/back", back, SpriteDraft.Center);

        var disc = new PixelCanvas(16, 16);
        // The centre falls between pixels because the side is even. The outermost pixels beside
        // the axes lie about 7.52 away, so a radius of 7.6 takes them in where 7.5 would not
        // reach.
        disc.FillCircle(7.5f, 7.5f, 7.6f, white);
        book.Add("Effect/circle", disc, SpriteDraft.Center);
        book.Add("Effect/delete", DeleteMark(), SpriteDraft.Center);
    }

    // A hit of a normal weapon: a small four-point impact star.
    static PixelCanvas HitSmall()
    {
        var c = new PixelCanvas(17, 17);
        // The grey star is larger than the white one laid over it, which leaves a dim rim around
        // the bright shape.
        Star(c, 8, 8, 8, 1.6f, 4, grey);
        Star(c, 8, 8, 6, 1.1f, 4, white);
        c.FillCircle(8, 8, 1.6f, white);
        return c;
    }

    // A unique weapon's hit: two crossing slashes over a star.
    static PixelCanvas HitCross()
    {
        var c = new PixelCanvas(25, 25);
        Star(c, 12, 12, 9, 2, 8, grey.WithAlpha(200));
        Slash(c, 2, 20, 22, 4, 3, light);
        Slash(c, 4, 4, 20, 20, 2, white);
        c.FillCircle(12, 12, 2.2f, white);
        return c;
    }

    // A legendary weapon's hit: a ring, shards flying out and a hot core.
    static PixelCanvas HitBurst()
    {
        var c = new PixelCanvas(33, 33);
        c.Glow(16, 16, 15, grey, 3, 120);
        c.Ellipse(16, 16, 13, 13, light);
        c.Ellipse(16, 16, 12, 12, grey);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4 + 0.2f;
            // Each shard is a thin triangle: two base corners at radii 5 and 6, and a tip at 15
            // that breaks through the ring at 13. The 0.2 turn keeps the shards off the axes,
            // where the four-point star has its spikes.
            c.FillPolygon(white, 16 + MathF.Cos(a) * 5, 16 + MathF.Sin(a) * 5, 16 + MathF.Cos(a + 0.12f) * 15, 16 + MathF.Sin(a + 0.12f) * 15, 16 + MathF.Cos(a + 0.3f) * 6, 16 + MathF.Sin(a + 0.3f) * 6);
        }
        Star(c, 16, 16, 9, 2.4f, 4, white);
        c.FillCircle(16, 16, 3, white);
        return c;
    }

    /// <summary>
    /// The size should be odd so that the cross has a true middle: 5 gives index 2. The centre is
    /// set last, because both lines run over it.
    /// </summary>
    static PixelCanvas Spark(int size)
    {
        var c = new PixelCanvas(size, size);
        int m = size / 2;
        c.HLine(0, size - 1, m, light);
        c.VLine(m, 0, size - 1, light);
        c[m, m] = white;
        return c;
    }

    static PixelCanvas Dot(int size)
    {
        var c = new PixelCanvas(size, size);
        c.FillCircle((size - 1) / 2f, (size - 1) / 2f, size / 2f, white);
        return c;
    }

    /// <summary>A four-point twinkle with a bright centre and dimmer arms.</summary>
    static PixelCanvas Twinkle(int size)
    {
        var c = new PixelCanvas(size, size);
        int m = size / 2;
        for (int i = 0; i <= m; i++)
        {
            // Brightness falls in three steps along each arm. For size 9 the centre is white,
            // pixels 1 and 2 are light, and 3 and 4 are faint grey.
            Rgba col = i == 0 ? white : i <= m / 2 ? light : grey.WithAlpha(190);
            // Sets all four arms at once. The size must be odd: with 6, the middle is 3 and the
            // arm would end at index 6, one past the last pixel.
            c[m + i, m] = c[m - i, m] = c[m, m + i] = c[m, m - i] = col;
        }
        if (size >= 7) c[m - 1, m - 1] = c[m + 1, m - 1] = c[m - 1, m + 1] = c[m + 1, m + 1] = grey.WithAlpha(150);
        return c;
    }

    /// <summary>Light rising from the ground where a piece landed; the legendary one is a tall beam with rays.</summary>
    static PixelCanvas DropGlow(bool legendary)
    {
        int w = legendary ? 28 : 20, h = legendary ? 48 : 20;
        var c = new PixelCanvas(w, h);
        float cx = (w - 1) / 2f;
        // Two flat ellipses are blended over each other, so the pool of light is strongest in the
        // middle.
        c.BlendEllipse(cx, h - 3, w / 2f - 0.5f, 2.6f, white.WithAlpha(90));
        c.BlendEllipse(cx, h - 3, w / 2f - 4, 1.6f, white.WithAlpha(160));
        int beamW = legendary ? 10 : 6;
        for (int y = 0; y < h - 3; y++)
        {
            float t = y / (float)(h - 3);
            // Opacity grows toward the ground, then is rounded down to a multiple of 30, giving
            // visible bands instead of a smooth fade. The top row gets 20, which becomes 0, so
            // outside the core the beam starts from nothing.
            int alpha = (int)(20 + 150 * t);
            alpha -= alpha % 30;
            for (int x = 0; x < beamW; x++)
            {
                // Centres the beam on the canvas: for the small glow 9.5 - 3 + 0.5 gives 7, so its
                // six columns are 7 to 12.
                int px = (int)(cx - beamW / 2f + 0.5f) + x;
                // The two middle columns are the core, 60 more opaque than the rest; in a beam of
                // six they are columns 2 and 3.
                bool core = x >= beamW / 2 - 1 && x <= beamW / 2;
                c.Blend(px, y, white.WithAlpha(core ? Math.Min(255, alpha + 60) : alpha));
            }
        }
        if (legendary)
        {
            // Five rays start 5 apart at the ground and end 6 apart, so they fan outward; every
            // second one is 6 pixels taller.
            for (int i = 0; i < 5; i++) c.Line((int)cx - 10 + i * 5, h - 4, (int)cx - 12 + i * 6, h - 18 - i % 2 * 6, light.WithAlpha(120));
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(4, 10), (22, 16), (7, 28), (20, 4)]) { c[x, y] = white; c[x + 1, y] = c[x - 1, y] = c[x, y + 1] = c[x, y - 1] = light.WithAlpha(160); }
        }
        return c;
    }

    static PixelCanvas HealPlus()
    {
        var c = new PixelCanvas(9, 9);
        // The two bars form one mask, so the bevel treats them as a single plus. They leave a
        // pixel free on each side for the outline.
        var m = c.Mask().Rect(3, 1, 3, 7).Rect(1, 3, 7, 3);
        c.Paint(m, Ramp.Of(0x1a8a3a, 0x40d060, 0x8cf4a0, 0xffffff), Shading.Bevel);
        c.Outline(Rgba.Of(10, 60, 30));
        return c;
    }

    static PixelCanvas Ring(int size, Rgba col, int thickness)
    {
        var c = new PixelCanvas(size, size);
        float m = (size - 1) / 2f;
        // Each further ring lies one pixel inside the last and is 80 less opaque: 255, then 175.
        // Beyond a thickness of four the opacity would drop below zero.
        for (int t = 0; t < thickness; t++) c.Ellipse(m, m, size / 2f - 0.5f - t, size / 2f - 0.5f - t, col.WithAlpha(255 - t * 80));
        return c;
    }

    // The attack power-up: a ring of small flames licking up around the rider.
    static PixelCanvas AttackAura()
    {
        var c = new PixelCanvas(40, 52);
        // One generator, seeded with the sprite's key, serves both the flames and the sparks, so
        // an added or reordered draw changes everything after it.
        var rnd = new ArtRandom("Effect/PowerUp/attack_aura");
        c.BlendEllipse(19.5f, 48, 19, 3.5f, Rgba.Of(255, 60, 40, 110));
        c.Ellipse(19.5f, 48, 19, 3.5f, Rgba.Of(255, 120, 60, 200));
        for (int i = 0; i < 9; i++)
        {
            float x = 3 + i * 4.2f + rnd.Range(-1f, 1f);
            // The random part shrinks away from the middle flame: the centre one is 6 to 14 high,
            // the outermost 6 to 7.6.
            float h = 6 + rnd.Range(0f, 8f) * (1 - MathF.Abs(i - 4) / 5f);
            // The outer flames stand up to 1.6 pixels higher than the middle one, following the
            // near edge of the ground ellipse.
            Ornaments.Flame(c, x, 49 - MathF.Abs(i - 4) * 0.4f, h, rnd.Range(-1f, 1f));
        }
        for (int i = 0; i < 8; i++) c.Blend(rnd.Range(4, 36), rnd.Range(8, 36), Rgba.Of(255, 200, 90, 220));
        return c;
    }

    // The shield power-up: a blue dome with a bright rim.
    static PixelCanvas ShieldAura()
    {
        var c = new PixelCanvas(56, 56);
        // The ellipse reaches down to 55.5; cutting rows 54 and 55 gives the fill a flat foot. The
        // fill is mostly transparent, so what stands behind it stays visible.
        var dome = c.Mask().Ellipse(27.5f, 30, 27, 25.5f).CutRect(0, 54, 56, 2);
        c.Paint(dome, Rgba.Of(90, 160, 255, 60));
        c.Ellipse(27.5f, 30, 27, 25.5f, Rgba.Of(170, 215, 255, 200));
        c.Ellipse(27.5f, 30, 25.5f, 24, Rgba.Of(120, 180, 255, 110));
        // A short glint on the upper left that climbs one pixel for every two across, through
        // integer division.
        for (int i = 0; i < 6; i++) c.Blend(12 + i, 12 - i / 2, Rgba.Of(240, 250, 255, 220));
        return c;
    }

    // The speed power-up: green streaks trailing behind.
    static PixelCanvas SpeedAura()
    {
        var c = new PixelCanvas(48, 40);
        for (int i = 0; i < 7; i++)
        {
            // The remainder varies the lengths without a random source: 10, 17, 24, 15, 22, 13 and
            // 20.
            int y = 6 + i * 5, len = 10 + (i * 7) % 16;
            // Each streak grows from opacity 60 at its left end to a bright right end; a ten-pixel
            // one reaches 222. Starts are staggered by 0, 4 or 8 pixels.
            for (int x = 0; x < len; x++) c.Blend(x + (i % 3) * 4, y, Rgba.Of(120, 255, 150, 60 + x * 180 / len));
        }
        return c;
    }

    /// <summary>
    /// The caller passes the symbol as a painting method, which receives the canvas, a position and
    /// a colour. It runs after the badge and before the corner arrow, and the outline comes last to
    /// enclose them all.
    /// </summary>
    static PixelCanvas UpIcon(Ramp badge, Action<PixelCanvas, int, int, Rgba> sign)
    {
        var c = new PixelCanvas(20, 20);
        c.Paint(c.Mask().Circle(9.5f, 10.5f, 8), badge, Shading.Round);
        c.Ellipse(9.5f, 10.5f, 8, 8, Palette.Gold.Light);
        sign(c, 5, 6, Rgba.White);
        // An arrow up in the corner says "more".
        c.Paint(c.Mask().Polygon(15, 0.5f, 19.5f, 5, 17, 5, 17, 8, 13, 8, 13, 5, 10.5f, 5), Palette.Gold, Shading.Bevel);
        c.Outline();
        return c;
    }

    /// <summary>A ring of light with rays; the leave burst points its rays inward.</summary>
    static PixelCanvas BurstRing(bool inward)
    {
        var c = new PixelCanvas(40, 40);
        c.Glow(19.5f, 19.5f, 19, white, 3, inward ? 90 : 60);
        c.Ellipse(19.5f, 19.5f, 15, 15, white);
        c.Ellipse(19.5f, 19.5f, 14, 14, light.WithAlpha(180));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            // Inward rays run from radius 6 to 13, inside the ring. Outward ones run from 16 to
            // 19.5, outside it and just reaching the canvas edge at pixel 39.
            float r0 = inward ? 6 : 16, r1 = inward ? 13 : 19.5f;
            c.Line((int)MathF.Round(19.5f + MathF.Cos(a) * r0), (int)MathF.Round(19.5f + MathF.Sin(a) * r0), (int)MathF.Round(19.5f + MathF.Cos(a) * r1), (int)MathF.Round(19.5f + MathF.Sin(a) * r1), i % 2 == 0 ? white : grey);
        }
        return c;
    }

    /// <summary>A long tapering ray, its base at the bottom (the burst's centre).</summary>
    static PixelCanvas Ray(int variant)
    {
        // Higher variants are wider and shorter: 10 by 56, 12 by 48 and 14 by 40.
        int w = 10 + variant * 2, h = 56 - variant * 8;
        var c = new PixelCanvas(w, h);
        float cx = (w - 1) / 2f;
        c.BlendPolygon(white.WithAlpha(70), cx - 0.5f, h - 0.5f, 0, 0, w - 1, 0, cx + 0.5f, h - 0.5f);
        // A narrower wedge over the first, with the same foot and about half the width at the top,
        // so the overlap makes a brighter core with soft sides.
        c.BlendPolygon(white.WithAlpha(120), cx - 0.5f, h - 0.5f, w * 0.25f, 0, w * 0.75f - 1, 0, cx + 0.5f, h - 0.5f);
        return c;
    }

    static PixelCanvas DeleteMark()
    {
        var c = new PixelCanvas(16, 16);
        // Both strokes go into one mask, so the crossing is shaded as one piece rather than one
        // bar over the other.
        var m = c.Mask().Line(3, 3, 12, 12, 3.2f).Line(12, 3, 3, 12, 3.2f);
        c.Paint(m, Ramp.Of(0x7a0c14, 0xd02030, 0xf05060, 0xffb0b0), Shading.Bevel);
        c.Outline();
        return c;
    }

    static void Star(PixelCanvas c, float cx, float cy, float outer, float inner, int points, Rgba col)
    {
        // A star has two corners per point, outer and inner in turn, and each corner takes two
        // numbers: four points need 16.
        var pts = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            // Starting at minus a quarter turn puts the first point straight up. With centre (8,
            // 8), radii 8 and 1.6 and four points, the first corners are (8, 0) and about (9.1,
            // 6.9).
            float a = i * MathF.PI / points - MathF.PI / 2, r = i % 2 == 0 ? outer : inner;
            pts[i * 2] = cx + MathF.Cos(a) * r;
            pts[i * 2 + 1] = cy + MathF.Sin(a) * r;
        }
        c.FillPolygon(col, pts);
    }

    static void Slash(PixelCanvas c, float x0, float y0, float x1, float y1, float width, Rgba col)
    {
        // A crescent-free slash: thick in the middle, pointed at both ends.
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        // The offset at right angles to the stroke, half the width long. From (4, 4) to (20, 20)
        // with width 2 it is about (-0.71, 0.71), so the middle corners are (11.3, 12.7) and
        // (12.7, 11.3). The two ends must differ, since the length is a divisor.
        float nx = -dy / len * width / 2, ny = dx / len * width / 2;
        float mx = (x0 + x1) / 2, my = (y0 + y1) / 2;
        c.FillPolygon(col, x0, y0, mx + nx, my + ny, x1, y1, mx - nx, my - ny);
    }
}
