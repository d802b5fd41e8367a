namespace Tarnvale.Platform;

/// <summary>The platform's games service: configuration, its debug log, and signing the local player in.</summary>
public interface IGamesService
{
    void Initialize(GamesClientConfiguration configuration);
    bool DebugLogEnabled { get; set; }
    /// <summary>Makes this service the one the game's social calls go to.</summary>
    void Activate();
    /// <summary>Signs the local player in; the callback gets whether it worked.</summary>
    void Authenticate(Action<bool> done);
}

/// <summary>The service's client configuration; the game only ever uses the default one.</summary>
public sealed record GamesClientConfiguration
{
    public static GamesClientConfiguration Default { get; } = new();
}
