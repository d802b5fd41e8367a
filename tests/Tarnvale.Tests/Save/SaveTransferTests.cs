/*
 * Checks SaveTransfer, which turns the stored progress into one JSON text and reads such a text
 * back into a store. Export returns null when nothing is saved, while Import returns null on
 * success and otherwise a message naming the problem. The tests compare whole exports before and
 * after, which covers every exported entry at once, and reopen the store to see the disk as well.
 */
using System.Text.Json.Nodes;
using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Tests.Save;

public class SaveTransferTests
{
    [Fact]
    public void Nothing_is_exported_without_saved_progress()
    {
        using var world = new GameWorld();
        Assert.Null(SaveTransfer.Export(ProgressStore.Current));
    }

    [Fact]
    public void An_export_imports_into_an_empty_store_as_the_same_progress()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        data.coinCount = 4321;
        data.getEquipment(new EquipmentData(EquipmentType.TYPE_HORSE, EquipmentRank.TYPE_UNIQUE, EquipmentGrade.TYPE_B, 9, 1, 0, 0f, 350, 0, 7.2f, 0, 0f, 0, 0, 0f));
        data.saveData();
        string exported = SaveTransfer.Export(ProgressStore.Current)!;

        var parsed = JsonNode.Parse(exported)!.AsObject();
        Assert.Equal(4321, (int)parsed[SaveKeys.CoinCount]!);
        // The starting horse and the one just added. Indexing into the entry also shows that it is
        // exported as nested JSON, not as a quoted string.
        Assert.Equal(2, parsed[SaveKeys.InventoryData]!["InventoryHorses"]!.AsArray().Count);

        ProgressStore.Current.DeleteAll();
        Assert.Null(SaveTransfer.Import(ProgressStore.Current, exported));
        // Reads the progress from disk again, so the equal export below proves that Import saved
        // its entries and did not just set them in memory.
        ProgressStore.Use(GameWorld.ReopenProgress());
        Assert.Equal(exported, SaveTransfer.Export(ProgressStore.Current));
        data.loadData();
        Assert.Equal(4321, data.coinCount);
        Assert.Equal(9, data.listHorses[1].imageIndex);
    }

    /// <summary>
    /// Each row pairs a file with part of the message expected for it. Most rows carry an empty
    /// SelectHelmet, which is accepted, so that the missing-helmet rule does not refuse them first.
    /// Slot "16" is one past the last slot, 15, and a pet's "type" is unknown because pets are
    /// saved without it.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "{\"SelectHelmet\": {}, \"Coins\": 5}", "\"Coins\" is not an entry" },
        { "{\"SelectHelmet\": {}, \"CoinCount\": \"5\"}", "\"CoinCount\" must be a whole number" },
        { "{\"SelectHelmet\": {}, \"CoinCount\": 2.5}", "\"CoinCount\" must be a whole number" },
        { "{\"SelectHelmet\": {}, \"SoundState\": 1}", "\"SoundState\" must be true or false" },
        { "{\"SelectHelmet\": {\"power\": \"lots\"}}", "\"SelectHelmet\" has a value for \"power\" that is not a number" },
        { "{\"SelectHelmet\": {\"colour\": 1}}", "unknown key \"colour\"" },
        { "{\"SelectHelmet\": {}, \"InventoryListArmors\": {\"16\": 3}}", "slot \"16\"" },
        { "{\"SelectHelmet\": {}, \"InventoryData\": {\"InventoryHelmets\": []}}", "unknown array \"InventoryHelmets\"" },
        { "{\"SelectHelmet\": {}, \"InventoryData\": {\"InventoryPets\": [{\"type\": 1}]}}", "element 0 that has the unknown key \"type\"" },
        { "{\"CoinCount\": 5}", "no \"SelectHelmet\" entry" },
        { "[1, 2]", "one JSON object" },
        { "{\"SelectHelmet\": ", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_its_problem_and_nothing_is_written(string file, string problem)
    {
        using var world = new GameWorld();
        DataManager.Instance!.loadData();
        DataManager.Instance!.saveData();
        string before = SaveTransfer.Export(ProgressStore.Current)!;

        string? message = SaveTransfer.Import(ProgressStore.Current, file);

        Assert.NotNull(message);
        Assert.Contains(problem, message);
        // Checks the disk and then the store in memory. Rows with a valid SelectHelmet before the
        // bad entry would show a change here if Import wrote entries while still checking them.
        Assert.Equal(before, SaveTransfer.Export(GameWorld.ReopenProgress()));
        Assert.Equal(before, SaveTransfer.Export(ProgressStore.Current));
    }
}
