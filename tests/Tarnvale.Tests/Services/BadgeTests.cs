/*
 * Follows a promotion badge from picking an entry out of the static PromotionData.badgePool,
 * through loading its icon, to the click that opens the store page. When no access answer brings a
 * pool, the badge waits a number of frames, then falls back on the pool BadgePoolCacher kept in
 * the preferences, and hides if that is empty too. One test uses the loopback service; the others
 * run offline and play the access answer by filling the pool and setting the session's state by
 * hand.
 */
using Ostrel;
using Ostrel.Badge;
using Tarnvale.Content.Builders.Promotion;
using Tarnvale.Engine.Core;
using Tarnvale.Platform;
using Status = Ostrel.SessionLifeCycle.Status;

namespace Tarnvale.Tests.Services;

/// <summary>The badges of the maker's other games: their pool, the icon, the touch and the cached pool.</summary>
public class BadgeTests(ServiceFixture service) : IClassFixture<ServiceFixture>
{
    /// <summary>
    /// Three entries with distinct game ids, so a test can tell which one was picked. Their icons
    /// load offline only after a test has seeded the pictures.
    /// </summary>
    static readonly BadgeData[] cachedPool =
    [
        new(11, PromotionKit.UrlOf("icon-11"), "https://tarnvale.example/games/eleven"),
        new(12, PromotionKit.UrlOf("icon-12"), "https://tarnvale.example/games/twelve"),
        new(13, PromotionKit.UrlOf("icon-13"), "https://tarnvale.example/games/thirteen"),
    ];

    /// <summary>
    /// With the host off and no village start, no access answer arrives on its own, and the test
    /// decides when the pool and the session state change.
    /// </summary>
    static ServiceWorld offline() => new(null, s => s.ostrelHost = OstrelStartUp.HOST_OFF, villageStart: false);

    /// <summary>
    /// Full alpha is required as well as a sprite, so a badge still fading in does not count as
    /// shown.
    /// </summary>
    static bool isShown(Badge badge) => badge.GameObject.ActiveInHierarchy && badge.targetRenderer!.Sprite != null && badge.targetRenderer.Color.a >= 1f;

    [Fact]
    public void The_access_answer_s_badge_shows_its_icon_keeps_the_pool_and_opens_its_store_page_with_a_click_without_rid()
    {
        // Collects the addresses the click opens, so the test can compare them.
        using var pages = new PromotionKit.OpenedPages();
        using var world = new ServiceWorld(service);
        Assert.True(world.RunSession());
        var badge = BadgeBuilder.Build(VillagePromotionContent.BadgePosition);
        Assert.True(world.StepUntil(() => isShown(badge)));
        Assert.Contains(badge.pickedBadge, PromotionData.badgePool);
        // The pool must also have reached the preferences by the time the badge is shown, since a
        // later run without an answer depends on it.
        Assert.Equal(PromotionData.badgePool, BadgePoolCacher.load());

        badge.GameObject.GetComponent<Tarnvale.Engine.UI.Button>()!.Click();
        Assert.Equal([badge.pickedBadge!.storeUrl], pages.Urls);
        string click = $"click b {badge.pickedBadge.gameId}";
        // The click report travels to the service while frames go on, so it is waited for and not
        // expected right after the click.
        Assert.True(world.StepUntil(() => service.Reports().Contains(click)));
    }

    [Fact]
    public void Without_an_access_answer_the_pool_cached_by_an_earlier_run_is_shown()
    {
        using var world = offline();
        // save() writes whatever the static pool holds, so the pool is filled, saved and emptied
        // again. That leaves the state of a new run: nothing in memory, three entries in the
        // preferences.
        PromotionData.badgePool = cachedPool;
        BadgePoolCacher.save();
        PromotionData.badgePool = [];
        foreach (var entry in cachedPool) PromotionKit.SeedPicture(OstrelHttpConfigOf(entry));
        var badge = BadgeBuilder.Build(VillagePromotionContent.BadgePosition);
        // Two frames short of the retry limit the badge is still waiting for an answer and has
        // picked nothing; the cached pool is used only after that.
        world.Step(Badge.VALUE_MAX_LOAD_TEXTURE_RETRY - 2);
        Assert.Null(badge.pickedBadge);
        Assert.True(world.StepUntil(() => isShown(badge)));
        Assert.Contains(badge.pickedBadge, cachedPool);
    }

    [Fact]
    public void With_no_pool_at_all_the_badge_hides_and_comes_back_when_an_access_answer_brings_one()
    {
        using var world = offline();
        var badge = BadgeBuilder.Build(VillagePromotionContent.BadgePosition);
        // Two frames past the limit, with no pool in memory or in the preferences, the badge has
        // switched its own object off.
        world.Step(Badge.VALUE_MAX_LOAD_TEXTURE_RETRY + 2);
        Assert.False(badge.GameObject.ActiveSelf);

        foreach (var entry in cachedPool) PromotionKit.SeedPicture(OstrelHttpConfigOf(entry));
        // The pool is in place before the state changes, because the success state is what tells
        // the hidden badge that it can pick.
        PromotionData.badgePool = cachedPool;
        world.Session.state = Status.ACCESS_SUCCESS;
        Assert.True(world.StepUntil(() => isShown(badge)));
    }

    [Fact]
    public void A_badge_of_an_old_pool_whose_icon_fails_picks_again_from_the_pool_an_access_answer_brings()
    {
        using var world = offline();
        // The icon "gone-icon" is not seeded and the service is off, so its load has to fail and
        // log the error awaited below.
        PromotionData.badgePool = [new BadgeData(21, PromotionKit.UrlOf("gone-icon"), "https://tarnvale.example/games/gone")];
        BadgePoolCacher.save();
        PromotionData.badgePool = [];
        var badge = BadgeBuilder.Build(VillagePromotionContent.BadgePosition);
        Assert.True(world.StepUntil(() => world.Logs.Has(LogLevel.Error, "[OSTREL] E : Https Texture request FAIL : ")));
        Assert.False(isShown(badge));

        foreach (var entry in cachedPool) PromotionKit.SeedPicture(OstrelHttpConfigOf(entry));
        PromotionData.badgePool = cachedPool;
        // The failed badge stays unshown until the access state arrives; it then picks from the
        // new pool and not the cached one.
        world.Session.state = Status.ACCESS_SUCCESS;
        Assert.True(world.StepUntil(() => isShown(badge)));
        Assert.Contains(badge.pickedBadge, cachedPool);
    }

    [Fact]
    public void A_badge_enabled_again_picks_anew()
    {
        using var world = offline();
        foreach (var entry in cachedPool) PromotionKit.SeedPicture(OstrelHttpConfigOf(entry));
        PromotionData.badgePool = cachedPool;
        // A fixed seed makes the picks repeatable, so twelve rounds reach the three ids on every
        // run. The generator is static and shared with other tests, which is why the finally block
        // replaces it.
        Badge.random = new Random(3);
        try
        {
            var badge = BadgeBuilder.Build(VillagePromotionContent.BadgePosition);
            var picked = new HashSet<int>();
            for (int i = 0; i < 12; i++)
            {
                Assert.True(world.StepUntil(() => isShown(badge)));
                picked.Add(badge.pickedBadge!.gameId);
                badge.GameObject.SetActive(false);
                // Disabling resets the alpha to 0. Without that, isShown would be true at once in
                // the next round and the old pick would be counted again.
                Assert.Equal(0f, badge.targetRenderer!.Color.a);
                badge.GameObject.SetActive(true);
            }
            Assert.Equal([11, 12, 13], picked.Order());
        }
        finally
        {
            Badge.random = new Random();
        }
    }

    [Fact]
    public void A_shorter_pool_replaces_a_longer_one_whole_and_a_damaged_length_gives_no_pool()
    {
        using var world = offline();
        PromotionData.badgePool = cachedPool;
        BadgePoolCacher.save();
        PromotionData.badgePool = cachedPool[..1];
        BadgePoolCacher.save();
        Assert.Equal(cachedPool[..1], BadgePoolCacher.load());
        // Entries are stored under keys ending in their index. After one entry replaces three,
        // index 1 must be gone, or a stale entry could be read back.
        Assert.False(PlainPreferences.Current.HasKey(BadgePoolCacher.PREF_BADGE_GAME_ID + 1));
        // A length of 3 with one stored entry makes the whole pool unusable: load() gives an empty
        // pool and not the single good entry.
        PlainPreferences.Current.SetInt(BadgePoolCacher.PREF_POOL_LENGTH, 3);
        Assert.Empty(BadgePoolCacher.load());
        // A huge length must give an empty pool as well.
        PlainPreferences.Current.SetInt(BadgePoolCacher.PREF_POOL_LENGTH, int.MaxValue);
        Assert.Empty(BadgePoolCacher.load());
    }

    /// <summary>
    /// The last part of the icon's address is the id under which its picture is seeded.
    /// </summary>
    static string OstrelHttpConfigOf(BadgeData badge) => Ostrel.Http.OstrelHttpConfig.resourceIdOf(badge.iconUrl);
}
