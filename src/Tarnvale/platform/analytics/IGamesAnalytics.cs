namespace Tarnvale.Platform;

/// <summary>The games-analytics service: events of a category, action, label and value, and its tracker's stop.</summary>
public interface IGamesAnalytics
{
    void LogEvent(string category, string action, string label, long value);
    /// <summary>Ends the tracker's session as the application quits.</summary>
    void StopTracker();
}
