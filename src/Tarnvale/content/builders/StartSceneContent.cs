using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;

namespace Tarnvale.Content.Builders;

/// <summary>The start scene: the starting rider before the village, under the game's painted title, and its controller.</summary>
public static class StartSceneContent
{
    static readonly Color Caption = Color.FromBytes(250, 240, 216);
    /// <summary>The title's ribbon centre below the top edge, in UI units of the 1280 × 720 layout.</summary>
    public static readonly Vector2 TitlePosition = new(0, -170);
    /// <summary>UI units per grid pixel of the title: three, so the letters keep whole pixels at the design size.</summary>
    public const float TitlePixel = 3f;
    const float LetterFadeGap = 0.06f, FadeSeconds = 0.6f;

    public static void Build()
    {
        PersistentContent.Ensure();
        new GameObject("StartScene").AddComponent<StartScene>();

        var camera = StageCamera.Build();
        var loads = new GameObject(nameof(CustomLoadManager)).AddComponent<CustomLoadManager>();
        var scenery = new GameObject("StartScenery").AddComponent<StartScenery>();
        scenery.cameraSetting = camera;
        scenery.background = SceneryBuilder.Build(loads, 0);

        var rider = new GameObject("Rider");
        rider.Transform.LocalPosition = new Vector3(-2f, StageSettings.GroundHeight, 0);
        AddPiece(rider, ArtKeys.HorseFolder + "1", RiderAnchors.Horse, RiderLayout.HorseOrder);
        AddPiece(rider, ArtKeys.ArmorFolder + "1", RiderAnchors.Saddle, RiderLayout.ArmorOrder);
        AddPiece(rider, ArtKeys.HelmetFolder + "1", RiderAnchors.Neck, RiderLayout.HelmetOrder);
        AddPiece(rider, ArtKeys.WeaponFolder + "1", RiderAnchors.Hand, RiderLayout.WeaponOrder);
        AddPiece(rider, RiderBuilder.ShadowKey, Vector2.Zero, RiderLayout.ShadowOrder);
        // A slow trot in place: the rider bobs while the game opens.
        rider.Transform.LocalMoveY(StageSettings.GroundHeight + 0.06f, 0.45f).Ease(Ease.Linear).Loops(-1, LoopType.Yoyo);

        var canvas = UiBuilder.Canvas("Start UI");
        BuildTitle(canvas);
        var tagline = UiBuilder.Label(UiBuilder.Rect(canvas, "Tagline", new Vector2(0.5f, 1f), TitlePosition + new Vector2(0, -80), new Vector2(680, 40)), "Ride out, fight and collect", 30, Caption);
        tagline.Outline = ScreenKit.TextOutline;
        var loading = UiBuilder.Label(UiBuilder.Rect(canvas, "Loading", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(600, 36)), "Loading…", 26, Caption);
        loading.Outline = ScreenKit.TextOutline;
        tagline.Color = Caption.WithAlpha(0f);
        tagline.Fade(1f, FadeSeconds).Delay(0.3f + TitlePainter.Name.Length * LetterFadeGap);
        loading.Fade(0.35f, 0.8f).Ease(Ease.Linear).Loops(-1, LoopType.Yoyo);
    }

    /// <summary>The village's painted title, its letters standing on the ribbon, fading in one letter after another.</summary>
    static void BuildTitle(GameObject canvas)
    {
        var ribbon = TitlePicture(canvas, "Title", ArtCatalogue.FindSprite(TitlePainter.RibbonKey), new Vector2(0.5f, 1f), TitlePosition);
        ribbon.Fade(1f, FadeSeconds);
        var letters = ArtCatalogue.GetList(TitlePainter.LettersList);
        for (int i = 0; i < letters.Count; i++)
        {
            var offset = TitlePainter.LetterOffset(i) * SpriteDraft.GridPixelsPerUnit * TitlePixel;
            TitlePicture(ribbon.GameObject, "Letter" + i, letters[i], ScreenKit.Centre, offset).Fade(1f, FadeSeconds).Delay(0.15f + i * LetterFadeGap);
        }
    }

    /// <summary>A title picture at <see cref="TitlePixel"/> UI units a grid pixel, transparent until it fades in.</summary>
    static Image TitlePicture(GameObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position)
    {
        var size = sprite == null ? Vector2.Zero : sprite.PixelSize / SpriteDraft.DefaultScale * TitlePixel;
        return UiBuilder.Image(UiBuilder.Rect(parent, name, anchor, position, size), sprite, Color.White.WithAlpha(0f));
    }

    static void AddPiece(GameObject rider, string key, Vector2 anchor, int order)
    {
        var piece = RiderBuilder.Part(rider, key, anchor, order);
        piece.Sprite = ContentSprites.Get(key);
        if (order != RiderLayout.ShadowOrder) RiderBuilder.Outline(piece);
    }
}
