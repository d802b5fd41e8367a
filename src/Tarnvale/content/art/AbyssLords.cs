using static Tarnvale.Content.Art.CreatureKit;

namespace Tarnvale.Content.Art;

/// <summary>
/// The bosses of the abyss: the winged demon lord with its sword (and, crowned, the final boss), the abyssal
/// serpent rearing from the rock, and the behemoth with its great horns.
/// </summary>
public static class AbyssLords
{
    /// <summary>A horned demon on the biped plan with great bat wings behind it; the wings lift in pose 1.</summary>
    public static void DemonLord(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        float lift = s.Stature;
        var wing = Ramp.From(s.Skin.Dark);
        float raise = pose == 0 ? 0.7f : 1.05f;
        BatWing(back, 20, 18 + lift, 14, raise, 3, wing, Ramp.From(s.Skin.Outline));
        BatWing(back, 14, 18 + lift, 11, raise + 0.1f, 2, Ramp.From(s.Skin.Outline.Light(0.15f)), Ramp.From(s.Skin.Outline), toLeft: true);
        CreaturePainter.Biped(back, body, head, s);
        if (s.Armor != null) return;
        // A demon's face over the plan's round head: a heavy brow, a jutting jaw and fangs.
        var face = CreaturePainter.Raised(head, lift);
        var h = face.Canvas;
        h.Paint(face.Poly(9, 21.6f, 12.5f, 18.8f, 17, 19, 16, 21.4f), s.Skin, Shading.Bevel);
        Teeth(face, 10, 15.4f, 21.2f, 3, 1.1f, Palette.Bone, upward: false);
        h.Line((int)face.X(10), (int)face.Y(26.4f), (int)face.X(13.6f), (int)face.Y(25.4f), s.Skin.Outline);
        h.Line((int)face.X(14.4f), (int)face.Y(25.4f), (int)face.X(17.4f), (int)face.Y(26.2f), s.Skin.Outline);
    }

    /// <summary>A serpent of the abyss reared up in coils out of the rock, horned, its maw glowing; it sways in pose 1.</summary>
    public static void Serpent(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var glow = s.Aura ?? s.Eye;
        float sway = pose == 1 ? 1.2f : 0;
        back.Canvas.Paint(Tube(back, 6, 3, 27, 1, 30, 6, 28, 11, 24, 13), Ramp.From(s.Skin.Dark), Shading.Round);

        var c = body.Canvas;
        var coil = Tube(body, 7.5f, 5.5f, 26, 3, 20, 2.5f, 14, 4, 12, 9, 16, 13.5f, 20 + sway, 18, 19 + sway, 23);
        c.Paint(coil, s.Skin, Shading.Round);
        Swap(c, coil, s.Skin, s.Accent, (x, y) => ((int)((x + y * 0.5f) / body.F / 2.5f) & 1) == 0 && y > body.Y(14) && y < body.Y(4));
        c.Paint(body.Ellipse(19, 1.2f, 11, 1.8f), Ramp.From(s.Skin.Outline.Light(0.2f)), Shading.Flat);
        for (int i = 0; i < 4; i++) Ornaments.Thorn(c, body.X(21 + sway - i * 0.5f), body.Y(12 + i * 3), body.X(24.5f + sway - i * 0.4f), body.Y(13.5f + i * 3), body.R(2.2f), s.Accent);

        var h = head.Canvas;
        float hx = 15 + sway;
        h.Paint(head.Ellipse(hx, 26, 5, 3.8f), s.Skin, Shading.Round);
        h.Paint(head.Poly(hx - 3, 27, hx - 9.5f, 26, hx - 9.5f, 24.4f, hx - 3, 24.4f), s.Skin, Shading.Bevel);
        h.Paint(head.Poly(hx - 3, 23.6f, hx - 9, 22, hx - 8.6f, 20.6f, hx - 2.5f, 21.8f), s.Skin, Shading.Bevel);
        h.Paint(head.Poly(hx - 3, 24.4f, hx - 9, 24.2f, hx - 8.8f, 22.2f, hx - 3, 23.6f), Ramp.From(glow), Shading.Flat);
        Teeth(head, hx - 9, hx - 3.5f, 24.4f, 3, 1);
        CreaturePainter.Horns(head, hx + 1, 28.5f, 2.4f, 5.5f);
        CreaturePainter.Eye(head, s, hx - 2.6f, 27, 1);
    }

    /// <summary>A behemoth of the abyss: a bull of black armour with sweeping horns; it snorts glowing breath in pose 1.</summary>
    public static void Behemoth(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        var plate = s.Armor ?? Palette.DarkSteel;
        back.Canvas.Paint(back.Limb(13, 9, 12, 0.8f, 3.6f), far, Shading.Bevel);
        back.Canvas.Paint(back.Limb(26, 9, 27, 0.8f, 3.6f), far, Shading.Bevel);
        back.Canvas.Paint(Tube(back, 1.4f, 1, 29.5f, 14, 32, 12, 32.5f, 8), s.Skin, Shading.Flat);

        var c = body.Canvas;
        c.Paint(body.Poly(7, 13, 11, 21, 19, 20.5f, 27, 17.5f, 30.5f, 13.5f, 30, 8, 26, 6, 10, 6, 7, 8.5f), s.Skin, Shading.Round);
        for (int i = 0; i < 3; i++)
        {
            float x = 13 + i * 5.5f;
            c.Paint(body.Poly(x - 2.6f, 19.8f - i * 0.6f, x + 2.8f, 19.2f - i * 1.2f, x + 2.2f, 14.5f - i * 0.8f, x - 2.4f, 15), plate, Shading.Bevel);
            Ornaments.Thorn(c, body.X(x), body.Y(19.5f - i * 0.9f), body.X(x + 1), body.Y(22.5f - i * 1.2f), body.R(2.2f), s.Accent);
        }
        c.Paint(body.Limb(10.5f, 8, 10, 0.8f, 4), s.Skin, Shading.Bevel);
        c.Paint(body.Limb(23.5f, 8, 24, 0.8f, 4), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(10, 0.9f, 2.6f, 1), plate, Shading.Flat);
        c.Paint(body.Ellipse(24, 0.9f, 2.6f, 1), plate, Shading.Flat);

        var h = head.Canvas;
        var glow = s.Aura ?? s.Eye;
        if (pose == 1) h.Glow(head.X(0.5f), head.Y(9.5f), head.R(2.6f), glow, 2, 150);
        h.Paint(head.Ellipse(7.5f, 13.5f, 4.8f, 4.6f), s.Skin, Shading.Round);
        h.Paint(head.Poly(4.5f, 15, 1, 12, 1.2f, 8.5f, 6.5f, 9.5f), plate, Shading.Bevel);
        h.Paint(Tube(head, 2.6f, 1, 8, 16.5f, 13, 19, 14, 23, 11.5f, 25.5f), Palette.Bone, Shading.Round);
        h.Paint(Tube(head, 2.2f, 1, 6, 17, 3, 20.5f, 4, 24), Ramp.From(Palette.Bone.Dark), Shading.Round);
        head.Dot(5.6f, 14, 0.9f, glow);
        head.Dot(2, 9.6f, 0.5f, Palette.Ink);
    }
}
