using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village;

/// <summary>
/// A headless game in the village, entered through the scene switcher the way every scene change goes. The
/// progress can be prepared first (it is saved, so the village loads it at its start); the rider can be put
/// anywhere along the strip and screens touched through the pointer.
/// </summary>
sealed class VillageRun : IDisposable
{
    public const float Frame = 1f / 60f;

    public VillageRun(Action<DataManager>? prepare = null, bool title = false)
    {
        World = new GameWorld();
        GameContent.Register();
        var data = DataManager.Instance!;
        data.loadData();
        // A new game shows the start title; most tests want the strip to start at its own left end.
        if (!title) data.villageStartSize = 0;
        prepare?.Invoke(data);
        data.saveData();
        SceneManager.Instance!.changeScene(0);
        // The loading scene, then the village, then its first frame.
        World.Step(3);
        Hub = GameObject.FindObjectOfType<VillageScene>() ?? throw new InvalidOperationException("The village has no hub.");
        Scene = GameObject.FindObjectOfType<GameScene>()!;
    }

    public GameWorld World { get; }
    public VillageScene Hub { get; }
    public GameScene Scene { get; }
    public Player Rider => Scene.getPlayerComponent()!;
    public DataManager Data => DataManager.Instance!;
    public UIControlManager Control => UIControlManager.Instance!;

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Wait(float seconds) => World.Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    public bool StepUntil(Func<bool> condition, int maxFrames) => World.Host.StepUntil(condition, maxFrames);

    /// <summary>Past the entrance and the hub's first one and a half seconds, when both take touches.</summary>
    public void WaitForTouches()
    {
        if (!StepUntil(() => Rider.GameObject.ActiveSelf && Hub.getTouchEvent()!.getEnabled() && Scene.getTouchEvent()!.getEnabled(), 200))
            throw new InvalidOperationException("The village never took touches.");
    }

    /// <summary>
    /// Puts the rider at <paramref name="x"/> on the ground, and the camera where it would have followed it (a jump
    /// of the rider alone would throw the camera from one end of the strip to the other).
    /// </summary>
    public void PutRider(float x)
    {
        var p = Rider.Transform.Position;
        Rider.Transform.Position = new System.Numerics.Vector3(x, p.Y, p.Z);
        var camera = Scene.cameraComponent!;
        float half = camera.getCameraWidth();
        float cameraX = Math.Clamp(x - camera.getStandardXpos(), Scene.startWidthSize + half, Scene.getMaxWidthSize() - half);
        var c = camera.Transform.Position;
        camera.Transform.Position = new System.Numerics.Vector3(cameraX, c.Y, c.Z);
    }

    /// <summary>A tap at a world point: the pointer goes down there for a frame, then up.</summary>
    public void TapWorld(System.Numerics.Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        World.Platform.PointerDown(screen.X, screen.Y);
        Step();
        World.Platform.PointerUp();
        Step();
    }

    /// <summary>A click on a shown button of the screens.</summary>
    public void Click(Tarnvale.Engine.UI.Button button) => button.OnClick.Invoke();

    public void Dispose() => World.Dispose();
}
