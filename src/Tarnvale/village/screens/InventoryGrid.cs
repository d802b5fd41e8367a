using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>
/// The grid of boxes of a collection screen (equipment, pets): each box shows a frame by rank, a picture, a number
/// on a small backing and a sale mark; markers stand above boxes; a box can be lifted to follow the pointer above
/// the others and put back; the box under the pointer lights up. Boxes sit in <see cref="boxLayer"/> at home
/// positions around its centre, and every position here is one of that layer (its anchored space). The grid passes
/// the pointer's press, drag, release and cancel on to its screen.
/// </summary>
public sealed class InventoryGrid : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerCancelHandler
{
    /// <summary>Every box carries this tag, by which a press is recognised as a press on a box.</summary>
    public const string BoxTag = "InventoryBox";
    /// <summary>How much a lit box is blended toward white.</summary>
    public const float HoverLight = 0.3f;
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    [Wired] public List<Image> listBoxs = new();
    [Wired] public List<Image> listBoxIcons = new();
    [Wired] public List<Label> listLevelText = new();
    [Wired] public List<Image> listLevelBackground = new();
    [Wired] public List<Image> listSellSelects = new();
    /// <summary>Marks the equipped piece's box and the chosen box.</summary>
    [Wired] public RectTransform? selectImage, nowSelectImage;
    /// <summary>Where the boxes rest, and the layer above everything a lifted box is drawn in (same space).</summary>
    [Wired] public Transform? boxLayer, dragLayer;

    /// <summary>The screen told of the pointer's events on the grid.</summary>
    public IInventoryGridHandler? handler;

    readonly List<Vector2> homes = new();
    readonly List<string> numberTexts = new();
    int litBox = -1;

    public int boxCount => listBoxs.Count;

    /// <summary>Adds a box (built by the screen's content) at its home position.</summary>
    public void addBox(Image box, Image icon, Label levelText, Image levelBackground, Image sellMark)
    {
        box.GameObject.Tag = BoxTag;
        // Each box lights on its own.
        box.Material = new Material();
        listBoxs.Add(box);
        listBoxIcons.Add(icon);
        listLevelText.Add(levelText);
        listLevelBackground.Add(levelBackground);
        listSellSelects.Add(sellMark);
        homes.Add(box.RectTransform.AnchoredPosition);
    }

    public Vector2 homePosition(int box) => homes[box];

    /// <summary>The box whose picture is <paramref name="obj"/>, or −1.</summary>
    public int boxIndexOf(GameObject? obj)
    {
        if (obj == null || obj.Tag != BoxTag) return -1;
        for (int i = 0; i < listBoxs.Count; i++)
            if (listBoxs[i].GameObject == obj) return i;
        return -1;
    }

    /// <summary>The first box, in box order, whose home lies less than <paramref name="radius"/> from <paramref name="point"/>; −1 for none.</summary>
    public int boxNear(Vector2 point, float radius)
    {
        for (int i = 0; i < homes.Count; i++)
            if (Vector2.Distance(homes[i], point) < radius) return i;
        return -1;
    }

    /// <summary>The box whose resting frame holds <paramref name="point"/>; −1 for none.</summary>
    public int boxAt(Vector2 point)
    {
        for (int i = 0; i < homes.Count; i++)
        {
            var half = listBoxs[i].RectTransform.SizeDelta * 0.5f;
            var d = point - homes[i];
            if (MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y) return i;
        }
        return -1;
    }

    /// <summary>A screen point in the boxes' space; false while the grid is not on screen (or squashed flat).</summary>
    public bool toGridPoint(Vector2 screen, out Vector2 point)
    {
        point = default;
        return listBoxs.Count > 0 && listBoxs[0].RectTransform.ScreenToAnchoredPosition(screen, out point);
    }

    // ---- what a box shows ----

    /// <summary>An empty box: the given frame, white, native size; no picture, no number.</summary>
    public void resetBox(int box, Sprite? frame)
    {
        setFrame(box, frame, Centre);
        setTint(box, Color.White);
        hidePicture(box);
        hideNumber(box);
    }

    /// <summary>The box's frame at its native size, placed by <paramref name="pivot"/>.</summary>
    public void setFrame(int box, Sprite? frame, Vector2 pivot)
    {
        var image = listBoxs[box];
        image.Sprite = frame;
        image.RectTransform.Pivot = pivot;
        image.SetNativeSize();
    }

    public void setTint(int box, Color tint) => listBoxs[box].Color = tint;

    /// <summary>The picture at native size, scaled so its larger side measures <paramref name="size"/>, turned by <paramref name="rotation"/> degrees.</summary>
    public void showPicture(int box, Sprite? picture, float size, float rotation) =>
        ScreenPictures.fit(listBoxIcons[box], picture, size, rotation);

    /// <summary>The picture at its native size, unscaled and upright.</summary>
    public void showNativePicture(int box, Sprite? picture) => ScreenPictures.native(listBoxIcons[box], picture);

    public void hidePicture(int box) => ScreenPictures.hide(listBoxIcons[box]);

    /// <summary>True when the box shows a picture (a box without one cannot be pressed).</summary>
    public bool hasPicture(int box) => ScreenPictures.isShown(listBoxIcons[box]);

    public void showNumber(int box, int number)
    {
        listLevelText[box].Text = numberText(number);
        listLevelBackground[box].GameObject.SetActive(true);
    }

    /// <summary>A number already written (such as a pet's "+2").</summary>
    public void showNumber(int box, string text)
    {
        listLevelText[box].Text = text;
        listLevelBackground[box].GameObject.SetActive(true);
    }

    public void hideNumber(int box)
    {
        listLevelText[box].Text = "";
        listLevelBackground[box].GameObject.SetActive(false);
    }

    // Box numbers repeat (picture 1 to 15, levels); each is written once.
    string numberText(int number)
    {
        if (number < 0 || number > 99) return StatTexts.whole(number);
        while (numberTexts.Count <= number) numberTexts.Add(StatTexts.whole(numberTexts.Count));
        return numberTexts[number];
    }

    /// <summary>Puts a marker <paramref name="height"/> units above a box's home and shows it.</summary>
    public void placeMarker(RectTransform? marker, int box, float height)
    {
        if (marker == null) return;
        marker.AnchoredPosition = homes[box] + new Vector2(0f, height);
        marker.GameObject.SetActive(true);
    }

    public static void hideMarker(RectTransform? marker) => marker?.GameObject.SetActive(false);

    public void setSellMark(int box, bool shown) => listSellSelects[box].GameObject.SetActive(shown);

    public void hideSellMarks()
    {
        for (int i = 0; i < listSellSelects.Count; i++) setSellMark(i, false);
    }

    // ---- lifting a box ----

    /// <summary>Lifts a box above everything else; it stays where it is until moved.</summary>
    public void liftBox(int box)
    {
        if (dragLayer != null) listBoxs[box].Transform.SetParent(dragLayer, keepWorld: false);
    }

    public void moveBox(int box, Vector2 point, float depth) => listBoxs[box].Transform.LocalPosition = new Vector3(point, depth);

    /// <summary>Puts a box back at its home among the others.</summary>
    public void returnBox(int box)
    {
        var t = listBoxs[box].Transform;
        if (boxLayer != null && t.Parent != boxLayer) t.SetParent(boxLayer, keepWorld: false);
        t.LocalPosition = new Vector3(homes[box], 0f);
    }

    /// <summary>Lights one box (−1 for none) and puts the one lit before back.</summary>
    public void lightBox(int box)
    {
        if (box == litBox) return;
        if (litBox >= 0 && litBox < listBoxs.Count) setLight(litBox, 0f);
        litBox = box;
        if (box >= 0) setLight(box, HoverLight);
    }

    void setLight(int box, float amount)
    {
        var material = listBoxs[box].Material;
        if (material != null) material.FlashAmount = amount;
    }

    // ---- the pointer, handed to the screen ----

    public void OnPointerDown(PointerEvent e) => handler?.OnPointerDown(e);
    public void OnDrag(PointerEvent e) => handler?.OnDrag(e);
    public void OnPointerUp(PointerEvent e) => handler?.OnPointerUp(e);
    public void OnPointerCancel(PointerEvent e) => handler?.OnCancel(e);
}
