/*
 * Paints five snowfield creatures, one method for each, onto three brushes: back for the far
 * parts, body, and head. Positions are in the brush's own units with height counted upward from
 * the ground; where a call wants canvas pixels, the brush's X, Y and R convert them. Colours come
 * from the spec's Skin and Accent ramps and from the fixed palette. Pose 0 is the resting form and
 * pose 1 the action. Within one brush later shapes cover earlier ones, so the order of the paint
 * calls is part of the drawing.
 */
using static Tarnvale.Content.Art.CreatureKit;

namespace Tarnvale.Content.Art;

/// <summary>
/// The snowfield's enemies (stage 4): a snowman with a stick arm, an ice bat, a frost sprite of floating
/// shards, a yeti, and their boss, the woolly mammoth.
/// </summary>
public static class SnowCreatures
{
    /// <summary>A snowman in a red scarf and a bucket hat, waving its stick arm in pose 1.</summary>
    public static void Snowman(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var wood = Palette.Wood;
        back.Canvas.Paint(Tube(back, 1.2f, 0.8f, 21, 14, 26, 17.5f, 28, 21), wood, Shading.Flat);
        // The twig starts at (26, 17.5), a point of the branch above, so it forks from the branch;
        // move both together.
        back.Canvas.Paint(Tube(back, 0.9f, 0.7f, 26, 17.5f, 28.5f, 16.5f), wood, Shading.Flat);

        var c = body.Canvas;
        // With its centre at 6.5 and a radius of 7 the lower ball reaches half a unit below the
        // ground, so its mask goes through AboveGround first.
        c.Paint(CreaturePainter.AboveGround(body.Ellipse(16, 6.5f, 9, 7), body), s.Skin, Shading.Round);
        c.Paint(body.Ellipse(16, 15.5f, 6.6f, 5.6f), s.Skin, Shading.Round);
        // Heights 17 and 14.5 lie on the middle ball, whose underside is at 9.9; 9 lies on the
        // lower one.
        foreach (float up in (ReadOnlySpan<float>)[17, 14.5f, 9]) body.Dot(14.5f, up, 0.8f, Palette.Ink);
        c.Paint(body.Poly(10, 20, 21, 20, 21, 18.5f, 10, 18.5f), Palette.ClothRed, Shading.Bevel);
        c.Paint(body.Poly(18, 19, 21.5f, 19.5f, 23, 13.5f, 20.5f, 13.5f), Palette.ClothRed, Shading.Bevel);
        // The pose picks the arm here and its twig on the next line. Each twig begins at that
        // pose's elbow, (6, 12.5) or (6.5, 20), so the two choices must change together.
        c.Paint(pose == 0 ? Tube(body, 1.2f, 0.8f, 11, 15, 6, 12.5f, 3.5f, 13.5f) : Tube(body, 1.2f, 0.8f, 11, 15.5f, 6.5f, 20, 5, 24), wood, Shading.Flat);
        c.Paint(pose == 0 ? Tube(body, 0.9f, 0.7f, 6, 12.5f, 4.5f, 10.5f) : Tube(body, 0.9f, 0.7f, 6.5f, 20, 4, 20.5f), wood, Shading.Flat);

        var h = head.Canvas;
        h.Paint(head.Ellipse(15.5f, 23.5f, 4.8f, 4.4f), s.Skin, Shading.Round);
        h.Paint(head.Poly(12.5f, 23, 6, 21.6f, 12.5f, 21.8f), Ramp.Of(0xa0400a, 0xe06a14, 0xff9a3a, 0xffcc88), Shading.Bevel);
        head.Dot(13.5f, 24.8f, 0.8f, Palette.Ink);
        head.Dot(16.6f, 25, 0.8f, Palette.Ink);
        // Four pixels make the smile: the middle two sit 0.6 lower than the ends, at 20.2 against
        // 20.8.
        for (int i = 0; i < 4; i++) head.Pixel(12.8f + i * 1.3f, 20.8f - (i is 1 or 2 ? 0.6f : 0), Palette.Ink);
        var pail = Palette.Iron;
        h.Paint(head.Poly(12, 27, 20, 27.5f, 19.5f, 32, 13, 31.5f), pail, Shading.Bevel);
        // The brim is wider than the pail and is painted after it, so it covers the pail's lower
        // edge.
        h.Paint(head.Limb(11.2f, 27, 20.8f, 27.5f, 1.2f), pail, Shading.Flat);
    }

    /// <summary>A pale ice bat with great ears, its wings raised, beating down in pose 1.</summary>
    public static void IceBat(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        // Both wings take the same value, so they beat together. Any pose other than 0 gives the
        // downstroke.
        float raise = pose == 0 ? 0.75f : -0.35f;
        BatWing(back, 18, 18, 15, raise, 3, Ramp.From(s.Skin.Dark), Ramp.From(s.Skin.Outline));
        BatWing(back, 14, 18, 13, raise, 3, s.Accent, Ramp.From(s.Accent.Dark), toLeft: true);
        // The legs start at height 11, inside the body, whose underside is at 9.4; the part from
        // there down to 8 shows.
        back.Canvas.Paint(Tube(back, 1.2f, 0.8f, 15, 11, 14, 8), Ramp.From(s.Skin.Dark), Shading.Flat);
        back.Canvas.Paint(Tube(back, 1.2f, 0.8f, 17.5f, 11, 18.5f, 8), Ramp.From(s.Skin.Dark), Shading.Flat);

        var c = body.Canvas;
        c.Paint(body.Ellipse(16, 15, 5.2f, 5.6f), s.Skin, Shading.Round);
        c.Paint(body.Ellipse(15.5f, 14, 2.8f, 3.4f), Ramp.From(s.Skin.Light), Shading.Flat);

        var h = head.Canvas;
        h.Paint(head.Poly(11.5f, 21, 10.5f, 27.5f, 14.5f, 22), s.Skin, Shading.Bevel);
        h.Paint(head.Poly(17, 22, 21, 27, 20.5f, 20.5f), s.Skin, Shading.Bevel);
        // The head is painted after the ears so that it covers their bases.
        h.Paint(head.Ellipse(15.5f, 20.5f, 4, 3.5f), s.Skin, Shading.Round);
        Eye(head, s, 13.8f, 21, 1.2f, false);
        Eye(head, s, 17, 21, 1.1f, false);
        h.Paint(head.Ellipse(15.2f, 18.6f, 1.6f, 1), Ramp.From(s.Skin.Dark), Shading.Flat);
        Teeth(head, 13.8f, 16.6f, 17.8f, 2, 1.2f, Palette.White);
    }

    /// <summary>A frost sprite: shards of ice circling a glowing core with a face; the shards turn in pose 1.</summary>
    public static void FrostSprite(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        // A spec without an aura falls back to this pale blue.
        var glow = s.Aura ?? Rgba.Of(170, 240, 255);
        // The shards are 60 degrees apart and 0.35 radians is about 20, so pose 1 looks different;
        // a turn of a full step would repeat pose 0.
        float turn = pose == 1 ? 0.35f : 0;
        for (int i = 0; i < 6; i++)
        {
            float a = turn + i * MathF.Tau / 6, r = 10.5f;
            float x = 16 + MathF.Cos(a) * r, up = 16 + MathF.Sin(a) * r * 0.9f;
            // Shards on the upper half of the ring go on the back brush and the rest on the body
            // brush, so the ring seems to pass around the core. In pose 0, i = 1 and 2 go behind;
            // in pose 1, i = 0 joins them.
            var brush = MathF.Sin(a) > 0 ? back : body;
            // The start is lowered by 3, about half the 6.5 height, to centre the shard on the
            // ring. The last argument follows the cosine, so shards on the right and left lean
            // opposite ways.
            Ornaments.Crystal(brush.Canvas, brush.X(x), brush.Y(up - 3), brush.R(6.5f), brush.R(3), brush.R(MathF.Cos(a) * 1.5f));
        }
        back.Canvas.Paint(back.Poly(13, 4, 19, 4, 16, 0.6f), Palette.IceCrystal, Shading.Bevel);

        var c = body.Canvas;
        c.Glow(body.X(16), body.Y(16), body.R(7.5f), glow, 3, 150);
        // The smaller accent diamond on the next line leaves a rim of the skin colour showing
        // around it. The glow was laid first so that both stay solid.
        c.Paint(body.Poly(16, 25, 22, 16, 16, 7, 10, 16), s.Skin, Shading.Bevel);
        c.Paint(body.Poly(16, 22, 19.5f, 16, 16, 10, 12.5f, 16), s.Accent, Shading.Bevel);

        Eye(head, s, 14.4f, 17, 1.2f, false);
        Eye(head, s, 17.6f, 17, 1.2f, false);
        // HLine takes whole canvas pixels, so the converted brush positions are truncated.
        head.Canvas.HLine((int)head.X(14.6f), (int)head.X(17.4f), (int)head.Y(13.8f), s.Skin.Outline);
    }

    /// <summary>A yeti: white fur, a blue face and curling horns, long arms; it roars in pose 1.</summary>
    public static void Yeti(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        var b = back.Canvas;
        b.Paint(back.Limb(21, 19, 25, 9, 4), far, Shading.Bevel);
        b.Paint(back.Limb(19.5f, 8, 21, 1.2f, 4), far, Shading.Bevel);
        b.Paint(back.Ellipse(21.5f, 1, 3.2f, 1.3f), Ramp.From(s.Accent.Dark), Shading.Flat);

        var c = body.Canvas;
        var fur = body.Poly(9, 7, 23, 7, 25, 15, 23, 22, 17, 23.5f, 10, 22, 7.5f, 15);
        c.Paint(fur, s.Skin, Shading.Round);
        // Five tufts run from height 8 to 5.5, past the body's lower edge at 7, and make a ragged
        // hem. The near leg is painted afterwards and covers those in its way.
        for (int i = 0; i < 5; i++) Ornaments.Thorn(c, body.X(10 + i * 3), body.Y(8), body.X(10.5f + i * 3), body.Y(5.5f), body.R(2.6f), s.Skin);
        c.Paint(body.Limb(13.5f, 8, 12.5f, 1.2f, 4.4f), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(11.5f, 1, 3.4f, 1.3f), s.Accent, Shading.Bevel);
        c.Paint(body.Limb(12, 20, 6, 10, 4), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(5.5f, 8.8f, 2.6f, 2.6f), s.Accent, Shading.Round);
        // The claws start at height 7, inside the hand, whose lowest point is 6.2, so no gap shows
        // at their roots.
        for (int i = 0; i < 3; i++) Claw(body, 4 + i * 1.4f, 7, 3.4f + i * 1.6f, 5, 1, Palette.White);

        var h = head.Canvas;
        h.Paint(head.Ellipse(15, 25, 5.4f, 5), s.Skin, Shading.Round);
        h.Paint(head.Ellipse(12.6f, 24.4f, 3.6f, 3.2f), s.Accent, Shading.Round);
        CreaturePainter.Horns(head, 15.5f, 28.5f, 3.5f, 5);
        CreaturePainter.Eye(head, s, 11.6f, 25.4f, 1);
        CreaturePainter.Eye(head, s, 14.4f, 25.6f, 0.9f);
        // The teeth hang from the mouth's upper edge at 23 and must follow the mouth's fill. Any
        // pose other than 1 gets the closed line.
        if (pose == 1)
        {
            h.Paint(head.Poly(10, 23, 14, 23, 13.4f, 20.6f, 10.6f, 20.8f), Ramp.From(Palette.ClothRed.Dark), Shading.Flat);
            Teeth(head, 10.2f, 13.8f, 23, 3, 0.9f, Palette.White);
        }
        else h.HLine((int)head.X(10.5f), (int)head.X(13.5f), (int)head.Y(22.4f), s.Accent.Outline);
    }

    /// <summary>The boss: a woolly mammoth with curving tusks and snow on its back; its trunk swings up in pose 1.</summary>
    public static void Mammoth(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        var b = back.Canvas;
        // The far legs stand 2.5 units to the right of the near ones and are a little thinner, so
        // both pairs can be seen.
        b.Paint(back.Limb(13, 10, 12.5f, 1, 3.8f), far, Shading.Bevel);
        b.Paint(back.Limb(25.5f, 10, 26, 1, 3.8f), far, Shading.Bevel);
        b.Paint(Tube(back, 1.2f, 0.9f, 29.5f, 13, 31.5f, 10, 31.5f, 7.5f), s.Skin, Shading.Flat);

        var c = body.Canvas;
        var bulk = body.Poly(6, 14, 10, 20.5f, 17, 21.5f, 25, 19, 30, 15, 30.5f, 9, 27, 6.5f, 9, 6.5f);
        c.Paint(bulk, s.Skin, Shading.Round);
        // Eight tufts from x = 8 to 29 hang below the belly line at 6.5. They come before the near
        // legs, which cover them.
        for (int i = 0; i < 8; i++)
            Ornaments.Thorn(c, body.X(8 + i * 3), body.Y(7.5f), body.X(7.4f + i * 3), body.Y(4.6f), body.R(2.8f), s.Skin);
        // The snow's upper edge runs slightly above the back's outline, 21.8 against 21.5 at x =
        // 17, so it seems to lie on top.
        c.Paint(body.Poly(9.5f, 20, 17, 21.8f, 25, 19.4f, 22, 18.6f, 16, 20.2f, 11, 19), s.Accent, Shading.Bevel);
        c.Paint(body.Limb(10.5f, 8, 10, 1, 4.2f), s.Skin, Shading.Bevel);
        c.Paint(body.Limb(23, 8, 23.5f, 1, 4.2f), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(10, 0.9f, 2.6f, 1), far, Shading.Flat);
        c.Paint(body.Ellipse(23.5f, 0.9f, 2.6f, 1), far, Shading.Flat);

        var h = head.Canvas;
        h.Paint(head.Ellipse(7.5f, 16.5f, 5.4f, 5.6f), s.Skin, Shading.Round);
        h.Paint(head.Ellipse(10, 16, 3, 4), Ramp.From(s.Skin.Dark), Shading.Round);
        // Both trunks start at (4.5, 13), so the root stays put between poses while the tip moves
        // from (4, 2) to (0.5, 19).
        var trunk = pose == 0 ? Tube(head, 3, 1.6f, 4.5f, 13, 2.5f, 8.5f, 2.5f, 4, 4, 2) : Tube(head, 3, 1.6f, 4.5f, 13, 1.5f, 12.5f, -0.5f, 16, 0.5f, 19);
        h.Paint(trunk, s.Skin, Shading.Round);
        // The tusk is painted after the trunk and crosses in front of it. Its points reach x = -1,
        // left of the brush's origin.
        h.Paint(Tube(head, 2, 1, 6, 12.5f, 3, 9, 0, 9.5f, -1, 12.5f), Palette.Bone, Shading.Round);
        CreaturePainter.Eye(head, s, 6.4f, 17.4f, 0.9f);
        h.Line((int)head.X(5), (int)head.Y(18.8f), (int)head.X(7.6f), (int)head.Y(18.4f), Palette.Ink);
    }
}
