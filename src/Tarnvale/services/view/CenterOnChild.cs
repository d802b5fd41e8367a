using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Ostrel.View;

/// <summary>
/// Follows the slide list as it moves and tells which slide is nearest the centre. While the list is dragged the
/// centre counts 540 units further in the direction the slides come from, so a short swipe reaches the next one.
/// </summary>
public sealed class CenterOnChild : Behaviour
{
    public const float CENTER_OFFSET = 540f;

    public RectTransform? list;
    public SlideViewGenerator? generator;
    /// <summary>Which way the list is being dragged: +1 toward the later slides, −1 toward the earlier, 0 at rest.</summary>
    public float dragDirection;

    public int centeredIndex { get; private set; }
    /// <summary>Told when another slide becomes the centred one.</summary>
    public event Action<int>? onCenter;

    protected override void LateUpdate()
    {
        int nearest = nearestIndex();
        if (nearest == centeredIndex) return;
        centeredIndex = nearest;
        onCenter?.Invoke(nearest);
    }

    public int nearestIndex()
    {
        int count = generator?.slides.Count ?? 0;
        if (list == null || count == 0) return 0;
        float scrolled = -list.AnchoredPosition.X + CENTER_OFFSET * dragDirection;
        return Math.Clamp((int)MathF.Round(scrolled / SlideViewGenerator.TERM), 0, count - 1);
    }

    /// <summary>Back to the first slide (a new set of slides).</summary>
    public void reset()
    {
        dragDirection = 0f;
        centeredIndex = 0;
        onCenter?.Invoke(0);
    }
}
