/*
 * Plays stage 8 from start to finish with the autoplay command, once with a strong fire set and
 * once with the new game's own equipment. The fire set gets in by the route a player would use: a
 * fresh progress is saved, exported to JSON, edited and imported again by ImportWearing. Autoplay
 * then runs with a fixed seed and a limit of 300 seconds, and its summary tells who won. The first
 * test also reopens the stored progress to see that the win was kept.
 */
using System.Text.Json.Nodes;
using Tarnvale.Cli;
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Tests.Skills;

/// <summary>The built-in player rides stage 8 from its entrance to the end of the duel, on an imported save.</summary>
public class KnightDuelTests
{
    /// <summary>
    /// The super legendary fire set at level 1, its extra stats from the middle of their ranges: power 1,075,
    /// critical 72 %, shield 161 (more than the knight's touch of 155), 4,150 hit points.
    /// </summary>
    static readonly EquipmentData[] fireSet =
    {
        Fire(EquipmentType.TYPE_HELMET, shield: 64, power: 375, critical: 36),
        Fire(EquipmentType.TYPE_ARMOR, hp: 2500, shield: 49, speed: 5.4f),
        Fire(EquipmentType.TYPE_WEAPON, power: 700, critical: 36, shield: 24),
        Fire(EquipmentType.TYPE_HORSE, speed: 11f, hp: 1650, shield: 24),
    };

    /// <summary>
    /// Every piece shares the set number 11 and level 1; the callers name only the stats that a
    /// piece has, and the rest stay 0.
    /// </summary>
    static EquipmentData Fire(EquipmentType type, int power = 0, float critical = 0, int hp = 0, int shield = 0, float speed = 0) =>
        new(type, EquipmentRank.TYPE_SUPERLEGENDARY, EquipmentGrade.TYPE_SS, 11, 1, power, critical, hp, shield, speed, 0, 0, 0, 0, 0);

    /// <summary>
    /// The order has to match that of the pieces passed to ImportWearing, since both are walked
    /// with the same index.
    /// </summary>
    static readonly (string Selected, string Inventory)[] entries =
    {
        (SaveKeys.SelectHelmet, DataManager.HelmetArray), (SaveKeys.SelectArmor, DataManager.ArmorArray),
        (SaveKeys.SelectWeapon, DataManager.WeaponArray), (SaveKeys.SelectHorse, DataManager.HorseArray),
    };

    /// <summary>A new game's progress exported, its four pieces replaced by <paramref name="pieces"/>, and imported.</summary>
    static void ImportWearing(string folder, EquipmentData[] pieces)
    {
        var data = DataManager.Instance!;
        data.loadData();
        // Export works from the stored progress, so the new game has to be saved before it.
        data.saveData();
        GameObject.Destroy(data.GameObject);
        string file = Path.Combine(folder, "progress.json");
        Assert.Equal(0, SaveCommand.Run("export", file, TextWriter.Null, TextWriter.Null));
        var progress = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        var inventory = progress[SaveKeys.InventoryData]!.AsObject();
        for (int i = 0; i < pieces.Length; i++)
        {
            progress[entries[i].Selected] = DataManager.getEquipmentToJsonObject(pieces[i]);
            // The piece is converted a second time because a JsonNode can have only one parent,
            // and the first one already belongs to the progress.
            inventory[entries[i].Inventory] = new JsonArray(DataManager.getEquipmentToJsonObject(pieces[i]));
        }
        File.WriteAllText(file, progress.ToJsonString());
        Assert.Equal(0, SaveCommand.Run("import", file, TextWriter.Null, TextWriter.Null));
    }

    [Fact]
    public void The_fire_set_rides_to_the_knight_watches_the_opening_and_wins_the_duel()
    {
        using var folder = new ScratchDataFolder();
        ImportWearing(folder.Path, fireSet);

        var summary = AutoplayCommand.Play(stage: 8, level: null, seconds: 300, seed: 1);

        // The summary is the failure message, so a lost run shows how far it got.
        Assert.True((bool)summary["cleared"]!, summary.ToJsonString());
        Assert.Equal(1, (int)summary["bossesKilled"]!);
        // All four worn pieces have to count towards the fire skill.
        Assert.Equal(4, (int)summary["skills"]!["Fire"]!);
        Assert.Equal("Village", Scenes.Active.Name);
        Assert.Equal(8, GameWorld.ReopenProgress().GetInt(SaveKeys.ClearState));
    }

    [Fact]
    public void The_new_game_set_falls_to_the_knight()
    {
        using var folder = new ScratchDataFolder();

        // Nothing was imported into the empty folder, so the rider wears what a new game gives.
        var summary = AutoplayCommand.Play(stage: 8, level: null, seconds: 300, seed: 1);

        Assert.True((bool)summary["defeated"]!, summary.ToJsonString());
        Assert.Equal(0, (int)summary["bossesKilled"]!);
        Assert.Equal("Village", Scenes.Active.Name);
    }
}
