namespace Tarnvale.Platform;

/// <summary>A banner view of the local ad service: loads through the service and shows in its banner strip.</summary>
internal sealed class LocalBannerView : IBannerView
{
    readonly LocalAdService service;

    public LocalBannerView(LocalAdService service, string adUnitId)
    {
        this.service = service;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpened;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public void LoadAd(AdRequest request) => service.loadBanner(this);

    internal void raiseLoaded() => OnAdLoaded?.Invoke();
    internal void raiseFailed(string message) => OnAdFailedToLoad?.Invoke(message);

    /// <summary>A click opens the advertised page outside the game and comes back.</summary>
    internal void raiseClick(Action openPage)
    {
        OnAdOpened?.Invoke();
        OnAdLeavingApplication?.Invoke();
        openPage();
        OnAdClosed?.Invoke();
    }
}
