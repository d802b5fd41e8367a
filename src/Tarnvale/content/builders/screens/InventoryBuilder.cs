/*
 * Builds the equipment screen as a tree of objects under the canvas and fills in the fields of one
 * `InventoryUI`, which handles the clicks and holds the parts that change later. `Build` creates
 * that component first and passes it to each step, because the steps both store their results in
 * it and bind its methods to buttons. Colours and box pictures go in before any layout, since
 * later steps read them back from the component. The framed box holds the rider, totals, grid,
 * tabs and chosen piece, while the upgrade view hangs on the root. `BoxCentre` repeats the grid's
 * own placement for callers that need to point at a box.
 */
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
using static Tarnvale.Content.Builders.Screens.CollectionScreenKit;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The equipment inventory in one framed box: on the left the rider in the equipped pieces with the set icons and
/// counts, and the totals under it; in the middle the four type tabs, the 4 × 4 grid of boxes and the sort button;
/// on the right the chosen piece large with its stats and success rate, its three buttons and the coins. The sell
/// mode darkens what it locks; the upgrade's white flash and its message cover the whole screen.
/// </summary>
static class InventoryBuilder
{
    /// <summary>Rider pictures measure this many screen units per world unit in the preview.</summary>
    const float RiderUnits = 64f, BurstUnits = 64f;

    public static InventoryUI Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "InventoryUI").GameObject;
        var ui = root.AddComponent<InventoryUI>();
        // These two must run before the layout steps: `BuildTotals` reads `fontOnlyGreen`,
        // `BuildGrid` reads `boxNormal` and `BuildChosen` reads `fontGreen`. Moved further down,
        // those steps would pass on values not yet set here.
        setColours(ui);
        setContent(ui);
        ui.panel = ScreenKit.DarkPanel(root);
        var box = ScreenKit.PopupBox(root, Vector2.Zero, ScreenSize);
        ui.backgroundTransform = box;

        BuildPreview(box.GameObject, ui);
        BuildTotals(box.GameObject, ui);
        BuildGrid(box.GameObject, ui);
        BuildTabs(box.GameObject, ui);
        BuildChosen(box.GameObject, ui);
        // Added after the rider's side, the grid and the tabs, so that its shields are later
        // siblings and lie over them. The close button follows and is not under the panel.
        BuildSellPanel(box.GameObject, ui);
        ScreenKit.CloseButton(box, ui.onExit);
        // Parented to the root instead of the box, so its flash can reach past the box's frame.
        BuildUpgrade(root, ui);
        // The finished screen is switched off, so nothing shows until its object is activated.
        root.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Both assignments pair names with colours by position, so a field moved or added on the left
    /// needs the same change on the right.
    /// </summary>
    static void setColours(InventoryUI ui)
    {
        (ui.fontRed, ui.fontOrange, ui.fontGreen, ui.fontBlue, ui.fontPink, ui.fontBlackWhite) = (CollectionScreenKit.StatRed,
            CollectionScreenKit.StatOrange, CollectionScreenKit.StatGreen, CollectionScreenKit.StatBlue, CollectionScreenKit.StatPink, CollectionScreenKit.NotCarried);
        (ui.fontOnlyGreen, ui.fontOnlyRed, ui.fontNormalOnlyGreen, ui.fontNormalOnlyRed) =
            (CollectionScreenKit.ChangeUp, CollectionScreenKit.ChangeDown, CollectionScreenKit.Affordable, CollectionScreenKit.TooDear);
    }

    /// <summary>
    /// Takes the first four box pictures in list order, normal to super legendary; a list with
    /// fewer than four entries fails here with an index error. The set icons are appended to the
    /// list the component already holds, so a second call on the same component would double them.
    /// </summary>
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

        // The 10 × 10 rectangle only marks the spot where the rider's origin goes. The frame is
        // 290 high, so its lower edge is 145 below the centre, and y −112 puts the origin 33 units
        // above that edge.
        var view = UiBuilder.Rect(frame.GameObject, "RiderView", ScreenKit.Centre, new Vector2(10, -112), new Vector2(10, 10)).GameObject.AddComponent<RendererView>();
        view.UnitsPerWorldUnit = RiderUnits;
        var rider = RiderBuilder.Build();
        // With `keepWorld` false the rider keeps its local placement and so follows the view,
        // wherever the frame stands.
        rider.Transform.SetParent(view.Transform, keepWorld: false);
        // Refreshed only once the rider hangs under the view, the same order `BuildGrid` keeps for
        // its bursts. Anything else to be shown in the view belongs above this call.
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
        // Anchored to the icon's right edge and growing rightwards: with the icon centred at x
        // −128 and 40 wide, its edge is at −108 and the count runs from −104 to −60.
        var countRect = UiBuilder.Rect(iconRect.GameObject, "Count", new Vector2(1f, 0.5f), new Vector2(4, 0), new Vector2(44, 30), new Vector2(0f, 0.5f));
        var count = UiBuilder.Label(countRect, "", 20f, ScreenKit.Gold, TextAnchor.MiddleLeft);
        count.Outline = ScreenKit.TextOutline;
        // The count is a child of the icon and both are switched off separately, so showing a
        // count takes activating both objects.
        iconRect.GameObject.SetActive(false);
        count.GameObject.SetActive(false);
        return (icon, count);
    }

    // ---- the totals ----

    static void BuildTotals(GameObject box, InventoryUI ui)
    {
        // Both arrays come back in the order power, critical, shield, speed, hit points, and the
        // two assignments below rely on it.
        var (totals, changes) = CollectionScreenKit.Totals(box, new Vector2(LeftX, -180), new Vector2(330, 262), "+0", ui.fontOnlyGreen);
        (ui.textPower, ui.textCritical, ui.textShield, ui.textSpeed, ui.textHP) = (totals[0], totals[1], totals[2], totals[3], totals[4]);
        (ui.textPowerChangeValue, ui.textCriticalChangeValue, ui.textShieldChangeValue, ui.textSpeedChangeValue, ui.textHPChangeValue) =
            (changes[0], changes[1], changes[2], changes[3], changes[4]);
    }

    // ---- the grid ----

    static void BuildGrid(GameObject box, InventoryUI ui)
    {
        var grid = CollectionScreenKit.Grid(box, GridCentre, GridScale, ui.boxNormal, out var markers, out var bursts);
        ui.grid = grid;

        grid.selectImage = CollectionScreenKit.Marker(markers, "SelectImage", ArtKeys.MarkEquipped, new Vector2(-52, -42), 0.75f);
        grid.nowSelectImage = CollectionScreenKit.Marker(markers, "NowSelectImage", ArtKeys.MarkSelect, new Vector2(0, -12), 0.7f);

        var view = bursts.AddComponent<RendererView>();
        view.UnitsPerWorldUnit = BurstUnits;
        // The particle count rises with the rank, from 28 to 40. The upgrade's burst stands apart
        // with 48 gold stars at speed 7 instead of sparks at 5.
        ui.particleNormal = Burst(bursts, "ParticleNormal", Color.FromBytes(255, 255, 255), 28);
        ui.particleUnique = Burst(bursts, "ParticleUnique", Color.FromBytes(235, 10, 255), 32);
        ui.particleLegendary = Burst(bursts, "ParticleLegendary", Color.FromBytes(255, 96, 10), 36);
        ui.particleSuperLegendary = Burst(bursts, "ParticleSuperLegendary", Color.FromBytes(255, 252, 10), 40);
        ui.particleAttachUpgrade = Burst(bursts, "ParticleAttachUpgrade", ScreenKit.Gold, 48, ArtKeys.BurstStar, 7f);
        view.Refresh();

        // The button and the hint share one row under the grid: measured from the grid's centre,
        // the button spans −200 to −20 and the hint −10 to 210.
        var sort = ScreenKit.TextButton(box, "SortButton", "SORT", ArtKeys.FrameButtonGray, ScreenKit.Centre, new Vector2(GridCentre.X - 110, -290), new Vector2(180, 56), ui.onInventorySorting);
        var sortIcon = UiBuilder.Rect(sort.GameObject, "Icon", new Vector2(0f, 0.5f), new Vector2(30, 2), new Vector2(30, 30));
        UiBuilder.Image(sortIcon, ArtCatalogue.FindSprite(ArtKeys.IconSort)).PreserveAspect = true;
        var hint = UiBuilder.Rect(box, "CombineHint", ScreenKit.Centre, new Vector2(GridCentre.X + 100, -290), new Vector2(220, 56));
        UiBuilder.Label(hint, "Drag onto a twin to combine", 16f, ScreenKit.Cream);
    }

    /// <summary>The centre of box <paramref name="k"/> on the screen, from the screen's centre (for what points at boxes).</summary>
    public static Vector2 BoxCentre(int k) => GridCentre + GridScale * CollectionScreenKit.BoxPlace(k);

    /// <summary>
    /// Puts the burst on a child of its own and switches that child off, so it must be activated
    /// before the burst can be seen. Start sizes are in world units: 0.2 to 0.4 at `BurstUnits` 64
    /// gives about 13 to 26 screen units.
    /// </summary>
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
        // Indexed by the numeric value of `EquipmentType`, as are the faces added to
        // `listInventoryButtons`, so this order must match the enum's values 0 to 3.
        Action[] clicks = [ui.onHelmet, ui.onArmor, ui.onWeapon, ui.onHorse];
        for (int i = 0; i < 4; i++)
        {
            var type = (EquipmentType)i;
            // Subtracting 1.5 centres four tabs on the grid: offsets −156, −52, 52 and 156. Tabs
            // 96 wide then stand 8 apart. Without a tab sprite the size falls back to 96 × 64.
            var rect = UiBuilder.Rect(box, "Tab" + type, ScreenKit.Centre, new Vector2(GridCentre.X + (i - 1.5f) * 104, 254), tab?.PixelSize ?? new Vector2(96, 64));
            var face = UiBuilder.Image(rect, tab, raycastTarget: true);
            var button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            button.OnClick.AddListener(clicks[i]);
            ui.listInventoryButtons.Add(face);

            var icon = UiBuilder.Image(UiBuilder.Rect(rect.GameObject, "Icon", ScreenKit.Centre, new Vector2(4, 0), new Vector2(44, 44)), null);
            ScreenPictures.fit(icon, ArtCatalogue.FindSprite(Item.equipmentSpriteKey(type, 5)), 46f, type == EquipmentType.TYPE_WEAPON ? InventoryUI.WeaponRotation : 0f);
            var key = UiBuilder.Rect(rect.GameObject, "Key", new Vector2(0f, 1f), new Vector2(16, -16), new Vector2(20, 20));
            // Labels count from 1 while types count from 0, so the tab of type 0 shows "1".
            UiBuilder.Label(key, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 16f, ScreenKit.Gold);
        }
    }

    // ---- the chosen piece ----

    static void BuildChosen(GameObject box, InventoryUI ui)
    {
        // Positions inside the column are measured from its bottom left corner, so larger y values
        // stand higher.
        var column = UiBuilder.Rect(box, "Chosen", ScreenKit.Centre, ColumnCorner, ColumnSize, BottomLeft);

        var background = UiBuilder.Rect(column.GameObject, "EquipmentBackground", BottomLeft, new Vector2(98, 540), new Vector2(176, 176));
        ScreenKit.Frame(background, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        ui.equipmentBackground = background.GameObject;
        ui.selectEquipmentImage = UiBuilder.Image(UiBuilder.Rect(background.GameObject, "SelectEquipmentImage", ScreenKit.Centre, Vector2.Zero, new Vector2(100, 100)), null);
        var setIcon = UiBuilder.Rect(background.GameObject, "IconSelectEquipment", new Vector2(0f, 1f), new Vector2(24, -24), new Vector2(36, 36));
        ui.iconSelectEquipment = UiBuilder.Image(setIcon, null);
        ui.iconSelectEquipment.PreserveAspect = true;
        // Hides the large picture and its set icon together, since both are children of this
        // frame.
        background.GameObject.SetActive(false);

        // Lines run downwards from y 612 in steps of 36, the fifth at 468. They start at x 214,
        // clear of the picture's frame, which ends at 98 + 88 = 186.
        for (int i = 0; i < 5; i++)
            ui.listSelectUIs.Add(CollectionScreenKit.StatLine(column.GameObject, i, BottomLeft, new Vector2(214, 612 - i * 36), 160f));

        var caption = UiBuilder.Rect(column.GameObject, "TextAttach", BottomLeft, new Vector2(16, 426), new Vector2(190, 30), new Vector2(0f, 0.5f));
        ui.textAttach = UiBuilder.Label(caption, "COMBINE SUCCESS", 20f, ScreenKit.Cream, TextAnchor.MiddleLeft);
        var rate = UiBuilder.Rect(column.GameObject, "TextAttachPercent", BottomLeft, new Vector2(214, 426), new Vector2(110, 34), new Vector2(0f, 0.5f));
        ui.textAttachPercent = UiBuilder.Label(rate, "", 28f, ui.fontGreen, TextAnchor.MiddleLeft);
        // Caption and percentage are separate children of the column, so each has to be hidden,
        // and later shown, on its own.
        ui.textAttach.GameObject.SetActive(false);
        ui.textAttachPercent.GameObject.SetActive(false);

        (ui.buttonUpgrade, ui.textUpgrade, ui.buttonSale, ui.textSale, ui.buttonSelect) = CollectionScreenKit.Buttons(column.GameObject, BottomLeft,
            new Vector2(205.5f, 364), InventoryUI.SaleAlone, InventoryUI.SelectAlone, ui.onUpgrade, ui.onSale, ui.onSelect);
        ui.textCoin = CollectionScreenKit.Coins(column.GameObject, BottomLeft, new Vector2(205.5f, 44));
    }

    // ---- the sell mode ----

    /// <summary>While selling, the rider's side, the tabs and the sort button are darkened and locked, and a banner says what to do.</summary>
    static void BuildSellPanel(GameObject box, InventoryUI ui)
    {
        var panel = UiBuilder.Rect(box, "SellPanel", ScreenKit.Centre, Vector2.Zero, ScreenSize).GameObject;
        // The shield reaches 10 units past the 330-wide preview and totals on either side. The
        // next one spans 424 over tabs that take up 408. The panel has no picture of its own,
        // which leaves the grid and the chosen piece uncovered.
        CollectionScreenKit.Shield(panel, "Left", new Vector2(LeftX, 0), new Vector2(350, 652));
        CollectionScreenKit.Shield(panel, "Tabs", new Vector2(GridCentre.X, 254), new Vector2(424, 70));
        // The sort button has no shield; the banner stands on its row, at y −290.
        CollectionScreenKit.SellBanner(panel, new Vector2(GridCentre.X, -290), "TAP THE PIECES TO SELL");
        panel.SetActive(false);
        ui.sellPanel = panel;
    }

    // ---- the upgrade ----

    static void BuildUpgrade(GameObject root, InventoryUI ui) => ui.upgrade = CollectionScreenKit.Upgrade(root);
}
