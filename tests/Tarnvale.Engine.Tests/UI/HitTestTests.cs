/*
 * Checks which graphic the UI finds under the pointer, given sibling order, nesting, canvas sort
 * order, transforms, clipping and switched-off graphics. Tests lay out named rectangles and ask
 * the Under helper for the name on top at a point. The helper moves the pointer and runs a frame
 * first, so changes made between two calls are in place when it answers.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>Moves the pointer (not pressed) and runs a frame; answers what the UI sees under it.</summary>
    static string? Under(TestWorld world, float x, float y)
    {
        world.Platform.PointerMove(x, y);
        world.Step();
        // The hit test runs only when the pointer is known to be over the UI, which is why its
        // result is taken as not null. A null name means that nothing was hit.
        return UiEvents.IsPointerOverUI(0) ? UiHitTest.At(new Vector2(x, y))!.GameObject.Name : null;
    }

    [Fact]
    public void The_later_sibling_and_the_child_are_on_top()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var back = Ui.Image(canvas, "back", 0, 0, 200, 200);
        Ui.Image(canvas, "front", 100, 0, 200, 200);
        Ui.Image(back, "child", 0, 150, 50, 50);
        // The points are picked for their overlaps: (50, 50) lies in back alone, (150, 50) in both
        // siblings, and (25, 175) in back and its child.
        Assert.Equal("back", Under(world, 50, 50));
        Assert.Equal("front", Under(world, 150, 50));
        Assert.Equal("child", Under(world, 25, 175));
        Assert.Null(Under(world, 500, 500));
    }

    [Fact]
    public void Inactive_disabled_and_non_target_graphics_let_the_pointer_through()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        Ui.Image(canvas, "back", 0, 0, 200, 200);
        var front = Ui.Image(canvas, "front", 0, 0, 200, 200);
        Assert.Equal("front", Under(world, 50, 50));
        front.RaycastTarget = false;
        Assert.Equal("back", Under(world, 50, 50));
        // Each switch is turned back on before the next is tried, so every check depends on one
        // cause only.
        front.RaycastTarget = true;
        front.Enabled = false;
        Assert.Equal("back", Under(world, 50, 50));
        front.Enabled = true;
        front.GameObject.SetActive(false);
        Assert.Equal("back", Under(world, 50, 50));
    }

    [Fact]
    public void A_higher_sort_order_canvas_is_hit_first_and_a_disabled_canvas_not_at_all()
    {
        using var world = new TestWorld();
        // The popup is created first, so only its sort order of 10 can put it above the later
        // canvas.
        var popup = Ui.Canvas("popup", sortOrder: 10);
        Ui.Image(popup, "popup-panel", 0, 0, 1280, 720);
        var hud = Ui.Canvas("hud");
        Ui.Image(hud, "hud-button", 0, 0, 100, 100);
        Assert.Equal("popup-panel", Under(world, 50, 50));
        popup.Enabled = false;
        Assert.Equal("hud-button", Under(world, 50, 50));
        hud.GameObject.SetActive(false);
        Assert.Null(Under(world, 50, 50));
    }

    [Fact]
    public void Rotation_and_scale_shape_the_area_that_is_hit()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var bar = canvas.GameObject.CreateChild("bar").AddComponent<RectTransform>();
        // The bar sits at the canvas centre, (640, 360), and reaches 200 units to each side, so a
        // point 150 away along its length is a hit.
        bar.SizeDelta = new Vector2(400, 20);
        bar.AddComponent<Image>();
        Assert.Equal("bar", Under(world, 640 + 150, 360));
        // A quarter turn stands the bar upright: the point to the side now misses and the one
        // above hits.
        bar.Transform.LocalRotation = 90;
        Assert.Null(Under(world, 640 + 150, 360));
        Assert.Equal("bar", Under(world, 640, 360 + 150));
        // At half scale the bar reaches only 100 units, short of the 150 tested. At zero scale it
        // has no area, so even its centre misses.
        bar.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Null(Under(world, 640, 360 + 150));
        bar.Transform.LocalScale = Vector3.Zero;
        Assert.Null(Under(world, 640, 360));
    }

    [Fact]
    public void Items_of_a_scroll_view_are_not_hit_where_they_are_clipped_away()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        Ui.Image(canvas, "behind", 0, 0, 1280, 720);
        var view = Ui.Rect(canvas, "view", 100, 100, 300, 300);
        view.AddComponent<ScrollView>();
        Ui.Image(view, "item", 0, 250, 100, 100);   // its top 50 units stick out of the view
        // The view spans y 100 to 400 and the item 350 to 450. A pointer at 375 hits the visible
        // part, while one at 425 is in the clipped part and falls through to the image behind.
        Assert.Equal("item", Under(world, 150, 375));
        Assert.Equal("behind", Under(world, 150, 425));
    }

    [Fact]
    public void IsPointerOverUI_answers_for_the_primary_pointer_only()
    {
        using var world = new TestWorld();
        Ui.Image(Ui.Canvas(), "button", 0, 0, 100, 100);
        world.Platform.PointerDown(50, 50);
        world.Step();
        Assert.True(UiEvents.IsPointerOverUI(0));
        Assert.False(UiEvents.IsPointerOverUI(1));
        // The pointer is still pressed when it leaves the button, so the answer follows its
        // position and not where the press began. The call without an argument asks about the
        // primary pointer.
        world.Platform.PointerMove(300, 300);
        world.Step();
        Assert.False(UiEvents.IsPointerOverUI());
    }

    [Fact]
    public void A_label_catches_the_pointer_unless_it_is_not_a_raycast_target()
    {
        using var world = new TestWorld();
        var label = Ui.Rect(Ui.Canvas(), "caption", 0, 0, 100, 100).AddComponent<Label>();
        label.Text = "Exit?";
        Assert.Equal("caption", Under(world, 50, 50));
        // The label is the only graphic here, so once it stops being a target nothing is left to
        // hit.
        label.RaycastTarget = false;
        Assert.Null(Under(world, 50, 50));
    }
}
