using Ostrel.Http;
using Tarnvale.Engine.Core;

namespace Ostrel.Event;

/// <summary>
/// The tracker a game screen adds to itself: it reports that an interstitial came on screen or a reward video was
/// granted, through the package's <see cref="TrackingEventBridge"/>. Nothing is reported before the device has a UUID.
/// </summary>
public sealed class OstrelTracker : Behaviour
{
    public TrackerEventType type;

    /// <summary>The tracker of <paramref name="owner"/>, added when it has none.</summary>
    public static OstrelTracker attachTo(GameObject owner) => owner.GetComponent<OstrelTracker>() ?? owner.AddComponent<OstrelTracker>();

    public void triggerSeeAdsInterstitial()
    {
        type = TrackerEventType.SEE_ADS_INTERSTITIAL;
        trigger();
    }

    public void triggerSeeAdsReward()
    {
        type = TrackerEventType.SEE_ADS_REWARD;
        trigger();
    }

    public void trigger()
    {
        if (!UUIDLoader.hasUUID())
        {
            Logger.warning("Can NOT trigger Event. UUID is NOT exist");
            return;
        }
        TrackingEventBridge.triggerTrackingEvent(this);
    }
}
