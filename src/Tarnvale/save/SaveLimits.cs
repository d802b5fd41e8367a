using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnvale.Save;

/// <summary>
/// What an imported file and its entries may hold, beside the records (<see cref="RecordLimits"/>): the file's size,
/// whole numbers within an entry's range, slot lists, and lists no longer than the game's boxes. Each check returns
/// null when the value passes, else the problem as a clause that follows the entry's name.
/// </summary>
public static class SaveLimits
{
    /// <summary>The largest file an import reads: a progress with every list full exports to some 40 KB.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>The most pets the pet screen holds (hatching stops at 16).</summary>
    public const int MaxPets = 16;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static string? CheckWhole(JsonNode? value, int min, int max)
    {
        if (value is not JsonValue number || number.GetValueKind() != JsonValueKind.Number) return "must be a whole number";
        if (number.TryGetValue(out int i)) return i >= min && i <= max ? null : $"must be a whole number from {min} to {max}, not {i}";
        // A whole number beyond the 32-bit range is named as such; 2.5 (or 5.0 written as a decimal) is not whole.
        bool beyond = number.TryGetValue(out double d) && d == Math.Floor(d) && (d < int.MinValue || d > int.MaxValue);
        return beyond ? $"must be a whole number from {min} to {max}, not {number.ToJsonString()}" : "must be a whole number";
    }

    /// <summary>A number a float can hold (JSON numbers can be far larger).</summary>
    public static string? CheckFloat(JsonValue number) =>
        number.TryGetValue(out double d) && Math.Abs(d) <= float.MaxValue ? null : "beyond the range of a float";

    public static string? CheckFlag(JsonNode? value) =>
        value is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? null : "must be true or false";

    /// <summary>Slots "0" to "15", each empty (−1) or the identity of a piece.</summary>
    public static string? CheckSlots(JsonNode? value)
    {
        if (value is not JsonObject slots) return "must be a JSON object of slots \"0\" to \"15\"";
        foreach (var (key, slot) in slots)
        {
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n >= DataManager.SlotCount
                || n.ToString(CultureInfo.InvariantCulture) != key)
                return $"has the slot \"{key}\" (slots are \"0\" to \"15\")";
            string? problem = CheckWhole(slot, -1, int.MaxValue);
            if (problem != null) return $"has in the slot \"{key}\" a value that {problem}";
        }
        return null;
    }

    static readonly (string Name, Func<JsonNode?, string?> Check, int Most, string Boxes)[] InventoryArrays =
    {
        (DataManager.HelmetArray, RecordLimits.CheckEquipment, DataManager.MaxPiecesPerType, "helmets a list may hold"),
        (DataManager.ArmorArray, RecordLimits.CheckEquipment, DataManager.MaxPiecesPerType, "armors a list may hold"),
        (DataManager.WeaponArray, RecordLimits.CheckEquipment, DataManager.MaxPiecesPerType, "weapons a list may hold"),
        (DataManager.HorseArray, RecordLimits.CheckEquipment, DataManager.MaxPiecesPerType, "horses a list may hold"),
        (DataManager.PetArray, RecordLimits.CheckPet, MaxPets, "pets of the pet boxes"),
    };

    /// <summary>The five arrays of "InventoryData", each no longer than its boxes, each element a valid record.</summary>
    public static string? CheckInventory(JsonNode? value)
    {
        if (value is not JsonObject inventory) return "must be a JSON object of five arrays";
        foreach (var (key, array) in inventory)
        {
            int at = Array.FindIndex(InventoryArrays, a => a.Name == key);
            if (at < 0) return $"has the unknown array \"{key}\"";
            if (array is not JsonArray items) return $"has \"{key}\" that is not an array";
            var (_, check, most, boxes) = InventoryArrays[at];
            if (items.Count > most) return $"has {items.Count} elements in \"{key}\", more than the {most} {boxes}";
            for (int i = 0; i < items.Count; i++)
            {
                string? problem = check(items[i]);
                if (problem != null) return $"has in \"{key}\" an element {i} that {problem}";
            }
        }
        return null;
    }
}
