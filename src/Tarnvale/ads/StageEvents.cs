using System.Globalization;
using Tarnvale.Platform;

namespace Tarnvale.Ads;

/// <summary>
/// The games-analytics stage events: category "GAME", action "STAGE", a label of a prefix and the stage number,
/// value 1. They are sent whatever the progress's version (unlike the custom events).
/// </summary>
public static class StageEvents
{
    public const string Category = "GAME", Action = "STAGE";
    /// <summary>A stage (not the village) starts.</summary>
    public const string STAGE_START = "STAGE_START_";
    /// <summary>The player is defeated.</summary>
    public const string STAGE_FAIL = "STAGE_FAIL_";
    /// <summary>A stage is cleared for the first time.</summary>
    public const string STAGE_CLEAR_FIRST = "STAGE_CLEAR_FIRST_";
    /// <summary>A stage is cleared (every time).</summary>
    public const string STAGE_CLEAR = "STAGE_CLEAR_";
    /// <summary>The player goes home from a stage through the settings screen.</summary>
    public const string STAGE_GOHOME = "STAGE_GOHOME_";

    public static void send(string prefix, int stage) =>
        LocalGamesAnalytics.Current.LogEvent(Category, Action, prefix + stage.ToString(CultureInfo.InvariantCulture), 1);
}
