/*
 * Paints five enemies as layered shapes, one static method per creature, with no state kept
 * between calls. A method returns nothing: its result is what it leaves on the canvases of the
 * three brushes it is given, with far limbs, wings and sails on back, the near side on body and
 * the face on head. Shapes are given in creature units, y rising from the feet near 0 and the
 * creature looking left, while raw canvas and Ornaments calls need X, Y and R to convert first.
 * Within a canvas later shapes cover earlier ones, so the paint order matters. The pose picks the
 * animation frame.
 */
using static Tarnvale.Content.Art.CreatureKit;

namespace Tarnvale.Content.Art;

/// <summary>
/// The volcano's enemies (stage 6): a living flame, a salamander, a winged imp with a trident, a lava golem,
/// and their boss, the fire dragon.
/// </summary>
public static class VolcanoCreatures
{
    /// <summary>A living flame with a face, flickering through three poses.</summary>
    public static void FireSpirit(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        // The pose wraps at three, so 4 draws the same as 1; it must not be negative, as it
        // indexes this array. Pose 0 stands upright, 1 leans right and 2 leans left.
        float[] lean = [0, 1.4f, -1.2f];
        float l = lean[pose % 3];
        var flame = Palette.Flame;
        back.Canvas.Paint(back.Poly(7, 3, 4 + l, 15, 9 + l * 1.5f, 22, 12, 12, 10, 3), flame, Shading.Bevel);
        back.Canvas.Paint(back.Poly(22, 3, 27 + l, 13, 24 + l * 1.5f, 20, 20, 10), flame, Shading.Bevel);

        var c = body.Canvas;
        // The lean grows with height: the base points ignore it, the shoulders take it once and
        // the tip 1.6 times. In pose 1 the tip moves from x 15 to 17.24 while the foot stays put,
        // so the flame bends instead of sliding.
        c.Paint(body.Poly(7, 4, 9, 13, 12 + l, 20, 15 + l * 1.6f, 29, 18.5f + l, 21, 24, 12, 25, 4, 20, 0.5f, 12, 0.5f), s.Skin, Shading.Round);
        c.Paint(body.Poly(11, 3.5f, 12.5f, 11, 15.5f + l, 19, 18.5f, 12, 21, 4, 16, 2), s.Accent, Shading.Round);
        c.Paint(body.Ellipse(16, 5.5f, 3.6f, 3), Ramp.From(flame.Highlight), Shading.Flat);

        var h = head.Canvas;
        // The face takes no lean, so it holds still while the fire sways around it.
        CreatureKit.Pupil(head, 13.4f, 11, 1.6f);
        CreatureKit.Pupil(head, 18, 11.2f, 1.6f);
        h.Paint(head.Poly(13.6f, 7.6f, 17.6f, 7.6f, 16.8f, 6.2f, 14.4f, 6.2f), Ramp.From(Palette.Ink));
    }

    /// <summary>A salamander low on its legs under a tall sail of flame; its tongue flicks out in pose 1.</summary>
    public static void Salamander(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        back.Canvas.Paint(Tube(back, 2, 1.4f, 12, 5, 13, 2.5f, 11, 0.6f), far, Shading.Flat);
        back.Canvas.Paint(Tube(back, 2, 1.4f, 22, 5, 24, 2.5f, 23, 0.6f), far, Shading.Flat);
        var sail = back.Poly(9, 7, 11, 14, 15, 19, 20, 19.5f, 24, 15, 25, 7);
        back.Canvas.Paint(sail, s.Accent, Shading.Vertical);
        // Five ribs, 3.2 units apart, whose tops follow a sine to match the sail's arch: about
        // 17.0, 18.9, 18.1, 15.1 and 11.8 high. The small flames use nearly the same curve, so a
        // change to the sail's outline means changing both formulas.
        for (int i = 0; i < 5; i++)
        {
            float x = 11 + i * 3.2f;
            back.Canvas.Paint(back.Limb(x, 7, x + 0.4f, 14.5f + MathF.Sin(i * 0.8f + 0.6f) * 4.5f, 0.9f), s.Skin, Shading.Flat);
            Ornaments.Flame(back.Canvas, back.X(x + 0.5f), back.Y(15 + MathF.Sin(i * 0.8f + 0.6f) * 4), back.R(4f), back.R(1.2f));
        }

        var c = body.Canvas;
        c.Paint(Tube(body, 4.6f, 1, 22, 5.5f, 27, 4.5f, 30.5f, 6, 33, 9.5f), s.Skin, Shading.Round);
        var torso = body.Ellipse(16, 5.6f, 8, 3.4f);
        c.Paint(torso, s.Skin, Shading.Round);
        Speckle(body, torso, s.Accent, 5, 0.8f, "salamander-spots");
        // The pale belly goes on after the speckles, so it covers spots that fall there.
        c.Paint(body.Ellipse(16, 3.2f, 6, 1.1f), Ramp.From(s.Accent.Light), Shading.Flat);
        c.Paint(Tube(body, 2.2f, 1.6f, 10.5f, 4.5f, 8.5f, 2.5f, 9, 0.6f), s.Skin, Shading.Flat);
        c.Paint(Tube(body, 2.2f, 1.6f, 20.5f, 4.5f, 19, 2.5f, 20, 0.6f), s.Skin, Shading.Flat);

        var h = head.Canvas;
        // The tongue is painted before the snout, which hides its root at x 2; only the part
        // reaching out to x -2 shows.
        if (pose == 1) h.Paint(Tube(head, 0.9f, 0.8f, 2, 5.6f, -1, 5.2f, -2, 6.4f), Palette.ClothRed, Shading.Flat);
        h.Paint(head.Poly(9.5f, 8.2f, 3.5f, 7.6f, 1, 6, 2, 4.2f, 9.5f, 3.6f), s.Skin, Shading.Round);
        h.Line((int)head.X(1.6f), (int)head.Y(5.4f), (int)head.X(7), (int)head.Y(5), s.Skin.Outline);
        CreaturePainter.Eye(head, s, 5.6f, 7.2f, 1);
    }

    /// <summary>A red imp on bat wings with a trident; its wings beat down in pose 1.</summary>
    public static void Imp(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var wing = Ramp.From(s.Skin.Dark);
        // Any pose but 0 lowers the wings, unlike the salamander's tongue, which needs exactly
        // pose 1.
        BatWing(back, 19, 17, 12, pose == 0 ? 0.9f : 0.05f, 2, wing, Ramp.From(s.Skin.Outline));
        back.Canvas.Paint(Tube(back, 1.2f, 0.8f, 20, 9, 25, 6, 28, 8.5f), s.Skin, Shading.Flat);
        back.Canvas.Paint(back.Poly(28, 8.5f, 30, 7.5f, 29, 10.5f), s.Skin, Shading.Flat);
        back.Canvas.Paint(back.Limb(18.5f, 8, 20, 1, 2.4f), Ramp.From(s.Skin.Dark), Shading.Bevel);

        var c = body.Canvas;
        c.Paint(body.Limb(14.5f, 8, 13, 1, 2.6f), s.Skin, Shading.Bevel);
        c.Paint(body.Poly(12, 1.4f, 9, 0, 14.5f, 0), Ramp.From(s.Skin.Dark), Shading.Flat);
        c.Paint(body.Ellipse(16.5f, 12, 5, 5.4f), s.Skin, Shading.Round);
        c.Paint(body.Ellipse(16, 11, 2.6f, 3), s.Accent, Shading.Flat);
        var iron = Palette.Steel;
        c.Paint(body.Limb(8, 1, 8, 25, 1.5f), Palette.Wood, Shading.Vertical);
        c.Paint(body.Poly(5, 24, 11, 24, 11, 25.4f, 5, 25.4f), iron, Shading.Bevel);
        // The prongs fan out slightly, since the tip's offset is 1.15 times the base's: the left
        // one runs from x 5.4 to about 5.0, the middle one stays at 8.
        foreach (float dx in (ReadOnlySpan<float>)[-2.6f, 0, 2.6f]) Claw(body, 8 + dx, 25, 8 + dx * 1.15f, 29.5f, 1.4f, iron);
        // Arm and fist come after the shaft, so the hand closes over it.
        c.Paint(body.Limb(13, 14, 8.6f, 12.5f, 2.2f), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(8.4f, 12.4f, 1.4f, 1.4f), s.Skin, Shading.Round);

        var h = head.Canvas;
        h.Paint(head.Ellipse(15.5f, 20.5f, 4.4f, 4), s.Skin, Shading.Round);
        h.Paint(head.Poly(19.5f, 21.5f, 23.5f, 23.5f, 20, 19.5f), s.Skin, Shading.Bevel);
        CreaturePainter.Horns(head, 15.5f, 23.5f, 2.6f, 3.6f);
        CreaturePainter.Eye(head, s, 13.4f, 21.2f, 1.1f);
        CreaturePainter.Eye(head, s, 16.6f, 21.4f, 1);
        h.HLine((int)head.X(12.5f), (int)head.X(16), (int)head.Y(18.2f), Palette.Ink);
        // The fangs follow the mouth line, so they stay white where they touch its row.
        head.Pixel(13, 17.8f, Rgba.White);
        head.Pixel(15.4f, 17.8f, Rgba.White);
    }

    /// <summary>A hulking golem of black rock split by magma, its great fists on the ground; its cracks flare in pose 1.</summary>
    public static void LavaGolem(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        // One colour feeds both the cracks and the eye slit, so they flare together.
        var glow = pose == 1 ? Palette.Flame.Highlight : Palette.Flame.Light;
        var far = Ramp.From(s.Skin.Dark);
        var b = back.Canvas;
        b.Paint(back.Poly(21, 21, 27, 19, 29, 10, 27, 2, 23, 2, 23.5f, 10), far, Shading.Bevel);
        b.Paint(back.Ellipse(25.5f, 2, 3.6f, 2.2f), far, Shading.Round);
        b.Paint(back.Limb(19, 8, 20.5f, 1, 4.2f), far, Shading.Bevel);

        var c = body.Canvas;
        c.Paint(body.Limb(13, 8, 12, 1, 4.6f), s.Skin, Shading.Bevel);
        var torso = body.Poly(8, 12, 10, 21, 16, 24, 24, 21, 25, 12, 21, 7, 11, 7);
        c.Paint(torso, s.Skin, Shading.Bevel);
        Crack(body, glow, 12, 19, 15, 15, 13.5f, 11, 17, 8.5f);
        Crack(body, glow, 20.5f, 20, 18.5f, 15.5f, 21.5f, 11.5f);
        // This crack starts at the first one's bend (15, 15) and ends beside the second's, joining
        // them into one web.
        Crack(body, glow, 15, 15, 19, 14);
        c.Paint(body.Poly(5, 20, 10.5f, 20.5f, 9, 11, 6.5f, 6.5f, 2.5f, 7, 3, 13), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(4.8f, 4.5f, 4, 3.6f), s.Skin, Shading.Round);
        Crack(body, glow, 3, 6, 5, 4, 7, 5);

        var h = head.Canvas;
        h.Paint(head.Poly(12, 22.5f, 13, 27.5f, 18, 28.5f, 20.5f, 25, 19.5f, 21.5f), s.Skin, Shading.Bevel);
        // The translucent heat haze goes under the eye slit, which keeps its full brightness.
        h.BlendEllipse(head.X(14.6f), head.Y(25), head.R(3.4f), head.R(1.8f), Palette.Flame.Mid.WithAlpha(110));
        h.Paint(head.Poly(13, 25.8f, 17, 25.2f, 16.6f, 24.2f, 13.2f, 24.6f), Ramp.From(glow), Shading.Flat);
    }

    /// <summary>The boss: a red fire dragon, wings spread, flame in its jaws; its wings sweep down in pose 1.</summary>
    public static void Dragon(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        // The downstroke stops at 0.45, so the boss's wings stay partly spread where the imp's
        // drop to 0.05.
        float raise = pose == 0 ? 0.95f : 0.45f;
        BatWing(back, 20, 16, 15, raise, 3, far, Ramp.From(s.Skin.Outline));
        back.Canvas.Paint(back.Limb(14, 8, 13, 0.8f, 3), far, Shading.Bevel);
        back.Canvas.Paint(back.Limb(24, 8, 25.5f, 0.8f, 3), far, Shading.Bevel);

        var c = body.Canvas;
        c.Paint(Tube(body, 5, 1, 24, 8, 29, 6, 32, 9, 33, 13), s.Skin, Shading.Round);
        c.Paint(body.Poly(31.5f, 13, 34, 15, 34, 11.5f), s.Accent, Shading.Flat);
        c.Paint(body.Ellipse(18.5f, 10, 8, 5.4f), s.Skin, Shading.Round);
        c.Paint(body.Ellipse(16.5f, 7.5f, 5.5f, 2.4f), s.Accent, Shading.Round);
        // Belly scales narrow downward to stay inside the belly ellipse: the top row spans x 12.5
        // to 20.5, the fourth 14 to 19.6.
        for (int i = 0; i < 4; i++) c.HLine((int)body.X(12.5f + i * 0.5f), (int)body.X(20.5f - i * 0.3f), (int)body.Y(9 - i * 0.9f), s.Accent.Dark);
        c.Paint(body.Limb(12, 8, 11, 0.8f, 3.4f), s.Skin, Shading.Bevel);
        c.Paint(body.Limb(22, 8, 23, 0.8f, 3.4f), s.Skin, Shading.Bevel);
        foreach (float x in (ReadOnlySpan<float>)[10, 21.5f]) Claw(body, x, 1, x - 1.8f, 0, 1.2f, Palette.Bone);
        // The neck ends at (9.5, 22), inside the skull's ellipse centred on (9.5, 23); move one
        // and the other must follow, or a gap opens.
        c.Paint(Tube(body, 4, 3, 13.5f, 13, 10.5f, 18, 9.5f, 22), s.Skin, Shading.Round);
        // Back spines shrink toward the tail: the first rises 2.4 units, the fourth 1.8.
        for (int i = 0; i < 4; i++) Ornaments.Thorn(c, body.X(13 + i * 3), body.Y(14.6f - i * 0.4f), body.X(14.4f + i * 3), body.Y(17 - i * 0.6f), body.R(2), s.Accent);

        var h = head.Canvas;
        h.Paint(head.Ellipse(9.5f, 23, 3.6f, 3), s.Skin, Shading.Round);
        h.Paint(head.Poly(7, 24.4f, 1, 23.2f, 0.5f, 21.8f, 7, 21.6f), s.Skin, Shading.Bevel);
        h.Paint(head.Poly(7, 21, 1.5f, 20.6f, 2, 19.4f, 7.5f, 19.8f), s.Skin, Shading.Bevel);
        Ornaments.Flame(h, head.X(1.6f), head.Y(19.6f), head.R(4.5f), head.R(-3.5f));
        // Teeth sit along the upper jaw's lower edge and come after the flame, so the fire does
        // not hide them.
        Teeth(head, 1.4f, 6.4f, 21.6f, 3, 0.8f, Palette.White);
        CreaturePainter.Horns(head, 10.5f, 25, 1.6f, 4.5f);
        CreaturePainter.Eye(head, s, 8.6f, 24, 0.9f);
    }
}
