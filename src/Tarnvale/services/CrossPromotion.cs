using System.Text.Json.Nodes;
using Ostrel.Event;
using Ostrel.View;
using Tarnvale.Engine.Core;
using Tarnvale.Platform;

namespace Ostrel;

/// <summary>
/// The in-house controller, one per run: the promotion's state machine (loaded or not from the session's access
/// answer, its pictures through <see cref="TextureLifeCycle"/>, shown and hidden as the overlay), the consent state
/// the privacy popup settles, and the interstitial pacing clock the game's ads consult. Every change of
/// <see cref="state"/> is announced.
/// </summary>
public sealed class CrossPromotion : Behaviour
{
    public enum Status { INIT = 0, LOAD_SUCCESS = 1, LOAD_FAIL = 2, SHOW = 3, HIDE = 4, DESTROY = 5 }

    public const string InterstitialObjectName = "Interstitial";
    public const string TextureLifeCycleObjectName = "TextureLifeCycle";
    /// <summary>The plain preference set to 1 once the consent question has been settled.</summary>
    public const string PREF_AGREEMENT = "GDPRAgreement";

    public static CrossPromotion? instance;
    /// <summary>The service asked for the consent popup.</summary>
    public static bool isEURegion;
    /// <summary>The player agrees to tracking (until the popup hears otherwise).</summary>
    public static bool hasAgreed = true;

    /// <summary>Told when the consent question has been settled, with <see cref="hasAgreed"/>.</summary>
    public static event Action<bool>? onConsentSettled;

    /// <summary>Drops the listeners of <see cref="onConsentSettled"/>: a new host's world replaces their objects unasked.</summary>
    internal static void forgetListeners() => onConsentSettled = null;
    static bool consentSettled;

    public Company company;
    public PrivacyPopup? privacyPopup;
    public TextureLifeCycle? textureLifeCycle;
    public SceneChecker? sceneChecker;
    public Interstitial? interstitial;

    public event Action? onShow;
    public event Action? onClose;
    public event Action? onDestroy;
    public event Action<bool>? onLoadData;
    public event Action<Status>? onStateChange;

    static readonly Action<bool> showAdsListener = showAds;

    Status currentState;
    bool servicesStarted;
    /// <summary>The privacy window asked for before the package had started (true: the village's first screen).</summary>
    bool? pendingPrivacyWindow;

    public Status state
    {
        get => currentState;
        set
        {
            currentState = value;
            onStateChange?.Invoke(value);
        }
    }

    /// <summary>The access answer's "extraData", for the game to read.</summary>
    public static JsonObject? ExtraData => PromotionData.extraData;

    // Marked at once: the controller is made while a scene is built, and must outlive that scene even when the
    // package stays idle (the interstitial clock still paces the game's ads).
    protected override void Awake()
    {
        instance = this;
        isEURegion = false;
        hasAgreed = true;
        consentSettled = false;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (!Config.didCrossPromotionIDSet())
        {
            Logger.error("Please set cross promotion ID X(");
            return;
        }
        onInitialize();
    }

    public void onInitialize()
    {
        state = Status.INIT;
        sceneChecker = GameObject.GetComponent<SceneChecker>() ?? GameObject.AddComponent<SceneChecker>();
        textureLifeCycle ??= GameObject.FindAny(TextureLifeCycleObjectName)?.GetComponent<TextureLifeCycle>();
        interstitial ??= GameObject.FindAny(InterstitialObjectName)?.GetComponent<Interstitial>();
    }

    protected override void OnDestroy()
    {
        state = Status.DESTROY;
        onDestroy?.Invoke();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    // ---- loading ----

    /// <summary>The session's access answer: a promotion to load, or none.</summary>
    public void onPromotionDataLoad(bool ok)
    {
        if (ok && textureLifeCycle != null)
        {
            textureLifeCycle.load();
            return;
        }
        state = Status.LOAD_FAIL;
        onLoadData?.Invoke(false);
        Logger.error("Could NOT Load Promotion Data.");
        hide();
    }

    /// <summary>Every picture of the promotion has arrived, or one has failed.</summary>
    public void onTextureLoad(bool ok)
    {
        if (!ok)
        {
            state = Status.LOAD_FAIL;
            onLoadData?.Invoke(false);
            hide();
            return;
        }
        state = Status.LOAD_SUCCESS;
        onLoadData?.Invoke(true);
        if (sceneChecker != null && sceneChecker.isShowableScene()) show();
    }

    // ---- showing ----

    public void show()
    {
        sceneChecker?.saveCalledShowScene();
        if (state != Status.LOAD_SUCCESS) return;
        state = Status.SHOW;
        triggerShowEvent();
        onShow?.Invoke();
    }

    /// <summary>Hides the overlay; only a shown one tells its closing, but the state is <see cref="Status.HIDE"/> in every case.</summary>
    public void hide()
    {
        if (state == Status.SHOW) onClose?.Invoke();
        state = Status.HIDE;
    }

    void triggerShowEvent()
    {
        var tracker = GameObject.GetComponent<ExposeTracker>() ?? GameObject.AddComponent<ExposeTracker>();
        var promotion = PromotionData.crossPromotionData;
        tracker.trigger(promotion.type, promotion.gameId);
    }

    /// <summary>Shows the promotion; the listener the village queues for when it has loaded.</summary>
    public static void showAds(bool placeHolder)
    {
        if (live() is not { } controller)
        {
            Logger.error("Null Instance. showAds() will NOT be executed.");
            return;
        }
        controller.show();
    }

    /// <summary>Shows the promotion as soon as it has loaded. The village asks at each start; the listener is added once.</summary>
    public static void addShowAdsToQueue()
    {
        if (live() is not { } controller)
        {
            Logger.error("Null Instance. addShowAdsToQueue() will NOT be executed.");
            return;
        }
        controller.setPrivacyCompletion();
    }

    public void setPrivacyCompletion()
    {
        onLoadData -= showAdsListener;
        onLoadData += showAdsListener;
    }

    // ---- interstitial pacing ----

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

    // ---- consent ----

    /// <summary>True unless the region is one of the consent popup's codes.</summary>
    public static bool isNOTEURegion() => Array.IndexOf(PrivacyPopup.EU_CODES, Util.getRegion()) < 0;

    /// <summary>
    /// Opens the consent popup: as the village's first screen (<paramref name="isFirstScreen"/>) only while the
    /// question is unsettled, else settled again at once; from the privacy button always. Asked before the package
    /// has started (its host is found after the first frame), it waits for that.
    /// </summary>
    public static void showPrivacyWindow(bool isFirstScreen)
    {
        if (live() is not { } controller)
        {
            Logger.error("CrossPromotion is null. showPrivacyWindow() will NOT be executed.");
            return;
        }
        controller.openPrivacyWindow(isFirstScreen);
    }

    void openPrivacyWindow(bool isFirstScreen)
    {
        if (!servicesStarted)
        {
            pendingPrivacyWindow = pendingPrivacyWindow != false && isFirstScreen;
            return;
        }
        if (privacyPopup == null)
        {
            Logger.error("The privacy popup is missing; the consent question cannot be asked.");
            return;
        }
        if (!privacyPopup.GameObject.ActiveSelf) privacyPopup.GameObject.SetActive(true);
        if (!isFirstScreen || !PlainPreferences.Current.HasKey(PREF_AGREEMENT)) privacyPopup.showWindow();
        else privacyPopup.hideSelf();
    }

    /// <summary>The package has its host: a privacy window asked for before now opens.</summary>
    public static void onServicesStarted()
    {
        if (live() is not { } controller) return;
        controller.servicesStarted = true;
        if (controller.pendingPrivacyWindow is bool isFirstScreen)
        {
            controller.pendingPrivacyWindow = null;
            controller.openPrivacyWindow(isFirstScreen);
        }
    }

    /// <summary>The popup settled the question.</summary>
    public static void reportConsentSettled()
    {
        consentSettled = true;
        onConsentSettled?.Invoke(hasAgreed);
    }

    /// <summary>The player agreed to tracking, in this run's settling of the question (false before it is settled).</summary>
    public static bool isConsentGiven() => consentSettled && hasAgreed;

    /// <summary>The label that publishes the game; <see cref="Company.Ostrel"/> (with an error logged) without a controller.</summary>
    public static Company getCompany()
    {
        if (live() is { } controller) return controller.company;
        Logger.error("CrossPromotion is null. getCompany() returns Ostrel.");
        return Company.Ostrel;
    }

    // The controller of a game that has ended (a closed host) is no controller.
    static CrossPromotion? live() => instance != null && !instance.IsDestroyed ? instance : null;
}
