/*
 * Draws the five figures from filled shapes, each method painting through the three brushes it is
 * given: what stands behind goes through back, then the trunk and near limbs through body, then
 * the face through head. Within a canvas later shapes cover earlier ones, so the order of the
 * calls decides what is in front. Shape positions are given as x and height above the ground, and
 * calls that go straight to a canvas convert them with the brush's X, Y and R first. Colours come
 * from the CreatureSpec, darkened for far limbs, and no state is kept between calls.
 */
using static Tarnvale.Content.Art.CreatureKit;

namespace Tarnvale.Content.Art;

/// <summary>
/// The forest's enemies (stage 2): a walking toadstool with a violet cap, a great spider, a snarling wolf, a black bear on
/// its hind legs, and their boss, an old treant crowned with autumn leaves.
/// </summary>
public static class ForestCreatures
{
    /// <summary>A toadstool on little feet, its spotted cap over its face; it blinks in pose 1.</summary>
    public static void Toadstool(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        // The far foot uses only the dark tone of the leather, so it sits back from the near foot
        // painted below.
        back.Canvas.Paint(back.Ellipse(20.5f, 1, 2.6f, 1.2f), Ramp.From(Palette.Leather.Dark), Shading.Flat);
        var c = body.Canvas;
        c.Paint(body.Poly(12, 1.5f, 20.5f, 1.5f, 19.8f, 12, 12.6f, 12), s.Accent, Shading.Round);
        c.Paint(body.Ellipse(11.5f, 1, 2.8f, 1.3f), Palette.Leather, Shading.Bevel);
        c.Paint(body.Limb(13, 7, 9.5f, 5, 1.6f), s.Accent, Shading.Bevel);
        c.HLine((int)body.X(13.5f), (int)body.X(17), (int)body.Y(5.5f), s.Accent.Dark);

        var h = head.Canvas;
        // The full ellipse reaches from height 20.5 down to 5.5 and would hide the face. Cutting
        // from the row below height 12 leaves a dome with a flat brim; the +1 keeps the brim's own
        // row. The cut is in canvas pixels, hence the rounding and the canvas size.
        var cap = head.Ellipse(16, 13, 12, 7.5f).CutRect(0, (int)MathF.Round(head.Y(12)) + 1, h.Width, h.Height);
        h.Paint(cap, s.Skin, Shading.Round);
        // This dark strip narrows from the brim down to height 11 and gives the cap an underside.
        // It follows the cap because the two overlap slightly.
        h.Paint(head.Poly(5, 12.4f, 27, 12.4f, 25, 11, 7, 11), Ramp.From(s.Accent.Dark), Shading.Flat);
        foreach (var (x, up, r) in (ReadOnlySpan<(float, float, float)>)[(10, 16.5f, 1.6f), (16, 19, 1.9f), (22, 16, 1.5f), (19, 14, 1), (7.5f, 13.6f, 0.9f)])
            h.Paint(head.Ellipse(x, up, r, r * 0.85f), Ramp.Of(0x6aa82a, 0xa8e050, 0xd8ff8a, 0xf4ffd0), Shading.Round);
        Eye(head, s, 13, 8.8f, 1.3f, pose == 1);
        Eye(head, s, 16.6f, 9, 1.1f, pose == 1);
        h.HLine((int)head.X(13.5f), (int)head.X(15.5f), (int)head.Y(6.8f), Palette.Ink);
    }

    /// <summary>A great spider on arched legs, a cluster of red eyes over its fangs; its legs step in turn (pose 1).</summary>
    public static void Spider(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        // Far and near legs get opposite values of lifted, so when the even legs of one set are
        // up, the odd legs of the other are. Pose 1 swaps the two. The shift of 1.4 keeps the far
        // set visible beside the near one.
        Legs(back, Ramp.From(s.Skin.Dark), pose == 1 ? 1 : 0, 1.4f);
        var c = body.Canvas;
        var abdomen = body.Ellipse(22, 9.5f, 7.6f, 6.2f);
        c.Paint(abdomen, s.Skin, Shading.Round);
        // Two triangles with their tips almost meeting, at heights 10.2 and 9.8, form an hourglass
        // on the abdomen.
        c.Paint(body.Poly(19.5f, 13.5f, 25, 13.5f, 22.2f, 10.2f), s.Accent, Shading.Flat);
        c.Paint(body.Poly(20, 7, 24.5f, 7, 22.2f, 9.8f), s.Accent, Shading.Flat);
        c.Paint(body.Ellipse(12.5f, 7.6f, 4.6f, 3.7f), s.Skin, Shading.Round);
        // The near legs come after both body ellipses so that they cross in front of them.
        Legs(body, s.Skin, pose == 1 ? 0 : 1, 0);

        var h = head.Canvas;
        foreach (var (x, up, r) in (ReadOnlySpan<(float, float, float)>)[(9.4f, 9.6f, 1.1f), (11.6f, 10.3f, 1.1f), (8.8f, 7.9f, 0.7f), (10.6f, 8.4f, 0.7f)])
        {
            head.Dot(x, up, r, s.Eye);
            head.Pixel(x - 0.3f, up + 0.3f, Rgba.White);
        }
        Claw(head, 9, 6, 7.6f, 2.6f, 1.6f, s.Accent);
        Claw(head, 10.8f, 6, 10.4f, 2.8f, 1.6f, s.Accent);
    }

    /// <summary>Four legs arching up from the spider's front body and down to the ground, every other one lifted by <paramref name="lifted"/>.</summary>
    static void Legs(CreatureBrush b, Ramp ramp, int lifted, float shift)
    {
        for (int k = 0; k < 4; k++)
        {
            // The value of lifted picks legs by parity and is not a distance: 0 raises legs 0 and
            // 2, 1 raises legs 1 and 3. Spread runs -1.5, -0.5, 0.5, 1.5, which places the legs
            // evenly about the centre.
            float spread = k - 1.5f, lift = (k & 1) == lifted ? 1.4f : 0;
            // The two middle knees arch higher. With lifted 0 and no shift, leg 0 has its knee at
            // 15.5 + 1.4 = 16.9 and leg 2 at 15.5 + 1.5 + 1.4 = 18.4. A shifted set has slightly
            // lower knees.
            float knee = 15.5f + (k is 1 or 2 ? 1.5f : 0) + lift - shift * 0.7f;
            // Spread is multiplied by 1.2 at the hip, 5.4 at the knee and 10.6 at the foot, so the
            // legs fan outwards. A lifted foot ends at 0.3 + 1.12 = 1.42 instead of 0.3.
            b.Canvas.Paint(Tube(b, 1.7f, 1.1f, 12.5f + spread * 1.2f + shift, 8, 12.5f + spread * 5.4f + shift, knee, 12.5f + spread * 10.6f + shift * 1.3f, 0.3f + lift * 0.8f), ramp, Shading.Bevel);
        }
    }

    /// <summary>A grey wolf, hackles up and jaws open; its bushy tail swings in pose 1.</summary>
    public static void Wolf(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        var b = back.Canvas;
        b.Paint(back.Limb(13, 8, 12, 0.8f, 2.4f), far, Shading.Bevel);
        b.Paint(back.Limb(25, 9, 26.5f, 0.8f, 2.4f), far, Shading.Bevel);
        // The tail hangs to height 6.5 in pose 0 and swings up to 18.5 in any other pose; both
        // curves start at the rump, so it stays attached.
        b.Paint(pose == 0 ? Tube(back, 3.4f, 1.6f, 27.5f, 13, 31, 11, 32.5f, 6.5f) : Tube(back, 3.4f, 1.6f, 27.5f, 13.5f, 31, 15.5f, 33, 18.5f), s.Skin, Shading.Bevel);

        var c = body.Canvas;
        c.Paint(body.Poly(8, 15.5f, 13, 17.5f, 22, 14.5f, 28.5f, 14, 29.5f, 9.5f, 26, 7, 16, 7.5f, 9.5f, 8), s.Skin, Shading.Round);
        c.Paint(body.Poly(9, 9, 15, 8.2f, 13, 6.5f, 9, 7.5f), s.Accent, Shading.Flat);
        // Each hackle starts 2.4 further right and 0.4 lower than the last, following the back's
        // slope, and its tip leans 2.2 towards the tail.
        for (int i = 0; i < 4; i++)
            Ornaments.Thorn(c, body.X(10 + i * 2.4f), body.Y(16 - i * 0.4f), body.X(12.2f + i * 2.4f), body.Y(18.6f - i * 0.5f), body.R(2.2f), s.Skin);
        c.Paint(body.Limb(10.5f, 9, 9.5f, 0.8f, 2.8f), s.Skin, Shading.Bevel);
        c.Paint(body.Limb(23, 9, 24, 0.8f, 2.8f), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(8.8f, 0.8f, 1.8f, 0.9f), far, Shading.Flat);
        c.Paint(body.Ellipse(23.5f, 0.8f, 1.8f, 0.9f), far, Shading.Flat);

        var h = head.Canvas;
        h.Paint(head.Poly(7, 17.5f, 8.5f, 22.5f, 10.5f, 17.5f), s.Skin, Shading.Bevel);
        h.Paint(head.Ellipse(8, 15, 4.4f, 3.8f), s.Skin, Shading.Round);
        // The snout ends at height 12.6 and the lower jaw starts below 11.8. The gap between them
        // is the open mouth, which the dark red shape fills before the teeth go in from both
        // edges.
        h.Paint(head.Poly(5, 16.5f, 0, 14.2f, 0, 12.6f, 5.5f, 12.6f), s.Skin, Shading.Bevel);
        h.Paint(head.Poly(5, 11.8f, 0.8f, 11.6f, 1.6f, 9.8f, 5.5f, 10.2f), s.Skin, Shading.Bevel);
        h.Paint(head.Poly(0.8f, 12.5f, 5.4f, 12.5f, 5.2f, 11.9f, 0.8f, 11.8f), Ramp.From(Palette.ClothRed.Dark), Shading.Flat);
        Teeth(head, 1, 5, 12.6f, 3, 0.9f);
        Teeth(head, 1.8f, 5, 11.6f, 2, 0.8f, upward: true);
        head.Pixel(0.3f, 14.2f, Palette.Ink);
        // This eye call takes no pose flag, so unlike the toadstool the wolf keeps the same eye in
        // both poses.
        CreaturePainter.Eye(head, s, 6, 15.8f, 1);
        h.Line((int)head.X(4.5f), (int)head.Y(17.2f), (int)head.X(7.5f), (int)head.Y(16.4f), Palette.Ink);
    }

    /// <summary>A black bear reared up, claws out; it roars in pose 1.</summary>
    public static void Bear(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        var b = back.Canvas;
        b.Paint(back.Limb(21, 18, 25, 24, 3.4f), far, Shading.Bevel);
        b.Paint(back.Limb(20, 8, 21.5f, 1.2f, 4), far, Shading.Bevel);
        b.Paint(back.Ellipse(22, 1, 3, 1.2f), far, Shading.Flat);

        var c = body.Canvas;
        c.Paint(body.Ellipse(17, 12, 8.6f, 10), s.Skin, Shading.Round);
        // The belly patch lies left of the body's centre, on the side the bear faces.
        c.Paint(body.Ellipse(15, 11, 4.6f, 6.4f), s.Accent, Shading.Round);
        c.Paint(body.Limb(13.5f, 6, 12.5f, 1.2f, 4.2f), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(11.5f, 1, 3.2f, 1.3f), s.Skin, Shading.Bevel);
        c.Paint(body.Limb(12, 17.5f, 6, 21, 3.6f), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(5.5f, 21.5f, 2.4f, 2.2f), s.Skin, Shading.Round);
        // Claw roots are 1.3 apart and tips 1.5, so the claws spread: roots at 4.2, 5.5 and 6.8,
        // tips at 3.4, 4.9 and 6.4.
        for (int i = 0; i < 3; i++) Claw(body, 4.2f + i * 1.3f, 23, 3.4f + i * 1.5f, 25.2f, 1, Palette.Bone);

        var h = head.Canvas;
        // The ears go first so that the head covers their lower halves.
        foreach (float ex in (ReadOnlySpan<float>)[12, 19.5f]) h.Paint(head.Ellipse(ex, 28, 1.8f, 1.8f), s.Skin, Shading.Round);
        h.Paint(head.Ellipse(15.5f, 24.5f, 5.2f, 4.6f), s.Skin, Shading.Round);
        h.Paint(head.Ellipse(11, 23, 3, 2.3f), s.Accent, Shading.Round);
        head.Dot(8.6f, 23.6f, 0.9f, Palette.Ink);
        CreaturePainter.Eye(head, s, 13.2f, 25.8f, 0.9f);
        // Only the mouth depends on the pose. It must follow the muzzle, which would otherwise
        // paint over it.
        if (pose == 1)
        {
            h.Paint(head.Poly(8.8f, 21.8f, 12.6f, 21.6f, 12, 19.6f, 9.4f, 19.8f), Ramp.From(Palette.ClothRed.Dark), Shading.Flat);
            Teeth(head, 9, 12.4f, 21.8f, 2, 0.8f);
        }
        else h.HLine((int)head.X(9.4f), (int)head.X(12), (int)head.Y(21.6f), Palette.Ink);
    }

    /// <summary>
    /// The boss: an old treant, its bark face hollow-eyed, one branch reaching for the rider, a crown of
    /// autumn leaves that stirs in pose 1.
    /// </summary>
    public static void Treant(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var bark = s.Skin;
        var b = back.Canvas;
        b.Paint(Tube(back, 2.6f, 1, 22, 20, 27, 25, 29.5f, 31), Ramp.From(bark.Dark), Shading.Bevel);
        // The twig starts at (27, 25), the middle point of the branch above; move one and the
        // other must follow.
        b.Paint(Tube(back, 1.4f, 0.8f, 27, 25, 31, 26.5f), Ramp.From(bark.Dark), Shading.Flat);

        var c = body.Canvas;
        // The outline widens below height 3 and dips up to 1.5 between its ground points, which
        // shapes the roots.
        var trunk = body.Poly(10, 0, 13, 3, 12.5f, 22, 21, 22, 20.5f, 3, 24, 0, 19, 1.5f, 16.5f, 0, 14, 1.5f);
        c.Paint(trunk, bark, Shading.Round);
        for (int i = 0; i < 4; i++) c.Line((int)body.X(14 + i * 1.8f), (int)body.Y(20), (int)body.X(14.6f + i * 1.5f), (int)body.Y(4), bark.Dark);
        c.Paint(body.Ellipse(18, 10, 1.6f, 2.4f), Ramp.From(bark.Outline), Shading.Flat);
        c.Paint(Tube(body, 3.2f, 1.4f, 13, 16, 8, 14, 4, 16.5f), bark, Shading.Bevel);
        // The three twig fingers start at (4, 16.5), where the arm ends, and must move with it.
        foreach (var (tx, tup) in (ReadOnlySpan<(float, float)>)[(1, 19), (1.2f, 15.5f), (3.4f, 20.5f)])
            c.Paint(Tube(body, 1.2f, 0.7f, 4, 16.5f, tx, tup), bark, Shading.Flat);
        c.Paint(body.Ellipse(15, 17.5f, 3.4f, 1.4f), s.Accent, Shading.Flat);

        var h = head.Canvas;
        var leaves = s.Accent;
        float stir = pose == 1 ? 0.8f : 0;
        foreach (var (x, up, r) in (ReadOnlySpan<(float, float, float)>)[(11, 27, 5), (17, 30.5f, 5.5f), (23, 27.5f, 5), (8, 23.5f, 3.6f), (26, 23.5f, 3.6f), (14.5f, 25, 4), (20.5f, 25.5f, 4)])
        {
            // In pose 1 clumps left of 16 move 0.8 left, the others 0.8 right, and all rise 0.48,
            // so the crown swells instead of sliding sideways.
            float dx = (x < 16 ? -stir : stir), dup = stir * 0.6f;
            h.Paint(head.Ellipse(x + dx, up + dup, r, r * 0.8f), leaves, Shading.Round);
        }
        // The speckled area ignores stir, so it stays put while the clumps move under it.
        Speckle(head, head.Ellipse(16.5f, 27, 10, 5.5f), Ramp.From(Palette.ClothRed.Mid), 7, 0.9f, "treant-leaves");
        // The face comes after the leaves because the lower clumps overlap it.
        h.Paint(head.Ellipse(16.8f, 19.2f, 4.6f, 4), bark, Shading.Round);
        // A spec without an aura gets a pale yellow glow in the eyes.
        var glow = s.Aura ?? Rgba.Of(255, 230, 120);
        foreach (float ex in (ReadOnlySpan<float>)[14.8f, 18.6f])
        {
            h.Paint(head.Ellipse(ex, 20, 1.3f, 1.1f), Ramp.From(bark.Outline), Shading.Flat);
            // The glow is smaller than its dark socket and sits 0.2 to the left, which turns the
            // gaze that way.
            head.Dot(ex - 0.2f, 20, 0.55f, glow);
        }
        h.Paint(head.Poly(14.5f, 17.6f, 18.8f, 17.4f, 18, 16.2f, 15, 16.3f), Ramp.From(bark.Outline), Shading.Flat);
    }
}
