/*
 * Supplies the click address and the rid step; the inherited trigger calls getUrl, adds the rid
 * except for BADGE, and sends the GET.
 */
using Ostrel.Http;

namespace Ostrel.Event;

/// <summary>Reports a touched promotion or badge: /v3/l/G/U/c/&lt;type&gt;/&lt;game&gt;.</summary>
public sealed class ClickTracker : InHouseTracker
{
    public override string getUrl(PromotionType type, int clickedGameId) =>
        eventUrl(OstrelHttpConfig.REQ_RESOURCE_CLICK, type, clickedGameId, "Can NOT send click event. UUID is NOT exist.");

    public override string addParamater(string url) => withPromotionRid(url);
}
