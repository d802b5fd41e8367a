/*
 * Turns an ad kind into a GET that is only logged by the service: TrackingEventBridge passes "r"
 * or "i" to onTriggerTrackingEvent, which builds the address and sends it.
 */
using Ostrel.Http;

namespace Ostrel.Event;

/// <summary>Reports a watched advertisement: /v3/l/G/U/ad/r for a reward video, …/ad/i for an interstitial. The answer is not read.</summary>
public sealed class WatchAdsTrackingEventHandler : HttpsClient
{
    public string adType = "";

    public void onTriggerTrackingEvent(string value)
    {
        // Set before getUrl runs, because getUrl reads the kind from this field and takes no
        // parameter.
        adType = value;
        string requestUrl = getUrl();
        // Empty means there is no UUID; that event is dropped, not queued.
        if (requestUrl.Length > 0) sendGETRequest(requestUrl, false);
    }

    public string getUrl()
    {
        if (!UUIDLoader.hasUUID())
        {
            Logger.error("Can NOT send watchAds event. UUID is NOT exist.");
            return "";
        }
        string address = OstrelHttpConfig.resolve(OstrelHttpConfig.GET_REQ_LOG);
        OstrelHttpConfig.addResource(ref address, Config.GAME_ID);
        OstrelHttpConfig.addResource(ref address, UUIDLoader.tryGetUUID());
        OstrelHttpConfig.addResource(ref address, OstrelHttpConfig.REQ_RESOURCE_AD);
        OstrelHttpConfig.addResource(ref address, adType);
        return address;
    }
}
