/*
 * Checks how a UI button turns pointer presses and releases into clicks, which tint it shows, and
 * how its listeners are called and copied. Most tests use a fixture holding one button and a click
 * counter, and play a pointer path across it. A click needs press and release on the button
 * without leaving it in between.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Owns a world with one button covering x 100 to 300 and y 100 to 180. The world is created by
    /// a field initializer, so it exists before the constructor builds the canvas. Dispose it after
    /// each test, which also disposes the world.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        public readonly TestWorld World = new();
        public readonly Button Button;
        public readonly Image Image;
        public int Clicks;

        public Fixture()
        {
            Image = Ui.Image(Ui.Canvas(), "yes", 100, 100, 200, 80);
            Button = Image.AddComponent<Button>();
            Button.OnClick.AddListener(() => Clicks++);
        }

        /// <summary>Presses at the first point, moves through the others, releases at the last.</summary>
        public void Gesture(params (float X, float Y)[] path)
        {
            World.Platform.PointerDown(path[0].X, path[0].Y);
            // A frame runs after each pointer event so that the UI sees every point of the path;
            // moves made without a step between them could hide a point off the button.
            World.Step();
            for (int i = 1; i < path.Length; i++)
            {
                World.Platform.PointerMove(path[i].X, path[i].Y);
                World.Step();
            }
            World.Platform.PointerUp();
            World.Step();
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_tap_clicks_once()
    {
        using var f = new Fixture();
        // With a single point the press and the release happen at the same place.
        f.Gesture((150, 120));
        Assert.Equal(1, f.Clicks);
    }

    [Fact]
    public void A_small_wobble_on_the_button_still_clicks()
    {
        using var f = new Fixture();
        f.Gesture((150, 120), (180, 130), (160, 125));
        Assert.Equal(1, f.Clicks);
    }

    [Theory]
    [InlineData(150f, 120f, 600f, 500f)]        // pressed on it, released elsewhere
    [InlineData(600f, 500f, 150f, 120f)]        // pressed elsewhere, released on it
    public void Press_and_release_must_both_be_on_the_button(float downX, float downY, float upX, float upY)
    {
        using var f = new Fixture();
        f.Gesture((downX, downY), (upX, upY));
        Assert.Equal(0, f.Clicks);
    }

    [Fact]
    public void A_drag_that_left_the_button_and_came_back_does_not_click()
    {
        using var f = new Fixture();
        // Press and release are both on the button here, so only the excursion in the middle
        // cancels the click.
        f.Gesture((150, 120), (600, 500), (150, 120));
        Assert.Equal(0, f.Clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_taps_and_shows_the_disabled_tint()
    {
        using var f = new Fixture();
        f.Button.Interactable = false;
        f.Gesture((150, 120));
        // Calling Click from code is refused as well, not only taps from the pointer.
        f.Button.Click();
        Assert.Equal(0, f.Clicks);
        Assert.Equal(f.Button.DisabledColor, f.Image.DrawColor);
        Assert.True(UiEvents.IsPointerOverUI(), "a disabled button still keeps the pointer from the world");
    }

    [Fact]
    public void The_pressed_tint_multiplies_the_colour_while_held_and_goes_when_released()
    {
        using var f = new Fixture();
        // The red, half-transparent colour shows that the tint multiplies: red becomes 1 · 0.78
        // while alpha stays 0.5. Color itself is left alone, so DrawColor returns to it on
        // release.
        f.Image.Color = new Color(1, 0, 0, 0.5f);
        f.World.Platform.PointerDown(150, 120);
        f.World.Step();
        Assert.True(f.Button.IsPressed);
        Assert.Equal(new Color(0.78f, 0, 0, 0.5f), f.Image.DrawColor);
        f.World.Platform.PointerUp();
        f.World.Step();
        Assert.False(f.Button.IsPressed);
        Assert.Equal(new Color(1, 0, 0, 0.5f), f.Image.DrawColor);
    }

    [Fact]
    public void A_tap_on_a_caption_clicks_the_button_under_it()
    {
        using var f = new Fixture();
        // The caption covers the whole button and is hit first, so the click has to pass from the
        // label up to the button on its parent.
        var caption = Ui.Rect(f.Image, "caption", 0, 0, 200, 80).AddComponent<Label>();
        caption.Text = "YES";
        f.Gesture((150, 120));
        Assert.Equal(1, f.Clicks);
    }

    [Fact]
    public void A_button_that_hides_itself_on_click_is_not_left_pressed()
    {
        using var f = new Fixture();
        // The button goes inactive while its own click is being handled. When it is shown again it
        // must be neither pressed nor tinted, and a second tap must count, which makes two clicks.
        f.Button.OnClick.AddListener(() => f.Button.GameObject.SetActive(false));
        f.Gesture((150, 120));
        f.Button.GameObject.SetActive(true);
        Assert.False(f.Button.IsPressed);
        Assert.Equal(Color.White, f.Image.DrawColor);
        f.Gesture((150, 120));
        Assert.Equal(2, f.Clicks);
    }

    [Fact]
    public void Listeners_run_in_order_a_throwing_one_is_logged_and_changes_apply_from_the_next_click()
    {
        using var f = new Fixture();
        var calls = new List<string>();
        f.Button.OnClick.RemoveAllListeners();
        // Declared before its value is set because the first listener refers to it. The lambda
        // reads the variable when clicked, and by then it holds the listener to remove.
        Action? second = null;
        f.Button.OnClick.AddListener(() => { calls.Add("first"); f.Button.OnClick.RemoveListener(second!); });
        second = () => calls.Add("second");
        f.Button.OnClick.AddListener(second);
        f.Button.OnClick.AddListener(() => throw new InvalidOperationException("broken"));
        f.Button.OnClick.AddListener(() => calls.Add("last"));
        f.Gesture((150, 120));
        f.Gesture((150, 120));
        // In the first click "second" still runs although it has just been removed, and the
        // exception does not stop "last". The second click leaves "second" out.
        Assert.Equal(new[] { "first", "second", "last", "first", "last" }, calls);
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_its_listener()
    {
        using var world = new TestWorld();
        var canvas = Ui.Canvas();
        var template = GameObject.CreateTemplate("slot");
        var rect = template.AddComponent<RectTransform>();
        // Zero anchors and pivot pin the copy to the canvas corner at the origin, so the press at
        // (50, 50) lands on it.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = System.Numerics.Vector2.Zero;
        template.AddComponent<Image>();
        var counter = template.AddComponent<ClickCounter>();
        var button = template.AddComponent<Button>();
        // The listener is a method of a component on the template itself. Instantiating must point
        // it at the copy's own counter, or the tap would count on the template.
        button.OnClick.AddListener(counter.Count);
        var copy = GameObject.Instantiate(template, canvas.Transform);
        world.Platform.PointerDown(50, 50);
        world.Step();
        world.Platform.PointerUp();
        world.Step();
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(0, counter.Clicks);
    }

    sealed class ClickCounter : Component
    {
        public int Clicks;
        public void Count() => Clicks++;
    }
}
