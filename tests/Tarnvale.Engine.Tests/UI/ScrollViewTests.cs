/*
 * Checks dragging, gliding and clamping of a ScrollView, and how it shares presses with a button
 * inside it. Fixture owns the TestWorld and drives the pointer: DragVertically presses and moves
 * with one step for each change, and Release ends the press, so a test can look at the state in
 * between. Content.AnchoredPosition.Y is the scroll offset, 0 at the top and growing as the list
 * moves up. Tests that expect an exact offset after a drag switch inertia off, because a release
 * would otherwise let the list glide on.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 300 × 400 view at (100, 100) with a list 1000 high pinned to its top: it scrolls from y 0 to 600.</summary>
    sealed class Fixture : IDisposable
    {
        public readonly TestWorld World = new();
        public readonly ScrollView View;
        public readonly RectTransform Content;

        public Fixture(float contentHeight = 1000)
        {
            // The content has no graphic of its own, so this image, though fully transparent, is
            // what the pointer hits in the view.
            var view = Ui.Image(Ui.Canvas(), "view", 100, 100, 300, 400);
            view.Color = Color.Clear;
            View = view.AddComponent<ScrollView>();
            Content = view.GameObject.CreateChild("content").AddComponent<RectTransform>();
            // Anchors and pivot at the top edge make the offset 0 when the tops meet, and the
            // range is 1000 - 400 = 600.
            Content.AnchorMin = new Vector2(0, 1);
            Content.AnchorMax = Vector2.One;
            Content.Pivot = new Vector2(0.5f, 1);
            Content.SizeDelta = new Vector2(0, contentHeight);
            View.Content = Content;
        }

        public float Y => Content.AnchoredPosition.Y;

        /// <summary>Presses at (200, y0) and moves in equal steps to y1 over the given frames, without releasing.</summary>
        public void DragVertically(float y0, float y1, int frames)
        {
            World.Platform.PointerDown(200, y0);
            World.Step();
            for (int i = 1; i <= frames; i++)
            {
                // Moving from 150 to 270 in 3 frames visits 190, 230 and 270.
                World.Platform.PointerMove(200, y0 + (y1 - y0) * i / frames);
                World.Step();
            }
        }

        public void Release()
        {
            World.Platform.PointerUp();
            World.Step();
        }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(200f, 300f, 100f)]     // drag up: the list follows
    [InlineData(150f, 450f, 300f)]
    [InlineData(400f, 150f, 0f)]       // pulled down past its top: stays at the top
    [InlineData(110f, 490f, 380f)]
    public void Dragging_moves_the_content_with_the_pointer_within_its_range(float fromY, float toY, float expected)
    {
        using var f = new Fixture();
        f.View.Inertia = false;
        f.DragVertically(fromY, toY, 4);
        f.Release();
        Assert.Equal(expected, f.Y, 3);
    }

    [Fact]
    public void The_content_stops_where_its_bottom_meets_the_bottom_of_the_view()
    {
        using var f = new Fixture();
        f.View.Inertia = false;
        // One drag inside the view covers 380, which is less than the range, so two are needed:
        // 760 is cut to 600.
        f.DragVertically(110, 490, 2);
        f.Release();
        f.DragVertically(110, 490, 2);
        f.Release();
        Assert.Equal(600f, f.Y, 3);
        Assert.Equal(0f, f.View.NormalizedPosition, 3);
    }

    [Fact]
    public void A_list_shorter_than_the_view_does_not_scroll()
    {
        // The content is shorter than the view, so the range is zero. The normalized position then
        // reads 1, as at the top. Inertia stays on to show that the release does not move the list
        // either.
        using var f = new Fixture(contentHeight: 300);
        f.DragVertically(150, 450, 3);
        f.Release();
        f.World.Step(30);
        Assert.Equal(0f, f.Y);
        Assert.Equal(1f, f.View.NormalizedPosition);
    }

    [Fact]
    public void Normalized_position_runs_from_1_at_the_top_to_0_at_the_bottom()
    {
        using var f = new Fixture();
        f.View.NormalizedPosition = 0;
        Assert.Equal(600f, f.Y, 3);
        // The offset is (1 - 0.25) × 600 = 450.
        f.View.NormalizedPosition = 0.25f;
        Assert.Equal(450f, f.Y, 3);
        f.View.ScrollToTop();
        Assert.Equal(0f, f.Y, 3);
        Assert.Equal(1f, f.View.NormalizedPosition);
    }

    [Fact]
    public void A_flick_glides_on_and_comes_to_rest_inside_the_range()
    {
        using var f = new Fixture();
        f.DragVertically(150, 270, 3);
        float atRelease = f.Y;
        f.Release();
        Assert.True(f.View.Velocity > 0);
        f.World.Step(10);
        float gliding = f.Y;
        Assert.True(gliding > atRelease, $"the list should glide on after a flick ({atRelease} → {gliding})");
        // Enough steps for the glide to end; the velocity has to reach exactly 0, not just come
        // close.
        f.World.Step(600);
        Assert.Equal(0f, f.View.Velocity);
        Assert.InRange(f.Y, gliding, 600f);
    }

    [Fact]
    public void A_drag_that_came_to_rest_before_the_release_does_not_glide()
    {
        using var f = new Fixture();
        f.DragVertically(150, 270, 3);
        // The pointer is held still here, so the speed of the drag must have faded by the time of
        // the release.
        f.World.Step(60);
        float atRest = f.Y;
        f.Release();
        f.World.Step(30);
        Assert.Equal(atRest, f.Y, 1);
    }

    [Fact]
    public void A_press_stops_a_glide()
    {
        using var f = new Fixture();
        f.DragVertically(150, 270, 3);
        f.Release();
        f.World.Step(2);
        f.World.Platform.PointerDown(200, 300);
        f.World.Step();
        // Read after the step that handles the press, since the list may still have moved before
        // it.
        float held = f.Y;
        f.World.Step(10);
        Assert.Equal(0f, f.View.Velocity);
        Assert.Equal(held, f.Y);
    }

    [Fact]
    public void A_tap_on_an_item_clicks_it_and_a_drag_from_it_scrolls_instead()
    {
        using var f = new Fixture();
        f.View.Inertia = false;
        var slot = f.Content.GameObject.CreateChild("slot").AddComponent<RectTransform>();
        // Pinned to the content's top left corner, the slot covers y 400 to 500 on the screen,
        // where both drags below begin.
        slot.AnchorMin = slot.AnchorMax = slot.Pivot = new Vector2(0, 1);
        slot.SizeDelta = new Vector2(300, 100);
        slot.AddComponent<Image>();
        var button = slot.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // A move of 2 pixels is too short to count as a drag, so the button clicks and the list
        // stays put.
        f.DragVertically(450, 452, 1);
        f.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(0f, f.Y);

        // The pointer is still down after this call, so the button has lost its press to the
        // scroll view before any release.
        f.DragVertically(450, 480, 3);
        Assert.False(button.IsPressed, "the scroll view took the press over");
        f.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(30f, f.Y, 3);
    }
}
