/*
 * Checks the camera's conversions between world, viewport and screen coordinates, and which camera
 * counts as the main one. MakeCamera places an orthographic camera at depth -10, so points at
 * depth 0 come out with a depth of 10. The conversion tests compare against values worked out from
 * the view size, and the rest follow Camera.main as cameras are switched off, destroyed or left
 * behind by an earlier world.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>The headless view is 1280 × 720: a camera of size 5 sees 17.78 × 10 units.</summary>
    static Camera MakeCamera(float x = 0, float y = 0, float size = 5)
    {
        var obj = new GameObject("Main Camera");
        obj.Transform.LocalPosition = new Vector3(x, y, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 640f, 360f)]
    [InlineData(-8.888889f, -5f, 0f, 0f)]
    [InlineData(8.888889f, 5f, 1280f, 720f)]
    [InlineData(0f, 5f, 640f, 720f)]
    [InlineData(4.444444f, -2.5f, 960f, 180f)]
    public void World_points_map_to_screen_pixels_from_the_bottom_left(float wx, float wy, float sx, float sy)
    {
        using var world = new TestWorld();
        // The camera stands off the origin and the rows are offsets from it, so a conversion that
        // ignored its position would fail. Ten units over 720 pixels make 72 pixels a unit: 4.444
        // right and 2.5 down lands on (960, 180).
        var camera = MakeCamera(3, 2);
        var screen = camera.WorldToScreenPoint(new Vector3(wx + 3, wy + 2, 0));
        Near(new Vector3(sx, sy, 10), screen, 0.01f);
        // Going back needs the depth of 10 as input; it is what returns the point to world depth
        // 0.
        Near(new Vector3(wx + 3, wy + 2, 0), camera.ScreenToWorldPoint(new Vector3(sx, sy, 10)));
    }

    [Fact]
    public void Viewport_corners_are_the_edges_of_the_visible_area()
    {
        using var world = new TestWorld();
        var camera = MakeCamera(10, -1, 4);
        Assert.Equal(16f / 9f, camera.Aspect, 4);
        // A viewport depth of 0 lies in the camera's own plane, hence z = -10. Vertically, size 4
        // around -1 spans -5 to 3.
        Near(new Vector3(10 - 4 * 16f / 9f, -5, -10), camera.ViewportToWorldPoint(Vector3.Zero));
        Near(new Vector3(10 + 4 * 16f / 9f, 3, -10), camera.ViewportToWorldPoint(new Vector3(1, 1, 0)));
        Near(new Vector3(0.5f, 0.5f, 10), camera.WorldToViewportPoint(new Vector3(10, -1, 0)));
    }

    [Fact]
    public void The_world_pass_matrix_agrees_with_the_viewport_conversion()
    {
        using var world = new TestWorld();
        var camera = MakeCamera(-2, 7, 3.5f);
        var p = new Vector3(1.25f, 5.5f, 0);
        var v = camera.WorldToViewportPoint(p);
        // The matrix works on x and y alone, so its result is compared with the first two parts of
        // the full conversion.
        var m = Vector2.Transform(new Vector2(p.X, p.Y), camera.WorldToViewport);
        Assert.Equal(v.X, m.X, 4);
        Assert.Equal(v.Y, m.Y, 4);
    }

    [Fact]
    public void The_main_camera_is_the_first_active_one()
    {
        using var world = new TestWorld();
        Assert.Null(Camera.main);
        var first = MakeCamera();
        var second = MakeCamera();
        Assert.Same(first, Camera.main);
        first.GameObject.SetActive(false);
        Assert.Same(second, Camera.main);
        // Disabling the component rules a camera out just as deactivating its object does.
        second.Enabled = false;
        Assert.Null(Camera.main);
        GameObject.Destroy(first.GameObject);
        // Activating a destroyed object must not bring its camera back, though it was created
        // first and would otherwise win.
        first.GameObject.SetActive(true);
        second.Enabled = true;
        Assert.Same(second, Camera.main);
    }

    [Fact]
    public void A_new_run_forgets_the_cameras_of_the_last()
    {
        // The camera is not destroyed by hand; the world is disposed around it, so a list kept
        // across runs would still offer it.
        using (var first = new TestWorld()) MakeCamera();
        using var second = new TestWorld();
        Assert.Null(Camera.main);
    }
}
