using System.Globalization;
using Tarnvale.Engine.Core;
using Tarnvale.Rules;

namespace Tarnvale.Frame;

/// <summary>
/// Moves between the village (stage 0) and the numbered stages, always through the "Loading" scene.
/// Kept alive across scene changes.
/// </summary>
public class SceneManager : Singleton<SceneManager>
{
    public const string LoadingSceneName = "Loading";
    public const string VillageSceneName = "Village";
    public const string StageScenePrefix = "Game";

    protected int nowStage;
    int oldStage;
    string changeSceneName = "";

    // Marked at once rather than on the first frame: a switcher created by the very call that changes the
    // scene would otherwise be destroyed with the old scene before it ever ran.
    protected override void Awake() => DontDestroyOnLoad(GameObject);

    /// <summary>The scene name of a stage number: "Village" for 0, else "Game" and the number.</summary>
    public static string sceneNameOf(int stage) =>
        stage == StageNumbers.Village ? VillageSceneName : StageScenePrefix + stage.ToString(CultureInfo.InvariantCulture);

    /// <summary>Remembers the stage and loads "Loading", which then hands over to the stage's scene.</summary>
    public void changeScene(int stage)
    {
        nowStage = stage;
        changeSceneName = sceneNameOf(stage);
        Scenes.Load(LoadingSceneName);
    }

    /// <summary>Called by the loading scene: loads the scene asked for.</summary>
    public void loadingEnded() => Scenes.Load(changeSceneName);

    public int getStage() => nowStage;

    public void setOldStage(int index) => oldStage = index;

    public int getOldState() => oldStage;
}
