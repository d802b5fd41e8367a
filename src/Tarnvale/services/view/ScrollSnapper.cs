using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Ostrel.View;

/// <summary>
/// Drags the slide list sideways, and after a drag slides it to the centred slide: each frame it closes
/// 15 × the unscaled frame time of the gap, and snaps once less than 20 units are left.
/// </summary>
public sealed class ScrollSnapper : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerCancelHandler
{
    public const float SPEED = 15f, SNAP_DISTANCE = 20f;

    public RectTransform? list;
    public CenterOnChild? centerOnChild;
    public SlideViewGenerator? generator;

    bool dragging, snapping;
    float targetX;

    public bool isSnapping => snapping;

    public void OnPointerDown(PointerEvent e) => snapping = false;

    public void OnDrag(PointerEvent e)
    {
        if (list == null) return;
        dragging = true;
        float scale = list.Canvas?.Scale ?? 1f;
        float dx = scale > 0f ? e.Delta.X / scale : 0f;
        float lastX = -((generator?.slides.Count ?? 1) - 1) * SlideViewGenerator.TERM;
        float x = Math.Clamp(list.AnchoredPosition.X + dx, lastX - SlideViewGenerator.TERM / 2, SlideViewGenerator.TERM / 2);
        list.AnchoredPosition = new Vector2(x, list.AnchoredPosition.Y);
        if (dx != 0f && centerOnChild != null) centerOnChild.dragDirection = dx < 0f ? 1f : -1f;
    }

    public void OnPointerUp(PointerEvent e) => release();

    public void OnPointerCancel(PointerEvent e) => release();

    void release()
    {
        if (!dragging) return;
        dragging = false;
        snapTo(centerOnChild?.nearestIndex() ?? 0);
        if (centerOnChild != null) centerOnChild.dragDirection = 0f;
    }

    /// <summary>Slides the list until slide <paramref name="index"/> stands in the centre.</summary>
    public void snapTo(int index)
    {
        targetX = -index * SlideViewGenerator.TERM;
        snapping = true;
    }

    /// <summary>Puts the list at its first slide at once.</summary>
    public void jumpToFirst()
    {
        snapping = dragging = false;
        if (list != null) list.AnchoredPosition = new Vector2(0f, list.AnchoredPosition.Y);
        centerOnChild?.reset();
    }

    protected override void OnDisable() => dragging = false;

    protected override void Update()
    {
        if (!snapping || list == null) return;
        float x = list.AnchoredPosition.X;
        x += (targetX - x) * MathF.Min(1f, SPEED * Time.UnscaledDeltaTime);
        if (MathF.Abs(targetX - x) < SNAP_DISTANCE)
        {
            x = targetX;
            snapping = false;
        }
        list.AnchoredPosition = new Vector2(x, list.AnchoredPosition.Y);
    }
}
