using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Save;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The parts the collection screens (equipment, pets) are built of alike: the 4 × 4 grid of boxes with its markers,
/// the panel of the rider's five stats with their changes, a stat line of a chosen piece or pet, the coins, the
/// darkening shields of the sell mode, and the upgrade's white flash with its message.
/// </summary>
static class CollectionScreenKit
{
    /// <summary>
    /// The screens' common layout: the framed box, the left column's middle, the grid's centre and scale, and the right
    /// column (its bottom left corner and size; its parts stand in its space, from its bottom left).
    /// </summary>
    public static readonly Vector2 ScreenSize = new(1260, 700), GridCentre = new(-29, -10);
    public const float LeftX = -428f, GridScale = 0.75f;
    public static readonly Vector2 ColumnCorner = new(195, -326), ColumnSize = new(411, 652), BottomLeft = Vector2.Zero;
    public const float ColumnStep = 140f, RowStep = 150f, BoxSide = 128f;
    /// <summary>The grid's size in its own units.</summary>
    public static readonly Vector2 GridSize = new(3 * ColumnStep + BoxSide, 3 * RowStep + BoxSide);
    static readonly Color Shade = Color.FromBytes(10, 12, 24, 150);
    /// <summary>The stats' own colours (power, critical, shield, speed, hit points) and the grey of a stat not carried.</summary>
    public static readonly Color StatRed = Color.FromBytes(255, 104, 80), StatOrange = Color.FromBytes(255, 176, 64),
        StatGreen = Color.FromBytes(128, 232, 112), StatBlue = Color.FromBytes(116, 196, 255), StatPink = Color.FromBytes(255, 136, 204),
        NotCarried = Color.FromBytes(120, 122, 136);
    /// <summary>A change up and down; a price the coins reach and one they do not.</summary>
    public static readonly Color ChangeUp = Color.FromBytes(96, 236, 96), ChangeDown = Color.FromBytes(255, 84, 72),
        Affordable = Color.FromBytes(176, 255, 160), TooDear = Color.FromBytes(255, 150, 140);

    /// <summary>
    /// A grid of 16 empty boxes at <paramref name="centre"/>, shown at <paramref name="scale"/>, in layers drawn in this
    /// order: the boxes, the markers, the effects over them (the combine's bursts), the lifted box.
    /// </summary>
    public static InventoryGrid Grid(GameObject parent, Vector2 centre, float scale, Sprite? emptyBox, out GameObject markers, out GameObject effects)
    {
        var gridRect = UiBuilder.Rect(parent, "Grid", ScreenKit.Centre, centre, GridSize);
        gridRect.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var grid = gridRect.GameObject.AddComponent<InventoryGrid>();
        var boxLayer = UiBuilder.Fill(gridRect.GameObject, "Boxes");
        markers = UiBuilder.Fill(gridRect.GameObject, "Markers").GameObject;
        effects = UiBuilder.Fill(gridRect.GameObject, "Bursts").GameObject;
        var dragLayer = UiBuilder.Fill(gridRect.GameObject, "Dragged");
        grid.boxLayer = boxLayer.Transform;
        grid.dragLayer = dragLayer.Transform;

        var levelBack = ArtCatalogue.FindSprite(ArtKeys.BoxLevelBack);
        var sellMark = ArtCatalogue.FindSprite(ArtKeys.MarkSell);
        for (int k = 0; k < DataManager.SlotCount; k++)
        {
            var at = BoxPlace(k);
            var boxRect = UiBuilder.Rect(boxLayer.GameObject, "Box" + k, ScreenKit.Centre, at, new Vector2(BoxSide, BoxSide));
            var frame = UiBuilder.Image(boxRect, emptyBox, raycastTarget: true);
            var icon = UiBuilder.Image(UiBuilder.Rect(boxRect.GameObject, "Icon", ScreenKit.Centre, Vector2.Zero, new Vector2(100, 100)), null);
            var backRect = UiBuilder.Rect(boxRect.GameObject, "LevelBackground", new Vector2(1f, 0f), new Vector2(-28, 22), levelBack?.PixelSize ?? new Vector2(48, 36));
            var back = UiBuilder.Image(backRect, levelBack);
            var text = UiBuilder.Label(UiBuilder.Fill(backRect.GameObject, "Level"), "", 24f, Color.White);
            text.RectTransform.AnchoredPosition = new Vector2(0, 1);
            var markRect = UiBuilder.Rect(boxRect.GameObject, "SellMark", new Vector2(1f, 1f), new Vector2(-24, -24), new Vector2(44, 44));
            var mark = UiBuilder.Image(markRect, sellMark);
            mark.GameObject.SetActive(false);
            grid.addBox(frame, icon, text, back, mark);
        }
        return grid;
    }

    /// <summary>Where box <paramref name="k"/> stands in a grid: four columns, rows from the top.</summary>
    public static Vector2 BoxPlace(int k) => new((k % 4 - 1.5f) * ColumnStep, (1.5f - k / 4) * RowStep);

    /// <summary>A marker that stands over a box: an empty holder the grid places, and its picture offset from it.</summary>
    public static RectTransform Marker(GameObject parent, string name, string key, Vector2 pictureOffset, float scale)
    {
        var holder = UiBuilder.Rect(parent, name, ScreenKit.Centre, Vector2.Zero, new Vector2(10, 10));
        ScreenKit.Picture(holder.GameObject, "Picture", key, ScreenKit.Centre, pictureOffset, scale);
        holder.GameObject.SetActive(false);
        return holder;
    }

    /// <summary>A framed panel of the five stats (power, critical, shield, speed, hit points): icon, value, and the change beside it (hidden).</summary>
    public static (Label[] Values, Label[] Changes) Totals(GameObject parent, Vector2 at, Vector2 size, string initial, Color changeColour)
    {
        var frame = UiBuilder.Rect(parent, "Totals", ScreenKit.Centre, at, size);
        ScreenKit.Frame(frame, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        var icons = ArtCatalogue.GetList(ArtLists.StatIcons);
        var values = new Label[5];
        var changes = new Label[5];
        float step = (size.Y - 62f) / 4f;
        for (int i = 0; i < 5; i++)
        {
            float y = 2 * step - i * step;
            float left = -size.X / 2f + 37f;
            var iconRect = UiBuilder.Rect(frame.GameObject, "StatIcon" + i, ScreenKit.Centre, new Vector2(left, y), new Vector2(36, 36));
            UiBuilder.Image(iconRect, icons[i]).PreserveAspect = true;
            var valueRect = UiBuilder.Rect(frame.GameObject, "Total" + i, ScreenKit.Centre, new Vector2(left + 28, y), new Vector2(140, 34), new Vector2(0f, 0.5f));
            values[i] = UiBuilder.Label(valueRect, initial, 26f, ScreenKit.Cream, TextAnchor.MiddleLeft);
            var changeRect = UiBuilder.Rect(frame.GameObject, "Change" + i, ScreenKit.Centre, new Vector2(left + 176, y), new Vector2(104, 30), new Vector2(0f, 0.5f));
            changes[i] = UiBuilder.Label(changeRect, "", 22f, changeColour, TextAnchor.MiddleLeft);
            changes[i].GameObject.SetActive(false);
        }
        return (values, changes);
    }

    /// <summary>Line <paramref name="stat"/> of a chosen piece's or pet's stats: its icon (greyed when the stat is not carried) and text, hidden.</summary>
    public static SelectEquipmentStateUI StatLine(GameObject parent, int stat, Vector2 anchor, Vector2 at, float textWidth)
    {
        var icons = ArtCatalogue.GetList(ArtLists.StatIcons);
        var grays = ArtCatalogue.GetList(ArtLists.StatIconsGray);
        var iconRect = UiBuilder.Rect(parent, "LineIcon" + stat, anchor, at, new Vector2(30, 30));
        var icon = UiBuilder.Image(iconRect, icons[stat]);
        icon.PreserveAspect = true;
        var textRect = UiBuilder.Rect(parent, "LineText" + stat, anchor, at + new Vector2(24, 0), new Vector2(textWidth, 32), new Vector2(0f, 0.5f));
        var text = UiBuilder.Label(textRect, "", 24f, ScreenKit.Cream, TextAnchor.MiddleLeft);
        var line = new SelectEquipmentStateUI { icon = icon, text = text, iconSprite = icons[stat], graySprite = grays[stat] };
        line.setShown(false);
        return line;
    }

    /// <summary>The upgrade, sell and equip buttons of a chosen piece or pet (hidden), with the upgrade's and the sale's captions.</summary>
    public static (Button Upgrade, Label UpgradeText, Button Sale, Label SaleText, Button Select) Buttons(GameObject column, Vector2 anchor,
        Vector2 upgradeAt, Vector2 saleAt, Vector2 selectAt, Action onUpgrade, Action onSale, Action onSelect)
    {
        var size = new Vector2(300, 76);
        var upgrade = ScreenKit.TextButton(column, "ButtonUpgrade", InventoryUI.UpgradePrefix, ArtKeys.FrameButtonGray, anchor, upgradeAt, size, onUpgrade);
        var upgradeText = upgrade.GameObject.GetComponentInChildren<Label>()!;
        upgradeText.FontSize = 28f;
        var sale = ScreenKit.TextButton(column, "ButtonSale", SellMode.SellText, ArtKeys.FrameButtonRed, anchor, saleAt, size, onSale);
        var saleText = sale.GameObject.GetComponentInChildren<Label>()!;
        saleText.FontSize = 28f;
        var select = ScreenKit.TextButton(column, "ButtonSelect", "EQUIP", ArtKeys.FrameButton, anchor, selectAt, size, onSelect);
        upgrade.GameObject.SetActive(false);
        sale.GameObject.SetActive(false);
        select.GameObject.SetActive(false);
        return (upgrade, upgradeText, sale, saleText, select);
    }

    /// <summary>The coins in a framed label: the coin and the count.</summary>
    public static Label Coins(GameObject parent, Vector2 anchor, Vector2 at)
    {
        var coins = UiBuilder.Rect(parent, "Coins", anchor, at, new Vector2(240, 52));
        ScreenKit.Frame(coins, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        var coinIcon = UiBuilder.Rect(coins.GameObject, "Icon", new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(36, 36));
        UiBuilder.Image(coinIcon, ArtCatalogue.FindSprite(ArtKeys.IconCoin)).PreserveAspect = true;
        var coinText = UiBuilder.Rect(coins.GameObject, "TextCoin", new Vector2(1f, 0.5f), new Vector2(-18, 2), new Vector2(170, 40), new Vector2(1f, 0.5f));
        return UiBuilder.Label(coinText, "0", 28f, ScreenKit.Gold, TextAnchor.MiddleRight);
    }

    /// <summary>A darkened patch that catches the pointer: what the sell mode locks.</summary>
    public static void Shield(GameObject parent, string name, Vector2 at, Vector2 size) =>
        UiBuilder.Image(UiBuilder.Rect(parent, name, ScreenKit.Centre, at, size), ArtCatalogue.FindSprite(ArtKeys.PixelWhite), Shade, raycastTarget: true);

    /// <summary>The sell mode's banner saying what to do.</summary>
    public static void SellBanner(GameObject parent, Vector2 at, string text)
    {
        var banner = UiBuilder.Rect(parent, "Banner", ScreenKit.Centre, at, new Vector2(440, 60));
        ScreenKit.Frame(banner, ArtKeys.FrameLabel, ScreenKit.LabelBorder, raycastTarget: true);
        UiBuilder.Label(UiBuilder.Fill(banner.GameObject, "Text"), text, 22f, ScreenKit.Gold);
    }

    /// <summary>The upgrade's white panel, its dimmed ending and its rising message over the whole screen.</summary>
    public static UpgradeSequence Upgrade(GameObject root)
    {
        var upgrade = root.AddComponent<UpgradeSequence>();
        var white = ArtCatalogue.FindSprite(ArtKeys.PixelWhite);
        upgrade.upgradePanel = UiBuilder.Image(UiBuilder.Fill(root, "UpgradePanel"), white, Color.White.WithAlpha(0f), raycastTarget: true);
        upgrade.upgradeEndedPanel = UiBuilder.Image(UiBuilder.Fill(root, "UpgradeEndedPanel"), white, Color.Black.WithAlpha(0f), raycastTarget: true);
        var text = UiBuilder.Rect(root, "UpgradeText", ScreenKit.Centre, Vector2.Zero, new Vector2(900, 90));
        upgrade.upgradetext = UiBuilder.Label(text, "UPGRADE COMPLETE!", 56f, ScreenKit.Gold);
        upgrade.upgradetext.Outline = ScreenKit.TextOutline;
        upgrade.hide();
        return upgrade;
    }
}
