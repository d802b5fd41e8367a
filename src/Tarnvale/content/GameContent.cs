using Tarnvale.Content.Builders;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Frame;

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

    /// <summary>Starts the game in the start scene, or straight in a stage (0 = the village) through "Loading".</summary>
    public static void Start(GameHost host, int? stage)
    {
        if (stage == null)
        {
            host.Start(StartSceneName);
            return;
        }
        PersistentContent.Ensure();
        SceneManager.Instance!.changeScene(stage.Value);
        host.Start(SceneManager.LoadingSceneName);
    }
}
