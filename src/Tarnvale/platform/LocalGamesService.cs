using Tarnvale.Engine.Core;

namespace Tarnvale.Platform;

/// <summary>The desktop's games service: a local profile that is always signed in.</summary>
public sealed class LocalGamesService : IGamesService
{
    /// <summary>The service the game signs in to.</summary>
    public static IGamesService Current { get; set; } = new LocalGamesService();

    public bool IsInitialized { get; private set; }
    public bool IsActive { get; private set; }
    public bool IsSignedIn { get; private set; }
    public bool DebugLogEnabled { get; set; }

    public void Initialize(GamesClientConfiguration configuration) => IsInitialized = true;

    public void Activate() => IsActive = true;

    public void Authenticate(Action<bool> done)
    {
        IsSignedIn = true;
        if (DebugLogEnabled) Log.Debug("Games service: the local player is signed in.");
        done(true);
    }
}
