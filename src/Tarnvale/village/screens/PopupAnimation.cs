using System.Numerics;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;

namespace Tarnvale.Village;

/// <summary>How a popup-style screen opens and closes: its box grows from nothing as the dimming panel fades in.</summary>
public static class PopupAnimation
{
    public const float Seconds = 0.5f, PanelAlpha = 0.6f;

    /// <summary>Grows the box and dims the screen; <paramref name="opened"/> runs when the box is full size (at once without a box).</summary>
    public static void open(RectTransform? box, Image? panel, Action? opened = null)
    {
        if (box != null)
        {
            Tweens.Kill(box.Transform);
            box.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            var grow = box.Transform.Scale(new Vector3(1f, 1f, 1f), Seconds).Ease(Ease.OutBack);
            if (opened != null) grow.OnComplete(opened);
        }
        else opened?.Invoke();
        if (panel != null)
        {
            Tweens.Kill(panel);
            panel.Fade(PanelAlpha, Seconds);
        }
    }

    /// <summary>Shrinks the box away and clears the dimming; <paramref name="closed"/> runs when the box is gone (at once without a box).</summary>
    public static void close(RectTransform? box, Image? panel, Action closed)
    {
        if (box != null)
        {
            Tweens.Kill(box.Transform);
            box.Transform.Scale(new Vector3(0f, 0f, 1f), Seconds).Ease(Ease.InBack).OnComplete(closed);
        }
        else closed();
        if (panel != null)
        {
            Tweens.Kill(panel);
            panel.Fade(0f, Seconds);
        }
    }
}
