/*
 * Checks the rules DataManager keeps between a first launch and a first save: what loadData sets
 * up when nothing is stored, when saveData may write, and when getEquipment takes a piece. Each
 * test opens a GameWorld, takes the DataManager instance and normally calls loadData before
 * anything else, because saveData refuses to run without it. Results are read from the manager's
 * fields, from ProgressStore.Current, or from a store reopened with GameWorld.ReopenProgress,
 * which shows what reached the disk and not just memory.
 */
using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Tests.Save;

public class NewGameTests
{
    [Fact]
    public void A_first_launch_equips_the_four_starting_pieces_and_the_empty_pet()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();

        // The starting pieces take object indexes 1 to 4 and the empty pet takes 5, which is why
        // equipmentIndex must stand at 6 below.
        Assert.Equal(new[] { 1, 2, 3, 4 }, new[] { data.selectHelmet.objectIndex, data.selectArmor.objectIndex, data.selectWeapon.objectIndex, data.selectHorse.objectIndex });
        Assert.Equal(5, data.selectPet.objectIndex);
        Assert.Equal(0, data.selectPet.imageIndex);
        Assert.Empty(data.listPets);
        Assert.Equal(6, data.equipmentIndex);
        Assert.Equal(0, data.coinCount);
        Assert.Equal(new[] { data.selectHelmet }, data.listHelmets);
        Assert.Equal(new[] { data.selectArmor }, data.listArmors);
        Assert.Equal(new[] { data.selectWeapon }, data.listWeapons);
        Assert.Equal(new[] { data.selectHorse }, data.listHorses);
        Assert.Equal((70, 1.0f), (data.selectWeapon.power, data.selectWeapon.speed));
        Assert.Equal((350, 2, 2.5f), (data.selectArmor.hp, data.selectArmor.shield, data.selectArmor.speed));
        // Minus one marks an empty slot. The starting pieces are equipped and listed, but no
        // inventory slot points at them yet.
        Assert.All(new[] { data.listInventoryHelmets, data.listInventoryArmors, data.listInventoryWeapons, data.listInventoryHorses },
            slots => Assert.Equal(Enumerable.Repeat(-1, DataManager.SlotCount), slots));
        Assert.Equal(default, data.clearWeapon);
        Assert.True(data.logVersion);
        Assert.True(data.getLoadState());
    }

    [Fact]
    public void A_new_game_writes_nothing_until_it_is_saved()
    {
        using var world = new GameWorld();
        DataManager.Instance!.loadData();
        Assert.False(File.Exists(Path.Combine(world.DataDir, ProgressStore.FileName)));
        DataManager.Instance!.saveData();
        // The fallback of -1 tells a missing entry from a stored one, so reading 1 proves that the
        // save wrote the level.
        Assert.Equal(1, GameWorld.ReopenProgress().GetInt(SaveKeys.SelectLevel, -1));
    }

    [Fact]
    public void A_save_the_disk_refuses_says_so_and_the_next_save_writes_the_progress()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        Assert.True(data.saveData());
        // A folder where the save writes its temporary file: the disk refuses the save.
        string blocked = Path.Combine(world.DataDir, ProgressStore.FileName + ".tmp");
        Directory.CreateDirectory(blocked);
        data.coinCount = 321;
        using (var log = new LogRecorder())
        {
            Assert.False(data.saveData());
            Assert.True(log.Has(Engine.Core.LogLevel.Error, ProgressStore.FileName));
        }
        // The coins are still the 0 of the first save, not 321: a refused save must leave the
        // earlier file readable and unchanged.
        Assert.Equal(0, GameWorld.ReopenProgress().GetInt(SaveKeys.CoinCount, -1));

        Directory.Delete(blocked);
        Assert.True(data.saveData());
        Assert.Equal(321, GameWorld.ReopenProgress().GetInt(SaveKeys.CoinCount, -1));
    }

    [Fact]
    public void Saving_before_loading_writes_nothing()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.coinCount = 99;
        // The 99 coins exist in memory only. Without the load first, a save could replace real
        // progress with unloaded fields, so it returns false and adds no key to the store.
        Assert.False(data.saveData());
        Assert.False(data.getLoadState());
        Assert.Empty(ProgressStore.Current.Keys);
        Assert.False(File.Exists(Path.Combine(world.DataDir, ProgressStore.FileName)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    public void The_chosen_level_loads_as_at_least_one(int stored, int loaded)
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        // Saving first fills the store, so the second loadData reads the changed level from
        // existing progress and not from a new game. Stored values of 0 and -3 are both raised to
        // 1, while 4 stays 4.
        data.saveData();
        ProgressStore.Current.SetInt(SaveKeys.SelectLevel, stored);
        data.loadData();
        Assert.Equal(loaded, data.selectLevel);
    }

    [Theory]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public void A_picked_up_piece_fits_only_while_its_list_holds_fewer_than_sixteen(int held, bool added)
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        while (data.listWeapons.Count < held) data.listWeapons.Add(Piece(EquipmentType.TYPE_WEAPON, 2));
        var found = Piece(EquipmentType.TYPE_WEAPON, 3);

        // The list already holds the starting weapon and is padded up to the held count. With 15
        // held the find becomes the sixteenth piece; with 16 held it is refused and the count
        // stays at 16.
        Assert.Equal(added, data.getEquipment(found));
        Assert.Equal(added ? held + 1 : held, data.listWeapons.Count);
        // Looks the piece up by object index, so the refused case also needs the find to have a
        // different index from the sixteen pieces held.
        Assert.Equal(added, data.listWeapons.Exists(p => p.objectIndex == found.objectIndex));
    }

    [Fact]
    public void A_piece_of_an_unknown_type_is_refused()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        // The value 7 matches none of the four equipment types with a list, and the total of 4
        // shows the piece was not put into another list instead.
        Assert.False(data.getEquipment(Piece((EquipmentType)7, 1)));
        Assert.Equal(4, data.listHelmets.Count + data.listArmors.Count + data.listWeapons.Count + data.listHorses.Count);
    }

    [Fact]
    public void The_clear_records_copy_the_equipped_pieces()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        data.registerClearEquipment();
        Assert.Equal((data.selectHelmet, data.selectArmor, data.selectWeapon, data.selectHorse),
            (data.clearHelmet, data.clearArmor, data.clearWeapon, data.clearHorse));
    }

    /// <summary>
    /// After the image come level 2, power 120, critical 3.5, hp 200, shield 4 and speed 0.1, then
    /// the five added bonuses in the same order. The object index is not passed in; the constructor
    /// supplies it.
    /// </summary>
    internal static EquipmentData Piece(EquipmentType type, int image) =>
        new(type, EquipmentRank.TYPE_UNIQUE, EquipmentGrade.TYPE_B, image, 2, 120, 3.5f, 200, 4, 0.1f, 7, 0.25f, 9, 1, 0.05f);
}
