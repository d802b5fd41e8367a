/*
 * Draws the five enemies procedurally, each method painting one creature in one of two poses.
 * Parts on the far side go to the back brush, the trunk and near limbs to the body brush, and the
 * face to the head brush. Shapes are given in brush units with y rising from the ground; X, Y, R
 * and F convert to canvas pixels wherever a canvas or Ornaments method is called directly. Within
 * a brush, later paint covers earlier paint, so the order of statements decides what overlaps
 * what. The methods keep no state and do not depend on one another.
 */
using static Tarnvale.Content.Art.CreatureKit;

namespace Tarnvale.Content.Art;

/// <summary>
/// The meadow's enemies (stage 1), growing in menace: a jelly slime, a giant bee, a wild boar, a goblin
/// bandit, and their boss, the living scarecrow with its scythe and its crow.
/// </summary>
public static class MeadowCreatures
{
    /// <summary>A dome of blue jelly that squashes and springs back (pose 1 squashed).</summary>
    public static void Slime(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        // Only pose 1 squashes and any other value gives the rest shape, while the bee, boar tail
        // and crow test for pose 0 and treat every other value as the second pose. Keep to 0 and 1
        // so they agree.
        bool squash = pose == 1;
        // The dome gets wider as it gets lower: its top (cy + ry) falls from 18.6 to 16. The
        // centre drops too, so the lower edge stays just under the ground, at -0.6 at rest and
        // -0.4 squashed.
        float rx = squash ? 13.6f : 12.4f, ry = squash ? 8.2f : 9.6f, cy = squash ? 7.8f : 9f;
        back.Canvas.Paint(back.Ellipse(16, 1, rx + 1.6f, 2.2f), Ramp.From(s.Skin.Dark), Shading.Flat);
        back.Canvas.Paint(back.Ellipse(29 + (squash ? 0.8f : 0), 2, 2, 1.4f), s.Skin, Shading.Round);

        var c = body.Canvas;
        // The ellipse dips below zero, so its mask goes through AboveGround before painting to
        // give the jelly a flat base.
        c.Paint(CreaturePainter.AboveGround(body.Ellipse(16, cy, rx, ry), body), s.Skin, Shading.Round);
        c.Paint(body.Ellipse(17.5f, cy - 2.5f, rx * 0.55f, ry * 0.38f), s.Accent, Shading.Flat);
        body.Dot(23, cy + 1.5f, 1, s.Skin.Light);
        body.Dot(21, cy - 3.5f, 0.7f, s.Skin.Light);
        body.Dot(25, cy - 1.5f, 0.6f, s.Skin.Light);
        c.Paint(body.Ellipse(10, cy + ry * 0.5f, 2.6f, 1.5f), Ramp.From(s.Skin.Highlight), Shading.Flat);
        body.Pixel(7.5f, cy + ry * 0.25f, Rgba.White);

        // The face hangs from cy, so it sinks with the dome: eye height is 10.8 at rest and 9.6
        // squashed.
        float eye = cy + 1.8f;
        Eye(head, s, 10, eye, 2, false);
        Eye(head, s, 15.6f, eye + 0.4f, 2, false);
        // As y rises upward, subtracting from eye puts this shape below the eyes: it is the mouth,
        // with one red pixel inside it.
        head.Canvas.Paint(head.Poly(11, eye - 3.2f, 14.4f, eye - 3, 13.2f, eye - 4.6f, 11.8f, eye - 4.6f), Palette.Ink);
        head.Pixel(12.4f, eye - 4.2f, Palette.ClothRed.Light);
    }

    /// <summary>A bee as big as a dog, hovering: striped abdomen and sting behind, the wings beating (pose 1 down).</summary>
    public static void Bee(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var wing = Ramp.Of(0x7aa4c8, 0xb4d6ee, 0xdcf0fc, 0xffffff);
        var b = back.Canvas;
        // The wingbeat is two sets of polygons, with tips near y = 30 when raised and about 25
        // when lowered. In both, the darker far wing is painted first so the near one overlaps it,
        // and the vein comes last to lie on top.
        if (pose == 0)
        {
            b.Paint(back.Poly(14, 19, 19, 25, 25, 28.5f, 28.5f, 27, 26, 22.5f, 19, 19), Ramp.From(wing.Dark), Shading.Bevel);
            b.Paint(back.Poly(12, 19.5f, 14, 25.5f, 18.5f, 30, 22, 29.5f, 20.5f, 24, 16, 19.5f), wing, Shading.Bevel);
            b.Line((int)back.X(13.5f), (int)back.Y(20.5f), (int)back.X(19.5f), (int)back.Y(28), wing.Dark);
        }
        else
        {
            b.Paint(back.Poly(14, 19, 21, 22.5f, 29, 23, 30, 20.5f, 23, 19, 17, 18), Ramp.From(wing.Dark), Shading.Bevel);
            b.Paint(back.Poly(12.5f, 19, 16, 23.5f, 24, 25.5f, 26.5f, 23.5f, 21, 20.5f, 15, 18.5f), wing, Shading.Bevel);
            b.Line((int)back.X(13.5f), (int)back.Y(19.5f), (int)back.X(24), (int)back.Y(24), wing.Dark);
        }
        var leg = Ramp.From(Palette.Ink.Light(0.15f));
        for (int i = 0; i < 3; i++)
        {
            float x = 10.5f + i * 2.6f;
            // Each leg bends through three points: hip, a knee set 1.2 forward, and a foot. The
            // hips stand at x = 10.5, 13.1 and 15.7.
            b.Paint(Tube(back, 1.2f, 1, x, 12.5f, x - 1.2f, 9.5f, x - 0.5f, 7), leg, Shading.Flat);
        }

        var c = body.Canvas;
        var gold = Palette.Gold;
        var belly = body.Ellipse(21.5f, 14, 7.6f, 5.8f);
        c.Paint(belly, gold, Shading.Round);
        var stripe = Ramp.Of(0x1a1418, 0x2a2226, 0x3e3438, 0x5e5256);
        // The swap is given the mask and ramp the belly was just painted with, so it must follow
        // that paint, and a change of the belly's ramp must be made in both calls.
        Swap(c, belly, gold, stripe, (x, _) =>
        {
            // The callback gets canvas pixels, so this turns x back into brush units measured from
            // 17.2 and the stripes scale with the brush.
            float u = (x - body.X(17.2f)) / body.F;
            // Bands 1.9 wide repeat every 4.2 units, giving dark at 17.2–19.1, 21.4–23.3 and
            // 25.6–27.5. The u >= 0 test is needed because % keeps the sign of a negative left
            // side, so everything in front of 17.2 would otherwise count as dark.
            return u >= 0 && u % 4.2f < 1.9f;
        });
        c.Paint(body.Poly(28.2f, 12.6f, 32.5f, 10, 28.8f, 14.6f), Ramp.From(Palette.Ink.Light(0.2f)), Shading.Flat);
        c.Paint(body.Ellipse(13.5f, 16, 4.8f, 4.8f), Ramp.Of(0x7a4a10, 0xc07a1c, 0xe8a840, 0xffe08a), Shading.Round);
        // The low bit of i staggers the tufts between y = 20.4 and 19.8, just inside the thorax's
        // top edge at 20.8.
        for (int i = 0; i < 4; i++) body.Pixel(11.5f + i * 1.6f, 20.4f - (i & 1) * 0.6f, gold.Highlight);

        var h = head.Canvas;
        // The antennae go on before the head so that its ellipse, which reaches y = 20.2, hides
        // their roots.
        h.Paint(Tube(head, 0.9f, 0.8f, 6.5f, 19.5f, 4.5f, 23, 2, 24.5f), stripe, Shading.Flat);
        h.Paint(Tube(head, 0.9f, 0.8f, 8.2f, 19.8f, 7.5f, 23.5f, 5.5f, 25.5f), stripe, Shading.Flat);
        h.Paint(head.Ellipse(7.4f, 16.4f, 4, 3.8f), stripe, Shading.Round);
        h.Paint(head.Ellipse(5.8f, 17.3f, 2, 2.2f), Palette.ClothRed, Shading.Round);
        head.Pixel(5.2f, 18.2f, Rgba.White);
        ClawPair(head, 4.4f, 13.6f);
    }

    /// <summary>
    /// Paints two bone mandibles hanging down and forward, where up is the height of their base
    /// rather than a length. The bee's call puts the first from (5.4, 13.6) to (3, 11.8).
    /// </summary>
    static void ClawPair(CreatureBrush b, float x, float up)
    {
        Claw(b, x + 1, up, x - 1.4f, up - 1.8f, 1.1f, Palette.Bone);
        Claw(b, x + 2.2f, up - 0.2f, x + 0.6f, up - 2.4f, 1.1f, Palette.Bone);
    }

    /// <summary>A bristling wild boar with tusks, its tail flicking and an ear twitching in pose 1.</summary>
    public static void Boar(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        var b = back.Canvas;
        b.Paint(back.Limb(14, 8, 13.5f, 1, 2.6f), far, Shading.Bevel);
        b.Paint(back.Limb(25, 8, 26, 1, 2.6f), far, Shading.Bevel);
        // The tail tip hangs at y = 10.8 in pose 0 and flicks up to 16.5 otherwise.
        b.Paint(pose == 0 ? Tube(back, 1.2f, 0.9f, 29, 12, 31, 13, 31.5f, 10.8f) : Tube(back, 1.2f, 0.9f, 29, 12.5f, 30.5f, 15.5f, 32, 16.5f), s.Skin, Shading.Flat);

        var c = body.Canvas;
        // A wedge of a body: high, heavy shoulders sloping to a low rump.
        var torso = body.Poly(7, 14.5f, 11, 18, 16, 17.6f, 23, 15, 28.5f, 12.8f, 30, 9.5f, 28.5f, 6.2f, 21, 5, 11, 5.4f, 7, 8);
        c.Paint(torso, s.Skin, Shading.Round);
        c.Paint(body.Ellipse(18.5f, 6.6f, 7, 1.5f), s.Accent, Shading.Flat);
        var bristle = Ramp.From(s.Skin.Dark);
        for (int i = 0; i < 7; i++)
        {
            // The float divisor lets t run from 0 to 1, so the bristles follow the back from x = 9
            // to 25 while top falls along a curve from 17.8 to 13.6. The first is lowered by 1.5
            // to 16.3, since the torso's outline is still climbing to the shoulder there.
            float t = i / 6f, x = 9 + 16 * t, top = 17.8f - 4.2f * t * t + (i == 0 ? -1.5f : 0);
            // Thorn works in canvas pixels, so both points and the width are converted. The root
            // sits 1.2 under the line to join the hide, and the tip leans toward the rump, rising
            // 3 units at the shoulder but only 2 at the rear.
            Ornaments.Thorn(c, body.X(x), body.Y(top - 1.2f), body.X(x + 2.2f), body.Y(top + 1.8f - t), body.R(2.2f), bristle);
        }
        c.Paint(body.Limb(11, 7, 10.5f, 1, 3), s.Skin, Shading.Bevel);
        c.Paint(body.Limb(24, 7, 24.5f, 1, 3), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(10, 0.9f, 2, 1), far, Shading.Flat);
        c.Paint(body.Ellipse(24.3f, 0.9f, 2, 1), far, Shading.Flat);

        var h = head.Canvas;
        // The ear is painted before the skull so that its base is covered. Only its tip moves much
        // between poses, from (11, 18.5) back to (13.5, 17.5).
        h.Paint(pose == 0 ? head.Poly(9, 14, 11, 18.5f, 12.5f, 13.5f) : head.Poly(9.5f, 14, 13.5f, 17.5f, 12.8f, 13.2f), s.Skin, Shading.Bevel);
        h.Paint(head.Ellipse(7.5f, 10.5f, 5.3f, 4.6f), s.Skin, Shading.Round);
        h.Paint(head.Poly(4.5f, 13, 0.2f, 11, 0, 7.2f, 5.2f, 6.6f), s.Skin, Shading.Bevel);
        h.Paint(head.Ellipse(0.6f, 9.1f, 1.1f, 1.9f), Ramp.Of(0x8a4a48, 0xc07068, 0xe09a8a, 0xf8c4b4), Shading.Flat);
        head.Pixel(0.5f, 9.8f, Palette.Ink);
        head.Pixel(0.5f, 8.2f, Palette.Ink);
        Claw(head, 3, 7.6f, 1.6f, 12.4f, 1.5f);
        // The class is named because a bare Eye would bind to the CreatureKit helper; this call
        // passes no closed flag, as the boar does not blink.
        CreaturePainter.Eye(head, s, 6.2f, 12.2f, 1.1f);
        h.Line((int)head.X(4.8f), (int)head.Y(14), (int)head.X(7.8f), (int)head.Y(13.2f), Palette.Ink);
    }

    /// <summary>A hunched goblin in a red hood with a cleaver raised, blinking in pose 1.</summary>
    public static void Goblin(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var hood = Palette.ClothRed;
        var trousers = Palette.ClothBrown;
        var b = back.Canvas;
        b.Paint(back.Poly(12, 21, 21.5f, 21, 28, 4, 22.5f, 6, 19, 3.5f, 15, 6), Ramp.From(hood.Dark), Shading.Vertical);
        b.Paint(back.Limb(19, 10, 21, 2, 3), Ramp.From(trousers.Dark), Shading.Bevel);
        b.Paint(back.Poly(19.5f, 2.6f, 24.5f, 2.2f, 24, 0, 19.5f, 0), Ramp.From(Palette.Leather.Dark), Shading.Flat);
        b.Paint(back.Limb(21, 18, 24.5f, 12, 2.6f), Ramp.From(s.Skin.Dark), Shading.Bevel);

        var c = body.Canvas;
        c.Paint(body.Limb(14, 10, 12.5f, 2, 3.2f), trousers, Shading.Bevel);
        c.Paint(body.Poly(13.5f, 2.8f, 7.5f, 1.6f, 7, 0, 14.5f, 0), Palette.Leather, Shading.Bevel);
        c.Paint(body.Poly(10, 8, 21, 8, 22.5f, 16, 20, 20, 12, 20.5f, 9, 17), Palette.Leather, Shading.Bevel);
        c.Paint(body.Poly(10, 10, 21.5f, 10, 21.5f, 8.5f, 10, 8.5f), Palette.Gold, Shading.Flat);
        c.Paint(body.Ellipse(15, 14.5f, 3, 2.6f), Ramp.From(s.Skin.Light), Shading.Flat);

        // The cleaver raised in the front hand.
        var steel = Palette.Steel;
        // The weapon is layered handle, blade, arm, then fist, so the hand appears to close round
        // the grip. Moving the fist earlier would leave the handle lying over the fingers.
        c.Paint(body.Limb(6.2f, 12.5f, 5.4f, 17.5f, 1.4f), Palette.Wood, Shading.Vertical);
        c.Paint(body.Poly(4.2f, 16.5f, 2, 25.5f, 7.8f, 26.5f, 8, 17.5f), steel, Shading.Bevel);
        c.Line((int)body.X(7.3f), (int)body.Y(25.5f), (int)body.X(7.6f), (int)body.Y(18), steel.Highlight);
        c.Paint(body.Limb(12.5f, 18, 6.5f, 14, 2.8f), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(6, 14, 1.8f, 1.8f), s.Skin, Shading.Round);

        var h = head.Canvas;
        h.Paint(head.Poly(19, 24.5f, 27, 27.5f, 20, 21.5f), s.Skin, Shading.Bevel);
        h.Paint(head.Ellipse(14.5f, 23.5f, 5.6f, 5), s.Skin, Shading.Round);
        h.Paint(head.Poly(10, 23.5f, 5, 21.5f, 9.5f, 20.6f), s.Skin, Shading.Bevel);
        // The hood follows the face so its edge hangs over the brow, and the eyes come after it so
        // they are not covered.
        h.Paint(head.Poly(9, 24.2f, 11.5f, 29.5f, 16.5f, 31, 21, 29, 27, 31.5f, 21.5f, 26.5f, 20.5f, 24.5f, 15.5f, 27), hood, Shading.Bevel);
        Eye(head, s, 11.8f, 24.2f, 1.3f, pose == 1);
        Eye(head, s, 15.4f, 24.3f, 1.1f, pose == 1);
        h.HLine((int)head.X(10), (int)head.X(14.5f), (int)head.Y(20.2f), Palette.Ink);
        head.Pixel(11, 19.8f, Rgba.White);
        head.Pixel(13.5f, 19.8f, Rgba.White);
    }

    /// <summary>
    /// The boss: a scarecrow come alive on its pole, sack head grinning under a straw hat, a scythe in its
    /// straw hand and a crow on its arm that lifts its wings in pose 1.
    /// </summary>
    public static void Scarecrow(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var straw = Palette.HairBlond;
        var b = back.Canvas;
        b.Paint(back.Limb(17, 0, 17, 27, 2.4f), Palette.Wood, Shading.Vertical);
        b.Paint(back.Limb(4.5f, 20.5f, 29.5f, 21, 2), Palette.Wood, Shading.Vertical);
        foreach (float dx in (ReadOnlySpan<float>)[-1.4f, -0.4f, 0.6f, 1.5f])
        {
            // Multiplying dx by 1.6 at the lower end fans the straw out: strands spread over 2.9
            // units at the top cover 4.64 at the bottom. The coat is meant to overlap their upper
            // ends.
            b.Paint(back.Limb(14.5f + dx, 8, 13.5f + dx * 1.6f, 1.5f, 1.1f), straw, Shading.Flat);
            b.Paint(back.Limb(19.5f + dx, 8, 20.5f + dx * 1.6f, 2.5f, 1.1f), Ramp.From(straw.Dark), Shading.Flat);
            b.Paint(back.Limb(29 + dx * 0.5f, 20, 29.5f + dx * 1.2f, 16.5f, 1), straw, Shading.Flat);
        }
        // The crow on the far arm.
        var crow = Ramp.Of(0x141220, 0x22202e, 0x363448, 0x5a5872);
        // The wing comes before the crow's body, which covers the joint in either pose.
        if (pose == 0) b.Paint(back.Poly(27, 23.5f, 31, 22.5f, 32, 24.5f, 28.5f, 25), crow, Shading.Bevel);
        else b.Paint(back.Poly(26.5f, 24, 28.5f, 29.5f, 31.5f, 30, 29.5f, 24.5f), crow, Shading.Bevel);
        b.Paint(back.Ellipse(27, 23.5f, 2.4f, 1.7f), crow, Shading.Round);
        b.Paint(back.Ellipse(25.4f, 25, 1.3f, 1.2f), crow, Shading.Round);
        b.Paint(back.Poly(24.4f, 25.4f, 22.6f, 24.8f, 24.4f, 24.4f), Palette.Gold, Shading.Flat);
        back.Pixel(25.2f, 25.4f, Palette.Gold.Highlight);

        var c = body.Canvas;
        var coat = Palette.Enamel;
        var coatMask = body.Poly(9.5f, 21.5f, 24.5f, 21.5f, 26, 8, 22.5f, 6.5f, 20.5f, 9, 17, 6, 13.5f, 9, 11, 6.8f, 8, 8.5f);
        c.Paint(coatMask, coat, Shading.Bevel);
        // The patch is bounded in canvas pixels, where y grows downward, so the larger brush
        // height, 17.5, is the lower bound. Both patches replace the coat's own ramp and so must
        // come after it is painted.
        Swap(c, coatMask, coat, Palette.ClothGreen, (x, y) => x >= body.X(18.5f) && x < body.X(22.5f) && y >= body.Y(17.5f) && y < body.Y(13.5f));
        Swap(c, coatMask, coat, Palette.ClothRed, (x, y) => x >= body.X(11) && x < body.X(14) && y >= body.Y(11.5f) && y < body.Y(8.5f));
        for (int i = 0; i < 3; i++) body.Pixel(18.5f, 17 - i * 1.4f, Palette.Bone.Light);
        c.Paint(body.Limb(10.5f, 13.2f, 24, 13.2f, 1.2f), straw, Shading.Flat);
        c.Paint(body.Limb(6.5f, 20.2f, 12, 20.6f, 3.6f), coat, Shading.Bevel);
        c.Paint(body.Limb(22, 20.8f, 27.5f, 21, 3.6f), coat, Shading.Bevel);
        // The three fingers start close together and spread at the tips, which lie at y = 16.6,
        // 17.8 and 19.
        foreach (float dy in (ReadOnlySpan<float>)[-1.4f, -0.2f, 1])
            c.Paint(body.Limb(5.5f, 20.5f + dy * 0.4f, 3.6f, 18 + dy, 1), straw, Shading.Flat);

        // The scythe in the straw hand toward the rider.
        c.Paint(body.Limb(3.5f, 5, 6.8f, 31.5f, 1.4f), Palette.Wood, Shading.Vertical);
        c.Paint(body.Poly(6.8f, 31.8f, 0.5f, 33, -1.5f, 29.5f, 1.5f, 31, 6, 29.8f), Palette.Steel, Shading.Bevel);
        // The fist is centred on the shaft, which passes x = 5.3 at this height, and is painted
        // after it so the straw grips it. Move the two together.
        c.Paint(body.Ellipse(5.4f, 19.8f, 1.6f, 1.4f), straw, Shading.Round);

        var h = head.Canvas;
        var sack = Ramp.Of(0x7a5a30, 0xb08a52, 0xd4b07a, 0xf0d8a8);
        h.Paint(head.Ellipse(16.5f, 26, 5.2f, 4.8f), sack, Shading.Round);
        h.Paint(head.Limb(14.2f, 22, 19, 22, 1.2f), straw, Shading.Flat);
        // The eyes take the spec's aura colour, or orange when it has none.
        var glow = s.Aura ?? Rgba.Of(255, 170, 40);
        foreach (float ex in (ReadOnlySpan<float>)[13.4f, 17.6f])
        {
            h.Paint(head.Poly(ex - 1.5f, 27.6f, ex + 1.5f, 27.6f, ex, 25.4f), Ramp.From(Palette.Ink));
            head.Dot(ex, 26.8f, 0.6f, glow);
        }
        float mouth = 24;
        // The low bit of i makes each stroke start at the height where the last one ended: 24 to
        // 24.8, then 24.8 to 24, and so on from x = 12.5 to 18.5, forming one unbroken stitched
        // grin.
        for (int i = 0; i < 6; i++)
            h.Line((int)head.X(12.5f + i), (int)head.Y(mouth + (i & 1) * 0.8f), (int)head.X(13.5f + i), (int)head.Y(mouth + ((i + 1) & 1) * 0.8f), Palette.Ink);
        var hat = Palette.Leather;
        h.Paint(head.Poly(8.5f, 29.6f, 25, 29.2f, 23.5f, 31, 10.5f, 31.4f), hat, Shading.Bevel);
        // The crown overlaps the brim, and the red band painted next covers the seam.
        h.Paint(head.Poly(12.5f, 30.6f, 21, 30.4f, 19.8f, 35.5f, 14.2f, 35.2f), hat, Shading.Bevel);
        h.Paint(head.Limb(13, 31.3f, 20.6f, 31.1f, 1.2f), Palette.ClothRed, Shading.Flat);
    }
}
