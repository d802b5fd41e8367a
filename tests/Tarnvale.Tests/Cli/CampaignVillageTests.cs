using Tarnvale.Cli;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Tests.Village;

namespace Tarnvale.Tests.Cli;

/// <summary>The campaign player's hand on the village's screens, one move at a time.</summary>
public class CampaignVillageTests
{
    static EquipmentData Weapon(int imageIndex, int power, int hp = 0, EquipmentRank rank = EquipmentRank.TYPE_NORMAL) =>
        new(EquipmentType.TYPE_WEAPON, rank, EquipmentGrade.TYPE_D, imageIndex, 1, power, 0f, hp, 0, 0f, 0, 0f, 0, 0, 0f);

    /// <summary>Plays one of the hand's moves to its end, stepping its pointer gestures as the campaign's pilot does.</summary>
    static void Play(VillageRun run, CampaignTally tally, int sellAbove, int move)
    {
        var gesture = new PointerGesture();
        var hand = new CampaignVillage(run.World.Platform, gesture, tally, sellAbove);
        Assert.True(hand.attach());
        var script = new PilotScript();
        script.start(hand.move(move, stage: 2, level: 1));
        for (int frame = 0; frame < 20_000 && (script.isRunning || gesture.isPlaying); frame++)
        {
            if (gesture.isPlaying) gesture.step(run.World.Platform);
            else script.step();
            run.Step();
        }
        Assert.False(script.isRunning);
    }

    [Fact]
    public void The_inventory_move_drags_twins_together_equips_the_strongest_and_sells_the_spare_pieces()
    {
        EquipmentData strongest = default;
        using var run = new VillageRun(data =>
        {
            data.tutorialGame = true;
            data.coinCount = 0;
            data.listWeapons.Clear();
            data.listWeapons.Add(data.selectWeapon = Weapon(1, 5));
            // Two twins (whose combine makes a picture nobody else has), two spare pieces, and one far stronger than
            // the worn weapon.
            data.listWeapons.Add(Weapon(3, 6));
            data.listWeapons.Add(Weapon(3, 6));
            data.listWeapons.Add(Weapon(1, 7));
            data.listWeapons.Add(Weapon(2, 8));
            data.listWeapons.Add(strongest = Weapon(8, 5000, hp: 5000, rank: EquipmentRank.TYPE_UNIQUE));
        });
        run.WaitForTouches();
        var tally = new CampaignTally();

        Play(run, tally, sellAbove: 2, CampaignVillage.InventoryMove);

        var saved = new Tarnvale.Tests.Village.Inventory.SavedProgress(ProgressStore.OpenReadOnly());
        Assert.Equal(1, tally.Combines);
        Assert.True(strongest.objectIndex == saved.SelectWeapon.objectIndex,
            $"worn {saved.SelectWeapon}; owned {string.Join("; ", saved.Weapons)}; helmet {run.Data.selectHelmet}; armor {run.Data.selectArmor}; horse {run.Data.selectHorse}");
        // Every piece but the worn one was sold through the sell mode, for coins.
        Assert.Equal(4, tally.Sales);
        Assert.Equal([strongest.objectIndex], saved.Weapons.Select(w => w.objectIndex));
        Assert.True(saved.Coins > 0);
        Assert.False(run.Control.inventoryUI!.isOpen());
    }

    [Fact]
    public void The_box_and_pet_moves_buy_through_the_store_and_hatch_through_the_reward_video()
    {
        using var run = new VillageRun(data =>
        {
            data.tutorialGame = true;
            data.coinCount = 1000;
            data.eggCount = 1;
            data.clearStage = 1;
            data.clearActionStage = 2;
        });
        run.WaitForTouches();
        // The ads start with the village; the reward video is ready some seconds later.
        run.Wait(4f);
        int pets = run.Data.listPets.Count;
        var tally = new CampaignTally();

        Play(run, tally, CampaignVillage.CampaignSellAbove, CampaignVillage.BoxStoreMove);
        Play(run, tally, CampaignVillage.CampaignSellAbove, CampaignVillage.PetsMove);

        var saved = new Tarnvale.Tests.Village.Inventory.SavedProgress(ProgressStore.OpenReadOnly());
        // Early on a normal box (900 coins) is worth buying; one is all the coins reach.
        Assert.Equal((1, 100), (tally.Boxes, saved.Coins));
        Assert.Equal((1, 0, pets + 1), (tally.Hatches, saved.Eggs, saved.Pets.Count));
        Assert.NotEqual(0, saved.SelectPet.imageIndex);
    }
}
