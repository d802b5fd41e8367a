/*
 * Feeds JSON straight into PromotionData.setData, and into AccessDataLoader for the last test,
 * then reads the outcome from PromotionData's static members. No service is involved. Because
 * those statics outlive a test, the constructor and Dispose both reset them, and a test that
 * listens to the interval event has to unsubscribe by itself.
 */
using System.Text.Json.Nodes;
using Ostrel;
using Ostrel.Http;

namespace Tarnvale.Tests.Services;

/// <summary>How the access answer becomes the promotion data, and how an answer without a promotion is reported.</summary>
public class PromotionDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before every one and clears what
    /// other test classes left in the statics.
    /// </summary>
    public PromotionDataTests()
    {
        PromotionData.badgePool = [];
        PromotionData.initCrossPromotionData();
        PromotionData.extraData = null;
    }

    [Fact]
    public void A_full_answer_fills_every_field()
    {
        // Null means the event was never raised, which keeps that apart from the interval of 0
        // sent below.
        int? interval = null;
        void listen(int seconds) => interval = seconds;
        PromotionData.onInterstitialInterval += listen;
        try
        {
            // Two values sit on an edge: gameId 3.9 must be cut to 3, not rounded to 4, and an
            // interval of 0 must still be announced.
            PromotionData.setData(parse("""
                {"badgePool": [{"gameId": 2, "iconUrl": "https://h/i", "storeUrl": "https://s/2"}, {"gameId": 3.9, "iconUrl": "https://h/j", "storeUrl": "https://s/3"}],
                 "cp": {"gameId": 4, "type": "slide", "resourceUrls": ["https://h/a", "https://h/b"], "storeUrl": "https://s/4", "rid": 401},
                 "interstitialInterval": 0, "extraData": {"k": "v"}}
                """));
        }
        finally
        {
            // Removal works with the local function's name because delegates compare equal by
            // target and method; left subscribed, it would be called by later tests.
            PromotionData.onInterstitialInterval -= listen;
        }
        Assert.Equal([(2, "https://h/i", "https://s/2"), (3, "https://h/j", "https://s/3")], PromotionData.badgePool.Select(b => (b.gameId, b.iconUrl, b.storeUrl)));
        var cp = PromotionData.crossPromotionData;
        Assert.Equal((4, PromotionType.SLIDE, "https://s/4", 401), (cp.gameId, cp.type, cp.storeUrl, cp.rId));
        Assert.Equal(["https://h/a", "https://h/b"], cp.resourceUrl);
        Assert.Equal(0, interval);
        Assert.Equal("v", PromotionData.extraData!["k"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("image", PromotionType.IMAGE)]
    [InlineData("slide", PromotionType.SLIDE)]
    [InlineData("video", PromotionType.IMAGE)]
    [InlineData("", PromotionType.IMAGE)]
    public void A_type_other_than_slide_is_a_single_picture(string type, PromotionType expected) =>
        Assert.Equal(expected, PromotionData.getType(type));

    [Fact]
    public void An_answer_without_a_pool_keeps_the_old_pool_and_clears_the_promotion()
    {
        PromotionData.setData(parse("""{"badgePool": [{"gameId": 2, "iconUrl": "i", "storeUrl": "s"}], "cp": {"gameId": 4}}"""));
        // The empty pool does not replace the one entry from the call before, but the missing "cp"
        // does reset the promotion, so the two parts follow different rules.
        PromotionData.setData(parse("""{"badgePool": [], "interstitialInterval": 30}"""));
        Assert.Single(PromotionData.badgePool);
        Assert.True(PromotionData.isPromotionDataNull());
    }

    // Values of the wrong type count as absent; nothing throws.
    [Theory]
    [InlineData("""{"badgePool": {"gameId": 2}, "cp": "x", "interstitialInterval": "soon", "extraData": [1]}""")]
    [InlineData("""{"badgePool": [1, null, {"gameId": "2"}], "cp": {"gameId": "three", "type": 7, "resourceUrls": "u", "storeUrl": 5, "rid": "r"}}""")]
    [InlineData("""{"cp": {"gameId": 1e20}}""")]
    [InlineData("""{"cp": {"gameId": null}}""")]
    public void Wrong_types_leave_no_promotion_and_no_pool(string json)
    {
        int calls = 0;
        void listen(int _) => calls++;
        PromotionData.onInterstitialInterval += listen;
        // There is no catch, so an exception from setData fails the case, while the finally still
        // detaches the listener.
        try { PromotionData.setData(parse(json)); }
        finally { PromotionData.onInterstitialInterval -= listen; }
        Assert.True(PromotionData.isPromotionDataNull());
        // In the second case the pool has three entries, a number, a null and an object whose
        // gameId is a string; all are dropped, which leaves no pool.
        Assert.True(PromotionData.isBadgePoolNull());
        Assert.Null(PromotionData.extraData);
        // An interval of "soon" must not raise the event, not even with a default value.
        Assert.Equal(0, calls);
    }

    [Fact]
    public void An_access_answer_without_a_promotion_is_reported_as_a_failure_though_the_request_worked()
    {
        using var world = new GameWorld();
        var loader = new Tarnvale.Engine.Core.GameObject("Access").AddComponent<AccessDataLoader>();
        var answers = new List<bool>();
        loader.onReceiveAccess = answers.Add;
        // A valid pool alone is not enough: without "cp" the callback gets false. The next answer
        // has "cp" and no pool and gets true, so the promotion decides the result.
        loader.onGETResponseSuccess(parse("""{"badgePool": [{"gameId": 2, "iconUrl": "i", "storeUrl": "s"}]}"""));
        loader.onGETResponseSuccess(parse("""{"cp": {"gameId": 2, "type": "image", "resourceUrls": ["u"], "storeUrl": "s", "rid": 1}}"""));
        Assert.Equal([false, true], answers);
    }

    /// <summary>
    /// The cast demands an object at the top level; a JSON array here would throw before the tested
    /// code ran.
    /// </summary>
    static JsonObject parse(string json) => (JsonObject)JsonNode.Parse(json)!;

    public void Dispose()
    {
        PromotionData.badgePool = [];
        PromotionData.initCrossPromotionData();
        PromotionData.extraData = null;
    }
}
