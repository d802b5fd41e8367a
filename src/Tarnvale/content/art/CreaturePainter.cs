/*
 * Turns a CreatureSpec into finished canvases. PaintParts makes three canvases of one size, wraps
 * each in a brush, lets the spec's own design or one of the body plans paint them, then outlines
 * them; PaintHit composes its picture from such outlined parts. The plans work in base-grid units,
 * with x running right, heights counted up from the ground and the creature facing left, and the
 * brush turns these into canvas pixels. Within a canvas later paint covers earlier paint, so the
 * order of calls decides what lies in front. No state is kept between calls.
 */
namespace Tarnvale.Content.Art;

/// <summary>
/// Paints an enemy as three parts on canvases of one size, so that they assemble at one pivot (the
/// middle of the ground line): the back (legs, far limbs, wings, cloak), the body and the head. Each
/// part bobs on its own; the hit picture is the three together, flinching away from the blow and
/// flashing pale.
/// </summary>
public static class CreaturePainter
{
    /// <summary>
    /// Two units more than the 32 the brushes draw in, which leaves a margin of one unit on each
    /// side once Brush has centred the drawing.
    /// </summary>
    public const int BaseGrid = 34;

    /// <summary>
    /// Rounded up so a fractional size never cuts off the last column: size 1.5 gives 51 pixels,
    /// size 1.1 gives 37.4 and so 38.
    /// </summary>
    public static int CanvasSize(CreatureSpec s) => (int)MathF.Ceiling(BaseGrid * s.Size);
    /// <summary>
    /// Stature is in base units and is scaled along with the grid: size 2 with a stature of 3 gives
    /// (34 + 3) * 2 = 74 rows. The ground stays on the bottom row, so the extra rows are gained at
    /// the top.
    /// </summary>
    public static int CanvasHeight(CreatureSpec s) => (int)MathF.Ceiling((BaseGrid + s.Stature) * s.Size);

    /// <summary>The back, body and head canvases, each outlined, in pose <paramref name="pose"/> of the creature's idle motion.</summary>
    public static PixelCanvas[] PaintParts(CreatureSpec s, int pose = 0)
    {
        var parts = new PixelCanvas[3];
        for (int i = 0; i < 3; i++) parts[i] = new PixelCanvas(CanvasSize(s), CanvasHeight(s));
        var back = Brush(parts[0], s);
        var body = Brush(parts[1], s);
        var head = Brush(parts[2], s);
        // A design replaces the plan's painting entirely, and it alone receives the pose; the
        // plans below draw the same picture for every pose.
        if (s.Design is { } design) design(back, body, head, s, pose);
        else switch (s.Plan)
        {
            case CreaturePlan.Blob: Blob(back, body, head, s); break;
            case CreaturePlan.Beast: Beast(back, body, head, s); break;
            case CreaturePlan.Biped: Biped(back, body, head, s); break;
            case CreaturePlan.Flyer: Flyer(back, body, head, s); break;
            default: Crawler(back, body, head, s); break;
        }
        // Outlining waits until all painting is done, because a plan may add to any of the three
        // canvases up to its last call.
        parts[0].Outline();
        parts[1].Outline();
        // The back and body already carry their outlines here, so the face is tested against them
        // in their finished form.
        if (s.FaceOnBody) OutlineOnlyAgainstSpace(parts[2], parts[0], parts[1]);
        else parts[2].Outline();
        return parts;
    }

    /// <summary>
    /// Outlines a face painted over the body where it stands free of the body only: the eyes and mouth of a
    /// slime or a flame take no dark ring of their own, which would blot them at this size.
    /// </summary>
    static void OutlineOnlyAgainstSpace(PixelCanvas face, params PixelCanvas[] behind)
    {
        // The copy is what tells the ring added by Outline apart from the face's own pixels, and
        // it supplies the values to put back.
        var before = face.Clone();
        face.Outline();
        for (int i = 0; i < face.Pixels.Length; i++)
        {
            // Passes over the face's own solid pixels and those Outline left alone, so what
            // remains is the new ring.
            if (before.Pixels[i].A >= 128 || face.Pixels[i] == before.Pixels[i]) continue;
            // One solid pixel behind is enough to undo the ring at that spot. The same index means
            // the same place on each canvas, which holds because the parts share one size.
            foreach (var other in behind)
                if (other.Pixels[i].A >= 128) { face.Pixels[i] = before.Pixels[i]; break; }
        }
    }

    /// <summary>The whole enemy struck: leaning back from the blow, the head knocked further, washed toward white, with a spark where the blow landed.</summary>
    public static PixelCanvas PaintHit(CreatureSpec s, PixelCanvas[] parts)
    {
        var c = new PixelCanvas(parts[0].Width, parts[0].Height);
        // One pixel per unit of size, and at least one, so that even a tiny creature visibly
        // moves: size 0.4 would round to 0 and gets 1.
        int lean = Math.Max(1, (int)MathF.Round(s.Size));
        c.Blit(parts[0], 0, 0);
        c.Blit(parts[1], lean, 0);
        // The head moves twice as far right as the body and also up, since rows count downward.
        // With a lean of 2 it lands 4 pixels right and 2 up, while the legs stay planted.
        c.Blit(parts[2], lean * 2, -lean);
        // Dark pixels take a weaker wash so that outlines and pupils still read against the pale
        // body: a channel at 0 rises to about 64 of 255, while one at 100 in a brighter pixel
        // rises to about 185.
        c.Recolor(p => Rgba.Lerp(p, Rgba.Of(255, 246, 236), p.Luma < 40 ? 0.25f : 0.55f));
        var b = Brush(c, s);
        float sparkY = s.Plan == CreaturePlan.Crawler ? 7 : 14;
        // Painted after the wash so that it keeps its full gold and white. It sits on the left,
        // the side the creature faces, and lower on a crawler, whose body is near the ground.
        Spark(c, b.X(3), b.Y(sparkY), b.R(4.5f));
        return c;
    }

    /// <summary>
    /// Centres the 32-unit grid, so x = 16 falls on the canvas middle at any size: at size 2 the
    /// canvas is 68 wide, the origin is (68 - 64) / 2 = 2, and 2 + 16 * 2 = 34.
    /// </summary>
    static CreatureBrush Brush(PixelCanvas c, CreatureSpec s) => new(c, s.Size, (c.Width - 32 * s.Size) / 2);

    /// <summary>
    /// Where a biped's front hand is (base grid, before the stature lift) and the angle its weapon
    /// points at: held forward the blade rises ahead, raised overhead it points to the sky.
    /// </summary>
    internal static (float X, float Up, float Grip) Hand(CreatureSpec s)
    {
        float a = s.ArmAngle * MathF.PI / 180;
        // The arm swings 8 units about the shoulder at (11, 17). At 0 degrees the hand is at (3,
        // 17) with a grip of 1.4 radians, so the weapon stands almost upright and tips slightly
        // forward; at 90 the hand is at (11, 25) with a grip of about 1.77, tipping slightly back.
        // Outside 0 to 90 the clamp holds the correction still and the grip simply turns with the
        // arm.
        float grip = a + 1.4f - 1.2f * Math.Clamp(s.ArmAngle / 90f, 0, 1);
        return (11 - 8 * MathF.Cos(a), 17 + 8 * MathF.Sin(a), grip);
    }

    /// <summary>The tip of a biped's sword in canvas pixels, for glints and glows painted over it.</summary>
    public static System.Numerics.Vector2 SwordTip(CreatureSpec s)
    {
        var (hx, hy, grip) = Hand(s);
        // The 15 must match the blade length in Weapon. Stature is added here because Hand leaves
        // it out, whereas the arm itself is painted through a raised brush.
        float tx = hx - MathF.Cos(grip) * 15, ty = hy + MathF.Sin(grip) * 15 + s.Stature;
        // Repeats the mapping of Brush and CreatureBrush.Y without needing a canvas, so a change
        // there must be made here too. At size 1, stature 0 and arm angle 0 the tip comes out near
        // (1.45, 1.72).
        return new((CanvasSize(s) - 32 * s.Size) / 2 + tx * s.Size, CanvasHeight(s) - 0.5f - ty * s.Size);
    }

    /// <summary>
    /// The new lift replaces any the brush already had instead of adding to it. It is in base
    /// units, so the brush scales it by the size.
    /// </summary>
    internal static CreatureBrush Raised(CreatureBrush b, float up) => new(b.Canvas, b.F, b.OriginX, up);

    internal static void Spark(PixelCanvas c, float x, float y, float r)
    {
        // Takes canvas pixels, unlike the helpers that take a brush. Four points at distance r
        // alternate with four notches at 0.2 r on both axes, which makes a thin four-pointed star.
        c.FillPolygon(Palette.Gold.Light, x - r, y, x - r * 0.2f, y - r * 0.2f, x, y - r, x + r * 0.2f, y - r * 0.2f, x + r, y, x + r * 0.2f, y + r * 0.2f, x, y + r, x - r * 0.2f, y + r * 0.2f);
        c.FillCircle(x, y, MathF.Max(0.8f, r * 0.28f), Rgba.White);
    }

    internal static void Eye(CreatureBrush b, CreatureSpec s, float x, float up, float r = 1.3f)
    {
        // A creature with an aura gets glowing eyes without a pupil, and its Eye colour is not
        // used. The translucent halo goes down first, so the solid core and the glint stay crisp
        // on top.
        if (s.Aura is { } glow)
        {
            b.Canvas.BlendEllipse(b.X(x), b.Y(up), b.R(r * 2f), b.R(r * 1.6f), glow.WithAlpha(90));
            b.Dot(x, up, r * 0.9f, glow);
            b.Pixel(x - 0.3f, up + 0.3f, Rgba.White);
            return;
        }
        b.Dot(x, up, r, Rgba.White);
        // The pupil looks left, toward the rider.
        b.Dot(x - r * 0.45f, up - r * 0.1f, MathF.Max(0.5f, r * 0.55f), s.Eye);
    }

    internal static void Horns(CreatureBrush b, float x, float up, float spread, float height)
    {
        var bone = Palette.Bone;
        // The left horn sweeps out by 0.45 of its height and the right one by 0.35, so the pair
        // leans toward the side the creature faces.
        Ornaments.Thorn(b.Canvas, b.X(x - spread), b.Y(up), b.X(x - spread - height * 0.45f), b.Y(up + height), b.R(2.6f), bone);
        Ornaments.Thorn(b.Canvas, b.X(x + spread), b.Y(up), b.X(x + spread + height * 0.35f), b.Y(up + height), b.R(2.6f), bone);
    }

    internal static void Crown(CreatureBrush b, float x, float up, float halfWidth)
    {
        float h = 4.5f, w = halfWidth;
        // The height is fixed and only the width follows the head. The top edge runs through two
        // side points at 4.5, two dips at about 2.5 and a middle point at 4.95 units above the
        // base.
        b.Canvas.Paint(b.Poly(x - w, up, x + w, up, x + w, up + h, x + w * 0.5f, up + h * 0.55f, x, up + h * 1.1f, x - w * 0.5f, up + h * 0.55f, x - w, up + h), Palette.Gold, Shading.Bevel);
        Ornaments.Gem(b.Canvas, b.X(x), b.Y(up + 1.6f), MathF.Max(0.8f, b.R(0.9f)), Palette.ClothRed);
    }

    internal static void Ridge(CreatureBrush b, float x0, float x1, float up, int count, Ramp ramp)
    {
        for (int i = 0; i < count; i++)
        {
            // Places each thorn in the middle of an equal share of the span: from 9 to 23 with
            // four thorns the share is 3.5, giving 10.75, 14.25, 17.75 and 21.25. A count of zero
            // paints nothing.
            float x = x0 + (x1 - x0) * (i + 0.5f) / count;
            Ornaments.Thorn(b.Canvas, b.X(x + 1), b.Y(up - 1), b.X(x + 0.6f), b.Y(up + 3.2f), b.R(2.4f), ramp);
        }
    }

    internal static PixelMask AboveGround(PixelMask m, CreatureBrush b) => m.CutRect(0, (int)MathF.Round(b.Y(0)) + 1, b.Canvas.Width, b.Canvas.Height);

    // ---- plans ----

    static void Blob(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s)
    {
        back.Canvas.Paint(back.Ellipse(16, 1, 13.5f, 2.2f), Ramp.From(s.Skin.Dark), Shading.Flat);
        back.Canvas.Paint(back.Ellipse(27, 2.5f, 2.2f, 1.6f), s.Skin, Shading.Round);
        if (s.Spikes) Ridge(back, 9, 23, 15, 4, s.Accent);

        var c = body.Canvas;
        c.Paint(AboveGround(body.Ellipse(16, 9, 12.5f, 9.5f), body), s.Skin, Shading.Round);
        c.Paint(body.Ellipse(15, 4.5f, 7.5f, 2.6f), s.Accent, Shading.Flat);
        c.Paint(body.Ellipse(10.5f, 13.5f, 2.4f, 1.6f), Ramp.From(s.Skin.Highlight), Shading.Flat);
        body.Pixel(8, 11.5f, s.Skin.Highlight);

        // The head canvas holds just the face and any horns or crown, with no skull of its own, so
        // it relies on the body showing behind it.
        Eye(head, s, 9.5f, 10.5f, 1.8f);
        Eye(head, s, 15, 11, 1.8f);
        head.Canvas.Paint(head.Poly(10, 7.5f, 14.5f, 7.5f, 13.5f, 6, 11, 6), Palette.Ink);
        head.Pixel(11.2f, 7.2f, Rgba.White);
        if (s.Horns) Horns(head, 16, 16.5f, 5, 6);
        if (s.Crown) Crown(head, 16, 17, 6);
    }

    static void Beast(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s)
    {
        var far = Ramp.From(s.Skin.Dark);
        back.Canvas.Paint(back.Limb(12.5f, 8, 12, 0.5f, 2.8f), far, Shading.Bevel);
        back.Canvas.Paint(back.Limb(25, 8, 26, 0.5f, 2.8f), far, Shading.Bevel);
        if (s.Tail) back.Canvas.Paint(back.Poly(25, 14, 31, 19, 32, 16, 27, 10.5f), s.Skin, Shading.Bevel);

        var c = body.Canvas;
        // Goes on before the trunk, so that the trunk overlaps the roots of the thorns.
        if (s.Spikes) Ridge(body, 13, 27, 15.5f, 4, s.Accent);
        c.Paint(body.Ellipse(19, 10.5f, 10, 5.6f), s.Skin, Shading.Round);
        c.Paint(body.Ellipse(19, 7, 6.5f, 1.8f), s.Accent, Shading.Flat);
        c.Paint(body.Limb(10, 8, 9, 0.8f, 3.2f), s.Skin, Shading.Bevel);
        c.Paint(body.Limb(23, 8, 24, 0.8f, 3.2f), s.Skin, Shading.Bevel);
        c.Paint(body.Ellipse(8.6f, 0.8f, 2.2f, 1), far, Shading.Flat);
        c.Paint(body.Ellipse(23.6f, 0.8f, 2.2f, 1), far, Shading.Flat);
        // The lowest bit of i staggers the glowing dots: x = 14, 17.5, 21 and 24.5 at heights 9,
        // 11, 9 and 11.
        if (s.Aura is { } glow) for (int i = 0; i < 4; i++) body.Pixel(14 + i * 3.5f, 9 + (i & 1) * 2, glow);

        var h = head.Canvas;
        // The ear comes before the skull, which covers its base, and the snout after it, so that
        // the muzzle lies over the cheek.
        if (s.Ears) h.Paint(head.Poly(7.5f, 17, 10, 23, 12.5f, 16.5f), s.Skin, Shading.Bevel);
        h.Paint(head.Ellipse(8, 14, 5.2f, 4.4f), s.Skin, Shading.Round);
        h.Paint(head.Poly(5, 15.5f, 0, 13.5f, 0, 10.5f, 6, 10.5f), s.Skin, Shading.Bevel);
        h.Paint(head.Poly(0.5f, 11.5f, 5.5f, 11.5f, 5.5f, 10.5f, 0.5f, 10.5f), s.Accent, Shading.Flat);
        head.Pixel(0.6f, 13.2f, Palette.Ink);
        head.Pixel(2, 10.6f, Rgba.White);
        head.Pixel(4, 10.6f, Rgba.White);
        Eye(head, s, 6.2f, 15.2f, 1.2f);
        h.Line((int)head.X(4.5f), (int)head.Y(17), (int)head.X(8), (int)head.Y(16.2f), Palette.Ink);
        if (s.Horns) Horns(head, 9, 17.5f, 1.5f, 5.5f);
        if (s.Crown) Crown(head, 9, 18, 3.5f);
    }

    internal static void Biped(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s)
    {
        Ramp clad = s.Armor ?? s.Skin, far = Ramp.From(clad.Dark);
        // Above the hips everything is drawn through brushes raised by the stature; only the legs stretch.
        float lift = s.Stature;
        // Must be taken before back is replaced by its raised version, or the feet would leave the
        // ground by the stature. The legs reach up to 9 + lift instead: with a stature of 4 they
        // end at 13, exactly where the raised brushes put height 9.
        var legs = back;
        back = Raised(back, lift);
        body = Raised(body, lift);
        head = Raised(head, lift);
        var bc = back.Canvas;
        if (s.Cloak is { } cloak)
            bc.Paint(back.Poly(11, 20, 23, 20, 28, 2, 20, 3.5f, 14, 1.5f), cloak, Shading.Vertical);
        // Limb converts base units itself, but the Line chained onto its mask takes canvas pixels,
        // hence the explicit X, Y and R calls.
        if (s.Tail) bc.Paint(back.Limb(21, 8, 29, 4, 1.6f).Line(back.X(29), back.Y(4), back.X(30.5f), back.Y(9), back.R(1.6f)), s.Skin, Shading.Flat);
        bc.Paint(back.Limb(22, 17.5f, 25, 11, 2.8f), far, Shading.Bevel);
        bc.Paint(legs.Limb(13.5f, 9 + lift, 12.5f, 1.5f, 3.4f), clad, Shading.Bevel);
        bc.Paint(legs.Limb(19.5f, 9 + lift, 20.5f, 1.5f, 3.4f), far, Shading.Bevel);
        bc.Paint(legs.Ellipse(11.5f, 1, 2.8f, 1.2f), Palette.Leather, Shading.Bevel);
        bc.Paint(legs.Ellipse(20, 1, 2.6f, 1.2f), Ramp.From(Palette.Leather.Dark), Shading.Flat);

        var c = body.Canvas;
        // Broad shoulders over a narrower waist.
        c.Paint(body.Poly(10.5f, 8, 22, 8, 23.5f, 16, 24, 19, 21.5f, 20.5f, 10.5f, 20.5f, 8, 19, 8.5f, 16), clad, Shading.Bevel);
        c.Paint(body.Poly(10, 9.5f, 22.5f, 9.5f, 22.5f, 8, 10, 8), s.Accent, Shading.Flat);
        if (s.Armor is { } plate)
        {
            c.Paint(body.Poly(8, 20, 13.5f, 20, 13.5f, 16, 8, 17), plate, Shading.Round);
            c.HLine((int)body.X(12), (int)body.X(21), (int)body.Y(14), plate.Dark);
            Ornaments.Rivet(c, (int)body.X(16), (int)body.Y(17.5f), plate);
        }
        else c.Paint(body.Ellipse(15.5f, 13.5f, 3.5f, 3), Ramp.From(s.Skin.Light), Shading.Flat);
        if (s.Spikes) Ridge(body, 18, 24, 19, 2, s.Accent);
        // An arm raised overhead is drawn over the head, or the head would hide the blade.
        bool raised = s.ArmAngle > 60;
        if (!raised) Arm(body, s, clad);
        BipedHead(head, s);
        // Has to follow BipedHead, since both paint on the head canvas here. The raised arm and
        // its weapon thus belong to the head part, and in the hit picture they are knocked as far
        // as the head.
        if (raised) Arm(head, s, clad);
    }

    static void Arm(CreatureBrush b, CreatureSpec s, Ramp clad)
    {
        var (hx, hy, grip) = Hand(s);
        // The weapon goes first, then the arm, then the fist, so that the hand closes over the
        // grip. The limb starts at the same shoulder point (11, 17) that Hand swings about.
        Weapon(b, s, hx, hy, grip);
        b.Canvas.Paint(b.Limb(11, 17, hx, hy, 3), clad, Shading.Bevel);
        b.Canvas.Paint(b.Ellipse(hx, hy, 1.7f, 1.7f), s.Skin, Shading.Round);
    }

    static void BipedHead(CreatureBrush head, CreatureSpec s)
    {
        var h = head.Canvas;
        // A helmet takes over the whole head: one eye in the visor slit, a red plume in place of
        // the gold crown, and no ears even if the spec asks for them. The plume is painted first
        // so that the helmet hides its root.
        if (s.Armor is { } helm)
        {
            if (s.Crown) h.Paint(head.Poly(17, 27, 25, 31, 27, 26, 20, 26), Palette.ClothRed, Shading.Vertical);
            h.Paint(head.Ellipse(16, 23.5f, 5.4f, 5.2f), helm, Shading.Round);
            h.Paint(head.Poly(10.5f, 22.2f, 16, 22.2f, 16, 23.8f, 10.5f, 24.4f), Ramp.From(Palette.Ink));
            Eye(head, s, 12.6f, 23, 0.8f);
            h.VLine((int)head.X(13), (int)head.Y(21), (int)head.Y(19), helm.Dark);
            if (s.Horns) Horns(head, 16, 27, 3.5f, 5.5f);
            return;
        }
        if (s.Ears) h.Paint(head.Poly(19.5f, 25, 25.5f, 28, 21, 22), s.Skin, Shading.Bevel);
        h.Paint(head.Ellipse(15.5f, 23.5f, 5.4f, 5), s.Skin, Shading.Round);
        Eye(head, s, 12, 24.2f, 1.4f);
        Eye(head, s, 15.8f, 24.4f, 1.2f);
        h.HLine((int)head.X(11), (int)head.X(14.5f), (int)head.Y(20.5f), Palette.Ink);
        head.Pixel(12, 20, Rgba.White);
        if (s.Horns) Horns(head, 16, 27.2f, 3, 6);
        if (s.Crown) Crown(head, 16, 27.5f, 4.5f);
    }

    internal static void Weapon(CreatureBrush b, CreatureSpec s, float x, float up, float angle)
    {
        // The unit direction of the weapon: angle 0 points left, toward the rider, and a quarter
        // turn points straight up. The vector (-dy, dx) is at right angles to it and carries the
        // parts that stick out sideways.
        float dx = -MathF.Cos(angle), dy = MathF.Sin(angle);
        var c = b.Canvas;
        switch (s.Gear)
        {
            case CreatureGear.Club:
                // Starting 1.5 units behind the hand lets the handle show on both sides of the
                // fist. Handle and knob share one mask, so they are shaded as one shape.
                c.Paint(b.Limb(x - dx * 1.5f, up - dy * 1.5f, x + dx * 8, up + dy * 8, 2.2f).Circle(b.X(x + dx * 8), b.Y(up + dy * 8), b.R(2.4f)), Palette.Wood, Shading.Round);
                break;
            case CreatureGear.Dagger:
                c.Paint(b.Limb(x, up, x + dx * 6, up + dy * 6, 1.4f), s.GearRamp, Shading.Vertical);
                break;
            case CreatureGear.Sword:
                // SwordTip relies on this reach of 15 units, so the two must change together.
                c.Paint(b.Limb(x + dx * 1.5f, up + dy * 1.5f, x + dx * 15, up + dy * 15, 1.9f), s.GearRamp, Shading.Vertical);
                // The guard crosses the blade 1.6 units from the hand, 2.4 to each side. For an
                // upright sword (dx 0, dy 1) it is a level bar from x - 2.4 to x + 2.4.
                c.Paint(b.Limb(x + dx * 1.6f - dy * 2.4f, up + dy * 1.6f + dx * 2.4f, x + dx * 1.6f + dy * 2.4f, up + dy * 1.6f - dx * 2.4f, 1.2f), Palette.Gold, Shading.Flat);
                break;
            case CreatureGear.Staff:
                c.Paint(b.Limb(x - dx * 5, up - dy * 5, x + dx * 11, up + dy * 11, 1.3f), Palette.Wood, Shading.Vertical);
                Ornaments.Gem(c, b.X(x + dx * 11.5f), b.Y(up + dy * 11.5f), MathF.Max(1, b.R(1.8f)), s.GearRamp);
                break;
            case CreatureGear.Axe:
                c.Paint(b.Limb(x - dx * 1.5f, up - dy * 1.5f, x + dx * 10, up + dy * 10, 1.4f), Palette.Wood, Shading.Vertical);
                float ex = x + dx * 8.5f, ey = up + dy * 8.5f;
                // The blade sits on one side of the shaft. With the axe upright its corners,
                // relative to (ex, ey), are (0, 0), (-0.5, 2), (-5, 3) and (-5, -2), so the 5-unit
                // cutting edge faces forward.
                c.Paint(b.Poly(ex, ey, ex - dy * 0.5f + dx * 2, ey + dx * 0.5f + dy * 2, ex - dy * 5 + dx * 3, ey + dx * 5 + dy * 3, ex - dy * 5 - dx * 2, ey + dx * 5 - dy * 2), s.GearRamp, Shading.Bevel);
                break;
        }
    }

    static void Flyer(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s)
    {
        var wing = Ramp.From(s.Skin.Dark);
        back.Canvas.Paint(back.Poly(18, 18, 26, 27, 32, 24, 31, 15, 27, 17, 24, 13), wing, Shading.Bevel);
        back.Canvas.Paint(back.Poly(13, 18, 7, 29, 1, 25, 1, 15, 5, 17, 9, 12.5f), s.Accent, Shading.Bevel);
        back.Canvas.Line((int)back.X(12), (int)back.Y(18), (int)back.X(4), (int)back.Y(26), s.Skin.Dark);
        // The lowest point of the whole flyer is here, 3 units up. The hovering is thus part of
        // the picture, and the pivot can stay on the ground line as for the other plans.
        back.Canvas.Paint(back.Poly(14.5f, 10, 18.5f, 10, 19, 4, 17, 6, 15.5f, 3), s.Skin, Shading.Flat);

        body.Canvas.Paint(body.Ellipse(16, 15.5f, 6.8f, 6.2f), s.Skin, Shading.Round);
        body.Canvas.Paint(body.Ellipse(16.5f, 13, 3.8f, 3), s.Accent, Shading.Flat);

        var h = head.Canvas;
        if (s.Ears)
        {
            h.Paint(head.Poly(11, 20, 11.5f, 26, 14.5f, 21), s.Skin, Shading.Bevel);
            h.Paint(head.Poly(17.5f, 21, 20.5f, 26.5f, 21, 20), s.Skin, Shading.Bevel);
        }
        // As with the blob, no skull is painted here; the round body behind serves as the head.
        Eye(head, s, 13, 17.2f, 1.5f);
        Eye(head, s, 17.8f, 17.2f, 1.5f);
        head.Pixel(14, 13.2f, Rgba.White);
        head.Pixel(16.5f, 13.2f, Rgba.White);
        h.HLine((int)head.X(13.5f), (int)head.X(17), (int)head.Y(14), Palette.Ink);
        if (s.Horns) Horns(head, 15.5f, 20.5f, 3, 5);
        if (s.Crown) Crown(head, 15.5f, 21, 4);
    }

    static void Crawler(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec s)
    {
        var leg = Ramp.From(s.Skin.Dark);
        for (int i = 0; i < 3; i++)
        {
            // Three pairs of legs at x = 13, 17.5 and 22; in each pair the dark leg bends forward
            // and the skin-coloured one backward.
            float x = 13 + i * 4.5f;
            back.Canvas.Paint(back.Limb(x, 5, x - 2.5f, 3, 1.4f).Line(back.X(x - 2.5f), back.Y(3), back.X(x - 3.5f), back.Y(0.3f), back.R(1.2f)), leg, Shading.Flat);
            back.Canvas.Paint(back.Limb(x + 2, 5, x + 4, 3.5f, 1.4f).Line(back.X(x + 4), back.Y(3.5f), back.X(x + 5), back.Y(0.3f), back.R(1.2f)), s.Skin, Shading.Flat);
        }

        var c = body.Canvas;
        if (s.Tail)
        {
            float[] tail = [26, 7, 29.5f, 11.5f, 29, 16.5f, 25.5f, 20, 20.5f, 20.5f];
            var m = c.Mask();
            for (int i = 0; i < tail.Length; i += 2)
            {
                // The index counts floats, two per joint, so it runs 0, 2, 4, 6, 8 and the
                // horizontal radius shrinks from 2.6 to 1.64. The joining lines narrow likewise
                // from 2.9 to 2.
                m.Ellipse(body.X(tail[i]), body.Y(tail[i + 1]), body.R(2.6f - i * 0.12f), body.R(2.4f - i * 0.1f));
                if (i > 0) m.Line(body.X(tail[i - 2]), body.Y(tail[i - 1]), body.X(tail[i]), body.Y(tail[i + 1]), body.R(3.2f - i * 0.15f));
            }
            // The joints and lines are gathered in one mask and painted once, so the rounding runs
            // over the whole tail without seams between the pieces.
            c.Paint(m, s.Skin, Shading.Round);
            for (int i = 2; i < tail.Length; i += 2) body.Pixel(tail[i] - 0.8f, tail[i + 1] + 1.2f, s.Skin.Highlight);
            // The sting starts at the tail's last joint and points down and forward, over the
            // back.
            Ornaments.Thorn(c, body.X(19.5f), body.Y(20.5f), body.X(16.5f), body.Y(17), body.R(2.4f), s.Accent);
        }
        // Painted after the tail so that the trunk covers the tail's root at (26, 7).
        c.Paint(body.Ellipse(18, 6.5f, 9.5f, 4.4f), s.Skin, Shading.Round);
        for (int i = 0; i < 3; i++) c.VLine((int)body.X(14 + i * 4), (int)body.Y(9.8f), (int)body.Y(7.5f), s.Skin.Dark);
        if (s.Spikes) Ridge(body, 11, 24, 10, 3, s.Accent);

        var h = head.Canvas;
        h.Paint(head.Limb(8, 6, 3.5f, 8.5f, 1.8f), s.Skin, Shading.Bevel);
        h.Paint(head.Poly(4.5f, 8, 0, 11.5f, 0.5f, 8.5f, 2.5f, 7.5f, 0.5f, 6, 3.5f, 6.5f), s.Accent, Shading.Bevel);
        // The skull follows the pincer arm to hide where it joins, and the eyes come after the
        // skull so that they stay visible.
        h.Paint(head.Ellipse(8.5f, 6, 4.2f, 3.3f), s.Skin, Shading.Round);
        Eye(head, s, 7, 8.2f, 0.9f);
        Eye(head, s, 9.5f, 8.6f, 0.9f);
        if (s.Horns) Horns(head, 9, 8.5f, 1.5f, 4);
        if (s.Crown) Crown(head, 9, 9, 3);
    }
}
