/*
 * Checks how a canvas derives its scale from the screen and reference resolutions, and its size
 * from that scale. ScaleFor is tested directly with numbers, while Size is read from a canvas
 * under a host with a headless platform of a chosen resolution. Screens without area and
 * out-of-range settings are covered too.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The blend is geometric: width ratio to the power 1 − match, times height ratio to the power
    /// match. For 1280 × 1440 the ratios are 1 and 2, so a match of 0.5 gives √2 ≈ 1.414 and not
    /// the mean 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 1f)]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(1280, 1440, 0f, 1f)]       // width decides
    [InlineData(1280, 1440, 1f, 2f)]       // height decides
    [InlineData(1280, 1440, 0.5f, 1.4142135f)]
    [InlineData(640, 720, 0.5f, 0.70710677f)]
    [InlineData(1920, 1080, 0f, 1.5f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)]
    [InlineData(1920, 1080, 1f, 1.5f)]
    [InlineData(1024, 768, 0f, 0.8f)]
    [InlineData(1024, 768, 1f, 1.0666667f)]
    public void Scale_blends_the_width_and_height_ratios_by_the_match(int width, int height, float match, float expected)
    {
        Assert.Equal(expected, Canvas.ScaleFor(width, height, new Vector2(1280, 720), match), 5);
    }

    /// <summary>
    /// With match 1 the 1280 × 960 screen has scale 960 / 720 = 1.333, so its width measures 1280 /
    /// 1.333 = 960.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1280f, 720f)]
    [InlineData(1280, 960, 0f, 1280f, 960f)]   // a taller screen shows more height at the same width
    [InlineData(1280, 960, 1f, 960f, 720f)]
    public void The_canvas_measures_the_screen_divided_by_its_scale(int width, int height, float match, float expectedW, float expectedH)
    {
        using var host = new GameHost(new HeadlessPlatform(width, height));
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.Match = match;
        Assert.Equal(expectedW, canvas.Size.X, 3);
        Assert.Equal(expectedH, canvas.Size.Y, 3);
    }

    [Fact]
    public void A_screen_without_area_gives_no_scale_and_no_size_instead_of_dividing_by_zero()
    {
        // One side of zero is enough to give scale 0, even though the height ratio is 1.
        Assert.Equal(0f, Canvas.ScaleFor(0, 720, new Vector2(1280, 720), 0.5f));
        using var host = new GameHost(new HeadlessPlatform(0, 0));
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Assert.Equal(Vector2.Zero, canvas.Size);
    }

    [Fact]
    public void Reference_resolution_must_be_positive_and_match_stays_within_0_and_1()
    {
        using var world = new TestWorld();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // A zero side is refused with an exception, while an out-of-range match is quietly clamped
        // to the nearer limit.
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.ReferenceResolution = new Vector2(0, 720));
        canvas.Match = 3;
        Assert.Equal(1f, canvas.Match);
        canvas.Match = -1;
        Assert.Equal(0f, canvas.Match);
    }
}
