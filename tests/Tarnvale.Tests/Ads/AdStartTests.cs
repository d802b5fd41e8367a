/*
 * Covers how advertising starts up: settings reach the manager, the banner strip is placed,
 * location follows consent, and the first requests go out. Those requests need two things in
 * either order, a call to startLoadAd and the service's report that it is ready, which arrives
 * through the AdEventObject receiver and sets initEnded. The tests step an AdWorld to control
 * which comes first and read the service's request counters.
 */
using Ostrel;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Ads;

public class AdStartTests
{
    [Fact]
    public void The_manager_takes_the_ad_settings_starts_both_services_and_places_the_banner_at_the_top()
    {
        using var ads = new AdWorld();
        var settings = GameSettings.Current;
        Assert.Equal((settings.rewardedVideoUnitId, settings.interstitialUnitId, settings.bannerAppId, settings.bannerUnitId),
            (ads.Ads.strVideoKey, ads.Ads.strInterstitialKey, ads.Ads.strAppId, ads.Ads.strBannerKey));
        Assert.NotNull(ads.Ads.bannerView);
        Assert.False(ads.Service.LocationEnabled);
        var strip = ads.Service.bannerStrip!.strip!;
        // The anchor is the middle of the parent's top edge, since y runs upwards from 0 at the
        // bottom.
        Assert.Equal((0.5f, 1f), (strip.AnchorMin.X, strip.AnchorMin.Y));
        Assert.Equal(BannerSize.Standard.Width * AdBannerStrip.UnitsPerPoint, strip.SizeDelta.X, 3);
        Assert.Equal(6.4f, strip.SizeDelta.X / strip.SizeDelta.Y, 3);
        // The strip exists from the start but stays hidden until a banner has loaded.
        Assert.False(ads.Service.bannerStrip.isShown());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_ads_location_is_off_until_the_consent_question_is_settled_then_follows_the_answer(bool agreed, bool located)
    {
        using var ads = new AdWorld();
        Assert.False(ads.Service.LocationEnabled);
        CrossPromotion.hasAgreed = agreed;
        // The answer must be set before this call, which applies it to the service at once, with
        // no frame in between.
        CrossPromotion.reportConsentSettled();
        Assert.Equal(located, ads.Service.LocationEnabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ads_start_once_whichever_of_the_village_and_the_service_comes_second(bool villageFirst)
    {
        using var ads = new AdWorld();
        if (villageFirst)
        {
            ads.Ads.startLoadAd();
            ads.Step(2);
            // Asked before the service is ready: nothing is requested yet.
            Assert.False(ads.Ads.initEnded);
            Assert.Equal((0, 0, 0), (ads.Service.BannerRequests, ads.Service.RewardedRequests, ads.Service.InterstitialRequests));
            Assert.True(ads.StepUntil(() => ads.Ads.initEnded));
        }
        else
        {
            Assert.True(ads.StepUntil(() => ads.Ads.initEnded));
            // A full second with the service ready shows that readiness alone requests nothing.
            ads.Wait(1f);
            Assert.Equal((0, 0, 0), (ads.Service.BannerRequests, ads.Service.RewardedRequests, ads.Service.InterstitialRequests));
            ads.Ads.startLoadAd();
        }
        // These two flags rise with the request itself; interstitialLoadState stands for a
        // finished load, so it is read after the delay below.
        Assert.True(ads.Ads.bannerLoadState && ads.Ads.rewardLoadState);
        Assert.Equal((1, 1, 1), (ads.Service.BannerRequests, ads.Service.RewardedRequests, ads.Service.InterstitialRequests));

        // Later asks and a second start report change nothing.
        ads.Ads.startLoadAd();
        // A repeated ready report must not send a second round, so the counts stay at 1, 1, 1.
        ads.Ads.OnSdkInitializedEvent(ads.Ads.strVideoKey);
        ads.Wait(ads.LoadDelay + 0.1f);
        Assert.Equal((1, 1, 1), (ads.Service.BannerRequests, ads.Service.RewardedRequests, ads.Service.InterstitialRequests));
        Assert.True(ads.Ads.hasVideo());
        Assert.True(ads.Ads.interstitialLoadState);
        Assert.True(ads.Service.bannerStrip!.isShown());
    }

    [Fact]
    public void A_switched_off_receiver_hears_nothing_so_the_ads_do_not_start()
    {
        using var ads = new AdWorld();
        var receiver = Engine.Core.GameObject.FindObjectOfType<Tarnvale.Ads.AdEventObject>()!;
        // This must happen before the service becomes ready, or the report would already have been
        // delivered.
        receiver.GameObject.SetActive(false);
        ads.StepUntil(() => ads.Service.IsVideoServiceInitialized);
        ads.Step();
        // Switched off, the receiver heard nothing of the start.
        Assert.False(ads.Ads.initEnded);
        // Switching the receiver back on does not replay the missed report, so startLoadAd still
        // finds the start unfinished and requests nothing.
        receiver.GameObject.SetActive(true);
        ads.Ads.startLoadAd();
        Assert.Equal(0, ads.Service.RewardedRequests);
    }
}
