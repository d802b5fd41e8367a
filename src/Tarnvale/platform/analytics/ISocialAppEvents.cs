namespace Tarnvale.Platform;

/// <summary>The social platform's app-events service: it only learns that the application was opened.</summary>
public interface ISocialAppEvents
{
    bool IsInitialized { get; }
    /// <summary>Starts the service: <paramref name="initialized"/> when it is done, <paramref name="gameShown"/> with
    /// false while the service's own overlay hides the game and with true when the game shows again.</summary>
    void Initialize(Action initialized, Action<bool> gameShown);
    void ActivateApp();
}
