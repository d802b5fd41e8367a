using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Tarnvale.Content.Ui;

/// <summary>Small helpers the scene and screen builders use to lay out UI objects in a few readable lines.</summary>
public static class UiBuilder
{
    /// <summary>The resolution every screen is laid out for; the canvas scales it to the window.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>A screen-space canvas scaled from the reference resolution, matching height (under <paramref name="parent"/> when given).</summary>
    public static GameObject Canvas(string name, int sortOrder = 0, GameObject? parent = null)
    {
        var root = parent?.CreateChild(name) ?? new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = ReferenceResolution;
        canvas.Match = 1f;
        canvas.SortOrder = sortOrder;
        return root;
    }

    /// <summary>A child rect anchored at one point of its parent (0..1 each way), placed by its pivot.</summary>
    public static RectTransform Rect(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A child rect that covers its whole parent.</summary>
    public static RectTransform Fill(GameObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<RectTransform>();
        rect.FillParent();
        return rect;
    }

    public static Image Image(RectTransform rect, Sprite? sprite, Color? color = null, bool raycastTarget = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Label Label(RectTransform rect, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }
}
