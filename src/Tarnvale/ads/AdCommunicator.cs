using Ostrel;
using System.Collections;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Sequences;
using Tarnvale.Frame;
using Tarnvale.Platform;

namespace Tarnvale.Ads;

/// <summary>
/// The advertising manager: it starts the rewarded-video and interstitial service and the banner service, keeps
/// track of what is loaded, shows what the game asks for and calls the game back when a video has earned its
/// reward or an interstitial has come on screen. The ads start once per run, when both the village has asked
/// (<see cref="startLoadAd"/>) and the service has reported that it is ready. Lives across scene changes.
/// </summary>
public sealed class AdCommunicator : Singleton<AdCommunicator>
{
    /// <summary>Seconds between a closed video and the request for the next.</summary>
    public const float ReloadAfterCloseSeconds = 0.1f;

    public string strVideoKey = "";
    public string strInterstitialKey = "";
    public string strAppId = "";
    public string strBannerKey = "";
    public AdCallback? videoCallback;
    public AdCallback? interstitialCallback;
    public bool startLoad;
    public bool initEnded;
    public bool bannerLoadState;
    public bool rewardLoadState;
    public bool interstitialLoadState;
    public IBannerView? bannerView;

    /// <summary>The services, set with the content; without them the ads never start.</summary>
    [Wired] public IVideoAdService? videoService;
    [Wired] public IBannerAdService? bannerService;

    WaitForSeconds? reloadWait;

    // Marked at once, like the scene switcher, so a manager made during a scene change is not lost with the scene.
    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        var settings = GameSettings.Current;
        strVideoKey = settings.rewardedVideoUnitId;
        strInterstitialKey = settings.interstitialUnitId;
        strAppId = settings.bannerAppId;
        strBannerKey = settings.bannerUnitId;
        if (bannerService != null)
        {
            bannerService.Initialize(strAppId);
            bannerView = bannerService.CreateBanner(strBannerKey, BannerSize.Standard, BannerPosition.Top);
        }
        if (videoService != null)
        {
            videoService.Initialize(strVideoKey);
            videoService.LoadAdaptersFor(strVideoKey);
            videoService.LoadAdaptersFor(strInterstitialKey);
            // Location follows the player's privacy consent: off until the question is settled, then as answered.
            videoService.SetLocationEnabled(CrossPromotion.isConsentGiven());
            CrossPromotion.onConsentSettled += applyConsent;
        }
        if (bannerView != null)
        {
            bannerView.OnAdLoaded += HandleOnAdLoaded;
            bannerView.OnAdFailedToLoad += HandleOnAdFailedToLoad;
            bannerView.OnAdOpened += HandleOnAdOpened;
            bannerView.OnAdClosed += HandleOnAdClosed;
            bannerView.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CrossPromotion.onConsentSettled -= applyConsent;
    }

    void applyConsent(bool agreed) => videoService?.SetLocationEnabled(agreed);

    /// <summary>The village asks the ads to start; only the first call acts.</summary>
    public void startLoadAd()
    {
        if (startLoad) return;
        startLoad = true;
        if (initEnded) startTrio();
    }

    // Whichever of the village's request and the service's start comes second starts the ads, once per run.
    void startTrio()
    {
        showBanner();
        loadVideo();
        loadInterstitial();
    }

    public void loadVideo()
    {
        if (rewardLoadState || videoService == null) return;
        videoService.RequestRewardedVideo(strVideoKey, null, false, null);
        rewardLoadState = true;
    }

    public bool hasVideo() => videoService != null && videoService.HasRewardedVideo(strVideoKey);

    /// <summary>Shows the loaded video; <paramref name="callback"/> runs if and when the reward is earned.</summary>
    public void showVideo(AdCallback callback)
    {
        rewardLoadState = false;
        videoCallback = callback;
        videoService?.ShowRewardedVideo(strVideoKey);
    }

    public void loadInterstitial() => videoService?.RequestInterstitial(strInterstitialKey, "");

    /// <summary>Shows the loaded interstitial, <paramref name="callback"/> running as it comes on screen; with none loaded, nothing (the callback is dropped).</summary>
    public void showInterstitial(AdCallback callback)
    {
        if (!interstitialLoadState) return;
        interstitialCallback = callback;
        interstitialLoadState = false;
        videoService?.ShowInterstitial(strInterstitialKey);
    }

    /// <summary>Requests a banner unless one is requested; each scene start asks.</summary>
    public void showBanner()
    {
        if (bannerLoadState || bannerView == null) return;
        bannerView.LoadAd(new AdRequest());
        bannerLoadState = true;
    }

    // ---- the rewarded-video and interstitial service's events, as AdEventObject hands them on ----

    public void OnSdkInitializedEvent(string adUnitId)
    {
        Log.Debug("OnSdkInitializedEvent: " + adUnitId);
        if (initEnded) return;
        initEnded = true;
        if (startLoad) startTrio();
    }

    public void OnRewardedVideoLoadedEvent(string adUnitId) => Log.Debug("OnRewardedVideoLoadedEvent: " + adUnitId);

    public void OnRewardedVideoFailedEvent(string adUnitId, string error)
    {
        Log.Debug("OnRewardedVideoFailedEvent: " + adUnitId + " " + error);
        rewardLoadState = false;
    }

    public void OnRewardedVideoExpiredEvent(string adUnitId)
    {
        Log.Debug("OnRewardedVideoExpiredEvent: " + adUnitId);
        rewardLoadState = false;
    }

    public void OnRewardedVideoShownEvent(string adUnitId) => Log.Debug("OnRewardedVideoShownEvent: " + adUnitId);

    public void OnRewardedVideoClickedEvent(string adUnitId) => Log.Debug("OnRewardedVideoClickedEvent: " + adUnitId);

    public void OnRewardedVideoFailedToPlayEvent(string adUnitId, string error) => rewardLoadState = false;

    public void OnRewardedVideoReceivedRewardEvent(string adUnitId, string label, float amount)
    {
        Log.Debug($"OnRewardedVideoReceivedRewardEvent: {adUnitId} {label} {amount}");
        var callback = videoCallback;
        videoCallback = null;
        callback?.Invoke();
    }

    public void OnRewardedVideoClosedEvent(string adUnitId)
    {
        Log.Debug("OnRewardedVideoClosedEvent: " + adUnitId);
        StartCoroutine(loadVideoSoon());
    }

    // A new video is loading while the player is back in the game.
    IEnumerator loadVideoSoon()
    {
        yield return reloadWait ??= new WaitForSeconds(ReloadAfterCloseSeconds);
        loadVideo();
    }

    public void OnRewardedVideoLeavingApplicationEvent(string adUnitId) => Log.Debug("OnRewardedVideoLeavingApplicationEvent: " + adUnitId);

    public void OnInterstitialLoadedEvent(string adUnitId)
    {
        Log.Debug("OnInterstitialLoadedEvent: " + adUnitId);
        interstitialCallback = null;
        interstitialLoadState = true;
    }

    // A failed request is not repeated: the next comes after a dismissal or an expiry.
    public void OnInterstitialFailedEvent(string adUnitId, string error) => Log.Debug("OnInterstitialFailedEvent: " + adUnitId + " " + error);

    public void OnInterstitialShownEvent(string adUnitId)
    {
        Log.Debug("OnInterstitialShownEvent: " + adUnitId);
        var callback = interstitialCallback;
        interstitialCallback = null;
        callback?.Invoke();
    }

    public void OnInterstitialClickedEvent(string adUnitId) => Log.Debug("OnInterstitialClickedEvent: " + adUnitId);

    public void OnInterstitialDismissedEvent(string adUnitId)
    {
        Log.Debug("OnInterstitialDismissedEvent: " + adUnitId);
        loadInterstitial();
    }

    public void OnInterstitialExpiredEvent(string adUnitId)
    {
        Log.Debug("OnInterstitialExpiredEvent: " + adUnitId);
        loadInterstitial();
    }

    // The service's own banners are not used: the game's banner comes from the banner service.
    public void OnAdLoadedEvent(string adUnitId, float height) => Log.Debug($"OnAdLoadedEvent: {adUnitId} {height}");
    public void OnAdFailedEvent(string adUnitId, string error) => Log.Debug("OnAdFailedEvent: " + adUnitId + " " + error);
    public void OnAdClickedEvent(string adUnitId) => Log.Debug("OnAdClickedEvent: " + adUnitId);
    public void OnAdExpandedEvent(string adUnitId) => Log.Debug("OnAdExpandedEvent: " + adUnitId);
    public void OnAdCollapsedEvent(string adUnitId) => Log.Debug("OnAdCollapsedEvent: " + adUnitId);

    // ---- the banner service's events ----

    public void HandleOnAdLoaded() => Log.Debug("HandleOnAdLoaded: the banner is loaded.");

    public void HandleOnAdFailedToLoad(string message)
    {
        bannerLoadState = false;
        Log.Debug("HandleOnAdFailedToLoad: " + message);
    }

    public void HandleOnAdOpened() => Log.Debug("HandleOnAdOpened");
    public void HandleOnAdClosed() => Log.Debug("HandleOnAdClosed");
    public void HandleOnAdLeavingApplication() => Log.Debug("HandleOnAdLeavingApplication");
}
