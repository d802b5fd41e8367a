using System.Collections;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Sequences;

namespace Tarnvale.Platform;

/// <summary>
/// The desktop's advertising services: house ads of the game's own art, served like a real network's. It
/// starts after the load delay, answers each request after the same delay with an ad, no fill or a failure (by
/// the fill and failure rates of the settings, or by a script in tests), shows the rewarded video and the
/// interstitial as full-screen cards and the banner as a strip, and raises the events a real network raises.
/// Ready ads expire after an hour. Its object lives across scene changes, like a network's own manager object;
/// the content sets its banner strip and cards.
/// </summary>
public sealed class LocalAdService : Behaviour, IVideoAdService, IBannerAdService
{
    public const string NoFillError = "NO_FILL", NetworkError = "NETWORK_ERROR", NotInitializedError = "SDK_NOT_INITIALIZED",
        NoAdapterError = "ADAPTER_NOT_FOUND", NoAdReadyError = "NO_AD_READY";
    public const string RewardLabel = "Reward";
    public const float RewardAmount = 1f;
    /// <summary>A loaded ad that is not shown within this many real seconds expires.</summary>
    public float expirySeconds = 3600f;

    public AdBannerStrip? bannerStrip;
    public InterstitialCard? interstitialCard;
    public RewardedVideoCard? rewardedCard;

    readonly AdSlot rewarded = new(), interstitial = new(), banner = new();
    readonly HashSet<string> servedUnits = new(StringComparer.Ordinal);
    readonly Queue<AdOutcome> script = new();
    readonly Random random = new();
    bool videoStarting, videoInitialized, bannerInitialized;
    LocalBannerView? bannerView;

    public bool LocationEnabled { get; private set; }
    public bool IsVideoServiceInitialized => videoInitialized;
    /// <summary>Requests received, of each kind (answered or not).</summary>
    public int RewardedRequests { get; private set; }
    public int InterstitialRequests { get; private set; }
    public int BannerRequests { get; private set; }

    public event Action<string>? OnSdkInitializedEvent;
    public event Action<string>? OnRewardedVideoLoadedEvent;
    public event Action<string, string>? OnRewardedVideoFailedEvent;
    public event Action<string>? OnRewardedVideoExpiredEvent;
    public event Action<string>? OnRewardedVideoShownEvent;
    public event Action<string>? OnRewardedVideoClickedEvent;
    public event Action<string, string>? OnRewardedVideoFailedToPlayEvent;
    public event Action<string, string, float>? OnRewardedVideoReceivedRewardEvent;
    public event Action<string>? OnRewardedVideoClosedEvent;
    public event Action<string>? OnRewardedVideoLeavingApplicationEvent;
    public event Action<string>? OnInterstitialLoadedEvent;
    public event Action<string, string>? OnInterstitialFailedEvent;
    public event Action<string>? OnInterstitialShownEvent;
    public event Action<string>? OnInterstitialClickedEvent;
    public event Action<string>? OnInterstitialDismissedEvent;
    public event Action<string>? OnInterstitialExpiredEvent;
    // The house network has no banners of its own (the banner service serves them), so these never come.
    public event Action<string, float>? OnAdLoadedEvent { add { } remove { } }
    public event Action<string, string>? OnAdFailedEvent { add { } remove { } }
    public event Action<string>? OnAdClickedEvent { add { } remove { } }
    public event Action<string>? OnAdExpandedEvent { add { } remove { } }
    public event Action<string>? OnAdCollapsedEvent { add { } remove { } }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    /// <summary>Tests: the next requests are answered with these outcomes, in order, whatever the rates say.</summary>
    public void scriptOutcomes(params AdOutcome[] outcomes)
    {
        foreach (var outcome in outcomes) script.Enqueue(outcome);
    }

    static float loadDelay => Math.Max(0, GameSettings.Current.adLoadDelayMilliseconds) / 1000f;

    // ---- the rewarded-video and interstitial service ----

    public void Initialize(string adUnitId)
    {
        if (videoStarting) return;
        videoStarting = true;
        StartCoroutine(initialize(adUnitId));
    }

    IEnumerator initialize(string adUnitId)
    {
        yield return new WaitForSecondsRealtime(loadDelay);
        videoInitialized = true;
        OnSdkInitializedEvent?.Invoke(adUnitId);
    }

    public void LoadAdaptersFor(string adUnitId) => servedUnits.Add(adUnitId);

    public void SetLocationEnabled(bool enabled) => LocationEnabled = enabled;

    public void RequestRewardedVideo(string adUnitId, string? keywords, bool useLocation, string? customerId)
    {
        RewardedRequests++;
        request(rewarded, adUnitId);
    }

    public bool HasRewardedVideo(string adUnitId) => rewarded.isReady(adUnitId);

    public void ShowRewardedVideo(string adUnitId)
    {
        if (!rewarded.isReady(adUnitId) || rewardedCard == null)
        {
            StartCoroutine(nextFrame(() => OnRewardedVideoFailedToPlayEvent?.Invoke(adUnitId, NoAdReadyError)));
            return;
        }
        rewarded.state = AdSlot.State.Showing;
        StartCoroutine(showWhenSettled(rewarded));
    }

    public void RequestInterstitial(string adUnitId, string keywords)
    {
        InterstitialRequests++;
        request(interstitial, adUnitId);
    }

    public void ShowInterstitial(string adUnitId)
    {
        if (!interstitial.isReady(adUnitId) || interstitialCard == null)
        {
            Log.Warning($"House ads: no interstitial is ready for {adUnitId}; nothing is shown.");
            return;
        }
        interstitial.state = AdSlot.State.Showing;
        StartCoroutine(showWhenSettled(interstitial));
    }

    /// <summary>
    /// A full-screen ad comes on screen in a later frame, once no scene change is under way: an interstitial asked
    /// for on the way to the village appears over the village, whose managers then hear that it was shown.
    /// </summary>
    IEnumerator showWhenSettled(AdSlot slot)
    {
        do yield return null;
        while (Scenes.IsLoadPending);
        if (slot == rewarded)
        {
            rewardedCard!.open(Math.Max(1, GameSettings.Current.adRewardSeconds));
            OnRewardedVideoShownEvent?.Invoke(slot.unitId);
        }
        else
        {
            interstitialCard!.open();
            OnInterstitialShownEvent?.Invoke(slot.unitId);
        }
    }

    // ---- the banner service ----

    void IBannerAdService.Initialize(string appId) => bannerInitialized = true;

    public IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position)
    {
        bannerStrip?.place(size, position);
        bannerStrip?.setClicked(onBannerClicked);
        return bannerView = new LocalBannerView(this, adUnitId);
    }

    internal void loadBanner(LocalBannerView view)
    {
        if (view != bannerView) return;
        BannerRequests++;
        request(banner, view.AdUnitId);
    }

    void onBannerClicked() => bannerView?.raiseClick(openAdvertisedPage);

    // ---- loading ----

    /// <summary>One request in flight per kind of ad; a ready ad answers again as loaded.</summary>
    void request(AdSlot slot, string adUnitId)
    {
        if (slot.state is AdSlot.State.Loading or AdSlot.State.Showing) return;
        slot.unitId = adUnitId;
        slot.state = AdSlot.State.Loading;
        StartCoroutine(deliver(slot));
    }

    IEnumerator deliver(AdSlot slot)
    {
        yield return new WaitForSecondsRealtime(loadDelay);
        string? error = refusal(slot);
        if (error != null)
        {
            slot.state = AdSlot.State.Idle;
            raiseFailed(slot, error);
            yield break;
        }
        slot.state = AdSlot.State.Ready;
        slot.readySince = Time.UnscaledTime;
        raiseLoaded(slot);
    }

    /// <summary>Why the request brings no ad, or null when it brings one.</summary>
    string? refusal(AdSlot slot)
    {
        bool banners = slot == banner;
        if (!(banners ? bannerInitialized : videoInitialized)) return NotInitializedError;
        if (!banners && !servedUnits.Contains(slot.unitId)) return NoAdapterError;
        return nextOutcome() switch
        {
            AdOutcome.Fill => null,
            AdOutcome.NoFill => NoFillError,
            _ => NetworkError,
        };
    }

    AdOutcome nextOutcome()
    {
        if (script.Count > 0) return script.Dequeue();
        var settings = GameSettings.Current;
        if (random.Next(100) < settings.adFailureRatePercent) return AdOutcome.NetworkError;
        return random.Next(100) < settings.adFillRatePercent ? AdOutcome.Fill : AdOutcome.NoFill;
    }

    void raiseLoaded(AdSlot slot)
    {
        if (slot == rewarded) OnRewardedVideoLoadedEvent?.Invoke(slot.unitId);
        else if (slot == interstitial) OnInterstitialLoadedEvent?.Invoke(slot.unitId);
        else
        {
            bannerStrip?.show();
            bannerView?.raiseLoaded();
        }
    }

    void raiseFailed(AdSlot slot, string error)
    {
        if (slot == rewarded) OnRewardedVideoFailedEvent?.Invoke(slot.unitId, error);
        else if (slot == interstitial) OnInterstitialFailedEvent?.Invoke(slot.unitId, error);
        else bannerView?.raiseFailed("Banner failed to load: " + error);
    }

    protected override void Update()
    {
        expireWhenOld(rewarded);
        expireWhenOld(interstitial);
    }

    void expireWhenOld(AdSlot slot)
    {
        if (slot.state != AdSlot.State.Ready || Time.UnscaledTime - slot.readySince < expirySeconds) return;
        slot.state = AdSlot.State.Idle;
        if (slot == rewarded) OnRewardedVideoExpiredEvent?.Invoke(slot.unitId);
        else OnInterstitialExpiredEvent?.Invoke(slot.unitId);
    }

    IEnumerator nextFrame(Action action)
    {
        yield return null;
        action();
    }

    // ---- what the cards report ----

    /// <summary>The video card went away; watched to its end, it earned the reward first.</summary>
    internal void rewardedClosed(bool watched)
    {
        rewarded.state = AdSlot.State.Idle;
        if (watched) OnRewardedVideoReceivedRewardEvent?.Invoke(rewarded.unitId, RewardLabel, RewardAmount);
        OnRewardedVideoClosedEvent?.Invoke(rewarded.unitId);
    }

    internal void rewardedClicked()
    {
        OnRewardedVideoClickedEvent?.Invoke(rewarded.unitId);
        OnRewardedVideoLeavingApplicationEvent?.Invoke(rewarded.unitId);
        openAdvertisedPage();
    }

    internal void interstitialClosed()
    {
        interstitial.state = AdSlot.State.Idle;
        OnInterstitialDismissedEvent?.Invoke(interstitial.unitId);
    }

    internal void interstitialClicked()
    {
        OnInterstitialClickedEvent?.Invoke(interstitial.unitId);
        openAdvertisedPage();
    }

    /// <summary>The house ads advertise the game's own store page.</summary>
    static void openAdvertisedPage() => UrlOpener.open(GameSettings.Current.storeUrl);
}
