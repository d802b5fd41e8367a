namespace Tarnvale.Platform;

/// <summary>One banner on the screen. A loaded banner stays where it was placed; its events come on the main thread.</summary>
public interface IBannerView
{
    void LoadAd(AdRequest request);

    event Action? OnAdLoaded;
    /// <summary>The service's message.</summary>
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpened;
    event Action? OnAdClosed;
    event Action? OnAdLeavingApplication;
}
