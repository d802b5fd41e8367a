using Ostrel;
using Tarnvale.Ads;
using Tarnvale.Content.Builders;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Content;

/// <summary>Registers every scene of the game with the engine.</summary>
public static class GameContent
{
    /// <summary>The first scene of the game.</summary>
    public const string StartSceneName = "Start";

    /// <summary>The highest stage number (8, the knight stage).</summary>
    public const int LastStage = StageNumbers.Last;

    /// <summary>
    /// Registers the scenes and the game's sorting layers with the host now running. The objects of an earlier host's
    /// world are gone without their OnDestroy, so the listeners they left on the game's static events are dropped
    /// here; kept, they would hold each earlier world in memory (a game restarted in one process, as the soak does).
    /// </summary>
    public static void Register()
    {
        CrossPromotion.forgetListeners();
        PromotionData.forgetListeners();
        SortingLayers.Set(SortingLayerNames.All);
        register(StartSceneName, StartSceneContent.Build);
        register(SceneManager.LoadingSceneName, LoadingSceneContent.Build);
        for (int stage = StageNumbers.Village; stage <= LastStage; stage++)
        {
            int number = stage;
            register(SceneManager.sceneNameOf(number), () => StageSceneContent.Build(number));
        }
    }

    // Every scene's wiring is checked as soon as it is built.
    static void register(string name, Action build) => Scenes.Register(name, () =>
    {
        build();
        SceneWiring.Check(Scenes.Active);
    });

    /// <summary>
    /// Starts the game in the start scene, or straight in a stage (0 = the village) through "Loading"; a level
    /// given is that run's level only (the saved choice stays as it is). A screen name starts in the village with
    /// that screen open.
    /// </summary>
    public static void Start(GameHost host, int? stage, int? level = null, string? openScreen = null)
    {
        if (openScreen != null)
        {
            stage ??= StageNumbers.Village;
            ScreenOpeners.OpenInVillage(openScreen);
        }
        if (stage == null)
        {
            host.Start(StartSceneName);
            return;
        }
        PersistentContent.Ensure();
        var scenes = SceneManager.Instance!;
        if (level is int chosen) scenes.playNextRunAt(chosen);
        // Starting in a scene skips the village visit before it, which would have asked the ads to start.
        AdCommunicator.Instance?.startLoadAd();
        scenes.changeScene(stage.Value);
        host.Start(SceneManager.LoadingSceneName);
    }
}
