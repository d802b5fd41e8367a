/*
 * Paints one creature in one pose onto the canvases of three brushes (back, body, head); nothing
 * is returned and no state is kept between calls. Shapes are placed in creature units, with height
 * counted up from the ground, and the brush's X, Y and R turn these into canvas units for helpers
 * that draw straight on the canvas. On each canvas the later paint covers the earlier, so the
 * order of calls is part of the picture. Brute hands its work to CreaturePainter.Biped, while the
 * others build their own shapes with the CreatureKit helpers. Colours come from the CreatureSpec,
 * so one drawing serves differently coloured tribes.
 */
using static Tarnvale.Content.Art.CreatureKit;

namespace Tarnvale.Content.Art;

/// <summary>
/// The ordinary demons of the abyss (the crack stage), each tribe dressed in its own hue: a floating eye on
/// tentacles, a gargoyle, a hellhound with a burning mane, a hooded wraith, a many-legged crawler, a fanged
/// maw, a horned skeleton with a curved blade, and a horned brute with an axe.
/// </summary>
public static class AbyssCreatures
{
    /// <summary>A horned brute on the biped plan, its axe held forward and raised high in pose 1.</summary>
    public static void Brute(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose) =>
        CreaturePainter.Biped(back, body, head, pose == 1 ? s with { ArmAngle = 70 } : s);

    /// <summary>An eye as big as a shield on a knot of tentacles; it blinks in pose 1.</summary>
    public static void Eye(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        // The iris takes the aura colour, and a spec without an aura falls back to its eye colour.
        var glow = s.Aura ?? s.Eye;
        for (int i = 0; i < 4; i++)
        {
            // Neighbouring tentacles bend opposite ways: for i = 0 the middle point lies at x 9
            // and the tip at 12, for i = 1 they lie at 16.4 and 13.4.
            float x = 11 + i * 3.4f, sway = (i & 1) == 0 ? -2 : 2;
            back.Canvas.Paint(Tube(back, 2.4f, 0.9f, x + 1, 10, x + sway, 5.5f, x - sway * 0.5f, 1.5f), Ramp.From(s.Skin.Dark), Shading.Round);
        }
        var c = body.Canvas;
        c.Paint(body.Ellipse(16, 17, 9.4f, 9), s.Skin, Shading.Round);
        // The term |i - 1| runs 1, 0, 1, so the middle spike stands highest (base 24.5, tip 29)
        // and the outer two follow the curve of the ball (base 23, tip 27).
        for (int i = 0; i < 3; i++) Ornaments.Thorn(c, body.X(11 + i * 5), body.Y(24.5f - MathF.Abs(i - 1) * 1.5f), body.X(11.5f + i * 5.5f), body.Y(29 - MathF.Abs(i - 1) * 2), body.R(2.4f), s.Accent);

        var h = head.Canvas;
        // The lid fills the same ellipse as the white of the open eye, so the eye shuts without
        // changing size. The early return keeps the iris, pupil and gleam from being painted over
        // the lid.
        if (pose == 1)
        {
            h.Paint(head.Ellipse(15, 17, 6.8f, 6.2f), s.Skin, Shading.Round);
            h.Line((int)head.X(8.6f), (int)head.Y(16.4f), (int)head.X(21.4f), (int)head.Y(16.4f), s.Skin.Outline);
            return;
        }
        h.Paint(head.Ellipse(15, 17, 6.8f, 6.2f), Palette.White, Shading.Round);
        // Iris and pupil sit left of the ball's centre (12.8 and 12 against 15), which turns the
        // gaze to the left. They must follow the white, and the pupil must follow the iris, or
        // they would be covered.
        h.Paint(head.Ellipse(12.8f, 16.8f, 3.4f, 3.6f), Ramp.From(glow), Shading.Round);
        h.Paint(head.Ellipse(12, 16.8f, 1.2f, 2.6f), Ramp.From(Palette.Ink), Shading.Flat);
        head.Pixel(13.6f, 18.6f, Rgba.White);
        h.Line((int)head.X(18), (int)head.Y(20), (int)head.X(20), (int)head.Y(18), Palette.Blood.Mid);
    }

    /// <summary>A gargoyle crouched on its haunches, horned, wings folded up (spread in pose 1).</summary>
    public static void Gargoyle(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        // The fourth number is the lift of the wing: 1.25 holds it steeply up, 0.45 lays it out.
        // The test is for pose 0, so any other pose gets the spread wing.
        BatWing(back, 19, 17, 13, pose == 0 ? 1.25f : 0.45f, 3, far, Ramp.From(s.Skin.Outline));
        back.Canvas.Paint(Tube(back, 1.3f, 0.8f, 22, 5, 27, 3, 30, 6), s.Skin, Shading.Flat);
        // The barb starts at (30, 6), exactly where the tail tube ends; move both together.
        back.Canvas.Paint(back.Poly(30, 6, 32, 5, 31, 8.5f), s.Accent, Shading.Flat);

        var c = body.Canvas;
        c.Paint(body.Ellipse(20, 6, 5.5f, 5.4f), s.Skin, Shading.Round);
        c.Paint(body.Ellipse(15.5f, 11, 6, 6.5f), s.Skin, Shading.Round);
        c.Paint(body.Ellipse(14.5f, 10, 3, 3.6f), s.Accent, Shading.Flat);
        c.Paint(body.Limb(18, 4, 20, 1, 3), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(19.5f, 0.9f, 3, 1), far, Shading.Flat);
        c.Paint(body.Limb(12, 12, 9, 3.5f, 2.4f), s.Skin, Shading.Bevel);
        // The tips spread wider than the roots, so the claws fan out: roots run from x 7.8 to
        // 10.6, tips from 6.44 to 10.08.
        foreach (float dx in (ReadOnlySpan<float>)[-1.2f, 0.2f, 1.6f]) Claw(body, 9 + dx, 2.8f, 8 + dx * 1.3f, 0.2f, 1, Palette.Bone);

        var h = head.Canvas;
        h.Paint(head.Ellipse(12.5f, 19, 4, 3.6f), s.Skin, Shading.Round);
        h.Paint(head.Poly(10, 18, 7, 16.8f, 7.6f, 15.6f, 10.6f, 16.4f), s.Skin, Shading.Bevel);
        Teeth(head, 7.4f, 10, 16.6f, 2, 0.8f);
        CreaturePainter.Horns(head, 13, 21.5f, 2.4f, 5);
        CreaturePainter.Eye(head, s, 11, 19.6f, 0.9f);
        h.Paint(head.Poly(15.5f, 20, 19, 22.5f, 16.5f, 18.4f), s.Skin, Shading.Bevel);
    }

    /// <summary>A horned hellhound, its mane and tail burning in the tribe's flame (flickering in pose 1).</summary>
    public static void Hellhound(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        var fire = Ramp.From(s.Aura ?? Palette.Flame.Mid);
        // The flicker is a shift in creature units, added to some points and taken from others, so
        // the flames change shape and do not just slide.
        float f = pose == 1 ? 1 : 0;
        back.Canvas.Paint(back.Limb(12.5f, 8, 11.5f, 0.8f, 2.4f), far, Shading.Bevel);
        back.Canvas.Paint(back.Limb(25, 8, 26.5f, 0.8f, 2.4f), far, Shading.Bevel);
        back.Canvas.Paint(Tube(back, 2, 1, 27.5f, 13, 31, 15, 32, 18.5f + f), s.Skin, Shading.Flat);
        // In pose 1 the left root of each flame rises by 1 with the tail while its tip sinks by 1;
        // for i = 0 the tip goes from 21.5 to 20.5. The right corner stays put.
        for (int i = 0; i < 3; i++)
            back.Canvas.Paint(back.Poly(30 + i, 17 + f, 32.5f + i * 0.6f, 21.5f + i - f, 33.5f, 17.5f), fire, Shading.Bevel);

        var c = body.Canvas;
        c.Paint(body.Poly(8, 14.5f, 14, 16.5f, 22, 14, 28.5f, 13.5f, 29, 9, 25, 6.5f, 15, 7, 9.5f, 8), s.Skin, Shading.Round);
        // The mane goes on after the trunk so that its roots cover the back line. Only the odd
        // tufts move, as (i & 1) * f is 0 for the even ones: the tip of tuft 1, the tallest, goes
        // from (11.8, 21) to (10.8, 20).
        for (int i = 0; i < 5; i++)
        {
            float x = 9 + i * 2.6f;
            c.Paint(body.Poly(x - 1.4f, 14.5f, x + 0.2f - (i & 1) * f, 19.5f + (i == 1 ? 1.5f : 0) - (i & 1) * f, x + 1.8f, 15), fire, Shading.Bevel);
        }
        c.Paint(body.Limb(10.5f, 9, 9.5f, 0.8f, 2.8f), s.Skin, Shading.Bevel);
        c.Paint(body.Limb(22.5f, 9, 23.5f, 0.8f, 2.8f), s.Skin, Shading.Bevel);
        for (int i = 0; i < 3; i++) c.HLine((int)body.X(15 + i * 3), (int)body.X(16.5f + i * 3), (int)body.Y(11 - i * 0.3f), s.Skin.Dark);

        var h = head.Canvas;
        h.Paint(head.Ellipse(8, 15, 4.4f, 3.8f), s.Skin, Shading.Round);
        h.Paint(head.Poly(5, 16, 0, 14, 0, 11.8f, 5.5f, 11.6f), s.Skin, Shading.Bevel);
        // The dark mouth comes before the teeth, which hang from its upper edge at 12.3.
        h.Paint(head.Poly(0.6f, 12.3f, 5.4f, 12.3f, 5.2f, 11.6f, 0.6f, 11.6f), Ramp.From(Palette.Ink));
        Teeth(head, 0.8f, 5, 12.3f, 3, 0.9f);
        CreaturePainter.Horns(head, 8.5f, 17.5f, 1.8f, 4.5f);
        CreaturePainter.Eye(head, s, 5.8f, 15.6f, 1);
    }

    /// <summary>A hooded wraith hanging above the ground, skeletal claws out; its tatters stir in pose 1.</summary>
    public static void Wraith(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var glow = s.Aura ?? s.Eye;
        // Some hem points add this shift and others subtract it, so the tatters move against each
        // other: the two at 5.5 become 4.3 and 6.7. The lowest hem point stays above 0, which
        // keeps the wraith off the ground.
        float f = pose == 1 ? 1.2f : 0;
        back.Canvas.Paint(back.Poly(17, 24, 26, 18, 29, 4 + f, 26, 6.5f, 24, 3 - f, 21.5f, 6), Ramp.From(s.Skin.Dark), Shading.Vertical);
        var c = body.Canvas;
        c.Paint(body.Poly(10, 20, 20, 22, 24, 14, 23, 3, 20.5f, 5.5f - f, 18.5f, 2, 16, 5.5f + f, 13.5f, 2.5f, 11.5f, 6, 9, 4 + f, 9.5f, 12), s.Skin, Shading.Vertical);
        c.Paint(body.Poly(12, 18, 17.5f, 18.6f, 18.5f, 13, 13, 12.5f), s.Accent, Shading.Flat);
        c.Paint(Tube(body, 2, 1.2f, 12, 17, 7, 16, 4, 17.5f), s.Skin, Shading.Bevel);
        // All three fingers start at (4, 17.5), the end of the sleeve painted just before; only
        // the tips differ.
        foreach (var (tx, tup) in (ReadOnlySpan<(float, float)>)[(1, 19.5f), (1.2f, 16.5f), (2.4f, 14.5f)])
            c.Paint(Tube(body, 0.9f, 0.6f, 4, 17.5f, tx, tup), Palette.Bone, Shading.Flat);

        var h = head.Canvas;
        h.Paint(head.Poly(10, 20, 12, 28, 17, 31.5f, 22, 28, 23, 21, 19.5f, 18.5f), s.Skin, Shading.Bevel);
        h.Paint(head.Ellipse(14.6f, 23, 3.6f, 3.6f), Ramp.From(Palette.Ink), Shading.Flat);
        // The faint glow lies over the dark hollow of the hood and under the two solid eye dots,
        // so this order has to stay.
        head.Canvas.BlendEllipse(head.X(14), head.Y(23.4f), head.R(3.4f), head.R(2), glow.WithAlpha(80));
        head.Dot(13, 23.6f, 0.7f, glow);
        head.Dot(15.8f, 23.6f, 0.7f, glow);
    }

    /// <summary>A many-legged crawler of the abyss, spined along its back, its legs stepping in pose 1.</summary>
    public static void Crawler(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var leg = Ramp.From(s.Skin.Dark);
        // There is no neutral stance: the legs lean by 1 one way or the other, and the two poses
        // are opposite halves of a stride.
        float step = pose == 1 ? 1 : -1;
        for (int i = 0; i < 6; i++)
        {
            float x = 9 + i * 3.6f, lean = (i & 1) == 0 ? step : -step;
            back.Canvas.Paint(Tube(back, 1.2f, 0.8f, x, 5, x + 1.5f + lean, 4, x + 2 + lean, 0.3f), leg, Shading.Flat);
        }
        var c = body.Canvas;
        for (int i = 0; i < 6; i++)
        {
            // Segments run from the tail (x 26) to the head end (x 9), each overlapping the one
            // before because the step of 3.4 is less than the width of 5.6. The sine keeps their
            // centres between 4.4 and 6.8 high, for a wavy back.
            float x = 26 - i * 3.4f, up = 5.6f + MathF.Sin(i * 0.9f) * 1.2f;
            c.Paint(body.Ellipse(x, up, 2.8f, 2.8f), s.Skin, Shading.Round);
            Ornaments.Thorn(c, body.X(x - 0.5f), body.Y(up + 2), body.X(x + 0.8f), body.Y(up + 5.2f), body.R(2), s.Accent);
        }
        for (int i = 0; i < 6; i++)
        {
            // The parity test is the reverse of the one for the far legs, so near and far legs of
            // the same index lean opposite ways. In pose 1 with i = 0 the far leg leans +1 and
            // this one -1. These legs follow the segments so that they cross in front of them.
            float x = 8 + i * 3.6f, lean = (i & 1) == 1 ? step : -step;
            c.Paint(Tube(body, 1.2f, 0.8f, x, 4.5f, x - 1.5f + lean, 3.5f, x - 2 + lean, 0.3f), s.Skin, Shading.Flat);
        }

        var h = head.Canvas;
        h.Paint(head.Ellipse(6, 6.6f, 3.8f, 3.4f), s.Skin, Shading.Round);
        Claw(head, 3.4f, 5, 0, 3, 1.6f, s.Accent);
        Claw(head, 3.8f, 7.4f, 0.2f, 8.6f, 1.4f, s.Accent);
        CreaturePainter.Eye(head, s, 5, 8, 0.8f);
        CreaturePainter.Eye(head, s, 7.2f, 8.3f, 0.7f);
    }

    /// <summary>A fanged maw on a squat body ringed with tentacles; it gapes wider in pose 1.</summary>
    public static void Maw(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        // Each entry is a root and a tip; the middle point is halfway between them, moved 2 right
        // and 1 down to give a bend. The first, (22, 14) to (30, 22), bends at (28, 17).
        foreach (var (x, up, tx, tup) in (ReadOnlySpan<(float, float, float, float)>)[(22, 14, 30, 22), (24, 9, 32, 10), (20, 18, 22, 27)])
            back.Canvas.Paint(Tube(back, 3, 1, x, up, (x + tx) / 2 + 2, (up + tup) / 2 - 1, tx, tup), far, Shading.Round);

        var c = body.Canvas;
        // The mask is kept because the spots are laid on the same shape as the skin.
        var blob = CreaturePainter.AboveGround(body.Ellipse(16, 10, 11, 10), body);
        c.Paint(blob, s.Skin, Shading.Round);
        Speckle(body, blob, s.Accent, 5, 0.8f, "maw-spots");
        c.Paint(Tube(body, 2.6f, 1, 9, 4, 4, 3, 2, 6), s.Skin, Shading.Round);

        var h = head.Canvas;
        // Mouth and both rows of teeth share this value, so the teeth stay 0.4 inside the rim:
        // closed, the upper rim is at 15.2 with teeth at 14.8; gaping, 16.6 and 16.2.
        float gape = pose == 1 ? 1.4f : 0;
        h.Paint(head.Ellipse(11, 11, 6, 4.2f + gape), Ramp.From(Palette.BloodMetal.Dark), Shading.Flat);
        Teeth(head, 5.6f, 16.4f, 14.8f + gape, 5, 2.2f);
        Teeth(head, 6.2f, 15.8f, 7.2f - gape, 4, 2, upward: true);
        h.Paint(Tube(head, 1.8f, 1.2f, 12, 9 - gape, 9, 10, 7, 9 - gape), Palette.ClothRed, Shading.Round);
        CreaturePainter.Eye(head, s, 12, 18.6f, 1.2f);
        CreaturePainter.Eye(head, s, 17, 18, 1);
    }

    /// <summary>A horned skeleton with a curved blade; its jaw drops in pose 1.</summary>
    public static void Skeleton(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        // Bones come from the palette, not the spec; here the skin ramp colours only the cloth
        // hanging behind, so a tribe's hue shows there.
        var bone = Palette.Bone;
        var far = Ramp.From(bone.Dark);
        var b = back.Canvas;
        b.Paint(back.Limb(19, 9, 20.5f, 1, 1.6f), far, Shading.Flat);
        b.Paint(back.Limb(20, 18, 24, 12, 1.4f), far, Shading.Flat);
        b.Paint(back.Poly(11, 20, 22, 20, 26, 5, 21, 7, 17.5f, 4, 14, 7), s.Skin, Shading.Vertical);

        var c = body.Canvas;
        c.Paint(body.Limb(14, 9, 12.5f, 1, 1.8f), bone, Shading.Flat);
        c.Paint(body.Ellipse(12, 0.8f, 2.2f, 0.9f), bone, Shading.Flat);
        c.Paint(body.Ellipse(16, 9, 4, 1.8f), bone, Shading.Round);
        c.Paint(body.Limb(16, 10, 16, 19, 1.4f), bone, Shading.Flat);
        for (int i = 0; i < 4; i++)
        {
            // Rib pairs leave the spine at heights 12, 14, 16 and 18, mirrored about x 16, and
            // their ends drop by 1.6.
            float up = 12 + i * 2;
            c.Paint(Tube(body, 1, 0.9f, 16, up, 12.5f, up - 0.6f, 12, up - 1.6f), bone, Shading.Flat);
            c.Paint(Tube(body, 1, 0.9f, 16, up, 19.5f, up - 0.6f, 20, up - 1.6f), bone, Shading.Flat);
        }
        var blade = s.GearRamp;
        c.Paint(body.Poly(6.5f, 13, 3, 19, 2, 26, 5, 21, 8, 14.5f), blade, Shading.Bevel);
        c.Paint(body.Limb(7.5f, 14, 6.6f, 11.5f, 1.2f), Palette.Leather, Shading.Flat);
        // The arm comes after blade and grip, so its hand end at (8, 13.5) closes over them.
        c.Paint(body.Limb(14, 18.5f, 8, 13.5f, 1.4f), bone, Shading.Flat);

        var h = head.Canvas;
        h.Paint(head.Ellipse(15.5f, 24, 4.6f, 4.2f), bone, Shading.Round);
        // Only the lower corners drop, from 20 to 19; the upper edge stays at 22, so the jaw never
        // parts from the skull.
        h.Paint(head.Poly(11.5f, 22, 18, 22, 17.5f, pose == 1 ? 19 : 20, 12, pose == 1 ? 19 : 20), bone, Shading.Bevel);
        h.Paint(head.Ellipse(13.2f, 24.2f, 1.4f, 1.5f), Ramp.From(Palette.Ink), Shading.Flat);
        h.Paint(head.Ellipse(16.8f, 24.4f, 1.3f, 1.4f), Ramp.From(Palette.Ink), Shading.Flat);
        var glow = s.Aura ?? s.Eye;
        head.Dot(13, 24.2f, 0.5f, glow);
        head.Dot(16.6f, 24.4f, 0.5f, glow);
        for (int i = 0; i < 3; i++) head.Pixel(12.8f + i * 1.6f, 21.6f, Palette.Ink);
        CreaturePainter.Horns(head, 15.5f, 27, 3, 5);
    }
}
