using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The equipment inventory in one framed box: on the left the rider in the equipped pieces with the set icons and
/// counts, and the totals under it; in the middle the four type tabs, the 4 × 4 grid of boxes and the sort button;
/// on the right the chosen piece large with its stats and success rate, its three buttons and the coins. The sell
/// mode darkens what it locks; the upgrade's white flash and its message cover the whole screen.
/// </summary>
static class InventoryBuilder
{
    static readonly Vector2 BoxSize = new(1260, 700);
    const float LeftX = -428f;
    /// <summary>The grid: its centre, the scale it is shown at, and the spacing of its boxes (in its own units).</summary>
    static readonly Vector2 GridCentre = new(-29, -10);
    const float GridScale = 0.75f, ColumnStep = 140f, RowStep = 150f;
    static readonly Vector2 GridSize = new(3 * ColumnStep + 128, 3 * RowStep + 128);
    /// <summary>The chosen piece's column: its bottom left corner and size (the buttons stand in its space).</summary>
    static readonly Vector2 ChosenCorner = new(195, -326), ChosenSize = new(411, 652);
    static readonly Vector2 BottomLeft = Vector2.Zero;
    /// <summary>Rider pictures measure this many screen units per world unit in the preview.</summary>
    const float RiderUnits = 64f, BurstUnits = 64f;

    static readonly Color Shade = Color.FromBytes(10, 12, 24, 150);

    public static InventoryUI Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "InventoryUI").GameObject;
        var ui = root.AddComponent<InventoryUI>();
        setColours(ui);
        setContent(ui);
        ui.panel = ScreenKit.DarkPanel(root);
        var box = ScreenKit.PopupBox(root, Vector2.Zero, BoxSize);
        ui.backgroundTransform = box;

        BuildPreview(box.GameObject, ui);
        BuildTotals(box.GameObject, ui);
        BuildGrid(box.GameObject, ui);
        BuildTabs(box.GameObject, ui);
        BuildChosen(box.GameObject, ui);
        BuildSellPanel(box.GameObject, ui);
        ScreenKit.CloseButton(box, ui.onExit);
        BuildUpgrade(root, ui);
        root.SetActive(false);
        return ui;
    }

    static void setColours(InventoryUI ui)
    {
        ui.fontRed = Color.FromBytes(255, 104, 80);
        ui.fontOrange = Color.FromBytes(255, 176, 64);
        ui.fontGreen = Color.FromBytes(128, 232, 112);
        ui.fontBlue = Color.FromBytes(116, 196, 255);
        ui.fontPink = Color.FromBytes(255, 136, 204);
        ui.fontBlackWhite = Color.FromBytes(120, 122, 136);
        ui.fontOnlyGreen = Color.FromBytes(96, 236, 96);
        ui.fontOnlyRed = Color.FromBytes(255, 84, 72);
        ui.fontNormalOnlyGreen = Color.FromBytes(176, 255, 160);
        ui.fontNormalOnlyRed = Color.FromBytes(255, 150, 140);
    }

    static void setContent(InventoryUI ui)
    {
        var boxes = ArtCatalogue.GetList(ArtLists.InventoryBoxes);
        (ui.boxNormal, ui.boxUnique, ui.boxLegendary, ui.boxSuperLegendary) = (boxes[0], boxes[1], boxes[2], boxes[3]);
        ui.listSkillIcons.AddRange(ArtCatalogue.GetList(ArtLists.SetIcons));
    }

    // ---- the rider and its sets ----

    static void BuildPreview(GameObject box, InventoryUI ui)
    {
        ScreenKit.Title(box, "EQUIPMENT", new Vector2(LeftX, -46), 34f);
        var frame = UiBuilder.Rect(box, "Preview", ScreenKit.Centre, new Vector2(LeftX, 128), new Vector2(330, 290));
        ScreenKit.Frame(frame, ArtKeys.FrameLabel, ScreenKit.LabelBorder);

        var view = UiBuilder.Rect(frame.GameObject, "RiderView", ScreenKit.Centre, new Vector2(10, -112), new Vector2(10, 10)).GameObject.AddComponent<RendererView>();
        view.UnitsPerWorldUnit = RiderUnits;
        var rider = RiderBuilder.Build();
        rider.Transform.SetParent(view.Transform, keepWorld: false);
        view.Refresh();
        ui.playerObject = rider.GameObject;
        ui.playerComponent = rider;

        (ui.iconLegendaryHelmet, ui.textLegendaryHelmet) = SetSlot(frame.GameObject, "Helmet", new Vector2(-128, 96));
        (ui.iconLegendaryArmor, ui.textLegendaryArmor) = SetSlot(frame.GameObject, "Armor", new Vector2(-128, 30));
        (ui.iconLegendaryWeapon, ui.textLegendaryWeapon) = SetSlot(frame.GameObject, "Weapon", new Vector2(-128, -36));
        (ui.iconLegendaryHorse, ui.textLegendaryHorse) = SetSlot(frame.GameObject, "Horse", new Vector2(-128, -102));

        ScreenKit.IconButton(frame.GameObject, "SkillButton", ArtKeys.IconSkillInfo, new Vector2(1f, 1f), new Vector2(-34, -34), 48f, ui.onSkillData);
    }

    /// <summary>A set icon of one piece of the preview, with its count beside it.</summary>
    static (Image Icon, Label Count) SetSlot(GameObject frame, string name, Vector2 at)
    {
        var iconRect = UiBuilder.Rect(frame, name + "SetIcon", ScreenKit.Centre, at, new Vector2(40, 40));
        var icon = UiBuilder.Image(iconRect, null);
        icon.PreserveAspect = true;
        var countRect = UiBuilder.Rect(iconRect.GameObject, "Count", new Vector2(1f, 0.5f), new Vector2(4, 0), new Vector2(44, 30), new Vector2(0f, 0.5f));
        var count = UiBuilder.Label(countRect, "", 20f, ScreenKit.Gold, TextAnchor.MiddleLeft);
        count.Outline = ScreenKit.TextOutline;
        iconRect.GameObject.SetActive(false);
        count.GameObject.SetActive(false);
        return (icon, count);
    }

    // ---- the totals ----

    static void BuildTotals(GameObject box, InventoryUI ui)
    {
        var frame = UiBuilder.Rect(box, "Totals", ScreenKit.Centre, new Vector2(LeftX, -180), new Vector2(330, 262));
        ScreenKit.Frame(frame, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        var icons = ArtCatalogue.GetList(ArtLists.StatIcons);
        var totals = new Label[5];
        var changes = new Label[5];
        for (int i = 0; i < 5; i++)
        {
            float y = 100 - i * 50;
            var iconRect = UiBuilder.Rect(frame.GameObject, "StatIcon" + i, ScreenKit.Centre, new Vector2(-128, y), new Vector2(36, 36));
            UiBuilder.Image(iconRect, icons[i]).PreserveAspect = true;
            var totalRect = UiBuilder.Rect(frame.GameObject, "Total" + i, ScreenKit.Centre, new Vector2(-100, y), new Vector2(140, 34), new Vector2(0f, 0.5f));
            totals[i] = UiBuilder.Label(totalRect, "+0", 26f, ScreenKit.Cream, TextAnchor.MiddleLeft);
            var changeRect = UiBuilder.Rect(frame.GameObject, "Change" + i, ScreenKit.Centre, new Vector2(48, y), new Vector2(104, 30), new Vector2(0f, 0.5f));
            changes[i] = UiBuilder.Label(changeRect, "", 22f, ui.fontOnlyGreen, TextAnchor.MiddleLeft);
            changes[i].GameObject.SetActive(false);
        }
        (ui.textPower, ui.textCritical, ui.textShield, ui.textSpeed, ui.textHP) = (totals[0], totals[1], totals[2], totals[3], totals[4]);
        (ui.textPowerChangeValue, ui.textCriticalChangeValue, ui.textShieldChangeValue, ui.textSpeedChangeValue, ui.textHPChangeValue) =
            (changes[0], changes[1], changes[2], changes[3], changes[4]);
    }

    // ---- the grid ----

    static void BuildGrid(GameObject box, InventoryUI ui)
    {
        var gridRect = UiBuilder.Rect(box, "Grid", ScreenKit.Centre, GridCentre, GridSize);
        gridRect.Transform.LocalScale = new Vector3(GridScale, GridScale, 1f);
        var grid = gridRect.GameObject.AddComponent<InventoryGrid>();
        ui.grid = grid;
        var boxLayer = UiBuilder.Fill(gridRect.GameObject, "Boxes");
        var markers = UiBuilder.Fill(gridRect.GameObject, "Markers");
        var bursts = UiBuilder.Fill(gridRect.GameObject, "Bursts");
        var dragLayer = UiBuilder.Fill(gridRect.GameObject, "Dragged");
        grid.boxLayer = boxLayer.Transform;
        grid.dragLayer = dragLayer.Transform;

        var levelBack = ArtCatalogue.FindSprite(ArtKeys.BoxLevelBack);
        var sellMark = ArtCatalogue.FindSprite(ArtKeys.MarkSell);
        for (int k = 0; k < InventoryUI.BoxCount; k++)
        {
            var at = new Vector2((k % 4 - 1.5f) * ColumnStep, (1.5f - k / 4) * RowStep);
            var boxRect = UiBuilder.Rect(boxLayer.GameObject, "Box" + k, ScreenKit.Centre, at, new Vector2(128, 128));
            var frame = UiBuilder.Image(boxRect, ui.boxNormal, raycastTarget: true);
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

        grid.selectImage = Marker(markers.GameObject, "SelectImage", ArtKeys.MarkEquipped, new Vector2(-52, -42), 0.75f);
        grid.nowSelectImage = Marker(markers.GameObject, "NowSelectImage", ArtKeys.MarkSelect, new Vector2(0, -12), 0.7f);

        var view = bursts.GameObject.AddComponent<RendererView>();
        view.UnitsPerWorldUnit = BurstUnits;
        ui.particleNormal = Burst(bursts.GameObject, "ParticleNormal", Color.FromBytes(255, 255, 255), 28);
        ui.particleUnique = Burst(bursts.GameObject, "ParticleUnique", Color.FromBytes(235, 10, 255), 32);
        ui.particleLegendary = Burst(bursts.GameObject, "ParticleLegendary", Color.FromBytes(255, 96, 10), 36);
        ui.particleSuperLegendary = Burst(bursts.GameObject, "ParticleSuperLegendary", Color.FromBytes(255, 252, 10), 40);
        ui.particleAttachUpgrade = Burst(bursts.GameObject, "ParticleAttachUpgrade", ScreenKit.Gold, 48, ArtKeys.BurstStar, 7f);
        view.Refresh();

        var sort = ScreenKit.TextButton(box, "SortButton", "SORT", ArtKeys.FrameButtonGray, ScreenKit.Centre, new Vector2(GridCentre.X - 110, -290), new Vector2(180, 56), ui.onInventorySorting);
        var sortIcon = UiBuilder.Rect(sort.GameObject, "Icon", new Vector2(0f, 0.5f), new Vector2(30, 2), new Vector2(30, 30));
        UiBuilder.Image(sortIcon, ArtCatalogue.FindSprite(ArtKeys.IconSort)).PreserveAspect = true;
        var hint = UiBuilder.Rect(box, "CombineHint", ScreenKit.Centre, new Vector2(GridCentre.X + 100, -290), new Vector2(220, 56));
        UiBuilder.Label(hint, "Drag onto a twin to combine", 16f, ScreenKit.Cream);
    }

    /// <summary>A marker that stands over a box: an empty holder the grid places, and its picture offset from it.</summary>
    static RectTransform Marker(GameObject parent, string name, string key, Vector2 pictureOffset, float scale)
    {
        var holder = UiBuilder.Rect(parent, name, ScreenKit.Centre, Vector2.Zero, new Vector2(10, 10));
        ScreenKit.Picture(holder.GameObject, "Picture", key, ScreenKit.Centre, pictureOffset, scale);
        holder.GameObject.SetActive(false);
        return holder;
    }

    static ParticleSystem Burst(GameObject parent, string name, Color colour, int count, string sprite = ArtKeys.ParticleSpark, float speed = 5f)
    {
        var holder = parent.CreateChild(name);
        var burst = EffectParticles.Burst(holder, colour, count, speed, 0.7f, 0);
        burst.Sprite = ContentSprites.Get(sprite);
        burst.StartSize = new FloatRange(0.2f, 0.4f);
        holder.SetActive(false);
        return burst;
    }

    // ---- the tabs ----

    static void BuildTabs(GameObject box, InventoryUI ui)
    {
        var tab = ArtCatalogue.FindSprite(ArtKeys.FrameTab);
        Action[] clicks = [ui.onHelmet, ui.onArmor, ui.onWeapon, ui.onHorse];
        for (int i = 0; i < 4; i++)
        {
            var type = (EquipmentType)i;
            var rect = UiBuilder.Rect(box, "Tab" + type, ScreenKit.Centre, new Vector2(GridCentre.X + (i - 1.5f) * 104, 254), tab?.PixelSize ?? new Vector2(96, 64));
            var face = UiBuilder.Image(rect, tab, raycastTarget: true);
            var button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            button.OnClick.AddListener(clicks[i]);
            ui.listInventoryButtons.Add(face);

            var icon = UiBuilder.Image(UiBuilder.Rect(rect.GameObject, "Icon", ScreenKit.Centre, new Vector2(4, 0), new Vector2(44, 44)), null);
            ScreenPictures.fit(icon, ArtCatalogue.FindSprite(Item.equipmentSpriteKey(type, 5)), 46f, type == EquipmentType.TYPE_WEAPON ? InventoryUI.WeaponRotation : 0f);
            var key = UiBuilder.Rect(rect.GameObject, "Key", new Vector2(0f, 1f), new Vector2(16, -16), new Vector2(20, 20));
            UiBuilder.Label(key, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 16f, ScreenKit.Gold);
        }
    }

    // ---- the chosen piece ----

    static void BuildChosen(GameObject box, InventoryUI ui)
    {
        var column = UiBuilder.Rect(box, "Chosen", ScreenKit.Centre, ChosenCorner, ChosenSize, BottomLeft);

        var background = UiBuilder.Rect(column.GameObject, "EquipmentBackground", BottomLeft, new Vector2(98, 540), new Vector2(176, 176));
        ScreenKit.Frame(background, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        ui.equipmentBackground = background.GameObject;
        ui.selectEquipmentImage = UiBuilder.Image(UiBuilder.Rect(background.GameObject, "SelectEquipmentImage", ScreenKit.Centre, Vector2.Zero, new Vector2(100, 100)), null);
        var setIcon = UiBuilder.Rect(background.GameObject, "IconSelectEquipment", new Vector2(0f, 1f), new Vector2(24, -24), new Vector2(36, 36));
        ui.iconSelectEquipment = UiBuilder.Image(setIcon, null);
        ui.iconSelectEquipment.PreserveAspect = true;
        background.GameObject.SetActive(false);

        var icons = ArtCatalogue.GetList(ArtLists.StatIcons);
        var grays = ArtCatalogue.GetList(ArtLists.StatIconsGray);
        for (int i = 0; i < 5; i++)
        {
            float y = 612 - i * 36;
            var iconRect = UiBuilder.Rect(column.GameObject, "LineIcon" + i, BottomLeft, new Vector2(214, y), new Vector2(30, 30));
            var icon = UiBuilder.Image(iconRect, icons[i]);
            icon.PreserveAspect = true;
            var textRect = UiBuilder.Rect(column.GameObject, "LineText" + i, BottomLeft, new Vector2(238, y), new Vector2(160, 32), new Vector2(0f, 0.5f));
            var text = UiBuilder.Label(textRect, "", 24f, ScreenKit.Cream, TextAnchor.MiddleLeft);
            var line = new SelectEquipmentStateUI { icon = icon, text = text, iconSprite = icons[i], graySprite = grays[i] };
            line.setShown(false);
            ui.listSelectUIs.Add(line);
        }

        var caption = UiBuilder.Rect(column.GameObject, "TextAttach", BottomLeft, new Vector2(16, 426), new Vector2(190, 30), new Vector2(0f, 0.5f));
        ui.textAttach = UiBuilder.Label(caption, "COMBINE SUCCESS", 20f, ScreenKit.Cream, TextAnchor.MiddleLeft);
        var rate = UiBuilder.Rect(column.GameObject, "TextAttachPercent", BottomLeft, new Vector2(214, 426), new Vector2(110, 34), new Vector2(0f, 0.5f));
        ui.textAttachPercent = UiBuilder.Label(rate, "", 28f, ui.fontGreen, TextAnchor.MiddleLeft);
        ui.textAttach.GameObject.SetActive(false);
        ui.textAttachPercent.GameObject.SetActive(false);

        var size = new Vector2(300, 76);
        ui.buttonUpgrade = ScreenKit.TextButton(column.GameObject, "ButtonUpgrade", InventoryUI.UpgradePrefix, ArtKeys.FrameButtonGray, BottomLeft, new Vector2(205.5f, 364), size, ui.onUpgrade);
        ui.textUpgrade = ui.buttonUpgrade.GameObject.GetComponentInChildren<Label>();
        ui.textUpgrade!.FontSize = 28f;
        ui.buttonSale = ScreenKit.TextButton(column.GameObject, "ButtonSale", SellMode.SellText, ArtKeys.FrameButtonRed, BottomLeft, InventoryUI.SaleAlone, size, ui.onSale);
        ui.textSale = ui.buttonSale.GameObject.GetComponentInChildren<Label>();
        ui.textSale!.FontSize = 28f;
        ui.buttonSelect = ScreenKit.TextButton(column.GameObject, "ButtonSelect", "EQUIP", ArtKeys.FrameButton, BottomLeft, InventoryUI.SelectAlone, size, ui.onSelect);
        ui.buttonUpgrade.GameObject.SetActive(false);
        ui.buttonSale.GameObject.SetActive(false);
        ui.buttonSelect.GameObject.SetActive(false);

        var coins = UiBuilder.Rect(column.GameObject, "Coins", BottomLeft, new Vector2(205.5f, 44), new Vector2(240, 52));
        ScreenKit.Frame(coins, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        var coinIcon = UiBuilder.Rect(coins.GameObject, "Icon", new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(36, 36));
        UiBuilder.Image(coinIcon, ArtCatalogue.FindSprite(ArtKeys.IconCoin)).PreserveAspect = true;
        var coinText = UiBuilder.Rect(coins.GameObject, "TextCoin", new Vector2(1f, 0.5f), new Vector2(-18, 2), new Vector2(170, 40), new Vector2(1f, 0.5f));
        ui.textCoin = UiBuilder.Label(coinText, "0", 28f, ScreenKit.Gold, TextAnchor.MiddleRight);
    }

    // ---- the sell mode ----

    /// <summary>While selling, the rider's side, the tabs and the sort button are darkened and locked, and a banner says what to do.</summary>
    static void BuildSellPanel(GameObject box, InventoryUI ui)
    {
        var panel = UiBuilder.Rect(box, "SellPanel", ScreenKit.Centre, Vector2.Zero, BoxSize).GameObject;
        Shield(panel, "Left", new Vector2(LeftX, 0), new Vector2(350, 652));
        Shield(panel, "Tabs", new Vector2(GridCentre.X, 254), new Vector2(424, 70));
        var banner = UiBuilder.Rect(panel, "Banner", ScreenKit.Centre, new Vector2(GridCentre.X, -290), new Vector2(440, 60));
        ScreenKit.Frame(banner, ArtKeys.FrameLabel, ScreenKit.LabelBorder, raycastTarget: true);
        UiBuilder.Label(UiBuilder.Fill(banner.GameObject, "Text"), "TAP THE PIECES TO SELL", 22f, ScreenKit.Gold);
        panel.SetActive(false);
        ui.sellPanel = panel;
    }

    static void Shield(GameObject parent, string name, Vector2 at, Vector2 size) =>
        UiBuilder.Image(UiBuilder.Rect(parent, name, ScreenKit.Centre, at, size), ArtCatalogue.FindSprite(ArtKeys.PixelWhite), Shade, raycastTarget: true);

    // ---- the upgrade ----

    static void BuildUpgrade(GameObject root, InventoryUI ui)
    {
        var upgrade = root.AddComponent<UpgradeSequence>();
        var white = ArtCatalogue.FindSprite(ArtKeys.PixelWhite);
        upgrade.upgradePanel = UiBuilder.Image(UiBuilder.Fill(root, "UpgradePanel"), white, Color.White.WithAlpha(0f), raycastTarget: true);
        upgrade.upgradeEndedPanel = UiBuilder.Image(UiBuilder.Fill(root, "UpgradeEndedPanel"), white, Color.Black.WithAlpha(0f), raycastTarget: true);
        var text = UiBuilder.Rect(root, "UpgradeText", ScreenKit.Centre, Vector2.Zero, new Vector2(900, 90));
        upgrade.upgradetext = UiBuilder.Label(text, "UPGRADE COMPLETE!", 56f, ScreenKit.Gold);
        upgrade.upgradetext.Outline = ScreenKit.TextOutline;
        upgrade.hide();
        ui.upgrade = upgrade;
    }
}
