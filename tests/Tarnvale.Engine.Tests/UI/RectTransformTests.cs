/*
 * Checks the arithmetic that places a RectTransform from its anchors, pivot, position and size,
 * and the way back from a screen point. Each test builds elements under a canvas, apart from one
 * that leaves its element outside, and compares rects with values worked out by hand. In a
 * TestWorld the canvas is 1280 × 720 with one pixel to a unit, so its centre is (640, 360).
 * Elements that set no anchors or pivot have both in the middle, and many expected numbers start
 * from that point.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public class RectTransformTests
{
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → screen rect on the 1280 × 720 canvas
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Placements => new()
    {
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(540, 310, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new(10, 20, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), new(1170, 660, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new(10, 10, 1260, 700) },
        { new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 80), new(0, 640, 1280, 80) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 1), Vector2.Zero, new(100, 50), new(640, 310, 100, 50) },
        { new(0.25f, 0), new(0.75f, 0), new(0.5f, 0), new(0, 30), new(0, 60), new(320, 30, 640, 60) },
    };

    /// <summary>
    /// The size is the anchor span of the parent plus sizeDelta, and the pivot stands at its own
    /// fraction of that span plus the anchored position. In the last row the anchors run from 320
    /// to 960, so the width is 640 + 0; the pivot is at x 640, and 640 - 0.5 × 640 puts the left
    /// edge at 320.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rect(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, UiRect expected)
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var rect = canvas.GameObject.CreateChild("element").AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;
        AssertRect(expected, rect.ScreenRect);
        Assert.Equal(expected.Size, rect.Size);
        // Rect is measured from the pivot: a 200 × 100 element with its pivot in the middle starts
        // at (-100, -50).
        AssertRect(new UiRect(-pivot.X * expected.Width, -pivot.Y * expected.Height, expected.Width, expected.Height), rect.Rect);
    }

    [Fact]
    public void A_child_is_placed_in_its_parents_rect()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var parent = canvas.GameObject.CreateChild("panel").AddComponent<RectTransform>();
        // The anchors stay in the middle of the canvas, so this pivot puts the parent's lower left
        // corner at (640, 360).
        parent.Pivot = Vector2.Zero;
        parent.SizeDelta = new Vector2(400, 200);
        var child = parent.GameObject.CreateChild("corner").AddComponent<RectTransform>();
        // Anchors and pivot together pin the child's lower right corner to that of the parent: 640
        // + 400 - 50 = 990.
        child.AnchorMin = child.AnchorMax = child.Pivot = new Vector2(1, 0);
        child.SizeDelta = new Vector2(50, 50);
        AssertRect(new UiRect(640, 360, 400, 200), parent.ScreenRect);
        AssertRect(new UiRect(990, 360, 50, 50), child.ScreenRect);
    }

    [Fact]
    public void The_anchored_position_is_the_transforms_local_position_and_scale_and_rotation_act_about_the_pivot()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var rect = canvas.GameObject.CreateChild("element").AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200, 100);
        rect.Transform.LocalPosition = new Vector3(100, -50, 0);
        Assert.Equal(new Vector2(100, -50), rect.AnchoredPosition);
        // The pivot moves to (740, 310), and half of 200 × 100 is taken off to reach the corner.
        AssertRect(new UiRect(640, 260, 200, 100), rect.ScreenRect);

        // Puts the pivot back on the canvas centre, so that the next two rects show scale and
        // rotation alone.
        rect.AnchoredPosition = Vector2.Zero;
        rect.Transform.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new UiRect(440, 260, 400, 200), rect.ScreenRect);

        rect.Transform.LocalScale = Vector3.One;
        rect.Transform.LocalRotation = 90;
        // ScreenRect is the upright box around the turned corners, so width and height change
        // places about the same centre.
        AssertRect(new UiRect(590, 260, 100, 200), rect.ScreenRect);
    }

    [Fact]
    public void Canvas_units_scale_to_screen_pixels()
    {
        using var host = new GameHost(new HeadlessPlatform(2560, 1440));
        var canvas = Ui.Canvas();
        var rect = Ui.Rect(canvas, "element", 10, 10, 100, 50);
        AssertRect(new UiRect(20, 20, 200, 100), rect.ScreenRect);
        // CanvasRect stays in canvas units, while ScreenRect doubles on this screen.
        AssertRect(new UiRect(10, 10, 100, 50), rect.CanvasRect);
    }

    [Fact]
    public void An_object_without_a_rect_passes_its_parents_rect_on_and_moves_by_its_transform()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var group = canvas.GameObject.CreateChild("group");
        // The element's anchors still refer to the canvas rect, but the group's shift is added:
        // 640 + 100 - 10 = 730.
        group.Transform.LocalPosition = new Vector3(100, 0, 0);
        var rect = group.CreateChild("element").AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(20, 20);
        AssertRect(new UiRect(730, 350, 20, 20), rect.ScreenRect);
    }

    [Fact]
    public void SetSize_gives_that_size_whatever_the_anchors()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var parent = Ui.Rect(canvas, "panel", 0, 0, 400, 200);
        var rect = parent.GameObject.CreateChild("stretched").AddComponent<RectTransform>();
        rect.FillParent();
        Assert.Equal(new Vector2(400, 200), rect.Size);
        rect.SetSize(new Vector2(100, 50));
        Assert.Equal(new Vector2(100, 50), rect.Size);
        // The anchors stay stretched and SizeDelta takes up the difference: 100 - 400 = -300 and
        // 50 - 200 = -150.
        Assert.Equal(new Vector2(-300, -150), rect.SizeDelta);
    }

    [Fact]
    public void ScreenToAnchoredPosition_puts_the_pivot_on_the_screen_point_under_a_turned_and_scaled_parent()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var parent = canvas.GameObject.CreateChild("grid").AddComponent<RectTransform>();
        // Rotation, scale and off-centre anchors are combined so that merely subtracting positions
        // would miss the target; the whole parent transform has to be inverted.
        parent.SizeDelta = new Vector2(400, 400);
        parent.Transform.LocalRotation = 30;
        parent.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var box = parent.GameObject.CreateChild("box").AddComponent<RectTransform>();
        box.AnchorMin = box.AnchorMax = new Vector2(0.2f, 0.7f);
        box.SizeDelta = new Vector2(40, 40);

        var target = new Vector2(700, 420);
        Assert.True(box.ScreenToAnchoredPosition(target, out var anchored));
        box.AnchoredPosition = anchored;
        // The box has its pivot in the middle, so the centre of its screen rect shows where the
        // pivot landed, even when turned.
        Assert.Equal(target.X, box.ScreenRect.Center.X, 3);
        Assert.Equal(target.Y, box.ScreenRect.Center.Y, 3);
        Assert.True(box.ScreenToLocalPoint(target, out var local));
        // Local points are measured from the pivot, which now lies on the target, so the result is
        // zero.
        Assert.Equal(0f, local.Length(), 3);
    }

    [Fact]
    public void An_element_outside_every_canvas_has_no_screen_rect()
    {
        using var world = new TestWorld();
        var rect = new GameObject("loose").AddComponent<RectTransform>();
        // Without a canvas there is nothing to scale by: the rect is all zeros and the conversion
        // reports false instead of throwing.
        Assert.Equal(default, rect.ScreenRect);
        Assert.False(rect.ScreenToLocalPoint(Vector2.Zero, out _));
        Assert.Null(rect.Canvas);
    }

    /// <summary>
    /// Compares to three decimals, since rotation and scaling leave small rounding errors in the
    /// floats.
    /// </summary>
    static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
