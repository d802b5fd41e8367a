using Tarnvale.Engine.Core;

namespace Ostrel;

/// <summary>
/// Remembers in which scene the overlay was last asked to show, so a promotion that finishes loading in that same
/// scene may show itself; scenes are counted by their index among the registered scenes.
/// </summary>
public sealed class SceneChecker : Behaviour
{
    /// <summary>The scene index in which show() was last called; -1 before any.</summary>
    public int levelOfCallShow = -1;
    /// <summary>The index of the scene loaded last; -2 before any load was seen.</summary>
    public int currentLevel = -2;

    protected override void Awake() => Scenes.Loaded += onSceneLoaded;

    protected override void OnDestroy() => Scenes.Loaded -= onSceneLoaded;

    void onSceneLoaded(string scene) => currentLevel = Scenes.IndexOf(scene);

    public void saveCalledShowScene() => levelOfCallShow = currentLevel;

    public bool didCalledShow() => levelOfCallShow != -1;

    public bool isCurrentSceneSameWithCallingShowScene() => levelOfCallShow == currentLevel;

    public bool isShowableScene() => didCalledShow() && isCurrentSceneSameWithCallingShowScene();
}
