/*
 * Buys boxes in the village store and checks the refusals, the drawn piece, the timed opening and
 * the analytics event. Store builds a world with given coins and opens the store screen; Fill
 * takes away the room of a type, which is how tests force the type a box will hold. A purchase
 * takes the coins and saves the piece at once, and the opening show then runs on game time. Tests
 * must wait past its end before onCloseRandomEquipment has an effect and another box can be
 * bought.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Pets;

public class BoxStoreTests
{
    /// <summary>
    /// The preparation runs after the coins are set and before the store opens, so it may still
    /// change anything in the data, the coins included.
    /// </summary>
    static PetWorld Store(int coins, Action<DataManager>? prepare = null)
    {
        var world = new PetWorld(w =>
        {
            w.Data.coinCount = coins;
            prepare?.Invoke(w.Data);
        });
        world.OpenStore();
        return world;
    }

    /// <summary>Fills a type's list to the sixteen pieces the inventory holds.</summary>
    static void Fill(DataManager data, EquipmentType type)
    {
        // Counting starts at what the list already holds, and a full list is left alone. The index
        // stays unique across types because each type has a range of 20 for at most sixteen
        // pieces: type 0 ends at 1015 and type 1 starts no lower than 1020.
        var list = data.listOfType(type)!;
        while (list.Count < DataManager.MaxPiecesPerType) list.Add(new EquipmentData { type = type, rank = EquipmentRank.TYPE_NORMAL, imageIndex = 1, objectIndex = 1000 + list.Count + 20 * (int)type });
    }

    [Fact]
    public void Exactly_the_price_buys_a_normal_box_whose_piece_and_coins_are_saved_before_the_box_is_shaken_and_it_then_stands_in_the_inventory()
    {
        using var world = Store(900);
        // The type of the piece is drawn, so the pieces of all four lists are counted together.
        int pieces = world.Data.listHelmets.Count + world.Data.listArmors.Count + world.Data.listWeapons.Count + world.Data.listHorses.Count;
        world.Store.onNormalBox();
        Assert.Equal(0, world.Data.coinCount);
        var piece = world.Store.openData;
        Assert.Equal(EquipmentRank.TYPE_NORMAL, piece.rank);
        Assert.Contains(world.Data.listOfType(piece.type)!, p => p.objectIndex == piece.objectIndex);
        var saved = PetWorld.Saved();
        Assert.Equal(0, saved.Coins);
        // Splitting at the quoted key gives one part more than there are pieces, hence the 1 taken
        // off.
        Assert.Equal(pieces + 1, saved.Store.GetString(SaveKeys.InventoryData, "").Split("\"objectIndex\"").Length - 1);
        Assert.Same(world.Store.box1, world.Store.openBox);
        Assert.True(world.Store.panelOpen!.GameObject.ActiveSelf);
        // The screen may not be closed while a box is being opened.
        Assert.False(world.Store.canClose());

        // Shake 2 s, settle 0.5 s, flash 1.5 s, reveal 0.5 s.
        world.Wait(3.9f);
        // Shake, settle and flash end at 4.0 s, so the picture is still hidden at 3.9 s and shown
        // at 4.1 s.
        Assert.False(world.Store.getEquipmentImage!.GameObject.ActiveSelf, "early at " + Engine.Core.Time.GameTime);
        world.Wait(0.2f);
        Assert.True(world.Store.getEquipmentImage!.GameObject.ActiveSelf);
        Assert.True(world.Store.petLight!.ActiveSelf);
        Assert.Same(world.Store.listRankTextImage[0], world.Store.getEquipmentRankImage!.Sprite);
        // At 4.1 s the reveal is still running and the close is ignored. The next wait goes to 4.8
        // s, past the end at 4.5 s, and the same call then closes the panel.
        world.Store.onCloseRandomEquipment();
        Assert.True(world.Store.panelOpen.GameObject.ActiveSelf);
        world.Wait(0.7f);
        Assert.True(world.Store.openEnded);
        world.Store.onCloseRandomEquipment();
        Assert.False(world.Store.panelOpen.GameObject.ActiveSelf);
        Assert.False(world.Store.getEquipmentImage.GameObject.ActiveSelf);
        Assert.False(world.Store.petLight.ActiveSelf);

        world.Store.onExit();
        world.Wait(0.6f);
        Assert.Equal(1, world.Closed);
        var inventory = (InventoryUI)world.Control.inventoryUI!;
        world.Control.onInventoryUI(null);
        world.Wait(0.6f);
        // The type's number is also the index of its tab, which is opened before the piece is
        // looked up; a negative location would mean that it has no box.
        int tab = (int)piece.type;
        inventory.listInventoryButtons[tab].GameObject.GetComponent<Engine.UI.Button>()!.Click();
        Assert.True(inventory.searchInventoryLocation(piece.objectIndex) >= 0);
    }

    [Theory]
    [InlineData(899, false)]
    [InlineData(899, true)]
    public void Coins_below_the_price_are_refused_before_the_room_is_looked_at(int coins, bool full)
    {
        using var world = Store(coins, data =>
        {
            if (!full) return;
            for (int t = 0; t < 4; t++) Fill(data, (EquipmentType)t);
        });
        // In the full case both reasons for a refusal hold, so the message shows which one is
        // tested first.
        world.Store.onNormalBox();
        Assert.Equal(BoxStoreUI.NotEnoughMoney, world.PopupText);
        Assert.Equal(coins, world.Data.coinCount);
        Assert.False(world.Store.panelOpen!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_every_type_full_nothing_is_bought_and_no_coins_are_taken()
    {
        using var world = Store(10000, data =>
        {
            for (int t = 0; t < 4; t++) Fill(data, (EquipmentType)t);
        });
        world.Store.onRandomBox();
        Assert.Equal(BoxStoreUI.InventoryFull, world.PopupText);
        Assert.Equal(10000, world.Data.coinCount);
        // With no room in any type the store has no candidates and returns null rather than an
        // empty array.
        Assert.Null(world.Store.getItemType());
    }

    [Fact]
    public void When_only_the_horses_have_room_every_box_holds_a_horse()
    {
        using var world = Store(100000, data =>
        {
            for (int t = 0; t < 3; t++) Fill(data, (EquipmentType)t);
        });
        // Type 3 is the horse, the one list the setup left unfilled.
        Assert.Equal(new[] { 3 }, world.Store.getItemType());
        foreach (Action buy in new Action[] { world.Store.onNormalBox, world.Store.onUniqueBox, world.Store.onRandomBox })
        {
            buy();
            Assert.Equal(EquipmentType.TYPE_HORSE, world.Store.openData.type);
            // 4.6 s is just past the 4.5 s of the show, so the close works and the next box can be
            // bought.
            world.Wait(4.6f);
            world.Store.onCloseRandomEquipment();
        }
    }

    [Fact]
    public void The_first_unique_box_of_a_saved_game_reports_getPurple_and_later_ones_do_not()
    {
        using var world = Store(100000);
        world.Store.onUniqueBox();
        Assert.True(world.Data.firstUnique);
        Assert.True(PetWorld.Saved().Store.GetBool(SaveKeys.FirstUnique, false));
        world.Wait(4.6f);
        world.Store.onCloseRandomEquipment();
        world.Store.onUniqueBox();
        // Two UNIQUE boxes were bought but one event is expected, because the first purchase set
        // firstUnique.
        Assert.Equal(new[] { "Tarnvale_getPurple" }, PetWorld.CustomEvents());
    }

    [Theory]
    // The random box draws its rank first (above 990 LEGENDARY, above 840 UNIQUE), then the type and picture.
    [InlineData(500f, EquipmentRank.TYPE_NORMAL, false)]
    [InlineData(900f, EquipmentRank.TYPE_UNIQUE, true)]
    [InlineData(995f, EquipmentRank.TYPE_LEGENDARY, false)]
    public void A_random_box_reports_getPurple_only_for_a_unique_piece(float draw, EquipmentRank rank, bool reported)
    {
        using var world = Store(3000);
        // The value is scripted right before the purchase, so that the rank draw is the one to
        // take it. 900 lies above 840 but not above 990, for example, and gives UNIQUE.
        GameRandom.ScriptFloats(draw);
        world.Store.onRandomBox();
        Assert.Equal(rank, world.Store.openData.rank);
        Assert.Equal(reported, world.Data.firstUnique);
        Assert.Equal(reported, PetWorld.CustomEvents().Contains("Tarnvale_getPurple"));
    }

    [Theory]
    [InlineData(EquipmentType.TYPE_WEAPON, 45f)]
    [InlineData(EquipmentType.TYPE_HELMET, 0f)]
    [InlineData(EquipmentType.TYPE_HORSE, 0f)]
    public void A_weapon_is_revealed_turned_by_45_degrees_and_other_pieces_upright(EquipmentType type, float rotation)
    {
        using var world = Store(900, data =>
        {
            // Filling the other three types leaves the tested one as the only type the box can
            // hold.
            for (int t = 0; t < 4; t++)
                if (t != (int)type) Fill(data, (EquipmentType)t);
        });
        world.Store.onNormalBox();
        world.Wait(4.1f);
        Assert.Equal(rotation, world.Store.getEquipmentImage!.Transform.LocalRotation);
        Assert.NotNull(world.Store.getEquipmentImage.Sprite);
    }
}
