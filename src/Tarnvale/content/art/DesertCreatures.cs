/*
 * Paints five enemies by hand, each method spreading one creature over three brushes: back for far
 * limbs and whatever lies behind, body for the trunk, and head for the face. Within a canvas later
 * strokes cover earlier ones, so the order of calls decides what hides what. Colours come mostly
 * from the spec's Skin and Accent, with a few fixed palette ramps for bone, gold and cloth. The
 * methods share no state, do not call one another, and neither join the three layers nor call
 * Outline. Pose 0 is the resting picture; four painters draw their second picture for any other
 * number, while the scorpion twitches only at exactly 1.
 */
using static Tarnvale.Content.Art.CreatureKit;

namespace Tarnvale.Content.Art;

/// <summary>
/// The desert's enemies (stage 3): a sandworm bursting from its mound, a black scorpion, a vulture, a mummy, and their boss, the sphinx in its striped headdress.
/// </summary>
public static class DesertCreatures
{
    /// <summary>A ringed worm reared out of the sand, its round toothed maw open toward the rider (shut in pose 1).</summary>
    public static void Sandworm(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var sand = s.Accent;
        back.Canvas.Paint(back.Ellipse(19, 2, 11, 3.4f), Ramp.From(sand.Dark), Shading.Round);

        var c = body.Canvas;
        // The points run up from the sand and lean left to (13, 18), which lies under the head
        // ellipse painted later, so the neck shows no cut end.
        var column = Tube(body, 8, 6.4f, 19, 1, 19.5f, 8, 17, 14, 13, 18);
        c.Paint(column, s.Skin, Shading.Round);
        for (int i = 0; i < 4; i++)
        {
            float t = i / 4f;
            // Slides each ring left along with the leaning column: the four centres fall at x 19,
            // 18.25, 17.5 and 15.75 for heights 3, 7, 11 and 15. If the column's points change,
            // this formula has to follow them.
            float x = 19 + (t < 0.5f ? t : 1 - t) * 2 - t * 5, up = 3 + i * 4;
            c.Line((int)body.X(x - 3.4f), (int)body.Y(up + 0.8f), (int)body.X(x + 3.4f), (int)body.Y(up - 0.6f), s.Skin.Dark);
        }
        // The inner ellipse is handed to the outer call so that both make one shape and are shaded
        // as a single mound. Painting it after the column buries the worm's foot.
        c.Paint(body.Ellipse(body.Ellipse(15.5f, 2.2f, 10.5f, 2.6f), 7, 1.2f, 3, 1.6f), sand, Shading.Round);
        body.Pixel(10, 3.2f, sand.Highlight);

        var h = head.Canvas;
        h.Paint(head.Ellipse(11, 19.5f, 5.6f, 5.2f), s.Skin, Shading.Round);
        if (pose == 0)
        {
            h.Paint(head.Ellipse(8.6f, 19.6f, 3.4f, 3.8f), Ramp.From(Palette.ClothRed.Dark), Shading.Flat);
            h.Paint(head.Ellipse(8.2f, 19.6f, 1.8f, 2.2f), Ramp.From(Palette.Ink), Shading.Flat);
            for (int i = 0; i < 6; i++)
            {
                // Six teeth, 60 degrees apart and turned by 0.3 radians. Each runs from a wide
                // oval (3.1 by 3.5) to a narrower one (1.6 by 1.9) round the same centre, so it
                // points into the maw; the first goes from about (11.6, 20.6) to (10.1, 20.2).
                float a = i * MathF.Tau / 6 + 0.3f;
                float x = 8.6f + MathF.Cos(a) * 3.1f, up = 19.6f + MathF.Sin(a) * 3.5f;
                Claw(head, x, up, 8.6f + MathF.Cos(a) * 1.6f, 19.6f + MathF.Sin(a) * 1.9f, 1.1f);
            }
        }
        else
        {
            // The shut maw is plain skin with one upright seam, replacing the red throat, the dark
            // gullet and the teeth together.
            h.Paint(head.Ellipse(7.8f, 19.6f, 1.4f, 3.6f), s.Skin, Shading.Flat);
            h.Line((int)head.X(7.4f), (int)head.Y(22.5f), (int)head.X(7.4f), (int)head.Y(16.8f), s.Skin.Outline);
        }
        head.Pixel(13.5f, 23, s.Skin.Highlight);
    }

    /// <summary>A black scorpion with red-tipped claws, its sting arched over its back (twitching in pose 1).</summary>
    public static void Scorpion(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var leg = Ramp.From(s.Skin.Dark);
        for (int i = 0; i < 4; i++)
        {
            // The pairs stand 3.4 apart, from x 13 to 23.2. The darker leg bends right and the
            // lighter one left, and both go on the back canvas so that the trunk can cover their
            // joints.
            float x = 13 + i * 3.4f;
            back.Canvas.Paint(Tube(back, 1.3f, 1, x, 5, x + 2.2f, 4, x + 3.4f, 0.3f), leg, Shading.Flat);
            back.Canvas.Paint(Tube(back, 1.3f, 1, x - 0.5f, 5, x - 2.4f, 3.5f, x - 3.2f, 0.3f), s.Skin, Shading.Flat);
        }
        var c = body.Canvas;
        float twitch = pose == 1 ? 1.2f : 0;
        // A flat list of x, y pairs from root to tip. Only the last pair moves with the twitch,
        // going from (22.5, 21) to (23.1, 22.2) in pose 1.
        float[] tail = [26, 6.5f, 29.5f, 10.5f, 29.5f, 15.5f, 27, 19.5f, 22.5f + twitch * 0.5f, 21 + twitch];
        var m = Tube(body, 3.8f, 2.4f, tail);
        c.Paint(m, s.Skin, Shading.Round);
        // Steps by two to read whole pairs, and starts at the second because the body ellipse
        // painted below covers the root.
        for (int i = 2; i < tail.Length; i += 2) body.Pixel(tail[i] - 0.6f, tail[i + 1] + 1.2f, s.Skin.Highlight);
        // The sting starts at the same expression as the tail's last pair, so it stays attached;
        // change both together. Its point moves less than its base, which makes the sting tilt as
        // well as rise.
        Claw(body, 22.5f + twitch * 0.5f, 21 + twitch, 19.5f + twitch * 0.3f, 17.6f + twitch * 0.6f, 2.4f, s.Accent);
        c.Paint(body.Ellipse(18, 6.2f, 9, 4), s.Skin, Shading.Round);
        for (int i = 0; i < 3; i++) c.VLine((int)body.X(14 + i * 4), (int)body.Y(9.6f), (int)body.Y(7.2f), s.Skin.Dark);

        var h = head.Canvas;
        // The arm goes first: the pincer then covers its far end and the head ellipse its near
        // end.
        h.Paint(Tube(head, 2.4f, 2, 10, 6, 7, 9.5f, 4.5f, 9), s.Skin, Shading.Bevel);
        h.Paint(head.Ellipse(3.6f, 9.2f, 2.4f, 2), s.Accent, Shading.Round);
        h.Paint(head.Poly(3, 10.4f, -1.5f, 13.5f, -0.5f, 10.8f, 1.5f, 9.8f), s.Accent, Shading.Bevel);
        h.Paint(head.Poly(3, 8, -1.5f, 6, -0.2f, 8.4f, 1.6f, 8.8f), s.Accent, Shading.Bevel);
        h.Paint(head.Ellipse(9.5f, 6.2f, 4, 3.2f), s.Skin, Shading.Round);
        head.Dot(8, 8, 0.7f, s.Eye);
        head.Dot(10, 8.4f, 0.7f, s.Eye);
    }

    /// <summary>A vulture on its feet, hunched over its bare neck and hooked beak; it half opens its wings in pose 1.</summary>
    public static void Vulture(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        var b = back.Canvas;
        // The folded wing tops out at height 22, the half-opened one at 28. Both start from the
        // same shoulder point (15, 20), so the wing does not slip on the back between poses.
        if (pose == 0) b.Paint(back.Poly(15, 20, 24, 22, 30, 14, 31, 7, 26, 9, 21, 11), far, Shading.Bevel);
        else b.Paint(back.Poly(15, 20, 22, 27, 29, 28, 32, 24, 29, 22.5f, 31, 18, 26, 18, 21, 13), far, Shading.Bevel);
        b.Paint(back.Limb(19, 7, 20, 1, 1.3f), Ramp.From(Palette.Bone.Dark), Shading.Flat);
        b.Paint(back.Poly(18.5f, 1.2f, 22.5f, 1, 22, 0, 18.5f, 0), Ramp.From(Palette.Bone.Dark), Shading.Flat);

        var c = body.Canvas;
        c.Paint(body.Limb(15, 7, 14, 1, 1.4f), Palette.Bone, Shading.Flat);
        c.Paint(body.Poly(11, 1.2f, 16, 1.2f, 15.5f, 0, 11, 0), Palette.Bone, Shading.Flat);
        var bulk = body.Poly(10, 14, 13, 19.5f, 20, 20.5f, 26, 16, 29, 9, 24, 6.5f, 16, 6, 11, 9);
        c.Paint(bulk, s.Skin, Shading.Round);
        for (int i = 0; i < 4; i++)
            c.Line((int)body.X(17 + i * 2.5f), (int)body.Y(18 - i * 0.8f), (int)body.X(22 + i * 2), (int)body.Y(9.5f - i * 0.4f), s.Skin.Dark);
        // A ruff of five feathers along the shoulders, each leaning slightly left, with base and
        // tip sinking toward the back.
        for (int i = 0; i < 5; i++)
            Ornaments.Thorn(c, body.X(11 + i * 2.2f), body.Y(19.5f - i * 0.3f), body.X(10.5f + i * 2.2f), body.Y(22 - i * 0.4f), body.R(2.4f), s.Accent);

        var h = head.Canvas;
        // The bare skin has its own fixed ramp, as legs and beak have Bone, so a change of the
        // spec's Skin recolours only the plumage.
        var bare = Ramp.Of(0x8a4a44, 0xc4746a, 0xe49a8e, 0xfac4b8);
        h.Paint(Tube(head, 2.2f, 1.8f, 12.5f, 19, 9, 22, 8, 25), bare, Shading.Round);
        h.Paint(head.Ellipse(7.4f, 25.4f, 2.8f, 2.4f), bare, Shading.Round);
        h.Paint(head.Poly(5.5f, 26.4f, 2.4f, 25.4f, 2.2f, 23.2f, 3.6f, 24, 5.8f, 24.4f), Palette.Bone, Shading.Bevel);
        CreaturePainter.Eye(head, s, 6.8f, 26, 0.8f);
    }

    /// <summary>A mummy lurching forward, arms out, one eye burning; a loose bandage flutters in pose 1.</summary>
    public static void Mummy(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var wrap = s.Skin;
        var far = Ramp.From(wrap.Dark);
        var b = back.Canvas;
        b.Paint(back.Limb(19.5f, 9, 21, 1.2f, 3.2f), far, Shading.Bevel);
        b.Paint(back.Limb(20, 18, 9, 16.5f, 2.6f), far, Shading.Bevel);
        // The loose end hangs down to height 8.5 at rest and lifts to 12.5 in pose 1, from the
        // same knot at (21.5, 14).
        b.Paint(pose == 0 ? Tube(back, 1.4f, 1, 21.5f, 14, 25, 11, 27.5f, 8.5f) : Tube(back, 1.4f, 1, 21.5f, 14, 25.5f, 14.5f, 29, 12.5f), wrap, Shading.Flat);

        var c = body.Canvas;
        c.Paint(body.Limb(14, 9, 12.5f, 1.2f, 3.4f), wrap, Shading.Bevel);
        var torso = body.Poly(11, 8, 21, 8, 22, 17, 20, 20.5f, 12, 20.5f, 10, 17);
        c.Paint(torso, wrap, Shading.Bevel);
        // Six bands, 3 apart from height 2.5 to 17.5, each rising 1.4 to the right. They come
        // after the torso, to show on it, and before the near arm, which must lie over them.
        for (int i = 0; i < 6; i++)
        {
            float up = 2.5f + i * 3;
            c.Line((int)body.X(10), (int)body.Y(up), (int)body.X(22), (int)body.Y(up + 1.4f), wrap.Dark);
        }
        c.Paint(body.Limb(13, 18, 5, 16, 2.8f), wrap, Shading.Bevel);
        c.Line((int)body.X(6), (int)body.Y(17.5f), (int)body.X(9), (int)body.Y(15.6f), wrap.Dark);
        c.Paint(body.Poly(11, 10.5f, 21, 10.5f, 21, 9, 11, 9), s.Accent, Shading.Flat);

        var h = head.Canvas;
        h.Paint(head.Ellipse(15.5f, 24, 5.2f, 5), wrap, Shading.Round);
        for (int i = 0; i < 3; i++) h.Line((int)head.X(10.5f), (int)head.Y(22 + i * 2.2f), (int)head.X(20.5f), (int)head.Y(23.4f + i * 2.2f), wrap.Dark);
        // The dark slit covers the front half of the face only, and is painted after the bandage
        // lines so that none crosses it.
        h.Paint(head.Poly(10.5f, 24.4f, 15.5f, 24.8f, 15.5f, 23, 10.5f, 22.8f), Ramp.From(Palette.Ink));
        // The burning eye takes the aura's colour, or a green one when the spec has no aura. The
        // spec's Eye colour is not used here.
        var glow = s.Aura ?? Rgba.Of(120, 255, 160);
        // The faint halo is blended first and the solid dot set on top, which keeps the pupil
        // crisp.
        head.Canvas.BlendEllipse(head.X(12.4f), head.Y(23.8f), head.R(2.2f), head.R(1.6f), glow.WithAlpha(90));
        head.Dot(12.4f, 23.8f, 0.8f, glow);
    }

    /// <summary>
    /// The boss: a bronze sphinx on its feet, in a headdress striped in lapis and gold; its tail swishes in
    /// pose 1.
    /// </summary>
    public static void Sphinx(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s, int pose)
    {
        var far = Ramp.From(s.Skin.Dark);
        var b = back.Canvas;
        b.Paint(back.Limb(12, 9, 11, 0.8f, 2.8f), far, Shading.Bevel);
        b.Paint(back.Limb(26, 9, 27, 0.8f, 2.8f), far, Shading.Bevel);
        b.Paint(pose == 0 ? Tube(back, 1.3f, 1, 29, 12, 32, 15, 31, 19) : Tube(back, 1.3f, 1, 29, 12, 32.5f, 11, 33, 7.5f), s.Skin, Shading.Flat);
        // The tuft is placed by hand at the tail's end: (31, 19.5) for a tail ending at (31, 19),
        // and (33, 7) for one ending at (33, 7.5). Move both when the tail changes.
        b.Paint(pose == 0 ? back.Ellipse(31, 19.5f, 1.4f, 1.6f) : back.Ellipse(33, 7, 1.4f, 1.6f), Ramp.From(s.Skin.Dark), Shading.Round);

        var c = body.Canvas;
        // Barrel and chest are joined into one shape before painting, so no shaded edge appears
        // between them.
        c.Paint(body.Ellipse(body.Ellipse(19.5f, 10.5f, 10.5f, 5.4f), 11.5f, 12, 5.5f, 6), s.Skin, Shading.Round);
        c.Paint(body.Ellipse(18, 7, 7, 1.6f), Ramp.From(s.Skin.Light), Shading.Flat);
        c.Paint(body.Limb(9.5f, 8, 8.5f, 0.8f, 3.2f), s.Skin, Shading.Bevel);
        c.Paint(body.Limb(24, 8, 25, 0.8f, 3.2f), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(7.4f, 0.9f, 2.6f, 1), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(24.2f, 0.9f, 2.2f, 1), s.Skin, Shading.Bevel);
        c.Paint(body.Poly(8.5f, 17, 14.5f, 17, 14, 11.5f, 9, 11.5f), Palette.Gold, Shading.Bevel);
        for (int i = 0; i < 3; i++) c.HLine((int)body.X(9), (int)body.X(14), (int)body.Y(15.6f - i * 1.6f), Palette.ClothBlue.Mid);

        var h = head.Canvas;
        var lapis = Palette.ClothBlue;
        var nemes = head.Poly(6, 23.5f, 11, 27.5f, 16, 23.5f, 16.5f, 15.5f, 14, 14, 13, 19.5f, 9, 19.5f, 8, 14, 5.5f, 15.5f);
        h.Paint(nemes, Palette.Gold, Shading.Bevel);
        // Turns every other band of the gold cloth to lapis, so it must follow the gold coat and
        // precede the face. The pixel's height is divided into bands of 1.5: a quotient of 12.3
        // floors to 12, which is even and becomes lapis, while 13.3 gives 13 and stays gold.
        Swap(h, nemes, Palette.Gold, lapis, (_, y) => ((int)MathF.Floor((head.Y(0) - y) / head.F / 1.5f) & 1) == 0);
        h.Paint(head.Ellipse(10.5f, 20, 3.2f, 3.8f), s.Skin, Shading.Round);
        h.Paint(head.Limb(10.5f, 16.8f, 10.8f, 13.5f, 1.2f), lapis, Shading.Flat);
        CreaturePainter.Eye(head, s, 9.4f, 20.6f, 0.9f);
        h.Line((int)head.X(8), (int)head.Y(21.8f), (int)head.X(10.5f), (int)head.Y(21.6f), Palette.Ink);
        head.Pixel(7.4f, 19.2f, s.Skin.Dark);
        h.HLine((int)head.X(8.4f), (int)head.X(10.2f), (int)head.Y(17.8f), s.Skin.Outline);
        // The radius is held at 1 or more, so the jewel does not vanish when the sphinx is drawn
        // small.
        Ornaments.Gem(h, head.X(11), head.Y(25.6f), MathF.Max(1, head.R(1.1f)), Palette.ClothRed);
    }
}
