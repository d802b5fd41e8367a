/*
 * Supplies the expose address and its rid step; the inherited trigger calls them in that order and
 * sends nothing when the address is empty.
 */
using Ostrel.Http;

namespace Ostrel.Event;

/// <summary>Reports a shown promotion: /v3/l/G/U/e/&lt;type&gt;/&lt;game&gt;?rid=….</summary>
public sealed class ExposeTracker : InHouseTracker
{
    public override string getUrl(PromotionType type, int gameId) =>
        eventUrl(OstrelHttpConfig.REQ_RESOURCE_EXPOSE, type, gameId, "Can NOT send expose event. UUID is NOT exist.");

    public override string addParamater(string url) => withPromotionRid(url);
}
