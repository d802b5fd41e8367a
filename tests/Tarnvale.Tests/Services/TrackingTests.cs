/*
 * Raises the ad callbacks by hand inside a stage run and checks what reaches the test service,
 * what is logged and what is counted in the save data. The service is a class fixture, so its
 * reports and request counts carry over from test to test, and the tests compare with a count read
 * beforehand. Requests run on the thread pool, so waitFor keeps stepping the run until the
 * expected result shows. xunit builds a new instance for each test, so every test has its own log
 * recorder, and Dispose resets the package state after it.
 */
using Ostrel;
using Ostrel.Event;
using Tarnvale.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Tests.Stage.Ride;

namespace Tarnvale.Tests.Services;

/// <summary>What the game reports to the in-house service about the ads the player watched.</summary>
public class TrackingTests(ServiceFixture service) : IClassFixture<ServiceFixture>, IDisposable
{
    readonly LogRecorder logs = new();

    static int reportsOf(ServiceFixture service) => service.Reports().Count;

    [Fact]
    public void A_granted_reward_video_and_an_interstitial_that_came_on_screen_are_reported_from_the_village()
    {
        using var run = new StageRun(0);
        PromotionKit.Connect(service);
        int before = reportsOf(service);
        RewardVideoOffer.grantBookkeeping();
        StageExitInterstitial.onInterstitialShown();
        Assert.True(waitFor(run, () => reportsOf(service) == before + 2));
        // Both are in flight at once, so either may arrive first.
        Assert.Equal(["ad i", "ad r"], service.Reports()[^2..].Order());
        // The third field of the newest tracked entry has to be this device's UUID.
        Assert.Equal(UUIDLoader_uuid(), service.Tracked()[^1][2]);
    }

    [Fact]
    public void Before_the_device_has_a_UUID_a_watched_video_sends_nothing_and_a_warning_is_logged()
    {
        using var run = new StageRun(0);
        PromotionKit.Connect(service);
        Tarnvale.Platform.PlainPreferences.Current.DeleteKey(Ostrel.Http.UUIDLoader.PREF_UUID);
        // Read after connecting, so only a request caused by the watched video could change it.
        int requests = service.Count("ad");
        RewardVideoOffer.grantBookkeeping();
        run.Step(30);
        Assert.True(logs.Has(LogLevel.Warning, "[OSTREL] W : Can NOT trigger Event. UUID is NOT exist"));
        Assert.Equal(requests, service.Count("ad"));
        // The watch is still counted in the progress although no event left the device.
        Assert.Equal(1, run.Data.rewardVideoWatchCount);
    }

    [Fact]
    public void A_report_while_the_service_is_down_is_logged_and_nothing_else_happens()
    {
        // The service is shared by the class, so the finally block has to calm it or later tests
        // would meet the dropped connections too.
        service.Play("tracking,drop");
        try
        {
            using var run = new StageRun(0);
            PromotionKit.Connect(service);
            int before = service.Count("ad");
            StageExitInterstitial.onInterstitialShown();
            Assert.True(waitFor(run, () => logs.Has(LogLevel.Error, "[OSTREL] E : Https GET request FAIL : ")));
            run.Step(30);
            // One request and no more: the thirty extra frames bring no second attempt.
            Assert.Equal(before + 1, service.Count("ad"));
            Assert.Equal(1, run.Data.interstitialWatchCount);
        }
        finally
        {
            service.Calm();
        }
    }

    [Fact]
    public void Without_the_tracking_bridge_a_report_is_refused_with_an_error()
    {
        using var world = new GameWorld();
        PromotionKit.Connect(service);
        var tracker = OstrelTracker.attachTo(new GameObject("Screen"));
        tracker.triggerSeeAdsReward();
        Assert.True(logs.Has(LogLevel.Error, "[OSTREL] E : There is no TrackingEventBridge; the event is not sent."));
    }

    static string UUIDLoader_uuid() => Ostrel.Http.UUIDLoader.uuid;

    /// <summary>Steps the run until the condition holds, for at most ten seconds of real time (the requests run on the thread pool).</summary>
    static bool waitFor(StageRun run, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            // Returning false leaves the failure to the caller's Assert.True, at the line that
            // waited.
            if (clock.Elapsed.TotalSeconds > 10) return false;
            run.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    public void Dispose()
    {
        logs.Dispose();
        ServiceWorld.ResetPackage();
    }
}
