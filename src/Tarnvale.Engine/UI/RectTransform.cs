using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.UI;

/// <summary>
/// Places a UI element in its parent rect (the nearest parent RectTransform, or the canvas). The anchors mark a point
/// or an area of the parent rect; the pivot is the element's own origin. The anchored position is the offset of the
/// pivot from the anchor point and IS the transform's local x and y, and the element's scale and rotation are the
/// transform's, so ordinary transform tweens move, scale and turn UI elements.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower left anchor as a fraction of the parent rect (0..1).</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    /// <summary>Upper right anchor as a fraction of the parent rect (0..1).</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    /// <summary>The element's origin as a fraction of its own rect: (0, 0) bottom left, (0.5, 0.5) the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Size beyond the area between the anchors (the whole size when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Offset of the pivot from the anchor point in parent units: the transform's local x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The element's size in its parent's units.</summary>
    public Vector2 Size => UiLayout.SizeOf(GameObject);

    /// <summary>The element's rect in its own space (origin at the pivot).</summary>
    public UiRect Rect => UiLayout.LocalRect(GameObject);

    /// <summary>Sets the size whatever the anchors, by changing <see cref="SizeDelta"/>.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = Transform.Parent == null ? Vector2.Zero : UiLayout.SizeOf(Transform.Parent.GameObject);
        SizeDelta = size - parent * (AnchorMax - AnchorMin);
    }

    /// <summary>Makes the element fill its parent rect exactly.</summary>
    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The canvas this element is drawn on, or null.</summary>
    public Canvas? Canvas => UiLayout.CanvasOf(GameObject);

    /// <summary>The bounding rect of the element in screen pixels (origin bottom left); empty when not on a canvas.</summary>
    public UiRect ScreenRect => UiLayout.TryPlace(GameObject, out var p) ? p.Rect.Transformed(p.ToScreen) : default;

    /// <summary>The bounding rect of the element in canvas units (origin bottom left of the canvas).</summary>
    public UiRect CanvasRect
    {
        get
        {
            var screen = ScreenRect;
            float s = Canvas?.Scale ?? 0;
            return s > 0 ? new UiRect(screen.X / s, screen.Y / s, screen.Width / s, screen.Height / s) : default;
        }
    }

    /// <summary>A screen point in this element's own space (origin at the pivot); false when not on a canvas or squashed flat.</summary>
    public bool ScreenToLocalPoint(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!UiLayout.TryPlace(GameObject, out var p) || !Matrix3x2.Invert(p.ToScreen, out var inverse)) return false;
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>The anchored position that puts this element's pivot on a screen point (for elements that follow the pointer).</summary>
    public bool ScreenToAnchoredPosition(Vector2 screen, out Vector2 anchored)
    {
        anchored = default;
        var parent = Transform.Parent;
        if (parent == null || !UiLayout.TryPlace(parent.GameObject, out var p) || !Matrix3x2.Invert(p.ToScreen, out var inverse)) return false;
        anchored = Vector2.Transform(screen, inverse) - AnchorPoint(p.Rect);
        return true;
    }

    /// <summary>The point of the parent rect (in the parent's space) the anchored position counts from.</summary>
    internal Vector2 AnchorPoint(in UiRect parentRect) =>
        parentRect.Min + parentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin) + SizeDelta;
}
