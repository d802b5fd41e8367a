using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;

namespace Tarnvale.Content.Builders;

/// <summary>The start scene: the starting rider before the village, under the game's name, and its controller.</summary>
public static class StartSceneContent
{
    public static readonly Color TitleGold = Color.FromBytes(255, 214, 120);
    static readonly Color Caption = Color.FromBytes(250, 240, 216);
    const float BoardBorder = 24f;
    /// <summary>The title board's centre below the top edge, and its size, in UI units of the 1280 × 720 layout.</summary>
    public static readonly Vector2 BoardPosition = new(0, -150), BoardSize = new(720, 200);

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
        // The name stands on a framed board so it reads over the bright village sky.
        var board = UiBuilder.Rect(canvas, "TitleBoard", new Vector2(0.5f, 1f), BoardPosition, BoardSize);
        ScreenKit.Frame(board, ArtKeys.FramePanel, BoardBorder);
        var title = UiBuilder.Label(UiBuilder.Rect(board.GameObject, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(680, 120)), "Tarnvale", 104, TitleGold);
        var tagline = UiBuilder.Label(UiBuilder.Rect(board.GameObject, "Tagline", new Vector2(0.5f, 0.5f), new Vector2(0, -56), new Vector2(680, 40)), "Ride out, fight and collect", 30, Caption);
        var loading = UiBuilder.Label(UiBuilder.Rect(canvas, "Loading", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(600, 36)), "Loading…", 26, Caption);
        loading.Shadow = ScreenKit.TextShadow;
        title.Color = TitleGold.WithAlpha(0f);
        tagline.Color = Caption.WithAlpha(0f);
        title.Fade(1f, 0.6f);
        tagline.Fade(1f, 0.6f).Delay(0.3f);
        loading.Fade(0.35f, 0.8f).Ease(Ease.Linear).Loops(-1, LoopType.Yoyo);
    }

    static void AddPiece(GameObject rider, string key, Vector2 anchor, int order) =>
        RiderBuilder.Part(rider, key, anchor, order).Sprite = ContentSprites.Get(key);
}
