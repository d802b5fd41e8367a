/*
 * Checks which components receive pointer events, and in what order. A test sets the headless
 * pointer through world.Platform and then calls world.Step, which handles the change, so each
 * press, move or release is followed by a step. PointerRecorder notes its events as short texts,
 * mostly with the name of the object under the pointer or "-" for none. Comparing the whole list
 * therefore also shows that nothing further was sent.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>A screen (400 × 400 at the bottom left) that handles the pointer for its boxes, as an inventory grid does.</summary>
    sealed class Grid
    {
        public readonly PointerRecorder Screen;
        public readonly Image Box0, Box1;

        public Grid()
        {
            var canvas = Ui.Canvas();
            var screen = Ui.Image(canvas, "screen", 0, 0, 400, 400);
            Screen = screen.AddComponent<PointerRecorder>();
            // The boxes have no handler of their own, so their events go up to the recorder on the
            // screen.
            Box0 = Ui.Image(screen, "box0", 0, 0, 100, 100);
            Box1 = Ui.Image(screen, "box1", 200, 0, 100, 100);
            Box0.GameObject.Tag = Box1.GameObject.Tag = "InventoryBox";
        }
    }

    [Fact]
    public void Events_of_a_child_reach_the_nearest_handler_with_the_object_and_tag_under_the_pointer()
    {
        using var world = new TestWorld();
        var grid = new Grid();
        var tagReader = grid.Screen.AddComponent<TagReader>();
        world.Platform.PointerDown(50, 50);
        world.Step();
        world.Platform.PointerUp();
        world.Step();
        // The events name box0 although the recorder sits on its parent. The click follows the
        // release within the same step.
        Assert.Equal(new[] { "down box0", "up box0", "click box0" }, grid.Screen.Events);
        Assert.Equal("InventoryBox", tagReader.LastTag);
    }

    sealed class TagReader : Component, IPointerDownHandler
    {
        public string? LastTag;
        public void OnPointerDown(PointerEvent e) => LastTag = e.Tag;
    }

    [Fact]
    public void A_drag_stays_with_the_pressed_element_after_the_pointer_leaves_it()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var dragged = Ui.Image(canvas, "piece", 0, 0, 100, 100).AddComponent<PointerRecorder>();
        var other = Ui.Image(canvas, "other", 300, 0, 100, 100).AddComponent<PointerRecorder>();
        world.Platform.PointerDown(50, 50);
        world.Step();
        world.Platform.PointerMove(55, 50);        // within the drag threshold: no drag yet
        world.Step();
        world.Platform.PointerMove(200, 50);       // off the piece, over nothing
        world.Step();
        world.Platform.PointerMove(350, 50);       // over the other element
        world.Step();
        world.Platform.PointerUp();
        world.Step();
        Assert.Equal(new[] { "down piece", "drag -", "drag other", "up other" }, dragged.Events);
        // The small first move is not made up for later: the first delta is 200 - 55 = 145, not
        // the 150 from the press.
        Assert.Equal(new[] { new Vector2(145, 0), new Vector2(150, 0) }, dragged.Deltas);
        // The element under the pointer at the release hears nothing, and the dragged one gets
        // "up" without a click.
        Assert.Empty(other.Events);
    }

    [Fact]
    public void An_input_reset_during_a_press_cancels_it_without_release_or_click()
    {
        using var world = new TestWorld();
        var grid = new Grid();
        world.Platform.PointerDown(50, 50);
        world.Step();
        // The platform's pointer is still down here. The reset ends the press, so the PointerUp
        // below has none left to release.
        GameInput.ResetInput();
        world.Step();
        world.Platform.PointerUp();
        world.Step();
        Assert.Equal(new[] { "down box0", "cancel" }, grid.Screen.Events);
    }

    [Fact]
    public void A_press_over_no_element_sends_nothing()
    {
        using var world = new TestWorld();
        var grid = new Grid();
        // This point is outside the 400 × 400 screen. Moving onto box0 with the button held does
        // not start a press there, so the release has no receiver.
        world.Platform.PointerDown(900, 600);
        world.Step();
        world.Platform.PointerMove(50, 50);
        world.Step();
        world.Platform.PointerUp();
        world.Step();
        Assert.Empty(grid.Screen.Events);
    }

    [Fact]
    public void A_disabled_handler_gets_nothing_and_a_throwing_one_is_logged_while_the_frame_goes_on()
    {
        using var world = new TestWorld();
        var grid = new Grid();
        // Enabled counts for the component, not for its object: the Thrower added to the same
        // object still gets the press.
        grid.Screen.Enabled = false;
        grid.Screen.AddComponent<Thrower>();
        var logged = new List<string>();
        Action<LogLevel, string> listen = (_, line) => logged.Add(line);
        // The event is static, so the listener has to be removed even when the step throws.
        Log.Written += listen;
        try
        {
            world.Platform.PointerDown(50, 50);
            world.Step();
        }
        finally { Log.Written -= listen; }
        Assert.Empty(grid.Screen.Events);
        Assert.Contains(logged, line => line.Contains("Thrower") && line.Contains("box broke"));
    }

    sealed class Thrower : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEvent e) => throw new InvalidOperationException("box broke");
    }
}
