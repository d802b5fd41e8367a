/*
 * Takes the inventory's sell mode through its whole course: entering it, marking boxes, confirming
 * or declining the sale, and leaving. Selling builds a village with known prices and opens the
 * screen, so a test can start at once with onSale or a click on the sale button. That one button
 * has three roles: it enters the mode, asks the sale question when boxes are marked, and leaves
 * the mode when none are. Taps mark and unmark boxes in between, and the results are read from the
 * button text, the mark images, the coins and the written save.
 */
using Tarnvale.Rules;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Inventory;

public class SellTests
{
    /// <summary>The starting (equipped) weapon, three priced pieces (NORMAL 4: 600, UNIQUE 8: 3000, LEGENDARY level 2: 8000) and a joker.</summary>
    static InventoryWorld Selling(out EquipmentData[] pieces, int coins = 100)
    {
        // A lambda cannot capture an out parameter, so the setup fills this local array and it is
        // handed out afterwards.
        var made = new EquipmentData[4];
        var world = new InventoryWorld(w =>
        {
            made[0] = w.Weapon(EquipmentRank.TYPE_NORMAL, 4);
            made[1] = w.Weapon(EquipmentRank.TYPE_UNIQUE, 8);
            made[2] = w.Weapon(EquipmentRank.TYPE_LEGENDARY, 13, level: 2);
            made[3] = w.Joker();
            w.Data.coinCount = coins;
        });
        pieces = made;
        world.Open();
        return world;
    }

    [Fact]
    public void Marking_shows_the_total_and_unmarking_all_shows_cancel_and_the_button_then_leaves_without_a_question()
    {
        using var world = Selling(out var pieces);
        var ui = world.Ui;
        ui.buttonSale!.Click();
        Assert.True(ui.isSellMode);
        Assert.Equal("CANCEL", ui.textSale!.Text);
        Assert.True(ui.sellPanel!.ActiveSelf);

        // The prices 600, 3000 and 8000 add up to the 11600 on the button.
        foreach (int i in new[] { 0, 1, 2 }) world.Tap(world.BoxOf(pieces[i]));
        Assert.Equal("SELL 11600", ui.textSale.Text);
        Assert.True(world.Grid.listSellSelects[world.BoxOf(pieces[1])].GameObject.ActiveSelf);
        // The sequences are compared in order, so the marks must be listed in the order of the
        // taps.
        Assert.Equal(new[] { world.BoxOf(pieces[0]), world.BoxOf(pieces[1]), world.BoxOf(pieces[2]) }, ui.listSellSelectIndexs);

        // The marks are removed in another order than they were set, starting with the middle one,
        // so unmarking must find the box tapped and not just drop the last mark.
        foreach (int i in new[] { 1, 0, 2 }) world.Tap(world.BoxOf(pieces[i]));
        Assert.Equal("CANCEL", ui.textSale.Text);
        ui.buttonSale.Click();
        Assert.Null(world.PopupText);
        Assert.False(ui.isSellMode);
        Assert.Equal("SELL", ui.textSale.Text);
        Assert.False(ui.sellPanel.ActiveSelf);
    }

    [Fact]
    public void Selling_two_marked_pieces_adds_their_prices_to_the_coins_and_saves_once_they_are_gone()
    {
        using var world = Selling(out var pieces);
        var ui = world.Ui;
        // The box numbers are read before the sale, because the checks below need them after the
        // pieces have left the inventory.
        int a = world.BoxOf(pieces[0]), b = world.BoxOf(pieces[2]);
        ui.onSale();
        world.Tap(a);
        world.Tap(b);
        ui.onSale();
        Assert.Equal(InventoryUI.SellQuestion, world.PopupText);
        world.AnswerYes();

        Assert.Equal(100 + 600 + 8000, world.Data.coinCount);
        Assert.Equal("8700", ui.textCoin!.Text);
        var saved = InventoryWorld.Saved();
        Assert.Equal(8700, saved.Coins);
        Assert.DoesNotContain(saved.Weapons, p => p.objectIndex == pieces[0].objectIndex || p.objectIndex == pieces[2].objectIndex);
        // A box without a piece is saved as -1 in the layout.
        Assert.Equal(-1, saved.WeaponLayout[a]);
        Assert.False(world.Grid.hasPicture(a));
        Assert.False(ui.isSellMode);
        Assert.Equal("SELL", ui.textSale!.Text);
        Assert.False(world.Grid.listSellSelects[a].GameObject.ActiveSelf);
        Assert.Equal(-1, ui.selectIndex);
    }

    [Fact]
    public void Answering_no_keeps_the_marks_and_sells_nothing()
    {
        using var world = Selling(out var pieces);
        world.Ui.onSale();
        world.Tap(world.BoxOf(pieces[1]));
        world.Ui.onSale();
        world.Popup.onNo();
        // Time passes after the answer, so that a sale carried out with a delay would show in the
        // coins.
        world.World.Wait(0.6f);
        Assert.Equal(100, world.Data.coinCount);
        Assert.True(world.Ui.isSellMode);
        Assert.Single(world.Ui.listSellSelectIndexs);
    }

    [Theory]
    [InlineData(true, InventoryUI.SellInUse)]
    [InlineData(false, InventoryUI.SellJoker)]
    public void The_equipped_piece_and_a_joker_cannot_be_marked(bool equipped, string message)
    {
        using var world = Selling(out var pieces);
        world.Ui.onSale();
        int box = equipped ? world.BoxOf(world.Data.selectWeapon) : world.BoxOf(pieces[3]);
        world.Tap(box);
        Assert.Equal(message, world.PopupText);
        Assert.Empty(world.Ui.listSellSelectIndexs);
        Assert.False(world.Grid.listSellSelects[box].GameObject.ActiveSelf);
        // The button would show a total if a mark had been set, so CANCEL confirms that the
        // refused tap left none.
        Assert.Equal("CANCEL", world.Ui.textSale!.Text);
    }

    [Fact]
    public void A_marked_piece_equipped_before_the_answer_is_passed_over()
    {
        using var world = Selling(out var pieces);
        int box = world.BoxOf(pieces[1]);
        world.Ui.onSale();
        world.Tap(box);
        // The weapon is equipped directly in the data after it was marked, which gets past the
        // refusal at marking. The sale itself must therefore look again at what is equipped, and
        // the 3000 is not paid.
        world.Data.selectWeapon = pieces[1];
        world.Ui.onSale();
        world.AnswerYes();
        Assert.Equal(100, world.Data.coinCount);
        Assert.True(world.Ui.pieceInBox(box, out _));
    }

    [Fact]
    public void In_the_sell_mode_boxes_are_neither_chosen_nor_dragged_and_closing_leaves_it()
    {
        using var world = Selling(out var pieces);
        int chosen = world.Ui.selectIndex;
        world.Ui.onSale();
        world.Drag(world.BoxOf(pieces[0]), world.BoxOf(pieces[1]));
        Assert.Equal(chosen, world.Ui.selectIndex);
        Assert.False(world.Ui.boxMoveState);
        // Five is the starting weapon plus the three priced pieces and the joker, so the drag has
        // used up none of them.
        Assert.Equal(5, world.Data.listWeapons.Count);

        // The screen is closed while the sell mode is still on, and the next opening must start
        // without it and without marks.
        world.Ui.onExit();
        world.World.Wait(0.6f);
        world.Open();
        Assert.False(world.Ui.isSellMode);
        Assert.Empty(world.Ui.listSellSelectIndexs);
    }
}
