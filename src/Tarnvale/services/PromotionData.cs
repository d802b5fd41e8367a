using System.Text.Json;
using System.Text.Json.Nodes;
using Ostrel.Badge;
using Ostrel.Http;

namespace Ostrel;

/// <summary>
/// The last access answer: the badge pool, the promotion, the extra data, and the interstitial interval handed on
/// to whoever paces the interstitials. Values of the wrong type in the answer count as absent.
/// </summary>
public static class PromotionData
{
    public static BadgeData[] badgePool = [];
    public static CrossPromotionData crossPromotionData = new();
    public static JsonObject? extraData;

    /// <summary>Receives the answer's "interstitialInterval" (the interstitial pacing clock listens here).</summary>
    public static event Action<int>? onInterstitialInterval;

    /// <summary>Drops the listeners of <see cref="onInterstitialInterval"/>: a new host's world replaces their objects unasked.</summary>
    internal static void forgetListeners() => onInterstitialInterval = null;

    public static void setData(JsonObject json)
    {
        setBadgePool(json);
        setCrossPromotionData(json);
        setInterstitialInterval(json);
        setExtraData(json);
    }

    /// <summary>A present, non-empty pool replaces the old one; entries without a numeric game id are left out.</summary>
    public static void setBadgePool(JsonObject json)
    {
        if (json[OstrelHttpConfig.RES_PARAM_BADGE_POOL] is not JsonArray pool || pool.Count == 0) return;
        var badges = new List<BadgeData>(pool.Count);
        foreach (var entry in pool)
        {
            if (entry is not JsonObject badge || JsonValues.intOf(badge[OstrelHttpConfig.RES_PARAM_GAME_ID]) is not int gameId) continue;
            badges.Add(new BadgeData(gameId, JsonValues.stringOf(badge[OstrelHttpConfig.RES_PARAM_ICON_URL]), JsonValues.stringOf(badge[OstrelHttpConfig.RES_PARAM_STORE_URL])));
        }
        if (badges.Count > 0) badgePool = badges.ToArray();
    }

    public static void setCrossPromotionData(JsonObject json)
    {
        initCrossPromotionData();
        if (json[OstrelHttpConfig.RES_PARAM_CROSSPROMOTION_DATA] is not JsonObject promotion) return;
        var data = crossPromotionData;
        data.gameId = JsonValues.intOf(promotion[OstrelHttpConfig.RES_PARAM_GAME_ID]) ?? Constants.VALUE_INT_NULL;
        data.type = getType(JsonValues.stringOf(promotion[OstrelHttpConfig.RES_PARAM_CROSSPROMOTION_TYPE]));
        if (promotion[OstrelHttpConfig.RES_PARAM_RESOURCE_URL] is JsonArray urls)
        {
            var list = new List<string>(urls.Count);
            foreach (var url in urls)
                if (url?.GetValueKind() == JsonValueKind.String) list.Add(url.GetValue<string>());
            data.resourceUrl = list.ToArray();
        }
        data.storeUrl = JsonValues.stringOf(promotion[OstrelHttpConfig.RES_PARAM_STORE_URL]);
        data.rId = JsonValues.intOf(promotion[OstrelHttpConfig.RES_PARAM_RID]) ?? 0;
    }

    public static void initCrossPromotionData() => crossPromotionData = new CrossPromotionData();

    public static void setInterstitialInterval(JsonObject json)
    {
        if (JsonValues.intOf(json[OstrelHttpConfig.RES_PARAM_INTERSTITIAL_INTERVAL]) is int interval) onInterstitialInterval?.Invoke(interval);
    }

    public static void setExtraData(JsonObject json)
    {
        if (json[OstrelHttpConfig.RES_PARAM_EXTRA_DATA] is JsonObject extra) extraData = extra;
    }

    public static PromotionType getType(string typeStr) => typeStr == "slide" ? PromotionType.SLIDE : PromotionType.IMAGE;

    public static bool isPromotionDataNull() => crossPromotionData.gameId == Constants.VALUE_INT_NULL;

    public static bool isBadgePoolNull() => badgePool.Length == 0;
}
