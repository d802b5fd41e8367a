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

    public static SpriteDraft Paint(string key, int picture)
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

        // Far legs, in shadow.
        var far = c.Mask();
        far.Polygon(33, 22, 36, 22, 36, 33, 34, 33);
        far.Polygon(11, 21, 16, 22, 15, 28, 16, 33, 14, 33, 13, 28);
        c.Paint(far, farCoat, Shading.Bevel);
        c.FillRect(33, 33, 4, 3, Palette.Hair.Dark);
        c.FillRect(13, 33, 4, 3, Palette.Hair.Dark);

        // Tail behind the body.
        var tail = c.Mask().Polygon(10, 13, 7, 15, 4, 21, 3, 29, 6, 30, 7, 24, 9, 19, 11, 16);
        if (s.Set == EquipmentSet.Fire) PaintFlameRun(c, 9, 14, 3, 29);
        else c.Paint(tail, mane, Shading.Bevel);

        // Body, neck and head.
        var body = c.Mask().Ellipse(22, 18.5f, 12.5f, 6.5f).Circle(31, 18, 6).Circle(13.5f, 18, 6.2f);
        c.Paint(body, coat, Shading.Round);
        var neck = c.Mask().Polygon(27, 19, 29.5f, 12, 34, 5, 38.5f, 4.5f, 38, 12, 36, 21);
        var head = c.Mask().Polygon(35, 4, 38, 1.5f, 41, 2.5f, 46.5f, 9, 46.5f, 11.5f, 43, 12.5f, 39.5f, 10.5f, 37, 10);
        head.Polygon(37, 3.5f, 38, 0, 39.5f, 3);
        c.Paint(neck, coat, Shading.Bevel);
        c.Paint(head, coat, Shading.Bevel);

        // Near legs.
        var legs = c.Mask();
        legs.Polygon(29, 21, 35, 21, 34, 27, 34.5f, 33, 32, 33, 31.5f, 27);
        legs.Polygon(9, 19, 17, 20, 16.5f, 25, 14.5f, 28, 15.5f, 33, 13, 33, 12, 28, 10, 24);
        c.Paint(legs, coat, Shading.Bevel);
        c.InnerEdge(legs);
        Ramp hoof = s.Set == EquipmentSet.Machine ? Palette.Brass : s.Set == EquipmentSet.Ice ? Palette.IceCrystal : Ramp.From(Palette.Hair.Mid);
        c.Paint(c.Mask().Rect(31, 33, 4, 3).Rect(12, 33, 4, 3), hoof, Shading.Bevel);
        // Fetlock shading where the hoof meets the leg.
        c.HLine(31, 34, 32, coat.Dark);
        c.HLine(12, 15, 32, coat.Dark);

        // Mane along the top of the neck.
        if (s.Set == EquipmentSet.Fire) PaintFlameRun(c, 29, 12, 38, 2);
        else if (s.Set == EquipmentSet.Ice) { Ornaments.Crystal(c, 31, 13, 5, 2, -1); Ornaments.Crystal(c, 34, 9, 5, 2, -1); Ornaments.Crystal(c, 37, 5, 4, 2, -1); }
        else if (s.Set == EquipmentSet.Lightning) { Ornaments.Bolt(c, 31, 6, 8, 3); Ornaments.Bolt(c, 35, 1, 7, 3); }
        else if (s.Set == EquipmentSet.Blood) { for (int i = 0; i < 4; i++) Ornaments.Thorn(c, 30 + i * 2.5f, 12 - i * 2.5f, 27 + i * 2.5f, 8 - i * 2.5f, 2.5f, Palette.Bone); }
        else
        {
            var maneMask = c.Mask().Polygon(28.5f, 13, 33, 5.5f, 38, 2.5f, 38.5f, 5, 34.5f, 8, 31, 14);
            c.Paint(maneMask, mane, Shading.Bevel);
            c.Paint(c.Mask().Polygon(38, 2, 40, 1.5f, 40.5f, 4, 38.5f, 4.5f), mane, Shading.Flat);
        }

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
        PaintSetMarks(c, s);

        c.Outline();
        return new SpriteDraft(key, c, SpriteDraft.PivotAt(c, PivotX, Height));
    }

    static void PaintFlameRun(PixelCanvas c, float x0, float y0, float x1, float y1)
    {
        for (int i = 0; i <= 4; i++)
        {
            float t = i / 4f;
            Ornaments.Flame(c, x0 + (x1 - x0) * t, y0 + (y1 - y0) * t + 2, 5 - i * 0.4f, -1.5f);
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

    static void PaintSetMarks(PixelCanvas c, EquipmentStyle s)
    {
        switch (s.Set)
        {
            case EquipmentSet.Fire:
                Ornaments.Flame(c, 33, 35, 4); Ornaments.Flame(c, 14, 35, 4);
                break;
            case EquipmentSet.Machine:
                // A mechanical steed: plate seams, brass knee joints and a cog at shoulder and hip.
                c.Line(29, 13, 35, 5, Palette.MachineSteel.Dark);
                c.VLine(22, 13, 24, Palette.MachineSteel.Dark);
                foreach (var (kx, ky) in (ReadOnlySpan<(int, int)>)[(33, 27), (14, 28), (35, 27), (15, 28)])
                    c.Paint(c.Mask().Circle(kx, ky, 1.3f), Palette.Brass, Shading.Round);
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
