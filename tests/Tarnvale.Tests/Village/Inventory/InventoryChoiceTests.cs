/*
 * Exercises the inventory's choice of a piece: the rate, stat lines, totals and set preview it
 * brings up, equipping it, and the keys that switch tabs or close the screen. A typical test
 * passes InventoryWorld a callback that adds pieces to the new game's data before the screens are
 * built, then calls Open, finds the piece's box with BoxOf and hands that box to onChoice. The box
 * has to be looked up after Open, because opening is what settles the layout. Labels, colours and
 * sprites are then read straight from the UI, and saved values from a reopened progress file.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Rules;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Screens;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Inventory;

public class InventoryChoiceTests
{
    /// <summary>
    /// Both limits are inclusive: 90 is already red and 69.9 already green, while 89.9 stays green
    /// and 69 falls to orange. The switch in the body treats a colour name other than "red" or
    /// "green" as orange.
    /// </summary>
    [Theory]
    [InlineData(90f, "red")]
    [InlineData(99f, "red")]
    [InlineData(89.9f, "green")]
    [InlineData(69.9f, "green")]
    [InlineData(69f, "orange")]
    [InlineData(55f, "orange")]
    public void The_success_rate_is_red_from_90_green_from_69_9_and_orange_below(float rate, string colour)
    {
        using var world = new InventoryWorld();
        var ui = world.Ui;
        Assert.Equal(colour switch { "red" => ui.fontRed, "green" => ui.fontGreen, _ => ui.fontOrange }, ui.successColor(rate));
    }

    /// <summary>
    /// The rate depends on rank as well as picture: normal picture 3 gives 70% and unique picture
    /// 10 gives 60%. A null expectation means that the rate and its caption must both be hidden.
    /// </summary>
    [Theory]
    [InlineData(EquipmentRank.TYPE_NORMAL, 3, "70%")]
    [InlineData(EquipmentRank.TYPE_NORMAL, 5, "55%")]
    [InlineData(EquipmentRank.TYPE_UNIQUE, 10, "60%")]
    [InlineData(EquipmentRank.TYPE_LEGENDARY, 12, "99%")]
    [InlineData(EquipmentRank.TYPE_SUPERLEGENDARY, 12, null)]
    public void A_chosen_piece_shows_its_success_rate_except_a_super_legendary_one(EquipmentRank rank, int picture, string? shown)
    {
        EquipmentData piece = default;
        using var world = new InventoryWorld(w => piece = w.Weapon(rank, picture));
        world.Open();
        world.Ui.onChoice(world.BoxOf(piece));
        var rate = world.Ui.textAttachPercent!;
        Assert.Equal(shown != null, rate.GameObject.ActiveSelf);
        Assert.Equal(shown != null, world.Ui.textAttach!.GameObject.ActiveSelf);
        // The text is compared only for a visible label; a hidden one may hold anything.
        if (shown != null) Assert.Equal(shown, rate.Text);
    }

    [Fact]
    public void The_stat_lines_show_the_pieces_own_values_and_grey_what_it_does_not_carry()
    {
        EquipmentData piece = default;
        using var world = new InventoryWorld(w =>
        {
            piece = w.Add(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_UNIQUE, 8, power: 215, critical: 9.46f, speed: 0.1f, hp: 0, shield: 3);
            // The with expression makes a changed copy, so it must be written back over the entry
            // Add has just appended. The identity stays the same, so BoxOf(piece) still finds it.
            w.Data.listWeapons[^1] = piece with { addPower = 50 };
        });
        world.Open();
        world.Ui.onChoice(world.BoxOf(piece));
        var lines = world.Ui.listSelectUIs;
        var ui = world.Ui;
        // Power reads 215 and not 265, so the added power of 50 stays out of this line.
        Assert.Equal(("215", ui.fontRed), (lines[0].text!.Text, lines[0].text!.Color));
        // 9.46 is rounded to one decimal, giving 9.5%.
        Assert.Equal(("9.5%", ui.fontOrange), (lines[1].text!.Text, lines[1].text!.Color));
        Assert.Equal(("3", ui.fontGreen), (lines[2].text!.Text, lines[2].text!.Color));
        Assert.Equal(("0", ui.fontBlackWhite), (lines[3].text!.Text, lines[3].text!.Color));
        Assert.Equal(("0", ui.fontBlackWhite), (lines[4].text!.Text, lines[4].text!.Color));
        Assert.Same(lines[0].iconSprite, lines[0].icon!.Sprite);
        Assert.Same(lines[3].graySprite, lines[3].icon!.Sprite);
        Assert.True(ScreenWorld.Played("uiEquipmentSelect"));
    }

    [Fact]
    public void Totals_show_the_equipped_pieces_and_a_choice_shows_the_change_it_brings()
    {
        EquipmentData better = default;
        using var world = new InventoryWorld(w =>
        {
            better = w.Add(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_NORMAL, 4, power: 105, critical: 2.5f);
        });
        world.Open();
        var ui = world.Ui;
        // A new game: helmet 30/0/150/5/0, armor 0/0/350/2/2.5, weapon 70/0/0/0/1.0, horse 30/0/150/0/2.5.
        Assert.Equal(("+130", "0.0%", "+7", "+6.0", "+650"), (ui.textPower!.Text, ui.textCritical!.Text, ui.textShield!.Text, ui.textSpeed!.Text, ui.textHP!.Text));
        // Opening chooses the equipped weapon, which compared with itself brings no change, so the
        // change label is hidden.
        Assert.False(ui.textPowerChangeValue!.GameObject.ActiveSelf);

        // The chosen weapon stands in for the equipped one in the totals: power 130 - 70 + 105 =
        // 165, critical 0 + 2.5 = 2.5, speed 6.0 - 1.0 + 0 = 5.0. The change labels show the
        // differences +35, +2.5% and -1.0, green for a gain and red for a loss.
        ui.onChoice(world.BoxOf(better));
        Assert.Equal(("+165", "2.5%", "+5.0"), (ui.textPower.Text, ui.textCritical.Text, ui.textSpeed.Text));
        Assert.Equal(("+35", ui.fontOnlyGreen), (ui.textPowerChangeValue.Text, ui.textPowerChangeValue.Color));
        Assert.Equal(("+2.5%", ui.fontOnlyGreen), (ui.textCriticalChangeValue!.Text, ui.textCriticalChangeValue.Color));
        Assert.Equal(("-1.0", ui.fontOnlyRed), (ui.textSpeedChangeValue!.Text, ui.textSpeedChangeValue.Color));
        // Both weapons have shield 0 and hp 0, so these two labels have nothing to show.
        Assert.False(ui.textShieldChangeValue!.GameObject.ActiveSelf);
        Assert.False(ui.textHPChangeValue!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The limit applies to the size of the change whatever its sign, and 0.1 itself counts. 0.09
    /// stays hidden although it would round to 0.1 at one decimal.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(-0.1f, true)]
    [InlineData(0.09f, false)]
    [InlineData(-0.05f, false)]
    public void A_fractional_change_shows_from_a_tenth_on(float change, bool shown)
    {
        using var world = new GameWorld();
        var label = new GameObject("Change").AddComponent<Tarnvale.Engine.UI.Label>();
        StatTexts.showChange(label, change, "%", Color.Green, Color.Red);
        Assert.Equal(shown, label.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_preview_shows_set_icons_and_counts_of_the_chosen_piece_in_its_types_place()
    {
        EquipmentData fireWeapon = default;
        using var world = new InventoryWorld(w =>
        {
            var helmet = w.Add(EquipmentType.TYPE_HELMET, EquipmentRank.TYPE_LEGENDARY, 11);
            var armor = w.Add(EquipmentType.TYPE_ARMOR, EquipmentRank.TYPE_LEGENDARY, 11);
            // Being in the lists does not equip a piece; the three selected fields do. The weapon
            // is left as the new game has it, so the set starts without one.
            var horse = w.Add(EquipmentType.TYPE_HORSE, EquipmentRank.TYPE_LEGENDARY, 14);
            (w.Data.selectHelmet, w.Data.selectArmor, w.Data.selectHorse) = (helmet, armor, horse);
            fireWeapon = w.Weapon(EquipmentRank.TYPE_LEGENDARY, 11);
        });
        world.Open();
        var ui = world.Ui;
        // Helmet and armor share picture 11 and count as two, while the horse with picture 14
        // stands alone.
        Assert.Equal("x2", ui.textLegendaryHelmet!.Text);
        Assert.Equal("x1", ui.textLegendaryHorse!.Text);
        Assert.False(ui.textLegendaryWeapon!.GameObject.ActiveSelf);
        Assert.False(ui.iconLegendaryWeapon!.GameObject.ActiveSelf);

        // A third piece with picture 11 raises the count on helmet, armor and weapon to x3 and
        // leaves the horse at x1, although the weapon is not yet equipped.
        ui.onChoice(world.BoxOf(fireWeapon));
        Assert.Equal(("x3", "x3", "x3", "x1"), (ui.textLegendaryHelmet.Text, ui.textLegendaryArmor!.Text, ui.textLegendaryWeapon.Text, ui.textLegendaryHorse.Text));
        // Picture 11 takes skill icon 0 and picture 14 takes icon 3.
        Assert.Same(ui.listSkillIcons[0], ui.iconLegendaryWeapon.Sprite);
        Assert.Same(ui.listSkillIcons[3], ui.iconLegendaryHorse!.Sprite);
        Assert.Same(ui.listSkillIcons[0], ui.iconSelectEquipment!.Sprite);
        Assert.Equal(Item.equipmentSpriteKey(EquipmentType.TYPE_WEAPON, 11), ui.playerComponent!.spriteWeapon!.Sprite!.Name);
    }

    [Fact]
    public void Equipping_makes_the_chosen_piece_the_equipped_one_saves_it_and_clears_the_choice()
    {
        EquipmentData piece = default;
        using var world = new InventoryWorld(w => piece = w.Weapon(EquipmentRank.TYPE_UNIQUE, 9, power: 245));
        world.Open();
        // The box is kept for the later tint check, since equipping resets selectIndex to -1.
        int box = world.BoxOf(piece);
        world.Ui.onChoice(box);
        world.Ui.buttonSelect!.Click();

        Assert.Equal(piece.objectIndex, world.Data.selectWeapon.objectIndex);
        Assert.Equal(piece.objectIndex, InventoryWorld.Saved().SelectWeapon.objectIndex);
        Assert.Equal(-1, world.Ui.selectIndex);
        Assert.False(world.Ui.buttonSelect.GameObject.ActiveSelf);
        Assert.Equal(InventoryUI.EquippedTint, world.Grid.listBoxs[box].Color);
        // The new weapon replaces the old one in the total: 130 - 70 + 245 = 305.
        Assert.Equal("+305", world.Ui.textPower!.Text);
        Assert.True(ScreenWorld.Played("equipmentChange"));
    }

    [Fact]
    public void A_joker_or_an_empty_box_chooses_nothing()
    {
        EquipmentData joker = default;
        using var world = new InventoryWorld(w => joker = w.Joker());
        world.Open();
        // Opening makes a choice of its own; keeping it proves at the end that the joker really
        // cleared something. Box 15 is empty, as the data holds just the starting weapon and the
        // joker.
        int chosen = world.Ui.selectIndex;
        world.Ui.onChoice(world.BoxOf(joker));
        Assert.Equal(-1, world.Ui.selectIndex);
        world.Ui.onChoice(15);
        Assert.Equal(-1, world.Ui.selectIndex);
        Assert.NotEqual(-1, chosen);
    }

    [Theory]
    [InlineData(Key.Digit1, EquipmentType.TYPE_HELMET)]
    [InlineData(Key.Digit2, EquipmentType.TYPE_ARMOR)]
    [InlineData(Key.Digit3, EquipmentType.TYPE_WEAPON)]
    [InlineData(Key.Digit4, EquipmentType.TYPE_HORSE)]
    public void Keys_one_to_four_switch_the_tabs_and_choose_the_equipped_piece(Key key, EquipmentType type)
    {
        using var world = new InventoryWorld();
        world.Open();
        // The inventory opens on the weapons, so the weapon case leaves that tab first; otherwise
        // key 3 would pass without doing anything.
        if (type == EquipmentType.TYPE_WEAPON) world.Ui.onHorse();
        world.PressKey(key);
        Assert.Equal(type, world.Ui.selectInventoryType);
        Assert.Same(world.Data.listOfType(type), world.Ui.listInventoryData);
        Assert.True(world.Ui.pieceInBox(world.Ui.selectIndex, out var chosen));
        Assert.Equal(world.Ui.equippedOf(type).objectIndex, chosen.objectIndex);
    }

    [Fact]
    public void Keys_do_not_switch_tabs_under_a_popup_or_in_the_sell_mode()
    {
        using var world = new InventoryWorld();
        world.Open();
        world.Ui.onUpgrade();
        world.PressKey(Key.Digit1);
        Assert.Equal(EquipmentType.TYPE_WEAPON, world.Ui.selectInventoryType);
        world.Popup.onNo();
        // The popup needs time to close, or it would still be what blocks the key and the sell
        // mode would go untested.
        world.World.Wait(0.6f);
        world.Ui.onSale();
        world.PressKey(Key.Digit1);
        world.Ui.onHelmet();
        Assert.Equal(EquipmentType.TYPE_WEAPON, world.Ui.selectInventoryType);
    }

    [Fact]
    public void Escape_closes_the_screen_and_runs_its_closing_callback_once()
    {
        using var world = new InventoryWorld();
        world.Step(40);
        world.Open();
        world.PressKey(Key.Escape);
        Assert.False(world.Ui.isOpen());
        Assert.Equal(1, world.Closed);
        Assert.Equal(0, world.Control.getOpenCount());
        // The screen counts as closed at once, but its object is checked for being inactive only
        // after the closing has had time to finish.
        world.World.Wait(0.6f);
        Assert.False(world.Ui.GameObject.ActiveSelf);
    }
}
