using System.Text.Json.Nodes;
using Tarnvale.Save;

namespace Tarnvale.Cli;

/// <summary>
/// Reads the saved progress back from the disk after every save of a soak run, as the next start of the game would
/// (read-only, so a damaged file would stay where it is): the file must open, hold a progress, pass every entry's
/// own check (the same as an import's), and carry the coins the game had just saved, so a save that fell back to
/// the backup shows too.
/// </summary>
public sealed class SoakSaveCheck : IDisposable
{
    const int KeptProblems = 5;

    readonly Action committed;
    public int SavesChecked, SavesUnloadable;
    public readonly List<string> Problems = new();

    public SoakSaveCheck()
    {
        committed = check;
        ProgressStore.Committed += committed;
    }

    public void Dispose() => ProgressStore.Committed -= committed;

    void check()
    {
        SavesChecked++;
        string? problem = problemOf(DataManager.Instance?.coinCount);
        if (problem == null) return;
        SavesUnloadable++;
        if (Problems.Count < KeptProblems) Problems.Add($"save {SavesChecked}: {problem}");
    }

    /// <summary>Why the progress on the disk cannot be loaded as just saved; null when it can.</summary>
    public static string? problemOf(int? coinsSaved)
    {
        string? text;
        try { text = SaveTransfer.Export(ProgressStore.OpenReadOnly()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "the file cannot be read: " + e.Message; }
        if (text == null) return "the file holds no progress";
        if (SaveJson.Parse(text) is not JsonObject root) return "the file is not one object of entries";
        foreach (var (name, value) in root)
        {
            var entry = SaveEntries.Find(name);
            if (entry == null) return $"\"{name}\" is not an entry";
            string? wrong = entry.check(value);
            if (wrong != null) return $"the entry \"{name}\" {wrong}";
        }
        if (coinsSaved is int coins && (int?)root[SaveKeys.CoinCount] != coins)
            return $"it holds {root[SaveKeys.CoinCount]} coins where {coins} were saved";
        return null;
    }

    public void WriteTo(JsonObject summary)
    {
        summary["savesChecked"] = SavesChecked;
        summary["savesUnloadable"] = SavesUnloadable;
        var problems = new JsonArray();
        foreach (var p in Problems) problems.Add(p);
        summary["saveProblems"] = problems;
    }
}
