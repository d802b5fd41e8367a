/*
 * Checks that a RendererView takes the sprite renderers beneath it out of the world pass and draws
 * them in the UI pass at its own scale. ViewWithSprite builds the common scene, and the tests
 * compare what RecordingSink collects from the two passes. Refresh is called after renderers have
 * been added beneath the view.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public class RendererViewTests
{
    /// <summary>A view whose pivot stands at (300, 200) of the screen, 50 UI units to a world unit, holding one sprite.</summary>
    static (RendererView View, SpriteRenderer Sprite) ViewWithSprite()
    {
        var canvas = Ui.Canvas();
        // The rect's pivot is its lower left corner, so the size of 10 × 10 does not enter into
        // where the sprite lands.
        var view = Ui.Rect(canvas, "view", 300, 200, 10, 10).AddComponent<RendererView>();
        view.UnitsPerWorldUnit = 50f;
        var part = view.GameObject.CreateChild("part");
        part.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        var sprite = part.AddComponent<SpriteRenderer>();
        // 100 × 100 texture pixels at 100 per unit: one world unit square, pivot in the middle.
        sprite.Sprite = Ui.Sprite("part", 100, 100);
        view.Refresh();
        return (view, sprite);
    }

    [Fact]
    public void Renderers_beneath_a_view_are_drawn_in_the_ui_at_its_scale_and_not_in_the_world()
    {
        using var world = new TestWorld();
        ViewWithSprite();
        Assert.Empty(RecordingSink.OfWorld().Quads);
        var quad = Assert.Single(RecordingSink.OfUi().Quads);
        // The part's centre lies 2 × 50 right and 1 × 50 up of the view's pivot, and it measures 50 each way.
        Assert.Equal(new Vector2(375, 275), quad.TopLeft);
        Assert.Equal(new Vector2(425, 225), quad.BottomRight);
    }

    [Fact]
    public void The_views_own_scale_and_colour_apply_and_a_flat_view_draws_nothing()
    {
        using var world = new TestWorld();
        var (view, _) = ViewWithSprite();
        view.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        view.Color = new Color(1f, 1f, 1f, 0.5f);
        var quad = Assert.Single(RecordingSink.OfUi().Quads);
        // At double scale the part's centre is at (300 + 200, 200 + 100) and its side is 100, so
        // the top left corner is (450, 350).
        Assert.Equal(new Vector2(450, 350), quad.TopLeft);
        Assert.Equal(0.5f, quad.Tint.a);

        view.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        Assert.Empty(RecordingSink.OfUi().Quads);
    }

    [Fact]
    public void Inside_a_view_renderers_keep_the_worlds_order_and_a_destroyed_view_gives_them_back()
    {
        using var world = new TestWorld();
        var (view, front) = ViewWithSprite();
        // The later child must still be drawn first, so the order cannot simply follow the
        // hierarchy.
        front.SortingOrder = 5;
        var back = view.GameObject.CreateChild("back").AddComponent<SpriteRenderer>();
        back.Sprite = Ui.Sprite("back", 10, 10);
        view.Refresh();
        Assert.Equal("back part", RecordingSink.OfUi().Order);

        // This destroys the view component and not its object, so both sprites live on and show up
        // in the world pass after the step.
        GameObject.Destroy(view);
        world.Host.Step();
        Assert.Equal("back part", RecordingSink.OfWorld().Order);
    }
}
