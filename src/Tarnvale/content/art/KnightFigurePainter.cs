using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// The knight of stage 8, on the world grid (16 pixels a unit) and facing left, toward the rider: a tall figure in
/// blackened plate with brass edges, a beaked helm with a glowing slit, swept horns and a blood-red plume, great
/// spiked pauldrons, a red tabard and a tattered cloak, and a greatsword in the front hand. It stands about seven
/// units tall, twice the rider. It is painted in three parts that assemble at its feet (back: cloak, legs and far
/// arm; body: armour, sword arm and sword; head: helm, horns and plume), each outlined, so that the
/// resting figure can bob part by part; a <see cref="KnightPose"/> sets the arms for the attack pictures.
/// </summary>
public static class KnightFigurePainter
{
    /// <summary>The resting figure's canvas: room for the lowered sword in front and the cloak behind.</summary>
    public const int Width = 112, Height = 122, FootX = 68;

    static readonly Ramp plate = Ramp.Of(0x1c1c2e, 0x32344c, 0x54587a, 0x969cc4);
    /// <summary>The far side of the figure, in shade.</summary>
    static readonly Ramp farPlate = new(plate.Outline, plate.Dark.Shade(0.35f), plate.Dark, plate.Mid, plate.Light);
    static readonly Ramp trim = Palette.Brass;
    static readonly Ramp cloth = Palette.ClothRed;
    static readonly Ramp cloak = Ramp.Of(0x2e0810, 0x561222, 0x82202c, 0xb0403c);
    static readonly Ramp cloakInside = Ramp.Of(0x1a060c, 0x300a14, 0x48101c, 0x6a1a24);
    static readonly Ramp blade = Palette.Steel;
    static readonly Ramp horn = Palette.Bone;
    /// <summary>The light in the helm's slit.</summary>
    public static readonly Rgba EyeGlow = Rgba.Of(255, 64, 40);

    /// <summary>
    /// How the arms are held. <see cref="SwordAngle"/> is the blade's direction in degrees: 0 straight ahead (left),
    /// 90 straight up, above 90 behind the head, negative down in front. <see cref="Reach"/> (0..1) stretches the far
    /// arm from its rest at the hip out behind the knight, palm up, as when it calls the knives.
    /// </summary>
    public readonly record struct KnightPose(float SwordAngle, float Reach = 0f)
    {
        public static readonly KnightPose Rest = new(-30f);
    }

    /// <summary>The back, body and head on canvases of <paramref name="width"/> × <paramref name="height"/>, the
    /// feet at (<paramref name="footX"/>, the bottom row), each outlined.</summary>
    public static PixelCanvas[] PaintParts(KnightPose pose, int width = Width, int height = Height, int footX = FootX)
    {
        var parts = new PixelCanvas[3];
        for (int i = 0; i < 3; i++) parts[i] = new PixelCanvas(width, height);
        var at = new Anchor(footX, height - 1);
        PaintBack(parts[0], at, pose);
        PaintBody(parts[1], at, pose);
        PaintHead(parts[2], at, pose);
        foreach (var p in parts) p.Outline();
        return parts;
    }

    /// <summary>The three parts in one picture.</summary>
    public static PixelCanvas Compose(PixelCanvas[] parts)
    {
        var c = new PixelCanvas(parts[0].Width, parts[0].Height);
        foreach (var p in parts) c.Blit(p, 0, 0);
        return c;
    }

    /// <summary>The whole figure in one picture on a canvas of the given size, the feet at (<paramref name="footX"/>, the bottom row).</summary>
    public static PixelCanvas PaintWhole(KnightPose pose, int width, int height, int footX) => Compose(PaintParts(pose, width, height, footX));

    /// <summary>
    /// The knight struck: leaning back from the blow (the body a pixel, the head two), washed pale, a spark on the
    /// breastplate where the blow landed.
    /// </summary>
    public static PixelCanvas PaintHit(PixelCanvas[] parts)
    {
        var c = new PixelCanvas(parts[0].Width, parts[0].Height);
        c.Blit(parts[0], 0, 0);
        c.Blit(parts[1], 1, 0);
        c.Blit(parts[2], 2, -1);
        c.Recolor(p => Rgba.Lerp(p, Rgba.Of(255, 246, 236), p.Luma < 40 ? 0.25f : 0.55f));
        var at = new Anchor(FootX, parts[0].Height - 1);
        Spark(c, at.X(-9), at.Y(72), 6);
        return c;
    }

    /// <summary>Where the sword's point is, in canvas pixels, for a canvas with the feet at (<paramref name="footX"/>, bottom row <paramref name="groundY"/>).</summary>
    public static Vector2 SwordTip(KnightPose pose, int footX, int groundY)
    {
        var hand = FrontArm(new Anchor(footX, groundY), pose).Hand;
        return hand + Direction(pose.SwordAngle) * (BladeStart + BladeLength);
    }

    /// <summary>Where the far hand is, in canvas pixels (the knives are called from its palm).</summary>
    public static Vector2 FarHand(KnightPose pose, int footX, int groundY) => FarArm(new Anchor(footX, groundY), pose).Hand;

    // ---- placement ----

    /// <summary>Turns the figure's own measures (x from the feet, positive behind the knight; height above the ground) into canvas pixels.</summary>
    readonly record struct Anchor(int FootX, int GroundY)
    {
        public float X(float dx) => FootX + 0.5f + dx;
        public float Y(float up) => GroundY + 0.5f - up;
        public Vector2 P(float dx, float up) => new(X(dx), Y(up));

        /// <summary>A polygon given as pairs (dx, up).</summary>
        public float[] Poly(params float[] dxUp)
        {
            var points = new float[dxUp.Length];
            for (int i = 0; i < dxUp.Length; i += 2)
            {
                points[i] = X(dxUp[i]);
                points[i + 1] = Y(dxUp[i + 1]);
            }
            return points;
        }
    }

    /// <summary>The blade's direction on the canvas for an angle (0 ahead to the left, 90 up).</summary>
    static Vector2 Direction(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(-MathF.Cos(a), -MathF.Sin(a));
    }

    const float UpperArm = 12f, Forearm = 11f, BladeStart = 5f, BladeLength = 40f;

    /// <summary>
    /// The sword arm: the upper arm swings from hanging forward to raised with the blade, the forearm follows the
    /// blade more closely, so a low guard bends the elbow and an overhead blade straightens the arm.
    /// </summary>
    static (Vector2 Shoulder, Vector2 Elbow, Vector2 Hand) FrontArm(Anchor at, KnightPose pose)
    {
        float a = pose.SwordAngle;
        var shoulder = at.P(-12, 76);
        float upper = -72f + 0.85f * (a + 30f), fore = 0.9f * a + 8f;
        var elbow = shoulder + Direction(upper) * UpperArm;
        return (shoulder, elbow, elbow + Direction(fore) * Forearm);
    }

    /// <summary>The far arm, at rest by the hip or stretched out behind at hip height.</summary>
    static (Vector2 Shoulder, Vector2 Elbow, Vector2 Hand) FarArm(Anchor at, KnightPose pose)
    {
        float r = pose.Reach;
        var shoulder = at.P(12, 77);
        var elbow = Vector2.Lerp(at.P(17, 64), at.P(20, 67), r);
        var hand = Vector2.Lerp(at.P(15, 52), at.P(26, 58), r);
        return (shoulder, elbow, hand);
    }

    // ---- the back: cloak, legs, far arm ----

    static void PaintBack(PixelCanvas c, Anchor at, KnightPose pose)
    {
        // The cloak falls from the shoulders and trails behind in tatters.
        var outer = c.Mask().Polygon(at.Poly(-8, 88, 12, 88, 20, 76, 26, 52, 30, 26, 33, 8, 29, 12, 26, 3, 22, 10, 18, 2, 14, 9, 10, 1, 6, 8, 2, 4, -2, 30, -6, 58, -10, 80));
        c.Paint(outer, cloak, Shading.Vertical);
        var inside = c.Mask().Polygon(at.Poly(-10, 80, -6, 58, -2, 30, 2, 4, 6, 8, 3, 40, 0, 70, -4, 84));
        c.Paint(inside, cloakInside, Shading.Flat);
        foreach (var (x0, x1) in new[] { (8f, 12f), (14f, 20f), (19f, 26f) })
            c.Line((int)at.X(x0), (int)at.Y(82), (int)at.X(x1), (int)at.Y(12), cloak.Dark);
        c.Line((int)at.X(10), (int)at.Y(84), (int)at.X(15), (int)at.Y(20), cloak.Light);

        // Both legs stand in this part, which bobs least, so the feet keep to the ground.
        // The far leg, in shade: thigh, knee, greave and sabaton.
        Limb(c, at.P(5, 52), at.P(8, 30), 9, farPlate);
        Limb(c, at.P(8, 30), at.P(11, 6), 7, farPlate);
        c.Paint(c.Mask().Circle(at.X(8), at.Y(30), 4f), farPlate, Shading.Round);
        c.Paint(c.Mask().Polygon(at.Poly(6, 7, 13, 7, 19, 2, 19, 0, 5, 0)), farPlate, Shading.Bevel);

        // The near leg: thigh, greave, a knee cop with its fan, a pointed sabaton.
        Limb(c, at.P(-5, 52), at.P(-11, 31), 10, plate);
        Limb(c, at.P(-11, 31), at.P(-14, 6), 8, plate);
        c.Line((int)at.X(-16), (int)at.Y(28), (int)at.X(-17), (int)at.Y(8), plate.Highlight);
        c.Paint(c.Mask().Polygon(at.Poly(-23, 1, -17, 7, -9, 8, -8, 0, -24, 0)), plate, Shading.Bevel);
        c.HLine((int)at.X(-19), (int)at.X(-10), (int)at.Y(4), plate.Dark);
        c.Paint(c.Mask().Circle(at.X(-11), at.Y(31), 4.6f), plate, Shading.Round);
        c.Paint(c.Mask().Polygon(at.Poly(-17, 32, -13, 37, -10, 31, -13, 27)), plate, Shading.Bevel);
        c[(int)at.X(-13), (int)at.Y(36)] = trim.Light;

        // The far arm and its pauldron, half behind the breastplate.
        var (shoulder, elbow, hand) = FarArm(at, pose);
        Limb(c, shoulder, elbow, 7, farPlate);
        Limb(c, elbow, hand, 6, farPlate);
        c.Paint(c.Mask().Circle(elbow.X, elbow.Y, 3.2f), farPlate, Shading.Round);
        Gauntlet(c, hand, farPlate, open: pose.Reach > 0.5f);
        c.Paint(c.Mask().Ellipse(at.X(13), at.Y(81), 8, 6.5f), farPlate, Shading.Round);
        c.HLine((int)at.X(7), (int)at.X(19), (int)at.Y(76), trim.Dark);
    }

    // ---- the body: armour, sword arm and sword ----

    static void PaintBody(PixelCanvas c, Anchor at, KnightPose pose)
    {
        // The hips: plates below the belt, the tabard hanging over them in tatters.
        c.Paint(c.Mask().Polygon(at.Poly(-14, 56, 13, 56, 14, 50, -15, 50)), plate, Shading.Bevel);
        c.Paint(c.Mask().Polygon(at.Poly(-15, 50, 13, 50, 12, 45, -16, 45)), plate, Shading.Bevel);
        c.HLine((int)at.X(-15), (int)at.X(13), (int)at.Y(50), trim.Mid);
        var tabard = c.Mask().Polygon(at.Poly(-10, 56, 7, 56, 8, 30, 5, 25, 2, 31, -2, 24, -6, 30, -9, 27, -11, 42));
        c.Paint(tabard, cloth, Shading.Vertical);
        c.Line((int)at.X(-2), (int)at.Y(54), (int)at.X(-2), (int)at.Y(29), cloth.Dark);
        Sigil(c, at.P(-2, 44));

        // The breastplate with its ridge and plackart, the belt and the gorget.
        var chest = c.Mask().Polygon(at.Poly(-12, 57, 12, 57, 14, 66, 15, 76, 12, 85, -12, 85, -16, 76, -14, 66));
        c.Paint(chest, plate, Shading.Round);
        c.Line((int)at.X(-3), (int)at.Y(82), (int)at.X(-3), (int)at.Y(60), plate.Light);
        c.Line((int)at.X(-4), (int)at.Y(82), (int)at.X(-4), (int)at.Y(62), plate.Highlight);
        for (float dx = -12; dx <= 12; dx += 1)
        {
            float up = 66 + 3 * MathF.Cos(dx / 12f * MathF.PI / 2);
            c[(int)at.X(dx), (int)at.Y(up)] = trim.Mid;
        }
        Ornaments.Rivet(c, (int)at.X(-10), (int)at.Y(63), trim);
        Ornaments.Rivet(c, (int)at.X(8), (int)at.Y(63), trim);
        Ornaments.Gem(c, at.X(4), at.Y(77), 2.2f, Palette.Blood);
        c.Paint(c.Mask().Rect((int)at.X(-13), (int)at.Y(58), 27, 3), Palette.Leather, Shading.Bevel);
        c.Paint(c.Mask().Rect((int)at.X(-6), (int)at.Y(59), 5, 5), trim, Shading.Bevel);
        c[(int)at.X(-4), (int)at.Y(57)] = Palette.Leather.Dark;
        c.Paint(c.Mask().Ellipse(at.X(-1), at.Y(87), 8, 3.2f), plate, Shading.Round);

        // The sword arm with the greatsword under the great pauldron; raised high, they show in front of the head instead.
        if (!Raised(pose)) SwordArm(c, at, pose);
        Pauldron(c, at);
    }

    /// <summary>A blade raised this high is drawn over the helm and the plume, where the eye looks for it.</summary>
    static bool Raised(KnightPose pose) => pose.SwordAngle > 75f;

    static void SwordArm(PixelCanvas c, Anchor at, KnightPose pose)
    {
        var (shoulder, elbow, hand) = FrontArm(at, pose);
        var arm = c.Mask().Line(shoulder.X, shoulder.Y, elbow.X, elbow.Y, 7.5f).Line(elbow.X, elbow.Y, hand.X, hand.Y, 6.5f);
        c.Paint(arm, plate, Shading.Vertical);
        c.InnerEdge(arm);
        c.Paint(c.Mask().Circle(elbow.X, elbow.Y, 3.4f), plate, Shading.Round);
        Sword(c, hand, pose.SwordAngle);
        Gauntlet(c, hand, plate, open: false);
    }

    static void Limb(PixelCanvas c, Vector2 from, Vector2 to, float width, Ramp ramp)
    {
        var m = c.Mask().Line(from.X, from.Y, to.X, to.Y, width);
        c.Paint(m, ramp, Shading.Vertical);
    }

    static void Gauntlet(PixelCanvas c, Vector2 hand, Ramp ramp, bool open)
    {
        if (open)
        {
            // An open palm turned up, fingers spread.
            c.Paint(c.Mask().Ellipse(hand.X, hand.Y, 3.6f, 2.4f), ramp, Shading.Round);
            for (int f = -1; f <= 2; f++) c.Paint(c.Mask().Line(hand.X + f * 1.5f, hand.Y - 1, hand.X + f * 2.2f, hand.Y - 4, 1.2f), ramp, Shading.Bevel);
            return;
        }
        c.Paint(c.Mask().Circle(hand.X, hand.Y, 3.4f), ramp, Shading.Round);
        c[(int)hand.X - 1, (int)hand.Y - 1] = ramp.Highlight;
    }

    static void Pauldron(PixelCanvas c, Anchor at)
    {
        var lames = c.Mask().Ellipse(at.X(-15), at.Y(69), 7, 3).Ellipse(at.X(-14), at.Y(72.5f), 8, 3.4f);
        c.Paint(lames, plate, Shading.Bevel);
        c.InnerEdge(lames);
        var dome = c.Mask().Ellipse(at.X(-12), at.Y(79), 10.5f, 7.5f);
        c.Paint(dome, plate, Shading.Round);
        c.InnerEdge(dome);
        for (float dx = -21; dx <= -3; dx += 1)
        {
            float t = (dx + 12) / 10.5f;
            float up = 79 - 7.2f * MathF.Sqrt(MathF.Max(0, 1 - t * t));
            c[(int)at.X(dx), (int)at.Y(up)] = trim.Light;
        }
        Ornaments.Thorn(c, at.X(-17), at.Y(84), at.X(-21), at.Y(92), 4, plate);
        Ornaments.Thorn(c, at.X(-11), at.Y(86), at.X(-12), at.Y(95), 4, plate);
        Ornaments.Rivet(c, (int)at.X(-14), (int)at.Y(78), trim);
    }

    /// <summary>The greatsword held at <paramref name="hand"/>: pommel and grip behind the fist, a brass cross-guard, a long blade with a blood groove.</summary>
    static void Sword(PixelCanvas c, Vector2 hand, float degrees)
    {
        var d = Direction(degrees);
        var side = new Vector2(-d.Y, d.X);
        var pommel = hand - d * 5f;
        c.Paint(c.Mask().Line(pommel.X, pommel.Y, hand.X + d.X * 3, hand.Y + d.Y * 3, 2.2f), Palette.Leather, Shading.Bevel);
        c.Paint(c.Mask().Circle(pommel.X, pommel.Y, 2f), trim, Shading.Round);
        c[(int)pommel.X, (int)pommel.Y] = Palette.Blood.Mid;

        var b0 = hand + d * BladeStart;
        var tip = hand + d * (BladeStart + BladeLength);
        var shoulderA = b0 + side * 2.6f;
        var shoulderB = b0 - side * 2.6f;
        var nearTipA = hand + d * (BladeStart + BladeLength - 5) + side * 2.1f;
        var nearTipB = hand + d * (BladeStart + BladeLength - 5) - side * 2.1f;
        var bladeMask = c.Mask().Polygon(shoulderA.X, shoulderA.Y, nearTipA.X, nearTipA.Y, tip.X, tip.Y, nearTipB.X, nearTipB.Y, shoulderB.X, shoulderB.Y);
        c.Paint(bladeMask, blade, Shading.Bevel);
        var edge = b0 + side * 1.6f;
        var edgeEnd = hand + d * (BladeStart + BladeLength - 4) + side * 1.3f;
        c.Line((int)edge.X, (int)edge.Y, (int)edgeEnd.X, (int)edgeEnd.Y, blade.Highlight);
        var groove = b0 + d * 2f;
        var grooveEnd = b0 + d * (BladeLength * 0.7f);
        c.Line((int)MathF.Round(groove.X), (int)MathF.Round(groove.Y), (int)MathF.Round(grooveEnd.X), (int)MathF.Round(grooveEnd.Y), Palette.BloodMetal.Highlight);

        var guardA = hand + d * 3.5f + side * 7f;
        var guardB = hand + d * 3.5f - side * 7f;
        c.Paint(c.Mask().Line(guardA.X, guardA.Y, guardB.X, guardB.Y, 2.6f), trim, Shading.Bevel);
        c.Paint(c.Mask().Circle(guardA.X + d.X, guardA.Y + d.Y, 1.4f).Circle(guardB.X + d.X, guardB.Y + d.Y, 1.4f), trim, Shading.Round);
    }

    /// <summary>The knight's sign on its tabard: a sword pointing down through a ring.</summary>
    static void Sigil(PixelCanvas c, Vector2 at)
    {
        c.Ellipse(at.X, at.Y - 1, 3.2f, 3.2f, trim.Mid);
        c.VLine((int)at.X, (int)at.Y - 7, (int)at.Y + 5, trim.Light);
        c.HLine((int)at.X - 2, (int)at.X + 2, (int)at.Y - 5, trim.Light);
    }

    // ---- the head: helm, horns, plume (and a sword arm raised over them) ----

    static void PaintHead(PixelCanvas c, Anchor at, KnightPose pose)
    {
        // The plume streams back from the crest.
        var plume = c.Mask().Polygon(at.Poly(0, 110, 7, 116, 16, 116, 24, 112, 30, 102, 29, 92, 25, 99, 22, 94, 19, 102, 12, 106, 4, 106));
        c.Paint(plume, cloth, Shading.Bevel);
        c.Line((int)at.X(6), (int)at.Y(112), (int)at.X(26), (int)at.Y(100), cloth.Dark);
        c.Line((int)at.X(5), (int)at.Y(114), (int)at.X(22), (int)at.Y(110), cloth.Highlight);

        // Horns sweep out and up from the sides of the helm, pale at their points.
        Horn(c, at, 5, 104, 10, 107, 14, 112, 13, 119);
        Horn(c, at, -5, 104, -11, 106, -15, 111, -14, 118);

        // The helm: a rounded skull and a pointed visor thrust forward like a snout, with a burning slit and breaths.
        var skull = c.Mask().Polygon(at.Poly(-5, 88, 6, 88, 9, 93, 10, 100, 8, 106, 3, 110, -3, 110, -7, 107, -8, 100, -7, 92));
        c.Paint(skull, plate, Shading.Round);
        var visor = c.Mask().Polygon(at.Poly(-7, 105, -10, 103, -17, 97, -11, 92, -6, 89, -3, 91, -3, 103));
        c.Paint(visor, plate, Shading.Bevel);
        c.InnerEdge(visor);
        c.Line((int)at.X(-16), (int)at.Y(97), (int)at.X(-4), (int)at.Y(91), plate.Dark);
        c.Line((int)at.X(-15), (int)at.Y(98), (int)at.X(-9), (int)at.Y(102), plate.Highlight);
        c.HLine((int)at.X(-11), (int)at.X(-3), (int)at.Y(101), Palette.Ink);
        c.HLine((int)at.X(-10), (int)at.X(-4), (int)at.Y(101), EyeGlow);
        c[(int)at.X(-7), (int)at.Y(101)] = Rgba.Of(255, 200, 150);
        c.Blend((int)at.X(-7), (int)at.Y(102), EyeGlow.WithAlpha(110));
        c.Blend((int)at.X(-8), (int)at.Y(100), EyeGlow.WithAlpha(90));
        foreach (var (dx, up) in new[] { (-12f, 96f), (-10f, 95f), (-8f, 94f), (-11f, 94f), (-9f, 93f) }) c[(int)at.X(dx), (int)at.Y(up)] = Palette.Ink;
        // A brass brow band over the slit and the ridge along the crown.
        for (float dx = -2; dx <= 8; dx += 1) c[(int)at.X(dx), (int)at.Y(104 + 1.5f * MathF.Cos(dx / 10f))] = trim.Light;
        c.Line((int)at.X(-3), (int)at.Y(109), (int)at.X(4), (int)at.Y(108), plate.Highlight);
        Ornaments.Rivet(c, (int)at.X(5), (int)at.Y(98), trim);
        Ornaments.Rivet(c, (int)at.X(-1), (int)at.Y(97), trim);
        if (Raised(pose)) SwordArm(c, at, pose);
    }

    static readonly Ramp hornRamp = Ramp.Of(0x2e2622, 0x54483e, 0x8a7a66, 0xd8ccb4);

    /// <summary>A horn through four points, thick at its root and pale at its point.</summary>
    static void Horn(PixelCanvas c, Anchor at, float x0, float up0, float x1, float up1, float x2, float up2, float x3, float up3)
    {
        var m = c.Mask().Line(at.X(x0), at.Y(up0), at.X(x1), at.Y(up1), 4.6f).Line(at.X(x1), at.Y(up1), at.X(x2), at.Y(up2), 3.4f)
            .Line(at.X(x2), at.Y(up2), at.X(x3), at.Y(up3), 2.2f);
        c.Paint(m, hornRamp, Shading.Bevel);
        c.Paint(c.Mask().Line(at.X(x2), at.Y(up2 + 1), at.X(x3), at.Y(up3), 1.6f), horn, Shading.Bevel);
    }

    static void Spark(PixelCanvas c, float x, float y, float r)
    {
        c.FillPolygon(Palette.Gold.Light, x - r, y, x - r * 0.2f, y - r * 0.2f, x, y - r, x + r * 0.2f, y - r * 0.2f, x + r, y, x + r * 0.2f, y + r * 0.2f, x, y + r, x - r * 0.2f, y + r * 0.2f);
        c.FillCircle(x, y, MathF.Max(0.8f, r * 0.28f), Rgba.White);
    }
}
