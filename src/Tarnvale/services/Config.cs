using Tarnvale.Platform;

namespace Ostrel;

/// <summary>The package's settings: the game's id at the service (from the `ostrelGameId` setting), its version and intervals.</summary>
public static class Config
{
    /// <summary>The game's id at the maker's service; -1 means "not set" and keeps the package idle.</summary>
    public static int GAME_ID = Constants.VALUE_PREF_NULL;

    /// <summary>The package's version label (no request carries it).</summary>
    public const string VERSION = "v3.0.4";

    /// <summary>The frame rate while a promotion is shown.</summary>
    public const int VALUE_TARGET_FRAME_RATE = 60;

    /// <summary>Seconds between interstitials until the service has sent an interval.</summary>
    public const int VALUE_DEFAULT_INTERSTITIAL_INTERVAL_SEC = 111;

    public static bool didCrossPromotionIDSet() => GAME_ID != Constants.VALUE_PREF_NULL;

    /// <summary>Takes the game's id from the `ostrelGameId` setting (any number below 1 is "not set").</summary>
    public static void useSettings(GameSettings settings) =>
        GAME_ID = settings.ostrelGameId > 0 ? settings.ostrelGameId : Constants.VALUE_PREF_NULL;
}
