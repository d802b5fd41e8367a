/*
 * Checks the drawing code at two levels: the painters that fill an ArtBook with keyed drafts, and
 * the PixelCanvas, PixelMask, Palette and ArtRandom operations they can draw with. The painter
 * test runs one shared list of painters into two books and compares the drafts index by index, so
 * it rests on both books being filled in the same order. The statue test reads finished sprites
 * from ArtCatalogue instead, and the remaining tests build tiny canvases or masks whose expected
 * pixels can be worked out by hand.
 */
using System.Runtime.InteropServices;
using Tarnvale.Content.Art;

namespace Tarnvale.Tests.Art;

public class PaintingTests
{
    /// <summary>
    /// The painters share one book per run, and Add throws on a key already there, so two painters
    /// claiming the same key fail the test before any pixel is compared.
    /// </summary>
    static readonly Action<ArtBook>[] painters =
    [
        EquipmentPainter.Paint, PetPainter.Paint, ShadowPainter.Paint, PickupPainter.Paint, NumberPainter.Paint,
        EffectPainter.Paint, SkillEffectPainter.Paint, IconPainter.Paint, UiPainter.Paint, BarPainter.Paint, UiTitlePainter.Paint, EggPainter.Paint,
    ];

    [Fact]
    public void Painting_twice_gives_the_same_pixels_pivots_and_keys()
    {
        var first = new ArtBook();
        var second = new ArtBook();
        // The two books are filled in alternation, so a painter that carries state from one call
        // to the next shows up as a difference between them.
        foreach (var p in painters) { p(first); p(second); }
        // Comparing the counts first keeps the index loop within both lists and catches drafts
        // that only one run produced.
        Assert.Equal(first.Drafts.Count, second.Drafts.Count);
        for (int i = 0; i < first.Drafts.Count; i++)
        {
            var a = first.Drafts[i];
            var b = second.Drafts[i];
            Assert.Equal(a.Key, b.Key);
            Assert.Equal(a.Pivot, b.Pivot);
            Assert.True(a.Canvas.Pixels.AsSpan().SequenceEqual(b.Canvas.Pixels), a.Key);
        }
    }

    [Fact]
    public void The_painters_random_source_repeats_from_a_key_and_differs_between_keys()
    {
        var a = new ArtRandom("Pets/3");
        var b = new ArtRandom("Pets/3");
        var c = new ArtRandom("Pets/4");
        // ToArray is needed because the query is lazy: seqA is compared twice, and without it the
        // second comparison would draw eight further numbers from a.
        var seqA = Enumerable.Range(0, 8).Select(_ => a.NextUInt()).ToArray();
        Assert.Equal(seqA, Enumerable.Range(0, 8).Select(_ => b.NextUInt()));
        Assert.NotEqual(seqA, Enumerable.Range(0, 8).Select(_ => c.NextUInt()));
        // FNV-1a of "a": the hash must not depend on the process (string.GetHashCode does).
        Assert.Equal(0xE40C292Cu, ArtRandom.StableHash("a"));
    }

    [Fact]
    public void Ranges_stay_inside_their_bounds()
    {
        var r = new ArtRandom(7);
        for (int i = 0; i < 1000; i++)
        {
            // The integer range excludes its upper bound, so Range(3, 9) gives 3 to 8, while the
            // float check accepts both ends.
            Assert.InRange(r.Range(3, 9), 3, 8);
            Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
        }
        // An empty integer range gives its lower bound instead of throwing.
        Assert.Equal(5, r.Range(5, 5));
    }

    [Fact]
    public void A_key_painted_twice_is_refused()
    {
        var book = new ArtBook();
        book.Add("X/a", new PixelCanvas(2, 2), SpriteDraft.Center);
        Assert.Throws<InvalidOperationException>(() => book.Add("X/a", new PixelCanvas(2, 2), SpriteDraft.Center));
    }

    [Fact]
    public void The_stone_statue_keeps_the_silhouette_and_turns_every_colour_grey()
    {
        Assert.True(ArtCatalogue.TryGetSprite("Equipment/Armor/11", out var piece));
        Assert.True(ArtCatalogue.TryGetSprite("Statue/Armor/11", out var stone));
        var a = ArtCatalogueTests.PixelsOf(piece);
        var b = ArtCatalogueTests.PixelsOf(stone);
        Assert.Equal(piece.Pivot, stone.Pivot);
        // The arrays hold four bytes per pixel with alpha last. Equal alpha at each pixel is what
        // keeps the silhouette, soft edges included.
        for (int i = 0; i < a.Length; i += 4)
        {
            Assert.Equal(a[i + 3], b[i + 3]);
            // Grey means that the largest and smallest channel lie at most 30 apart: (120, 125,
            // 140) spreads 20 and passes, (200, 100, 50) spreads 150 and fails. Fully transparent
            // pixels are skipped, as their colour is not seen.
            if (b[i + 3] != 0) Assert.True(Math.Max(b[i], Math.Max(b[i + 1], b[i + 2])) - Math.Min(b[i], Math.Min(b[i + 1], b[i + 2])) <= 30, "stone is grey");
        }
    }

    [Fact]
    public void Shaded_shapes_are_lit_from_the_top_left()
    {
        var c = new PixelCanvas(12, 12);
        var ramp = Palette.Steel;
        // The rectangle is given as x, y, width, height, so it covers 2 to 9 both ways. The probes
        // below hit its top left corner, top edge, right edge, interior and the empty pixel just
        // outside.
        c.Paint(c.Mask().Rect(2, 2, 8, 8), ramp, Shading.Bevel);
        Assert.Equal(ramp.Highlight, c[2, 2]);
        Assert.Equal(ramp.Light, c[5, 2]);
        Assert.Equal(ramp.Dark, c[9, 5]);
        Assert.Equal(ramp.Mid, c[5, 5]);
        Assert.Equal(Rgba.Clear, c[1, 1]);
    }

    [Fact]
    public void The_outline_rings_the_sprite_in_a_dark_shade_of_what_it_touches()
    {
        var c = new PixelCanvas(5, 5);
        c[2, 2] = Rgba.Of(200, 100, 50);
        c.Outline();
        // Only the four edge neighbours are outlined. The diagonal (1, 1) and the pixel two steps
        // away at (0, 2) must stay clear, so the ring is one pixel thick with open corners.
        foreach (var (x, y) in new[] { (1, 2), (3, 2), (2, 1), (2, 3) })
        {
            Assert.Equal(PixelCanvas.OutlineOf(Rgba.Of(200, 100, 50)), c[x, y]);
            Assert.True(c[x, y].Luma < 60);
        }
        Assert.Equal(Rgba.Clear, c[1, 1]);
        Assert.Equal(Rgba.Clear, c[0, 2]);
    }

    [Fact]
    public void Polygons_cover_the_pixels_their_vertices_name_and_ellipses_are_symmetric()
    {
        var m = new PixelMask(10, 10).Polygon(2, 2, 5, 2, 5, 4, 2, 4);
        Assert.Equal((2, 2, 4, 2), m.Bounds());
        // This stroke is only 0.6 pixels wide in each row, so a fill that tested pixel centres
        // alone could skip rows and break the line.
        var thin = new PixelMask(10, 10).Polygon(1, 1, 8, 7, 8.6f, 7, 1.6f, 1);
        for (int y = 1; y < 7; y++) Assert.True(Enumerable.Range(0, 10).Any(x => thin[x, y]), $"a thin slanted stroke keeps row {y}");
        var e = new PixelMask(11, 11).Ellipse(5, 5, 4, 4);
        for (int y = 0; y < 11; y++)
            for (int x = 0; x < 11; x++)
                Assert.Equal(e[x, y], e[10 - x, y]);
        Assert.True(e[5, 1] && e[1, 5] && !e[0, 0]);
    }

    [Fact]
    public void Mirroring_and_recolouring_keep_alpha_and_shape()
    {
        var c = new PixelCanvas(4, 1);
        c[0, 0] = Rgba.Of(10, 20, 30, 128);
        c.FlipHorizontal();
        Assert.Equal(Rgba.Of(10, 20, 30, 128), c[3, 0]);
        // The function returns opaque white, yet the pixel keeps its alpha of 128 and the clear
        // pixels stay clear: only the colour is taken from the result.
        c.Recolor(_ => Rgba.White);
        Assert.Equal(Rgba.White.WithAlpha(128), c[3, 0]);
        Assert.Equal(Rgba.Clear, c[0, 0]);
        // The left half is copied over the right, so the clear pixel 0 wipes out the painted pixel
        // 3.
        c.MirrorLeftToRight();
        Assert.Equal(Rgba.Clear, c[3, 0]);
    }

    [Fact]
    public void A_palette_swap_changes_only_the_named_colours()
    {
        var c = new PixelCanvas(3, 1);
        c[0, 0] = Palette.Enamel.Mid;
        c[1, 0] = Palette.Enamel.Dark;
        c.Swap(new Dictionary<Rgba, Rgba> { [Palette.Enamel.Mid] = Palette.Gold.Mid });
        Assert.Equal(Palette.Gold.Mid, c[0, 0]);
        Assert.Equal(Palette.Enamel.Dark, c[1, 0]);
        Assert.Equal(Rgba.Clear, c[2, 0]);
    }

    [Fact]
    public void Flood_fill_stops_at_other_colours()
    {
        var c = new PixelCanvas(5, 5);
        // This draws only the one-pixel border in Ink. The fill from the middle therefore covers
        // the 3 by 3 inside and stops at the frame.
        c.Rect(0, 0, 5, 5, Palette.Ink);
        c.FloodFill(2, 2, Rgba.White);
        Assert.Equal(Rgba.White, c[1, 1]);
        Assert.Equal(Rgba.White, c[3, 3]);
        Assert.Equal(Palette.Ink, c[0, 2]);
        // A seed outside the canvas must neither throw nor paint.
        c.FloodFill(-1, 0, Rgba.White);
        Assert.Equal(Palette.Ink, c[0, 0]);
    }

    [Fact]
    public void Blending_puts_light_over_what_is_there()
    {
        var c = new PixelCanvas(1, 1);
        c[0, 0] = Rgba.Of(0, 0, 0);
        // White at alpha 128 over black gives 255 * 128 / 255 = 128; the range of 126 to 130
        // leaves room for rounding.
        c.Blend(0, 0, Rgba.Of(255, 255, 255, 128));
        Assert.InRange((int)c[0, 0].R, 126, 130);
        Assert.Equal(255, c[0, 0].A);
    }

    [Fact]
    public void Canvas_bytes_are_rgba_in_row_order()
    {
        var c = new PixelCanvas(2, 1);
        c[1, 0] = Rgba.Of(1, 2, 3, 4);
        // AsBytes reinterprets the memory without converting it, so this pins the field order of
        // Rgba as well as the pixel order.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 1, 2, 3, 4 }, MemoryMarshal.AsBytes<Rgba>(c.Pixels).ToArray());
    }
}
