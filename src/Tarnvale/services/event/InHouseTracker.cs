using Ostrel.Http;

namespace Ostrel.Event;

/// <summary>
/// The base of the promotion trackers: a plain GET whose path names the event, the promotion's type and the
/// promoted game; the answer is not read. Badges go without the promotion's "rid", the others with it.
/// </summary>
public class InHouseTracker : HttpsClient
{
    public void trigger(PromotionType type, int gameId)
    {
        string requestUrl = getUrl(type, gameId);
        if (type != PromotionType.BADGE) requestUrl = addParamater(requestUrl);
        if (requestUrl.Length > 0) sendGETRequest(requestUrl, false);
    }

    public virtual string getUrl(PromotionType type, int gameId) => "";

    public virtual string addParamater(string url) => url;

    public static string getResourceOf(PromotionType type) => type switch
    {
        PromotionType.IMAGE => OstrelHttpConfig.REQ_RESOURCE_PROMOTION_TYPE_IMAGE,
        PromotionType.SLIDE => OstrelHttpConfig.REQ_RESOURCE_PROMOTION_TYPE_SLIDE,
        PromotionType.VIDEO => OstrelHttpConfig.REQ_RESOURCE_PROMOTION_TYPE_VIDEO,
        PromotionType.PLAYABLE => OstrelHttpConfig.REQ_RESOURCE_PROMOTION_TYPE_PLAYABLE,
        PromotionType.BADGE => OstrelHttpConfig.REQ_RESOURCE_PROMOTION_TYPE_BADGE,
        _ => "",
    };

    /// <summary>/v3/l/G/U/&lt;event&gt;/&lt;type&gt;/&lt;game&gt;; empty, with <paramref name="refusal"/> logged, while the device has no UUID.</summary>
    protected static string eventUrl(string resource, PromotionType type, int gameId, string refusal)
    {
        if (!UUIDLoader.hasUUID())
        {
            Logger.error(refusal);
            return "";
        }
        string address = OstrelHttpConfig.resolve(OstrelHttpConfig.GET_REQ_LOG);
        OstrelHttpConfig.addResource(ref address, Config.GAME_ID);
        OstrelHttpConfig.addResource(ref address, UUIDLoader.tryGetUUID());
        OstrelHttpConfig.addResource(ref address, resource);
        OstrelHttpConfig.addResource(ref address, getResourceOf(type));
        OstrelHttpConfig.addResource(ref address, gameId);
        return address;
    }

    /// <summary>Appends the current promotion's "rid" to a request (an empty one stays empty).</summary>
    protected static string withPromotionRid(string url)
    {
        if (url.Length == 0) return url;
        var parameter = new Parameter(url);
        parameter.addParamater(OstrelHttpConfig.REQ_RESOURCE_ID, PromotionData.crossPromotionData.rId);
        return parameter.getUrl();
    }
}
