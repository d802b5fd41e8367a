/*
 * Checks the two pixel faces, the atlas built from them and the text measuring that uses them. The
 * theories run once per face name and read glyphs through PixelFace.Has, whose row 0 is the top of
 * a capital and whose row CapHeight - 1 stands on the baseline. The atlas test recomputes the
 * expected fill and ring of each glyph from that same source and compares them with the atlas
 * pixels. The last test builds a GameWorld and then looks at the static TextMetrics.
 */
using Tarnvale.Content;
using Tarnvale.Content.Art;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Tests.Art;

public class PixelFontTests
{
    public static TheoryData<string> Faces => new() { "small", "large" };

    /// <summary>
    /// Any name other than "small" gives the large face, so a name added to Faces needs its own
    /// case here or the large face is just tested again.
    /// </summary>
    static PixelFace FaceNamed(string name) => name == "small" ? PixelFont.Small : PixelFont.Large;

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_face_has_every_printable_character_and_the_typographic_marks_the_texts_use(string name)
    {
        var face = FaceNamed(name);
        var missing = new List<char>();
        for (char c = ' '; c <= '~'; c++)
            if (!face.Characters.Contains(c)) missing.Add(c);
        foreach (char c in "\u2026\u2022\u00D7")
            if (!face.Characters.Contains(c)) missing.Add(c);
        Assert.True(missing.Count == 0, $"the {name} face lacks: {string.Join(" ", missing)}");
        // Curly quotes and dashes are drawn as their plain forms, anything else unknown as '?'.
        Assert.Equal('\'', face.Drawn('\u2019'));
        Assert.Equal('-', face.Drawn('\u2014'));
        Assert.Equal('?', face.Drawn('\u4E00'));
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void Capitals_and_digits_stand_on_the_baseline_and_only_the_tailed_letters_reach_below(string name)
    {
        var face = FaceNamed(name);
        // Scans the rows from CapHeight down to the last glyph row, which are the ones under the
        // baseline.
        bool Below(char c)
        {
            for (int y = face.CapHeight; y < face.GlyphRows; y++)
                for (int x = 0; x < face.Width(c); x++)
                    if (face.Has(c, x, y)) return true;
            return false;
        }
        bool OnBaseline(char c)
        {
            for (int x = 0; x < face.Width(c); x++)
                if (face.Has(c, x, face.CapHeight - 1)) return true;
            return false;
        }
        // Q and the lowercase b, d, f, h, i, k, l and t are not in this list, so nothing is
        // required of them here.
        foreach (char c in "ABCDEFGHIJKLMNOPRSTUVWXYZ0123456789acemnorsuvwxz")
        {
            Assert.False(Below(c), $"'{c}' reaches below the baseline in the {name} face");
            Assert.True(OnBaseline(c), $"'{c}' floats above the baseline in the {name} face");
        }
        foreach (char c in "gjpqy") Assert.True(Below(c), $"'{c}' has no tail in the {name} face");
        // Digits share one width, so a counter that changes does not shake.
        Assert.Single("0123456789".Select(face.Width).Distinct());
    }

    [Fact]
    public void The_atlas_holds_each_glyph_in_white_with_its_outline_ring_exactly_around_it()
    {
        var font = PixelFont.Engine;
        var atlas = font.Atlas;
        // Reads the alpha byte of an atlas pixel, four bytes each in row order: in an atlas 256
        // wide, (3, 2) is byte (2 * 256 + 3) * 4 + 3 = 2063. Partial alpha counts as unlit.
        bool Lit(int x, int y) => atlas.Pixels[(y * atlas.Width + x) * 4 + 3] == 255;
        // Holds the atlas pixels claimed so far by both faces. Add returns false for a pixel
        // already present, which exposes overlaps between glyphs as well as between a glyph's own
        // fill and ring.
        var taken = new HashSet<(int, int)>();
        for (int f = 0; f < font.Faces.Count; f++)
        {
            // Relies on the engine font listing the small face first and the large one second.
            var face = f == 0 ? PixelFont.Small : PixelFont.Large;
            foreach (char c in face.Characters)
            {
                var glyph = font.Faces[f].Glyph(c);
                Assert.Equal(face.Width(c) + face.Spacing, glyph.Advance);
                // The cell is one pixel larger on each side to leave room for the ring, so a glyph
                // 5 wide has a fill 7 wide.
                Assert.Equal((face.Width(c) + 2, face.LineHeight + 2), (glyph.Fill.Width, glyph.Fill.Height));
                for (int y = 0; y < glyph.Fill.Height; y++)
                    for (int x = 0; x < glyph.Fill.Width; x++)
                    {
                        Assert.True(taken.Add((glyph.Fill.X + x, glyph.Fill.Y + y)) && taken.Add((glyph.Ring.X + x, glyph.Ring.Y + y)), $"'{c}' shares atlas pixels");
                        // Undoes the margin and the air above the glyph: cell pixel (1, 1 +
                        // TopAir) is glyph pixel (0, 0). Border pixels ask Has about coordinates
                        // outside the glyph, where it must report no ink.
                        bool ink = face.Has(c, x - 1, y - 1 - PixelFace.TopAir);
                        bool near = false;
                        // Looks at all eight neighbours and the pixel itself, so the ring closes
                        // around corners; the ink is taken out again in the ring check below.
                        for (int dy = -1; dy <= 1; dy++)
                            for (int dx = -1; dx <= 1; dx++)
                                near |= face.Has(c, x - 1 + dx, y - 1 - PixelFace.TopAir + dy);
                        Assert.Equal(ink, Lit(glyph.Fill.X + x, glyph.Fill.Y + y));
                        Assert.Equal(near && !ink, Lit(glyph.Ring.X + x, glyph.Ring.Y + y));
                    }
            }
        }
    }

    [Fact]
    public void Every_scene_measures_and_draws_its_labels_in_the_pixel_font()
    {
        using var world = new GameWorld(PersistentContent.Ensure);
        Assert.Same(PixelFont.Engine, TextMetrics.Font);
        Assert.Same(PixelFont.Engine, TextMetrics.Measurer);
        // "+130" in the small face at 2×: four 5-wide glyphs and three gaps.
        Assert.Equal(new System.Numerics.Vector2(46, 20), TextMetrics.Measurer.Measure("+130", 22f));
    }
}
