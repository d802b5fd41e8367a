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
    int? nextRunLevel;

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

    /// <summary>
    /// Plays the scene started next at this level instead of the saved choice, once, and leaves the saved choice
    /// as it is (the command line's `--level`).
    /// </summary>
    public void playNextRunAt(int level) => nextRunLevel = level;

    /// <summary>The level of the run starting now: the one asked for by <see cref="playNextRunAt"/>, once, else <paramref name="savedLevel"/>.</summary>
    public int takeRunLevel(int savedLevel)
    {
        int level = nextRunLevel ?? savedLevel;
        nextRunLevel = null;
        return level;
    }

    public void setOldStage(int index) => oldStage = index;

    public int getOldState() => oldStage;
}
