using System.Globalization;
using System.Text.Json.Nodes;
using Tarnvale.Engine.Storage;
using Tarnvale.Platform;

namespace Tarnvale.Save;

/// <summary>One copy of the progress kept beside the progress file, and what it holds when it opens.</summary>
/// <param name="Holds">A line on the progress inside; null when it cannot be opened with the key now set.</param>
public sealed record KeptCopy(string Name, DateTime SavedUtc, string? Holds);

/// <summary>
/// The copies of the saved progress kept in the data folder (the backup, files kept aside as damaged, files replaced
/// by a restore), and putting one of them back. Listing only reads; a restore keeps the progress it replaces.
/// </summary>
public static class KeptProgress
{
    /// <summary>The copies, newest first. Nothing in the data folder is made or changed.</summary>
    public static IReadOnlyList<KeptCopy> List()
    {
        var copies = new List<KeptCopy>();
        foreach (string path in StoreCopies.List(ProgressStore.FilePath))
            copies.Add(new KeptCopy(Path.GetFileName(path), File.GetLastWriteTimeUtc(path), Holds(path)));
        return copies;
    }

    /// <summary>
    /// Puts the copy named <paramref name="name"/> (as listed) in place of the progress file, the progress there
    /// before kept aside as <paramref name="keptAs"/>. Null when done, else why not (nothing changed): a copy that
    /// the key now set cannot open is refused, since the game would only set it aside again.
    /// </summary>
    public static string? Restore(string name, out string? keptAs)
    {
        keptAs = null;
        var copy = List().FirstOrDefault(c => c.Name == name);
        string folder = DataFolder.Resolve();
        if (copy == null) return $"\"{name}\" is not a kept copy of the progress in {folder} (\"save restore\" lists them)";
        if (copy.Holds == null)
            return $"{name} cannot be opened with the saveProtectionKey now set; set the key it was saved with " +
                $"(in {GameSettings.FileName} or {GameSettings.EnvironmentName(nameof(GameSettings.saveProtectionKey))}) and restore it then";
        string? problem = StoreCopies.Restore(ProgressStore.FilePath, Path.Combine(folder, name), out string? replaced);
        if (replaced != null) keptAs = Path.GetFileName(replaced);
        return problem;
    }

    /// <summary>A line on a progress: "stage 3 cleared, level 2, 1204 coins, 23 pieces, 2 pets, 4 eggs".</summary>
    public static string Describe(IPreferenceStore store)
    {
        if (string.IsNullOrEmpty(store.GetString(SaveKeys.SelectHelmet, ""))) return "no saved progress";
        int cleared = store.GetInt(SaveKeys.ClearState);
        int pieces = 0, pets = 0;
        if (Parse(store.GetString(SaveKeys.InventoryData, "")) is JsonObject inventory)
        {
            foreach (var (array, items) in inventory)
            {
                int count = items is JsonArray list ? list.Count : 0;
                if (array == DataManager.PetArray) pets += count;
                else pieces += count;
            }
        }
        string stages = cleared > 0 ? $"stage {cleared} cleared" : "no stage cleared";
        return string.Create(CultureInfo.InvariantCulture,
            $"{stages}, level {store.GetInt(SaveKeys.SelectLevel, 1)}, {store.GetInt(SaveKeys.CoinCount)} coins, {pieces} pieces, {pets} pets, {store.GetInt(SaveKeys.EggCount)} eggs");
    }

    static string? Holds(string path)
    {
        var store = ProtectedPreferenceStore.OpenReadOnly(path, GameSettings.Current.saveProtectionKey);
        return store.Opened ? Describe(store) : null;
    }

    static JsonNode? Parse(string text)
    {
        try
        {
            return text.Length == 0 ? null : SaveJson.Parse(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
