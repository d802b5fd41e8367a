using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnvale.Engine.Storage;

namespace Tarnvale.Save;

/// <summary>
/// The saved progress as one readable JSON object (entry name → value, JSON entries as parsed JSON), for
/// backups and support. An import is checked completely before anything is written.
/// </summary>
public static class SaveTransfer
{
    // The keys a record may carry are the keys the progress writes for it.
    static readonly string[] EquipmentKeys = DataManager.getEquipmentToJsonObject(default).Select(p => p.Key).ToArray();
    static readonly string[] PetKeys = DataManager.getPetToJsonObject(default).Select(p => p.Key).ToArray();
    static readonly (string Name, string[] Keys)[] InventoryArrays =
    {
        (DataManager.HelmetArray, EquipmentKeys), (DataManager.ArmorArray, EquipmentKeys), (DataManager.WeaponArray, EquipmentKeys),
        (DataManager.HorseArray, EquipmentKeys), (DataManager.PetArray, PetKeys),
    };

    /// <summary>The progress as indented JSON text, or null when nothing is saved.</summary>
    public static string? Export(IPreferenceStore store)
    {
        if (string.IsNullOrEmpty(store.GetString(SaveKeys.SelectHelmet, ""))) return null;
        var root = new JsonObject();
        foreach (var (name, kind) in SaveEntries.All)
        {
            if (!store.HasKey(name)) continue;
            root[name] = kind switch
            {
                SaveEntryKind.Int => store.GetInt(name, 0),
                SaveEntryKind.Bool => store.GetBool(name, false),
                _ => ParseOrText(store.GetString(name, "")),
            };
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>
    /// Replaces the saved progress with the exported text. Returns null when it was written, else the problem
    /// (the store is left untouched).
    /// </summary>
    public static string? Import(IPreferenceStore store, string text)
    {
        JsonObject? root;
        try
        {
            root = SaveJson.Parse(text) as JsonObject;
        }
        catch (FormatException e)
        {
            return "the file is not valid JSON: " + e.Message;
        }
        if (root == null) return "the file must hold one JSON object of saved entries";
        if (root[SaveKeys.SelectHelmet] == null) return $"the file has no \"{SaveKeys.SelectHelmet}\" entry, so it holds no saved progress";

        foreach (var (name, value) in root)
        {
            var entry = SaveEntries.Find(name);
            if (entry == null) return $"\"{name}\" is not an entry of the saved progress";
            string? problem = Check(entry.Kind, value);
            if (problem != null) return $"the entry \"{name}\" {problem}";
        }

        store.DeleteAll();
        foreach (var (name, value) in root)
        {
            switch (SaveEntries.Find(name)!.Kind)
            {
                case SaveEntryKind.Int: store.SetInt(name, value!.GetValue<int>()); break;
                case SaveEntryKind.Bool: store.SetBool(name, value!.GetValue<bool>()); break;
                default: store.SetString(name, value!.ToJsonString()); break;
            }
        }
        return store.Save() ? null : "the progress file could not be written";
    }

    static JsonNode? ParseOrText(string text)
    {
        try
        {
            return SaveJson.Parse(text);
        }
        catch (FormatException)
        {
            // An entry the game itself cannot read is shown as its raw text, so support still sees it.
            return JsonValue.Create(text);
        }
    }

    static string? Check(SaveEntryKind kind, JsonNode? value) => kind switch
    {
        SaveEntryKind.Int => IsInt(value) ? null : "must be a whole number",
        SaveEntryKind.Bool => value is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? null : "must be true or false",
        SaveEntryKind.Equipment => CheckRecord(value, EquipmentKeys),
        SaveEntryKind.Pet => CheckRecord(value, PetKeys),
        SaveEntryKind.SlotList => CheckSlots(value),
        _ => CheckInventory(value),
    };

    static bool IsInt(JsonNode? value) => value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int _);

    static bool IsNumber(JsonNode? value) => value is JsonValue v && v.GetValueKind() == JsonValueKind.Number;

    static string? CheckRecord(JsonNode? value, string[] keys)
    {
        if (value is not JsonObject record) return "must be a JSON object";
        foreach (var (key, field) in record)
        {
            if (Array.IndexOf(keys, key) < 0) return $"has the unknown key \"{key}\"";
            if (!IsNumber(field)) return $"has a value for \"{key}\" that is not a number";
        }
        return null;
    }

    static string? CheckSlots(JsonNode? value)
    {
        if (value is not JsonObject slots) return "must be a JSON object of slots \"0\" to \"15\"";
        foreach (var (key, slot) in slots)
        {
            if (!int.TryParse(key, out int n) || n < 0 || n >= DataManager.SlotCount || n.ToString() != key) return $"has the slot \"{key}\" (slots are \"0\" to \"15\")";
            if (!IsInt(slot)) return $"has a slot \"{key}\" that is not a whole number";
        }
        return null;
    }

    static string? CheckInventory(JsonNode? value)
    {
        if (value is not JsonObject inventory) return "must be a JSON object of five arrays";
        foreach (var (key, array) in inventory)
        {
            int at = Array.FindIndex(InventoryArrays, a => a.Name == key);
            if (at < 0) return $"has the unknown array \"{key}\"";
            if (array is not JsonArray items) return $"has \"{key}\" that is not an array";
            for (int i = 0; i < items.Count; i++)
            {
                string? problem = CheckRecord(items[i], InventoryArrays[at].Keys);
                if (problem != null) return $"has in \"{key}\" an element {i} that {problem}";
            }
        }
        return null;
    }
}
