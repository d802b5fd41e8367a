using System.Text.Json.Nodes;

namespace Ostrel.Http;

/// <summary>Asks for the access data (badges, the promotion, the interstitial interval) and hands it to <see cref="PromotionData"/>.</summary>
public sealed class AccessDataLoader : HttpsClient
{
    public Action<bool>? onReceiveAccess;

    public void request(Action<bool> onReceiveAccess)
    {
        this.onReceiveAccess = onReceiveAccess;
        string url = OstrelHttpConfig.resolve(OstrelHttpConfig.GET_REQ_LOG);
        OstrelHttpConfig.addResource(ref url, Config.GAME_ID);
        OstrelHttpConfig.addResource(ref url, UUIDLoader.uuid);
        OstrelHttpConfig.addResource(ref url, OstrelHttpConfig.REQ_RESOURCE_ACCESS);
        sendGETRequest(url, true);
    }

    /// <summary>A request that worked counts only when the answer holds a promotion.</summary>
    public override void onGETResponseSuccess(JsonObject json)
    {
        PromotionData.setData(json);
        bool hasPromotion = !PromotionData.isPromotionDataNull();
        if (hasPromotion) Logger.info($"Access data received: a promotion of game {PromotionData.crossPromotionData.gameId}, {PromotionData.badgePool.Length} badges.");
        else if (json.ContainsKey(OstrelHttpConfig.RES_PARAM_CROSSPROMOTION_DATA)) Logger.error("The access answer's promotion (\"cp\") has no usable \"gameId\".");
        else Logger.info("Access data received without a promotion.");
        onReceiveAccess?.Invoke(hasPromotion);
    }

    public override void onGETResponseFail() => onReceiveAccess?.Invoke(false);
}
