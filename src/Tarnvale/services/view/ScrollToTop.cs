using Tarnvale.Engine.Core;

namespace Ostrel.View;

/// <summary>Puts the policy text back at its top.</summary>
public sealed class ScrollToTop : Behaviour
{
    public const float HANDLE_SIZE = 0.08560523f;

    public Scrollbar? scrollBar;

    public void repositionScrollbar()
    {
        if (scrollBar == null) return;
        scrollBar.value = 1f;
        scrollBar.size = HANDLE_SIZE;
    }
}
