namespace Tarnvale.Platform;

/// <summary>
/// The rewarded-video and interstitial advertising service. It is started with one ad unit, told which units it
/// serves, asked to load and show ads by unit id, and answers only through its events, raised on the main thread
/// in a later frame than the call that caused them.
/// </summary>
public interface IVideoAdService
{
    /// <summary>Starts the service; <see cref="OnSdkInitializedEvent"/> follows once it is ready.</summary>
    void Initialize(string adUnitId);
    /// <summary>Makes the service's ad networks ready to serve this unit; requests for other units fail.</summary>
    void LoadAdaptersFor(string adUnitId);
    /// <summary>Whether the service may use the device's location to choose ads.</summary>
    void SetLocationEnabled(bool enabled);

    void RequestRewardedVideo(string adUnitId, string? keywords, bool useLocation, string? customerId);
    bool HasRewardedVideo(string adUnitId);
    void ShowRewardedVideo(string adUnitId);

    void RequestInterstitial(string adUnitId, string keywords);
    void ShowInterstitial(string adUnitId);

    event Action<string>? OnSdkInitializedEvent;

    event Action<string>? OnRewardedVideoLoadedEvent;
    /// <summary>Ad unit id and error.</summary>
    event Action<string, string>? OnRewardedVideoFailedEvent;
    event Action<string>? OnRewardedVideoExpiredEvent;
    event Action<string>? OnRewardedVideoShownEvent;
    event Action<string>? OnRewardedVideoClickedEvent;
    event Action<string, string>? OnRewardedVideoFailedToPlayEvent;
    /// <summary>Ad unit id, reward label and amount: the video was watched to its end.</summary>
    event Action<string, string, float>? OnRewardedVideoReceivedRewardEvent;
    event Action<string>? OnRewardedVideoClosedEvent;
    event Action<string>? OnRewardedVideoLeavingApplicationEvent;

    event Action<string>? OnInterstitialLoadedEvent;
    event Action<string, string>? OnInterstitialFailedEvent;
    event Action<string>? OnInterstitialShownEvent;
    event Action<string>? OnInterstitialClickedEvent;
    event Action<string>? OnInterstitialDismissedEvent;
    event Action<string>? OnInterstitialExpiredEvent;

    /// <summary>The service's own banner format (ad unit id and height); the game's banner comes from the banner service.</summary>
    event Action<string, float>? OnAdLoadedEvent;
    event Action<string, string>? OnAdFailedEvent;
    event Action<string>? OnAdClickedEvent;
    event Action<string>? OnAdExpandedEvent;
    event Action<string>? OnAdCollapsedEvent;
}
