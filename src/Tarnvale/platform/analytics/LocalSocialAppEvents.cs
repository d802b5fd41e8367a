namespace Tarnvale.Platform;

/// <summary>
/// The desktop's social app events: starting and each activation are lines of events.log. It has no overlay of
/// its own, so it never hides the game; <see cref="raiseGameShown"/> lets a test play that part.
/// </summary>
public sealed class LocalSocialAppEvents : ISocialAppEvents
{
    public const string ServiceName = "social", InitName = "init", ActivateName = "activateApp";

    /// <summary>The social service the game reports to.</summary>
    public static ISocialAppEvents Current { get; set; } = new LocalSocialAppEvents();

    Action<bool>? gameShown;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action initialized, Action<bool> gameShown)
    {
        this.gameShown = gameShown;
        IsInitialized = true;
        EventLog.append(ServiceName, InitName);
        initialized();
    }

    public void ActivateApp() => EventLog.append(ServiceName, ActivateName);

    /// <summary>Tests: the service's overlay hid the game (false) or showed it again (true).</summary>
    public void raiseGameShown(bool shown) => gameShown?.Invoke(shown);
}
