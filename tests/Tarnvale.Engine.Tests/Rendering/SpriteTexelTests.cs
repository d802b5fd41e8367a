/*
 * Checks sprites stored smaller than they are shown, where one texel of the page covers a square
 * block of picture pixels. Sizes, pixel lookups and cuts are given in picture pixels, while Region
 * stays in page texels, so each call divides by the texel size and adds the region's corner. Cuts
 * must therefore fall on block edges.
 */
using System.Numerics;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

public class SpriteTexelTests
{
    // A 4 × 3 texel picture at (8, 2) of a 32 × 16 page, each texel shown as 4 × 4 picture pixels.
    static Sprite Enlarged() => new("s", new Texture("page", 32, 16), new PixelRect(8, 2, 4, 3), new Vector2(0.5f, 0f), 64f, texelSize: 4);

    [Fact]
    public void A_picture_stored_at_a_quarter_shows_at_its_whole_size()
    {
        var s = Enlarged();
        // 4 × 3 texels at 4 pixels each make 16 × 12, and 64 pixels a unit make that 0.25 × 0.1875
        // units.
        Assert.Equal(new Vector2(16, 12), s.PixelSize);
        Assert.Equal(new Vector2(0.25f, 0.1875f), s.WorldSize);
    }

    [Theory]
    [InlineData(0, 0, 8, 2)]
    [InlineData(3, 3, 8, 2)]
    [InlineData(4, 0, 9, 2)]
    [InlineData(15, 11, 11, 4)]
    public void A_picture_pixel_reads_the_texel_of_its_block(int x, int y, int texelX, int texelY)
    {
        // The offset is in bytes, at four a texel, along rows of the 32 texel wide page. Pixel
        // (15, 11) lies in block (3, 2), so it reads texel (11, 4) at (4 × 32 + 11) × 4 = 556.
        Assert.Equal((texelY * 32 + texelX) * 4, Enlarged().PixelOffset(x, y));
    }

    [Fact]
    public void A_cut_in_picture_pixels_keeps_the_texel_size_and_lands_on_the_texels_beneath()
    {
        // Divided by 4 the cut is (1, 1, 2, 1) in texels; the region's corner (8, 2) moves it to
        // (9, 3).
        var cut = Enlarged().Cut("middle", new PixelRect(4, 4, 8, 4), new Vector2(0.5f, 0.5f));
        Assert.Equal(new PixelRect(9, 3, 2, 1), cut.Region);
        Assert.Equal(4, cut.TexelSize);
        Assert.Equal(new Vector2(8, 4), cut.PixelSize);
        Assert.Equal(64f, cut.PixelsPerUnit);
    }

    [Fact]
    public void A_frame_cut_into_nine_keeps_its_rim_on_whole_texels_around_the_middle()
    {
        // 16 × 12 picture pixels with a rim of 4: one texel of corner and edge, two by one texels of middle.
        var nine = Enlarged().CutNine(4, new Vector2(0.5f, 0.5f));
        Assert.Equal(
            [new(8, 2, 1, 1), new(9, 2, 2, 1), new(11, 2, 1, 1),
             new(8, 3, 1, 1), new(9, 3, 2, 1), new(11, 3, 1, 1),
             new(8, 4, 1, 1), new(9, 4, 2, 1), new(11, 4, 1, 1)],
            nine.Select(p => p.Region));
        Assert.All(nine, p => Assert.Equal(4, p.TexelSize));
        // Pieces run row by row from the top left and are named by row and column, so index 5 is
        // row 1, column 2.
        Assert.Equal("s/12", nine[5].Name);
        Assert.Equal(new Vector2(8, 4), nine[4].PixelSize);
    }

    [Fact]
    public void A_cut_across_a_texel_is_refused()
    {
        // The left edge 2 falls inside a block of 4, and so does the rim of 2 below.
        Assert.Throws<ArgumentException>(() => Enlarged().Cut("bad", new PixelRect(2, 0, 8, 4), Vector2.Zero));
        Assert.Throws<ArgumentException>(() => Enlarged().CutNine(2, Vector2.Zero));
    }
}
