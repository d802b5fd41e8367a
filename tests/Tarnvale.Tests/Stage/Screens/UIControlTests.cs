/*
 * Checks how the UIControlManager opens and closes screens, blocks touches and answers the back
 * key in a running stage. The nested Stage starts a ride, waits for its entrance and puts two
 * TestScreens in the inventory slots, so that closing is immediate and has no animation. Opening
 * raises a shared count and blocks touches; each close lowers it, and touches return at zero. The
 * back key closes the last opened screen or, with none open, asks whether to quit, and its
 * half-second interval explains most of the frame counts.
 */
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Ride;

namespace Tarnvale.Tests.Stage.Screens;

public sealed class UIControlTests
{
    /// <summary>A stage after its entrance, with its screens and two more screens to open.</summary>
    sealed class Stage : IDisposable
    {
        public readonly StageRun Run = new(1);
        public readonly UIControlManager Control;
        public readonly TestScreen First, Second;
        public int FirstClosed;

        /// <summary>
        /// The entrance must be over before the tests start, as they expect touches to be enabled.
        /// The test screens then replace the stage's own, so every later open call reaches them.
        /// </summary>
        public Stage()
        {
            Run.WaitForEntrance();
            Control = UIControlManager.Instance!;
            First = NewScreen("First");
            Second = NewScreen("Second");
            Control.inventoryUI = First;
            Control.petInventoryUI = Second;
            // The back key is heeded half a second after the switchboard starts.
            Run.Step(40);
        }

        /// <summary>
        /// The screen starts inactive because a screen that is already shown ignores a request to
        /// open.
        /// </summary>
        static TestScreen NewScreen(string name)
        {
            var screen = new GameObject(name).AddComponent<TestScreen>();
            screen.GameObject.SetActive(false);
            return screen;
        }

        public bool TouchEnabled => Run.Scene.getTouchEvent()!.getEnabled();

        /// <summary>
        /// Takes two frames: the key is down for one and released for the other, so that a later
        /// press counts as new and not as a held key.
        /// </summary>
        public void PressBack()
        {
            Run.World.Platform.KeyDown(Key.Escape);
            Run.Step();
            Run.World.Platform.KeyUp(Key.Escape);
            Run.Step();
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void Touches_stay_blocked_until_the_last_open_screen_closes()
    {
        using var stage = new Stage();
        Assert.True(stage.TouchEnabled);
        stage.Control.onInventoryUI(() => stage.FirstClosed++);
        stage.Control.onPetInventoryUI(null);
        Assert.False(stage.TouchEnabled);
        Assert.Equal(2, stage.Control.getOpenCount());

        // The screens are closed in the order they were opened, which shows that the count decides
        // about touches and not which screen closes last.
        stage.First.onExit();
        Assert.False(stage.TouchEnabled);
        Assert.Equal(1, stage.FirstClosed);
        stage.Second.onExit();
        Assert.True(stage.TouchEnabled);
        Assert.Equal(0, stage.Control.getOpenCount());

        // A close too many never drives the count below nothing.
        stage.Control.uiCloseCount();
        // Had the extra close taken the count to -1, this opening would bring it to 0 and leave
        // touches enabled.
        stage.Control.onInventoryUI(null);
        Assert.False(stage.TouchEnabled);
    }

    [Fact]
    public void Opening_a_shown_or_missing_screen_does_nothing()
    {
        using var stage = new Stage();
        stage.Control.onInventoryUI(() => stage.FirstClosed++);
        // The large step of 100 would reveal a second callback that replaced the first or ran
        // beside it.
        stage.Control.onInventoryUI(() => stage.FirstClosed += 100);
        // This stage has neither a level chooser nor a box store, so both calls return without
        // raising the count.
        stage.Control.onStageLevelSelectUI(null);
        stage.Control.onBoxStoreUI(null);
        Assert.Equal(1, stage.Control.getOpenCount());
        stage.First.onExit();
        Assert.Equal(1, stage.FirstClosed);

        // Opened again without a callback, the screen keeps the one it was given.
        stage.Control.onInventoryUI(null);
        // The callback given at the first opening runs again, which takes the counter from 1 to 2.
        stage.First.onExit();
        Assert.Equal(2, stage.FirstClosed);
    }

    [Fact]
    public void The_back_key_with_a_screen_open_closes_the_last_opened_and_runs_its_callback_once()
    {
        using var stage = new Stage();
        int secondClosed = 0;
        stage.Control.onInventoryUI(() => stage.FirstClosed++);
        stage.Control.onPetInventoryUI(() => secondClosed++);

        stage.PressBack();
        Assert.False(stage.Second.isOpen());
        Assert.True(stage.First.isOpen());
        Assert.Equal((1, 0), (secondClosed, stage.FirstClosed));
        // One press does one thing: the press that closes a screen must not go on to ask the exit
        // question.
        Assert.False(stage.Control.popupYesNo!.GameObject.ActiveSelf);

        // Thirty frames are half a second, which lets the interval since the last accepted press
        // run out.
        stage.Run.Step(30);
        stage.PressBack();
        Assert.Equal(1, stage.FirstClosed);
        Assert.True(stage.TouchEnabled);
    }

    [Fact]
    public void The_back_key_acts_at_most_every_half_second()
    {
        using var stage = new Stage();
        stage.Control.onInventoryUI(null);
        stage.Control.onPetInventoryUI(null);
        stage.PressBack();
        stage.Run.Step(10);
        // This press comes 12 frames, or 0.2 s, after the first and is ignored. The one after the
        // longer wait comes 44 frames after the first and closes the remaining screen.
        stage.PressBack();
        Assert.True(stage.First.isOpen());
        stage.Run.Step(30);
        stage.PressBack();
        Assert.False(stage.First.isOpen());
    }

    [Fact]
    public void Holding_the_back_key_acts_at_once_and_again_every_half_second()
    {
        using var stage = new Stage();
        stage.Control.onInventoryUI(null);
        stage.Control.onPetInventoryUI(null);
        stage.Run.World.Platform.KeyDown(Key.Escape);
        stage.Run.Step();
        Assert.False(stage.Second.isOpen());
        Assert.True(stage.First.isOpen());
        // Now 27 frames, or 0.45 s, have passed since the first action, just short of the repeat.
        stage.Run.Step(27);
        Assert.True(stage.First.isOpen());

        // 1.25 s held in all: the second screen, then the first, then the question with nothing left open.
        stage.Run.Step(47);
        // The repeats fall due about 30 and 60 frames after the first action. The 75 frames held
        // take in both and end before a third, which would act on the question itself.
        Assert.False(stage.First.isOpen());
        Assert.True(stage.Control.popupYesNo!.isOpen());
        Assert.Equal(UIControlManager.ExitQuestion, stage.Control.popupYesNo.textTitle!.Text);
    }

    [Fact]
    public void The_back_key_with_no_screen_asks_to_exit_and_no_keeps_the_game()
    {
        using var stage = new Stage();
        stage.PressBack();
        var popup = stage.Control.popupYesNo!;
        Assert.True(popup.isOpen());
        Assert.Equal("Exit?", popup.textTitle!.Text);
        Assert.True(popup.buttonNo!.GameObject.ActiveSelf);
        Assert.False(stage.TouchEnabled);

        popup.buttonNo.Click();
        // Forty frames give the popup time to finish closing, so its object is inactive when
        // checked.
        stage.Run.Step(40);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(Application.IsQuitting);
        Assert.True(stage.TouchEnabled);
    }

    [Fact]
    public void Yes_to_exit_quits_the_game()
    {
        using var stage = new Stage();
        stage.PressBack();
        stage.Control.popupYesNo!.buttonYes!.Click();
        // The answer sets the quitting flag at once, but the host ends only when the next frame
        // has run.
        Assert.True(Application.IsQuitting);
        stage.Run.Step();
        Assert.True(stage.Run.World.Host.HasEnded);
    }
}
