/*
 * Checks the sell mode of the pet screen: prices, marking, the question, and what the sale leaves
 * in memory and in the save. Selling() prepares five pets and opens the screen. The same button,
 * onSale, enters the mode, asks the question when pets are marked, and leaves the mode when none
 * are. onChoice marks or unmarks a box while the mode is on.
 */
using Tarnvale.Rules;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Pets;

public class PetSellTests
{
    /// <summary>
    /// Five pets: the equipped NORMAL one, three for sale (NORMAL level 0: 300 × 0.3 = 90; UNIQUE level 1: 750 × 0.3 = 225;
    /// LEGENDARY level 3: 3037 × 0.3 = 911.1, so 911) and a SUPER LEGENDARY one of picture 22.
    /// </summary>
    static PetWorld Selling(out PetData[] pets)
    {
        // A lambda cannot capture an out parameter, so the pets are gathered in a local array and
        // handed out afterwards.
        var made = new PetData[5];
        var world = new PetWorld(w =>
        {
            made[0] = w.Pet(EquipmentRank.TYPE_NORMAL, 1, power: 5f);
            made[1] = w.Pet(EquipmentRank.TYPE_NORMAL, 2, power: 5f);
            made[2] = w.Pet(EquipmentRank.TYPE_UNIQUE, 9, level: 1, power: 5f);
            made[3] = w.Pet(EquipmentRank.TYPE_LEGENDARY, 12, level: 3, power: 5f);
            made[4] = w.Pet(EquipmentRank.TYPE_SUPERLEGENDARY, 22, power: 5f);
            // This makes box 0 the pet in use, which the sale must refuse.
            w.Data.selectPet = made[0];
            w.Data.coinCount = 100;
        });
        pets = made;
        world.OpenPets();
        return world;
    }

    [Fact]
    public void A_pet_sells_for_the_whole_part_of_thirty_per_cent_of_its_upgrade_and_three_marked_pets_sum_their_whole_parts()
    {
        using var world = Selling(out var pets);
        var ui = world.Pets;
        // The fraction is cut: 911.1 becomes 911.
        Assert.Equal(911, ui.salePrice(3));
        ui.onSale();
        Assert.Equal("CANCEL", ui.textSale!.Text);
        // Marked out of box order: the boxes move up as pets leave, so the sale must go by the pets themselves.
        foreach (int box in new[] { 3, 1, 2 }) ui.onChoice(box);
        // 90 + 225 + 911 = 1226.
        Assert.Equal("SELL 1226", ui.textSale.Text);
        // The marks keep the order in which they were chosen, not the box order.
        Assert.Equal(new[] { 3, 1, 2 }, ui.listSellSelectIndexs);
        ui.onSale();
        Assert.Equal(PetInventoryUI.SellQuestion, world.PopupText);
        world.AnswerYes();

        Assert.Equal(100 + 1226, world.Data.coinCount);
        // The survivors are compared by objectIndex, since their places in the list change when
        // the others leave.
        Assert.Equal(new[] { pets[0].objectIndex, pets[4].objectIndex }, world.Data.listPets.Select(p => p.objectIndex));
        var saved = PetWorld.Saved();
        // The save is read back from the file, so the sale must have stored coins and pets without
        // a further call.
        Assert.Equal(1326, saved.Coins);
        Assert.Equal(2, saved.Pets.Count);
        Assert.Equal(-1, ui.selectIndex);
        Assert.False(ui.isSellMode);
        Assert.Equal("SELL", ui.textSale.Text);
        Assert.False(world.Grid.hasPicture(2));
        Assert.Equal("1326", ui.textCoin!.Text);
    }

    /// <summary>
    /// Box 0 holds the pet in use and box 4 picture 22; each refusal has its own message and leaves
    /// the sell mode on.
    /// </summary>
    [Theory]
    [InlineData(0, PetInventoryUI.SellInUse)]
    [InlineData(4, PetInventoryUI.SellSuperLegendary)]
    public void The_equipped_pet_and_a_super_legendary_picture_cannot_be_marked(int box, string message)
    {
        using var world = Selling(out _);
        var ui = world.Pets;
        ui.onSale();
        ui.onChoice(box);
        Assert.Equal(message, world.PopupText);
        Assert.Empty(ui.listSellSelectIndexs);
        Assert.False(world.Grid.listSellSelects[box].GameObject.ActiveSelf);
        Assert.Equal("CANCEL", ui.textSale!.Text);
    }

    [Fact]
    public void Unmarking_every_pet_and_pressing_the_button_leaves_the_sell_mode_without_a_question()
    {
        using var world = Selling(out _);
        var ui = world.Pets;
        ui.onSale();
        ui.onChoice(2);
        Assert.True(world.Grid.listSellSelects[2].GameObject.ActiveSelf);
        // The second choice of the same box takes the mark away, and the button falls back from
        // its price to CANCEL.
        ui.onChoice(2);
        Assert.Equal("CANCEL", ui.textSale!.Text);
        // With no marks left, this press ends the mode and must sell nothing: five pets remain.
        ui.onSale();
        Assert.Null(world.PopupText);
        Assert.False(ui.isSellMode);
        Assert.Equal(5, world.Data.listPets.Count);
    }
}
