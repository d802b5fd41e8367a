namespace Tarnvale.Platform;

/// <summary>The desktop's games analytics: each event is a line of events.log; stopping ends the session once.</summary>
public sealed class LocalGamesAnalytics : IGamesAnalytics
{
    public const string ServiceName = "analytics", StopName = "stopTracker";

    /// <summary>The games-analytics service the game reports to.</summary>
    public static IGamesAnalytics Current { get; set; } = new LocalGamesAnalytics();

    bool stopped;

    public void LogEvent(string category, string action, string label, long value)
    {
        stopped = false;
        EventLog.append(ServiceName, label, category, action, label, value);
    }

    // The start scene, the loading scene and the stage controller each stop it at quit; the session ends once.
    public void StopTracker()
    {
        if (stopped) return;
        stopped = true;
        EventLog.append(ServiceName, StopName);
    }
}
