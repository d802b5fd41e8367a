/*
 * Checks that the village's store flags open their screens and hand the touches back on closing,
 * and that the first pass of each store is saved. The flag tests wait until touches are taken, put
 * a TestScreen into a slot of UIControlManager or empty it, then tap the flag or call its handler.
 * While a screen is open the hub's touch event is off, and onExit turns it on again. The passing
 * tests only move the rider and step frames.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Screens;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village;

public class VillageStoreTests
{
    /// <summary>
    /// The object is switched off once it has its component, so the screen stays hidden until a
    /// flag opens it.
    /// </summary>
    static TestScreen Screen(string name)
    {
        var screen = new GameObject(name).AddComponent<TestScreen>();
        screen.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Aims 3 units above the flag's origin, where the tap is to land.
    /// </summary>
    static System.Numerics.Vector3 FlagPoint(GameObject flag) => flag.Transform.Position + new System.Numerics.Vector3(0f, 3f, 0f);

    [Fact]
    public void A_store_flag_opens_its_screen_and_its_closing_rebuilds_the_rider_and_gives_the_touches_back()
    {
        using var run = new VillageRun(d => { d.clearActionStage = 1; });
        run.WaitForTouches();
        var inventory = Screen("Inventory");
        run.Control.inventoryUI = inventory;
        // PutRider moves the camera along too, which TapWorld needs because it turns the world
        // point into a screen point through the main camera.
        run.PutRider(run.Hub.equipmentStoreFlag!.Transform.Position.X);
        run.Step(2);
        run.TapWorld(FlagPoint(run.Hub.equipmentStoreFlag!));
        Assert.True(inventory.isOpen());
        Assert.False(run.Hub.getTouchEvent()!.getEnabled());

        // A better helmet was put on while the screen was open.
        var helmet = run.Data.selectHelmet;
        helmet.power += 1000;
        run.Data.selectHelmet = helmet;
        // Closing carries the new helmet to the rider: PlayerManager must hold the raised power,
        // and the power text must show its total after a plus sign.
        inventory.onExit();
        Assert.True(run.Hub.getTouchEvent()!.getEnabled());
        Assert.Equal(PlayerManager.Instance!.getHelmetData().power, helmet.power);
        Assert.Equal("+" + PlayerManager.Instance!.getPower(), run.Control.gameUIComponent!.textPower!.Text);
    }

    [Fact]
    public void A_flag_whose_screen_the_village_lacks_opens_nothing_and_keeps_the_touches()
    {
        using var run = new VillageRun(d => { d.clearActionStage = 1; });
        run.WaitForTouches();
        run.Control.boxStoreUI = null;
        // Calls the handler directly. If it turned the touches off before finding the slot empty,
        // no closing screen would ever turn them on again.
        run.Hub.onBoxStore();
        Assert.True(run.Hub.getTouchEvent()!.getEnabled());
        Assert.Equal(0, run.Control.getOpenCount());
    }

    [Fact]
    public void The_box_store_flag_opens_the_box_store_and_its_closing_only_gives_the_touches_back()
    {
        using var run = new VillageRun(d => { d.clearActionStage = 1; });
        run.WaitForTouches();
        var boxes = Screen("BoxStore");
        run.Control.boxStoreUI = boxes;
        run.PutRider(run.Hub.boxStoreFlag!.Transform.Position.X);
        run.Step(2);
        run.TapWorld(FlagPoint(run.Hub.boxStoreFlag!));
        Assert.True(boxes.isOpen());
        boxes.onExit();
        Assert.True(run.Hub.getTouchEvent()!.getEnabled());
    }

    [Fact]
    public void The_first_pass_of_each_store_is_saved_once_one_store_a_frame_furthest_first()
    {
        using var run = new VillageRun(d => { d.clearActionStage = 1; });
        run.WaitForTouches();
        // At 30 the rider is beyond all three stores at once, yet each frame saves one: the box
        // store, then the pet inventory, then the inventory.
        run.PutRider(30f);
        run.Step();
        var stored = GameWorld.ReopenProgress();
        Assert.True(stored.GetBool(SaveKeys.FirstPointBoxStore));
        Assert.False(stored.GetBool(SaveKeys.FirstPointPetInventory));
        run.Step();
        Assert.True(GameWorld.ReopenProgress().GetBool(SaveKeys.FirstPointPetInventory));
        Assert.False(GameWorld.ReopenProgress().GetBool(SaveKeys.FirstPointInventory));
        run.Step();
        Assert.True(GameWorld.ReopenProgress().GetBool(SaveKeys.FirstPointInventory));

        // Passing again saves nothing more.
        run.Data.coinCount = 12345;
        run.PutRider(0f);
        run.Step();
        run.PutRider(30f);
        run.Step(3);
        Assert.NotEqual(12345, GameWorld.ReopenProgress().GetInt(SaveKeys.CoinCount));
    }

    /// <summary>
    /// The limit itself does not count as passed: 4.54 leaves the flag unset and 4.55 sets it
    /// within one frame.
    /// </summary>
    [Theory]
    [InlineData(4.54f, false)]
    [InlineData(4.55f, true)]
    public void The_equipment_store_counts_as_passed_only_beyond_4_54(float x, bool passed)
    {
        using var run = new VillageRun(d => { d.clearActionStage = 1; });
        run.PutRider(x);
        run.Step();
        Assert.Equal(passed, run.Data.firstPointInventory);
    }
}
