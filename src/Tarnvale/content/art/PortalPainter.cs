using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// The eight portals of the village: closed and open ("Village/Portal/{n}/off", "on"; lists
/// "Village/PortalOff", "Village/PortalOn", entry 0 = portal 1), the swirl that turns in an open doorway
/// ("Village/Portal/{n}/swirl/{f}", list "Village/PortalSwirl/{n}", <see cref="SwirlFrames"/> frames laid
/// over the open picture in place), the lights that grow around a portal while it opens
/// ("Village/OpenLight/{k}", list "Village/OpenLights", white for tinting) and the sparks and smoke the
/// crack portal gives off ("Village/CrackParticle/{k}", list "Village/CrackParticles").
/// </summary>
public static class PortalPainter
{
    public const int Portals = 8, SwirlFrames = 6, OpenLights = 3, CrackParticles = 4;
    const int Width = 48, Height = 64;

    /// <summary>Each portal's glow, after the land it opens on (meadow, forest, desert, snow, swamp, volcano, the abyss, the knight's keep).</summary>
    static readonly Rgba[] portalGlow =
    [
        Rgba.Of(120, 230, 110), Rgba.Of(60, 170, 90), Rgba.Of(255, 200, 90), Rgba.Of(150, 225, 255),
        Rgba.Of(140, 255, 200), Rgba.Of(255, 110, 40), Rgba.Of(210, 90, 255), Rgba.Of(230, 40, 50),
    ];

    internal static readonly Ramp AbyssStone = Ramp.Of(0x2a1e36, 0x44305a, 0x644a80, 0x9078aa);
    static readonly Rgba abyssGlow = Rgba.Of(210, 90, 255);

    public static void Paint(ArtBook book)
    {
        var off = new string[Portals];
        var on = new string[Portals];
        for (int i = 0; i < Portals; i++)
        {
            off[i] = $"{VillagePainter.Prefix}Portal/{i + 1}/off";
            on[i] = $"{VillagePainter.Prefix}Portal/{i + 1}/on";
            book.Add(off[i], Portal(i, open: false), PivotOf(i));
            book.Add(on[i], Portal(i, open: true), PivotOf(i));
            var frames = new string[SwirlFrames];
            for (int f = 0; f < SwirlFrames; f++)
            {
                frames[f] = $"{VillagePainter.Prefix}Portal/{i + 1}/swirl/{f}";
                var c = new PixelCanvas(Width, Height);
                Swirl(c, Door(c), portalGlow[i], f / (float)SwirlFrames);
                book.Add(frames[f], c, PivotOf(i));
            }
            book.AddList($"{VillagePainter.Prefix}PortalSwirl/{i + 1}", frames);
        }
        book.AddList(VillagePainter.Prefix + "PortalOff", off);
        book.AddList(VillagePainter.Prefix + "PortalOn", on);

        string[] lights = new string[OpenLights];
        for (int k = 0; k < OpenLights; k++)
        {
            lights[k] = $"{VillagePainter.Prefix}OpenLight/{k}";
            book.Add(lights[k], OpenLight(k), SpriteDraft.Center);
        }
        book.AddList(VillagePainter.Prefix + "OpenLights", lights);

        string[] particles = new string[CrackParticles];
        for (int k = 0; k < CrackParticles; k++)
        {
            particles[k] = $"{VillagePainter.Prefix}CrackParticle/{k}";
            book.Add(particles[k], CrackParticle(k), SpriteDraft.Center);
        }
        book.AddList(VillagePainter.Prefix + "CrackParticles", particles);
    }

    /// <summary>
    /// Where each portal stands: on the middle of its base; the crack portal, which hangs over the crack, by
    /// its middle; the knight's gate with its doorway <see cref="KnightDoorOffset"/> world units (at scale 1)
    /// right of where it stands, where the lights of its opening bloom.
    /// </summary>
    static Vector2 PivotOf(int index) => index switch
    {
        6 => SpriteDraft.Center,
        7 => new Vector2(0.5f - KnightDoorOffset * SpriteDraft.GridPixelsPerUnit / Width, 0f),
        _ => SpriteDraft.BottomCenter,
    };

    public const float KnightDoorOffset = 0.62f;

    static PixelMask Door(PixelCanvas c) => c.Mask().Rect(11, 24, 26, 40).Ellipse(24, 24, 13, 14);

    /// <summary>
    /// The doorway's two-armed spiral in the portal's colour; <paramref name="phase"/> (0..1) turns it by
    /// one arm, so the frames loop. Motes on the rim drift inward with the turn.
    /// </summary>
    static void Swirl(PixelCanvas c, PixelMask door, Rgba glow, float phase)
    {
        var deep = glow.Shade(0.45f);
        var bright = Rgba.Lerp(glow, Rgba.White, 0.55f);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                if (!door[x, y]) continue;
                float dx = x - 24, dy = y - 40, r = MathF.Sqrt(dx * dx + dy * dy);
                float v = MathF.Sin(MathF.Atan2(dy, dx) * 2 + r * 0.45f - phase * MathF.Tau);
                // The centre glows brightest: the eye of the swirl.
                c[x, y] = r < 3.2f ? bright : v > 0.8f ? bright : v > 0.3f ? glow : r < 6 && PixelCanvas.Bayer(x, y) < 8 ? glow : deep;
            }
        for (int m = 0; m < 6; m++)
        {
            float a = m * MathF.Tau / 6 + phase * 1.3f, r = 13 - 9 * ((phase + m * 0.37f) % 1f);
            int mx = (int)MathF.Round(24 + MathF.Cos(a) * r * 0.85f), my = (int)MathF.Round(40 + MathF.Sin(a) * r * 1.3f);
            if (door[mx, my]) c[mx, my] = Rgba.White;
        }
    }

    /// <summary>A stone arch with a rune-stone keystone; open, its doorway swirls in the colour of its land.</summary>
    static PixelCanvas Portal(int index, bool open)
    {
        var c = new PixelCanvas(Width, Height);
        var glow = portalGlow[index];
        var stone = index == 7 ? Palette.DarkSteel : index == 6 ? AbyssStone : Palette.Stone;
        var arch = c.Mask().Rect(4, 22, 40, 42).Ellipse(24, 22, 20, 20);
        var door = Door(c);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (door[x, y]) arch.Remove(x, y);
        c.Paint(arch, stone, Shading.Bevel);
        for (int y = 30; y < 64; y += 7) { c.HLine(4, 10, y, stone.Dark); c.HLine(38, 43, y, stone.Dark); }
        c.Paint(c.Mask().Polygon(20, 2, 28, 2, 30, 10, 18, 10), stone, Shading.Bevel);
        if (open)
        {
            Swirl(c, door, glow, 0);
            Ornaments.Gem(c, 24, 6, 2.2f, Ramp.From(glow));
        }
        else
        {
            c.Paint(door, Rgba.Of(24, 20, 30));
            c.FillCircle(24, 6, 2, stone.Dark);
        }
        // The portal's number in pips under the keystone, so a player can count along the row.
        for (int p = 0; p <= index; p++) c[24 - index + p * 2, 14] = open ? glow : stone.Dark;
        c.Outline();
        return c;
    }

    /// <summary>
    /// The lights that bloom around an opening portal, white so the scene can tint them: a wide fan of
    /// soft rays, a stepped halo, and a thin star of long rays.
    /// </summary>
    static PixelCanvas OpenLight(int kind)
    {
        const int size = 64;
        var c = new PixelCanvas(size, size);
        float mid = (size - 1) / 2f;
        if (kind == 1)
        {
            c.Glow(mid, mid, 30, Rgba.White, 4, 150);
            var hole = c.Mask().Circle(mid, mid, 14);
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                    if (hole[x, y]) c[x, y] = Rgba.White.WithAlpha(40);
            return c;
        }
        int rays = kind == 0 ? 12 : 8;
        float width = kind == 0 ? 0.16f : 0.05f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x - mid, dy = y - mid, r = MathF.Sqrt(dx * dx + dy * dy) / mid;
                if (r > 1) continue;
                float a = MathF.Atan2(dy, dx) / MathF.Tau * rays + (kind == 2 ? 0.5f : 0);
                float off = MathF.Abs(a - MathF.Round(a));
                if (off > width * (1.2f - r)) continue;
                // Three steps of brightness toward the rim, dithered at the edges of each step.
                float t = r + (PixelCanvas.Bayer(x, y) - 7.5f) / 60f;
                int alpha = t < 0.35f ? 230 : t < 0.65f ? 150 : 70;
                c[x, y] = Rgba.White.WithAlpha(alpha);
            }
        c.Glow(mid, mid, 7, Rgba.White, 2, 255);
        return c;
    }

    /// <summary>What the open crack gives off: a violet ember, a white mote, a wisp of dark smoke and a stone shard.</summary>
    static PixelCanvas CrackParticle(int kind)
    {
        switch (kind)
        {
            case 0:
            {
                var c = new PixelCanvas(9, 9);
                c.Glow(4, 4, 4.5f, abyssGlow, 2, 140);
                c.FillPolygon(Rgba.Lerp(abyssGlow, Rgba.White, 0.4f), 4, 1, 7, 4, 4, 7, 1, 4);
                c[4, 4] = Rgba.White;
                return c;
            }
            case 1:
            {
                var c = new PixelCanvas(5, 5);
                c.HLine(0, 4, 2, Rgba.Lerp(abyssGlow, Rgba.White, 0.7f).WithAlpha(170));
                c.VLine(2, 0, 4, Rgba.Lerp(abyssGlow, Rgba.White, 0.7f).WithAlpha(170));
                c[2, 2] = Rgba.White;
                return c;
            }
            case 2:
            {
                var c = new PixelCanvas(16, 12);
                var m = c.Mask().Circle(5, 7, 4).Circle(10, 6, 4.5f).Circle(8, 3.5f, 3);
                for (int y = 0; y < c.Height; y++)
                    for (int x = 0; x < c.Width; x++)
                        if (m[x, y]) c[x, y] = (m[x - 1, y - 1] ? AbyssStone.Dark : AbyssStone.Mid).WithAlpha(PixelCanvas.Bayer(x, y) < 10 ? 200 : 150);
                return c;
            }
            default:
            {
                var c = new PixelCanvas(8, 8);
                c.Paint(c.Mask().Polygon(1, 4, 4, 1, 6, 3, 5, 6, 2, 6), AbyssStone, Shading.Bevel);
                c[4, 2] = abyssGlow;
                c.Outline();
                return c;
            }
        }
    }
}
