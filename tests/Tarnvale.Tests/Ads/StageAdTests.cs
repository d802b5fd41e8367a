/*
 * Plays stage runs and checks which ads they request and which analytics events they send. Run
 * replaces the static desktop services and shortens the ad load delay before the stage is built,
 * so event lists start empty and ads load within a few frames. The tests then call the scene's
 * clear, defeat or item handlers and step frames until the result shows. Interstitial tests also
 * have to wait for a loaded ad and lift the interval between showings.
 */
using Ostrel;
using Tarnvale.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Platform;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Ride;

namespace Tarnvale.Tests.Ads;

/// <summary>What a stage run asks of the ads and tells the analytics.</summary>
public class StageAdTests
{
    /// <summary>A stage run whose desktop services start afresh and answer quickly.</summary>
    static StageRun Run(int stage, Action<DataManager>? prepare = null)
    {
        // The services are static and would carry over from an earlier test. They are replaced
        // before the run is built because starting a stage already sends events.
        LocalGamesAnalytics.Current = new LocalGamesAnalytics();
        LocalAttributionService.Current = new LocalAttributionService();
        return new StageRun(stage, data =>
        {
            // Set before prepare runs, so a test can still choose its own delay.
            GameSettings.Current.adLoadDelayMilliseconds = 50;
            prepare?.Invoke(data);
        });
    }

    /// <summary>
    /// A fresh helmet of unique rank on each call, so a test can pick up two separate pieces.
    /// </summary>
    static EquipmentData Unique() =>
        new(EquipmentType.TYPE_HELMET, EquipmentRank.TYPE_UNIQUE, EquipmentGrade.TYPE_C, 7, 0, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0);

    /// <summary>
    /// Stage 0 is the village: it asks for the banner but sends no start event.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(4, new[] { "STAGE_START_4" })]
    public void Each_scene_start_asks_for_the_banner_and_a_stage_but_not_the_village_sends_its_start(int stage, string[] events)
    {
        using var run = Run(stage);
        Assert.True(AdCommunicator.Instance!.bannerLoadState);
        Assert.Equal(events, AdWorld.StageEvents());
        // The request is made at the start, but the strip appears only after the load delay, hence
        // the wait of up to 30 steps.
        Assert.True(run.StepUntil(() => GameObject.FindObjectOfType<LocalAdService>()!.bannerStrip!.isShown(), 30));
    }

    /// <summary>
    /// Clearing stage 3 with 2 cleared before is a first clear and sends both events, the
    /// first-clear one leading. Clearing stage 5 with 5 already cleared sends only the plain one.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new[] { "STAGE_START_3", "STAGE_CLEAR_FIRST_3", "STAGE_CLEAR_3" })]
    [InlineData(5, 5, new[] { "STAGE_START_5", "STAGE_CLEAR_5" })]
    public void A_clear_sends_its_first_clear_only_the_first_time(int stage, int clearedBefore, string[] events)
    {
        using var run = Run(stage, data => data.clearStage = clearedBefore);
        run.Scene.onGameClear();
        Assert.Equal(events, AdWorld.StageEvents());
    }

    [Fact]
    public void A_defeat_sends_its_fail_event_once()
    {
        using var run = Run(2);
        run.WaitForEntrance();
        run.Scene.onGameOver();
        // The repeated call must be ignored; the list below would otherwise hold STAGE_FAIL_2
        // twice.
        run.Scene.onGameOver();
        Assert.Equal(["STAGE_START_2", "STAGE_FAIL_2"], AdWorld.StageEvents());
    }

    [Theory]
    [InlineData(true, new[] { "Tarnvale_getPurple" })]
    [InlineData(false, new string[0])]
    public void The_first_unique_piece_sends_getPurple_once_and_only_for_progress_of_this_version(bool logVersion, string[] custom)
    {
        using var run = Run(1, data => data.logVersion = logVersion);
        run.WaitForEntrance();
        var items = ItemManager.Instance!;
        run.Scene.getItem(items.createEquipment(run.Player.Transform.Position, 1f, Unique())!);
        // The second unique piece finds firstUnique already set and must not send the event again.
        run.Scene.getItem(items.createEquipment(run.Player.Transform.Position, 1f, Unique())!);
        Assert.True(run.Data.firstUnique);
        Assert.Equal(custom, AdWorld.CustomEvents());
        // The stage events go out whatever the version.
        Assert.Equal(["STAGE_START_1"], AdWorld.StageEvents());
    }

    [Fact]
    public void Leaving_a_clear_after_an_earlier_clear_shows_the_interstitial_over_the_village_and_counts_it()
    {
        using var run = Run(3, data => data.clearStage = 2);
        var ads = AdCommunicator.Instance!;
        ads.startLoadAd();
        // Leaving the stage shows only an ad that is ready, so loading is finished first.
        Assert.True(run.StepUntil(() => ads.interstitialLoadState, 60));
        // Without this the time since the last showing could hold the interstitial back.
        CrossPromotion.instance!.interstitial!.interval = Interstitial.EVERYTIME;

        run.Scene.onGameClear();
        // Normal time scale has to return after the clear before the frames are stepped and the
        // home button is clicked.
        Assert.True(run.StepUntil(() => Time.TimeScale == 1f, 300));
        run.World.Step(180);
        UIControlManager.Instance!.gameClearUIComponent!.buttonHome!.GetComponent<Engine.UI.Button>()!.Click();
        // The card is fetched before the village loads and is still the one shown afterwards, so
        // it outlives the stage scene.
        var card = GameObject.FindObjectOfType<LocalAdService>()!.interstitialCard!;
        Assert.True(run.StepUntil(() => card.isShown(), 120));
        Assert.Equal("Village", Scenes.Active.Name);
        // The village's progress counts it, and saves it with its next save.
        var village = DataManager.Instance!;
        // Read from the instance current after the scene change, because that is the progress that
        // must hold the count.
        Assert.Equal(1, village.interstitialWatchCount);
        village.saveData();
        Assert.Equal(1, GameWorld.ReopenProgress().GetInt(SaveKeys.InterstitialWatchCount));
        Assert.Equal(["Tarnvale_watchIS_interstitial"], AdWorld.CustomEvents());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_defeat_asks_for_the_interstitial_only_once_a_stage_was_cleared(int clearedBefore, bool shown)
    {
        using var run = Run(2, data => data.clearStage = clearedBefore);
        var ads = AdCommunicator.Instance!;
        ads.startLoadAd();
        Assert.True(run.StepUntil(() => ads.interstitialLoadState, 60));
        var clock = CrossPromotion.instance!.interstitial!;
        clock.interval = Interstitial.EVERYTIME;
        // The stamp is kept from before the defeat. It may change only if an interstitial was
        // really shown, so a withheld one does not restart the interval.
        float stamp = clock.lastShowTimeSec;
        run.WaitForEntrance();
        run.Scene.onGameOver();
        // A defeat returns to the village by itself, with no button pressed.
        Assert.True(run.StepUntil(() => Scenes.Active.Name == "Village", 300));
        // A few more frames let a requested card come on screen, and make its absence meaningful
        // in the other case.
        run.World.Step(3);
        Assert.Equal(shown, GameObject.FindObjectOfType<LocalAdService>()!.interstitialCard!.isShown());
        Assert.Equal(shown, clock.lastShowTimeSec != stamp);
    }

    [Fact]
    public void Quitting_in_a_stage_stops_the_analytics_tracker_once()
    {
        // Not a using declaration, because the host is disposed by hand to play the quit. The run
        // is disposed only after the check, and the stop event must have been logged once by then.
        var run = Run(1);
        run.World.Host.Dispose();
        // Other analytics events are filtered out so that only the number of stops is compared.
        Assert.Equal([LocalGamesAnalytics.StopName], AdWorld.Events(LocalGamesAnalytics.ServiceName).FindAll(n => n == LocalGamesAnalytics.StopName));
        run.Dispose();
    }
}
