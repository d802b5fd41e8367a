/*
 * Assembles the store's object tree under the canvas and wires it to a single BoxStoreUI, which
 * holds the references and handlers that the screen runs on. Build adds that component first,
 * because the prices, click handlers and picture slots used later are all reached through it. It
 * then calls Card once per box, and BuildReveal last, so that the reveal's layers are siblings
 * drawn over the framed box. The finished root is returned inactive.
 */
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The box store in one framed box: three cards (normal, unique and random box), each with its chest, what it holds
/// and a buy button with its price, and the coins under them. Over it, once a box is bought: a dark panel that locks
/// the store and takes the closing touch, the white flash, and the piece in its rank light with its rank's title.
/// </summary>
static class BoxStoreBuilder
{
    /// <summary>
    /// The cards fit the box by these numbers: two steps of 340 plus a width of 310 span 990 of its
    /// 1100 units, with a gap of 30 between neighbours. Change the step, card width and box width
    /// together.
    /// </summary>
    static readonly Vector2 BoxSize = new(1100, 600);
    const float CardStep = 340f, CardY = 10f, ChestScale = 1.6f, PieceScale = 2.5f;
    static readonly Vector2 CardSize = new(310, 420);
    /// <summary>Where the won piece and its light stand.</summary>
    static readonly Vector2 RevealAt = new(0, 70);
    static readonly Color UniqueTitle = Color.FromBytes(235, 10, 255), RandomTitle = Color.FromBytes(110, 226, 226);

    public static BoxStoreUI Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "BoxStoreUI").GameObject;
        var ui = root.AddComponent<BoxStoreUI>();
        // Appends to a list the component already owns, so a second call on the same component
        // would double the titles.
        ui.listRankTextImage.AddRange(ArtCatalogue.GetList(ArtLists.RankTitles));
        ui.panel = ScreenKit.DarkPanel(root);
        var box = ScreenKit.PopupBox(root, Vector2.Zero, BoxSize);
        ui.background = box;
        ScreenKit.Title(box.GameObject, "BOX STORE", new Vector2(0, -46), 40f);

        // Chest order must match the card order below, and the list needs at least three entries,
        // since it is indexed without a check.
        var chests = ArtCatalogue.GetList(ArtLists.StoreBoxes);
        // The price is read from the component and written into the caption here, once; a later
        // change to the coin field does not reach the button.
        ui.box1 = Card(box.GameObject, 0, "NORMAL BOX", Color.White, "Always a NORMAL piece", chests[0], ui.normalCoin, ui.onNormalBox);
        ui.box2 = Card(box.GameObject, 1, "UNIQUE BOX", UniqueTitle, "Always a UNIQUE piece", chests[1], ui.uniqueCoin, ui.onUniqueBox);
        ui.box3 = Card(box.GameObject, 2, "RANDOM BOX", RandomTitle, "NORMAL, UNIQUE or even LEGENDARY", chests[2], ui.randomCoin, ui.onRandomBox);

        ui.textCoin = CollectionScreenKit.Coins(box.GameObject, ScreenKit.Centre, new Vector2(0, -250));
        // Parented to the count label, so the spent amount moves with the coins and is hidden
        // along with them.
        var minus = UiBuilder.Rect(ui.textCoin.GameObject, "TextMinus", ScreenKit.Centre, new Vector2(0, 30), new Vector2(170, 40));
        ui.textMinus = UiBuilder.Label(minus, "", 28f, Color.FromBytes(255, 96, 80));
        ui.textMinus.Outline = ScreenKit.TextOutline;
        ui.textMinus.GameObject.SetActive(false);
        ScreenKit.CloseButton(box, ui.onExit);

        BuildReveal(root, ui);
        root.SetActive(false);
        return ui;
    }

    /// <summary>One box's card; returns the chest picture (the one that shakes).</summary>
    static Image Card(GameObject box, int index, string name, Color titleColour, string holds, Engine.Rendering.Sprite chest, int price, Action buy)
    {
        // Index 1 is the middle card: indices 0, 1 and 2 give x = -340, 0 and 340.
        var card = UiBuilder.Rect(box, "Card" + index, ScreenKit.Centre, new Vector2((index - 1) * CardStep, CardY), CardSize);
        ScreenKit.Frame(card, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        var title = UiBuilder.Label(UiBuilder.Rect(card.GameObject, "Name", new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(290, 40)), name, 28f, titleColour);
        title.Outline = ScreenKit.TextOutline;

        var chestRect = UiBuilder.Rect(card.GameObject, "Box", ScreenKit.Centre, new Vector2(0, 54), chest.PixelSize);
        // The rect keeps the sprite's pixel size and only the transform enlarges it, so a chest
        // 100 pixels wide shows 160 units wide.
        chestRect.Transform.LocalScale = new Vector3(ChestScale, ChestScale, 1f);
        var picture = UiBuilder.Image(chestRect, chest);

        UiBuilder.Label(UiBuilder.Rect(card.GameObject, "Holds", ScreenKit.Centre, new Vector2(0, -80), new Vector2(290, 50)), holds, 16f, ScreenKit.Cream);
        var button = ScreenKit.TextButton(card.GameObject, "Buy", StatTexts.whole(price), ArtKeys.FrameButton, ScreenKit.Centre, new Vector2(0, -152), new Vector2(220, 68), buy);
        // Relies on TextButton having put a Label inside the button; the caption then shifts right
        // to leave room for the coin at the left edge.
        var caption = button.GameObject.GetComponentInChildren<Label>()!;
        caption.RectTransform.AnchoredPosition = new Vector2(18, 3);
        var coin = UiBuilder.Rect(button.GameObject, "Coin", new Vector2(0f, 0.5f), new Vector2(46, 2), new Vector2(36, 36));
        UiBuilder.Image(coin, ArtCatalogue.FindSprite(ArtKeys.IconCoin)).PreserveAspect = true;
        return picture;
    }

    static void BuildReveal(GameObject root, BoxStoreUI ui)
    {
        var white = ArtCatalogue.FindSprite(ArtKeys.PixelWhite);
        var panel = UiBuilder.Fill(root, "PanelOpen");
        // Fully transparent at first, yet as a raycast target it takes the pointer as soon as it
        // is active, before any darkening shows.
        ui.panelOpen = UiBuilder.Image(panel, white, Color.Black.WithAlpha(0f), raycastTarget: true);
        var touch = panel.GameObject.AddComponent<Button>();
        touch.PressedColor = Color.White;
        touch.OnClick.AddListener(ui.onCloseRandomEquipment);
        panel.GameObject.SetActive(false);

        // Created after the panel, so the light is drawn over the dark; it goes without its own
        // title because the rank image below supplies one.
        ui.petLightComponent = PetLightBuilder.Build(root, RevealAt, withTitle: false);
        ui.petLight = ui.petLightComponent.GameObject;

        // The piece is shown at its native size inside a holder that enlarges it.
        var holder = UiBuilder.Rect(root, "GetEquipment", ScreenKit.Centre, RevealAt, new Vector2(10, 10));
        holder.Transform.LocalScale = new Vector3(PieceScale, PieceScale, 1f);
        ui.getEquipmentImage = UiBuilder.Image(UiBuilder.Rect(holder.GameObject, "GetEquipmentImage", ScreenKit.Centre, Vector2.Zero, new Vector2(100, 100)), null);
        // Only the inner picture is switched off; the holder stays active and keeps the scale.
        ui.getEquipmentImage.GameObject.SetActive(false);

        var rank = UiBuilder.Rect(root, "GetEquipmentRankImage", ScreenKit.Centre, RevealAt + new Vector2(0, -210), new Vector2(300, 76));
        ui.getEquipmentRankImage = UiBuilder.Image(rank, null);
        // A child of the rank image, so the hint appears and disappears with it.
        var hint = UiBuilder.Rect(rank.GameObject, "TapHint", new Vector2(0.5f, 0f), new Vector2(0, -30), new Vector2(600, 40));
        UiBuilder.Label(hint, "TAP TO CONTINUE", 20f, ScreenKit.Cream).Outline = ScreenKit.TextOutline;
        rank.GameObject.SetActive(false);

        // Comes last to cover everything else on the screen, and starts at scale zero, so
        // activating it shows nothing until its scale is raised.
        var circle = ScreenKit.Picture(root, "Circle", ArtKeys.FlashCircle, ScreenKit.Centre, Vector2.Zero, 0f);
        ui.circle = circle;
        circle.GameObject.SetActive(false);
    }
}
