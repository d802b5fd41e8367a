using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Village;
using static Tarnvale.Content.Builders.Screens.CollectionScreenKit;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The pet screen in one framed box: on the left the chosen pet standing large with its five bonuses, and the
/// rider's stats under it; in the middle the 4 × 4 grid of pets; on the right the eggs with the hammer, the three
/// buttons and the coins. Over everything, when an egg hatches, the hatching view: the hammer and the egg large in
/// the middle of a darkened screen, the flash, and the new pet in its rank light. Eggs fly up across the screen when
/// it opens with eggs to hatch.
/// </summary>
static class PetInventoryBuilder
{
    /// <summary>Screen units per world unit of the large pet, and where its feet stand in the preview.</summary>
    const float PetUnits = 88f;
    static readonly Vector2 PetFeet = new(-78, -122);
    /// <summary>The hatching view: the egg's and the hammer's scale, where the hammer's hand is, the hatched pet's scale.</summary>
    const float EggScale = 2.5f, HammerScale = 2.5f, HatchedPetScale = 3f;
    static readonly Vector2 HammerHand = new(205, -75);
    const int FlyingEggs = 10;

    public static PetInventoryUI Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "PetInventoryUI").GameObject;
        var ui = root.AddComponent<PetInventoryUI>();
        setColours(ui);
        setContent(ui);
        ui.panel = ScreenKit.DarkPanel(root);
        var box = ScreenKit.PopupBox(root, Vector2.Zero, ScreenSize);
        ui.backgroundTransform = box;

        BuildChosenPet(box.GameObject, ui);
        BuildTotals(box.GameObject, ui);
        BuildGrid(box.GameObject, ui);
        var column = UiBuilder.Rect(box.GameObject, "Column", ScreenKit.Centre, ColumnCorner, ColumnSize, BottomLeft).GameObject;
        BuildEggs(column, ui);
        BuildButtons(column, ui);
        BuildSellPanel(box.GameObject, ui);
        ScreenKit.CloseButton(box, ui.onExit);
        ui.upgrade = CollectionScreenKit.Upgrade(root);
        BuildFlyingEggs(root, ui);
        BuildHatching(root, ui);
        root.SetActive(false);
        return ui;
    }

    static void setColours(PetInventoryUI ui)
    {
        (ui.fontRed, ui.fontOrange, ui.fontGreen, ui.fontBlue, ui.fontPink, ui.fontBlackWhite) = (CollectionScreenKit.StatRed,
            CollectionScreenKit.StatOrange, CollectionScreenKit.StatGreen, CollectionScreenKit.StatBlue, CollectionScreenKit.StatPink, CollectionScreenKit.NotCarried);
        (ui.fontOnlyGreen, ui.fontOnlyRed, ui.fontNormalOnlyGreen, ui.fontNormalOnlyRed) =
            (CollectionScreenKit.ChangeUp, CollectionScreenKit.ChangeDown, CollectionScreenKit.Affordable, CollectionScreenKit.TooDear);
    }

    static void setContent(PetInventoryUI ui)
    {
        var boxes = ArtCatalogue.GetList(ArtLists.InventoryBoxes);
        (ui.boxNormal, ui.boxUnique, ui.boxLegendary, ui.boxSuperLegendary) = (boxes[0], boxes[1], boxes[2], boxes[3]);
        ui.listEggSprites.AddRange(ArtCatalogue.GetList(ArtLists.EggImages));
        foreach (string list in ArtLists.EggBreakStages) ui.listEggBreakSets.Add(new List<Sprite>(ArtCatalogue.GetList(list)));
        ui.listEggBreakSprite = ui.listEggBreakSets[0];
    }

    // ---- the chosen pet ----

    static void BuildChosenPet(GameObject box, PetInventoryUI ui)
    {
        ScreenKit.Title(box, "PETS", new Vector2(LeftX, -46), 34f);
        var frame = UiBuilder.Rect(box, "Preview", ScreenKit.Centre, new Vector2(LeftX, 128), new Vector2(330, 290));
        ScreenKit.Frame(frame, ArtKeys.FrameLabel, ScreenKit.LabelBorder);

        var view = UiBuilder.Rect(frame.GameObject, "PetView", ScreenKit.Centre, PetFeet, new Vector2(10, 10)).GameObject.AddComponent<RendererView>();
        view.UnitsPerWorldUnit = PetUnits;
        var pet = PetBuilder.Build(0f);
        pet.Transform.SetParent(view.Transform, keepWorld: false);
        view.Refresh();
        ui.petObject = pet.GameObject;
        ui.petComponent = pet;

        for (int i = 0; i < 5; i++)
            ui.listPetSkillUIs.Add(CollectionScreenKit.StatLine(frame.GameObject, i, ScreenKit.Centre, new Vector2(28, 96 - i * 48), 100f));
    }

    static void BuildTotals(GameObject box, PetInventoryUI ui)
    {
        var (values, changes) = CollectionScreenKit.Totals(box, new Vector2(LeftX, -180), new Vector2(330, 262), "0", ui.fontOnlyGreen);
        (ui.textPower, ui.textCritical, ui.textShield, ui.textSpeed, ui.textHP) = (values[0], values[1], values[2], values[3], values[4]);
        (ui.textAddPower, ui.textAddCritical, ui.textAddShield, ui.textAddSpeed, ui.textAddHP) = (changes[0], changes[1], changes[2], changes[3], changes[4]);
    }

    // ---- the grid ----

    static void BuildGrid(GameObject box, PetInventoryUI ui)
    {
        var grid = CollectionScreenKit.Grid(box, GridCentre, GridScale, ui.boxNormal, out var markers, out _);
        ui.grid = grid;
        for (int k = 0; k < grid.boxCount; k++)
        {
            // Each box chooses its pet; an empty box cannot be pressed but looks as any other.
            var button = grid.listBoxs[k].GameObject.AddComponent<Button>();
            button.DisabledColor = Color.White;
            int select = k;
            button.OnClick.AddListener(() => ui.onChoice(select));
            ui.listButtons.Add(button);
        }
        grid.selectImage = CollectionScreenKit.Marker(markers, "SelectImage", ArtKeys.MarkEquipped, new Vector2(-52, 8), 0.75f);
        grid.nowSelectImage = CollectionScreenKit.Marker(markers, "NowSelectImage", ArtKeys.MarkSelect, new Vector2(0, -12), 0.7f);

        ScreenKit.Title(box, "YOUR PETS", new Vector2(GridCentre.X, -80), 28f);
        var hint = UiBuilder.Rect(box, "ChooseHint", ScreenKit.Centre, new Vector2(GridCentre.X, -290), new Vector2(420, 56));
        UiBuilder.Label(hint, "Tap a pet to see what it gives the rider", 16f, ScreenKit.Cream);
    }

    // ---- the eggs ----

    static void BuildEggs(GameObject column, PetInventoryUI ui)
    {
        var frame = UiBuilder.Rect(column, "Eggs", BottomLeft, new Vector2(205.5f, 530), new Vector2(330, 210));
        ScreenKit.Frame(frame, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        var caption = UiBuilder.Rect(frame.GameObject, "Caption", new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(300, 28));
        UiBuilder.Label(caption, "EGGS", 20f, ScreenKit.Gold);

        // The egg on the left with its count under it, the hammer's button on the right.
        var egg = UiBuilder.Rect(frame.GameObject, "EggImage", ScreenKit.Centre, new Vector2(-92, 8), new Vector2(96, 120));
        ui.eggImage = UiBuilder.Image(egg, ui.listEggSprites[0]);
        var count = UiBuilder.Rect(frame.GameObject, "TextEggCount", ScreenKit.Centre, new Vector2(-92, -76), new Vector2(110, 32));
        ui.textEggCount = UiBuilder.Label(count, "x0", 28f, ScreenKit.Cream);
        ui.textEggCount.Outline = ScreenKit.TextOutline;

        ui.buttonHemerAd = ScreenKit.TextButton(frame.GameObject, "ButtonHemerAd", "HATCH", ArtKeys.FrameButton, ScreenKit.Centre, new Vector2(72, 4), new Vector2(160, 96), ui.onVideoAd);
        var text = ui.buttonHemerAd.GameObject.GetComponentInChildren<Label>()!;
        text.FontSize = 20f;
        text.RectTransform.AnchoredPosition = new Vector2(0, -26);
        var hammer = UiBuilder.Rect(ui.buttonHemerAd.GameObject, "Hammer", ScreenKit.Centre, new Vector2(-6, 12), new Vector2(96, 96));
        hammer.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        UiBuilder.Image(hammer, ArtCatalogue.FindSprite(ArtKeys.Hammer));
        ScreenKit.Picture(ui.buttonHemerAd.GameObject, "AdBadge", ArtKeys.AdBadge, new Vector2(1f, 1f), new Vector2(-10, -8), 0.7f);
        var watch = UiBuilder.Rect(frame.GameObject, "WatchHint", ScreenKit.Centre, new Vector2(72, -72), new Vector2(170, 24));
        UiBuilder.Label(watch, "watch a video to hatch", 10f, ScreenKit.Cream);
    }

    // ---- the buttons and the coins ----

    static void BuildButtons(GameObject column, PetInventoryUI ui)
    {
        (ui.buttonUpgrade, ui.textUpgrade, ui.buttonSale, ui.textSale, ui.buttonSelect) = CollectionScreenKit.Buttons(column, BottomLeft,
            new Vector2(205.5f, 364), InventoryUI.SaleWithUpgrade, InventoryUI.SelectWithUpgrade, ui.onUpgrade, ui.onSale, ui.onSelect);
        ui.textCoin = CollectionScreenKit.Coins(column, BottomLeft, new Vector2(205.5f, 44));
    }

    /// <summary>While selling, the chosen pet, the rider's stats and the eggs are darkened and locked, and a banner says what to do.</summary>
    static void BuildSellPanel(GameObject box, PetInventoryUI ui)
    {
        var panel = UiBuilder.Rect(box, "SellPanel", ScreenKit.Centre, Vector2.Zero, ScreenSize).GameObject;
        CollectionScreenKit.Shield(panel, "Left", new Vector2(LeftX, 0), new Vector2(350, 652));
        CollectionScreenKit.Shield(panel, "Eggs", new Vector2(ColumnCorner.X + 205.5f, ColumnCorner.Y + 530), new Vector2(340, 220));
        CollectionScreenKit.SellBanner(panel, new Vector2(GridCentre.X, -290), "TAP THE PETS TO SELL");
        panel.SetActive(false);
        ui.sellPanel = panel;
    }

    // ---- the eggs that fly up ----

    static void BuildFlyingEggs(GameObject root, PetInventoryUI ui)
    {
        var layer = UiBuilder.Fill(root, "FlyingEggs").GameObject;
        for (int i = 0; i < FlyingEggs; i++)
        {
            var egg = UiBuilder.Rect(layer, "Egg" + i, ScreenKit.Centre, new Vector2(0, -PetInventoryUI.EggFlightHeight), new Vector2(96, 120));
            float scale = 0.8f + 0.1f * (i % 4);
            egg.Transform.LocalScale = new Vector3(scale, scale, 1f);
            UiBuilder.Image(egg, ui.listEggSprites[i % ui.listEggSprites.Count]);
            ui.listEggs.Add(egg);
        }
    }

    // ---- hatching ----

    static void BuildHatching(GameObject root, PetInventoryUI ui)
    {
        var white = ArtCatalogue.FindSprite(ArtKeys.PixelWhite);
        var panel = UiBuilder.Fill(root, "EggPanel");
        var shade = UiBuilder.Image(panel, white, Color.FromBytes(8, 8, 20, 215), raycastTarget: true);
        var touch = panel.GameObject.AddComponent<Button>();
        touch.TargetGraphic = shade;
        touch.PressedColor = Color.White;
        touch.OnClick.AddListener(ui.eggEndTouch);
        ui.eggPanel = panel.GameObject;

        ui.eggBreakObject = Centred(panel.GameObject, "EggBreakObject", null, Vector2.Zero, EggScale);
        ui.eggBreakObject.Sprite = ui.listEggSprites[0];
        // The glow draws over the egg's last crack.
        ui.eggBreakEndObject = Centred(panel.GameObject, "EggBreakEndObject", ArtKeys.EggGlow, Vector2.Zero, EggScale);

        var hammer = ArtCatalogue.FindSprite(ArtKeys.Hammer);
        var hand = UiBuilder.Rect(panel.GameObject, "SmallHemer", ScreenKit.Centre, HammerHand, hammer?.PixelSize ?? new Vector2(96, 96), hammer?.Pivot);
        // Mirrored, so it swings from the egg's right: its head rests on the shell at 0° and lifts away at −65°.
        hand.Transform.LocalScale = new Vector3(-HammerScale, HammerScale, 1f);
        ui.smallHemer = UiBuilder.Image(hand, hammer);

        ui.getPanel = UiBuilder.Rect(panel.GameObject, "GetPanel", ScreenKit.Centre, Vector2.Zero, new Vector2(10, 10)).GameObject;
        ui.petLight = PetLightBuilder.Build(ui.getPanel, new Vector2(0, 20), withTitle: true);
        // The pet is shown at its native size inside a holder that enlarges it.
        var holder = UiBuilder.Rect(ui.getPanel, "GetPet", ScreenKit.Centre, new Vector2(0, 20), new Vector2(10, 10));
        holder.Transform.LocalScale = new Vector3(HatchedPetScale, HatchedPetScale, 1f);
        ui.getPetImage = UiBuilder.Image(UiBuilder.Rect(holder.GameObject, "GetPetImage", ScreenKit.Centre, Vector2.Zero, new Vector2(80, 80)), null);
        var hint = UiBuilder.Rect(ui.getPanel, "TapHint", ScreenKit.Centre, new Vector2(0, -248), new Vector2(600, 40));
        var hintText = UiBuilder.Label(hint, "TAP TO CONTINUE", 20f, ScreenKit.Cream);
        hintText.Outline = ScreenKit.TextOutline;

        ui.eggBreakCircle = Centred(panel.GameObject, "EggBreakCircle", ArtKeys.FlashCircle, Vector2.Zero, 0f);
        panel.GameObject.SetActive(false);
    }

    /// <summary>A picture at native size, scaled, hidden.</summary>
    static Image Centred(GameObject parent, string name, string? key, Vector2 at, float scale)
    {
        var image = key != null ? ScreenKit.Picture(parent, name, key, ScreenKit.Centre, at, scale) : UiBuilder.Image(UiBuilder.Rect(parent, name, ScreenKit.Centre, at, new Vector2(96, 120)), null);
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
        image.GameObject.SetActive(false);
        return image;
    }
}
