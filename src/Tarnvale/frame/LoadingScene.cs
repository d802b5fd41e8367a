using Tarnvale.Engine.Core;
using Tarnvale.Platform;

namespace Tarnvale.Frame;

/// <summary>
/// The loading scene's controller: it hands over to the scene asked for as soon as it starts. Quitting while it
/// is active stops the games-analytics tracker.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    protected override void Start() => SceneManager.Instance?.loadingEnded();

    protected override void OnApplicationQuit() => LocalGamesAnalytics.Current.StopTracker();
}
