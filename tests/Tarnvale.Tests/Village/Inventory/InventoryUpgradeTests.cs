/*
 * Tests upgrading a super legendary piece, from the button and its price through the yes/no
 * question to the animated upgrade and its saved result. WithSuperLegendary sets up the usual case
 * with the piece already chosen; the refusal test builds its own world to vary the rank. onUpgrade
 * only asks, AnswerYes starts the upgrade or brings up a refusal, and the new values are read
 * after a wait long enough for the animation.
 */
using Tarnvale.Engine.Rendering;
using Tarnvale.Rules;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Inventory;

public class InventoryUpgradeTests
{
    /// <summary>A SUPER LEGENDARY weapon of level 2 (upgrade price 6075), chosen in the open inventory.</summary>
    static InventoryWorld WithSuperLegendary(int coins, bool equipped, out EquipmentData piece)
    {
        // A lambda cannot capture an out parameter, so the piece goes through a local and is
        // handed out afterwards.
        EquipmentData made = default;
        var world = new InventoryWorld(w =>
        {
            made = w.Add(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_SUPERLEGENDARY, 13, level: 2, power: 720, critical: 36.5f, shield: 24, speed: 0.1f);
            w.Data.coinCount = coins;
            if (equipped) w.Data.selectWeapon = made;
        });
        piece = made;
        world.Open();
        // Without this choice the starting weapon would stay chosen whenever the new piece is not
        // the equipped one. The caller owns the returned world and must dispose it.
        world.Ui.onChoice(world.BoxOf(made));
        return world;
    }

    [Fact]
    public void A_super_legendary_piece_shows_the_upgrade_button_with_its_price_and_moves_the_others_down()
    {
        using var world = WithSuperLegendary(0, false, out _);
        var ui = world.Ui;
        Assert.True(ui.buttonUpgrade!.GameObject.ActiveSelf);
        Assert.Equal("UPGRADE 6075", ui.textUpgrade!.Text);
        Assert.Equal(InventoryUI.SaleWithUpgrade, Anchored(ui.buttonSale!));
        Assert.Equal(InventoryUI.SelectWithUpgrade, Anchored(ui.buttonSelect!));

        // The starting weapon is not super legendary, so choosing it hides the button and moves
        // the other two back.
        ui.onChoice(world.BoxOf(world.Data.selectWeapon));
        Assert.False(ui.buttonUpgrade.GameObject.ActiveSelf);
        Assert.Equal(InventoryUI.SaleAlone, Anchored(ui.buttonSale!));
        Assert.Equal(InventoryUI.SelectAlone, Anchored(ui.buttonSelect!));
    }

    static System.Numerics.Vector2 Anchored(Engine.UI.Button button) => new(button.Transform.LocalPosition.X, button.Transform.LocalPosition.Y);

    [Fact]
    public void Upgrading_with_exactly_the_price_leaves_no_coins_and_raises_every_carried_stat()
    {
        using var world = WithSuperLegendary(6075, false, out var before);
        world.Ui.onUpgrade();
        world.AnswerYes();
        Assert.True(world.Ui.upgrade!.isRunning);
        world.World.Wait(6f);
        Assert.False(world.Ui.upgrade.isRunning);

        Assert.True(world.Ui.chosenPiece(out var after));
        Assert.Equal(before.objectIndex, after.objectIndex);
        // Level, power, critical and shield go up by 1, 10, 1 and 1. Hp stays 0 because the piece
        // carries none, and speed stays 0.1.
        Assert.Equal((3, 730, 37.5f, 25, 0, 0.1f), (after.level, after.power, after.critical, after.shield, after.hp, after.speed));
        Assert.Equal(0, world.Data.coinCount);
        Assert.Equal(0, InventoryWorld.Saved().Coins);
        Assert.Equal("0", world.Ui.textCoin!.Text);
        // The price follows the new level at once; 9112 is 1.5 times 6075 with the half dropped.
        Assert.Equal("UPGRADE 9112", world.Ui.textUpgrade!.Text);
        Assert.Equal("3", world.Grid.listLevelText[world.BoxOf(after)].Text);
    }

    [Fact]
    public void Upgrading_the_equipped_weapon_changes_the_equipped_copy_and_the_totals_at_once()
    {
        using var world = WithSuperLegendary(50000, true, out _);
        world.Ui.onUpgrade();
        world.AnswerYes();
        world.World.Wait(6f);
        // The equipped weapon is held apart from the list, so the upgrade has to reach both, and
        // the file as well. The total is 730 plus 30 each from helmet and horse, 790.
        Assert.Equal(730, world.Data.selectWeapon.power);
        Assert.Equal(730, InventoryWorld.Saved().SelectWeapon.power);
        Assert.Equal("+790", world.Ui.textPower!.Text);
    }

    [Fact]
    public void The_upgrade_flashes_the_picture_white_and_holds_the_screen_until_it_is_done()
    {
        using var world = WithSuperLegendary(50000, false, out _);
        world.World.Step(40);
        world.Ui.onUpgrade();
        world.AnswerYes();
        var large = world.Ui.selectEquipmentImage!;
        Assert.Same(world.Ui.upgrade!.spriteWhiteMaterial, large.Material);
        Assert.True(world.Ui.upgrade.upgradePanel!.GameObject.ActiveSelf);
        // Closing is refused while the upgrade runs, so Escape must leave the screen open.
        Assert.False(world.Ui.canClose());
        world.PressKey(Engine.Input.Key.Escape);
        Assert.True(world.Ui.isOpen());
        world.World.Wait(6f);
        Assert.Same(world.Ui.upgrade.spriteDefaultMaterial, large.Material);
        Assert.Equal(0f, large.Material!.GetFloat(Material.FlashAmountProperty));
        Assert.False(world.Ui.upgrade.upgradePanel.GameObject.ActiveSelf);
        Assert.True(world.Ui.canClose());
    }

    /// <summary>
    /// 6074 is one coin short of the price. The legendary piece with no coins is told about money,
    /// not rank, so the coins are checked first.
    /// </summary>
    [Theory]
    [InlineData(EquipmentRank.TYPE_SUPERLEGENDARY, 6074, InventoryUI.NotEnoughMoney)]
    [InlineData(EquipmentRank.TYPE_LEGENDARY, 0, InventoryUI.NotEnoughMoney)]
    [InlineData(EquipmentRank.TYPE_LEGENDARY, 100000, InventoryUI.OnlySuperLegendary)]
    [InlineData(EquipmentRank.TYPE_NORMAL, 100000, InventoryUI.OnlySuperLegendary)]
    public void A_refused_upgrade_answers_the_question_with_a_second_message_and_changes_nothing(EquipmentRank rank, int coins, string message)
    {
        EquipmentData piece = default;
        using var world = new InventoryWorld(w =>
        {
            piece = w.Weapon(rank, 12, level: 2);
            w.Data.coinCount = coins;
        });
        world.Open();
        world.Ui.onChoice(world.BoxOf(piece));
        world.Ui.onUpgrade();
        // The question comes up even when the upgrade cannot go ahead; the refusal follows only
        // after a yes.
        Assert.Equal(InventoryUI.UpgradeQuestion, world.PopupText);
        world.AnswerYes();
        Assert.Equal(message, world.PopupText);
        Assert.False(world.Ui.upgrade!.isRunning);
        Assert.Equal(coins, world.Data.coinCount);
        Assert.True(world.Ui.chosenPiece(out var after));
        Assert.Equal(2, after.level);
    }
}
