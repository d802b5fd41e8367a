using Tarnvale.Content.Art;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Tests.Art;

public class AtlasPackerTests
{
    static SpriteDraft Noise(string key, int w, int h, int scale, uint seed)
    {
        var c = new PixelCanvas(w, h);
        var r = new ArtRandom(seed);
        for (int i = 0; i < c.Pixels.Length; i++) c.Pixels[i] = Rgba.Of(r.Range(0, 256), r.Range(0, 256), r.Range(0, 256), r.Range(1, 256));
        return new SpriteDraft(key, c, SpriteDraft.Center, scale);
    }

    static Rgba At(Sprite s, int x, int y)
    {
        int i = ((s.Region.Y + y) * s.Texture.Width + s.Region.X + x) * 4;
        var p = s.Texture.Pixels;
        return new Rgba(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void Packing_keeps_every_pixel_enlarged_into_square_blocks(int scale)
    {
        var drafts = new List<SpriteDraft>();
        for (int i = 0; i < 40; i++) drafts.Add(Noise($"K/{i}", 3 + i % 13, 2 + i * 7 % 17, scale, (uint)i + 1));
        var sprites = AtlasPacker.Pack(drafts, "T/");
        for (int i = 0; i < drafts.Count; i++)
        {
            var d = drafts[i];
            var s = sprites[i];
            Assert.Equal(d.Key, s.Name);
            Assert.Equal(d.Canvas.Width * scale, s.Region.Width);
            Assert.Equal(d.Canvas.Height * scale, s.Region.Height);
            Assert.Equal(d.Pivot, s.Pivot);
            Assert.Equal(16f * scale, s.PixelsPerUnit);
            for (int y = 0; y < s.Region.Height; y++)
                for (int x = 0; x < s.Region.Width; x++)
                    Assert.Equal(d.Canvas[x / scale, y / scale], At(s, x, y));
        }
    }

    [Fact]
    public void Regions_never_overlap_and_keep_a_gutter()
    {
        var drafts = Enumerable.Range(0, 400).Select(i => Noise($"K/{i}", 10 + i % 40, 10 + i * 3 % 40, 4, (uint)i + 1)).ToList();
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
                    bool apart = p.X + p.Width + AtlasPacker.Gutter <= q.X || q.X + q.Width + AtlasPacker.Gutter <= p.X
                        || p.Y + p.Height + AtlasPacker.Gutter <= q.Y || q.Y + q.Height + AtlasPacker.Gutter <= p.Y;
                    Assert.True(apart, $"{list[a].Name} touches {list[b].Name}");
                }
        }
    }

    [Fact]
    public void A_picture_larger_than_a_page_is_refused()
    {
        var big = new SpriteDraft("Huge", new PixelCanvas(600, 10), SpriteDraft.Center, 4);
        Assert.Throws<InvalidOperationException>(() => AtlasPacker.Pack([big], "T/"));
    }
}
