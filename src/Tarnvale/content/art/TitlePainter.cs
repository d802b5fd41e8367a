using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// The start title that hangs over the village on the first visit and after the ending, made of pieces
/// that fall one by one when the rider comes near: each letter of the game's name on its own
/// ("Village/Title/{i}", list "Village/TitleLetters", in reading order) and the ribbon under them
/// ("Village/Title/ribbon"), which carries the title's body. <see cref="LetterOffset"/> places the
/// letters over the ribbon.
/// </summary>
public static class TitlePainter
{
    public const string Name = "TARNVALE", Subtitle = "THE EIGHT PORTALS";
    public const string LettersList = VillagePainter.Prefix + "TitleLetters", RibbonKey = VillagePainter.Prefix + "Title/ribbon";
    const int GlyphScale = 3, Margin = 3;
    /// <summary>Grid pixels from one letter's centre to the next: the glyph, its two rims and a gap.</summary>
    const int LetterStep = PixelFont.GlyphWidth * GlyphScale + 7;
    static readonly Ramp letterGold = Ramp.Of(0xa8641a, 0xe09a2a, 0xffd050, 0xfff6c0);
    static readonly Rgba letterRim = Rgba.Hex(0x4a2410);

    static int LetterWidth => PixelFont.GlyphWidth * GlyphScale + Margin * 2;
    static int LetterHeight => PixelFont.GlyphHeight * GlyphScale + Margin * 2 + 1;

    public static void Paint(ArtBook book)
    {
        var keys = new string[Name.Length];
        for (int i = 0; i < Name.Length; i++)
        {
            keys[i] = $"{VillagePainter.Prefix}Title/{i}";
            book.Add(keys[i], Letter(Name[i], i), SpriteDraft.Center);
        }
        book.AddList(LettersList, keys);
        book.Add(RibbonKey, Ribbon(), SpriteDraft.Center);
    }

    /// <summary>Where letter <paramref name="index"/>'s centre sits from the ribbon's centre, in world units (the letters stand on the ribbon).</summary>
    public static Vector2 LetterOffset(int index)
    {
        float x = (index - (Name.Length - 1) / 2f) * LetterStep;
        // The letters stand on the ribbon's top hem; every other one a pixel higher, hand-set rather than typed.
        float y = 20 + (index % 2 == 0 ? 0 : 1);
        return new Vector2(x, y) / SpriteDraft.GridPixelsPerUnit;
    }

    /// <summary>
    /// One big letter: the font's glyph three times enlarged with its outer corners rounded off,
    /// shaded like polished gold from the top, with a dark rim and a shadow below to the right.
    /// </summary>
    static PixelCanvas Letter(char ch, int index)
    {
        var c = new PixelCanvas(LetterWidth, LetterHeight);
        var m = c.Mask();
        for (int gy = 0; gy < PixelFont.GlyphHeight; gy++)
            for (int gx = 0; gx < PixelFont.GlyphWidth; gx++)
            {
                if (!PixelFont.Has(ch, gx, gy)) continue;
                int x0 = Margin + gx * GlyphScale, y0 = Margin + gy * GlyphScale;
                m.Rect(x0, y0, GlyphScale, GlyphScale);
                // Round off outer corners only; a corner that a diagonal stroke runs through stays, so N and V keep joined.
                bool up = Has(ch, gx, gy - 1), down = Has(ch, gx, gy + 1), left = Has(ch, gx - 1, gy), right = Has(ch, gx + 1, gy);
                if (!up && !left && !Has(ch, gx - 1, gy - 1)) m.Remove(x0, y0);
                if (!up && !right && !Has(ch, gx + 1, gy - 1)) m.Remove(x0 + GlyphScale - 1, y0);
                if (!down && !left && !Has(ch, gx - 1, gy + 1)) m.Remove(x0, y0 + GlyphScale - 1);
                if (!down && !right && !Has(ch, gx + 1, gy + 1)) m.Remove(x0 + GlyphScale - 1, y0 + GlyphScale - 1);
            }
        var (_, top, _, height) = m.Bounds();
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                if (!m[x, y]) continue;
                float t = (y - top) / (float)Math.Max(1, height - 1);
                bool lit = !m[x, y - 1] || !m[x - 1, y];
                bool shade = !m[x, y + 1] || !m[x + 1, y];
                c[x, y] = lit ? letterGold.Highlight : shade ? letterGold.Dark : t < 0.4f ? letterGold.Light : t < 0.75f ? letterGold.Mid : letterGold.Dark;
                if (!m[x + 1, y + 1]) c[x + 1, y + 1] = letterRim;
            }
        // A glint on the first stroke of every third letter, as if light ran along the row.
        if (index % 3 == 0)
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                    if (m[x, y] && !m[x, y - 1]) { c[x, y] = Rgba.White; y = c.Height; break; }
        c.Outline(letterRim);
        c.Outline(Palette.Ink.WithAlpha(200));
        return c;
    }

    static bool Has(char ch, int gx, int gy) => gx >= 0 && gy >= 0 && gx < PixelFont.GlyphWidth && gy < PixelFont.GlyphHeight && PixelFont.Has(ch, gx, gy);

    /// <summary>A red ribbon with gold hems and folded tails, the subtitle stitched on it in cream.</summary>
    static PixelCanvas Ribbon()
    {
        int textW = PixelFont.MeasureWidth(Subtitle);
        int letters = Name.Length * LetterStep;
        int w = Math.Max(textW + 40, letters + 8), h = 22;
        var c = new PixelCanvas(w, h);
        var back = Ramp.From(Palette.ClothRed.Dark);
        c.Paint(c.Mask().Polygon(0, 6, 16, 6, 16, 21, 0, 21, 5, 13.5f), back, Shading.Bevel);
        c.Paint(c.Mask().Polygon(w - 17, 6, w - 1, 6, w - 6, 13.5f, w - 1, 21, w - 17, 21), back, Shading.Bevel);
        // The fold where each tail passes behind the band.
        c.FillPolygon(Palette.ClothRed.Outline, 10, 17, 14, 17, 14, 21);
        c.FillPolygon(Palette.ClothRed.Outline, w - 15, 17, w - 11, 17, w - 15, 21);
        c.Paint(c.Mask().Rect(10, 2, w - 20, 15), Palette.ClothRed, Shading.Bevel);
        c.HLine(10, w - 11, 3, Palette.Gold.Light);
        c.HLine(10, w - 11, 15, Palette.Gold.Mid);
        for (int x = 12; x < w - 12; x += 4) { c[x, 5] = Palette.ClothRed.Light; c[x + 2, 13] = Palette.ClothRed.Dark; }
        PixelFont.Draw(c, Subtitle, (w - textW) / 2 + 1, 7, Palette.ClothRed.Outline);
        PixelFont.Draw(c, Subtitle, (w - textW) / 2, 6, Palette.Bone.Highlight);
        c.Outline(Palette.Ink);
        return c;
    }
}
