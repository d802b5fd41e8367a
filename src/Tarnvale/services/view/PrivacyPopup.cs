using System.Collections;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Ostrel.Http;
using Ostrel.Tween;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.UI;
using Tarnvale.Platform;

namespace Ostrel.View;

/// <summary>
/// The consent popup. It asks the service whether the player's region needs consent and for the policy text
/// (kept in the text cache by version); a player who agrees while interest-based ads are off on the device is
/// guided to turn them on, one who disagrees may turn them off. Once the question is settled, "GDPRAgreement"
/// is saved, the in-house start-up runs and the popup switches off. The popup's object starts switched off;
/// <see cref="CrossPromotion.showPrivacyWindow"/> switches it on.
/// </summary>
public sealed class PrivacyPopup : Behaviour, IPrivacyPopup
{
    public const string PRIVACY_POLICY_VERSION = "PrivacyPolicyVersion";
    public const string PRIVACY_POLICY = "privacyPolicy";
    public const string INNER_TEXT_BOX = "InnerTextBox";
    public const string SCROLLBAR = "Scrollbar";
    /// <summary>The scrolling content is the text's height and this much more (the answer buttons stand there).</summary>
    public const float CONTENT_BELOW_TEXT = 500f;
    /// <summary>Seconds between the settling and the popup switching off.</summary>
    public const float INACTIVATE_DELAY_SECONDS = 0.5f;
    /// <summary>Seconds between two readings of the advertising id after agreeing.</summary>
    public const float READ_REPEAT_SECONDS = 0.1f;
    /// <summary>The longest policy text shown; a longer one is cut there.</summary>
    public const int LONGEST_TEXT = 20_000;

    /// <summary>The regions whose players are asked; compared with the two-letter region, so only those entries can match.</summary>
    public static readonly string[] EU_CODES =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU", "MT",
        "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "AE", "BGN", "HRK", "EUR", "RON",
    ];

    public ColorTween? showBackgroundColorTweener;
    public ScaleTween? showFrameScaleTweener;
    public ScaleTween? showWaitFrameScaleTweener;
    public GameObject? waitPopupGO;
    public TurnOnOffWindow? turnOnOffWindow;
    public Label? descriptionText;
    public TextLoader? textLoader;
    public RectTransform? scrollMe;
    /// <summary>Switched on once the question is settled (none on the desktop).</summary>
    public GameObject? thirdParties;
    /// <summary>The backdrop, which takes the touches while the popup is up.</summary>
    public Graphic? backdrop;

    public TextTool textTool = null!;
    public Scrollbar? scrollBar;
    public int privacyPolicyVersion { get; set; }

    static readonly WaitForSecondsRealtime inactivateWait = new(INACTIVATE_DELAY_SECONDS);
    static readonly WaitForSecondsRealtime readRepeatWait = new(READ_REPEAT_SECONDS);

    readonly AdvertisingIdReading advertisingId = new();
    Coroutine? inactivation, reading;
    Action? hideWhenFrameOut;

    // Runs when the popup is first switched on, by which time the package has started.
    protected override void Awake()
    {
        hideWhenFrameOut = hideSelf;
        StartCoroutine(askAdvertisingId());
        var preferences = PlainPreferences.Current;
        if (preferences.HasKey(PRIVACY_POLICY_VERSION)) privacyPolicyVersion = preferences.GetInt(PRIVACY_POLICY_VERSION);
        textTool = new TextTool();
        if (textLoader != null)
        {
            textLoader.privacyPopup = this;
            replaceDescription(textLoader.readDeafultDescription());
        }
        showFrameScaleTweener?.resetToBeginning();
        showBackgroundColorTweener?.resetToBeginning();
        setBackdropTouchable(false);
        hideWaitFrame();
        hideSelfWithoutThirdparties();
    }

    /// <summary>The platform's asynchronous reading of the advertising id, asked once when the popup starts.</summary>
    IEnumerator askAdvertisingId()
    {
        GetAdvertisingId.getInstance().initialize();
        while (!GetAdvertisingId.hasFinished) yield return null;
        UUIDLoader.advertisingId = GetAdvertisingId.strAdid;
        UUIDLoader.isTrackingEnabled = GetAdvertisingId.isTrackingEnabled;
    }

    // ---- asking ----

    public void showWindow() => textLoader?.request(onReceieveText);

    public void parseData(JsonObject json)
    {
        CrossPromotion.isEURegion = true;
        if (json.ContainsKey("success")) CrossPromotion.isEURegion = CrossPromotion.isEURegion && JsonValues.isTrue(json["success"]);
        if (json.ContainsKey("accepted")) CrossPromotion.isEURegion = CrossPromotion.isEURegion && JsonValues.isTrue(json["accepted"]);
        if (CrossPromotion.isEURegion) extractDescription(json);
        else hideSelf();
    }

    public void extractDescription(JsonObject json)
    {
        if (JsonValues.intOf(json[OstrelHttpConfig.RES_PARAM_PRIVACY_POLICY_VERSION]) is not int version) return;
        if (version == privacyPolicyVersion)
        {
            string cached = textTool.loadTextFromCache(PRIVACY_POLICY);
            if (cached.Length > 0) replaceDescription(cached);
            return;
        }
        privacyPolicyVersion = version;
        if (!json.ContainsKey(PRIVACY_POLICY)) return;
        string text = JsonValues.stringOf(json[PRIVACY_POLICY]);
        if (text.Length > LONGEST_TEXT) text = text[..LONGEST_TEXT];
        var preferences = PlainPreferences.Current;
        if (text.Length > 0)
        {
            replaceDescription(text);
            textTool.saveText(PRIVACY_POLICY, text);
            preferences.SetInt(PRIVACY_POLICY_VERSION, version);
        }
        else preferences.SetInt(PRIVACY_POLICY_VERSION, 0);
        preferences.Save();
    }

    public void onReceieveText(bool ok)
    {
        if (!ok) hideSelf();
        else if (CrossPromotion.isEURegion) playShowWindow();
    }

    public void playShowWindow()
    {
        StopCoroutine(inactivation);
        inactivation = null;
        CrossPromotion.hasAgreed = true;
        hideWaitFrame();
        scrollBar ??= showFrameScaleTweener?.Transform.Find(INNER_TEXT_BOX + "/" + SCROLLBAR)?.GameObject.GetComponent<Scrollbar>();
        scrollBar?.GameObject.GetComponent<ScrollToTop>()?.repositionScrollbar();
        setBackdropTouchable(true);
        showBackgroundColorTweener?.playForward();
        showFrameScaleTweener?.playForward();
    }

    // ---- agreeing ----

    /// <summary>The agree button: reads the advertising id now and every 0.1 seconds until a reading finishes.</summary>
    public void hideWindowWithAgreement()
    {
        if (reading != null) return;
        reading = StartCoroutine(readUntilFinished());
    }

    IEnumerator readUntilFinished()
    {
        while (!getAndroidAdvertisingId()) yield return readRepeatWait;
        reading = null;
    }

    /// <summary>One reading of the device's advertising id; true once one has finished (the first call only finds the reader).</summary>
    public bool getAndroidAdvertisingId()
    {
        if (!advertisingId.read()) return false;
        checkTrackability();
        return true;
    }

    public void checkTrackability()
    {
        if (UUIDLoader.isTrackingEnabled)
        {
            CrossPromotion.hasAgreed = true;
            invokeHide();
            return;
        }
        turnOnOffWindow?.showTurnOnWindow();
        showFrameScaleTweener?.playBackward();
    }

    /// <summary>Takes the popup down (the frame scales out, then the question is settled) and fades the backdrop out.</summary>
    public void invokeHide()
    {
        setBackdropTouchable(false);
        if (showFrameScaleTweener != null && hideWhenFrameOut != null)
        {
            showFrameScaleTweener.onEnd -= hideWhenFrameOut;
            showFrameScaleTweener.onEnd += hideWhenFrameOut;
            showFrameScaleTweener.playBackward(withDelay: false);
        }
        else hideSelf();
        showBackgroundColorTweener?.playBackward(withDelay: false);
    }

    // ---- disagreeing ----

    /// <summary>The disagree button: the wait frame in place of the policy.</summary>
    public void showWaitWindow()
    {
        waitPopupGO?.SetActive(true);
        showWaitFrameScaleTweener?.playForward();
        showFrameScaleTweener?.playBackward();
        CrossPromotion.hasAgreed = false;
    }

    /// <summary>The policy frame again (back from the wait frame or the turn-on window).</summary>
    public void showFrameWindow()
    {
        showWaitFrameScaleTweener?.playBackward(withDelay: false);
        showFrameScaleTweener?.playForward();
    }

    // ---- settling ----

    /// <summary>The question is settled: remembered, the start-up runs, and the popup switches off half a second later.</summary>
    public void hideSelf()
    {
        var preferences = PlainPreferences.Current;
        preferences.SetInt(CrossPromotion.PREF_AGREEMENT, 1);
        preferences.Save();
        hideSelfWithoutThirdparties();
        setBackdropTouchable(false);
        if (thirdParties != null && !thirdParties.ActiveSelf) thirdParties.SetActive(true);
        CrossPromotion.reportConsentSettled();
        SessionLifeCycle.initializeCrossPromotionSession();
        StopCoroutine(inactivation);
        inactivation = IsActiveAndEnabled ? StartCoroutine(inactivateLater()) : null;
    }

    IEnumerator inactivateLater()
    {
        yield return inactivateWait;
        inactivation = null;
        inactivateSelf();
    }

    public void inactivateSelf() => GameObject.SetActive(false);

    public void hideSelfWithoutThirdparties()
    {
        turnOnOffWindow?.scaleTweener?.resetToBeginning();
        if (showFrameScaleTweener != null && hideWhenFrameOut != null) showFrameScaleTweener.onEnd -= hideWhenFrameOut;
    }

    // ---- the text ----

    /// <summary>Shows a policy text (its escapes resolved, letters the font lacks as their plain forms) and sizes the scrolling content to it.</summary>
    public void replaceDescription(string text)
    {
        if (descriptionText == null) return;
        descriptionText.Text = PlainLetters.fold(unescape(text));
        if (scrollMe == null) return;
        float width = descriptionText.RectTransform.Size.X;
        scrollMe.SizeDelta = new Vector2(scrollMe.SizeDelta.X, descriptionText.PreferredSizeWithin(width).Y + CONTENT_BELOW_TEXT);
    }

    /// <summary>"\n", "\t" (a space), "\r" (nothing), "\\" and "\"" written out in the text become what they stand for; other backslashes stay.</summary>
    public static string unescape(string text)
    {
        if (!text.Contains('\\')) return text;
        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\\' || i + 1 == text.Length)
            {
                result.Append(c);
                continue;
            }
            switch (text[i + 1])
            {
                case 'n': result.Append('\n'); break;
                case 't': result.Append(' '); break;
                case 'r': break;
                case '\\': result.Append('\\'); break;
                case '"': result.Append('"'); break;
                default:
                    result.Append(c);
                    continue;
            }
            i++;
        }
        return result.ToString();
    }

    void hideWaitFrame()
    {
        showWaitFrameScaleTweener?.resetToBeginning();
        waitPopupGO?.SetActive(false);
    }

    void setBackdropTouchable(bool touchable)
    {
        if (backdrop != null) backdrop.RaycastTarget = touchable;
    }
}
