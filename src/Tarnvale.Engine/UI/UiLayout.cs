using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.UI;

/// <summary>Where an element lies: its rect in its own space and the matrix from that space to screen pixels.</summary>
internal readonly struct UiPlacement
{
    public readonly Matrix3x2 ToScreen;
    public readonly UiRect Rect;

    public UiPlacement(in Matrix3x2 toScreen, in UiRect rect)
    {
        ToScreen = toScreen;
        Rect = rect;
    }
}

/// <summary>
/// The layout rules of UI elements. An object with a RectTransform sits in its parent rect by anchors and pivot;
/// an object without one has its parent's rect and moves, turns and scales by its plain transform.
/// </summary>
internal static class UiLayout
{
    /// <summary>The canvas space: UI units from the screen's bottom left, scaled to pixels.</summary>
    internal static UiPlacement CanvasRoot(Canvas canvas)
    {
        var size = canvas.Size;
        return new UiPlacement(Matrix3x2.CreateScale(canvas.Scale), new UiRect(0, 0, size.X, size.Y));
    }

    /// <summary>The placement of a child inside its parent's placement.</summary>
    internal static UiPlacement Child(Transform child, RectTransform? rect, in UiPlacement parent)
    {
        var local = new Vector2(child.LocalPosition.X, child.LocalPosition.Y);
        UiRect own;
        if (rect == null) own = parent.Rect;
        else
        {
            var size = rect.SizeIn(parent.Rect.Size);
            own = new UiRect(-rect.Pivot.X * size.X, -rect.Pivot.Y * size.Y, size.X, size.Y);
            local += rect.AnchorPoint(parent.Rect);
        }
        var scale = child.LocalScale;
        var m = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(child.LocalRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(local);
        return new UiPlacement(m * parent.ToScreen, own);
    }

    /// <summary>The placement of any object under a canvas, found by walking up to it; false when there is no canvas.</summary>
    internal static bool TryPlace(GameObject obj, out UiPlacement placement)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null)
        {
            placement = CanvasRoot(canvas);
            return true;
        }
        var parent = obj.Transform.Parent;
        if (parent == null || !TryPlace(parent.GameObject, out var parentPlacement))
        {
            placement = default;
            return false;
        }
        placement = Child(obj.Transform, obj.GetComponent<RectTransform>(), parentPlacement);
        return true;
    }

    /// <summary>The size of an object's rect in its parent's units; an object outside every canvas has an empty parent rect.</summary>
    internal static Vector2 SizeOf(GameObject obj)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null) return canvas.Size;
        var parent = obj.Transform.Parent;
        var parentSize = parent == null ? Vector2.Zero : SizeOf(parent.GameObject);
        var rect = obj.GetComponent<RectTransform>();
        return rect == null ? parentSize : rect.SizeIn(parentSize);
    }

    /// <summary>The rect of an object in its own space.</summary>
    internal static UiRect LocalRect(GameObject obj)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null)
        {
            var s = canvas.Size;
            return new UiRect(0, 0, s.X, s.Y);
        }
        var rect = obj.GetComponent<RectTransform>();
        if (rect == null)
        {
            var parent = obj.Transform.Parent;
            return parent == null ? default : LocalRect(parent.GameObject);
        }
        var size = SizeOf(obj);
        return new UiRect(-rect.Pivot.X * size.X, -rect.Pivot.Y * size.Y, size.X, size.Y);
    }

    internal static Canvas? CanvasOf(GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null) return canvas;
        }
        return null;
    }

    /// <summary>The object's RectTransform, added when it has none (every drawn or scrolling element has one).</summary>
    internal static RectTransform RectOf(GameObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
}
