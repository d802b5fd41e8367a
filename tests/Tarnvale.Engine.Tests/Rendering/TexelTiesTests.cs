using System.Numerics;
using Tarnvale.Engine.Hosting;

namespace Tarnvale.Engine.Tests.Rendering;

/// <summary>
/// Nearest sampling of a picture whose texels are a pixel and a half wide (the world's art pixels on its
/// half-resolution target), with the texture coordinate interpolated in single precision the way a rasterizer does.
/// </summary>
public class TexelTiesTests
{
    const float TexelWidth = 1.5f;
    const int Texels = 64;

    /// <summary>
    /// The texel each covered pixel of one row shows: a quad from <paramref name="left"/> to <paramref name="right"/>
    /// (target pixels) showing texels <paramref name="place"/> … + <see cref="Texels"/> of a page
    /// <paramref name="pageSize"/> texels across; a pixel is covered when its centre lies in [left, right).
    /// </summary>
    static List<int> SampledRow(float left, float right, int place, int pageSize)
    {
        float u0 = place / (float)pageSize, u1 = (place + Texels) / (float)pageSize;
        float perPixel = (u1 - u0) / (right - left);
        var texels = new List<int>();
        for (int x = (int)MathF.Floor(left) - 1; x <= (int)MathF.Ceiling(right); x++)
        {
            float centre = x + 0.5f;
            if (centre < left || centre >= right) continue;
            float u = u0 + perPixel * (centre - left);
            texels.Add((int)MathF.Floor(u * pageSize) - place);
        }
        return texels;
    }

    /// <summary>Exact arithmetic: pixel x shows texel ⌊(x + ½ − left) / 1.5⌋, a tie going to the texel after the edge.</summary>
    static List<int> ExactRow(float left)
    {
        var texels = new List<int>();
        for (int x = (int)MathF.Floor(left) - 1; x <= (int)MathF.Ceiling(left + Texels * TexelWidth); x++)
        {
            double t = (x + 0.5 - left) / TexelWidth;
            if (t >= 0 && t < Texels) texels.Add((int)Math.Floor(t));
        }
        return texels;
    }

    static List<int> Settled(float left, int place, int pageSize)
    {
        var topLeft = new Vector2(left, 20f);
        var right = left + Texels * TexelWidth;
        var shift = TexelTies.Shift(topLeft, new Vector2(right, 20f), new Vector2(left, 20f + TexelWidth));
        return SampledRow(left + shift.X, right + shift.X, place, pageSize);
    }

    [Fact]
    public void A_picture_standing_on_a_half_pixel_shows_the_same_art_pixels_wherever_it_lies_in_its_page()
    {
        // On a whole or half pixel every other texel edge is a pixel centre: unsettled, the rounding of the texture
        // coordinate decides those pixels, differently from one place in a page to the next.
        int unsettledMisses = 0;
        foreach (int pageSize in new[] { 2048, 1100, 1337 })
            foreach (float left in new[] { 100f, 100.5f, 37f })
            {
                var exact = ExactRow(left);
                // Pairs of neighbouring art pixels take three pixels, one and two, in the same order all along.
                Assert.All(Enumerable.Range(0, Texels / 2), pair => Assert.Equal(3, exact.Count(t => t / 2 == pair)));
                for (int place = 0; place + Texels <= pageSize; place += 7)
                {
                    Assert.Equal(exact, Settled(left, place, pageSize));
                    if (!SampledRow(left, left + Texels * TexelWidth, place, pageSize).SequenceEqual(exact)) unsettledMisses++;
                }
            }
        Assert.True(unsettledMisses > 0, "unsettled sampling never missed: the test no longer shows the ties");
    }

    [Fact]
    public void A_picture_off_the_half_pixels_shows_what_it_showed_before()
    {
        foreach (float left in new[] { 100.2f, 100.7f, 41.3f })
            Assert.Equal(SampledRow(left, left + Texels * TexelWidth, 300, 2048), Settled(left, 300, 2048));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, false)]
    [InlineData(180f, true)]
    public void A_turned_or_mirrored_quad_moves_by_no_more_than_a_sliver_back_along_its_texture(float degrees, bool mirrored)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var across = Vector2.TransformNormal(new Vector2(mirrored ? -30f : 30f, 0f), turn);
        var down = Vector2.TransformNormal(new Vector2(0f, 12f), turn);
        var topLeft = new Vector2(200f, 100f);
        var shift = TexelTies.Shift(topLeft, topLeft + across, topLeft + down);
        Assert.Equal(-TexelTies.Sliver, Vector2.Dot(shift, Vector2.Normalize(across)), 1e-6f);
        Assert.Equal(-TexelTies.Sliver, Vector2.Dot(shift, Vector2.Normalize(down)), 1e-6f);
        Assert.True(shift.Length() < 1f / 32f);
    }

    [Fact]
    public void A_quad_without_width_is_moved_along_its_height_only_and_never_by_nan()
    {
        var shift = TexelTies.Shift(new Vector2(5f, 5f), new Vector2(5f, 5f), new Vector2(5f, 9f));
        Assert.Equal(new Vector2(0f, -TexelTies.Sliver), shift);
    }
}
