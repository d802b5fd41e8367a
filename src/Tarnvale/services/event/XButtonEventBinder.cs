/*
 * Looks up the handler on the CrossPromotion object and yields its onHide, or null so that nothing
 * is bound.
 */
using Tarnvale.Engine.Core;

namespace Ostrel.Event;

/// <summary>The overlay's close button.</summary>
public sealed class XButtonEventBinder : ButtonEventBinder
{
    public override Action? onFindMethod() =>
        GameObject.FindAny(CrossPromotionUIEventHandler.ObjectName)?.GetComponent<CrossPromotionUIEventHandler>() is { } handler ? handler.onHide : null;
}
