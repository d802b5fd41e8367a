/*
 * Checks how a window of any size is fitted with a centred view of the design aspect, and how
 * points convert between window and view. Window y grows downwards and view y upwards, so each
 * conversion removes or adds the bar and flips y. The round trip test adds the camera, which works
 * in view pixels and so needs Screen set to the view's size first.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

public class LetterboxTests
{
    const float Wide = 16f / 9f;

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(2000, 720, 360, 0, 1280, 720)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(801, 600, 0, 74, 801, 451)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void The_view_is_the_largest_centred_rectangle_of_the_design_aspect(int w, int h, int x, int y, int vw, int vh)
    {
        // In a 2000 × 720 window the height limits: 720 × 16/9 = 1280 wide, leaving bars of (2000
        // - 1280) / 2 = 360. At 801 × 600 the width limits: 450.56 rounds to 451 and the bar of
        // 74.5 is cut to 74. An empty window gives an empty view.
        Assert.Equal(new Letterbox(x, y, vw, vh), Letterbox.Fit(w, h, Wide));
    }

    [Fact]
    public void Window_points_count_from_the_views_bottom_left()
    {
        var view = Letterbox.Fit(2000, 720, Wide);
        // The bar of 360 comes off x, and y is flipped: window y 0 is the top edge, which is 720
        // above the view's bottom.
        Assert.Equal(new Vector2(0, 720), view.WindowToScreen(new Vector2(360, 0)));
        Assert.Equal(new Vector2(1280, 0), view.WindowToScreen(new Vector2(1640, 720)));
        // A point in a bar lies outside the view.
        Assert.True(view.WindowToScreen(new Vector2(100, 300)).X < 0);
    }

    [Theory]
    [InlineData(2000, 720, 1000f, 200f)]
    [InlineData(1000, 1000, 250f, 700f)]
    [InlineData(1280, 720, 12f, 700f)]
    public void A_window_point_goes_to_the_world_and_back_through_the_letterbox(int w, int h, float wx, float wy)
    {
        var view = Letterbox.Fit(w, h, Wide);
        using var world = new TestWorld();
        // The game sees the view's size as the screen, the way the windowed platform sets it.
        Screen.Width = view.Width;
        Screen.Height = view.Height;
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(4, 1, -10);
        var camera = cameraObject.AddComponent<Camera>();
        // This is half the visible height, so the view shows 11.25 units from bottom to top, as
        // the last assertion confirms.
        camera.OrthographicSize = 5.625f;

        var screen = view.WindowToScreen(new Vector2(wx, wy));
        var worldPoint = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var back = camera.WorldToScreenPoint(worldPoint);
        var window = view.ScreenToWindow(new Vector2(back.X, back.Y));
        // Compared to two decimals, because the point passes through four single-precision
        // conversions.
        Assert.Equal(wx, window.X, 2);
        Assert.Equal(wy, window.Y, 2);

        // The view's centre is the camera's position, whatever the bars.
        var centre = camera.ScreenToWorldPoint(new Vector3(view.Width / 2f, view.Height / 2f, 0));
        Assert.Equal(4f, centre.X, 3);
        Assert.Equal(1f, centre.Y, 3);
        Assert.Equal(5.625f * 2, camera.ScreenToWorldPoint(new Vector3(0, view.Height, 0)).Y - camera.ScreenToWorldPoint(Vector3.Zero).Y, 3);
    }
}
