using Ostrel;
using Tarnvale.Engine.Core;
using Tarnvale.Save;
using Tarnvale.Stage;

namespace Tarnvale.Ads;

/// <summary>
/// The interstitial asked for on the three ways out of a stage (after a defeat's next, after leaving a clear,
/// the settings screen's home button), once the village has been asked for.
/// </summary>
public static class StageExitInterstitial
{
    static readonly AdCallback shown = onInterstitialShown;

    /// <summary>
    /// When the way out allows one (<paramref name="allowed"/>: the player had cleared a stage before) and the
    /// pacing clock does: shows the loaded interstitial and restarts the clock, whether or not one was loaded.
    /// </summary>
    public static void request(bool allowed)
    {
        if (!allowed || !CrossPromotion.isInterstitialShowable()) return;
        AdCommunicator.Instance?.showInterstitial(shown);
        CrossPromotion.reportShowInterstitial();
    }

    /// <summary>The interstitial came on screen: reported, and counted with the next save of the progress.</summary>
    public static void onInterstitialShown()
    {
        GameObject.FindObjectOfType<GameScene>()?.tracker?.triggerSeeAdsInterstitial();
        AppCustomEventManager.Instance?.pushEvent(CustomEvents.WatchIS, CustomEvents.Interstitial);
        var data = DataManager.Instance;
        if (data != null) data.interstitialWatchCount++;
    }
}
