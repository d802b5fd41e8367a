using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Demo;

/// <summary>
/// A small evening landscape that shows the engine at work: sky, sun and clouds, far mountains and near hills
/// in the background layer by depth, the road, trees and a cottage, a rider patrolling the road and grass
/// tufts in the foreground.
/// </summary>
internal static partial class DemoScene
{
    public const string Name = "Demo";

    /// <summary>Half the visible height: the 360 rows of the world target at 32 pixels a unit.</summary>
    public const float CameraSize = 5.625f;

    public static readonly Vector3 SunPosition = new(6.2f, 3.0f, 90f);
    const float RoadTop = -3.4f;

    public static void Register() => Scenes.Register(Name, Build);

    static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var view = camera.AddComponent<Camera>();
        view.OrthographicSize = CameraSize;
        view.BackgroundColor = DemoArt.SkyTop;

        Place("Sky", DemoArt.Sky(672, 360), new Vector3(0, 0, 100), "Background");
        var sun = Place("Sun", DemoArt.Sun(), SunPosition, "Background");
        Place("Cloud", DemoArt.Cloud(1), new Vector3(-6.2f, 3.9f, 85), "Background");
        Place("Cloud", DemoArt.Cloud(2), new Vector3(1.4f, 4.5f, 85), "Background");
        Place("Cloud", DemoArt.Cloud(3), new Vector3(8.8f, 2.3f, 85), "Background");
        Place("Mountains", DemoArt.Mountains(704), new Vector3(0, -3.2f, 80), "Background");
        Place("Hills", DemoArt.Hills(704), new Vector3(0, RoadTop - 0.3f, 60), "Background");

        var ground = DemoArt.Ground();
        for (int i = 0; i < 22; i++) Place("Road", ground, new Vector3(-10.5f + i, RoadTop, 0), SortingLayers.Default);

        var tree = DemoArt.Tree();
        Place("Tree", tree, new Vector3(-8.4f, RoadTop + 0.1f, 6), SortingLayers.Default, order: -1);
        Place("Tree", tree, new Vector3(2.6f, RoadTop + 0.1f, 4), SortingLayers.Default, order: -1);
        Place("Tree", tree, new Vector3(8.2f, RoadTop + 0.1f, 6), SortingLayers.Default, order: -1);
        Place("Cottage", DemoArt.Cottage(), new Vector3(-4.6f, RoadTop + 0.1f, 5), SortingLayers.Default, order: -2);

        var rider = Place("Rider", DemoArt.Rider(), new Vector3(-2f, RoadTop + 0.05f, 0), SortingLayers.Default, order: 5);
        var patrol = rider.AddComponent<DemoPatrol>();
        patrol.Body = rider.GetComponent<SpriteRenderer>();

        var tuft = DemoArt.GrassTuft();
        foreach (float x in new[] { -6.8f, -1.9f, 4.3f, 9.1f })
            Place("Grass", tuft, new Vector3(x, RoadTop - 0.15f, 0), "Foreground");

        AddFinishingTouches(rider, sun);
    }

    /// <summary>Where the title label and the tweens (the sun's glow, the rider's jumps) join the demo.</summary>
    static partial void AddFinishingTouches(GameObject rider, GameObject sun);

    static GameObject Place(string name, Sprite sprite, Vector3 position, string layer, int order = 0)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return obj;
    }
}
