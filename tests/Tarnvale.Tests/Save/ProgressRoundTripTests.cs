/*
 * Checks that progress written by DataManager.saveData comes back through loadData unchanged, and
 * what loadData does with entries that are missing, damaged or of the wrong kind. Most tests load
 * and save once to fill ProgressStore.Current, alter single entries in that store, then call
 * loadData again and inspect the fields. The full round trip goes further and swaps in a reopened
 * store and a new DataManager, so nothing can survive in memory. Other tests pin the exact JSON
 * text, because key names and order are part of the file format.
 */
using System.Text.Json.Nodes;
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Tests.Save;

public class ProgressRoundTripTests
{
    /// <summary>
    /// Values that lossy number formatting would change: a third has no exact form, float.Epsilon
    /// is the smallest positive float, and negative zero equals zero in a plain comparison although
    /// its sign bit differs.
    /// </summary>
    static readonly float[] AwkwardFloats = { 0.1f, 2.5f, 1f / 3f, float.Epsilon, -0f, 123456.79f, 1e-7f };

    [Fact]
    public void A_full_inventory_reads_back_identical_in_a_new_process()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        int n = 0;
        foreach (var type in new[] { EquipmentType.TYPE_HELMET, EquipmentType.TYPE_ARMOR, EquipmentType.TYPE_WEAPON, EquipmentType.TYPE_HORSE })
        {
            // This is the manager's own list, so clearing it removes the starting piece and the
            // loop can fill it to exactly MaxPiecesPerType.
            var list = data.listOfType(type)!;
            list.Clear();
            for (int i = 0; i < DataManager.MaxPiecesPerType; i++, n++)
            {
                // The counter n runs on across the four types while i restarts, so each list gets
                // a different sequence of floats. The second armor has n = 17, and 17 % 7 = 3
                // picks float.Epsilon.
                float f = AwkwardFloats[n % AwkwardFloats.Length];
                // Rank and grade cycle through 4 and 6 values, and the last piece uses the joker
                // image in place of a numbered one. The bonus -i also puts negative whole numbers
                // through the save.
                list.Add(new EquipmentData(type, (EquipmentRank)(i % 4), (EquipmentGrade)(i % 6), i == 15 ? EquipmentObjects.JOKER_ID : i + 1, i,
                    100 + n, f, 50 * i, i, f * 3, n, f / 7, -i, 2, f));
            }
        }
        for (int i = 0; i < 16; i++)
        {
            var pet = new PetData((EquipmentRank)(i % 4), i, i + 1) { powerPer = AwkwardFloats[i % AwkwardFloats.Length], hpPer = 5f };
            data.listPets.Add(pet);
        }
        data.selectPet = data.listPets[15];
        data.selectWeapon = data.listWeapons[3];
        // Slots refer to horses in reverse order, slot 0 to the last one, so a load that rebuilt
        // the slots from list order would be noticed.
        for (int i = 0; i < 16; i++) data.listInventoryHorses[i] = data.listHorses[15 - i].objectIndex;
        data.listInventoryHelmets[4] = 77;
        data.coinCount = 123456789;
        data.clearStage = 7;
        data.clearActionStage = 6;
        data.eggCount = 3;
        data.soundState = false;
        data.firstUnique = true;
        data.registerClearEquipment();
        data.saveData();
        // Taken before the manager is destroyed, as plain text that later changes to the objects
        // cannot touch.
        var expected = Snapshot(data);

        // The order matters: the reopened store must be in place before the new manager loads, and
        // the old manager must be destroyed and a step run before Instance yields another one.
        ProgressStore.Use(GameWorld.ReopenProgress());
        GameObject.Destroy(data.GameObject);
        world.Step();
        var reloaded = DataManager.Instance!;
        Assert.NotSame(data, reloaded);
        reloaded.loadData();

        Assert.Equal(expected, Snapshot(reloaded));
        // Compares raw bits as well, so the check on the floats does not depend on how the
        // snapshot prints them.
        Assert.Equal(BitsOf(data.listArmors), BitsOf(reloaded.listArmors));
    }

    [Theory]
    [InlineData(17, PetPositionType.TYPE_FLY)]
    [InlineData(16, PetPositionType.TYPE_WALK)]
    public void A_reloaded_pet_moves_by_its_picture(int picture, PetPositionType movement)
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        // The type is set to a value outside the expected kinds on purpose. It is not part of the
        // saved text, so after loading it has to be worked out again from the picture: 17 flies,
        // 16 walks.
        data.selectPet = new PetData(EquipmentRank.TYPE_LEGENDARY, 2, picture) { type = PetPositionType.TYPE_WALK + 5 };
        data.listPets.Add(data.selectPet);
        data.saveData();
        data.loadData();
        Assert.Equal(movement, data.selectPet.type);
        // The equipped pet and the listed pets are stored under different entries, so both ways of
        // reading a pet are checked.
        Assert.Equal(movement, data.listPets[0].type);
    }

    // Picture 0 is no pet, and like every picture but the five flying ones it walks; a record read from nothing
    // must not come out flying just because the enumeration's zero is the flying kind.
    [Theory]
    [InlineData("missing")]
    [InlineData("not JSON")]
    [InlineData("a list element that is no object")]
    public void A_pet_read_from_a_missing_or_damaged_entry_walks(string damage)
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        data.saveData();
        var store = ProgressStore.Current;
        // Each case reaches the pet reader differently: no entry at all, text cut off in the
        // middle of an object, or valid JSON whose array holds the number 7 where a pet object
        // belongs.
        switch (damage)
        {
            case "missing": store.DeleteKey(SaveKeys.SelectPet); break;
            case "not JSON": store.SetString(SaveKeys.SelectPet, "{\"index\":"); break;
            case "a list element that is no object":
                store.SetString(SaveKeys.InventoryData, "{\"InventoryPets\":[7]}");
                break;
        }
        data.loadData();
        Assert.Equal(PetPositionType.TYPE_WALK, data.selectPet.type);
        Assert.All(data.listPets, pet => Assert.Equal(PetPositionType.TYPE_WALK, pet.type));
        // The check above also passes on an empty list. This one requires the damaged element to
        // be loaded as one default pet and not dropped.
        if (damage == "a list element that is no object") Assert.Single(data.listPets);
    }

    // The saved text is what older progress files hold: the same keys in the same order, floats in their
    // shortest round-trip form, nothing escaped that needs no escaping.
    [Fact]
    public void A_saved_piece_pet_and_slot_list_keep_their_exact_text()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        // The constructor takes the image before the level, while the text writes level 5 before
        // index 7. Swapping the two would still give valid JSON, which is why they differ here.
        data.selectArmor = new EquipmentData(EquipmentType.TYPE_ARMOR, EquipmentRank.TYPE_UNIQUE, (EquipmentGrade)2, 7, 5, 120, 0.1f, 300, 4, 1f / 3f, 1, 0.5f, 2, 3, -0f);
        data.selectPet = new PetData { objectIndex = 9, rank = EquipmentRank.TYPE_LEGENDARY, level = 2, imageIndex = 8, powerPer = 0.25f, criticalPer = 1e-7f, shieldPer = 2.5f, speedPer = 0f, hpPer = 123456.79f };
        // Eighteen values are given, but the expected text ends at key 15: entries beyond the
        // sixteen slots are not written. Multiples of three hold -1, so empty slots are seen to be
        // written out as well.
        data.listInventoryHelmets = Enumerable.Range(0, 18).Select(i => i % 3 == 0 ? -1 : i).ToList();
        data.saveData();

        var store = ProgressStore.Current;
        Assert.Equal("{\"objectIndex\":" + data.selectArmor.objectIndex + ",\"type\":1,\"rank\":" + (int)EquipmentRank.TYPE_UNIQUE
            + ",\"grade\":2,\"level\":5,\"index\":7,\"power\":120,\"critical\":0.1,\"hp\":300,\"shield\":4,\"speed\":0.33333334,"
            + "\"addPower\":1,\"addCritical\":0.5,\"addHp\":2,\"addShield\":3,\"addSpeed\":-0}", store.GetString(SaveKeys.SelectArmor, ""));
        // The pet's text has no type key, since its movement follows from the picture.
        Assert.Equal("{\"objectIndex\":9,\"rank\":" + (int)EquipmentRank.TYPE_LEGENDARY
            + ",\"level\":2,\"index\":8,\"power\":0.25,\"critical\":1E-07,\"shield\":2.5,\"speed\":0,\"hp\":123456.79}", store.GetString(SaveKeys.SelectPet, ""));
        Assert.Equal("{\"0\":-1,\"1\":1,\"2\":2,\"3\":-1,\"4\":4,\"5\":5,\"6\":-1,\"7\":7,\"8\":8,\"9\":-1,\"10\":10,\"11\":11,\"12\":-1,\"13\":13,\"14\":14,\"15\":-1}",
            store.GetString(SaveKeys.InventoryListHelmets, ""));
    }

    [Fact]
    public void The_helmet_array_is_named_in_the_singular()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        data.saveData();
        var inventory = JsonNode.Parse(ProgressStore.Current.GetString(SaveKeys.InventoryData))!.AsObject();
        // Compares the order as well as the names, so moving an array breaks the test just as
        // renaming one does.
        Assert.Equal(new[] { "InventoryHelmet", "InventoryArmors", "InventoryWeapons", "InventoryHorses", "InventoryPets" },
            inventory.Select(p => p.Key));

        // A progress written by hand (or by an older build) with the plural name loses its helmets, as the file format says.
        ProgressStore.Current.SetString(SaveKeys.InventoryData, inventory.ToJsonString().Replace("\"InventoryHelmet\"", "\"InventoryHelmets\""));
        data.loadData();
        // An unknown array name costs only its own list: the helmets come back empty while the
        // armor from the same entry is still read.
        Assert.Empty(data.listHelmets);
        Assert.Single(data.listArmors);
    }

    [Fact]
    public void An_entry_missing_keys_loads_their_defaults()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        data.saveData();
        ProgressStore.Current.SetString(SaveKeys.SelectArmor, "{\"objectIndex\":2,\"hp\":350}");
        // Only slots 0 and 5 are present. The gaps must read as -1, because 0 would look like an
        // object index and not like an empty slot.
        ProgressStore.Current.SetString(SaveKeys.InventoryListWeapons, "{\"0\":3,\"5\":9}");
        ProgressStore.Current.DeleteKey(SaveKeys.CoinCount);
        ProgressStore.Current.DeleteKey(SaveKeys.ClearHorse);
        // Gives the field a value that differs from the default, so the 0 expected below proves
        // that loading resets a missing entry instead of leaving the old number.
        data.coinCount = 50;
        data.loadData();

        Assert.Equal((2, 350, 0, 0f), (data.selectArmor.objectIndex, data.selectArmor.hp, data.selectArmor.shield, data.selectArmor.speed));
        Assert.Equal(new[] { 3, -1, -1, -1, -1, 9 }, data.listInventoryWeapons.Take(6));
        Assert.Equal(16, data.listInventoryWeapons.Count);
        Assert.Equal(0, data.coinCount);
        Assert.Equal(default, data.clearHorse);
    }

    [Fact]
    public void An_unreadable_entry_loads_empty_and_its_text_is_kept_before_a_save_replaces_it()
    {
        using var world = new GameWorld();
        using var log = new LogRecorder();
        var data = DataManager.Instance!;
        data.loadData();
        data.saveData();
        const string damaged = "{\"InventoryHelmet\":[{\"objectIndex\":1,";
        ProgressStore.Current.SetString(SaveKeys.InventoryData, damaged);
        ProgressStore.Current.SetString(SaveKeys.SelectPet, "not json at all");

        // Loads twice because the damaged text is still in the store after the first load. Each
        // damaged text must be set aside once, so two bad entries give two files and not four.
        data.loadData();
        data.loadData();

        Assert.Empty(data.listHelmets);
        Assert.Empty(data.listPets);
        Assert.Equal(0, data.selectPet.imageIndex);
        var kept = Directory.GetFiles(world.DataDir, "unreadable-*");
        Assert.Equal(2, kept.Length);
        Assert.Contains(kept, f => Path.GetFileName(f).StartsWith("unreadable-InventoryData-") && File.ReadAllText(f) == damaged);
        Assert.True(log.Has(LogLevel.Warning, "\"InventoryData\""));
        data.saveData();
        // The save replaced both entries with readable ones, but the copies set aside earlier stay
        // in the folder and no new ones appear.
        Assert.Equal(2, Directory.GetFiles(world.DataDir, "unreadable-*").Length);
    }

    [Fact]
    public void An_equipped_helmet_entry_of_the_wrong_kind_is_damage_not_a_new_game()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        data.coinCount = 900;
        data.saveData();
        // The key exists but holds a number where JSON text belongs. A loader that took an
        // unreadable helmet for a first launch would hand out the starting set again.
        ProgressStore.Current.SetInt(SaveKeys.SelectHelmet, 12);
        ProgressStore.Current.SetString(SaveKeys.CoinCount, "lots");

        data.loadData();

        // An empty helmet, not the starting one, shows that the progress was treated as existing.
        // The helmet list is stored in another entry and still has its piece.
        Assert.Equal(default, data.selectHelmet);
        Assert.Single(data.listHelmets);
        Assert.Equal(0, data.coinCount);
        // An entry of the wrong kind is kept with its kind in front of the value, so the file
        // shows that 12 was stored as a number and not as text.
        Assert.Equal("Int: 12", File.ReadAllText(Directory.GetFiles(world.DataDir, "unreadable-SelectHelmet-*").Single()));
        Assert.Equal("String: lots", File.ReadAllText(Directory.GetFiles(world.DataDir, "unreadable-CoinCount-*").Single()));
    }

    /// <summary>
    /// Turns the progress into one text so that two managers compare in a single assertion. A field
    /// takes part only if it is listed here, so a newly saved field has to be added. Pets get
    /// powerPer, hpPer and type written out beside their own text.
    /// </summary>
    static string Snapshot(DataManager d) => string.Join("\n", new object[]
    {
        d.villageStartSize, d.selectLevel, d.clearStage, d.clearActionStage, d.selectHelmet, d.selectArmor, d.selectWeapon, d.selectHorse,
        d.clearHelmet, d.clearArmor, d.clearWeapon, d.clearHorse, d.selectPet, string.Join(",", d.listPets.Select(p => $"{p}/{p.powerPer:R}/{p.hpPer}/{p.type}")),
        string.Join(",", d.listHelmets), string.Join(",", d.listArmors), string.Join(",", d.listWeapons), string.Join(",", d.listHorses),
        string.Join(",", d.listInventoryHelmets), string.Join(",", d.listInventoryArmors), string.Join(",", d.listInventoryWeapons), string.Join(",", d.listInventoryHorses),
        d.eggImageIndex, d.eggCount, d.hemerCount, d.coinCount, d.equipmentIndex, d.soundState, d.bgmState, d.tutorialVillage, d.tutorialGame,
        d.logVersion, d.firstPointInventory, d.firstPointPetInventory, d.firstPointBoxStore, d.firstPointTutorial,
        d.rewardVideoWatchCount, d.interstitialWatchCount, d.firstUnique, d.clearSection,
    });

    /// <summary>
    /// Covers the four float fields of a piece; the remaining numbers are whole and already exact
    /// in the snapshot.
    /// </summary>
    static IEnumerable<int> BitsOf(List<EquipmentData> list) => list.SelectMany(p => new[]
    {
        BitConverter.SingleToInt32Bits(p.critical), BitConverter.SingleToInt32Bits(p.speed),
        BitConverter.SingleToInt32Bits(p.addCritical), BitConverter.SingleToInt32Bits(p.addSpeed),
    });
}
