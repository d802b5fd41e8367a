using Tarnvale.Engine.Core;

namespace Ostrel.Event;

/// <summary>What the overlay's buttons do: close it, or open the promoted game's store page and report the click.</summary>
public sealed class CrossPromotionUIEventHandler : Behaviour
{
    /// <summary>The controller's object, where the buttons find this handler.</summary>
    public const string ObjectName = "CrossPromotion";

    public CrossPromotion? crossPromotion;
    public ClickTracker? clickTracker;

    protected override void Awake() => clickTracker ??= GameObject.GetComponent<ClickTracker>() ?? GameObject.AddComponent<ClickTracker>();

    public void onHide() => crossPromotion?.hide();

    public void onImageTypeClick() => openStore(PromotionType.IMAGE);

    public void onSlideTypeClick() => openStore(PromotionType.SLIDE);

    void openStore(PromotionType type)
    {
        var promotion = PromotionData.crossPromotionData;
        Util.goMarket(promotion.storeUrl);
        clickTracker?.trigger(type, promotion.gameId);
    }
}
