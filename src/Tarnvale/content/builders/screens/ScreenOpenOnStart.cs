using Tarnvale.Engine.Core;
using Tarnvale.Frame;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>Opens the screen named on the command line once the village has started (its first frame), then goes.</summary>
public sealed class ScreenOpenOnStart : Behaviour
{
    public string screenName = "";
    bool villageLoaded;

    public static void Create(string name) =>
        new GameObject(nameof(ScreenOpenOnStart)).AddComponent<ScreenOpenOnStart>().screenName = name;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        Scenes.Loaded += onLoaded;
    }

    protected override void OnDestroy() => Scenes.Loaded -= onLoaded;

    // A scene is built at the end of a frame; its objects start in the next, before any Update of that frame.
    void onLoaded(string scene) => villageLoaded = scene == SceneManager.VillageSceneName;

    protected override void Update()
    {
        if (!villageLoaded) return;
        ScreenOpeners.Open(screenName);
        GameObject.Destroy(GameObject);
    }
}
