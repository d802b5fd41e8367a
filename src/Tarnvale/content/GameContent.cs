using Tarnvale.Content.Builders;
using Tarnvale.Engine.Core;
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
}
