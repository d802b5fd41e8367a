/*
 * Gathers the counts of a soak run and writes them into its JSON summary. The pilot and the soak
 * loop raise the action counters directly or through the small methods here, while Logged is
 * subscribed to the log and may run on another thread. The gate therefore guards the log counters
 * and the kept error texts; the action counters are changed without it. WriteTo is called once the
 * run is over, and the caller then derives its pass verdict from HostExceptions and LogErrors.
 */
using System.Text.Json.Nodes;
using Tarnvale.Engine.Core;

namespace Tarnvale.Cli;

/// <summary>
/// What a soak run did and what went wrong in it: the pilot's actions, the scenes loaded, every error logged
/// (from any thread) and any exception that reached the host.
/// </summary>
public sealed class SoakTally
{
    /// <summary>
    /// Limits only the texts, not the counts: seven logged errors give logErrors 7 with five texts.
    /// Logged errors and host exceptions share these places.
    /// </summary>
    const int KeptErrors = 5;

    readonly object gate = new();
    readonly Dictionary<string, int> scenesLoaded = new(StringComparer.Ordinal);
    readonly Dictionary<int, int> stagesEntered = new();
    readonly HashSet<string> buttonNames = new(StringComparer.Ordinal);
    readonly List<string> firstErrors = new();

    /// <summary>
    /// Indexed by the move number the pilot draws, the same index that picks the name in MoveNames
    /// when the summary is written.
    /// </summary>
    readonly int[] campaignMoves = new int[CampaignVillage.MoveCount];

    public int SettingsHomes;
    public int Rides, Taps, ButtonPresses, FlagTaps, BackPresses, LinksOpened, RunsGivenUp, Sessions, Quits;
    public int LogErrors, LogWarnings, HostExceptions;

    public void SceneLoaded(string name) => scenesLoaded[name] = scenesLoaded.GetValueOrDefault(name) + 1;

    public void StageEntered(int stage) => stagesEntered[stage] = stagesEntered.GetValueOrDefault(stage) + 1;

    /// <summary>
    /// The number must lie from 0 to MoveCount - 1; anything else throws.
    /// </summary>
    public void CampaignMove(int which) => campaignMoves[which]++;

    /// <summary>
    /// Three presses of one button name add 3 to ButtonPresses but only 1 to the distinct names.
    /// </summary>
    public void ButtonPressed(string name)
    {
        ButtonPresses++;
        buttonNames.Add(name);
    }

    /// <summary>Counts a logged line; called on whichever thread logged it.</summary>
    public void Logged(LogLevel level, string text)
    {
        // Relies on the order of LogLevel: levels below Warning are dropped, and those above it
        // count as errors.
        if (level < LogLevel.Warning) return;
        lock (gate)
        {
            if (level == LogLevel.Warning)
            {
                LogWarnings++;
                return;
            }
            LogErrors++;
            if (firstErrors.Count < KeptErrors) firstErrors.Add(text);
        }
    }

    /// <summary>
    /// Counted apart from LogErrors; the kept text is the whole exception, stack trace included.
    /// </summary>
    public void HostFailed(Exception e)
    {
        HostExceptions++;
        lock (gate)
            if (firstErrors.Count < KeptErrors) firstErrors.Add("reached the host: " + e);
    }

    /// <summary>
    /// Adds its keys to the caller's object, so they appear in the summary in the order they are
    /// set here.
    /// </summary>
    public void WriteTo(JsonObject summary)
    {
        summary["sessions"] = Sessions;
        summary["quits"] = Quits;
        summary["scenesLoaded"] = Counts(scenesLoaded);
        var stages = new JsonObject();
        // Sorted as numbers before they become text keys, so stage 2 comes before stage 10.
        foreach (var (stage, count) in stagesEntered.OrderBy(p => p.Key)) stages[stage.ToString(System.Globalization.CultureInfo.InvariantCulture)] = count;
        summary["stagesEntered"] = stages;
        summary["runsGivenUp"] = RunsGivenUp;
        summary["rides"] = Rides;
        summary["taps"] = Taps;
        summary["buttonPresses"] = ButtonPresses;
        summary["distinctButtons"] = buttonNames.Count;
        summary["storeFlagTaps"] = FlagTaps;
        summary["backPresses"] = BackPresses;
        summary["linksOpened"] = LinksOpened;
        var moves = new JsonObject();
        for (int i = 0; i < campaignMoves.Length; i++) moves[CampaignVillage.MoveNames[i]] = campaignMoves[i];
        summary["campaignMoves"] = moves;
        summary["settingsHomes"] = SettingsHomes;
        // Held across the counts and the texts so that a line logged meanwhile on another thread
        // cannot make them disagree.
        lock (gate)
        {
            summary["hostExceptions"] = HostExceptions;
            summary["logErrors"] = LogErrors;
            summary["logWarnings"] = LogWarnings;
            var errors = new JsonArray();
            foreach (var text in firstErrors) errors.Add(text);
            summary["firstErrors"] = errors;
        }
    }

    /// <summary>
    /// Ordinal sorting makes the key order independent of the order of loading and of the culture.
    /// </summary>
    static JsonObject Counts(Dictionary<string, int> counts)
    {
        var json = new JsonObject();
        foreach (var (name, count) in counts.OrderBy(p => p.Key, StringComparer.Ordinal)) json[name] = count;
        return json;
    }
}
