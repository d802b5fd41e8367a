using Tarnvale.Engine.Core;

namespace Ostrel.Event;

/// <summary>
/// Where the game's trackers hand their reports: made with the package's content (before the first report), it
/// adds the watch-ads handler to its own object and keeps it in a shared list.
/// </summary>
public sealed class TrackingEventBridge : Behaviour
{
    public const string REWARD = "r";
    public const string INTERSTITIAL = "i";

    static readonly List<WatchAdsTrackingEventHandler> handlers = new();

    protected override void Awake()
    {
        handlers.Clear();
        handlers.Add(GameObject.GetComponent<WatchAdsTrackingEventHandler>() ?? GameObject.AddComponent<WatchAdsTrackingEventHandler>());
    }

    protected override void OnDestroy() => handlers.RemoveAll(h => h.GameObject == GameObject);

    public static void triggerTrackingEvent(OstrelTracker tracker)
    {
        var handler = handlers.Count > 0 && !handlers[0].IsDestroyed ? handlers[0] : null;
        if (handler == null)
        {
            Logger.error("There is no TrackingEventBridge; the event is not sent.");
            return;
        }
        switch (tracker.type)
        {
            case TrackerEventType.SEE_ADS_REWARD: handler.onTriggerTrackingEvent(REWARD); break;
            case TrackerEventType.SEE_ADS_INTERSTITIAL: handler.onTriggerTrackingEvent(INTERSTITIAL); break;
        }
    }
}
