using Tarnvale.Engine.Core;
using Tarnvale.Platform;

namespace Tarnvale.Ads;

/// <summary>
/// Tells the social platform's app-events service that the game was opened, starting the service first when it
/// is not yet; while the service's overlay hides the game, game time stands still.
/// </summary>
public sealed class SocialInstallTracking : Behaviour
{
    protected override void Awake()
    {
        var service = LocalSocialAppEvents.Current;
        if (service.IsInitialized) service.ActivateApp();
        else service.Initialize(initCallback, onHideUnity);
    }

    static void initCallback()
    {
        var service = LocalSocialAppEvents.Current;
        if (service.IsInitialized) service.ActivateApp();
        else Log.Debug("The social app-events service failed to start.");
    }

    static void onHideUnity(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;
}
