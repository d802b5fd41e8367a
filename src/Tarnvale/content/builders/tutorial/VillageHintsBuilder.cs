using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Content.Builders.Village;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Tutorial;

/// <summary>
/// The village's hints for a new player: a banner low on the screen that says how to ride, an arrow at the right
/// edge that points the way to the first portal, and the finger and bubble at that portal once it has opened. All
/// hidden until the tutorial shows them.
/// </summary>
static class VillageHintsBuilder
{
    public const string RideText = "HOLD THE MOUSE BUTTON ON THE LEFT OR RIGHT HALF OF THE WINDOW TO RIDE THAT WAY";
    public const string RideKeysText = "OR HOLD THE ARROW KEYS / A AND D";
    public const string ArrowText = "RIDE ON TO THE FIRST PORTAL";
    public const string PortalText = "CLICK THE PORTAL\nTO ENTER STAGE 1";

    static readonly Vector2 BannerSize = new(1040, 104);
    const float BannerBottom = 18f;
    /// <summary>
    /// The way-pointing arrow and its words at the right edge, a little below the middle: clear of the badge of the
    /// maker's other games, which stands at that edge above the middle.
    /// </summary>
    static readonly Vector2 ArrowPlace = new(-16, -85), ArrowTextSize = new(380, 64);
    const float ArrowRoom = 84f;
    /// <summary>The portal's finger draws at this scale, in front of the portals.</summary>
    const float FingerScale = 1.5f, HintDepth = 5f;

    public static void Build(TutorialManager manager, VillageScene hub)
    {
        var village = new GameObject(nameof(TutorialVillage)).AddComponent<TutorialVillage>();
        var canvas = UiBuilder.Canvas("TutorialCanvas", ScreenContent.TutorialOrder);
        (village.startObject, village.startFinger) = RideHint(canvas);

        (village.arrowObject, village.arrowImage) = PortalArrow(canvas);
        var portal = hub.listPortals[0];
        float top = TopOf(portal);
        manager.tutorialVillage = village;
        manager.tutorialVillageTouch = PortalHint(portal.Transform.Position, top);
    }

    /// <summary>The riding hint: the double arrow with a finger under it, and the two lines of what to hold.</summary>
    static (GameObject Hint, GameObject Finger) RideHint(GameObject canvas)
    {
        var banner = UiBuilder.Rect(canvas, "RideHint", new Vector2(0.5f, 0f), new Vector2(0, BannerBottom + BannerSize.Y / 2), BannerSize);
        ScreenKit.Frame(banner, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        ScreenKit.Picture(banner.GameObject, "Swipe", ArtKeys.TutorialSwipe, new Vector2(0f, 0.5f), new Vector2(76, 26), 0.6f);
        var finger = FingerImage(banner.GameObject, new Vector2(0f, 0.5f), new Vector2(80, 20), 50f);

        var first = UiBuilder.Rect(banner.GameObject, "Text", new Vector2(0f, 0.5f), new Vector2(150, 18), new Vector2(870, 30), new Vector2(0f, 0.5f));
        UiBuilder.Label(first, RideText, 20f, ScreenKit.Cream, TextAnchor.MiddleLeft);
        var second = UiBuilder.Rect(banner.GameObject, "KeysText", new Vector2(0f, 0.5f), new Vector2(150, -18), new Vector2(870, 30), new Vector2(0f, 0.5f));
        UiBuilder.Label(second, RideKeysText, 20f, ScreenKit.Gold, TextAnchor.MiddleLeft);
        banner.GameObject.SetActive(false);
        return (banner.GameObject, finger.GameObject);
    }

    /// <summary>The pointing hand as a screen picture <paramref name="height"/> units tall, its fingertip at <paramref name="position"/>.</summary>
    internal static Image FingerImage(GameObject parent, Vector2 anchor, Vector2 position, float height)
    {
        var sprite = ArtCatalogue.FindSprite(ArtKeys.TutorialFinger);
        var size = sprite?.PixelSize ?? new Vector2(20, 26);
        var rect = UiBuilder.Rect(parent, "Finger", anchor, position, size * (height / size.Y), sprite?.Pivot ?? new Vector2(0.5f, 1f));
        return UiBuilder.Image(rect, sprite);
    }

    /// <summary>
    /// At the right edge, pointing the way: the arrow (painted pointing down, turned to point right) with its words
    /// beside it, until the first portal starts opening.
    /// </summary>
    static (GameObject Arrow, GameObject Image) PortalArrow(GameObject canvas)
    {
        var hint = UiBuilder.Rect(canvas, "PortalArrow", new Vector2(1f, 0.5f), ArrowPlace, ArrowTextSize + new Vector2(ArrowRoom, 0), new Vector2(1f, 0.5f));
        var frame = UiBuilder.Rect(hint.GameObject, "Text", new Vector2(0f, 0.5f), Vector2.Zero, ArrowTextSize, new Vector2(0f, 0.5f));
        ScreenKit.Frame(frame, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        UiBuilder.Label(UiBuilder.Fill(frame.GameObject, "Words"), ArrowText, 20f, ScreenKit.Gold);
        var arrow = ScreenKit.Picture(hint.GameObject, "ArrowImage", ArtKeys.TutorialArrow, new Vector2(1f, 0.5f), new Vector2(-ArrowRoom / 2, 0), 0.6f);
        // Painted pointing down; a quarter turn points it right, along the road.
        arrow.Transform.LocalRotation = 90f;
        hint.GameObject.SetActive(false);
        return (hint.GameObject, arrow.GameObject);
    }

    /// <summary>At the opened portal: the finger pointing at its middle and a bubble over it.</summary>
    static TutorialVillageTouch PortalHint(Vector3 portal, float top)
    {
        var hint = new GameObject(nameof(TutorialVillageTouch));
        hint.Transform.Position = new Vector3(portal.X, VillageLayout.Ground, HintDepth);
        var touch = hint.AddComponent<TutorialVillageTouch>();
        var finger = WorldPicture(hint, "Finger", ArtKeys.TutorialFinger, FingerScale);
        finger.Transform.LocalPosition = new Vector3(0.3f, (top - VillageLayout.Ground) * 0.45f, 0f);
        touch.finger = finger.GameObject;
        // Beside the arch rather than over it, clear of the battle screen's stat bar.
        WorldBubble.Saying(hint, PortalText, new Vector3(2.4f, top - VillageLayout.Ground - 0.4f, 0f));
        hint.SetActive(false);
        return touch;
    }

    /// <summary>A picture in the world in front of the village's scenery, drawn with the bubbles.</summary>
    internal static SpriteRenderer WorldPicture(GameObject parent, string name, string key, float scale)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var render = obj.AddComponent<SpriteRenderer>();
        render.Sprite = ArtCatalogue.FindSprite(key);
        render.SortingOrder = WorldBubble.Order + 3;
        return render;
    }

    /// <summary>The height of a standing picture's top edge in the world.</summary>
    static float TopOf(SpriteRenderer render)
    {
        var sprite = render.Sprite;
        if (sprite == null) return render.Transform.Position.Y;
        return render.Transform.Position.Y + (1f - sprite.Pivot.Y) * sprite.WorldSize.Y * render.Transform.LocalScale.Y;
    }
}
