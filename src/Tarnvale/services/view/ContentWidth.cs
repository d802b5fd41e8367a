using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Ostrel.View;

/// <summary>Sizes the slide list to its pictures: pictures × 1200 + 50 units wide, 300 high.</summary>
public sealed class ContentWidth : Behaviour
{
    public const float MARGIN = 50f, HEIGHT = 300f;

    public RectTransform? list;

    public void apply(int pictures)
    {
        if (list != null) list.SizeDelta = new Vector2(pictures * SlideViewGenerator.TERM + MARGIN, HEIGHT);
    }
}
