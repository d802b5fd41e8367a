using Tarnvale.Engine.Core;
using Tarnvale.Platform;

namespace Ostrel;

/// <summary>
/// The interstitial pacing clock: the least number of seconds between two interstitials, as the maker's service
/// last sent it (kept in the plain preferences for later runs), and when the last one was asked for. -1 allows
/// none, 0 one at every chance; the clock starts when the component is made, so with the default of 111 seconds
/// the first interstitial can come 111 seconds after the game started. The interval of each access answer
/// arrives through <see cref="PromotionData.onInterstitialInterval"/>.
/// </summary>
public sealed class Interstitial : Behaviour
{
    public const int NOT_SHOW = -1;
    public const int EVERYTIME = 0;
    public const string PREF_LAST_INTERVAL_FROM_SERVER = "ostrelLastInterval";
    /// <summary>The interval before the service has ever sent one is the package's default.</summary>
    public int interval = Config.VALUE_DEFAULT_INTERSTITIAL_INTERVAL_SEC;
    /// <summary>Real seconds since the game started at the last interstitial asked for.</summary>
    public float lastShowTimeSec;

    protected override void Awake()
    {
        stampLastShowTime();
        tryToLoadLastInterval();
        PromotionData.onInterstitialInterval += takeServiceInterval;
    }

    protected override void OnDestroy() => PromotionData.onInterstitialInterval -= takeServiceInterval;

    void takeServiceInterval(int seconds) => Interval = seconds;

    /// <summary>A value below -1 is refused (and logged); any other is kept and saved for later runs.</summary>
    public int Interval
    {
        get => interval;
        set
        {
            if (value < NOT_SHOW)
            {
                Logger.error("Interstitial interval has NOT valid range.");
                return;
            }
            interval = value;
            var preferences = PlainPreferences.Current;
            preferences.SetInt(PREF_LAST_INTERVAL_FROM_SERVER, value);
            preferences.Save();
        }
    }

    public void tryToLoadLastInterval()
    {
        var preferences = PlainPreferences.Current;
        interval = preferences.HasKey(PREF_LAST_INTERVAL_FROM_SERVER)
            ? preferences.GetInt(PREF_LAST_INTERVAL_FROM_SERVER, Config.VALUE_DEFAULT_INTERSTITIAL_INTERVAL_SEC)
            : Config.VALUE_DEFAULT_INTERSTITIAL_INTERVAL_SEC;
    }

    public bool isShowable() => interval switch
    {
        NOT_SHOW => false,
        EVERYTIME => true,
        _ => isTimeToShow(),
    };

    public bool isTimeToShow() => now() - lastShowTimeSec >= interval;

    public void stampLastShowTime() => lastShowTimeSec = now();

    static float now() => Time.RealtimeSinceStartup;
}
