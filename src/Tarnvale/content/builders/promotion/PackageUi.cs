using System.Numerics;
using Ostrel.View;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Tarnvale.Content.Builders.Promotion;

/// <summary>
/// The promotion overlay is laid out on the package's own 2208 × 1242 units (<see cref="CanvasScaler"/>). Its
/// framed pieces are built at the game's screen units and scaled up by <see cref="Scale"/>, so their borders and
/// captions keep the pixel size of every other screen.
/// </summary>
static class PackageUi
{
    /// <summary>Package units per game screen unit: 1242 / 720.</summary>
    public const float Scale = 1242f / 720f;

    /// <summary>A canvas scaled by orientation as the package lays it out.</summary>
    public static GameObject Canvas(GameObject parent, string name, int sortOrder)
    {
        var root = UiBuilder.Canvas(name, sortOrder, parent);
        root.AddComponent<CanvasScaler>().canvas = root.GetComponent<Canvas>();
        return root;
    }

    /// <summary>A rect of <paramref name="size"/> game units, scaled up to package units, at a package position.</summary>
    public static RectTransform Island(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UiBuilder.Rect(parent, name, anchor, position, size);
        rect.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        return rect;
    }

    /// <summary>A framed button and its content, with no listener (a binder gives it one); its face pieces go to <paramref name="face"/> for the fades.</summary>
    public static Button BareButton(RectTransform rect, string frameKey, List<IColorTarget> face)
    {
        var middle = ScreenKit.Frame(rect, frameKey, ScreenKit.ButtonBorder, raycastTarget: true);
        CollectImages(rect.GameObject, face);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = middle;
        return button;
    }

    /// <summary>A button's caption, in the cream of every button.</summary>
    public static Label Caption(RectTransform button, string text)
    {
        var caption = UiBuilder.Label(UiBuilder.Fill(button.GameObject, "Caption"), text, button.SizeDelta.Y * 0.42f, ScreenKit.Cream);
        caption.RectTransform.AnchoredPosition = new Vector2(0, 3);
        return caption;
    }

    /// <summary>Every image under <paramref name="root"/> (a frame's nine pieces), for a fade that takes them all.</summary>
    public static void CollectImages(GameObject root, List<IColorTarget> into)
    {
        var images = new List<Image>();
        root.GetComponentsInChildren(images, includeInactive: true);
        foreach (var image in images) into.Add(image);
    }

    /// <summary>The nine pieces of the frame <paramref name="key"/> over <paramref name="rect"/>, starting transparent, added to <paramref name="into"/>.</summary>
    public static void Frame(RectTransform rect, string key, float border, List<IColorTarget> into)
    {
        ScreenKit.Frame(rect, key, border);
        var pieces = new List<IColorTarget>();
        CollectImages(rect.GameObject, pieces);
        foreach (var piece in pieces) piece.Color = Color.White.WithAlpha(0f);
        into.AddRange(pieces);
    }
}
