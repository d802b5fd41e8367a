/*
 * Checks the screen shown when a stage is cleared: banner, countdown, sliding buttons and the two
 * ways out. The nested Clear sets up a world with its screens and counts how often each callback
 * runs. Tests open the screen, wait through the banner and then compare the countdown's text,
 * positions and counters at chosen moments. The waits add up from the opening, so changing one
 * shifts every later check in that test.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Screens;

public sealed class GameClearTests
{
    /// <summary>The banner's 0.2 s in, 0.7 s pause and 1 s out come before the countdown shows.</summary>
    const float BannerSeconds = 1.9f;

    sealed class Clear : IDisposable
    {
        public readonly ScreenWorld World = new();
        public readonly UIControlManager Control;
        public readonly GameClearUI Screen;
        public int Left, Rebuilt;

        public Clear()
        {
            Control = World.Screens();
            Screen = Control.gameClearUIComponent!;
        }

        /// <summary>
        /// The first callback runs when the inventory is closed and the second when the stage is
        /// left, so the two counters tell the exits apart.
        /// </summary>
        public void Open() => Control.startGameClearUI(() => Rebuilt++, () => Left++);

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Left_alone_the_clear_screen_leaves_the_stage_sixty_seconds_after_its_countdown_shows()
    {
        using var clear = new Clear();
        clear.Open();
        Assert.True(ScreenWorld.Played(GameClearUI.SoundWin));
        clear.World.Wait(BannerSeconds + 0.05f);
        Assert.Equal("60", clear.Screen.textTimer!.Text);

        ScreenWorld.Silence();
        clear.World.Wait(1f);
        Assert.Equal("59", clear.Screen.textTimer.Text);
        Assert.True(ScreenWorld.Played(GameClearUI.SoundTimer));

        // The countdown has run for 0.05 + 1 + 58.8 = 59.85 seconds here, just short of its end;
        // the next wait brings it to 60.15.
        clear.World.Wait(58.8f);
        Assert.Equal(0, clear.Left);
        clear.World.Wait(0.3f);
        Assert.Equal(1, clear.Left);
        Assert.Equal("0", clear.Screen.textTimer.Text);
        // Waiting on after zero shows that the leave callback is not repeated.
        clear.World.Wait(3f);
        Assert.Equal(1, clear.Left);
    }

    [Fact]
    public void The_home_button_leaves_at_once_and_the_countdown_does_not_leave_again()
    {
        using var clear = new Clear();
        clear.Open();
        clear.World.Wait(BannerSeconds + 1f);
        clear.Screen.buttonHome!.GetComponent<Tarnvale.Engine.UI.Button>()!.Click();
        Assert.Equal(1, clear.Left);
        // With the second already spent this passes the full sixty, so a countdown still running
        // after the click would raise the counter to 2.
        clear.World.Wait(61f);
        Assert.Equal(1, clear.Left);
    }

    [Fact]
    public void The_buttons_wait_off_their_places_and_slide_in_with_the_countdown()
    {
        using var clear = new Clear();
        var inventory = clear.Screen.buttonInventory!.Transform;
        var home = clear.Screen.buttonHome!.Transform;
        clear.Open();
        Assert.Equal(clear.Screen.buttonInventoryPosition + new Vector3(GameClearUI.ButtonOffset, 0f, 0f), inventory.LocalPosition);
        Assert.Equal(0f, clear.Screen.textTimer!.Transform.LocalScale.X);
        Assert.Equal(0f, clear.Screen.imageClear!.Color.a);
        clear.World.Wait(0.25f);
        Assert.Equal(1f, clear.Screen.imageClear.Color.a, 2);

        // This reaches 2.45 seconds after opening: the inventory button has arrived while the home
        // button is still sliding, which shows their staggered start. A quarter second later the
        // home button is in place as well.
        clear.World.Wait(BannerSeconds - 0.25f + 0.55f);
        Assert.Equal(clear.Screen.buttonInventoryPosition.X, inventory.LocalPosition.X, 2);
        Assert.NotEqual(clear.Screen.buttonHomePosition.X, home.LocalPosition.X);
        Assert.Equal(1f, clear.Screen.textTimer.Transform.LocalScale.X, 2);
        clear.World.Wait(0.25f);
        Assert.Equal(clear.Screen.buttonHomePosition.X, home.LocalPosition.X, 2);
    }

    [Fact]
    public void The_inventory_button_opens_the_inventory_with_the_rebuild_as_its_callback_while_the_countdown_runs()
    {
        using var clear = new Clear();
        var inventory = new GameObject("Inventory").AddComponent<TestScreen>();
        clear.Control.inventoryUI = inventory;
        clear.Open();
        clear.World.Wait(BannerSeconds + 2f);
        clear.Screen.onInventory();
        Assert.True(inventory.isOpen());
        clear.World.Wait(3f);
        // Two seconds before the inventory opened and three while it was open make five, so 55
        // means that it did not pause the countdown.
        Assert.Equal(55, clear.Screen.getTimerCount());
        inventory.onExit();
        Assert.Equal(1, clear.Rebuilt);
        Assert.Equal(0, clear.Left);
    }
}
