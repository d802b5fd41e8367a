using Tarnvale.Engine.Core;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Ads;

/// <summary>
/// The reward-video offer a screen makes: the question in the shared popup; on yes the video when one is ready
/// (else the failure message and a new request). The screen's grant runs only when the video earns its reward,
/// after the common bookkeeping: the watch is counted, saved and reported. Nothing runs when the player says
/// no, closes the video early, or no video plays.
/// </summary>
public static class RewardVideoOffer
{
    public const string FailedToLoad = "Failed to load ad. Please check your network status or try in a few minutes.";
    /// <summary>The saved game's watch count at which "3times" is also sent.</summary>
    public const int ThirdWatch = 3;

    static readonly PopupDelegate declined = static () => { };

    /// <summary>Asks <paramref name="question"/>; <paramref name="granted"/> runs once if the player watches the video to its end.</summary>
    public static void offer(string question, AdCallback granted) =>
        UIControlManager.Instance?.onPopupYesNo(question, () => accept(granted), declined);

    /// <summary>The yes answer: the video when one is ready, otherwise the failure message and a new request.</summary>
    public static void accept(AdCallback granted)
    {
        var ads = AdCommunicator.Instance;
        if (ads == null) return;
        if (ads.hasVideo())
        {
            ads.showVideo(() =>
            {
                grantBookkeeping();
                granted();
            });
            return;
        }
        UIControlManager.Instance?.onPopupYesNo(FailedToLoad, null, null);
        ads.loadVideo();
    }

    /// <summary>What every granted video does before the screen's own grant.</summary>
    public static void grantBookkeeping()
    {
        GameObject.FindObjectOfType<GameScene>()?.tracker?.triggerSeeAdsReward();
        var data = DataManager.Instance;
        if (data == null) return;
        data.rewardVideoWatchCount++;
        data.saveData();
        var events = AppCustomEventManager.Instance;
        events?.pushEvent(CustomEvents.WatchRV, CustomEvents.RewardVideo);
        if (data.rewardVideoWatchCount == ThirdWatch) events?.pushEvent(CustomEvents.WatchRV, CustomEvents.ThreeTimes);
    }
}
