namespace Tarnvale.Content.Art;

/// <summary>
/// Painted titles: the rank names ("UI/RankTitle/normal" … "superlegendary", list "UI/RankTitles") in
/// the rank colours, the clear banner "UI/clear_banner" (gold on a red ribbon) and its twin for a lost run,
/// the defeat banner "UI/defeat_banner" (blood red on a ribbon of dark steel).
/// </summary>
public static class UiTitlePainter
{
    public const string ClearBannerKey = "UI/clear_banner", DefeatBannerKey = "UI/defeat_banner";

    static readonly string[] rankTexts = ["NORMAL", "UNIQUE", "LEGENDARY", "SUPER LEGENDARY"];

    public static void Paint(ArtBook book)
    {
        var keys = new string[4];
        for (int r = 0; r < 4; r++)
        {
            keys[r] = $"UI/RankTitle/{UiPainter.RankNames[r]}";
            Rgba rc = Palette.Rank(r);
            book.Add(keys[r], Title(rankTexts[r], new Ramp(Palette.Ink, rc.Shade(0.45f), rc.Shade(0.1f), rc, rc.Light(0.7f)), 2), SpriteDraft.Center);
        }
        book.AddList("UI/RankTitles", keys);
        book.Add(ClearBannerKey, Banner("STAGE CLEAR!", Palette.ClothRed, Palette.Gold), SpriteDraft.Center);
        book.Add(DefeatBannerKey, Banner("DEFEATED", Palette.DarkSteel, Palette.Blood), SpriteDraft.Center);
    }

    /// <summary>Text in the font at a scale, shaded like metal, with a dark rim and a drop shadow.</summary>
    static PixelCanvas Title(string text, Ramp ramp, int scale)
    {
        int w = PixelFont.MeasureWidth(text, scale) + 4, h = PixelFont.GlyphHeight * scale + 5;
        var c = new PixelCanvas(w, h);
        var m = c.Mask();
        PixelFont.Draw(m, text, 2, 2, scale);
        PaintLetters(c, m, ramp);
        return c;
    }

    static void PaintLetters(PixelCanvas c, PixelMask m, Ramp ramp)
    {
        var (_, top, _, height) = m.Bounds();
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                if (!m[x, y]) continue;
                float t = (y - top) / (float)Math.Max(1, height - 1);
                c[x, y] = !m[x, y - 1] ? ramp.Highlight : t < 0.45f ? ramp.Light : t < 0.8f ? ramp.Mid : ramp.Dark;
                // Drop shadow one pixel down and right.
                if (!m[x + 1, y + 1]) c[x + 1, y + 1] = Palette.Ink;
            }
        c.Outline(Palette.Ink);
    }

    /// <summary>A ribbon with folded tails and gold hems, the text on it in the font at twice its size, shaded like metal.</summary>
    static PixelCanvas Banner(string text, Ramp ribbon, Ramp letters)
    {
        int textW = PixelFont.MeasureWidth(text, 2);
        int w = textW + 36, h = 30;
        var c = new PixelCanvas(w, h);
        // Ribbon tails folded behind the band.
        c.Paint(c.Mask().Polygon(1, 10, 16, 10, 16, 27, 1, 27, 6, 18.5f), Ramp.From(ribbon.Dark), Shading.Bevel);
        c.Paint(c.Mask().Polygon(w - 17, 10, w - 2, 10, w - 7, 18.5f, w - 2, 27, w - 17, 27), Ramp.From(ribbon.Dark), Shading.Bevel);
        c.Paint(c.Mask().Rect(9, 5, w - 18, 19), ribbon, Shading.Bevel);
        c.HLine(9, w - 10, 6, Palette.Gold.Light);
        c.HLine(9, w - 10, 22, Palette.Gold.Mid);
        var m = c.Mask();
        PixelFont.Draw(m, text, (w - textW) / 2, 8, 2);
        PaintLetters(c, m, letters);
        c.Outline(Palette.Ink);
        return c;
    }
}
