/*
 * Checks that the horse pictures have gallop frames that really move while the rider's seat stays
 * put. Frames are looked up through a key built from the standing picture's key and a frame
 * number, then compared pixel by pixel with the standing picture or with each other. The later
 * tests translate positions on the painter's small grid into the enlarged pixels of the sprite.
 */
using Tarnvale.Content.Art;
using Tarnvale.Stage;
using static Tarnvale.Tests.Art.CatalogueSprite;

namespace Tarnvale.Tests.Art;

public class GallopArtTests
{
    /// <summary>
    /// Fifteen equipment horses, their fifteen statues and the horse numbered 10000, which lies
    /// outside the run, make 31 rows.
    /// </summary>
    public static TheoryData<string> Horses()
    {
        var data = new TheoryData<string>();
        for (int i = 1; i <= 15; i++)
        {
            data.Add($"Equipment/Horse/{i}");
            data.Add($"Statue/Horse/{i}");
        }
        data.Add("Equipment/Horse/10000");
        return data;
    }

    static byte[][] Frames(string standing) =>
        Enumerable.Range(0, HorseGallop.FrameCount).Select(f => ArtCatalogueTests.PixelsOf(Get(HorseGallop.FrameKey(standing, f)))).ToArray();

    [Theory]
    [MemberData(nameof(Horses))]
    public void Every_horse_picture_gallops_in_frames_that_each_move(string standing)
    {
        var rest = Get(standing);
        var frames = Frames(standing);
        for (int f = 0; f < frames.Length; f++)
        {
            var sprite = Get(HorseGallop.FrameKey(standing, f));
            Assert.Equal(rest.PixelsPerUnit, sprite.PixelsPerUnit);
            // Only the width is compared with the standing picture, so the height of a frame is
            // left open.
            Assert.Equal(rest.PixelSize.X, sprite.PixelSize.X);
            Assert.False(frames[f].AsSpan().SequenceEqual(ArtCatalogueTests.PixelsOf(rest)), $"frame {f} is the standing picture");
            // The remainder wraps the last frame round to the first, because the stride repeats
            // and two equal pictures there would show as a pause.
            Assert.False(frames[f].AsSpan().SequenceEqual(frames[(f + 1) % frames.Length]), $"frames {f} and {f + 1} are alike");
        }
    }

    /// <summary>Columns and rows of the 48 × 36 horse grid: the legs below the belly, the tail behind, the mane on the neck.</summary>
    [Theory]
    [InlineData("legs", 0, 26, 48, 36)]
    [InlineData("tail", 0, 12, 11, 30)]
    [InlineData("mane", 26, 0, 41, 15)]
    public void The_legs_the_tail_and_the_mane_move_through_the_stride(string part, int x0, int y0, int x1, int y1)
    {
        for (int picture = 1; picture <= 15; picture++)
        {
            string standing = $"Equipment/Horse/{picture}";
            var frames = Enumerable.Range(0, HorseGallop.FrameCount).Select(f => new SpritePixels(Get(HorseGallop.FrameKey(standing, f)))).ToArray();
            // At an enlarged width of 192 on a grid 48 wide the scale is 4, and reading the first
            // pixel of each block is enough.
            int scale = frames[0].Width / HorsePainter.Width;
            bool moves = false;
            // One pixel that differs from frame 0 settles the matter, and the flag in the three
            // conditions ends all the loops at once.
            for (int f = 1; f < frames.Length && !moves; f++)
                for (int y = y0; y < y1 && !moves; y++)
                    for (int x = x0; x < x1 && !moves; x++)
                        moves = frames[f][x * scale, y * scale] != frames[0][x * scale, y * scale];
            Assert.True(moves, $"horse {picture}: the {part} stand still");
        }
    }

    [Theory]
    [MemberData(nameof(ArtCatalogueTests.Pictures), MemberType = typeof(ArtCatalogueTests))]
    public void The_rider_keeps_its_seat_and_the_horse_its_place_in_every_frame(int picture)
    {
        var rest = Get($"Equipment/Horse/{picture}");
        for (int f = 0; f < HorseGallop.FrameCount; f++)
        {
            var frame = Get(HorseGallop.FrameKey($"Equipment/Horse/{picture}", f));
            // An equal pivot keeps the horse from jumping when the scene changes frames.
            Assert.Equal(rest.Pivot, frame.Pivot);
            var pixels = new SpritePixels(frame);
            // The saddle's seat, just below the armor's anchor, as on the standing horse.
            int scale = pixels.Width / HorsePainter.Width;
            // The anchor is given in units from the middle of the picture, so half the grid width
            // is added. Half a scale step then moves the sample from the corner of its block to
            // the middle.
            int seatX = (HorsePainter.Width / 2 + (int)(RiderAnchors.Saddle.X * SpriteDraft.GridPixelsPerUnit)) * scale + scale / 2;
            // The anchor's height counts up from the ground while rows count down, hence the
            // subtraction from the grid height.
            int seatY = (HorsePainter.Height - (int)(RiderAnchors.Saddle.Y * SpriteDraft.GridPixelsPerUnit)) * scale + scale / 2;
            Assert.True(pixels.Opaque(seatX, seatY), $"frame {f}: no saddle under the rider");
        }
    }
}
