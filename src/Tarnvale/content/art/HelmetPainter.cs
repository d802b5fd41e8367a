namespace Tarnvale.Content.Art;

/// <summary>
/// The rider's head in its helmet, facing right, on a 16×16 grid. The pivot is the bottom of the neck,
/// set on the armor's collar (<see cref="RiderAnchors.Neck"/>).
/// </summary>
public static class HelmetPainter
{
    public const int Width = 16, Height = 16;
    const int PivotX = 7;

    public static SpriteDraft Paint(string key, int picture)
    {
        var s = EquipmentStyle.For(picture);
        var c = new PixelCanvas(Width, Height);
        Ramp metal = s.Metal;

        // Plumes and crests that stand behind the helmet come first.
        if (picture is 5 or 6 or 10) PaintPlume(c, picture == 5 ? Palette.ClothRed : s.Cloth, picture == 10 ? 5 : 4);

        // The head: neck, face (turned right), hair at the back.
        c.Paint(c.Mask().Rect(5, 12, 5, 4), Palette.Skin, Shading.Bevel);
        c.Paint(c.Mask().Ellipse(8, 8.5f, 4.2f, 4.5f), Palette.Skin, Shading.Round);
        c[12, 9] = Palette.Skin.Mid;
        c[13, 9] = Palette.Skin.Dark;

        bool closed = picture is 4 or 8 or 10 or 11 or 12 or 13 or 15;
        if (!closed)
        {
            c[10, 8] = Palette.Ink;
            c[11, 8] = Palette.Skin.Light;
            c.Paint(c.Mask().Ellipse(5, 9, 2, 3.5f), Palette.Hair, Shading.Bevel);
        }

        switch (picture)
        {
            case 1: // kettle hat: a dome with a broad brim
                c.Paint(c.Mask().Ellipse(8, 5.5f, 4.6f, 3.6f).CutRect(0, 6, Width, 10), metal, Shading.Round);
                c.Paint(c.Mask().Rect(1, 6, 14, 2), Palette.Leather, Shading.Bevel);
                break;
            case 2: // conical nasal helm over a mail hood
                PaintMailHood(c);
                c.Paint(c.Mask().Polygon(3.5f, 7.5f, 7, 1, 8.5f, 0.5f, 12.5f, 7.5f), metal, Shading.Bevel);
                c.Paint(c.Mask().Rect(11, 7, 1, 4), metal, Shading.Flat);
                c.HLine(4, 12, 7, s.Trim.Dark);
                break;
            case 3: // bascinet with a mail aventail
                PaintMailHood(c);
                c.Paint(c.Mask().Ellipse(7.5f, 6, 5, 4.8f).Polygon(2.5f, 6, 5, 1, 3, 11).CutRect(9, 7, 7, 9), metal, Shading.Round);
                c.HLine(4, 9, 6, s.Accent.Mid);
                break;
            case 4: // great helm with an eye slit and breaths
                PaintBucket(c, metal);
                c.VLine(10, 3, 12, s.Trim.Light);
                c.HLine(8, 12, 6, s.Trim.Mid);
                break;
            case 5: // sallet with a gold brow band
                c.Paint(c.Mask().Ellipse(8, 6.5f, 5, 4.6f).Polygon(3, 6, 1, 11, 5, 9).CutRect(10, 8, 6, 8), metal, Shading.Round);
                c.Paint(c.Mask().Polygon(9.5f, 6, 13.5f, 7, 13, 10, 9.5f, 9), metal, Shading.Bevel);
                c.HLine(10, 13, 8, Palette.Ink);
                c.HLine(4, 12, 5, s.Trim.Light);
                break;
            case 6: // barbute with a T opening, gold band
                c.Paint(c.Mask().Ellipse(8, 7.5f, 5, 6).CutRect(11, 7, 2, 6).CutRect(9, 7, 4, 2), metal, Shading.Round);
                c.HLine(4, 12, 4, s.Trim.Light);
                c.VLine(8, 2, 12, s.Trim.Mid);
                break;
            case 7: // enamel dome with gold horns
                c.Paint(c.Mask().Ellipse(8, 6, 5, 4.5f).CutRect(0, 7, Width, 9).Rect(3, 7, 8, 1), metal, Shading.Round);
                c.HLine(3, 12, 7, s.Trim.Light);
                Horn(c, 5, 4, 1, -1, Palette.Gold);
                Horn(c, 11, 3.5f, 14, -1, Palette.Gold);
                break;
            case 8: // crowned great helm with a violet gem
                PaintBucket(c, metal, Crown.Round);
                c.Paint(c.Mask().Rect(3, 1, 10, 2).Rect(3, 0, 1, 1).Rect(7, 0, 2, 1).Rect(12, 0, 1, 1), Palette.Gold, Shading.Bevel);
                Ornaments.Gem(c, 8, 4.5f, 1.2f, Palette.Enamel);
                break;
            case 9: // winged enamel helm
                c.Paint(c.Mask().Ellipse(8, 6.5f, 5, 5).CutRect(10, 7, 6, 9).CutRect(0, 11, 16, 5), metal, Shading.Round);
                c.HLine(3, 12, 6, s.Trim.Light);
                Wing(c, 4, 6, Palette.White);
                break;
            case 10: // gold great helm with enamel visor and crest
                PaintBucket(c, metal, Crown.Round);
                c.Paint(c.Mask().Rect(9, 5, 5, 3), s.Accent == Palette.Gold ? Palette.Enamel : s.Accent, Shading.Bevel);
                c.HLine(10, 13, 6, Palette.Ink);
                c.VLine(7, 2, 13, Palette.Enamel.Light);
                break;
            case 11: // fire: dark helm crowned with flames, glowing eyes
                PaintBucket(c, metal, Crown.Round);
                c.HLine(9, 13, 7, Palette.Flame.Light);
                c[12, 7] = Palette.Flame.Highlight;
                c.HLine(3, 13, 5, s.Trim.Mid);
                Ornaments.Flame(c, 5, 4, 5, -1);
                Ornaments.Flame(c, 8.5f, 3.5f, 6);
                Ornaments.Flame(c, 11.5f, 4, 4, 1);
                break;
            case 12: // machine: riveted steel with a brass gear and a lens
                PaintBucket(c, metal);
                Ornaments.Gear(c, 5.5f, 8, 2.8f, Palette.Brass);
                c.Paint(c.Mask().Circle(11.5f, 7, 1.6f), Ramp.Of(0x1a6a7a, 0x2ab8d0, 0x6ef0ff, 0xffffff), Shading.Round);
                for (int x = 4; x <= 12; x += 2) Ornaments.Rivet(c, x, 3, Palette.MachineSteel);
                c.HLine(3, 13, 11, Palette.Brass.Mid);
                break;
            case 13: // blood: crimson helm with bone thorns
                PaintBucket(c, metal, Crown.Pointed);
                Ornaments.Thorn(c, 4.5f, 5, 1, 1, 2.4f, Palette.Bone);
                Ornaments.Thorn(c, 12, 5, 15, 1, 2.4f, Palette.Bone);
                c.HLine(9, 13, 7, Palette.Blood.Highlight);
                c.VLine(10, 8, 12, Palette.Blood.Mid);
                break;
            case 14: // ice: pale helm with a crown of crystals
                c.Paint(c.Mask().Ellipse(8, 7, 5, 5.4f).CutRect(10, 7, 6, 5), metal, Shading.Round);
                Ornaments.Crystal(c, 5, 4, 4, 2, -1);
                Ornaments.Crystal(c, 8, 3.5f, 5, 2);
                Ornaments.Crystal(c, 11, 4, 4, 2, 1);
                c.HLine(3, 12, 5, s.Trim.Light);
                break;
            default: // lightning: storm helm with a bolt crest
                PaintBucket(c, metal, Crown.Round);
                c.Paint(c.Mask().Polygon(6, 3, 9, 0, 8.5f, 1.5f, 11, 0.5f, 9, 3), Palette.Bolt, Shading.Bevel);
                c.HLine(9, 13, 7, Palette.Bolt.Highlight);
                c.HLine(3, 13, 4, s.Trim.Light);
                Ornaments.Bolt(c, 4.5f, 6, 6, 3);
                break;
        }
        c.Outline();
        return new SpriteDraft(key, c, SpriteDraft.PivotAt(c, PivotX, Height));
    }

    static void PaintMailHood(PixelCanvas c)
    {
        var hood = c.Mask().Ellipse(7.5f, 9, 5, 5.5f).Rect(3, 11, 8, 4).CutEllipse(10.5f, 9, 2.5f, 3);
        c.Dither(hood, Palette.Iron.Light, Palette.Iron.Mid, 8);
    }

    enum Crown { Flat, Round, Pointed }

    /// <summary>A closed helm covering the whole head, with an eye slit and breaths; its top flat, domed or pointed.</summary>
    static void PaintBucket(PixelCanvas c, Ramp metal, Crown crown = Crown.Flat)
    {
        var m = crown switch
        {
            Crown.Round => c.Mask().Polygon(2.5f, 6, 4.5f, 2.5f, 7, 1.5f, 10, 1.5f, 12.5f, 3, 13.5f, 6, 13.5f, 12, 11, 14, 4, 14, 2.5f, 11),
            Crown.Pointed => c.Mask().Polygon(2.5f, 6, 6, 2, 8.5f, 0, 11, 2, 13.5f, 6, 13.5f, 12, 11, 14, 4, 14, 2.5f, 11),
            _ => c.Mask().Polygon(3, 3, 13, 3, 13.5f, 12, 11, 14, 4, 14, 2.5f, 11),
        };
        c.Paint(m, metal, Shading.Round);
        c.HLine(9, 13, 7, Palette.Ink);
        c[12, 10] = metal.Dark;
        c[12, 12] = metal.Dark;
    }

    static void PaintPlume(PixelCanvas c, Ramp cloth, int height)
    {
        var plume = c.Mask().Polygon(6, 3, 8, 3 - height * 0.5f, 5, -height * 0.5f + 1, 1, 1, 0, 5, 3, 4);
        c.Paint(plume, cloth, Shading.Bevel);
    }

    static void Horn(PixelCanvas c, float x, float y, float tipX, float tipY, Ramp r)
    {
        var m = c.Mask().Line(x, y, (x + tipX) / 2, y - 2, 2).Line((x + tipX) / 2, y - 2, tipX, tipY, 1.4f);
        c.Paint(m, r, Shading.Bevel);
    }

    static void Wing(PixelCanvas c, float x, float y, Ramp r)
    {
        var m = c.Mask().Polygon(x, y, x - 4, y - 5, x - 2, y - 5, x + 1, y - 2, x + 1, y - 6, x + 2, y - 3);
        c.Paint(m, r, Shading.Bevel);
        c.Line((int)x - 3, (int)y - 4, (int)x, (int)y - 1, r.Dark);
    }
}
