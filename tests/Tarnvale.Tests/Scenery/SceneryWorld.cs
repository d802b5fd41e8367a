using System.Numerics;
using Tarnvale.Content.Templates.Scenery;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Scenery;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Scenery;

/// <summary>
/// A headless scene with a sized camera at the origin, the scenery templates registered, and a background list
/// of <c>spriteCount</c> sprites named by their index, each <c>pixelWidth</c> pixels wide at 48 pixels a unit.
/// </summary>
sealed class SceneryWorld : IDisposable
{
    public const float PixelsPerUnit = 48f;

    public SceneryWorld(int spriteCount = 20, int pixelWidth = 96)
    {
        World = new GameWorld();
        var holder = new GameObject("Main Camera");
        Camera = holder.AddComponent<CameraSetting>();
        Camera.mainCamera = holder.AddComponent<Camera>();
        Camera.fitToScreen();
        holder.Transform.Position = new Vector3(0f, 0f, CameraSetting.CameraZ);
        SceneryTemplates.AddTo(new GameObject(nameof(AssetManager)).AddComponent<AssetManager>());
        Loads = new GameObject(nameof(CustomLoadManager)).AddComponent<CustomLoadManager>();
        for (int i = 0; i < spriteCount; i++) Loads.listSprites.Add(MakeSprite(i.ToString(), pixelWidth));
        Background = new GameObject("GameBackground").AddComponent<GameBackground>();
    }

    public GameWorld World { get; }
    public CameraSetting Camera { get; }
    public Transform CameraTransform => Camera.Transform;
    public CustomLoadManager Loads { get; }
    public GameBackground Background { get; }
    public float HalfWidth => Camera.getCameraWidth();
    public float HalfHeight => Camera.getCameraHeight();

    public static Sprite MakeSprite(string name, int pixelWidth = 96, int pixelHeight = 48) =>
        new(name, new Texture(name, pixelWidth, pixelHeight), new PixelRect(0, 0, pixelWidth, pixelHeight), new Vector2(0.5f, 0.5f), PixelsPerUnit);

    /// <summary>Fills the stage's recipe and places its layers and pieces the way the stage controller does.</summary>
    public void Build(int stage, float startWidthSize = 0f, float mapWidthSize = 300f, float startHeight = -2.5f)
    {
        Background.settingBackgroundImages(stage, null, Camera);
        Background.createBackground(startWidthSize, mapWidthSize, startHeight, CameraTransform);
        Background.createBackgroundSub(HalfWidth, HalfHeight, CameraTransform);
    }

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Steps whole seconds of game time at the headless 60 frames a second.</summary>
    public void StepSeconds(float seconds) => World.Step((int)MathF.Round(seconds * 60f));

    public void Dispose()
    {
        World.Dispose();
    }
}
