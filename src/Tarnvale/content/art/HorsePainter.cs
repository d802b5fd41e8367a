using System.Numerics;
using Tarnvale.Stage;

namespace Tarnvale.Content.Art;

/// <summary>
/// Horses, side view facing right, on a 48×36 grid with the hooves on the bottom row. The pivot is the
/// rider's origin (between the hooves) and the saddle's seat lies at <see cref="RiderAnchors.Saddle"/>.
/// </summary>
public static class HorsePainter
{
    public const int Width = 48, Height = 36;
    const int PivotX = 24;
    static int SeatX => PivotX + RiderAnchors.SaddleX;
    static int SeatY => Height - RiderAnchors.SaddleY;

    /// <summary>The horse standing, as the inventory, the store and a resting rider show it.</summary>
    public static SpriteDraft Paint(string key, int picture) => Paint(key, picture, HorsePose.Standing);

    /// <summary>Picture <paramref name="frame"/> of the horse's gallop, under its gallop key.</summary>
    public static SpriteDraft PaintGallop(string key, int picture, int frame) =>
        Paint(HorseGallop.FrameKey(key, frame), picture, HorsePose.Gallop(frame));

    static SpriteDraft Paint(string key, int picture, HorsePose pose)
    {
        var s = EquipmentStyle.For(picture);
        var c = new PixelCanvas(Width, Height);
        Ramp coat = picture switch
        {
            1 => Palette.CoatBay, 2 => Palette.CoatGrey, 3 => Palette.CoatBlack, 4 => Palette.CoatWhite, 5 => Palette.CoatChestnut,
            6 => Palette.CoatDun, 7 => Palette.CoatBlack, 8 => Palette.CoatGrey, 9 => Palette.CoatWhite, 10 => Palette.CoatWhite,
            11 => Palette.CoatBlack, 12 => Palette.MachineSteel, 13 => Palette.BloodMetal, 14 => Palette.IceMetal, _ => Palette.StormMetal,
        };
        Ramp mane = picture switch
        {
            4 or 5 or 10 => Palette.HairBlond, 2 or 8 => Palette.Hair, 9 => Palette.CoatGrey, 14 => Palette.White, 12 => Palette.Brass,
            13 => Palette.Blood, 15 => Palette.Bolt, _ => Palette.Hair,
        };
        Ramp farCoat = Ramp.From(coat.Dark);
        Ramp hoof = s.Set == EquipmentSet.Machine ? Palette.Brass : s.Set == EquipmentSet.Ice ? Palette.IceCrystal : Ramp.From(Palette.Hair.Mid);

        // Far legs, in shadow.
        var farFore = Leg(c, ForeJoint + new Vector2(2, 1), pose.FarFore, ForeUpper, ForeLower, 3.4f, 2.2f);
        var farHind = Leg(c, HindJoint + new Vector2(1.5f, 0.5f), pose.FarHind, HindUpper, HindLower, 4.5f, 2.2f);
        c.Paint(farFore.Mask, farCoat, Shading.Bevel);
        c.Paint(farHind.Mask, farCoat, Shading.Bevel);
        c.Paint(farFore.Hoof, Ramp.From(Palette.Hair.Dark), Shading.Flat);
        c.Paint(farHind.Hoof, Ramp.From(Palette.Hair.Dark), Shading.Flat);

        // Tail behind the body, streaming out behind at the gallop.
        var (tailMask, tailTip) = Tail(c, pose);
        if (s.Set == EquipmentSet.Fire) PaintFlameRun(c, 9, 14, tailTip.X, tailTip.Y, pose);
        else c.Paint(tailMask, mane, Shading.Bevel);

        // Body, neck and head.
        var body = c.Mask().Ellipse(22, 18.5f, 12.5f, 6.5f).Circle(31, 18, 6).Circle(13.5f, 18, 6.2f);
        c.Paint(body, coat, Shading.Round);
        var neck = c.Mask().Polygon(27, 19, 29.5f, 12, 34, 5, 38.5f, 4.5f, 38, 12, 36, 21);
        var head = c.Mask().Polygon(35, 4, 38, 1.5f, 41, 2.5f, 46.5f, 9, 46.5f, 11.5f, 43, 12.5f, 39.5f, 10.5f, 37, 10);
        head.Polygon(37, 3.5f, 38, 0, 39.5f, 3);
        c.Paint(neck, coat, Shading.Bevel);
        c.Paint(head, coat, Shading.Bevel);

        // Near legs.
        var nearFore = Leg(c, ForeJoint, pose.NearFore, ForeUpper, ForeLower, 4.5f, 2.8f);
        var nearHind = Leg(c, HindJoint, pose.NearHind, HindUpper, HindLower, 6.5f, 2.8f);
        var legs = c.Mask();
        Add(legs, nearFore.Mask);
        Add(legs, nearHind.Mask);
        c.Paint(legs, coat, Shading.Bevel);
        c.InnerEdge(legs);
        c.Paint(nearFore.Hoof, hoof, Shading.Bevel);
        c.Paint(nearHind.Hoof, hoof, Shading.Bevel);
        // Fetlock shading where the hoof meets the leg.
        c[(int)MathF.Round(nearFore.Fetlock.X), (int)MathF.Round(nearFore.Fetlock.Y) - 1] = coat.Dark;
        c[(int)MathF.Round(nearHind.Fetlock.X), (int)MathF.Round(nearHind.Fetlock.Y) - 1] = coat.Dark;

        PaintMane(c, s, mane, pose);

        // Face.
        Rgba eye = s.Set switch
        {
            EquipmentSet.Fire => Palette.Flame.Light, EquipmentSet.Machine => Rgba.Hex(0x5ef0ff), EquipmentSet.Blood => Palette.Blood.Highlight,
            EquipmentSet.Ice => Rgba.Hex(0x2a6c9e), EquipmentSet.Lightning => Rgba.White, _ => Palette.Ink,
        };
        c[41, 5] = eye;
        c[40, 5] = s.IsSet ? eye : coat.Dark;
        c[45, 10] = coat.Outline;

        PaintBarding(c, s, picture);
        PaintTack(c, s);
        PaintSetMarks(c, s, pose, [nearFore, nearHind, farFore, farHind]);

        c.Outline();
        return new SpriteDraft(key, c, SpriteDraft.PivotAt(c, PivotX, Height));
    }

    // Where the legs hang from the body (grid pixels, y down) and how long their parts are: standing, the
    // hooves rest on the bottom row.
    static readonly Vector2 ForeJoint = new(32.5f, 20.5f), HindJoint = new(13.5f, 20.5f);
    const float ForeUpper = 7, ForeLower = 5.5f, HindUpper = 7, HindLower = 5.8f;

    readonly record struct LegShape(PixelMask Mask, PixelMask Hoof, Vector2 Knee, Vector2 Fetlock);

    /// <summary>
    /// A leg from its joint in the body: the upper part tapering from <paramref name="topWidth"/> to the knee, the
    /// lower part <paramref name="shinWidth"/> wide to the fetlock, and the hoof below it, its sole turned
    /// with the lower part.
    /// </summary>
    static LegShape Leg(PixelCanvas c, Vector2 joint, HorseLeg leg, float upper, float lower, float topWidth, float shinWidth)
    {
        var down1 = Direction(leg.Upper);
        var down2 = Direction(leg.Lower);
        var knee = joint + down1 * upper;
        var fetlock = knee + down2 * lower;
        Vector2 across1 = new(-down1.Y, down1.X), across2 = new(-down2.Y, down2.X);
        float kneeWidth = shinWidth + 0.6f;
        var m = c.Mask().Polygon(
            joint.X + across1.X * topWidth / 2, joint.Y + across1.Y * topWidth / 2,
            knee.X + across1.X * kneeWidth / 2, knee.Y + across1.Y * kneeWidth / 2,
            knee.X - across1.X * kneeWidth / 2, knee.Y - across1.Y * kneeWidth / 2,
            joint.X - across1.X * topWidth / 2, joint.Y - across1.Y * topWidth / 2);
        m.Line(knee.X, knee.Y, fetlock.X, fetlock.Y, shinWidth);
        var toe = fetlock + down2 * 2.6f;
        float w = shinWidth / 2 + 0.7f;
        var hoof = c.Mask().Polygon(
            fetlock.X + across2.X * w, fetlock.Y + across2.Y * w,
            toe.X + across2.X * w + down2.Y * 0.4f, toe.Y + across2.Y * w,
            toe.X - across2.X * (w + 0.8f), toe.Y - across2.Y * (w + 0.8f),
            fetlock.X - across2.X * w, fetlock.Y - across2.Y * w);
        return new LegShape(m, hoof, knee, fetlock);
    }

    /// <summary>A unit vector pointing down, turned toward the head by <paramref name="degrees"/> (y down).</summary>
    static Vector2 Direction(float degrees)
    {
        float a = degrees * MathF.PI / 180;
        return new(MathF.Sin(a), MathF.Cos(a));
    }

    static void Add(PixelMask into, PixelMask from)
    {
        for (int y = 0; y < into.Height; y++)
            for (int x = 0; x < into.Width; x++)
                if (from[x, y]) into.Add(x, y);
    }

    /// <summary>The tail from its root at the croup: hanging at rest, streaming out and waving at the gallop.</summary>
    static (PixelMask Mask, Vector2 Tip) Tail(PixelCanvas c, HorsePose pose)
    {
        var root = new Vector2(10, 13.5f);
        float wave = MathF.Sin(MathF.Tau * pose.Wave);
        // At rest the tail falls to the hocks; at the gallop it flies out behind, rising and falling with the stride.
        var hang = new Vector2(3.5f, 29);
        var fly = new Vector2(0.5f, 17 + 2.5f * wave);
        var tip = Vector2.Lerp(hang, fly, pose.TailLift);
        var bend = Vector2.Lerp(new Vector2(5, 19), new Vector2(4, 14.5f - 1.5f * wave), pose.TailLift);
        var m = c.Mask();
        m.Line(root.X, root.Y, bend.X, bend.Y, 3.6f);
        m.Line(bend.X, bend.Y, tip.X, tip.Y, 2.6f);
        m.Circle(bend.X, bend.Y, 1.9f);
        if (pose.Running)
        {
            // Loose hairs flicking off the end of the tail.
            var tuft = tip + new Vector2(-0.5f, 2.2f + 1.2f * MathF.Cos(MathF.Tau * pose.Wave));
            m.Line(bend.X, bend.Y + 1, tuft.X, tuft.Y, 1.4f);
        }
        return (m, tip);
    }

    /// <summary>The mane along the top of the neck; at the gallop its locks blow back, each a beat after the one before.</summary>
    static void PaintMane(PixelCanvas c, EquipmentStyle s, Ramp mane, HorsePose pose)
    {
        switch (s.Set)
        {
            case EquipmentSet.Fire:
                PaintFlameRun(c, 29, 12, 38, 2, pose);
                return;
            case EquipmentSet.Ice:
                Ornaments.Crystal(c, 31, 13, 5, 2, -1); Ornaments.Crystal(c, 34, 9, 5, 2, -1); Ornaments.Crystal(c, 37, 5, 4, 2, -1);
                if (pose.Running) Locks(c, Palette.White, pose, 2.2f);
                return;
            case EquipmentSet.Lightning:
                int flicker = pose.Running ? (int)(pose.Wave * 6) % 2 : 0;
                Ornaments.Bolt(c, 31 - flicker, 6 + flicker, 8, 3); Ornaments.Bolt(c, 35, 1 + flicker, 7, 3);
                return;
            case EquipmentSet.Blood:
                for (int i = 0; i < 4; i++) Ornaments.Thorn(c, 30 + i * 2.5f, 12 - i * 2.5f, 27 + i * 2.5f, 8 - i * 2.5f, 2.5f, Palette.Bone);
                if (pose.Running) Locks(c, mane, pose, 2);
                return;
        }
        if (pose.Running) Locks(c, mane, pose, 3);
        var maneMask = c.Mask().Polygon(28.5f, 13, 33, 5.5f, 38, 2.5f, 38.5f, 5, 34.5f, 8, 31, 14);
        c.Paint(maneMask, mane, Shading.Bevel);
        c.Paint(c.Mask().Polygon(38, 2, 40, 1.5f, 40.5f, 4, 38.5f, 4.5f), mane, Shading.Flat);
    }

    /// <summary>Locks of mane blown back from the crest, waving in turn.</summary>
    static void Locks(PixelCanvas c, Ramp mane, HorsePose pose, float length)
    {
        var m = c.Mask();
        for (int i = 0; i < 3; i++)
        {
            float t = 0.2f + i * 0.3f;
            var at = Vector2.Lerp(new Vector2(29.5f, 12.5f), new Vector2(37, 3.5f), t);
            float wave = MathF.Sin(MathF.Tau * (pose.Wave - i * 0.2f));
            var tip = at + new Vector2(-length - 0.8f * wave, 0.6f + 1.2f * wave);
            m.Line(at.X, at.Y, tip.X, tip.Y, 1.8f);
        }
        c.Paint(m, mane, Shading.Bevel);
    }

    /// <summary>Tongues of flame along a line, licking back; <paramref name="wave"/> sets them flickering in turn.</summary>
    static void PaintFlameRun(PixelCanvas c, float x0, float y0, float x1, float y1, HorsePose pose)
    {
        for (int i = 0; i <= 4; i++)
        {
            float t = i / 4f, flicker = pose.Running ? 0.9f * MathF.Sin(MathF.Tau * (pose.Wave + i * 0.3f)) : 0;
            Ornaments.Flame(c, x0 + (x1 - x0) * t, y0 + (y1 - y0) * t + 2, 5 - i * 0.4f + flicker, -1.5f - flicker);
        }
    }

    /// <summary>Armour plates and cloth: none for the plain horses, growing with the picture.</summary>
    static void PaintBarding(PixelCanvas c, EquipmentStyle s, int picture)
    {
        bool caparison = picture is 6 or 8 or 9 or 10 or 11 or 13 or 15;
        bool chanfron = picture is 3 or 5 or >= 6 and not 12;
        bool crinet = picture is 5 or 7 or 8 or 10 or 12 or 13 or 15;
        if (caparison)
        {
            var cap = c.Mask().Ellipse(22, 18.5f, 12.5f, 6.5f).Circle(13.5f, 18, 6.2f).Circle(31, 18, 6);
            cap.CutRect(0, 0, Width, 15);
            for (int x = 6; x < 40; x++) if ((x / 3) % 2 == 0) cap.Remove(x, 25);
            c.Paint(cap, s.Cloth, Shading.Bevel);
            // Trim band along the hem.
            for (int x = 6; x < 40; x++)
                for (int y = 20; y < 27; y++)
                    if (cap[x, y] && !cap[x, y + 1]) c[x, y] = s.Trim.Light;
            if (picture is 9 or 10)
                for (int x = 12; x < 34; x += 5) c[x, 19] = s.Trim.Highlight;
            if (s.Set == EquipmentSet.Fire) for (int x = 9; x < 36; x += 6) Ornaments.Flame(c, x, 25, 4);
        }
        if (crinet)
        {
            var m = c.Mask().Polygon(29.5f, 15, 33.5f, 8, 37.5f, 6, 37.5f, 10, 35, 17);
            c.Paint(m, s.Metal, Shading.Bevel);
            c.Line(30, 15, 35, 8, s.Trim.Light);
            if (s.Set == EquipmentSet.Machine) { Ornaments.Rivet(c, 33, 11, s.Trim); Ornaments.Rivet(c, 35, 8, s.Trim); }
        }
        if (chanfron)
        {
            var m = c.Mask().Polygon(38, 3, 41, 3, 45.5f, 8.5f, 44, 9.5f, 39, 6);
            c.Paint(m, s.Metal, Shading.Bevel);
            c[40, 4] = s.Trim.Highlight;
            if (picture == 7) Ornaments.Thorn(c, 40, 3, 42, -1, 2, Palette.Gold);
            if (picture is 9 or 10) c.Paint(c.Mask().Polygon(38, 2, 36, -1, 39, -1, 39.5f, 2), s.Cloth, Shading.Bevel);
        }
        if (picture == 4 || picture == 6 || picture == 8 || picture == 10 || picture == 14)
        {
            // Peytral: a plate across the chest.
            var m = c.Mask().Ellipse(34, 18, 3, 5.5f);
            c.Paint(m, s.Metal, Shading.Round);
            c.VLine(35, 15, 21, s.Trim.Light);
        }
    }

    static void PaintTack(PixelCanvas c, EquipmentStyle s)
    {
        Ramp strap = s.Tier == 0 ? Palette.Leather : s.Trim;
        // Bridle and reins toward the rider's fist.
        c.Line(39, 7, 44, 10, strap.Dark);
        c.Line(39, 4, 39, 8, strap.Dark);
        c.Line(43, 11, SeatX + RiderAnchors.HandX + 1, SeatY - RiderAnchors.HandY + 2, Palette.Leather.Dark);
        // Saddle cloth and saddle.
        var cloth = c.Mask().Polygon(SeatX - 6, SeatY, SeatX + 6, SeatY, SeatX + 6, SeatY + 8, SeatX - 6, SeatY + 8);
        c.Paint(cloth, s.Tier == 2 ? s.Metal : s.Cloth, Shading.Bevel);
        c.HLine(SeatX - 6, SeatX + 6, SeatY + 8, s.Trim.Light);
        if (s.Ornament >= 2) for (int x = SeatX - 5; x <= SeatX + 5; x += 2) c[x, SeatY + 7] = s.Trim.Highlight;
        var saddle = c.Mask().Polygon(SeatX - 5, SeatY - 3, SeatX - 3, SeatY + 1, SeatX + 3, SeatY + 1, SeatX + 5, SeatY - 2, SeatX + 4, SeatY + 3, SeatX - 4, SeatY + 3);
        c.Paint(saddle, s.Tier == 1 ? Palette.Enamel : Palette.Leather, Shading.Bevel);
        c.HLine(SeatX - 3, SeatX + 3, SeatY + 3, s.Trim.Mid);
        // Girth strap under the belly.
        c.VLine(SeatX + 2, SeatY + 9, SeatY + 13, Palette.Leather.Dark);
    }

    /// <summary>The set's signs; those on the legs (flames at the hooves, brass knee joints) go where the legs are.</summary>
    static void PaintSetMarks(PixelCanvas c, EquipmentStyle s, HorsePose pose, LegShape[] legs)
    {
        switch (s.Set)
        {
            case EquipmentSet.Fire:
                float flicker = pose.Running ? MathF.Sin(MathF.Tau * pose.Wave) : 0;
                for (int i = 0; i < 2; i++)
                {
                    var sole = legs[i].Fetlock + Direction(i == 0 ? pose.NearFore.Lower : pose.NearHind.Lower) * 3;
                    Ornaments.Flame(c, sole.X, sole.Y, 4 + (i == 0 ? flicker : -flicker) * 0.8f, -1.5f * (pose.Running ? 1 : 0));
                }
                break;
            case EquipmentSet.Machine:
                // A mechanical steed: plate seams, brass knee joints and a cog at shoulder and hip.
                c.Line(29, 13, 35, 5, Palette.MachineSteel.Dark);
                c.VLine(22, 13, 24, Palette.MachineSteel.Dark);
                foreach (var leg in legs)
                    c.Paint(c.Mask().Circle(leg.Knee.X, leg.Knee.Y, 1.3f), Palette.Brass, Shading.Round);
                Ornaments.Gear(c, 31, 19, 3.5f, Palette.Brass);
                Ornaments.Gear(c, 13, 19, 3, Palette.Brass);
                for (int x = 16; x <= 27; x += 3) Ornaments.Rivet(c, x, 22, Palette.MachineSteel);
                c.HLine(9, 30, 24, Palette.MachineSteel.Dark);
                break;
            case EquipmentSet.Blood:
                for (int x = 10; x <= 34; x += 6) Ornaments.Thorn(c, x, 25, x - 1, 28, 2, Palette.Bone);
                break;
            case EquipmentSet.Ice:
                Ornaments.Crystal(c, 11, 13, 4, 2, -1);
                Ornaments.Crystal(c, 32, 24, 3, 2);
                break;
            case EquipmentSet.Lightning:
                Ornaments.Bolt(c, 14, 18, 7, 3);
                Ornaments.Bolt(c, 30, 19, 7, 3);
                break;
        }
    }
}
