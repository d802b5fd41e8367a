using System.Collections;
using Tarnvale.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Sequences;

namespace Tarnvale.Content.Builders.Ads;

/// <summary>
/// `--open video` and `--open interstitial`: asks the ads to start, waits (in real time, at most
/// <see cref="WaitSeconds"/>) until the ad has loaded, then shows it as the game does: the video through the
/// offer's yes (a watched video is granted like any other), the interstitial as on a way out of a stage.
/// </summary>
public sealed class AdCardOpener : Behaviour
{
    public const float WaitSeconds = 20f;

    bool video;

    public static void openVideo() => create(true);

    public static void openInterstitial() => create(false);

    static void create(bool video)
    {
        AdCommunicator.Instance?.startLoadAd();
        new GameObject(nameof(AdCardOpener)).AddComponent<AdCardOpener>().video = video;
    }

    protected override void Start() => StartCoroutine(showWhenLoaded());

    IEnumerator showWhenLoaded()
    {
        float until = Time.UnscaledTime + WaitSeconds;
        while (!loaded() && Time.UnscaledTime < until) yield return null;
        var ads = AdCommunicator.Instance;
        if (ads == null) yield break;
        if (video) RewardVideoOffer.accept(granted);
        else if (ads.interstitialLoadState) ads.showInterstitial(StageExitInterstitial.onInterstitialShown);
        else Log.Warning("No interstitial loaded within " + WaitSeconds + " s; nothing to open.");
    }

    bool loaded()
    {
        var ads = AdCommunicator.Instance;
        return ads != null && (video ? ads.hasVideo() : ads.interstitialLoadState);
    }

    static void granted() => Log.Info("The reward video was watched to its end.");
}
