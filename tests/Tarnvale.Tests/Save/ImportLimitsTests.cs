/*
 * Checks that SaveTransfer.Import refuses entries the game could not have saved and accepts
 * everything the rules can make. The refusal tests take a real export, spoil one part and look for
 * the problem in the returned message; null means the import succeeded. The acceptance test builds
 * pieces and pets through Balance and Price, passes each through RecordLimits, then sends a full
 * progress out and back in. The two sides hold each other in check: a limit set too tight fails
 * the second, one too loose the first.
 */
using System.Text.Json.Nodes;
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Tests.Save;

/// <summary>An import holds only what the game could have saved: sizes, ranges and stats the rules can make.</summary>
public class ImportLimitsTests
{
    /// <summary>
    /// A valid UNIQUE weapon with the highest power for its picture. The rows change it with
    /// Replace, which matches the exact text with its spaces; if a pattern no longer matches, the
    /// row silently tests this valid piece.
    /// </summary>
    const string Weapon = "{\"objectIndex\": 9, \"type\": 2, \"rank\": 1, \"grade\": 2, \"level\": 1, \"index\": 9, \"power\": 245, \"critical\": 9.5}";

    /// <summary>
    /// The piece is parsed anew for each element, because a JsonNode can have only one parent.
    /// </summary>
    static JsonObject Pieces(string array, int count, string piece) =>
        new() { [array] = new JsonArray(Enumerable.Range(0, count).Select(_ => JsonNode.Parse(piece)).ToArray()) };

    /// <summary>An entry and the value it is given in an otherwise real export, and the problem that must be named.</summary>
    public static TheoryData<string, string, string> BadEntries => new()
    {
        { SaveKeys.InventoryData, Pieces("InventoryHelmet", 17, "{}").ToJsonString(), "17 elements in \"InventoryHelmet\", more than the 16" },
        { SaveKeys.InventoryData, Pieces("InventoryPets", 17, "{\"index\": 3, \"power\": 5}").ToJsonString(), "more than the 16 pets" },
        { SaveKeys.SelectWeapon, Weapon.Replace("\"rank\": 1", "\"rank\": 4"), "\"rank\" 4, which is no rank" },
        { SaveKeys.SelectWeapon, Weapon.Replace("\"grade\": 2", "\"grade\": 6"), "\"grade\" 6, which is no grade" },
        { SaveKeys.SelectWeapon, Weapon.Replace("\"type\": 2", "\"type\": 4"), "\"type\" 4, which is no equipment type" },
        { SaveKeys.SelectWeapon, Weapon.Replace("\"rank\": 1", "\"rank\": 0"), "\"index\" 9, which is no picture of a TYPE_NORMAL piece (1 to 5" },
        { SaveKeys.SelectWeapon, Weapon.Replace("\"index\": 9", "\"index\": 16"), "\"index\" 16, which is no picture" },
        { SaveKeys.SelectWeapon, Weapon.Replace("\"level\": 1", "\"level\": 2"), "\"level\" 2, which a TYPE_UNIQUE piece cannot have (0 to 1)" },
        { SaveKeys.SelectPet, "{\"objectIndex\": 5, \"index\": 24}", "\"index\" 24, which is no pet picture (0 to 23)" },
        { SaveKeys.SelectPet, "{\"objectIndex\": 5, \"index\": 2, \"level\": 101}", "\"level\" 101, which a pet cannot have" },
        // The rules give a UNIQUE piece of picture 9 at most 245 power (its main stat); twice that is the bound.
        { SaveKeys.SelectWeapon, Weapon.Replace("245", "491"), "\"power\" 491, above 490" },
        { SaveKeys.SelectWeapon, Weapon.Replace("\"power\": 245", "\"power\": 245, \"addHp\": -1"), "\"addHp\" -1, below 0" },
        { SaveKeys.SelectWeapon, Weapon.Replace("9.5", "1e39"), "\"critical\" 1e39, beyond the range of a float" },
        { SaveKeys.SelectWeapon, Weapon.Replace("\"objectIndex\": 9", "\"objectIndex\": 3000000000"), "\"objectIndex\" 3000000000, must be a whole number from" },
        { SaveKeys.SelectPet, "{\"objectIndex\": 5, \"index\": 2, \"rank\": 0, \"level\": 3, \"hp\": 17}", "\"hp\" 17, above 16" },
        { SaveKeys.CoinCount, "-1", "\"CoinCount\" must be a whole number from 0 to 2147483647, not -1" },
        { SaveKeys.EggCount, "-3", "\"EggCount\" must be a whole number from 0" },
        { SaveKeys.EquipmentIndex, "2147483648", "\"EquipmentIndex\" must be a whole number from 1 to 2147483647, not 2147483648" },
        { SaveKeys.ClearState, "9", "\"ClearState\" must be a whole number from 0 to 8" },
        { SaveKeys.VillageStartSize, "3", "\"VillageStartSize\" must be a whole number from 0 to 2" },
        { SaveKeys.InventoryListArmors, "{\"3\": -2}", "in the slot \"3\" a value that must be a whole number from -1 to 2147483647, not -2" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void An_entry_beyond_what_the_game_can_save_is_refused_by_name_and_nothing_is_written(string entry, string value, string problem)
    {
        using var world = new GameWorld();
        // Everything else in the export is real, so the refusal can only come from the entry
        // replaced next.
        var root = RealExport();
        root[entry] = JsonNode.Parse(value);
        string before = SaveTransfer.Export(ProgressStore.Current)!;

        string? message = SaveTransfer.Import(ProgressStore.Current, root.ToJsonString());

        Assert.NotNull(message);
        Assert.Contains($"\"{entry}\"", message);
        Assert.Contains(problem, message);
        // Read through a reopened store, so that a change written to disk shows even if the store
        // in memory looks untouched.
        Assert.Equal(before, SaveTransfer.Export(GameWorld.ReopenProgress()));
    }

    [Fact]
    public void A_file_over_one_megabyte_is_refused_before_it_is_read()
    {
        using var world = new GameWorld();
        var root = RealExport();
        // The padding alone is as long as the limit, and the JSON around it takes the file over.
        root["padding"] = new string(' ', SaveLimits.MaxFileBytes);
        Assert.Contains("larger than 1024 KB", SaveTransfer.Import(ProgressStore.Current, root.ToJsonString()));
    }

    /// <summary>
    /// Every kind of piece the rules make (drops on every stage and many levels, boxes, combines up to
    /// SUPERLEGENDARY, upgrades as far as coins can pay) and every pet (hatched and upgraded), in full lists,
    /// exports and imports again.
    /// </summary>
    [Fact]
    public void Every_piece_and_pet_the_rules_can_make_imports()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        // This class does not use the seeding base class, so it fixes its own seed to make the
        // same pieces in each run.
        GameRandom.Seed(25);
        // The default piece, with all fields zero, must pass as well. The loops below add 8 stages
        // × 14 levels × 20 = 2240 drops.
        var pieces = new List<EquipmentData> { StartingKit.Helmet, StartingKit.Armor, StartingKit.Weapon, StartingKit.Horse, default };
        for (int stage = 1; stage <= 8; stage++)
            for (int level = 1; level <= 40; level += 3)
                for (int i = 0; i < 20; i++) pieces.Add(Balance.getRandomEquipmentData(stage, level, false));
        var allTypes = new List<int> { 0, 1, 2, 3 };
        for (int i = 0; i < 200; i++)
        {
            pieces.Add(Balance.getBoxEquipmentData(allTypes, (EquipmentRank)(i % 3)));
            pieces.Add(Balance.getBoxAllRandomEquipmentData(allTypes));
        }
        // start % 4 runs through 1, 2, 3, 0, 1, so all four types are combined and upgraded. The
        // bound of 34 is where coins run out: the price at level 33 is about 1.75 billion, while
        // at level 34 it would be about 2.62 billion, more than an int can hold.
        for (int start = 1; start <= 5; start++)
        {
            // A normal piece combined with jokers up through UNIQUE and LEGENDARY into SUPERLEGENDARY, then upgraded.
            var piece = Balance.getBoxEquipmentData(new List<int> { start % 4 }, EquipmentRank.TYPE_NORMAL);
            while (piece.rank != EquipmentRank.TYPE_SUPERLEGENDARY) pieces.Add(piece = Balance.getAttachEquipmentData(piece, joker: true));
            while (Price.getUpgradeEquipment(piece.rank, piece.level) > 0 && piece.level < 34) pieces.Add(piece = Upgraded(piece));
        }
        var pets = new List<PetData> { StartingKit.Pet };
        for (int i = 0; i < 60; i++)
        {
            var pet = Balance.getRandomPetData();
            pets.Add(pet);
            // Each step is added, not just the last, so every level from 0 to 40 is checked.
            for (int level = 0; level < 40; level++) pets.Add(pet = UpgradedPet(pet));
        }

        // Checked in the JSON form that is saved, one by one, because the lists below hold only a
        // few of them.
        foreach (var piece in pieces) Assert.Null(RecordLimits.CheckEquipment(DataManager.getEquipmentToJsonObject(piece)));
        foreach (var pet in pets) Assert.Null(RecordLimits.CheckPet(DataManager.getPetToJsonObject(pet)));

        // Full lists of the strongest of them, as a player at the end of the game would hold.
        data.listWeapons = pieces.Where(p => p.type == EquipmentType.TYPE_WEAPON).OrderByDescending(p => p.level).Take(DataManager.MaxPiecesPerType).ToList();
        data.listPets = pets.OrderByDescending(p => p.level).Take(SaveLimits.MaxPets).ToList();
        data.selectWeapon = data.listWeapons[0];
        data.selectPet = data.listPets[0];
        data.coinCount = int.MaxValue;
        // A negative count is allowed for this entry, unlike CoinCount, where -1 is refused.
        data.hemerCount = -40;
        Assert.True(data.saveData());
        Assert.Null(SaveTransfer.Import(ProgressStore.Current, SaveTransfer.Export(ProgressStore.Current)!));
    }

    /// <summary>One equipment upgrade: a level more, and the rank's gain on every stat the piece carries.</summary>
    static EquipmentData Upgraded(EquipmentData piece)
    {
        // The old level is read before it is raised, because the gain is asked for the level being
        // left.
        var (rank, level) = (piece.rank, piece.level);
        piece.level++;
        // Whole-number stats take only the whole part of the gain, so 1.2 adds 1 and 1.5 adds 1. A
        // stat below 1 is one the piece does not carry and must stay that way.
        if (piece.power >= 1) piece.power += (int)Price.upgradePower(rank, level, piece.power);
        if (piece.shield >= 1) piece.shield += (int)Price.upgradeShield(rank, level, piece.shield);
        if (piece.hp >= 1) piece.hp += (int)Price.upgradeHP(rank, level, piece.hp);
        // Critical and speed are floats and take the gain in full, fraction included.
        if (piece.critical > 0.1f) piece.critical += Price.upgradeCritical(rank, level, piece.critical);
        if (piece.speed > 0.1f) piece.speed += Price.upgradeSpeed(rank, level, piece.speed);
        return piece;
    }

    /// <summary>
    /// One gain serves all five bonuses, and it depends on neither level nor current value, so
    /// raising the level first changes nothing. A NORMAL pet's bonus of 5 is 5 + 3 × 1 = 8 at level
    /// 3; the refused hp of 17 is measured against twice that, 16.
    /// </summary>
    static PetData UpgradedPet(PetData pet)
    {
        pet.level++;
        float gain = Price.upgradePetPower(pet.rank, pet.level, 0f);
        if (pet.powerPer > 0f) pet.powerPer += gain;
        if (pet.shieldPer > 0f) pet.shieldPer += gain;
        if (pet.hpPer > 0f) pet.hpPer += gain;
        if (pet.criticalPer > 0.1f) pet.criticalPer += gain;
        if (pet.speedPer > 0.1f) pet.speedPer += gain;
        return pet;
    }

    /// <summary>A new game's progress, saved, as its export.</summary>
    static JsonObject RealExport()
    {
        // Works on the current progress manager, so a GameWorld must exist before the call. Saving
        // first ensures that there is something to export.
        DataManager.Instance!.loadData();
        DataManager.Instance!.saveData();
        return JsonNode.Parse(SaveTransfer.Export(ProgressStore.Current)!)!.AsObject();
    }
}
