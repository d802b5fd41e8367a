using System.Text.Json.Nodes;

namespace Tarnvale.Save;

/// <summary>"InventoryData": the four equipment lists and the pet list in one JSON object.</summary>
public sealed class InventoryEntry : SaveEntry
{
    public InventoryEntry(string name) : base(name, SaveEntryKind.Inventory) { }

    public override void load(DataManager data) => data.inventoryFromJsonObject(DataManager.ReadJsonEntry(Name) as JsonObject);

    public override void save(DataManager data) => DataManager.WriteJson(Name, data, DataManager.writeInventory);

    /// <summary>Each list holds its starting piece; no pets.</summary>
    public override void newGame(DataManager data)
    {
        data.listHelmets = new() { StartingKit.Helmet };
        data.listArmors = new() { StartingKit.Armor };
        data.listWeapons = new() { StartingKit.Weapon };
        data.listHorses = new() { StartingKit.Horse };
        data.listPets = new();
    }

    public override string? check(JsonNode? value) => SaveLimits.CheckInventory(value);
}
