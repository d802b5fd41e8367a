/*
 * Tests how often interstitials may appear. The Interstitial clock holds an interval and the time
 * of the last show, and CrossPromotion.isInterstitialShowable compares the time passed with that
 * interval. StageExitInterstitial.request relies on this when a stage is left. Instead of waiting
 * for minutes, the tests move lastShowTimeSec back or change the interval, then step a frame and
 * look at the card, the watch count and the clock.
 */
using Ostrel;
using Tarnvale.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Ads;

public class InterstitialPacingTests
{
    /// <summary>
    /// The limit is inclusive: with 111 seconds, 110.9 is too early and 111 is enough. NOT_SHOW
    /// refuses even after 1000 seconds, and EVERYTIME allows a show with no time passed.
    /// </summary>
    [Theory]
    [InlineData(Interstitial.NOT_SHOW, 1000f, false)]
    [InlineData(Interstitial.EVERYTIME, 0f, true)]
    [InlineData(111, 110.9f, false)]
    [InlineData(111, 111f, true)]
    [InlineData(30, 31f, true)]
    public void The_interval_decides_how_long_after_the_last_one_an_interstitial_may_come(int interval, float since, bool showable)
    {
        using var ads = new AdWorld();
        ads.Clock.interval = interval;
        // The stamp is on the RealtimeSinceStartup scale and may be negative early in a run.
        ads.Clock.lastShowTimeSec = Time.RealtimeSinceStartup - since;
        Assert.Equal(showable, CrossPromotion.isInterstitialShowable());
    }

    [Fact]
    public void The_clock_starts_with_the_game_so_the_first_interstitial_waits_the_default_111_seconds()
    {
        using var ads = new AdWorld();
        Assert.Equal(Config.VALUE_DEFAULT_INTERSTITIAL_INTERVAL_SEC, ads.Clock.interval);
        Assert.False(CrossPromotion.isInterstitialShowable());
    }

    [Fact]
    public void The_interval_the_service_sends_is_kept_for_the_next_run_and_a_value_below_minus_one_is_refused()
    {
        string folder;
        using (var ads = new AdWorld())
        {
            folder = ads.World.DataDir;
            using var log = new LogRecorder();
            ads.Clock.Interval = 0;
            // The property checks and saves, unlike the interval field the other tests set
            // directly: 0 is stored, while -5 logs an error and leaves 0 in place.
            ads.Clock.Interval = -5;
            Assert.Equal(0, ads.Clock.interval);
            Assert.True(log.Has(LogLevel.Error, "[OSTREL] E : Interstitial interval has NOT valid range."));
            // A new run reads the preferences file afresh.
            var reopened = new Engine.Storage.PlainPreferenceStore(Path.Combine(folder, PlainPreferences.FileName));
            // The fallback of 99 would come back if nothing had been saved.
            Assert.Equal(0, reopened.GetInt(Interstitial.PREF_LAST_INTERVAL_FROM_SERVER, 99));
            // A fresh component stands in for the next run and picks up the saved interval as it
            // is added.
            var clock = new GameObject("Next run").AddComponent<Interstitial>();
            Assert.Equal(0, clock.interval);
        }
    }

    [Fact]
    public void Two_ways_out_within_the_interval_ask_for_only_the_first_interstitial()
    {
        using var ads = new AdWorld(withScreens: true);
        ads.StartAds();
        // 200 seconds exceed the default interval of 111, so the first request passes.
        ads.Clock.lastShowTimeSec = Time.RealtimeSinceStartup - 200f;
        StageExitInterstitial.request(true);
        ads.Step();
        Assert.True(ads.Service.interstitialCard!.isShown());
        Assert.Equal(1, ads.Data.interstitialWatchCount);
        ads.Wait(InterstitialCard.CloseDelaySeconds + 0.05f);
        ads.Service.interstitialCard.onClose();
        // With another interstitial loaded, the clock alone can hold back the second request.
        Assert.True(ads.StepUntil(() => ads.Ads.interstitialLoadState));

        StageExitInterstitial.request(true);
        ads.Step();
        Assert.False(ads.Service.interstitialCard.isShown());
        Assert.Equal(1, ads.Data.interstitialWatchCount);
        Assert.Equal(["Tarnvale_watchIS_interstitial"], AdWorld.CustomEvents());
    }

    [Fact]
    public void A_way_out_before_any_clear_asks_for_nothing_and_leaves_the_clock_alone()
    {
        using var ads = new AdWorld();
        ads.StartAds();
        // The interval would permit a show, so the false argument is what stops it.
        ads.Clock.interval = Interstitial.EVERYTIME;
        float stamp = ads.Clock.lastShowTimeSec;
        // Time must pass here, or a restarted clock could still equal the old stamp.
        ads.Wait(0.5f);
        StageExitInterstitial.request(false);
        ads.Step();
        Assert.False(ads.Service.interstitialCard!.isShown());
        Assert.Equal(stamp, ads.Clock.lastShowTimeSec);
    }

    [Fact]
    public void Without_the_in_house_controller_an_interstitial_is_allowed_with_an_error_logged()
    {
        // A bare GameWorld, unlike AdWorld, has no CrossPromotion instance.
        using var world = new GameWorld();
        using var log = new LogRecorder();
        Assert.True(CrossPromotion.isInterstitialShowable());
        Assert.True(log.Has(LogLevel.Error, "[OSTREL] E : CrossPromotion is null. isInterstitialShowable return true."));
        // Reporting a show must also get by without the instance; the test passes if this returns
        // without throwing.
        CrossPromotion.reportShowInterstitial();
    }
}
