using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.UI;

/// <summary>
/// A vertical scroll list. Its children are clipped to its rect; <see cref="Content"/> (a child, or a grandchild
/// under a viewport that fills the view) slides up and down by its anchored y while dragged, stays within its range
/// (top of the content at the top of the viewport, at most until its bottom reaches the viewport's bottom), and
/// glides on a little after a flick. Scrolling runs in real time, so a slowed game still scrolls normally.
/// Give the scroll view an image (transparent is fine) so drags between the items reach it.
/// </summary>
public sealed class ScrollView : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerCancelHandler
{
    /// <summary>Below this speed (units a second) a glide stops.</summary>
    const float StopSpeed = 1f;
    bool dragging;
    float velocity;
    float lastPosition;

    /// <summary>The element that moves; its parent's rect is the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Keeps moving after a flick, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a glide keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Scrolling speed in units a second (positive moves the content up).</summary>
    public float Velocity => velocity;

    public RectTransform RectTransform => UiLayout.RectOf(GameObject);

    /// <summary>1 with the content's top at the top of the view, 0 scrolled to its bottom.</summary>
    public float NormalizedPosition
    {
        get
        {
            if (!TryGetRange(out float top, out float bottom) || bottom <= top) return 1f;
            return Math.Clamp((bottom - Content!.AnchoredPosition.Y) / (bottom - top), 0f, 1f);
        }
        set
        {
            if (!TryGetRange(out float top, out float bottom)) return;
            float n = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            SetContentY(bottom - n * (bottom - top));
            velocity = 0;
        }
    }

    public void ScrollToTop() => NormalizedPosition = 1f;

    protected internal override void OnRegister()
    {
        base.OnRegister();
        UiLayout.RectOf(GameObject);
    }

    public void OnPointerDown(PointerEvent e) => velocity = 0;

    public void OnDrag(PointerEvent e)
    {
        if (Content == null) return;
        dragging = true;
        var viewport = Content.Transform.Parent;
        if (viewport == null || !UiLayout.TryPlace(viewport.GameObject, out var p) || !Matrix3x2.Invert(p.ToScreen, out var inverse)) return;
        float dy = Vector2.TransformNormal(e.Delta, inverse).Y;
        SetContentY(Clamp(Content.AnchoredPosition.Y + dy));
    }

    public void OnPointerUp(PointerEvent e) => dragging = false;

    public void OnPointerCancel(PointerEvent e)
    {
        dragging = false;
        velocity = 0;
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = 0;
    }

    protected override void Update()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        float y = Content.AnchoredPosition.Y;
        if (dragging)
        {
            // The speed follows the finger's recent motion, so a drag that came to rest before the release does not glide.
            if (dt > 0) velocity += ((y - lastPosition) / dt - velocity) * MathF.Min(1f, dt * 10f);
        }
        else if (velocity != 0)
        {
            if (!Inertia) velocity = 0;
            y += velocity * dt;
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(velocity) < StopSpeed) velocity = 0;
        }
        float clamped = Clamp(y);
        if (!dragging && clamped != y) velocity = 0;
        if (clamped != Content.AnchoredPosition.Y) SetContentY(clamped);
        lastPosition = clamped;
    }

    float Clamp(float y) => TryGetRange(out float top, out float bottom) ? Math.Clamp(y, top, bottom) : y;

    void SetContentY(float y) => Content!.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, y);

    /// <summary>The anchored y of the content at the top of its range and at the bottom (equal when it fits in the view).</summary>
    bool TryGetRange(out float top, out float bottom)
    {
        top = bottom = 0;
        var viewport = Content?.Transform.Parent;
        if (Content == null || viewport == null) return false;
        var view = UiLayout.LocalRect(viewport.GameObject);
        var anchorPoint = Content.AnchorPoint(view);
        var size = Content.Size;
        float scaleY = MathF.Abs(Content.Transform.LocalScale.Y);
        float y = Content.AnchoredPosition.Y;
        float contentBottom = anchorPoint.Y + y - Content.Pivot.Y * size.Y * scaleY;
        float contentTop = contentBottom + size.Y * scaleY;
        top = y + (view.YMax - contentTop);
        bottom = MathF.Max(top, y + (view.Y - contentBottom));
        return true;
    }
}
