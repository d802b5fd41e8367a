/*
 * Checks two ways a screen gets opened: by a name requested before the village starts, and by the
 * store flag in a stage. The name goes to ScreenOpeners first, and the village then acts on it
 * while starting. The flag opens whatever screen the UI manager holds as its inventory.
 */
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Engine.Core;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Ride;
using Tarnvale.Tests.Stage.Screens;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village;

public class ScreenOpenerTests
{
    [Theory]
    [InlineData("settings")]
    [InlineData("credits")]
    [InlineData("stagelevel")]
    [InlineData("skills")]
    public void The_village_starts_with_the_screen_asked_for_and_only_that_once(string name)
    {
        // The request must come before the run is created, because the village reads it as it
        // starts.
        ScreenOpeners.OpenInVillage(name);
        using var run = new VillageRun();
        run.Step();
        var control = run.Control;
        BaseUI? screen = name switch
        {
            "settings" => control.settingUI,
            "credits" => control.creditUI,
            "stagelevel" => control.stageLevelSelectUI,
            _ => control.equipmentSkillPopup,
        };
        Assert.True(screen!.isOpen());
        Assert.Equal(1, control.getOpenCount());

        screen.onExit();
        // The scene is loaded again with no new request; an open count of 0 shows that the first
        // one was used up.
        SceneManager().changeScene(0);
        run.Step(4);
        Assert.Equal(0, UIControlManager.Instance!.getOpenCount());
    }

    static Tarnvale.Frame.SceneManager SceneManager() => Tarnvale.Frame.SceneManager.Instance!;

    [Fact]
    public void An_unknown_screen_is_refused() =>
        Assert.Throws<ArgumentException>(() => ScreenOpeners.OpenInVillage("inventory-of-dreams"));

    [Fact]
    public void The_stage_store_flag_opens_the_scenes_equipment_inventory_with_its_closing_callback()
    {
        using var run = new StageRun(1);
        var inventory = new GameObject("Inventory").AddComponent<TestScreen>();
        // The screen starts inactive, so isOpen can become true only through the flag.
        inventory.GameObject.SetActive(false);
        UIControlManager.Instance!.inventoryUI = inventory;
        int closed = 0;
        run.Scene.storeFlagComponent!.onClick(() => closed++);
        Assert.True(inventory.isOpen());
        inventory.onExit();
        // Closing the screen must run the callback given to the flag exactly once.
        Assert.Equal(1, closed);
    }
}
