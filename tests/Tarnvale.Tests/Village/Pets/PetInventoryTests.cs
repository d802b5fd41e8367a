/*
 * Checks the pet screen against three pets of known rank, level and bonuses. Village sets up the
 * data and opens the screen; onChoice then selects a box and recomputes the preview, and onSelect
 * or a confirmed onUpgrade changes what is equipped and saves it. The expected numbers all follow
 * from the base values in Village's summary, with each bonus taken as a percentage of the base
 * value. An upgrade runs over many frames, so its results are read once isRunning has gone false.
 */
using Tarnvale.Rules;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Pets;

/// <summary>The pet screen's grid, a chosen pet's bonuses and preview, equipping and upgrading.</summary>
public class PetInventoryTests
{
    /// <summary>A new game's pieces (power 130, shield 7, speed 6, hit points 650) with a weapon of 10 % critical, and three pets.</summary>
    static PetWorld Village(out PetData[] pets, int coins = 0, bool equipFirst = true)
    {
        var made = new PetData[3];
        var world = new PetWorld(w =>
        {
            // The weapon is changed in a local and assigned back, so that the equipped weapon
            // itself carries the 10 % critical.
            var weapon = w.Data.selectWeapon;
            weapon.critical = 10f;
            w.Data.selectWeapon = weapon;
            made[0] = w.Pet(EquipmentRank.TYPE_NORMAL, 3, power: 5f);
            made[1] = w.Pet(EquipmentRank.TYPE_UNIQUE, 8, level: 2, power: 10f, critical: 20f);
            made[2] = w.Pet(EquipmentRank.TYPE_LEGENDARY, 15, level: 1, shield: 50f, speed: 0.1f, hp: 10f);
            // Without this the rider has no pet, and the screen opens with nothing chosen.
            if (equipFirst) w.Data.selectPet = made[0];
            w.Data.coinCount = coins;
        });
        pets = made;
        world.OpenPets();
        return world;
    }

    [Fact]
    public void Box_k_shows_pet_k_with_its_level_from_one_on_the_equipped_one_grey_and_marked_and_the_rest_cannot_be_pressed()
    {
        using var world = Village(out var pets);
        var ui = world.Pets;
        var grid = world.Grid;
        // The box picture follows the rank of the pet in it.
        Assert.Same(ui.boxNormal, grid.listBoxs[0].Sprite);
        Assert.Same(ui.boxUnique, grid.listBoxs[1].Sprite);
        Assert.Same(ui.boxLegendary, grid.listBoxs[2].Sprite);
        Assert.All(new[] { 0, 1, 2 }, k => Assert.True(grid.hasPicture(k)));
        // A pet of level 0 has neither a level text nor the background behind it.
        Assert.False(grid.listLevelBackground[0].GameObject.ActiveSelf);
        Assert.Equal("", grid.listLevelText[0].Text);
        Assert.Equal("+2", grid.listLevelText[1].Text);
        Assert.True(grid.listLevelBackground[1].GameObject.ActiveSelf);
        Assert.Equal(Tarnvale.Village.InventoryUI.EquippedTint, grid.listBoxs[0].Color);
        Assert.Equal(Engine.Core.Color.White, grid.listBoxs[1].Color);
        Assert.True(grid.selectImage!.GameObject.ActiveSelf);
        // The mark is placed relative to the equipped pet's box, raised by a fixed height.
        Assert.Equal(grid.homePosition(0).Y + PetInventoryUI.EquippedMarkHeight, grid.selectImage.AnchoredPosition.Y);
        Assert.True(ui.listButtons[2].Interactable);
        // Three pets fill boxes 0 to 2, so box 3 is the first empty one and cannot be pressed.
        Assert.False(ui.listButtons[3].Interactable);
        Assert.False(grid.hasPicture(3));
        // The equipped pet is chosen as the screen opens.
        Assert.Equal(0, ui.selectIndex);
        Assert.True(ui.buttonUpgrade!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_chosen_pet_shows_its_bonuses_above_a_tenth_and_greys_the_others_even_one_of_exactly_a_tenth()
    {
        using var world = Village(out _);
        var ui = world.Pets;
        world.Grid.listBoxs[2].GameObject.GetComponent<Engine.UI.Button>()!.Click();
        Assert.Equal(2, ui.selectIndex);
        // The lines stand in the order power, critical, shield, speed, hit points.
        var lines = ui.listPetSkillUIs;
        Assert.Equal("0", lines[0].text!.Text);
        Assert.Same(lines[0].graySprite, lines[0].icon!.Sprite);
        Assert.Equal("50.0%", lines[2].text!.Text);
        Assert.Equal(ui.fontGreen, lines[2].text!.Color);
        Assert.Same(lines[2].iconSprite, lines[2].icon!.Sprite);
        // The speed bonus is exactly 0.1 and counts as none, because a bonus must be greater than
        // a tenth to be shown.
        Assert.Equal("0", lines[3].text!.Text);
        Assert.Equal(ui.fontBlackWhite, lines[3].text!.Color);
        Assert.Equal("10.0%", lines[4].text!.Text);
        Assert.Equal("UPGRADE 1350", ui.textUpgrade!.Text);
        Assert.Equal(15, ui.petComponent!.petData.imageIndex);
        Assert.True(ui.petObject!.ActiveSelf);
    }

    [Fact]
    public void The_preview_shows_the_rider_with_the_chosen_pet_and_what_changes_against_the_equipped_one()
    {
        using var world = Village(out _);
        var ui = world.Pets;
        // Now: power 130 + 5 % = 136, critical 10 %, shield 7, speed 6, hit points 650.
        Assert.Equal("136", ui.textPower!.Text);
        // The equipped pet has no critical bonus, so the weapon's 10 % stands unchanged.
        Assert.Equal("10.0%", ui.textCritical!.Text);
        Assert.False(ui.textAddPower!.GameObject.ActiveSelf);

        ui.onChoice(1);
        // 130 + 13 = 143; 10 + 2 = 12 %.
        Assert.Equal("143", ui.textPower.Text);
        // The difference is taken against the rider with the equipped pet, not against the bare
        // 130: 143 less 136 gives 7.
        Assert.Equal("+7", ui.textAddPower.Text);
        Assert.Equal(ui.fontOnlyGreen, ui.textAddPower.Color);
        Assert.Equal("12.0%", ui.textCritical.Text);
        Assert.Equal("+2.0%", ui.textAddCritical!.Text);
        // Neither pet changes the shield, and a difference of zero hides its text.
        Assert.False(ui.textAddShield!.GameObject.ActiveSelf);

        ui.onChoice(2);
        // Without the equipped pet's 5 % the power falls back; the shield rises by half, a speed bonus of 0.1 % adds 0.006 and shows nothing.
        Assert.Equal("-6", ui.textAddPower.Text);
        Assert.Equal(ui.fontOnlyRed, ui.textAddPower.Color);
        // 7 raised by half is 10.5 and is shown as 10, so the gain reads +3 rather than +3.5.
        Assert.Equal("10", ui.textShield!.Text);
        Assert.Equal("+3", ui.textAddShield.Text);
        Assert.False(ui.textAddSpeed!.GameObject.ActiveSelf);
        // 10 % of 650 hit points.
        Assert.Equal("+65", ui.textAddHP!.Text);
    }

    [Fact]
    public void Equipping_saves_the_pet_gives_its_bonuses_to_the_rider_and_the_battle_screen_and_sets_it_beside_the_rider()
    {
        using var world = Village(out var pets, equipFirst: false);
        var ui = world.Pets;
        // With no pet equipped there is nothing for the screen to choose as it opens.
        Assert.Equal(-1, ui.selectIndex);
        Assert.False(world.Grid.selectImage!.GameObject.ActiveSelf);
        ui.onChoice(1);
        ui.onSelect();
        Assert.Equal(pets[1].objectIndex, world.Data.selectPet.objectIndex);
        Assert.Equal(pets[1].objectIndex, PetWorld.Saved().SelectPet.objectIndex);
        // Equipping clears the choice, and the select button goes with it.
        Assert.Equal(-1, ui.selectIndex);
        Assert.False(ui.buttonSelect!.GameObject.ActiveSelf);
        // The rider's real power equals what the preview promised: 130 plus 10 %.
        Assert.Equal(143, Tarnvale.Stage.PlayerManager.Instance!.getPower());
        Assert.Equal("143", ui.textPower!.Text);
        Assert.Equal(Tarnvale.Village.InventoryUI.EquippedTint, world.Grid.listBoxs[1].Color);

        ui.onExit();
        // Closing takes time, and the close is counted when it has finished.
        world.Wait(0.6f);
        Assert.Equal(1, world.Closed);
        var pet = world.Scene.petComponent!;
        Assert.True(pet.GameObject.ActiveSelf);
        Assert.Equal(8, pet.petData.imageIndex);
        // The pet follows the player's own anchor, which is what keeps it beside the rider.
        Assert.Same(world.Run.Player.petAnchor, pet.targetObject);
        var battle = world.Control.gameUIComponent!;
        Assert.Equal("+143", battle.textPower!.Text);
    }

    [Fact]
    public void Upgrading_a_pet_that_is_not_equipped_raises_its_bonuses_takes_the_price_and_equips_it()
    {
        // Pet 0 is equipped and pet 1 gets the upgrade, so a change of the equipped pet can be
        // seen.
        using var world = Village(out var pets, coins: 2000);
        var ui = world.Pets;
        ui.onChoice(1);
        ui.onUpgrade();
        Assert.Equal(PetInventoryUI.UpgradeQuestion, world.PopupText);
        world.AnswerYes();
        Assert.True(ui.upgrade!.isRunning);
        // The screen stays open while the upgrade runs, so it cannot be left halfway.
        Assert.False(ui.canClose());
        Assert.True(world.StepUntil(() => !ui.upgrade.isRunning, 600));

        // Each bonus it carries grows by 1 (a UNIQUE pet's gain); the price is that of level 2: 500 × 1.5² = 1125.
        var upgraded = world.Data.listPets[1];
        Assert.Equal(3, upgraded.level);
        Assert.Equal(11f, upgraded.powerPer);
        Assert.Equal(21f, upgraded.criticalPer);
        // A bonus of zero stays zero: the upgrade strengthens what the pet has and adds no new
        // kind of bonus.
        Assert.Equal(0f, upgraded.shieldPer);
        Assert.Equal(pets[1].objectIndex, world.Data.selectPet.objectIndex);
        Assert.Equal(2000 - 1125, world.Data.coinCount);
        var saved = PetWorld.Saved();
        Assert.Equal(3, saved.Pets[1].level);
        Assert.Equal(pets[1].objectIndex, saved.SelectPet.objectIndex);
        // The upgraded pet stays chosen, unlike after onSelect, so it can be upgraded again at
        // once.
        Assert.Equal(1, ui.selectIndex);
        Assert.Equal("+3", world.Grid.listLevelText[1].Text);
        // The button moves on to the price for level 3, the level just reached.
        Assert.Equal("UPGRADE " + Price.getUpgradePetEquipment(EquipmentRank.TYPE_UNIQUE, 3), ui.textUpgrade!.Text);
    }

    /// <summary>
    /// The price is 1125: one coin less is refused, the exact amount is enough.
    /// </summary>
    [Theory]
    [InlineData(1124, true)]
    [InlineData(1125, false)]
    public void An_upgrade_the_coins_do_not_reach_is_refused_and_changes_nothing(int coins, bool refused)
    {
        using var world = Village(out _, coins: coins);
        var ui = world.Pets;
        ui.onChoice(1);
        ui.onUpgrade();
        // The question comes first even when the coins fall short; they are checked after the yes.
        world.AnswerYes();
        Assert.Equal(refused ? PetInventoryUI.NotEnoughMoney : null, world.PopupText);
        Assert.Equal(!refused, ui.upgrade!.isRunning);
        // In the accepted case the upgrade has just started, so the level is checked for the
        // refusal alone.
        if (refused) Assert.Equal(2, world.Data.listPets[1].level);
    }

    [Fact]
    public void Answering_no_to_the_upgrade_does_nothing()
    {
        using var world = Village(out _, coins: 5000);
        world.Pets.onChoice(1);
        world.Pets.onUpgrade();
        world.Popup.onNo();
        // The wait would let an upgrade started late come to light before the checks.
        world.Wait(0.6f);
        Assert.False(world.Pets.upgrade!.isRunning);
        Assert.Equal(5000, world.Data.coinCount);
    }
}
