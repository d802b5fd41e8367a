/*
 * Paints one weapon sprite per picture number onto a pixel canvas. Paint picks the canvas length,
 * then a switch case layers the parts: a base such as Sword or Polearm first, then heads, lines
 * and ornaments, because later strokes cover earlier ones. The outline comes last, around the
 * finished shape. The helpers keep no state; they share the canvas they are given, the centre row
 * Mid and a layout in which column 6 is the grip.
 */
namespace Tarnvale.Content.Art;

/// <summary>
/// Weapons, held level and pointing right. Each grid is as long as its weapon; the pivot is the grip,
/// which the avatar sets on the rider's fist (<see cref="RiderAnchors.Hand"/>).
/// </summary>
public static class WeaponPainter
{
    const int H = 14, Mid = 7;

    public static SpriteDraft Paint(string key, int picture)
    {
        var s = EquipmentStyle.For(picture);
        // The length is the canvas width, and the helpers place tips and heads back from that
        // right edge, so a new number moves the head and stretches the shaft or blade. Numbers
        // without an entry, 15 among them, get 38 here and the default case below.
        int length = picture switch { 1 => 26, 2 => 40, 3 => 30, 4 => 26, 5 => 34, 6 => 34, 7 => 40, 8 => 30, 9 => 44, 10 => 40, 11 => 36, 12 => 36, 13 => 36, 14 => 40, _ => 38 };
        var c = new PixelCanvas(length, H);
        int grip = 6;
        switch (picture)
        {
            case 1: Sword(c, s, grip, Palette.Iron, Palette.Leather, Palette.Iron, guardHalf: 2, bladeWidth: 3); break;
            // The shaft ends at column 33 and the leaf starts at 30, so the overlap hides the
            // joint.
            case 2: Polearm(c, Palette.Wood, 1); Leaf(c, length - 9, Palette.Iron); break;
            case 3:
                Polearm(c, Palette.Wood, 1);
                AxeHead(c, length - 8, Palette.Steel, beard: true);
                c.VLine(length - 11, Mid - 1, Mid + 1, Palette.Brass.Light);
                break;
            case 4: Mace(c, length - 6, Palette.Steel, Palette.Brass); break;
            case 5: Sword(c, s, grip, Palette.Steel, Palette.ClothBlue, Palette.Gold, guardHalf: 3, bladeWidth: 3, fuller: true); break;
            case 6:
                Sword(c, s, grip, Palette.Steel, Palette.Enamel, Palette.Gold, guardHalf: 3, bladeWidth: 4, fuller: true);
                // Runs along the row of the dark fuller that Sword has just drawn, and so replaces
                // it with the rank colour.
                c.HLine(grip + 5, length - 5, Mid, Palette.RankUnique);
                Ornaments.Gem(c, 1.5f, Mid, 1.3f, Palette.Enamel);
                break;
            case 7:
                Polearm(c, Palette.Enamel, 1);
                AxeHead(c, length - 10, Palette.Steel, beard: false);
                Leaf(c, length - 7, Palette.Steel);
                c.VLine(length - 12, Mid - 1, Mid + 1, Palette.Gold.Light);
                break;
            case 8:
                Polearm(c, Palette.Enamel, 1, end: length - 5);
                c.Paint(c.Mask().Rect(length - 8, Mid - 4, 5, 9), Palette.DarkSteel, Shading.Bevel);
                c.Paint(c.Mask().Polygon(length - 3, Mid - 2, length - 1, Mid - 1, length - 1, Mid + 1, length - 3, Mid + 2), Palette.DarkSteel, Shading.Bevel);
                c.HLine(length - 8, length - 4, Mid - 4, Palette.Gold.Light);
                c.HLine(length - 8, length - 4, Mid + 4, Palette.Gold.Mid);
                Ornaments.Thorn(c, length - 8, Mid - 1, length - 12, Mid - 5, 2, Palette.DarkSteel);
                break;
            case 9: Lance(c, s, length); break;
            case 10:
                Sword(c, s, grip, Palette.Steel, Palette.Enamel, Palette.Gold, guardHalf: 4, bladeWidth: 5, fuller: true);
                c.HLine(grip + 4, length - 6, Mid - 2, Palette.Gold.Light);
                Ornaments.Gem(c, grip + 2, Mid, 1.2f, Palette.Enamel);
                break;
            case 11:
                Sword(c, s, grip, Palette.FireMetal, Palette.Leather, Palette.Gold, guardHalf: 3, bladeWidth: 4);
                c.HLine(grip + 4, length - 4, Mid, Palette.Flame.Light);
                for (int x = grip + 6; x < length - 3; x += 5) Ornaments.Flame(c, x, Mid - 2, 4, 1);
                break;
            case 12: MachineBlade(c, grip, length); break;
            case 13:
                Sword(c, s, grip, Palette.BloodMetal, Palette.Leather, Palette.Bone, guardHalf: 3, bladeWidth: 4);
                for (int x = grip + 6; x < length - 4; x += 3) Ornaments.Thorn(c, x, Mid - 2, x + 2, Mid - 4, 2, Palette.BloodMetal);
                c.HLine(grip + 4, length - 5, Mid + 1, Palette.Blood.Mid);
                break;
            case 14:
                // The shaft is cut after column 27 while the crystal head begins at 25, so the
                // head has to be painted second to cover the end.
                Polearm(c, Palette.IceMetal, 1, end: length - 12);
                c.Paint(c.Mask().Polygon(length - 15, Mid, length - 9, Mid - 4.5f, length - 1, Mid, length - 9, Mid + 4.5f), Palette.IceCrystal, Shading.Bevel);
                c.Line(length - 13, Mid, length - 3, Mid, Palette.IceCrystal.Highlight);
                Ornaments.Crystal(c, length - 15, Mid - 1, 4, 2, -1);
                Ornaments.Crystal(c, grip + 3, Mid - 1, 3, 2);
                c.Paint(c.Mask().Rect(grip - 1, Mid - 2, 2, 5), Palette.White, Shading.Bevel);
                break;
            default:
                Polearm(c, Palette.StormMetal, 1, end: grip + 4);
                Guard(c, grip + 4, 3, Palette.Gold);
                // One closed shape: the upper edge runs from the guard to the tip, then the lower
                // edge comes back. Where x steps backwards, as from grip + 14 to grip + 12, the
                // zigzag gets a notch. Only the tip follows the length.
                var bolt = c.Mask().Polygon(grip + 6, Mid - 2, grip + 14, Mid - 3, grip + 12, Mid - 1, grip + 22, Mid - 3, grip + 20, Mid, length - 1, Mid - 1,
                    grip + 19, Mid + 3, grip + 21, Mid + 1, grip + 11, Mid + 3, grip + 13, Mid + 1, grip + 6, Mid + 2);
                c.Paint(bolt, Palette.Bolt, Shading.Bevel);
                c.Line(grip + 7, Mid, grip + 13, Mid - 1, Rgba.White);
                c.Line(grip + 14, Mid - 1, grip + 21, Mid - 1, Rgba.White);
                break;
        }
        c.Outline();
        // Half a pixel is added to reach the middle of pixel (6, 7), giving a pivot of (6.5, 7.5)
        // for every weapon.
        return new SpriteDraft(key, c, SpriteDraft.PivotAt(c, grip + 0.5f, Mid + 0.5f));
    }

    static void Sword(PixelCanvas c, EquipmentStyle s, int grip, Ramp blade, Ramp wrap, Ramp guard, int guardHalf, int bladeWidth, bool fuller = false)
    {
        int len = c.Width;
        c.Paint(c.Mask().Circle(1.5f, Mid, 1.4f), guard, Shading.Round);
        c.Paint(c.Mask().Rect(3, Mid - 1, 5, 3), wrap, Shading.Vertical);
        for (int x = 4; x < 8; x += 2) c[x, Mid] = wrap.Dark;
        Guard(c, 8, guardHalf, guard);
        // An odd width centres on Mid: 3 gives rows 6 to 8. An even one puts its extra row above:
        // 4 gives rows 5 to 8. The polygon below takes bottom + 1 because bottom is the last
        // filled row, not the edge under it.
        int half = bladeWidth / 2, top = Mid - half, bottom = Mid - half + bladeWidth - 1;
        c.Paint(c.Mask().Polygon(10, top, len - 5, top, len - 1, Mid + 0.5f, len - 5, bottom + 1, 10, bottom + 1), blade, Shading.Vertical);
        if (fuller) c.HLine(11, len - 7, Mid, blade.Dark);
        // Must follow Guard, which paints columns 8 and 9 and would cover this glint.
        if (s.Ornament >= 3) c[9, Mid] = guard.Highlight;
    }

    static void Guard(PixelCanvas c, int x, int half, Ramp guard) =>
        c.Paint(c.Mask().Rect(x, Mid - half, 2, half * 2 + 1), guard, Shading.Bevel);

    /// <summary>
    /// The end is the first column past the shaft; left out, it is six short of the canvas width,
    /// which leaves room for a head. A start of 1 and a width of 40 give columns 1 to 33.
    /// </summary>
    static void Polearm(PixelCanvas c, Ramp shaft, int start, int? end = null) =>
        c.Paint(c.Mask().Rect(start, Mid - 1, (end ?? c.Width - 6) - start, 2), shaft, Shading.Vertical);

    /// <summary>
    /// The point reaches the right edge whatever the value of at, which sets only where the leaf
    /// begins and so how long it is.
    /// </summary>
    static void Leaf(PixelCanvas c, int at, Ramp metal)
    {
        c.Paint(c.Mask().Polygon(at - 1, Mid - 2, at + 3, Mid - 3.5f, c.Width - 1, Mid, at + 3, Mid + 3.5f, at - 1, Mid + 2), metal, Shading.Bevel);
        c.Line(at, Mid, c.Width - 3, Mid, metal.Dark);
    }

    static void AxeHead(PixelCanvas c, int at, Ramp metal, bool beard)
    {
        var m = c.Mask().Polygon(at - 2, Mid - 1, at + 2, Mid - 6, at + 5, Mid - 6.5f, at + 4, Mid - 1, at + 2, Mid + 1);
        // The beard joins the same mask before painting, so both halves are bevelled as one piece
        // of metal.
        if (beard) m.Polygon(at - 2, Mid, at + 2, Mid + 5.5f, at + 5, Mid + 6, at + 4, Mid);
        c.Paint(m, metal, Shading.Bevel);
        c.Line(at + 4, Mid - 6, at + 4, Mid - 2, metal.Highlight);
    }

    static void Mace(PixelCanvas c, int at, Ramp metal, Ramp band)
    {
        c.Paint(c.Mask().Rect(3, Mid - 1, 5, 3), Palette.Leather, Shading.Vertical);
        c.Paint(c.Mask().Rect(8, Mid - 1, at - 8, 2), metal, Shading.Vertical);
        c.Paint(c.Mask().Circle(at + 1.5f, Mid, 3.5f), metal, Shading.Round);
        // The four spikes point up, right, down and left for i = 0 to 3: even steps move only y,
        // by 5.5, and odd ones only x, by 5. Each starts at the centre of the ball.
        for (int i = 0; i < 4; i++) Ornaments.Thorn(c, at + 1.5f, Mid, at + 1.5f + (i % 2 == 0 ? 0 : i == 1 ? 5 : -5), Mid + (i == 0 ? -5.5f : i == 2 ? 5.5f : 0), 2.5f, metal);
        c.VLine(at - 3, Mid - 1, Mid, band.Light);
        c.Paint(c.Mask().Circle(1.5f, Mid, 1.4f), band, Shading.Round);
    }

    static void Lance(PixelCanvas c, EquipmentStyle s, int length)
    {
        c.Paint(c.Mask().Rect(1, Mid - 1, 9, 3), Palette.Enamel, Shading.Vertical);
        // The vamplate: a cone guarding the hand.
        c.Paint(c.Mask().Polygon(9, Mid - 4, 13, Mid - 1.5f, 13, Mid + 1.5f, 9, Mid + 4), Palette.Gold, Shading.Bevel);
        c.Paint(c.Mask().Polygon(13, Mid - 1.5f, length - 1, Mid, 13, Mid + 1.5f), Palette.Enamel, Shading.Vertical);
        // With a length of 44 the rings fall at columns 16, 21, 26, 31 and 36, clear of the thin
        // tip.
        for (int x = 16; x < length - 6; x += 5) c.VLine(x, Mid - 1, Mid + 1, Palette.Gold.Light);
        c[length - 2, Mid] = Palette.Steel.Highlight;
    }

    static void MachineBlade(PixelCanvas c, int grip, int length)
    {
        c.Paint(c.Mask().Rect(2, Mid - 1, 6, 3), Palette.Leather, Shading.Vertical);
        c.Paint(c.Mask().Rect(8, Mid - 3, 4, 7), Palette.Brass, Shading.Bevel);
        // The rectangle is the straight bar and the circle rounds off its nose; in one mask they
        // are shaded as a single piece.
        var bar = c.Mask().Rect(12, Mid - 2, length - 15, 5).Circle(length - 3.5f, Mid, 2.5f);
        c.Paint(bar, Palette.MachineSteel, Shading.Vertical);
        // Teeth of the running chain along both edges.
        for (int x = 12; x < length - 3; x += 2) { c[x, Mid - 3] = Palette.MachineSteel.Light; c[x + 1, Mid + 3] = Palette.MachineSteel.Dark; }
        c.HLine(13, length - 5, Mid, Palette.MachineSteel.Dark);
        Ornaments.Gear(c, 10, Mid, 2.6f, Palette.Brass);
        for (int x = 15; x < length - 5; x += 4) Ornaments.Rivet(c, x, Mid - 1, Palette.MachineSteel);
    }
}
