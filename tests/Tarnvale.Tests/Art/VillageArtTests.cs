/*
 * Checks the village's pictures as the catalogue serves them: portals and their swirls, store
 * flags, speech bubble, title letters, opening lights and villagers. Most tests fetch sprites by
 * key through Get or by list through ArtCatalogue, then compare sizes, pivots or raw pixels,
 * because pictures laid over one another only line up when size and pivot agree. One test goes
 * past the catalogue and runs the painters directly into fresh books. Portals are numbered from 1
 * in keys and from 0 in lists, hence the i + 1 in the names.
 */
using Tarnvale.Content.Art;
using static Tarnvale.Tests.Art.CatalogueSprite;

namespace Tarnvale.Tests.Art;

public class VillageArtTests
{
    [Fact]
    public void Every_portal_has_a_closed_and_an_open_picture_in_row_order()
    {
        var off = ArtCatalogue.GetList("Village/PortalOff");
        var on = ArtCatalogue.GetList("Village/PortalOn");
        Assert.Equal(8, off.Count);
        Assert.Equal(8, on.Count);
        // The list position decides which portal a picture belongs to, so the order is checked by
        // name: index 0 must be portal 1.
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal($"Village/Portal/{i + 1}/off", off[i].Name);
            Assert.Equal($"Village/Portal/{i + 1}/on", on[i].Name);
            // The open picture replaces the closed one in place.
            Assert.Equal(off[i].WorldSize, on[i].WorldSize);
            Assert.NotEqual(ArtCatalogueTests.PixelsOf(off[i]), ArtCatalogueTests.PixelsOf(on[i]));
        }
    }

    /// <summary>
    /// The lookup is the whole check: a case passes when Get returns without throwing.
    /// </summary>
    [Theory]
    [InlineData("Village/Building/equipment")]
    [InlineData("Village/Building/pet")]
    [InlineData("Village/Building/box")]
    [InlineData("Village/portalHand")]
    [InlineData("Village/handBreak")]
    [InlineData("Village/openCircle")]
    [InlineData("Village/openBlack")]
    [InlineData("Village/Flag/equipment")]
    [InlineData("Village/Flag/pet")]
    [InlineData("Village/Flag/box")]
    [InlineData("Village/Bubble/body")]
    [InlineData("Village/Bubble/tail")]
    [InlineData("Village/Title/ribbon")]
    [InlineData("UI/StageLevel/button")]
    [InlineData("UI/Tutorial/finger")]
    [InlineData("UI/Tutorial/arrow")]
    [InlineData("UI/Tutorial/swipe")]
    public void The_village_pictures_exist(string key) => Get(key);

    /// <summary>
    /// Distinct is judged by sprite name here, not by pixels. The first two counts come from the
    /// painter's constants and follow them when they change; the two eights are fixed here.
    /// </summary>
    [Theory]
    [InlineData("Village/OpenLights", PortalPainter.OpenLights)]
    [InlineData("Village/CrackParticles", PortalPainter.CrackParticles)]
    [InlineData("Village/TitleLetters", 8)]
    [InlineData("Credits/Items", 8)]
    public void The_village_lists_hold_distinct_pictures(string list, int count)
    {
        var sprites = ArtCatalogue.GetList(list);
        Assert.Equal(count, sprites.Count);
        Assert.Equal(count, sprites.Select(s => s.Name).Distinct().Count());
    }

    [Fact]
    public void Each_open_portal_has_a_turning_swirl_laid_over_its_doorway_in_its_own_colour()
    {
        var on = ArtCatalogue.GetList("Village/PortalOn");
        var off = ArtCatalogue.GetList("Village/PortalOff");
        // The exact colour that marks the doorway in the closed pictures. It is compared as a
        // whole with the tuple SpritePixels returns, so a doorway painted even one shade off no
        // longer counts as doorway.
        var doorway = ((byte)24, (byte)20, (byte)30, (byte)255);
        byte[]? previousPortal = null;
        for (int i = 0; i < 8; i++)
        {
            var frames = ArtCatalogue.GetList($"Village/PortalSwirl/{i + 1}");
            Assert.Equal(PortalPainter.SwirlFrames, frames.Count);
            var closed = new SpritePixels(off[i]);
            for (int f = 0; f < frames.Count; f++)
            {
                // Equal size and pivot let a frame be drawn at the portal's own position, and let
                // the loop below use the same (x, y) in both pictures.
                Assert.Equal(on[i].WorldSize, frames[f].WorldSize);
                Assert.Equal(on[i].Pivot, frames[f].Pivot);
                // Laid over the open picture in place, a frame covers exactly the doorway (the dark of the
                // closed picture), never the stone; the row of the portal's number pips is left out.
                var frame = new SpritePixels(frames[f]);
                // Samples every second pixel in both directions, a quarter of the picture, to keep
                // the work down over all portals and frames.
                for (int y = 0; y < frame.Height; y += 2)
                {
                    // Integer division turns a picture row into a row of the art grid; at a scale
                    // of 2, rows 28 and 29 would both give 14.
                    if (y / SpriteDraft.DefaultScale == 14) continue;
                    for (int x = 0; x < frame.Width; x += 2)
                        Assert.True(frame.Opaque(x, y) == (closed[x, y] == doorway), $"portal {i + 1} frame {f} at ({x}, {y})");
                }
                // The modulo compares the last frame with the first, so the animation must also
                // move where it loops.
                var next = ArtCatalogueTests.PixelsOf(frames[(f + 1) % frames.Count]);
                Assert.False(ArtCatalogueTests.PixelsOf(frames[f]).AsSpan().SequenceEqual(next), $"portal {i + 1}: frame {f} does not turn");
            }
            var first = ArtCatalogueTests.PixelsOf(frames[0]);
            // Only neighbouring portals are compared; two portals further apart could share a
            // swirl without failing here.
            if (previousPortal != null) Assert.False(first.AsSpan().SequenceEqual(previousPortal), $"portal {i + 1} swirls like the one before");
            previousPortal = first;
        }
    }

    [Fact]
    public void The_three_store_flags_differ_and_stand_on_their_pole()
    {
        string[] keys = ["Village/Flag/equipment", "Village/Flag/pet", "Village/Flag/box"];
        var pictures = keys.Select(k => ArtCatalogueTests.PixelsOf(Get(k))).ToList();
        // Starting b after a visits each pair once: 0 with 1, 0 with 2, and 1 with 2.
        for (int a = 0; a < 3; a++)
            for (int b = a + 1; b < 3; b++) Assert.False(pictures[a].AsSpan().SequenceEqual(pictures[b]), $"{keys[a]} equals {keys[b]}");
        foreach (var key in keys)
        {
            var flag = new SpritePixels(Get(key));
            // A pivot at Y 0 is the foot of the picture. Pixel rows count from the top, so the
            // pole has to reach row Height - 1 to touch the ground, and one opaque pixel there is
            // enough.
            Assert.Equal(0f, Get(key).Pivot.Y);
            bool pole = false;
            for (int x = 0; x < flag.Width && !pole; x++) pole = flag.Opaque(x, flag.Height - 1);
            Assert.True(pole, $"{key} floats above its pivot");
        }
    }

    [Fact]
    public void The_speech_bubble_stretches_without_smearing_and_its_tail_fits_under_it()
    {
        var body = Get("Village/Bubble/body");
        var px = new SpritePixels(body);
        // The border is stated in art grid cells and has to be scaled to picture pixels before it
        // can index px.
        int border = VillagePainter.BubbleBorderGrid * SpriteDraft.DefaultScale;
        // The middle band of a nine-slice is stretched: every column of it must be the same, and so every row.
        for (int x = border; x < px.Width - border; x++)
            for (int y = 0; y < px.Height; y++)
                Assert.Equal(px[border, y], px[x, y]);
        // Column and row number border, the first ones past the edge, serve as the reference. The
        // comparison runs over the full height or width, so the edge strips that stretch along one
        // axis are covered too.
        for (int y = border; y < px.Height - border; y++)
            for (int x = 0; x < px.Width; x++)
                Assert.Equal(px[x, border], px[x, y]);
        var tail = Get("Village/Bubble/tail");
        Assert.True(tail.PixelSize.X <= px.Width - 2 * border, "the tail is wider than the bubble's stretchable middle");
        // Pivot Y 1 is the top edge, so the tail hangs down from the point where it is placed.
        Assert.Equal(1f, tail.Pivot.Y);
    }

    [Fact]
    public void The_title_letters_spell_the_name_in_a_row_over_their_ribbon()
    {
        var letters = ArtCatalogue.GetList("Village/TitleLetters");
        Assert.Equal(TitlePainter.Name.Length, letters.Count);
        float ribbonHalf = Get("Village/Title/ribbon").WorldSize.X / 2;
        for (int i = 0; i < letters.Count; i++)
        {
            var at = TitlePainter.LetterOffset(i);
            // The offset is taken from the ribbon's centre, so the letter's distance plus half its
            // own width must fit in half the ribbon.
            Assert.True(MathF.Abs(at.X) + letters[i].WorldSize.X / 2 <= ribbonHalf, $"letter {i} hangs past the ribbon");
            Assert.True(at.Y > 0, "the letters stand above the ribbon's centre");
            // Neighbours may overlap by up to a fifth: a letter 1 unit wide must sit at least 0.8
            // to the right of the one before.
            if (i > 0) Assert.True(at.X - TitlePainter.LetterOffset(i - 1).X >= letters[i].WorldSize.X * 0.8f, $"letter {i} crowds the one before");
        }
        // The row is centred: the first and last letters sit as far from the middle.
        Assert.Equal(-TitlePainter.LetterOffset(0).X, TitlePainter.LetterOffset(letters.Count - 1).X, 3);
        Assert.NotEqual(ArtCatalogueTests.PixelsOf(letters[0]), ArtCatalogueTests.PixelsOf(letters[1]));
    }

    [Fact]
    public void The_opening_lights_are_white_so_each_portal_tints_them()
    {
        foreach (var light in ArtCatalogue.GetList("Village/OpenLights"))
        {
            var px = ArtCatalogueTests.PixelsOf(light);
            // Tinting multiplies, so only pure white takes on the portal's colour exactly. Clear
            // pixels are skipped because their colour does not show.
            for (int i = 0; i < px.Length; i += 4)
                if (px[i + 3] != 0) Assert.True(px[i] == 255 && px[i + 1] == 255 && px[i + 2] == 255, $"{light.Name} has a coloured pixel");
        }
    }

    /// <summary>The village's painters, run twice into fresh books, paint the same pixels.</summary>
    [Fact]
    public void The_village_painters_are_deterministic()
    {
        // Each call needs its own book, since adding a key twice throws. The fixed order of the
        // painters also fixes the order of the drafts, which the comparison by index depends on.
        static ArtBook PaintAll()
        {
            var book = new ArtBook();
            VillagePainter.Paint(book);
            PortalPainter.Paint(book);
            TitlePainter.Paint(book);
            CreditPainter.Paint(book);
            VillageUiPainter.Paint(book);
            return book;
        }
        var a = PaintAll();
        var b = PaintAll();
        // Comparing the key sequences also proves the counts equal, so the loop below cannot run
        // past the second book.
        Assert.Equal(a.Drafts.Select(d => d.Key), b.Drafts.Select(d => d.Key));
        for (int i = 0; i < a.Drafts.Count; i++) Assert.Equal(a.Drafts[i].Canvas.Pixels, b.Drafts[i].Canvas.Pixels);
    }

    [Fact]
    public void A_villagers_head_and_body_share_one_frame_so_the_head_can_nod_in_place()
    {
        // Both parts are painted in a frame of the same size and pivot, so drawing them at one
        // position puts the head on the body without an offset per villager.
        for (int i = 0; i < VillagePainter.Villagers; i++)
        {
            var head = Get($"Village/NPC/{i}/head");
            var body = Get($"Village/NPC/{i}/body");
            Assert.Equal(body.WorldSize, head.WorldSize);
            Assert.Equal(body.Pivot, head.Pivot);
        }
    }

    /// <summary>
    /// Compares only the number of pictures with the painter's constant, not their pixels.
    /// </summary>
    [Fact]
    public void The_crack_throws_several_kinds_of_stone() =>
        Assert.Equal(VillagePainter.CrackStones, ArtCatalogue.GetList("Village/CrackStones").Count);
}
