/*
 * Rides a stage to an in-stage store, touches its flag and changes the weapon in the inventory
 * that opens. The touch goes through the platform's pointer at the flag's projected screen
 * position, so camera, touch handling and screen opening are all exercised. While the inventory is
 * open the stage's touch input is off; closing it hands the new weapon to the fighter and turns
 * input on again.
 */
using System.Numerics;
using Tarnvale.Rules;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Ride;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Inventory;

public class StoreFlagInventoryTests
{
    [Fact]
    public void The_flag_of_an_in_stage_store_opens_the_inventory_and_the_rider_wears_what_was_equipped_there()
    {
        EquipmentData better = default;
        using var run = new StageRun(1, data =>
        {
            better = new EquipmentData(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_UNIQUE, EquipmentGrade.TYPE_D, 9, 1, 245, 0f, 0, 0, 0f, 0, 0f, 0, 0, 0f);
            data.listWeapons.Add(better);
        });
        run.WaitForEntrance();
        var p = run.Player.Transform.Position;
        // The rider is set down at the first store's X, which spares the ride there; height and
        // depth stay as they were.
        run.Player.Transform.Position = new Vector3(run.Enemies.getListStorePositions()[0].X, p.Y, p.Z);
        run.Step(20);
        var camera = run.Scene.cameraComponent!.mainCamera!;
        var flag = camera.WorldToScreenPoint(run.Scene.storeFlag!.Transform.Position);
        run.World.Platform.PointerDown(flag.X, flag.Y);
        run.Step(3);
        run.World.Platform.PointerUp();
        run.Step(40);

        var ui = (InventoryUI)UIControlManager.Instance!.inventoryUI!;
        Assert.True(ui.isOpen());
        Assert.False(run.Scene.getTouchEvent()!.getEnabled());
        ui.onChoice(ui.searchInventoryLocation(better.objectIndex));
        ui.onSelect();
        // The fighter still has the old weapon's power of 70 after onSelect, since the change
        // reaches it when the inventory closes.
        Assert.Equal(70, run.Fighter.getWeaponData().power);

        ui.onExit();
        run.Step(40);
        Assert.Equal(better.objectIndex, run.Fighter.getWeaponData().objectIndex);
        // 245 is the power given to the new weapon above, which makes 305 in all.
        Assert.Equal(245 + 30 + 30, run.Fighter.getPowerOrigin());
        Assert.Equal("+" + run.Fighter.getPower(), UIControlManager.Instance!.gameUIComponent!.textPower!.Text);
        Assert.True(run.Scene.getTouchEvent()!.getEnabled());
    }
}
