using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

/// <summary>A small font for the tests of text drawing.</summary>
static class FontFixture
{
    /// <summary>
    /// Two faces over one atlas: "small" 10 pixels a line, drawn 1× to 3×; "large" 14 a line, 1× to 16×. In both,
    /// 'a' is 3 pixels wide, 'b' 5, '?' 4 and the space 2, with one pixel between glyphs.
    /// </summary>
    public static BitmapFont Font()
    {
        var atlas = new Texture("font", 128, 64);
        FontFace Face(string name, int line, int max, int row)
        {
            var glyphs = new Dictionary<char, FontGlyph>();
            int x = 0;
            foreach (var (c, w) in new[] { ('a', 3), ('b', 5), ('?', 4), (' ', 2) })
            {
                glyphs[c] = new FontGlyph(new PixelRect(x, row, w + 2, line + 2), new PixelRect(x + w + 2, row, w + 2, line + 2), w + 1);
                x += (w + 2) * 2;
            }
            return new FontFace(name, line, spacing: 1, minScale: 1, maxScale: max, glyphs, '?');
        }
        return new BitmapFont(atlas, Face("small", 10, 3, 0), Face("large", 14, 16, 20));
    }

}
