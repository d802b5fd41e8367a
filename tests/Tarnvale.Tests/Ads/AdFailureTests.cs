using Tarnvale.Ads;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Ads;

/// <summary>What goes wrong with an ad, and what the game does then.</summary>
public class AdFailureTests
{
    public enum Fault { VideoFailed, VideoExpired, VideoUnplayable, ClosedBeforeReward, NoInterstitialLoaded, BannerFailed }

    [Theory]
    [InlineData(Fault.VideoFailed)]
    [InlineData(Fault.VideoExpired)]
    [InlineData(Fault.VideoUnplayable)]
    [InlineData(Fault.ClosedBeforeReward)]
    [InlineData(Fault.NoInterstitialLoaded)]
    [InlineData(Fault.BannerFailed)]
    public void Each_fault_does_what_the_game_promises(Fault fault)
    {
        using var ads = new AdWorld(withScreens: true);
        int granted = 0;
        switch (fault)
        {
            case Fault.VideoFailed:
            case Fault.VideoExpired:
            case Fault.VideoUnplayable:
                // The start's requests are answered in the order banner, video, interstitial.
                if (fault == Fault.VideoFailed) ads.Service.scriptOutcomes(AdOutcome.Fill, AdOutcome.NoFill, AdOutcome.Fill);
                if (fault != Fault.VideoUnplayable) ads.Ads.startLoadAd();
                ads.Wait(2 * ads.LoadDelay + 0.1f);
                if (fault == Fault.VideoExpired)
                {
                    Assert.True(ads.Ads.hasVideo());
                    ads.Service.expirySeconds = 0f;
                    ads.Step();
                }
                if (fault == Fault.VideoUnplayable)
                {
                    // Shown with no video ready: the service answers in the next frame that it cannot play,
                    // which clears a request made meanwhile too.
                    ads.Ads.showVideo(() => granted++);
                    ads.Ads.rewardLoadState = true;
                    ads.Step();
                }
                // The failure cleared the request, so the offer's yes says so and asks again.
                Assert.False(ads.Ads.rewardLoadState);
                int requests = ads.Service.RewardedRequests;
                RewardVideoOffer.accept(() => granted++);
                Assert.Equal(RewardVideoOffer.FailedToLoad, AdWorld.PopupText());
                Assert.Equal(requests + 1, ads.Service.RewardedRequests);
                Assert.False(ads.Service.rewardedCard!.isShown());
                break;
            case Fault.ClosedBeforeReward:
                ads.StartAds();
                RewardVideoOffer.accept(() => granted++);
                ads.Wait(GameSettings.Current.adRewardSeconds - 0.5f);
                ads.Service.rewardedCard!.onClose();
                ads.Wait(1f);
                Assert.Equal(0, ads.Data.rewardVideoWatchCount);
                // The stored callback stays until the next show replaces it; the next video is already loading.
                Assert.True(ads.Ads.rewardLoadState);
                break;
            case Fault.NoInterstitialLoaded:
                ads.Clock.interval = Ostrel.Interstitial.EVERYTIME;
                ads.Clock.lastShowTimeSec = -50f;
                StageExitInterstitial.request(true);
                ads.Step();
                Assert.False(ads.Service.interstitialCard!.isShown());
                Assert.Null(ads.Ads.interstitialCallback);
                Assert.Equal(0, ads.Data.interstitialWatchCount);
                // The clock restarts all the same.
                Assert.True(ads.Clock.lastShowTimeSec >= 0f);
                break;
            case Fault.BannerFailed:
                ads.Service.scriptOutcomes(AdOutcome.NetworkError);
                ads.Ads.showBanner();
                Assert.True(ads.Ads.bannerLoadState);
                ads.Wait(ads.LoadDelay + 0.1f);
                Assert.False(ads.Ads.bannerLoadState);
                Assert.False(ads.Service.bannerStrip!.isShown());
                // The next scene start asks again, and this time it comes.
                ads.Ads.showBanner();
                ads.Wait(ads.LoadDelay + 0.1f);
                Assert.Equal(2, ads.Service.BannerRequests);
                Assert.True(ads.Service.bannerStrip.isShown());
                break;
        }
        Assert.Equal(0, granted);
    }
}
