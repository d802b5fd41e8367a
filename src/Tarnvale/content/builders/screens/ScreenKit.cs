using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The pieces every screen is made of, in the one frame style of the art: frames cut into nine so their borders
/// keep their pixels at any size, buttons with a caption or an icon, icons beside texts, darkening panels.
/// </summary>
static class ScreenKit
{
    public static readonly Color Gold = Color.FromBytes(255, 224, 140);
    public static readonly Color Ink = Color.FromBytes(46, 30, 20);
    public static readonly Color Cream = Color.FromBytes(250, 240, 216);
    /// <summary>The outline around text that must read over any scenery, in the darkest ink of the art.</summary>
    public static readonly Color TextOutline = Color.FromBytes(20, 16, 30);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Picture pixels of the frames' borders: six grid pixels for panels, four for buttons, at four picture pixels each.</summary>
    public const float PanelBorder = UiPainter.FrameBorderGrid * SpriteDraft.DefaultScale;
    public const float ButtonBorder = UiPainter.ButtonBorderGrid * SpriteDraft.DefaultScale;
    public const float LabelBorder = 4 * SpriteDraft.DefaultScale;

    static readonly Dictionary<string, Sprite[]> slices = new(StringComparer.Ordinal);

    /// <summary>A picture at its native size (times <paramref name="scale"/>).</summary>
    public static Image Picture(GameObject parent, string name, string key, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var sprite = ArtCatalogue.FindSprite(key);
        var rect = UiBuilder.Rect(parent, name, anchor, position, sprite?.PixelSize ?? new Vector2(32, 32));
        rect.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return UiBuilder.Image(rect, sprite);
    }

    /// <summary>
    /// Draws the frame <paramref name="key"/> over <paramref name="rect"/> in nine pieces: the corners keep their size,
    /// the edges stretch one way and the middle both. Returns the middle piece (the one a button tints).
    /// </summary>
    public static Image Frame(RectTransform rect, string key, float border, bool raycastTarget = false)
    {
        var pieces = SlicesOf(key, border);
        Image? middle = null;
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                var piece = Slice(rect.GameObject, column, row, border);
                var image = UiBuilder.Image(piece, pieces?[row * 3 + column], Color.White, raycastTarget);
                if (row == 1 && column == 1) middle = image;
            }
        return middle!;
    }

    // Rows from the top, columns from the left; anchors stretch the edges and the middle between the corners.
    static RectTransform Slice(GameObject parent, int column, int row, float border)
    {
        var obj = parent.CreateChild("Slice" + row + column);
        var rect = obj.AddComponent<RectTransform>();
        float x0 = column == 2 ? 1f : 0f, x1 = column == 0 ? 0f : 1f;
        float y0 = row == 0 ? 1f : 0f, y1 = row == 2 ? 0f : 1f;
        rect.AnchorMin = new Vector2(x0, y0);
        rect.AnchorMax = new Vector2(x1, y1);
        rect.Pivot = new Vector2(column / 2f, 1f - row / 2f);
        rect.SizeDelta = new Vector2(column == 1 ? -2 * border : border, row == 1 ? -2 * border : border);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    static Sprite[]? SlicesOf(string key, float border)
    {
        var whole = ArtCatalogue.FindSprite(key);
        if (whole == null) return null;
        string cacheKey = key + "#" + border;
        if (slices.TryGetValue(cacheKey, out var cut)) return cut;
        cut = whole.CutNine((int)border, Centre);
        slices[cacheKey] = cut;
        return cut;
    }

    /// <summary>A framed button with a caption; its click calls <paramref name="onClick"/>.</summary>
    public static Button TextButton(GameObject parent, string name, string caption, string frameKey, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var rect = UiBuilder.Rect(parent, name, anchor, position, size);
        var face = Frame(rect, frameKey, ButtonBorder, raycastTarget: true);
        var text = UiBuilder.Label(UiBuilder.Fill(rect.GameObject, "Caption"), caption, size.Y * 0.42f, Cream);
        text.RectTransform.AnchoredPosition = new Vector2(0, 3);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A square framed button showing an icon.</summary>
    public static Button IconButton(GameObject parent, string name, string iconKey, Vector2 anchor, Vector2 position, float size, Action onClick, string frameKey = ArtKeys.FrameButtonGray)
    {
        var rect = UiBuilder.Rect(parent, name, anchor, position, new Vector2(size, size));
        var face = Frame(rect, frameKey, ButtonBorder, raycastTarget: true);
        var icon = ArtCatalogue.FindSprite(iconKey);
        var iconRect = UiBuilder.Rect(rect.GameObject, "Icon", Centre, new Vector2(0, 2), new Vector2(size * 0.62f, size * 0.62f));
        UiBuilder.Image(iconRect, icon).PreserveAspect = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A popup's framed box in the middle of the screen; it catches the pointer so a click on it does not reach the panel behind.</summary>
    public static RectTransform PopupBox(GameObject root, Vector2 position, Vector2 size, string frameKey = ArtKeys.FramePanel)
    {
        var box = UiBuilder.Rect(root, "Background", Centre, position, size);
        Frame(box, frameKey, PanelBorder, raycastTarget: true);
        return box;
    }

    /// <summary>The red close button in the top right corner of a popup's box.</summary>
    public static Button CloseButton(RectTransform box, Action onClick) =>
        IconButton(box.GameObject, "CloseButton", ArtKeys.IconClose, new Vector2(1f, 1f), new Vector2(-44, -44), 56f, onClick, ArtKeys.FrameButtonRed);

    /// <summary>A full-screen black panel, transparent until a screen fades it in; it catches the pointer so nothing behind is touched.</summary>
    public static Image DarkPanel(GameObject parent)
    {
        var rect = UiBuilder.Fill(parent, "Panel");
        return UiBuilder.Image(rect, ArtCatalogue.FindSprite(ArtKeys.PixelWhite), Color.Black.WithAlpha(0f), raycastTarget: true);
    }

    /// <summary>A title in the gold of the frames.</summary>
    public static Label Title(GameObject parent, string text, Vector2 position, float size = 40f, Color? colour = null) =>
        UiBuilder.Label(UiBuilder.Rect(parent, "Title", new Vector2(0.5f, 1f), position, new Vector2(700, size * 1.4f)), text, size, colour ?? Gold);
}
