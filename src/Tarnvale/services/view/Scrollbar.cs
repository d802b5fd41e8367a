using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Ostrel.View;

/// <summary>
/// The policy text's scroll bar: its handle stands in the track where the text is scrolled to (value 1 at the
/// top, 0 at the bottom) and is <see cref="size"/> of the track high; setting the value scrolls the text there.
/// </summary>
public sealed class Scrollbar : Behaviour
{
    public ScrollView? scrollView;
    public RectTransform? track;
    public RectTransform? handle;
    /// <summary>The handle's share of the track.</summary>
    public float size = 0.1f;

    public float value
    {
        get => scrollView?.NormalizedPosition ?? 1f;
        set
        {
            if (scrollView != null) scrollView.NormalizedPosition = value;
            place();
        }
    }

    protected override void LateUpdate() => place();

    void place()
    {
        if (track == null || handle == null) return;
        float trackHeight = track.Size.Y;
        float handleHeight = Math.Clamp(size, 0f, 1f) * trackHeight;
        handle.SizeDelta = new Vector2(handle.SizeDelta.X, handleHeight);
        handle.AnchoredPosition = new Vector2(handle.AnchoredPosition.X, -(1f - value) * (trackHeight - handleHeight));
    }
}
