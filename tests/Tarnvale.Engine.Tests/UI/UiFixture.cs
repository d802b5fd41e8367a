using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

/// <summary>Builders for UI trees: the test host's screen is 1280 × 720, so a 1280 × 720 canvas counts in pixels.</summary>
static class Ui
{
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0, float width = 1280, float height = 720, float match = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(width, height);
        canvas.Match = match;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element anchored at its parent's bottom left, pivot bottom left: its anchored position is its offset from that corner.</summary>
    public static RectTransform Rect(Component parent, string name, float x, float y, float width, float height)
    {
        var obj = parent.GameObject.CreateChild(name);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>An image with a texture of its own name, so the recorded draw order shows which image drew.</summary>
    public static Image Image(Component parent, string name, float x, float y, float width, float height)
    {
        var image = Rect(parent, name, x, y, width, height).AddComponent<Image>();
        image.Sprite = Sprite(name, 10, 10);
        return image;
    }

    public static Sprite Sprite(string name, int width, int height) =>
        Tarnvale.Engine.Rendering.Sprite.FromTexture(new Texture(name, width, height), new Vector2(0.5f, 0.5f), 100);
}

/// <summary>Records every pointer event it receives as "kind object-under-pointer".</summary>
sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler, IPointerCancelHandler
{
    public readonly List<string> Events = new();
    public readonly List<Vector2> Deltas = new();

    public void OnPointerDown(PointerEvent e) => Events.Add("down " + Under(e));
    public void OnPointerUp(PointerEvent e) => Events.Add("up " + Under(e));
    public void OnPointerClick(PointerEvent e) => Events.Add("click " + Under(e));
    public void OnPointerCancel(PointerEvent e) => Events.Add("cancel");

    public void OnDrag(PointerEvent e)
    {
        Events.Add("drag " + Under(e));
        Deltas.Add(e.Delta);
    }

    static string Under(PointerEvent e) => e.GameObject?.Name ?? "-";
}
