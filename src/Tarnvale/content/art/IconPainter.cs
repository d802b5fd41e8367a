/*
 * Draws the small interface pictures in code and registers them in an ArtBook under string keys.
 * Paint is the entry: it goes through the stats, then the sets, then the button pictures, and adds
 * lists of keys so that stats and sets can be looked up by position. Each picture here is built in
 * layers on its own small canvas, later shapes covering earlier ones, and outlined last so that
 * the edge follows the finished silhouette. The public one-colour signs stand apart from that
 * path: they draw straight onto a caller's canvas at a given corner and add no outline.
 */
namespace Tarnvale.Content.Art;

/// <summary>
/// Icons of the screens: the five stat icons ("UI/Stat/power", "critical", "shield", "speed", "hp", and
/// each again greyed with "_gray"; lists "UI/StatIcons" and "UI/StatIconsGray"), the five set icons
/// ("UI/SetIcon/fire" …, list "UI/SetIcons" in set order), the buttons' and counters' icons
/// ("UI/Icon/…"), and the one-colour signs the orbs carry.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// The position of a name is the number StatIcon switches on, so reordering the names without
    /// the cases puts pictures under the wrong keys. A sixth name with no case of its own would get
    /// the heart, which is the default branch.
    /// </summary>
    public static readonly string[] StatNames = ["power", "critical", "shield", "speed", "hp"];
    /// <summary>
    /// Paint casts the index of a name to EquipmentSet, so the names have to stay in the numeric
    /// order of that enum.
    /// </summary>
    public static readonly string[] SetNames = ["fire", "machine", "blood", "ice", "lightning"];

    public static void Paint(ArtBook book)
    {
        // Both arrays are filled by the same index, so an entry in the coloured list and the entry
        // at the same place in the grey list show the same stat.
        var stats = new string[StatNames.Length];
        var grays = new string[StatNames.Length];
        for (int i = 0; i < StatNames.Length; i++)
        {
            var icon = StatIcon(i);
            stats[i] = $"UI/Stat/{StatNames[i]}";
            grays[i] = stats[i] + "_gray";
            book.Add(stats[i], icon, SpriteDraft.Center);
            // The grey is made on a clone because Recolor changes the canvas it is called on, and
            // the coloured drawing has just been registered.
            var gray = icon.Clone();
            gray.Recolor(Gray);
            book.Add(grays[i], gray, SpriteDraft.Center);
        }
        book.AddList("UI/StatIcons", stats);
        book.AddList("UI/StatIconsGray", grays);

        var sets = new string[SetNames.Length];
        for (int i = 0; i < SetNames.Length; i++)
        {
            sets[i] = $"UI/SetIcon/{SetNames[i]}";
            book.Add(sets[i], SetIcon((EquipmentSet)i), SpriteDraft.Center);
        }
        book.AddList("UI/SetIcons", sets);
        PaintButtonIcons(book);
    }

    /// <summary>The small pictures of buttons and counters ("UI/Icon/…").</summary>
    static void PaintButtonIcons(ArtBook book)
    {
        var coin = new PixelCanvas(12, 12);
        coin.Paint(coin.Mask().Circle(5.5f, 5.5f, 5), Palette.Gold, Shading.Round);
        coin.Ellipse(5.5f, 5.5f, 3.5f, 3.5f, Palette.Gold.Dark);
        coin.VLine(5, 3, 8, Palette.Gold.Highlight);
        coin.Outline();
        book.Add("UI/Icon/coin", coin, SpriteDraft.Center);
        book.Add("UI/Icon/egg", EggPainter.SmallEgg(0), SpriteDraft.Center);

        var gear = new PixelCanvas(16, 16);
        Ornaments.Gear(gear, 7.5f, 7.5f, 6.5f, Palette.Steel);
        gear.Outline();
        book.Add("UI/Icon/settings", gear, SpriteDraft.Center);

        var close = new PixelCanvas(14, 14);
        // Both strokes share one mask and are painted once, so the bevel treats the cross as a
        // single shape and shows no seam where they meet.
        close.Paint(close.Mask().Line(3, 3, 10, 10, 2.6f).Line(10, 3, 3, 10, 2.6f), Palette.White, Shading.Bevel);
        close.Outline();
        book.Add("UI/Icon/close", close, SpriteDraft.Center);

        var right = new PixelCanvas(12, 14);
        right.Paint(right.Mask().Polygon(2, 1, 10.5f, 6.5f, 2, 12), Palette.Gold, Shading.Bevel);
        right.Outline();
        book.Add("UI/Icon/arrow_right", right, SpriteDraft.Center);
        // The clone is taken after the outline is drawn, so the mirrored arrow needs no outline of
        // its own.
        var left = right.Clone();
        left.FlipHorizontal();
        book.Add("UI/Icon/arrow_left", left, SpriteDraft.Center);

        var sort = new PixelCanvas(14, 14);
        // The bars start at rows 2, 6 and 10 and shrink by 3 each time, giving widths of 10, 7 and
        // 4.
        for (int i = 0; i < 3; i++) sort.Paint(sort.Mask().Rect(2, 2 + i * 4, 10 - i * 3, 2), Palette.White, Shading.Bevel);
        sort.Outline();
        book.Add("UI/Icon/sort", sort, SpriteDraft.Center);

        var star = new PixelCanvas(16, 16);
        var pts = new float[20];
        for (int i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart alternate between the outer and inner radius, which
            // gives five points. With y running down, starting at -90 degrees puts the first tip
            // at the top, at (7.5, 0.6); corner 5 is an inner one straight below, at (7.5, 11.2).
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? 7.4f : 3.2f;
            pts[i * 2] = 7.5f + MathF.Cos(a) * r;
            pts[i * 2 + 1] = 8 + MathF.Sin(a) * r;
        }
        star.Paint(star.Mask().Polygon(pts), Palette.Gold, Shading.Bevel);
        star.Outline();
        book.Add("UI/Icon/rate", star, SpriteDraft.Center);

        var social = new PixelCanvas(16, 16);
        // The tail begins at y 10, within the bubble's bottom edge, and shares its mask, so the
        // two are shaded as one piece.
        social.Paint(social.Mask().Rect(1, 1, 14, 10).Polygon(3, 10, 3, 14.5f, 7, 10), Palette.ClothBlue, Shading.Bevel);
        social.Paint(social.Mask().Circle(6, 5, 1.8f).Circle(9.5f, 5, 1.8f).Polygon(4, 5.5f, 11.5f, 5.5f, 7.75f, 9.5f), Ramp.Of(0x9a1a2a, 0xe0304a, 0xff7080, 0xffd0d0), Shading.Flat);
        social.Outline();
        book.Add("UI/Icon/social", social, SpriteDraft.Center);

        var info = new PixelCanvas(16, 16);
        info.Paint(info.Mask().Rect(2, 2, 12, 12), Palette.Enamel, Shading.Bevel);
        PixelFont.Draw(info, "?", 5, 4, Palette.RankSuperLegendary);
        info.Outline();
        book.Add("UI/Icon/skill_info", info, SpriteDraft.Center);
    }


    /// <summary>The greyed-out form of an icon (a stat the piece does not carry).</summary>
    public static Rgba Gray(Rgba c)
    {
        // Squeezes brightness into a narrow middle band: Luma 0 gives 60, 128 gives 110 and 255
        // gives 160. Shading stays readable while both deep shadows and highlights are muted. The
        // multiplication comes before the integer division, as Luma / 255 alone would be 0 for
        // nearly all colours. The extra 4 in blue cools the grey slightly.
        int l = 60 + c.Luma * 100 / 255;
        return Rgba.Of(l, l, l + 4);
    }

    // ---- one-colour signs on an 8×8 cell ----

    public static void Sword(PixelCanvas c, int x, int y, Rgba col)
    {
        // Two parallel diagonals one column apart make the blade two pixels thick; the guard then
        // crosses it on the opposite diagonal.
        c.Line(x + 7, y, x + 3, y + 4, col);
        c.Line(x + 6, y, x + 2, y + 4, col);
        c.Line(x + 1, y + 3, x + 4, y + 6, col);
        c.Line(x + 2, y + 5, x, y + 7, col);
    }

    /// <summary>
    /// The outline is symmetric about x + 3.5, the column of the bottom point, so a change to one
    /// side needs the same change on the other.
    /// </summary>
    public static void Shield(PixelCanvas c, int x, int y, Rgba col) =>
        c.FillPolygon(col, x + 0.5f, y + 0.5f, x + 6.5f, y + 0.5f, x + 6.5f, y + 3.5f, x + 3.5f, y + 7, x + 0.5f, y + 3.5f);

    /// <summary>Two chevrons pointing ahead: speed.</summary>
    public static void Chevrons(PixelCanvas c, int x, int y, Rgba col)
    {
        for (int k = 0; k < 2; k++)
        {
            // Each chevron has an upper stroke in rows 0 to 3 and a lower one in rows 4 to 7, both
            // doubled one column to the right for thickness. For the first, the tip lies at column
            // 4, rows 3 and 4.
            int ox = x + k * 4;
            c.Line(ox, y, ox + 3, y + 3, col);
            c.Line(ox + 3, y + 4, ox, y + 7, col);
            c.Line(ox + 1, y, ox + 4, y + 3, col);
            c.Line(ox + 4, y + 4, ox + 1, y + 7, col);
        }
    }

    // ---- stat icons, 16×16 ----

    static PixelCanvas StatIcon(int stat)
    {
        var c = new PixelCanvas(16, 16);
        switch (stat)
        {
            case 0: // power: a sword on the diagonal
                // Layer order matters here: the guard covers the lower blade, and the pommel
                // covers the end of the grip.
                c.Paint(c.Mask().Polygon(13.5f, 1.5f, 14, 2, 6, 10, 5, 9), Palette.Steel, Shading.Bevel);
                c.Line(13, 2, 6, 9, Palette.Steel.Highlight);
                c.Paint(c.Mask().Line(3, 7, 8, 12, 2), Palette.Gold, Shading.Bevel);
                c.Paint(c.Mask().Line(5, 10, 2, 13, 2), Palette.Leather, Shading.Bevel);
                c.Paint(c.Mask().Circle(1.5f, 13.5f, 1.2f), Palette.Gold, Shading.Round);
                break;
            case 1: // critical: a burst with a hot core
                var burst = new float[32];
                for (int i = 0; i < 16; i++)
                {
                    // Sixteen corners 22.5 degrees apart, alternating between long and short
                    // radius, give eight spikes, the first pointing straight up.
                    float a = i * MathF.PI / 8 - MathF.PI / 2, r = i % 2 == 0 ? 7.2f : 3.2f;
                    burst[i * 2] = 7.5f + MathF.Cos(a) * r;
                    burst[i * 2 + 1] = 7.5f + MathF.Sin(a) * r;
                }
                c.Paint(c.Mask().Polygon(burst), Ramp.Of(0xa02a10, 0xff6028, 0xffa050, 0xfff0c0), Shading.Bevel);
                c.Paint(c.Mask().Circle(7.5f, 7.5f, 2.2f), Ramp.Of(0xffc040, 0xffe080, 0xfff8d0, 0xffffff), Shading.Round);
                break;
            case 2: // shield: a heater shield with a cross
                c.Paint(c.Mask().Polygon(1.5f, 1.5f, 13.5f, 1.5f, 13.5f, 7, 7.5f, 14.5f, 1.5f, 7), Palette.Steel, Shading.Bevel);
                // The blue field is inset by 1.5 at the top and sides and by 2 at the point, so
                // the steel beneath stays visible as a rim.
                c.Paint(c.Mask().Polygon(3, 3, 12, 3, 12, 7, 7.5f, 12.5f, 3, 7), Palette.ClothBlue, Shading.Round);
                c.VLine(7, 4, 11, Palette.Gold.Light);
                c.HLine(4, 11, 6, Palette.Gold.Light);
                break;
            case 3: // speed: a wing with motion lines
                c.Paint(c.Mask().Polygon(3, 13, 5, 5, 10, 1.5f, 15, 1, 13.5f, 4, 15, 5, 12, 8, 13, 9, 8, 12.5f), Palette.White, Shading.Bevel);
                c.Line(6, 11, 12, 4, Palette.White.Dark);
                c.HLine(0, 3, 8, Ramp.Of(0x1a6a3a, 0x34b060, 0x6ae08a, 0xc0ffd0).Mid);
                c.HLine(1, 4, 11, Ramp.Of(0x1a6a3a, 0x34b060, 0x6ae08a, 0xc0ffd0).Light);
                break;
            default: // hit points: a heart
                // At y 6.5 the circles reach from about 1.0 to 14.0, and the triangle's top edge
                // runs from 1.2 to 13.8, so the lobes flow into the point without a step.
                var heart = c.Mask().Circle(4.5f, 5.5f, 3.6f).Circle(10.5f, 5.5f, 3.6f).Polygon(1.2f, 6.5f, 13.8f, 6.5f, 7.5f, 14);
                c.Paint(heart, Ramp.Of(0x7a0c1a, 0xd0243a, 0xf25a64, 0xffb0b0), Shading.Round);
                c[4, 4] = Rgba.White;
                break;
        }
        c.Outline();
        return c;
    }

    // ---- set icons, 16×16 round badges ----

    static PixelCanvas SetIcon(EquipmentSet set)
    {
        var c = new PixelCanvas(16, 16);
        // The default arm covers Lightning and any value not named, as does the default in the
        // switch below.
        Ramp badge = set switch
        {
            EquipmentSet.Fire => Palette.FireMetal, EquipmentSet.Machine => Palette.DarkSteel, EquipmentSet.Blood => Palette.BloodMetal,
            EquipmentSet.Ice => Palette.StormMetal, _ => Palette.StormMetal,
        };
        c.Paint(c.Mask().Circle(7.5f, 7.5f, 7), badge, Shading.Round);
        c.Ellipse(7.5f, 7.5f, 7, 7, Palette.Gold.Mid);
        switch (set)
        {
            case EquipmentSet.Fire: Ornaments.Flame(c, 7.5f, 13, 10); break;
            case EquipmentSet.Machine: Ornaments.Gear(c, 7.5f, 7.5f, 4.6f, Palette.MachineSteel); break;
            case EquipmentSet.Blood:
                // The tip's base is 3.2 wide to each side at y 8, where the circle is about 3.25,
                // so the sides of the drop join smoothly.
                c.Paint(c.Mask().Circle(7.5f, 9, 3.4f).Polygon(4.3f, 8, 7.5f, 2, 10.7f, 8), Palette.Blood, Shading.Round);
                c[6, 8] = Rgba.White;
                break;
            case EquipmentSet.Ice:
                Ornaments.Crystal(c, 7.5f, 13, 10, 4);
                // The side crystals stand 3.5 to either side of the middle one and take opposite
                // last arguments, which keeps the cluster balanced.
                Ornaments.Crystal(c, 4, 12, 5, 2, -1);
                Ornaments.Crystal(c, 11, 12, 5, 2, 1);
                break;
            default: Ornaments.Bolt(c, 6, 2, 11, 5); break;
        }
        c.Outline();
        return c;
    }
}
