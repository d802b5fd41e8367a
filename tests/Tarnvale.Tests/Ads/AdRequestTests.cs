/*
 * Follows the requests sent for videos and interstitials as ads are loaded, shown, closed, expired
 * or refused. AdWorld.StartAds brings both kinds to the loaded state, calls on ads.Ads then drive
 * the manager, and the counters on ads.Service show what was asked. Loading and expiry advance
 * with frames, so Step or Wait must run before their results can be read.
 */
using Tarnvale.Platform;

namespace Tarnvale.Tests.Ads;

public class AdRequestTests
{
    [Fact]
    public void Two_video_loads_in_a_row_send_one_request()
    {
        using var ads = new AdWorld();
        ads.StartAds();
        // A video is already loaded here, so both calls below must leave the count alone.
        int before = ads.Service.RewardedRequests;
        ads.Ads.loadVideo();
        ads.Ads.loadVideo();
        Assert.Equal(before, ads.Service.RewardedRequests);
    }

    [Fact]
    public void A_closed_video_is_requested_again_a_tenth_of_a_second_later()
    {
        using var ads = new AdWorld();
        ads.StartAds();
        ads.Ads.showVideo(() => { });
        ads.Step();
        ads.Service.rewardedCard!.onClose();
        ads.Wait(0.05f);
        Assert.Equal(1, ads.Service.RewardedRequests);
        // Wait rounds up to whole frames: 3 frames, then 5 more, make about 0.133 s, past the
        // tenth of a second.
        ads.Wait(0.07f);
        Assert.Equal(2, ads.Service.RewardedRequests);
        Assert.True(ads.Ads.rewardLoadState);
    }

    [Fact]
    public void A_dismissed_or_expired_interstitial_is_requested_at_once_and_a_failed_one_is_not_repeated()
    {
        using var ads = new AdWorld();
        ads.StartAds();
        ads.Ads.showInterstitial(() => { });
        ads.Wait(InterstitialCard.CloseDelaySeconds + 0.05f);
        ads.Service.interstitialCard!.onClose();
        // No frame has run since the close, so the request went out within onClose.
        Assert.Equal(2, ads.Service.InterstitialRequests);

        // The second request is still pending, and the scripted refusal answers it.
        ads.Service.scriptOutcomes(AdOutcome.NoFill);
        ads.Wait(ads.LoadDelay + 0.1f);
        Assert.False(ads.Ads.interstitialLoadState);
        ads.Wait(2f);
        Assert.Equal(2, ads.Service.InterstitialRequests);

        // Loaded again after an expiry.
        ads.Ads.loadInterstitial();
        ads.Wait(ads.LoadDelay + 0.1f);
        Assert.True(ads.Ads.interstitialLoadState);
        ads.Service.expirySeconds = 0.5f;
        ads.Wait(0.6f);
        // The four are the start, the reload after closing, the explicit load and the reload after
        // expiry.
        Assert.Equal(4, ads.Service.InterstitialRequests);
        ads.Wait(ads.LoadDelay + 0.1f);
        Assert.True(ads.Ads.interstitialLoadState);
    }

    [Fact]
    public void The_interstitial_callback_runs_once_as_the_card_comes_on_screen_and_a_new_load_forgets_an_old_one()
    {
        using var ads = new AdWorld();
        ads.StartAds();
        int shown = 0;
        ads.Ads.showInterstitial(() => shown++);
        Assert.Equal(0, shown);
        // The callback waits for the card, which appears in the next frame.
        ads.Step();
        Assert.True(ads.Service.interstitialCard!.isShown());
        Assert.Equal(1, shown);
        Assert.Null(ads.Ads.interstitialCallback);
        // Shown once: a second ask finds nothing loaded and drops its callback.
        ads.Ads.showInterstitial(() => shown += 10);
        Assert.Equal(1, shown);
        Assert.Null(ads.Ads.interstitialCallback);

        // A leftover callback is planted by hand; the loaded event must clear it.
        ads.Ads.interstitialCallback = () => shown += 100;
        ads.Ads.OnInterstitialLoadedEvent(ads.Ads.strInterstitialKey);
        Assert.Null(ads.Ads.interstitialCallback);
    }
}
