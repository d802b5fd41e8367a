using System.Collections;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Sequences;
using Tarnvale.Platform;
using Tarnvale.Rules;

namespace Tarnvale.Frame;

/// <summary>
/// The first scene: signs the player in to the games service, shows the opening for three seconds and
/// changes to the village. Quitting here stops the games-analytics tracker.
/// </summary>
public sealed class StartScene : Behaviour
{
    /// <summary>How long the opening shows before the village loads.</summary>
    public const float OpeningSeconds = 3f;

    protected override void Start()
    {
        var service = LocalGamesService.Current;
        service.Initialize(GamesClientConfiguration.Default);
        service.DebugLogEnabled = true;
        service.Activate();
        // The game goes on whether or not the sign-in works.
        service.Authenticate(_ => { });
        StartCoroutine(opening());
    }

    protected override void OnApplicationQuit() => LocalGamesAnalytics.Current.StopTracker();

    IEnumerator opening()
    {
        Time.TargetFrameRate = 60;
        yield return new WaitForSeconds(OpeningSeconds);
        SceneManager.Instance?.changeScene(StageNumbers.Village);
    }
}
