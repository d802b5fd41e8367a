using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Demo;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;

namespace Tarnvale.Content.Builders;

/// <summary>The start scene: the starting rider under the game's name on a dusk sky, and its controller.</summary>
public static class StartSceneContent
{
    static readonly Color Dusk = Color.FromBytes(36, 40, 72);
    static readonly Color TitleGold = Color.FromBytes(255, 214, 120);
    static readonly Color Caption = Color.FromBytes(214, 222, 255);

    public static void Build()
    {
        PersistentContent.Ensure();
        new GameObject("StartScene").AddComponent<StartScene>();

        var camera = new GameObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var view = camera.AddComponent<Camera>();
        view.OrthographicSize = 5.625f;
        view.BackgroundColor = Dusk;

        var rider = new GameObject("Rider");
        rider.Transform.LocalPosition = new Vector3(0, -3.1f, 0);
        rider.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1);
        AddPiece(rider, "Equipment/Horse/1", RiderAnchors.Horse, 0);
        AddPiece(rider, "Equipment/Armor/1", RiderAnchors.Saddle, 1);
        AddPiece(rider, "Equipment/Helmet/1", RiderAnchors.Neck, 2);
        AddPiece(rider, "Equipment/Weapon/1", RiderAnchors.Hand, 3);
        AddPiece(rider, "Objects/Shadow/rider", Vector2.Zero, -1);
        AddLandscape();
        // A slow trot in place: the rider bobs while the game opens.
        rider.Transform.LocalMoveY(-3.15f, 0.45f).Ease(Ease.Linear).Loops(-1, LoopType.Yoyo);

        var canvas = UiBuilder.Canvas("Start UI");
        var title = UiBuilder.Label(UiBuilder.Rect(canvas, "Title", new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(1000, 120)), "Tarnvale", 104, TitleGold);
        var tagline = UiBuilder.Label(UiBuilder.Rect(canvas, "Tagline", new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(1000, 40)), "Ride out, fight and collect", 30, Caption);
        var loading = UiBuilder.Label(UiBuilder.Rect(canvas, "Loading", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(600, 36)), "Loading…", 26, Caption);
        title.Color = TitleGold.WithAlpha(0f);
        tagline.Color = Caption.WithAlpha(0f);
        title.Fade(1f, 0.6f);
        tagline.Fade(1f, 0.6f).Delay(0.3f);
        loading.Fade(0.35f, 0.8f).Ease(Ease.Linear).Loops(-1, LoopType.Yoyo);
    }

    /// <summary>Far mountains and near hills under the dusk sky, the road the rider stands on.</summary>
    static void AddLandscape()
    {
        AddBackdrop("Mountains", DemoArt.Mountains(704), new Vector3(0, -2.6f, 80));
        AddBackdrop("Hills", DemoArt.Hills(704), new Vector3(0, -3.4f, 60));
        var ground = DemoArt.Ground();
        for (int i = 0; i < 22; i++) AddBackdrop("Road", ground, new Vector3(-10.5f + i, -3.2f, 10));
    }

    static void AddBackdrop(string name, Sprite sprite, Vector3 position)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = "Background";
    }

    static void AddPiece(GameObject rider, string key, Vector2 anchor, int order)
    {
        var piece = rider.CreateChild(key);
        piece.Transform.LocalPosition = new Vector3(anchor, 0);
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.Sprite = AssetManager.Instance!.LoadSprite(key);
        renderer.SortingOrder = order;
    }
}
