using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnvale.Engine.Storage;

namespace Tarnvale.Save;

/// <summary>
/// The saved progress as one readable JSON object (entry name → value, JSON entries as parsed JSON), for
/// backups and support. An import is checked completely before anything is written: every entry must be one
/// the progress has, holding what the game could have saved there (<see cref="SaveEntry.check"/>).
/// </summary>
public static class SaveTransfer
{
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
        if (Encoding.UTF8.GetByteCount(text) > SaveLimits.MaxFileBytes) return $"the file is larger than {SaveLimits.MaxFileBytes / 1024} KB, far more than any saved progress";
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
            string? problem = entry.check(value);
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
        return store.Save() ? null : $"the progress file could not be written ({store.SaveProblem})";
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
}
