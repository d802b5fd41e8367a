using Tarnvale.Engine.Core;

namespace Ostrel;

/// <summary>
/// The in-house controller, so far as the game's interstitials need it: the one instance, its pacing clock
/// (the <see cref="Interstitial"/> on the object named "Interstitial"), and the two static operations the ways
/// out of a stage call.
/// </summary>
public sealed class CrossPromotion : Behaviour
{
    public const string InterstitialObjectName = "Interstitial";

    public static CrossPromotion? instance;

    public Interstitial? interstitial;

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start() =>
        interstitial ??= GameObject.FindAny(InterstitialObjectName)?.GetComponent<Interstitial>();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Whether the interval has passed since the last interstitial; true (with an error logged) without a controller.</summary>
    public static bool isInterstitialShowable()
    {
        var clock = live()?.interstitial;
        if (clock == null || clock.IsDestroyed)
        {
            Logger.error("CrossPromotion is null. isInterstitialShowable return true.");
            return true;
        }
        return clock.isShowable();
    }

    /// <summary>Restarts the interval clock; nothing without a controller.</summary>
    public static void reportShowInterstitial()
    {
        var clock = live()?.interstitial;
        if (clock != null && !clock.IsDestroyed) clock.stampLastShowTime();
    }

    // The controller of a game that has ended (a closed host) is no controller.
    static CrossPromotion? live() => instance != null && !instance.IsDestroyed ? instance : null;
}
