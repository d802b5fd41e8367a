/*
 * Paints five swamp enemies straight onto the canvases of the back, body and head brushes it is
 * given, and returns nothing. Shapes are given in creature units, with height counted up from the
 * ground at 0 and the face to the left; calls that go to the canvas itself need them converted
 * first through X, Y and R. Later strokes cover earlier ones on the same canvas, so the order of
 * lines is part of each drawing. Colours come mostly from the spec's Skin, Accent and optional
 * Aura, and the pose shifts a few points or sizes. HydraNeck is shared by the boss's three heads.
 */
using static Tarnvale.Content.Art.CreatureKit;

namespace Tarnvale.Content.Art;

/// <summary>
/// The swamp's enemies (stage 5): a poison toad, a will-o'-the-wisp, a crocodile, a bog zombie with its
/// lantern, and their boss, the three-headed hydra.
/// </summary>
public static class SwampCreatures
{
    /// <summary>A warty poison toad sitting up on its haunches, its yellow throat puffing out in pose 1.</summary>
    public static void Toad(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        // The far legs get a ramp built from the skin's dark tone, so they stand apart from the
        // near ones in full skin.
        var far = Ramp.From(s.Skin.Dark);
        back.Canvas.Paint(Tube(back, 2.4f, 1.8f, 12, 7, 11, 3.5f, 12, 0.8f), far, Shading.Bevel);
        back.Canvas.Paint(back.Ellipse(27, 0.8f, 3.4f, 1), far, Shading.Flat);

        var c = body.Canvas;
        // The mask is kept in a variable because the warts are scattered over the same shape.
        var hunch = body.Poly(7, 10, 10, 15, 16, 15.5f, 23, 11.5f, 27, 6, 26, 1, 16, 1, 9, 3.5f);
        c.Paint(hunch, s.Skin, Shading.Round);
        Speckle(body, hunch, Ramp.From(s.Skin.Dark), 6, 0.9f, "toad-warts");
        // The haunch comes after the warts and covers those beneath it.
        c.Paint(body.Ellipse(22.5f, 4.8f, 5.2f, 4.4f), s.Skin, Shading.Round);
        c.Paint(body.Ellipse(24, 0.9f, 4.4f, 1), s.Skin, Shading.Flat);
        c.Paint(Tube(body, 2.6f, 2, 10, 7, 8.5f, 3.5f, 9, 0.8f), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(8.4f, 0.8f, 2.4f, 0.9f), s.Skin, Shading.Flat);

        var h = head.Canvas;
        // The throat spans heights 6.4 to 12.8 and is painted before the head, which then hides
        // its top from 10.5 up.
        if (pose == 1) h.Paint(head.Ellipse(7.6f, 9.6f, 3.8f, 3.2f), s.Accent, Shading.Round);
        h.Paint(head.Poly(3, 13, 6, 17, 13, 17.5f, 15.5f, 14, 13, 10.5f, 5, 10.5f), s.Skin, Shading.Round);
        h.Paint(head.Poly(2.6f, 12.4f, 12, 11.4f, 11, 10.2f, 4, 10.8f), s.Accent, Shading.Flat);
        // Line wants whole canvas pixels, so the converted points are cast to int, dropping the
        // fraction.
        h.Line((int)head.X(2.6f), (int)head.Y(12.6f), (int)head.X(12), (int)head.Y(11.6f), s.Skin.Outline);
        foreach (float ex in (ReadOnlySpan<float>)[6.5f, 11])
        {
            // The skin bump must precede the eye, which sits on it slightly left and higher.
            h.Paint(head.Ellipse(ex, 17.6f, 2.3f, 2.3f), s.Skin, Shading.Round);
            CreaturePainter.Eye(head, s, ex - 0.2f, 18, 1.4f);
        }
    }

    /// <summary>A will-o'-the-wisp: a ghostly green flame with a face and a trailing tail, flickering in pose 1.</summary>
    public static void Wisp(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var glow = s.Aura ?? Rgba.Of(190, 255, 220);
        // As a number the pose can be added to points: in pose 1 the outer flame tips rise from 22
        // to 23 and 28 to 29 while the middle one dips from 27 to 26.
        float f = pose == 1 ? 1 : 0;
        // The halo goes down before the tail so that the tail stays crisp on top; its colour is
        // forced to full alpha whatever the aura carries.
        back.Canvas.Glow(back.X(15), back.Y(16), back.R(10), glow.WithAlpha(255), 3, 70);
        back.Canvas.Paint(Tube(back, 5, 1, 19, 12, 24, 9 + f, 28, 10.5f - f, 31, 8 + f), s.Skin, Shading.Round);

        var c = body.Canvas;
        c.Paint(body.Poly(8.5f, 15, 10.5f, 22 + f, 14, 27 - f, 15.5f, 23, 18.5f, 28 + f, 21, 20, 21.5f, 14, 18, 9.5f, 12, 9.5f), s.Skin, Shading.Round);
        c.Paint(body.Poly(11, 14.5f, 13, 20, 15, 22.5f, 17.5f, 23 + f, 19, 15, 15, 11.5f), s.Accent, Shading.Round);

        var h = head.Canvas;
        CreatureKit.Pupil(head, 12.4f, 17.4f, 1.6f);
        CreatureKit.Pupil(head, 16.6f, 17.6f, 1.6f);
        // The mouth's upright radius grows from 0.9 to 1.3 in pose 1.
        h.Paint(head.Ellipse(14.6f, 13.8f, 1.2f, 0.9f + f * 0.4f), Ramp.From(Palette.Ink));
    }

    /// <summary>A crocodile low on its legs, jaws agape; its tail sweeps in pose 1.</summary>
    public static void Crocodile(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        back.Canvas.Paint(back.Limb(12, 5, 10.5f, 0.8f, 2.4f), far, Shading.Bevel);
        back.Canvas.Paint(back.Limb(22, 5, 23.5f, 0.8f, 2.4f), far, Shading.Bevel);

        var c = body.Canvas;
        // Both tails share their root at (24, 6.5), so the joint with the torso holds still while
        // the tip goes from height 1 to 12. Any pose other than 0 gets the raised tail.
        var tail = pose == 0 ? Tube(body, 5, 1, 24, 6.5f, 29, 5.5f, 32, 3.5f, 33.5f, 1) : Tube(body, 5, 1, 24, 6.5f, 29, 7.5f, 32, 9.5f, 33.5f, 12);
        c.Paint(tail, s.Skin, Shading.Round);
        var torso = body.Ellipse(17, 6.2f, 8.6f, 3.8f);
        c.Paint(torso, s.Skin, Shading.Round);
        c.Paint(body.Ellipse(17, 3.8f, 7, 1.4f), s.Accent, Shading.Flat);
        // The last two thorns step down with the back: for i = 5 the base drops from 8.6 to 7.4
        // and the tip from 10.6 to 9, at x = 26.5, beyond the torso's edge at 25.6 and over the
        // tail.
        for (int i = 0; i < 6; i++)
            Ornaments.Thorn(c, body.X(10.5f + i * 3.2f), body.Y(8.6f - (i > 3 ? (i - 3) * 0.6f : 0)), body.X(11.5f + i * 3.2f), body.Y(10.6f - (i > 3 ? (i - 3) * 0.8f : 0)), body.R(2), Ramp.From(s.Skin.Dark));
        c.Paint(Tube(body, 2.6f, 2, 11, 4.5f, 8.5f, 0.8f), s.Skin, Shading.Bevel);
        c.Paint(Tube(body, 2.6f, 2, 21, 4.5f, 20, 0.8f), s.Skin, Shading.Bevel);

        var h = head.Canvas;
        h.Paint(head.Poly(10.5f, 8.8f, 5, 11, 0, 12, -0.5f, 10.6f, 5, 8.6f, 10.5f, 6.5f), s.Skin, Shading.Bevel);
        h.Paint(head.Poly(10.5f, 5, 5, 4.4f, 0, 5.6f, 0.2f, 4.2f, 5, 3, 10.5f, 3.6f), s.Skin, Shading.Bevel);
        // The red gullet overlaps the inner edges of both jaws, so it follows them and the teeth
        // follow it.
        h.Paint(head.Poly(10.5f, 6.6f, 5, 8.6f, 0.5f, 10.4f, 0.5f, 5.6f, 5, 4.6f, 10.5f, 5), Ramp.From(Palette.ClothRed.Dark), Shading.Flat);
        Teeth(head, 1, 9, 10.2f, 5, 1, Palette.White);
        Teeth(head, 1, 9, 5.4f, 5, 0.9f, Palette.White, upward: true);
        h.Paint(head.Ellipse(8.5f, 9.5f, 2.2f, 1.8f), s.Skin, Shading.Round);
        CreaturePainter.Eye(head, s, 8.2f, 10, 0.9f);
    }

    /// <summary>A drowned man risen from the bog, hunched over a lantern on a pole; the lantern flares in pose 1.</summary>
    public static void BogZombie(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        // Accent is the clothing here, not a belly or throat colour.
        var rags = s.Accent;
        var far = Ramp.From(s.Skin.Dark);
        var b = back.Canvas;
        b.Paint(back.Limb(19, 9, 21.5f, 1, 3), Ramp.From(rags.Dark), Shading.Bevel);
        b.Paint(back.Limb(20.5f, 17, 24, 11, 2.6f), far, Shading.Bevel);
        b.Paint(back.Poly(11, 19, 23, 19, 27, 6, 22, 7.5f, 19, 5, 15, 7.5f), Ramp.From(rags.Dark), Shading.Vertical);

        var c = body.Canvas;
        c.Paint(body.Limb(14, 9, 12.5f, 1, 3.2f), rags, Shading.Bevel);
        c.Paint(body.Poly(10, 8, 21, 8, 23, 15.5f, 20, 19.5f, 12, 19.5f, 9, 16), rags, Shading.Bevel);
        c.Paint(body.Poly(12, 9.5f, 14, 6, 15.5f, 9, 17.5f, 6.5f, 19.5f, 9, 21, 8), Ramp.From(rags.Dark), Shading.Flat);
        c.Paint(body.Ellipse(15, 13.5f, 2.6f, 2.6f), s.Skin, Shading.Flat);
        // HLine takes both x values first and then the height, unlike Line.
        c.HLine((int)body.X(13), (int)body.X(17), (int)body.Y(13.5f), s.Skin.Dark);

        // The lantern on its pole, held out toward the rider.
        c.Paint(body.Limb(6, 0.5f, 7, 26, 1.2f), Palette.Wood, Shading.Vertical);
        c.Paint(body.Limb(7, 25.5f, 3.5f, 24.5f, 1), Palette.Wood, Shading.Flat);
        // One colour serves the halo, the lantern's pane and the lit eye, so an Aura in the spec
        // changes them together.
        var glow = s.Aura ?? Rgba.Of(190, 255, 220);
        // Only this radius depends on the pose. The halo is laid before the iron frame and pane,
        // which stay sharp over it.
        c.Glow(body.X(3.4f), body.Y(21.5f), body.R(pose == 1 ? 4.2f : 3.2f), glow, 2, 110);
        c.Paint(body.Poly(2, 23.8f, 5, 23.8f, 5.2f, 19.5f, 1.8f, 19.5f), Palette.Iron, Shading.Bevel);
        c.Paint(body.Poly(2.7f, 23, 4.3f, 23, 4.4f, 20.3f, 2.6f, 20.3f), Ramp.From(glow), Shading.Flat);
        // The near arm and hand come after the pole, so the fist at (7, 15) closes over it.
        c.Paint(body.Limb(12.5f, 17.5f, 7, 15, 2.6f), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(7, 15, 1.6f, 1.6f), s.Skin, Shading.Round);

        var h = head.Canvas;
        h.Paint(head.Ellipse(13.5f, 22, 4.8f, 4.6f), s.Skin, Shading.Round);
        h.Paint(head.Poly(9.5f, 24.5f, 12, 27, 17, 27, 18.5f, 22, 17.5f, 25, 13, 25.5f), Ramp.From(Palette.Hair.Mid), Shading.Flat);
        head.Dot(11.4f, 22.6f, 1, Palette.Ink);
        // Just this eye gets a glowing point inside the ink; the other stays a dark socket.
        head.Dot(11.2f, 22.6f, 0.5f, glow);
        head.Dot(14.6f, 22.8f, 0.9f, Palette.Ink);
        h.Paint(head.Poly(10, 19.5f, 13.5f, 19.8f, 13, 18.6f, 10.4f, 18.6f), Ramp.From(Palette.Ink));
        head.Pixel(11, 19.2f, Palette.Bone.Light);
    }

    /// <summary>The boss: a hydra wallowing in the bog, three heads on swaying necks (pose 1 swayed).</summary>
    public static void Hydra(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        // The necks take the sway differently: the back one moves right by 1.2, the middle one
        // left by 1.2 and the front one right by 0.6. Their roots stay fixed in the body.
        float sway = pose == 1 ? 1.2f : 0;
        var far = Ramp.From(s.Skin.Dark);
        HydraNeck(back, s, far, 18, 10, 23 + sway, 22, 25.5f + sway, 29);
        var c = body.Canvas;
        // The bare ellipse would reach down to 5 - 6.5 = -1.5, under the ground line, so it passes
        // through AboveGround first.
        var mound = CreaturePainter.AboveGround(body.Ellipse(19, 5, 12, 6.5f), body);
        c.Paint(mound, s.Skin, Shading.Round);
        c.Paint(body.Ellipse(18, 3, 9, 2.4f), s.Accent, Shading.Flat);
        for (int i = 0; i < 5; i++) Ornaments.Thorn(c, body.X(12 + i * 3.4f), body.Y(10), body.X(13.5f + i * 3.4f), body.Y(13), body.R(2.4f), s.Accent);
        // The bog laps over the mound's foot, so it is painted after it. Its greens are fixed here
        // and do not follow the spec.
        c.Paint(body.Ellipse(19, 1, 13.5f, 1.6f), Ramp.Of(0x1e2a18, 0x2e3e22, 0x44562e, 0x5e7240), Shading.Flat);
        // Painted after the mound and its thorns, so the neck's root lies in front of them.
        HydraNeck(body, s, s.Skin, 20, 8, 17 - sway, 19, 15.5f - sway, 25.5f);
        HydraNeck(head, s, s.Skin, 14, 7, 8 + sway * 0.5f, 12, 4 + sway * 0.5f, 17);
    }

    /// <summary>One neck of the hydra from its root up to its fanged head, which faces left.</summary>
    static void HydraNeck(CreatureBrush b, CreatureSpec s, Ramp skin, float x0, float up0, float x1, float up1, float hx, float hup)
    {
        var c = b.Canvas;
        // The neck ends a little behind and below the head's centre, where the skull painted next
        // hides the joint. All head parts are offsets from hx and hup, so moving those two carries
        // the whole head; the snout reaches hx - 6, which is -2 for the front head at rest.
        c.Paint(Tube(b, 4, 2.8f, x0, up0, x1, up1, hx + 1.5f, hup - 1), skin, Shading.Round);
        c.Paint(b.Ellipse(hx, hup, 3.2f, 2.6f), skin, Shading.Round);
        c.Paint(b.Poly(hx - 1.5f, hup + 1.4f, hx - 6, hup + 0.2f, hx - 6, hup - 1, hx - 1.5f, hup - 0.4f), skin, Shading.Bevel);
        c.Paint(b.Poly(hx - 1.5f, hup - 1, hx - 5.6f, hup - 2.2f, hx - 5.2f, hup - 3.2f, hx - 1, hup - 2.4f), skin, Shading.Bevel);
        // The fangs start at the upper jaw's lower edge, in a gap that is 1.2 high at the front
        // (hup - 1 down to hup - 2.2).
        Teeth(b, hx - 5.4f, hx - 1.6f, hup - 1, 2, 0.8f, Palette.White);
        Ornaments.Thorn(c, b.X(hx + 1), b.Y(hup + 2), b.X(hx + 3.5f), b.Y(hup + 4.5f), b.R(1.8f), s.Accent);
        CreaturePainter.Eye(b, s, hx - 1.2f, hup + 0.8f, 0.8f);
    }
}
