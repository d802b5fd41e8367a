/*
 * Checks how CameraSetting sizes the view to the screen, follows the rider along the strip and
 * moves on defeat. The two static calculations, orthographicSizeFor and followStep, are tested
 * with plain numbers; the remaining tests build a camera with the Camera helper inside a
 * GameWorld, which must exist first. The camera's anchor is its X position plus a lead, read with
 * getStandardXpos, and moveCamera brings that anchor toward the rider.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Ride;

public class CameraTests
{
    /// <summary>
    /// The size is half the view's height in world units, the larger of two fits. For 1280 × 720 at
    /// 48 pixels a unit the height gives 720 / 48 / 2 = 7.5; at an aspect of 4/3 the width needs
    /// 1280 / 48 / 2 / (4/3) = 10, which wins.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 48, 16f / 9f, 7.5f)]    // the design aspect: the height fits
    [InlineData(1280f, 720f, 48, 2f, 7.5f)]          // wider screen: the height fits, more road shows
    [InlineData(1280f, 720f, 48, 4f / 3f, 10f)]      // narrower screen: the width fits
    [InlineData(1280f, 720f, 100, 1f, 6.4f)]
    public void The_view_fits_the_whole_design_height_or_else_the_whole_design_width(
        float width, float height, int unitSize, float aspect, float expected)
    {
        Assert.Equal(expected, CameraSetting.orthographicSizeFor(width, height, unitSize, aspect), 4);
    }

    /// <summary>
    /// The gap is squared, rounded to whole hundredths and used as the share of the gap to move. A
    /// gap of 5 gives 0.25 × 5 = 1.25, and 0.7 gives 0.49 hundredths, which round to zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.7f, 0f)]      // below about 0.71 the camera does not move
    [InlineData(0f, 2f, 0.08f)]     // share 0.04 of a gap of 2
    [InlineData(2f, 0f, -0.08f)]    // anchor right of the rider: the camera moves left
    [InlineData(0f, 1.5f, 0.03f)]   // 2.25 hundredths round to 2
    [InlineData(0f, 5f, 1.25f)]
    [InlineData(0f, 12f, 17.28f)]   // the share is not capped: past a gap of 10 it overshoots
    public void The_camera_eases_toward_its_anchor_in_whole_hundredths_of_the_squared_gap(float anchor, float rider, float step)
    {
        Assert.Equal(step, CameraSetting.followStep(anchor, rider), 4);
    }

    static CameraSetting Camera(float x = 0f)
    {
        var holder = new GameObject("Main Camera");
        var setting = holder.AddComponent<CameraSetting>();
        // Assigned before fitToScreen, which sets the size of this camera.
        setting.mainCamera = holder.AddComponent<Camera>();
        setting.fitToScreen();
        holder.Transform.Position = new Vector3(x, 0f, CameraSetting.CameraZ);
        return setting;
    }

    [Fact]
    public void The_camera_is_measured_from_the_screen_and_placed_at_the_strip_start()
    {
        using var world = new GameWorld();
        var camera = Camera();
        Assert.Equal(7.5f, camera.mainCamera!.OrthographicSize, 4);
        // getCameraWidth is half the visible width, about 13.33 units, just as the height is half.
        Assert.Equal(7.5f * 1280f / 720f, camera.getCameraWidth(), 3);
        Assert.Equal(7.5f, camera.getCameraHeight(), 4);

        // The first argument is the lead, the second the camera's own X.
        camera.setPlayerXpos(-4f, 20f);
        Assert.Equal(new Vector3(20f, 0f, CameraSetting.CameraZ), camera.Transform.Position);
        Assert.Equal(-4f, camera.getStandardXpos());
    }

    [Fact]
    public void Following_never_shows_beyond_the_strip_ends_and_keeps_height_and_depth()
    {
        using var world = new GameWorld();
        var camera = Camera();
        camera.setPlayerXpos(-4f, 0f);
        float half = camera.getCameraWidth();

        // The step from 0 would end near 2.16, left of the limit, so the camera is held half a
        // view inside the strip.
        camera.moveCamera(0f, 300f, new Vector3(2f, -2.5f, 0f));
        Assert.Equal(new Vector3(half, 0f, CameraSetting.CameraZ), camera.Transform.Position);

        camera.Transform.Position = new Vector3(299f - half, 0f, CameraSetting.CameraZ);
        camera.moveCamera(0f, 300f, new Vector3(300f, -2.5f, 0f));
        Assert.Equal(300f - half, camera.Transform.Position.X, 3);
    }

    /// <summary>
    /// A lead of -4 keeps the rider left of the centre while moving right. Only a change of
    /// direction flips its sign, so repeating a direction leaves it alone.
    /// </summary>
    [Fact]
    public void The_lead_swaps_sides_once_per_turn()
    {
        using var world = new GameWorld();
        var camera = Camera();
        camera.setPlayerXpos(-4f, 0f);
        camera.setMoveState(1f);
        Assert.Equal(-4f, camera.getStandardXpos());
        camera.setMoveState(-1f);
        Assert.Equal(4f, camera.getStandardXpos());
        Assert.Equal(CameraMoveState.STATE_LEFT, camera.getMoveState());
        camera.setMoveState(-1f);
        Assert.Equal(4f, camera.getStandardXpos());
        camera.setMoveState(1f);
        Assert.Equal(-4f, camera.getStandardXpos());
    }

    [Fact]
    public void The_camera_holds_the_rider_at_its_lead()
    {
        using var world = new GameWorld();
        var camera = Camera(50f);
        camera.setPlayerXpos(-4f, 0f);
        // setPlayerXpos has just moved the camera to 0, so it is put back. The anchor then starts
        // at 46, a gap of 4 from the rider.
        camera.Transform.Position = new Vector3(50f, 0f, CameraSetting.CameraZ);
        for (int i = 0; i < 200; i++) camera.moveCamera(0f, 300f, new Vector3(50f, -2.5f, 0f));
        // It settles within the dead zone of about 0.71 around the anchor.
        Assert.InRange(camera.Transform.Position.X + camera.getStandardXpos(), 50f - 0.71f, 50f + 0.71f);
    }

    [Fact]
    public void The_defeat_slides_the_view_left_and_zooms_in_until_the_size_is_four_or_less()
    {
        using var world = new GameWorld();
        var camera = Camera(30f);
        camera.onDieAnimation();
        world.Step(70);
        Assert.Equal(27.5f, camera.Transform.Position.X, 3);
        float size = camera.mainCamera!.OrthographicSize;
        // Zooming stops once the size is four or less, so the last step may pass four by up to 25
        // / 60, about 0.42. The ten further steps must change nothing.
        Assert.InRange(size, 4f - 25f / 60f, 4f);
        world.Step(10);
        Assert.Equal(size, camera.mainCamera.OrthographicSize);
    }
}
