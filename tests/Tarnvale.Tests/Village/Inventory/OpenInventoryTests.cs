/*
 * Starts the real game content with a screen name and steps the host until the inventory is open,
 * then checks its boxes and chosen picture.
 */
using Tarnvale.Content;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Inventory;

public class OpenInventoryTests
{
    [Fact]
    public void The_inventory_named_on_the_command_line_opens_over_the_village_once_it_has_started()
    {
        using var world = new GameWorld();
        GameContent.Register();
        GameContent.Start(world.Host, 0, openScreen: "inventory");
        // Instance may still be null during start, so the condition tolerates it.
        Assert.True(world.Host.StepUntil(() => UIControlManager.Instance?.inventoryUI is InventoryUI { } shown && shown.isOpen(), 600));
        var inventory = (InventoryUI)UIControlManager.Instance!.inventoryUI!;
        world.Step(40);
        Assert.Equal(16, inventory.grid!.boxCount);
        Assert.True(inventory.grid.hasPicture(inventory.selectIndex));
    }
}
