/*
 * Checks how a bitmap font picks a face and whole-number scale for a requested size, measures
 * text, and draws it as quads. Pick's choice underlies the rest: measured widths and drawn
 * positions are font pixels multiplied by the chosen scale. The drawing tests send a TextRun to a
 * RecordingSink and read positions, tints and source regions from its quads, whose order is the
 * drawing order.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

public class BitmapFontTests
{
    [Theory]
    [InlineData(10f, "small", 1)]
    [InlineData(7f, "small", 1)]
    [InlineData(1f, "small", 1)]
    [InlineData(14f, "large", 1)]
    [InlineData(20f, "small", 2)]
    [InlineData(22f, "small", 2)]
    // 20 and 28 are both 4 away: the later face wins.
    [InlineData(24f, "large", 2)]
    [InlineData(30f, "small", 3)]
    // The small face stops at 3×, so 40 is the large face at 3× (42), not the small at 4×.
    [InlineData(40f, "large", 3)]
    [InlineData(200f, "large", 14)]
    [InlineData(1000f, "large", 16)]
    public void A_size_is_drawn_by_the_face_and_whole_scale_nearest_to_it(float pixelSize, string face, int scale)
    {
        // The small face gives heights of 10, 20 and 30, the large one multiples of 14. For 30 the
        // small face at 3× is exact and beats 28; for 200 the large face at 14× gives 196. Sizes
        // below a face's height stay at 1×, and the largest request stops at 16×.
        var (chosen, chosenScale) = FontFixture.Font().Pick(pixelSize);
        Assert.Equal((face, scale), (chosen.Name, chosenScale));
    }

    /// <summary>
    /// Empty text has no last gap to take off, so its width is 0 and not negative, while its height
    /// is still a full line.
    /// </summary>
    [Theory]
    [InlineData("ab", 20f, 18f, 20f)] // (4 + 6 - 1) × 2
    [InlineData("a b", 30f, 36f, 30f)] // (4 + 3 + 6 - 1) × 3
    [InlineData("a~", 14f, 8f, 14f)] // the unknown '~' measures as '?': 4 + 5 - 1
    [InlineData("", 20f, 0f, 20f)]
    public void Text_measures_its_advances_less_the_last_gap_by_a_line_at_the_chosen_scale(string text, float size, float width, float height) =>
        Assert.Equal(new Vector2(width, height), FontFixture.Font().Measure(text, size));

    [Fact]
    public void Glyphs_land_on_whole_pixels_along_the_pen_and_span_exactly_the_measured_width()
    {
        var font = FontFixture.Font();
        var sink = new RecordingSink();
        var run = new TextRun { Text = "ab?", TopLeft = new Vector2(100.4f, 200.6f), FontSize = 20f, Color = Color.White, Font = font };
        font.Draw(sink, run);

        Assert.Equal(3, sink.Quads.Count);
        // The top left goes to (100, 201); each region reaches one font pixel (2 screen pixels) beyond its cell.
        var first = sink.Quads[0];
        // The region starts one font pixel left of and above the rounded pen position: 100 - 2 and
        // 201 + 2, with y pointing up. It is 5 by 12 font pixels, and the next glyph starts 4 font
        // pixels, the advance of 'a', further right.
        Assert.Equal(new Vector2(98, 203), first.TopLeft);
        Assert.Equal(new Vector2(98 + 5 * 2, 203 - 12 * 2), first.BottomRight);
        Assert.Equal(new Vector2(98 + 4 * 2, 203), sink.Quads[1].TopLeft);
        Assert.All(sink.Quads, q => Assert.Equal(q.TopLeft.X, MathF.Round(q.TopLeft.X)));
        // Taking the 2-pixel border off both ends leaves the ink, from 100 to 128. That is 28, the
        // same as (4 + 6 + 5 - 1) × 2 from Measure.
        float inkLeft = sink.Quads[0].TopLeft.X + 2, inkRight = sink.Quads[2].TopRight.X - 2;
        Assert.Equal(font.Measure("ab?", 20f).X, inkRight - inkLeft);
    }

    [Fact]
    public void The_shadow_draws_first_one_font_pixel_down_right_then_the_outline_ring_then_the_letters()
    {
        var font = FontFixture.Font();
        var sink = new RecordingSink();
        var shadow = Color.Black.WithAlpha(0.5f);
        var outline = Color.FromBytes(20, 16, 30);
        font.Draw(sink, new TextRun { Text = "a b", TopLeft = new Vector2(10, 50), FontSize = 30f, Color = Color.White, Shadow = shadow, Outline = outline, Font = font });

        // Two letters a layer (the space draws nothing), three layers.
        Assert.Equal(6, sink.Quads.Count);
        // With two quads a layer, indexes 0, 2 and 4 are the letter 'a' in the shadow, the outline
        // and the face.
        var (s, o, f) = (sink.Quads[0], sink.Quads[2], sink.Quads[4]);
        Assert.Equal((shadow, outline, Color.White), (s.Tint, o.Tint, f.Tint));
        // Size 30 is drawn at 3×, so one font pixel is 3 screen pixels. The shadow reuses the
        // letter's own region, whereas the outline has a different region of equal width at the
        // same place.
        Assert.Equal(f.TopLeft + new Vector2(3, -3), s.TopLeft);
        Assert.Equal(f.Source, s.Source);
        Assert.Equal(f.TopLeft, o.TopLeft);
        Assert.NotEqual(f.Source, o.Source);
        Assert.Equal(f.Source.Width, o.Source.Width);

        sink.Quads.Clear();
        // Without a shadow or outline colour those layers emit no quads, leaving just the two
        // letters.
        font.Draw(sink, new TextRun { Text = "a b", TopLeft = new Vector2(10, 50), FontSize = 30f, Color = Color.White, Font = font });
        Assert.Equal(2, sink.Quads.Count);
    }
}
