using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Ostrel.Event;

/// <summary>Binds its button, when it starts, to the handler its kind finds.</summary>
public abstract class ButtonEventBinder : Behaviour
{
    protected override void Start()
    {
        var button = GameObject.GetComponent<Button>();
        if (button != null && onFindMethod() is { } handler) button.OnClick.AddListener(handler);
    }

    /// <summary>The handler to bind, or null for none.</summary>
    public abstract Action? onFindMethod();
}
