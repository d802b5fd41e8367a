/*
 * Pins down what the UI pass sends to its sink and in what order: canvas sorting, the hierarchy
 * walk, visibility and clipping. A test opens a TestWorld, builds a tree with the Ui builders and
 * compares the strings from Draw() with the expected list. Ui.Image names its texture after the
 * element, so "quad a" tells which image drew, while "push" and "pop" bracket a clip rectangle
 * given as x, y, width, height.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public class UiPassTests
{
    /// <summary>
    /// Records the tree as it stands at the call, so a test can change it and draw again.
    /// </summary>
    static List<string> Draw() => RecordingSink.OfUi().Calls;

    [Fact]
    public void Canvases_draw_by_sort_order_and_elements_depth_first_in_hierarchy_order()
    {
        using var world = new TestWorld();
        var popup = Ui.Canvas("popup", sortOrder: 1);
        var hud = Ui.Canvas("hud", sortOrder: 0);
        Ui.Image(popup, "box", 0, 0, 10, 10);
        var panel = Ui.Image(hud, "panel", 0, 0, 100, 100);
        var a = Ui.Image(panel, "a", 0, 0, 10, 10);
        Ui.Image(a, "a1", 0, 0, 10, 10);
        var label = Ui.Rect(panel, "caption", 0, 0, 50, 20).AddComponent<Label>();
        label.Text = "+5";
        Ui.Image(panel, "b", 0, 0, 10, 10);
        Assert.Equal(new[] { "quad panel", "quad a", "quad a1", "text +5", "quad b", "quad box" }, Draw());

        // Order 2 now exceeds the popup's 1, so the popup's box moves from last to first.
        hud.SortOrder = 2;
        Assert.Equal("quad box", Draw()[0]);
    }

    [Fact]
    public void Canvases_of_equal_sort_order_draw_in_creation_order()
    {
        using var world = new TestWorld();
        var first = Ui.Canvas("first");
        var second = Ui.Canvas("second");
        // The images are added in the reverse order of their canvases, so only canvas creation
        // order explains the result.
        Ui.Image(second, "second-image", 0, 0, 10, 10);
        Ui.Image(first, "first-image", 0, 0, 10, 10);
        Assert.Equal(new[] { "quad first-image", "quad second-image" }, Draw());
    }

    [Fact]
    public void Inactive_objects_disabled_graphics_and_disabled_canvases_are_not_drawn()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var hidden = Ui.Image(canvas, "hidden", 0, 0, 10, 10);
        Ui.Image(hidden, "under-hidden", 0, 0, 10, 10);
        var disabled = Ui.Image(canvas, "disabled", 0, 0, 10, 10);
        Ui.Image(disabled, "under-disabled", 0, 0, 10, 10);
        // Deactivating an object hides its whole subtree, while disabling a graphic hides that
        // graphic alone and its children still draw.
        hidden.GameObject.SetActive(false);
        disabled.Enabled = false;
        Assert.Equal(new[] { "quad under-disabled" }, Draw());

        canvas.Enabled = false;
        Assert.Empty(Draw());
    }

    [Fact]
    public void A_scroll_view_clips_its_children_and_skips_those_wholly_outside()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var view = Ui.Image(canvas, "view", 100, 100, 300, 400);
        view.AddComponent<ScrollView>();
        Ui.Image(view, "inside", 0, 350, 100, 100);   // crosses the top edge: drawn, clipped by the platform
        Ui.Image(view, "below", 0, -200, 100, 100);   // wholly outside: not sent at all
        Ui.Image(canvas, "after", 0, 0, 10, 10);
        // The view's own image comes before the push, so it is not clipped by its own rectangle.
        Assert.Equal(new[] { "quad view", "push 100 100 300 400", "quad inside", "pop", "quad after" }, Draw());
    }

    [Fact]
    public void Nested_scroll_views_clip_to_the_overlap_of_both()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var outer = Ui.Rect(canvas, "outer", 100, 100, 300, 400);
        outer.AddComponent<ScrollView>();
        // On screen the inner view spans 300 to 600 by 400 to 700 and the outer 100 to 400 by 100
        // to 500, so the overlap starts at 300, 400 and measures 100 by 100.
        var inner = Ui.Rect(outer, "inner", 200, 300, 300, 300);
        inner.AddComponent<ScrollView>();
        Ui.Image(inner, "item", 0, 0, 50, 50);
        Assert.Equal(new[] { "push 100 100 300 400", "push 300 400 100 100", "quad item", "pop", "pop" }, Draw());
    }

    [Fact]
    public void A_canvas_under_another_canvas_draws_once_by_its_own_order()
    {
        using var world = new TestWorld();
        var outer = Ui.Canvas("outer", sortOrder: 5);
        Ui.Image(outer, "outer-image", 0, 0, 10, 10);
        // Its sort order keeps the default, which ranks below the parent's 5: the order is not
        // inherited.
        var inner = outer.GameObject.CreateChild("inner").AddComponent<Canvas>();
        Ui.Image(inner, "inner-image", 0, 0, 10, 10);
        Assert.Equal(new[] { "quad inner-image", "quad outer-image" }, Draw());
    }
}
