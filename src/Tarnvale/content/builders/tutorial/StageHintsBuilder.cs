using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Builders.Village;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Tutorial;

/// <summary>
/// The first stage's hints: at the store's flag a finger and a bubble (the hint rises and bobs with the flag),
/// and inside the equipment inventory a finger that drags one tutorial weapon onto its twin with a text under
/// the row, once for each of the two combines, with a skip button. All hidden until the tutorial shows them.
/// </summary>
static class StageHintsBuilder
{
    public const string FlagText = "CLICK THE FLAG\nFOR YOUR EQUIPMENT";
    public const string FirstCombineText = "DRAG A WEAPON ONTO ITS TWIN TO COMBINE THEM";
    public const string SecondCombineText = "COMBINES CAN FAIL! DRAG THE LAST ONE ONTO IT AND TRY AGAIN";
    public const string SkipText = "SKIP";

    /// <summary>
    /// A new game's weapon takes box 0 and the three tutorial weapons boxes 1 to 3: the first combine drags box 2
    /// onto box 1, the second drags box 3 onto the result in box 1.
    /// </summary>
    public const int TargetBox = 1, FirstDraggedBox = 2, SecondDraggedBox = 3;
    /// <summary>The text stands over the grid's lower rows, which a tutorial inventory leaves empty.</summary>
    const int TextBoxBelow = 12, TextBoxAbove = 8;
    static readonly Vector2 TextSize = new(430, 150);
    const float FingerHeight = 96f, FlagFingerScale = 2f;
    /// <summary>
    /// The flag's bubble stands to its right and low, where the battle screen's stat bar (over the top left of
    /// the view, where a stopped rider's flag stands) leaves it readable.
    /// </summary>
    static readonly Vector3 FlagBubbleTip = new(3.5f, -1.8f, 0f);
    /// <summary>The banner's middle, as a share of the flag picture's height from its foot.</summary>
    const float FlagBannerMiddle = 0.8f;

    public static void Build(TutorialManager manager, GameObject flag, InventoryUI inventory)
    {
        manager.tutorialGameTouch = FlagHint(flag);
        manager.tutorialGame = InventoryHints(inventory.GameObject);
    }

    /// <summary>
    /// Beside the flag's banner, pointing at it from the right (the hand turned a quarter), and the bubble below:
    /// the space between the battle screen's pieces and its stat bar, where a stopped rider's flag stands, is
    /// narrow, so the finger lies along it rather than across it.
    /// </summary>
    static TutorialGameTouch FlagHint(GameObject flag)
    {
        var picture = flag.GetComponent<SpriteRenderer>()?.Sprite;
        var size = picture?.WorldSize ?? Vector2.One;
        var pivot = picture?.Pivot ?? new Vector2(0.5f, 0f);
        var hint = flag.CreateChild(nameof(TutorialGameTouch));
        hint.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        var touch = hint.AddComponent<TutorialGameTouch>();
        var finger = VillageHintsBuilder.WorldPicture(hint, "Finger", ArtKeys.TutorialFinger, FlagFingerScale);
        finger.Transform.LocalPosition = new Vector3((1f - pivot.X) * size.X + 0.1f, (FlagBannerMiddle - pivot.Y) * size.Y, 0f);
        // Painted pointing up; a quarter turn points it left, at the banner.
        finger.Transform.LocalRotation = 90f;
        touch.finger = finger.GameObject;
        WorldBubble.Saying(hint, FlagText, FlagBubbleTip);
        hint.SetActive(false);
        return touch;
    }

    /// <summary>The combine hints laid over the inventory's grid, and the clear panel that holds the pointer off meanwhile.</summary>
    static TutorialGame InventoryHints(GameObject screen)
    {
        var game = new GameObject(nameof(TutorialGame)).AddComponent<TutorialGame>();
        var white = ArtCatalogue.FindSprite(ArtKeys.PixelWhite);
        (game.canvas1, game.finger1, game.text1) = CombineHint(screen, "TutorialAttach1", FirstDraggedBox, FirstCombineText, game.onSkip);
        (game.canvas2, game.finger2, game.text2) = CombineHint(screen, "TutorialAttach2", SecondDraggedBox, SecondCombineText, game.onSkip);
        game.moveX1 = InventoryBuilder.BoxCentre(TargetBox).X - InventoryBuilder.BoxCentre(FirstDraggedBox).X;
        game.moveX2 = InventoryBuilder.BoxCentre(TargetBox).X - InventoryBuilder.BoxCentre(SecondDraggedBox).X;
        var panel = UiBuilder.Image(UiBuilder.Fill(screen, "TutorialPanel"), white, Color.Clear, raycastTarget: true);
        panel.GameObject.SetActive(false);
        game.panel = panel.GameObject;
        return game;
    }

    static (GameObject Canvas, Image Finger, Label Text) CombineHint(GameObject screen, string name, int draggedBox, string text, Action skip)
    {
        var hint = UiBuilder.Fill(screen, name).GameObject;
        var finger = VillageHintsBuilder.FingerImage(hint, ScreenKit.Centre, InventoryBuilder.BoxCentre(draggedBox) + new Vector2(0, -8), FingerHeight);

        var lower = InventoryBuilder.BoxCentre(TextBoxBelow);
        var upper = InventoryBuilder.BoxCentre(TextBoxAbove);
        var gridX = (InventoryBuilder.BoxCentre(0).X + InventoryBuilder.BoxCentre(3).X) / 2;
        var frame = UiBuilder.Rect(hint, "Text", ScreenKit.Centre, new Vector2(gridX, (lower.Y + upper.Y) / 2), TextSize);
        ScreenKit.Frame(frame, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        var words = UiBuilder.Rect(frame.GameObject, "Words", ScreenKit.Centre, new Vector2(0, 22), new Vector2(TextSize.X - 40, 90));
        var label = UiBuilder.Label(words, text, 20f, ScreenKit.Gold);
        label.Wrap = true;
        label.Outline = ScreenKit.TextOutline;
        ScreenKit.TextButton(frame.GameObject, "SkipButton", SkipText, ArtKeys.FrameButtonGray, new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(130, 44), skip);
        hint.SetActive(false);
        return (hint, finger, label);
    }
}
