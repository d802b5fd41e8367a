using Tarnvale.Ads;
using Tarnvale.Content.Builders.Promotion;
using Tarnvale.Engine.Core;
using Tarnvale.Platform;

namespace Tarnvale.Content.Builders.Ads;

/// <summary>
/// The outside services' objects that live across scene changes: the desktop's advertising service with its
/// banner and cards, the advertising manager with its event receiver, the attribution manager with the social
/// install tracking, the in-house controller (its interstitial clock, overlay and consent popup), and the device's
/// ads settings page.
/// </summary>
public static class AdContent
{
    public static void Build()
    {
        // Built switched off and switched on once wired, so the receiver subscribes to a service that is set.
        var networkObject = new GameObject(nameof(LocalAdService));
        networkObject.SetActive(false);
        var network = networkObject.AddComponent<LocalAdService>();
        network.bannerStrip = AdCardBuilder.Banner(networkObject);
        network.interstitialCard = AdCardBuilder.Interstitial(networkObject, network);
        network.rewardedCard = AdCardBuilder.Rewarded(networkObject, network);

        var adsObject = new GameObject(nameof(AdCommunicator));
        adsObject.SetActive(false);
        var ads = adsObject.AddComponent<AdCommunicator>();
        ads.videoService = network;
        ads.bannerService = network;
        adsObject.AddComponent<AdEventObject>().service = network;
        networkObject.SetActive(true);
        adsObject.SetActive(true);

        var attribution = new GameObject(nameof(AttributionManager));
        attribution.AddComponent<AttributionManager>();
        attribution.AddComponent<SocialInstallTracking>();

        PromotionContent.Build();
        DeviceAdSettingsBuilder.Build();
    }
}
