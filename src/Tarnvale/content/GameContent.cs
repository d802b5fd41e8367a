using Tarnvale.Content.Builders;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Frame;
using Tarnvale.Save;

namespace Tarnvale.Content;

/// <summary>Registers every scene of the game with the engine.</summary>
public static class GameContent
{
    /// <summary>The first scene of the game.</summary>
    public const string StartSceneName = "Start";

    /// <summary>The highest stage number (8, the knight stage).</summary>
    public const int LastStage = 8;

    public static void Register()
    {
        Scenes.Register(StartSceneName, StartSceneContent.Build);
        Scenes.Register(SceneManager.LoadingSceneName, LoadingSceneContent.Build);
        Scenes.Register(SceneManager.VillageSceneName, () => StageSceneContent.Build(0));
        for (int stage = 1; stage <= LastStage; stage++)
        {
            int number = stage;
            Scenes.Register(SceneManager.sceneNameOf(number), () => StageSceneContent.Build(number));
        }
    }

    /// <summary>
    /// Starts the game in the start scene, or straight in a stage (0 = the village) through "Loading"; a level
    /// given is saved as the level of the next run first.
    /// </summary>
    public static void Start(GameHost host, int? stage, int? level = null)
    {
        if (stage == null)
        {
            host.Start(StartSceneName);
            return;
        }
        if (level is int chosen) saveLevel(chosen);
        PersistentContent.Ensure();
        SceneManager.Instance!.changeScene(stage.Value);
        host.Start(SceneManager.LoadingSceneName);
    }

    static void saveLevel(int level)
    {
        var data = DataManager.Instance!;
        data.loadData();
        data.selectLevel = level;
        data.saveData();
        GameObject.Destroy(data.GameObject);
    }
}
