using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Tests.Stage.Ride;

/// <summary>
/// A headless game with every scene registered, entered into one stage through the scene switcher the way a
/// portal does it. The progress can be prepared first; it is saved, so the stage loads it at its start.
/// </summary>
sealed class StageRun : IDisposable
{
    public StageRun(int stage, Action<DataManager>? prepare = null)
    {
        World = new GameWorld();
        GameContent.Register();
        var data = DataManager.Instance!;
        data.loadData();
        // The village's start title is not shown in a stage; without it the strip starts at its own left end.
        data.villageStartSize = 0;
        prepare?.Invoke(data);
        data.saveData();
        Stage = stage;
        SceneManager.Instance!.changeScene(stage);
        // The loading scene, then the stage scene, then its first frame.
        World.Step(3);
        Scene = GameObject.FindObjectOfType<GameScene>() ?? throw new InvalidOperationException("The stage has no controller.");
    }

    public GameWorld World { get; }
    public int Stage { get; }
    public GameScene Scene { get; }
    public Player Player => Scene.getPlayerComponent()!;
    public DataManager Data => DataManager.Instance!;
    public PlayerManager Fighter => PlayerManager.Instance!;
    public EnemyManager Enemies => EnemyManager.Instance!;
    public StoreManager Stores => StoreManager.Instance!;

    public void Step(int frames = 1) => World.Step(frames);

    public bool StepUntil(Func<bool> condition, int maxFrames) => World.Host.StepUntil(condition, maxFrames);

    /// <summary>Runs the entrance: the rider appears a second after the scene started.</summary>
    public void WaitForEntrance()
    {
        if (!StepUntil(() => Player.GameObject.ActiveSelf && Scene.getTouchEvent()!.getEnabled(), 120))
            throw new InvalidOperationException("The rider never appeared.");
    }

    public void Dispose()
    {
        World.Dispose();
    }
}
