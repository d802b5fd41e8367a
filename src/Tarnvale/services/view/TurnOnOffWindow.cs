using System.Collections;
using Ostrel.Http;
using Ostrel.Tween;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.UI;
using Tarnvale.Platform;

namespace Ostrel.View;

/// <summary>
/// The window that waits for the device's interest-based ads to be turned on (after agreeing with them off) or
/// off (after disagreeing): it says how, turns its spinner, and reads the device every half second; once the
/// device matches, the question is settled and the popup goes.
/// </summary>
public sealed class TurnOnOffWindow : Behaviour
{
    public const int TURN_ON = 0, TURN_OFF = 1;
    public const float CHECK_REPEAT_SECONDS = 0.5f;

    public static readonly string[] titleTexts = ["TURN ON", "TURN OFF"];
    public static readonly string[] descriptionTexts =
    [
        "You can agree or disagree on our privacy policy. You can change the status anytime if you need to change it.",
        "You can agree or disagree on our privacy policy. You can change the status anytime if you need to change it.",
    ];
    public static readonly string[] instructionTexts =
    [
        "Google Setting > Ads > Disable opt out of interest based ads",
        "Google Setting > Ads > Enable opt out of interest based ads",
    ];

    public Label? title;
    public Label? description;
    public Label? instruction;
    /// <summary>The turning spinner, shown while the window waits.</summary>
    public GameObject? loading;
    public PrivacyPopup? privatyPopup;
    /// <summary>Scales the popup's wait frame (out when the turn-off window opens, in again when it goes back).</summary>
    public ScaleTween? butWaitScaleTweener;
    public ScaleTween? scaleTweener;
    public int index;

    static readonly WaitForSecondsRealtime checkWait = new(CHECK_REPEAT_SECONDS);
    readonly AdvertisingIdReading advertisingId = new();
    bool waiting;
    Coroutine? checking;

    public void showTurnOnWindow()
    {
        showWindow(true);
        if (isWaiting()) scaleTweener?.playForward();
    }

    public void showTurnOffWindow()
    {
        showWindow(false);
        if (!isWaiting()) return;
        butWaitScaleTweener?.playBackward(withDelay: false);
        scaleTweener?.playForward();
    }

    public void showWindow(bool isOn)
    {
        index = isOn ? TURN_ON : TURN_OFF;
        if (title != null) title.Text = titleTexts[index];
        if (description != null) description.Text = descriptionTexts[index];
        if (instruction != null) instruction.Text = instructionTexts[index];
        loading?.SetActive(true);
        StopCoroutine(checking);
        waiting = true;
        checking = StartCoroutine(checkRepeatedly());
    }

    /// <summary>Whether the window waits for the device; the first check runs at once and may already have closed it.</summary>
    public bool isWaiting() => waiting;

    IEnumerator checkRepeatedly()
    {
        while (true)
        {
            checkAdvertisingId();
            if (!waiting) yield break;
            yield return checkWait;
        }
    }

    /// <summary>Closes the window when the device's switch already stands as this window asks.</summary>
    public bool hideOnMatch()
    {
        if (UUIDLoader.isTrackingEnabled && index == TURN_ON)
        {
            Logger.info("is on, good to go");
            hideWindow(true);
            return true;
        }
        if (!UUIDLoader.isTrackingEnabled && index == TURN_OFF)
        {
            Logger.info("is off, good to go");
            hideWindow(true);
            return true;
        }
        return false;
    }

    /// <summary>Compares, reads the device (the first call only finds the reader), and compares again after a finished reading.</summary>
    public void checkAdvertisingId()
    {
        if (!hideOnMatch() && advertisingId.read()) hideOnMatch();
    }

    public void hideWindow(bool hasFinished)
    {
        waiting = false;
        StopCoroutine(checking);
        checking = null;
        loading?.SetActive(false);
        scaleTweener?.playBackward(withDelay: false);
        if (!hasFinished) return;
        var preferences = PlainPreferences.Current;
        preferences.SetInt(CrossPromotion.PREF_AGREEMENT, 1);
        preferences.Save();
        privatyPopup?.invokeHide();
    }

    /// <summary>The back button: to the wait frame from the turn-off window, to the policy from the turn-on window.</summary>
    public void backToPreviousWindow()
    {
        hideWindow(false);
        if (index == TURN_OFF) butWaitScaleTweener?.playForward();
        else privatyPopup?.showFrameWindow();
    }
}
