using Ostrel;
using Ostrel.Event;
using Tarnvale.Engine.Core;
using Tarnvale.Platform;

namespace Tarnvale.Content.Builders.Promotion;

/// <summary>
/// The in-house controller's object, kept across scenes, as the package's content holds it: the controller with
/// its interstitial clock and picture count, the overlay's button handler, the tracking bridge, the frame-rate
/// control, the promotion overlay and the consent popup. Built switched off and switched on once wired.
/// </summary>
public static class PromotionContent
{
    public const int OverlayOrder = 1050, PopupOrder = 1100, DeviceSettingsOrder = 1200;
    /// <summary>The label that publishes the game.</summary>
    public const Company Publisher = Company.Ostrel;

    public static CrossPromotion Build()
    {
        Config.useSettings(GameSettings.Current);
        var root = new GameObject(CrossPromotionUIEventHandler.ObjectName);
        root.SetActive(false);
        var controller = root.AddComponent<CrossPromotion>();
        controller.company = Publisher;
        controller.interstitial = root.CreateChild(CrossPromotion.InterstitialObjectName).AddComponent<Interstitial>();
        var textures = root.CreateChild(CrossPromotion.TextureLifeCycleObjectName).AddComponent<TextureLifeCycle>();
        textures.crossPromotion = controller;
        controller.textureLifeCycle = textures;
        root.AddComponent<CrossPromotionUIEventHandler>().crossPromotion = controller;
        root.AddComponent<TrackingEventBridge>();
        root.AddComponent<TargetFrameControl>().crossPromotion = controller;
        PromotionOverlayBuilder.Build(root, controller, textures);
        controller.privacyPopup = PrivacyPopupBuilder.Build(root, Publisher);
        root.SetActive(true);
        return controller;
    }
}
