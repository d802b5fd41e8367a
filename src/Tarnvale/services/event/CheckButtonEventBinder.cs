using Tarnvale.Engine.Core;

namespace Ostrel.Event;

/// <summary>A promotion's picture or store button: it opens the promoted game's store page by its promotion type.</summary>
public sealed class CheckButtonEventBinder : ButtonEventBinder
{
    public PromotionType type;

    public override Action? onFindMethod()
    {
        var handler = GameObject.FindAny(CrossPromotionUIEventHandler.ObjectName)?.GetComponent<CrossPromotionUIEventHandler>();
        if (handler == null) return null;
        return type switch
        {
            PromotionType.SLIDE => handler.onSlideTypeClick,
            PromotionType.IMAGE => handler.onImageTypeClick,
            _ => null,
        };
    }
}
