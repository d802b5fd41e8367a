namespace Tarnvale.Platform;

/// <summary>The banner advertising service: started with the application id, it makes banner views by unit.</summary>
public interface IBannerAdService
{
    void Initialize(string appId);
    /// <summary>A banner view of that size and place for the unit; it shows nothing until an ad has loaded into it.</summary>
    IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position);
}
