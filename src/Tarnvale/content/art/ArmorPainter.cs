/*
 * Paints the rider's armour for one picture number, from fixed shapes coloured with the ramps that
 * EquipmentStyle gives for that number. Paint works on a single canvas from back to front: cape,
 * leg, torso, belt, skirt, collar, arm and shoulder, then PaintSetMarks and the outline. Later
 * shapes cover earlier ones, so the order of the calls is the layering. The class holds only
 * constants; the canvas and style are handed to the two helpers, which draw straight onto that
 * canvas.
 */
namespace Tarnvale.Content.Art;

/// <summary>
/// The rider's body (torso, near arm and leg) seated and facing right on a 20×26 grid. The pivot is the
/// hips, set on the horse's saddle; the collar top and the fist sit on the neck and hand anchors.
/// </summary>
public static class ArmorPainter
{
    public const int Width = 20, Height = 26;
    const int HipX = 8, HipY = 15;
    /// <summary>
    /// Anchors count upwards from the hips while grid rows count downwards, hence the minus for Y.
    /// Moving the hips moves the collar, fist and pivot, but not the torso, leg or cape, whose
    /// points are plain grid numbers.
    /// </summary>
    const int NeckX = HipX + RiderAnchors.NeckX, NeckY = HipY - RiderAnchors.NeckY;
    const int HandX = HipX + RiderAnchors.HandX, HandY = HipY - RiderAnchors.HandY;

    public static SpriteDraft Paint(string key, int picture)
    {
        var s = EquipmentStyle.For(picture);
        var c = new PixelCanvas(Width, Height);
        bool cloth = picture == 1;
        bool mail = picture is 2 or 3;
        // The main ramp for the rest of the method: cloth for picture 1, metal for the others.
        // Mail pictures use it too, for instance on the skirt.
        Ramp plate = cloth ? s.Cloth : s.Metal;

        // The cape hangs behind the rider, so it must be painted before the leg and torso.
        if (picture >= 8) PaintCape(c, s, picture);

        // Leg: thigh forward to the knee, shin down to the boot.
        var leg = c.Mask().Polygon(5, 14, 11, 14, 13.5f, 17, 13.5f, 22, 10.5f, 22, 10.5f, 19, 6, 18);
        c.Paint(leg, s.Tier == 0 && picture <= 3 ? Palette.ClothBrown : plate, Shading.Bevel);
        if (picture >= 8) c.InnerEdge(leg);
        if (!cloth && picture >= 4) { c[12, 18] = s.Trim.Highlight; c[13, 18] = s.Trim.Light; }
        var boot = c.Mask().Polygon(10, 21, 14, 21, 14.5f, 23, 16.5f, 24, 16.5f, 25, 10, 25);
        c.Paint(boot, picture <= 3 ? Palette.Leather : plate, Shading.Bevel);

        // Torso.
        var torso = c.Mask().Polygon(5, 3, 12, 3, 13.5f, 6, 13, 10, 11.5f, 14.5f, 5, 14.5f, 4.5f, 8);
        if (mail)
        {
            c.Dither(torso, Palette.Iron.Light, Palette.Iron.Mid, 8);
            // Lights the back edge of the mail: in each row the leftmost torso pixel of columns 4
            // and 5 gets the highlight, and a row with neither is skipped.
            for (int y = 3; y < 15; y++) { if (torso[4, y] || torso[5, y]) c[torso[4, y] ? 4 : 5, y] = Palette.Iron.Highlight; }
            // Tabard over the mail.
            var tabard = c.Mask().Polygon(8, 4, 12, 4, 12.5f, 9, 11, 15, 8, 15);
            c.Paint(tabard, s.Cloth, Shading.Bevel);
            if (picture == 3) c.Paint(c.Mask().Rect(9, 7, 2, 3), s.Accent, Shading.Flat);
        }
        else
        {
            c.Paint(torso, plate, cloth ? Shading.Bevel : Shading.Round);
            if (cloth)
            {
                // Quilting of the padded coat.
                for (int y = 5; y < 14; y += 3)
                    for (int x = 5; x < 13; x++)
                        if (torso[x, y]) c[x, y] = s.Cloth.Dark;
            }
            else
            {
                // Plate seams and the centre ridge of the breastplate.
                c.Line(11, 4, 12, 9, plate.Highlight);
                c.HLine(6, 12, 10, plate.Dark);
            }
        }
        if (picture is 6 or 10) c.Paint(c.Mask().Polygon(8, 5, 12, 5, 11.5f, 9, 9, 10), s.Accent, Shading.Bevel);
        if (s.Ornament >= 3 && !mail) { c.Line(5, 3, 12, 3, s.Trim.Light); c.Line(13, 6, 12, 10, s.Trim.Mid); }

        // Belt and the skirt below it.
        c.HLine(5, 12, 13, s.Tier == 0 ? Palette.Leather.Dark : s.Trim.Dark);
        c.HLine(5, 12, 14, s.Tier == 0 ? Palette.Leather.Mid : s.Trim.Mid);
        // The buckle sits on the belt's upper row, so it has to follow the line drawn there.
        c[11, 13] = (s.Ornament >= 2 ? Palette.Gold : Palette.Iron).Highlight;
        var skirt = c.Mask().Polygon(4.5f, 15, 11, 15, 12, 17, 5, 17.5f);
        // Pictures 4 to 7 wear a cloth skirt under plate; the others repeat the main ramp, which
        // for picture 1 is cloth as well.
        c.Paint(skirt, picture is >= 4 and <= 7 ? s.Cloth : plate, Shading.Bevel);

        // Collar (gorget) under the helmet.
        var collar = c.Mask().Rect(NeckX - 3, NeckY, 6, 2);
        c.Paint(collar, mail ? Palette.Iron : plate, Shading.Bevel);
        // The collar is six wide from NeckX - 3, so its last column is NeckX + 2; this darkens the
        // lower of its two rows.
        c.HLine(NeckX - 3, NeckX + 2, NeckY + 1, plate.Dark);

        // Near arm: shoulder, upper arm down, forearm forward to the fist.
        var arm = c.Mask().Line(8, 6, 9, 10, 3).Line(9, 10, HandX - 1, HandY, 3);
        c.Paint(arm, mail ? Palette.Iron : plate, Shading.Bevel);
        c.InnerEdge(arm);
        Ramp fist = picture == 1 ? Palette.Skin : picture <= 3 ? Palette.Leather : plate;
        c.Paint(c.Mask().Circle(HandX, HandY, 1.6f), fist, Shading.Round);
        // The ellipse reaches from about row 2.7 to 8.3; cutting from row 8 down gives the
        // shoulder piece a flat lower edge at row 7.
        var pauldron = c.Mask().Ellipse(7.5f, 5.5f, 3.4f, 2.8f).CutRect(0, 8, Width, 4);
        if (picture >= 3)
        {
            c.Paint(pauldron, picture == 3 ? Palette.Steel : s.Tier == 0 ? s.Metal : s.Trim, Shading.Round);
            c.InnerEdge(pauldron);
        }
        if (s.Ornament >= 4 && s.Tier < 2) c.HLine(5, 10, 7, s.Trim.Light);

        // Set marks come before the outline so that it also takes in flames, thorns and crystals
        // that stick out of the body.
        PaintSetMarks(c, s);
        c.Outline();
        return new SpriteDraft(key, c, SpriteDraft.PivotAt(c, HipX, HipY));
    }

    static void PaintCape(PixelCanvas c, EquipmentStyle s, int picture)
    {
        // Sets without a colour here fall to the last arm: red for picture 9, enamel for other
        // caped pictures.
        Ramp capeRamp = s.Set switch
        {
            EquipmentSet.Fire => Palette.ClothRed, EquipmentSet.Machine => Palette.Leather, EquipmentSet.Blood => Palette.Blood,
            EquipmentSet.Ice => Palette.White, EquipmentSet.Lightning => Palette.ClothBlue, _ => picture == 9 ? Palette.ClothRed : Palette.Enamel,
        };
        var cape = c.Mask().Polygon(6, 3, 8, 3, 6, 10, 4, 19, 0, 20, 1, 13, 3, 6);
        c.Paint(cape, capeRamp, Shading.Bevel);
        if (s.Set == EquipmentSet.Fire) { Ornaments.Flame(c, 1.5f, 21, 4, -1); Ornaments.Flame(c, 4, 20, 3); }
        // The drips start at the hem's lowest point, row 20, and run on below it to rows 22 and
        // 21.
        if (s.Set == EquipmentSet.Blood) { c.VLine(1, 20, 22, Palette.Blood.Mid); c.VLine(3, 20, 21, Palette.Blood.Mid); }
    }

    static void PaintSetMarks(PixelCanvas c, EquipmentStyle s)
    {
        // A set without a case adds no marks. Positions are fixed grid points, the same for every
        // picture of a set.
        switch (s.Set)
        {
            case EquipmentSet.Fire:
                Ornaments.Flame(c, 10, 11, 5);
                Ornaments.Flame(c, 6.5f, 4, 4, -1);
                break;
            case EquipmentSet.Machine:
                Ornaments.Gear(c, 9.5f, 8, 2.6f, Palette.Brass);
                Ornaments.Rivet(c, 6, 11, Palette.Brass);
                Ornaments.Rivet(c, 12, 5, Palette.Brass);
                c.Line(5, 17, 12, 17, Palette.Brass.Mid);
                break;
            case EquipmentSet.Blood:
                Ornaments.Thorn(c, 6, 4, 3, 1, 2.2f, Palette.Bone);
                Ornaments.Thorn(c, 9, 3.5f, 9, 0, 2.2f, Palette.Bone);
                c.Paint(c.Mask().Polygon(9, 6, 11, 6, 10, 9), Palette.Blood, Shading.Flat);
                break;
            case EquipmentSet.Ice:
                Ornaments.Crystal(c, 6, 4, 4, 2, -1);
                Ornaments.Crystal(c, 9, 4, 4, 2);
                Ornaments.Gem(c, 10, 9, 1.3f, Palette.IceCrystal);
                break;
            case EquipmentSet.Lightning:
                Ornaments.Bolt(c, 9, 5, 7, 3);
                c[6, 4] = Palette.Gold.Highlight;
                break;
        }
    }
}
