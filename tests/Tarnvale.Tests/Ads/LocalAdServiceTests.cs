using Tarnvale.Platform;

namespace Tarnvale.Tests.Ads;

/// <summary>The desktop's house-ad network and its cards.</summary>
public class LocalAdServiceTests
{
    /// <summary>Runs <paramref name="body"/> with the browser replaced; returns the addresses it was asked to open.</summary>
    static List<string> Opened(Action body)
    {
        var opened = new List<string>();
        var original = UrlOpener.launcher;
        // The address is read as the last command-line argument of the start request. Returning
        // true reports a successful launch, so no browser process is needed.
        UrlOpener.launcher = start => { opened.Add(start.ArgumentList[^1]); return true; };
        try { body(); }
        finally { UrlOpener.launcher = original; }
        return opened;
    }

    /// <summary>
    /// Waits add up to 2.1 s against a two-second delay, with one look before it ends and one
    /// after.
    /// </summary>
    [Fact]
    public void The_interstitial_can_be_closed_only_after_two_seconds_counting_them_down_in_the_close_buttons_place()
    {
        using var ads = new AdWorld();
        ads.StartAds();
        ads.Ads.showInterstitial(() => { });
        ads.Step();
        var card = ads.Service.interstitialCard!;
        Assert.False(card.closeButton!.GameObject.ActiveSelf);
        Assert.Equal("2", card.countdown!.Text);
        // After 1.2 s about 0.8 s is left and the text reads "1", so the countdown rounds up.
        ads.Wait(1.2f);
        Assert.Equal("1", card.countdown.Text);
        // onClose is called directly, since the button is still hidden: the refusal must sit in
        // the handler and not only in the button's visibility.
        card.onClose();
        Assert.True(card.isShown());

        ads.Wait(0.9f);
        Assert.True(card.closeButton.GameObject.ActiveSelf);
        Assert.False(card.countdown.GameObject.ActiveSelf);
        card.closeButton.Click();
        Assert.False(card.isShown());
    }

    [Fact]
    public void The_video_bar_fills_over_the_reward_seconds_and_counts_them_down()
    {
        using var ads = new AdWorld();
        // Four seconds make the sums below simple. The value is set before the video is asked for.
        GameSettings.Current.adRewardSeconds = 4;
        ads.StartAds();
        ads.Ads.showVideo(() => { });
        ads.Step();
        var card = ads.Service.rewardedCard!;
        Assert.Equal("Reward in 4 s", card.remaining!.Text);
        // 2.05 s of 4 s fills 0.5125 of the bar, and the 1.95 s left is rounded up to 2.
        ads.Wait(2.05f);
        Assert.InRange(card.progressFill!.FillAmount, 0.5f, 0.53f);
        Assert.Equal("Reward in 2 s", card.remaining.Text);
        // The total is now 4.05 s plus the end pause, after which the card has closed without a
        // click.
        ads.Wait(2f + RewardedVideoCard.EndSeconds);
        Assert.False(card.isShown());
    }

    [Fact]
    public void The_cards_creatives_take_turns_from_one_showing_to_the_next()
    {
        using var ads = new AdWorld();
        ads.StartAds();
        var card = ads.Service.interstitialCard!;
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // A new interstitial has to be loaded before each showing, so the loop waits for the
            // load state on every pass.
            Assert.True(ads.StepUntil(() => ads.Ads.interstitialLoadState));
            ads.Ads.showInterstitial(() => { });
            ads.Step();
            seen.Add(card.shownCreative);
            Assert.Single(card.creatives, c => c.ActiveSelf);
            // The extra 0.05 s carries the card past its close delay; an earlier onClose would
            // leave it standing.
            ads.Wait(InterstitialCard.CloseDelaySeconds + 0.05f);
            card.onClose();
        }
        // The third showing returns to 0, so the turn wraps after two creatives.
        Assert.Equal([0, 1, 0], seen);
    }

    [Fact]
    public void A_click_on_an_ad_opens_the_games_store_page()
    {
        using var ads = new AdWorld();
        ads.StartAds();
        ads.Ads.showBanner();
        Assert.True(ads.StepUntil(() => ads.Service.bannerStrip!.isShown()));
        // Both clicks happen inside the body because the launcher is replaced only while it runs.
        var opened = Opened(() =>
        {
            ads.Service.bannerStrip!.onClick();
            ads.Ads.showInterstitial(() => { });
            ads.Step();
            ads.Service.interstitialCard!.onCreativeClick();
        });
        Assert.Equal([GameSettings.Current.storeUrl, GameSettings.Current.storeUrl], opened);
        // The banner stays where it is.
        Assert.True(ads.Service.bannerStrip!.isShown());
    }

    [Fact]
    public void The_banner_shows_its_creatives_in_turn_while_it_stands()
    {
        using var ads = new AdWorld();
        ads.StartAds();
        ads.Ads.showBanner();
        var strip = ads.Service.bannerStrip!;
        Assert.True(ads.StepUntil(() => strip.isShown()));
        Assert.Equal(0, strip.shownCreative);
        // The margin of 0.1 s passes one rotation and stays well short of a second.
        ads.Wait(AdBannerStrip.RotateSeconds + 0.1f);
        Assert.Equal(1, strip.shownCreative);
        Assert.Single(strip.creatives, c => c.ActiveSelf);
    }

    /// <summary>
    /// The four ways a request can fail; each is set up differently in the theory below and paired
    /// with its own error text.
    /// </summary>
    public enum Ask { BeforeStart, UnknownUnit, NoFill, Failure }

    [Theory]
    [InlineData(Ask.BeforeStart, LocalAdService.NotInitializedError)]
    [InlineData(Ask.UnknownUnit, LocalAdService.NoAdapterError)]
    [InlineData(Ask.NoFill, LocalAdService.NoFillError)]
    [InlineData(Ask.Failure, LocalAdService.NetworkError)]
    public void A_request_the_network_cannot_serve_fails_with_its_reason(Ask ask, string error)
    {
        using var ads = new AdWorld();
        // A network that was never started, or the game's own once it has started.
        var service = ask == Ask.BeforeStart ? new Engine.Core.GameObject("Unstarted").AddComponent<LocalAdService>() : ads.Service;
        var failures = new List<(string Unit, string Error)>();
        service.OnRewardedVideoFailedEvent += (unit, e) => failures.Add((unit, e));
        string unit = ask == Ask.UnknownUnit ? "ffffffffffffffffffffffffffffffff" : ads.Ads.strVideoKey;
        // An unstarted service would never become initialized, so that case skips the wait. The
        // others wait, or they would fail for the wrong reason.
        if (ask != Ask.BeforeStart) Assert.True(ads.StepUntil(() => service.IsVideoServiceInitialized));
        // A fill rate of 0 or a failure rate of 100 takes chance out of the outcome. Both are set
        // before the request.
        if (ask == Ask.NoFill) GameSettings.Current.adFillRatePercent = 0;
        if (ask == Ask.Failure) GameSettings.Current.adFailureRatePercent = 100;
        service.RequestRewardedVideo(unit, null, false, null);
        // The failure must not be raised from inside the request call; it arrives only after the
        // load delay.
        Assert.Empty(failures);
        ads.Wait(ads.LoadDelay + 0.05f);
        Assert.Equal([(unit, error)], failures);
        Assert.False(service.HasRewardedVideo(unit));
    }
}
