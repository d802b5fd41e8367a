/*
 * Packs pictures of random pixels into atlas pages and checks what comes back against the drafts
 * that went in. The tests rely on the packer returning sprites in draft order, since sprite i is
 * compared with draft i. Regions are measured in stored pixels, while PixelSize and PixelOffset
 * work in enlarged ones, so both scales appear side by side. The other cases cover separate pages
 * for kept pixels, the gutter between neighbours and the page size limit.
 */
using Tarnvale.Content.Art;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Tests.Art;

public class AtlasPackerTests
{
    /// <summary>
    /// Each caller passes a different seed per picture, so swapped or shifted pictures show up in a
    /// pixel comparison. Alpha starts at 1, which keeps fully clear pixels out of the noise.
    /// </summary>
    static SpriteDraft Noise(string key, int w, int h, int scale, uint seed)
    {
        var c = new PixelCanvas(w, h);
        var r = new ArtRandom(seed);
        for (int i = 0; i < c.Pixels.Length; i++) c.Pixels[i] = Rgba.Of(r.Range(0, 256), r.Range(0, 256), r.Range(0, 256), r.Range(1, 256));
        return new SpriteDraft(key, c, SpriteDraft.Center, scale);
    }

    /// <summary>
    /// The offset points at the red byte, with green, blue and alpha in the three bytes after it.
    /// </summary>
    static Rgba At(Sprite s, int x, int y)
    {
        int i = s.PixelOffset(x, y);
        var p = s.Texture.Pixels;
        return new Rgba(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void Packing_keeps_every_pixel_shown_enlarged_into_square_blocks_and_stores_each_once(int scale)
    {
        var drafts = new List<SpriteDraft>();
        // Widths run from 3 to 15 and heights from 2 to 18, out of step with each other: picture 5
        // is 8 wide and 3 high.
        for (int i = 0; i < 40; i++) drafts.Add(Noise($"K/{i}", 3 + i % 13, 2 + i * 7 % 17, scale, (uint)i + 1));
        var sprites = AtlasPacker.Pack(drafts, "T/");
        for (int i = 0; i < drafts.Count; i++)
        {
            var d = drafts[i];
            var s = sprites[i];
            Assert.Equal(d.Key, s.Name);
            // The expected rectangle borrows its position from the result, so only the size is
            // tested: that of the canvas before enlarging.
            Assert.Equal(new PixelRect(s.Region.X, s.Region.Y, d.Canvas.Width, d.Canvas.Height), s.Region);
            Assert.Equal(new System.Numerics.Vector2(d.Canvas.Width * scale, d.Canvas.Height * scale), s.PixelSize);
            Assert.Equal(d.Pivot, s.Pivot);
            Assert.Equal(16f * scale, s.PixelsPerUnit);
            // Integer division maps a block back to its one stored pixel: at scale 3, columns 0, 1
            // and 2 all read canvas column 0.
            for (int y = 0; y < s.PixelSize.Y; y++)
                for (int x = 0; x < s.PixelSize.X; x++)
                    Assert.Equal(d.Canvas[x / scale, y / scale], At(s, x, y));
        }
    }

    [Fact]
    public void Pictures_that_keep_their_pixels_go_on_pages_of_their_own_which_alone_are_kept()
    {
        var drafts = new List<SpriteDraft>();
        for (int i = 0; i < 12; i++)
        {
            var d = Noise($"K/{i}", 5, 5, 4, (uint)i + 1);
            // Pictures 0, 3, 6 and 9 are kept, mixed in among the others so that the packer has to
            // separate them.
            drafts.Add(i % 3 == 0 ? new SpriteDraft(d.Key, d.Canvas, d.Pivot, d.Scale) { KeepPixels = true } : d);
        }
        var sprites = AtlasPacker.Pack(drafts, "T/");
        for (int i = 0; i < drafts.Count; i++)
        {
            Assert.Equal(drafts[i].Key, sprites[i].Name);
            Assert.Equal(drafts[i].KeepPixels, sprites[i].Texture.KeepPixels);
            Assert.Equal(drafts[i].KeepPixels, sprites[i].Texture.Name.StartsWith("T/" + AtlasPacker.KeptPages, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Regions_never_overlap_and_keep_a_gutter()
    {
        var drafts = Enumerable.Range(0, 400).Select(i => Noise($"K/{i}", 40 + i % 160, 40 + i * 3 % 160, 4, (uint)i + 1)).ToList();
        var sprites = AtlasPacker.Pack(drafts, "T/");
        Assert.True(sprites.Select(s => s.Texture).Distinct().Count() > 1, "the test should spill onto a second page");
        var byPage = sprites.GroupBy(s => s.Texture);
        foreach (var page in byPage)
        {
            var list = page.ToList();
            for (int a = 0; a < list.Count; a++)
                for (int b = a + 1; b < list.Count; b++)
                {
                    var p = list[a].Region;
                    var q = list[b].Region;
                    // Two regions need a gap along one axis only. With a region at X 0 and 40
                    // wide, the next one beside it may start at 40 plus the gutter at the
                    // earliest.
                    bool apart = p.X + p.Width + AtlasPacker.Gutter <= q.X || q.X + q.Width + AtlasPacker.Gutter <= p.X
                        || p.Y + p.Height + AtlasPacker.Gutter <= q.Y || q.Y + q.Height + AtlasPacker.Gutter <= p.Y;
                    Assert.True(apart, $"{list[a].Name} touches {list[b].Name}");
                }
        }
    }

    [Fact]
    public void A_picture_larger_than_a_page_is_refused()
    {
        // One pixel too wide is enough, though the height would fit easily.
        var big = new SpriteDraft("Huge", new PixelCanvas(AtlasPacker.PageSize + 1, 10), SpriteDraft.Center, 1);
        Assert.Throws<InvalidOperationException>(() => AtlasPacker.Pack([big], "T/"));
    }
}
