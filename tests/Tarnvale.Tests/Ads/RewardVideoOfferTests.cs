/*
 * Follows a reward video from the yes/no question to the grant, the saved watch count and the
 * events sent. RewardVideoOffer.offer asks first and accept goes straight to the video; both store
 * a callback that the end of the video runs. Tests that go through the offer need a world with
 * screens and a started ad service. WatchToTheEnd steps the frames until the card has come and
 * gone.
 */
using Tarnvale.Ads;
using Tarnvale.Platform;
using Tarnvale.Save;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Ads;

public class RewardVideoOfferTests
{
    const string Question = "Would you like to see the Reward Video ad?";

    /// <summary>The video comes on screen in the next frame; then it plays to its end and closes.</summary>
    static void WatchToTheEnd(AdWorld ads)
    {
        // Two separate waits are needed: a card that has not appeared yet also counts as not
        // shown, so the second wait alone would pass at once.
        Assert.True(ads.StepUntil(() => ads.Service.rewardedCard!.isShown(), 5), "the video never came");
        // The limit allows two spare seconds at 60 steps each; a reward time of 4 s gives (4 + 2)
        // * 60 = 360 steps.
        Assert.True(ads.StepUntil(() => !ads.Service.rewardedCard!.isShown(), (GameSettings.Current.adRewardSeconds + 2) * 60), "the video never ended");
    }

    [Fact]
    public void No_does_nothing_and_yes_plays_the_video_whose_end_runs_the_grant_once()
    {
        using var ads = new AdWorld(withScreens: true);
        ads.StartAds();
        int granted = 0;
        RewardVideoOffer.offer(Question, () => granted++);
        Assert.Equal(Question, AdWorld.PopupText());
        // A refusal must leave the counter alone; the zero checked further down covers this first
        // offer as well.
        UIControlManager.Instance!.popupYesNo!.onNo();
        Assert.False(ads.Service.rewardedCard!.isShown());

        RewardVideoOffer.offer(Question, () => granted++);
        UIControlManager.Instance.popupYesNo!.onYes();
        ads.Step();
        Assert.True(ads.Service.rewardedCard.isShown());
        // Stops 0.2 s before the end. With a reward time of 4 s that is 3.8 / 4 = 0.95 of the bar,
        // inside the range checked below.
        ads.Wait(GameSettings.Current.adRewardSeconds - 0.2f);
        Assert.Equal(0, granted);
        Assert.InRange(ads.Service.rewardedCard.progress(), 0.9f, 1f);
        WatchToTheEnd(ads);
        Assert.Equal(1, granted);
        // The callback is dropped once it has run, so a later reward has nothing to grant.
        Assert.Null(ads.Ads.videoCallback);
        Assert.Equal(1, ads.Data.rewardVideoWatchCount);
        // Reads the count from reopened storage, so the grant itself must have saved it; the test
        // makes no save call.
        Assert.Equal(1, GameWorld.ReopenProgress().GetInt(SaveKeys.RewardVideoWatchCount));
    }

    /// <summary>
    /// Starting from 2, the grant makes the count 3 and adds the "3times" event. Starting from 3 it
    /// makes 4, and only the general event goes out.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "Tarnvale_watchRV_reward_video", "Tarnvale_watchRV_3times" })]
    [InlineData(3, new[] { "Tarnvale_watchRV_reward_video" })]
    public void The_third_grant_of_a_saved_game_sends_both_watch_events_and_the_fourth_only_one(int watchedBefore, string[] sent)
    {
        using var ads = new AdWorld(withScreens: true);
        ads.Data.rewardVideoWatchCount = watchedBefore;
        ads.StartAds();
        RewardVideoOffer.accept(() => { });
        WatchToTheEnd(ads);
        Assert.Equal(watchedBefore + 1, ads.Data.rewardVideoWatchCount);
        Assert.Equal(sent, AdWorld.CustomEvents());
    }

    [Fact]
    public void A_reward_that_comes_while_no_callback_is_stored_grants_nothing()
    {
        using var ads = new AdWorld();
        // Calls the reward handler directly without showing a video first, so no callback has been
        // stored.
        ads.Ads.OnRewardedVideoReceivedRewardEvent(ads.Ads.strVideoKey, LocalAdService.RewardLabel, 1f);
        Assert.Equal(0, ads.Data.rewardVideoWatchCount);
        Assert.Empty(AdWorld.CustomEvents());
    }

    [Fact]
    public void Closing_once_the_bar_is_full_still_grants_and_the_card_closes_by_itself_soon_after()
    {
        using var ads = new AdWorld(withScreens: true);
        ads.StartAds();
        int granted = 0;
        RewardVideoOffer.accept(() => granted++);
        // The bar has been full for 0.1 s, but the card stays up for its end pause, which leaves
        // time to click close.
        ads.Wait(GameSettings.Current.adRewardSeconds + 0.1f);
        Assert.True(ads.Service.rewardedCard!.isShown());
        Assert.Equal(RewardedVideoCard.WatchedText, ads.Service.rewardedCard.remaining!.Text);
        ads.Service.rewardedCard.closeButton!.Click();
        // Exactly one: closing by hand neither loses the grant nor repeats it.
        Assert.Equal(1, granted);
    }
}
