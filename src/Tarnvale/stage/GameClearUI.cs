using System.Collections;
using System.Globalization;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Stage;

/// <summary>
/// The clear screen: the banner flashes up, then a 60-second countdown with two buttons that slide in: the
/// equipment inventory (the countdown keeps running) and home. The stage is left once, by the home button or
/// when the countdown runs out.
/// </summary>
public sealed class GameClearUI : Behaviour
{
    public const int CountdownSeconds = 60;
    /// <summary>The buttons wait this far right of their places until they slide in.</summary>
    public const float ButtonOffset = 288f;
    public const string SoundWin = SoundTags.Win, SoundTimer = SoundTags.Timer, SoundClick = SoundTags.UiClick;

    [Wired] public Image? imageClear;
    [Wired] public Label? textTimer;
    [Wired] public Image? textBackground;
    [Wired] public RectTransform? buttonInventory, buttonHome;
    public UICallbackDelegate? callback, endedCallback;
    public int timerCount = CountdownSeconds;
    public Vector3 buttonInventoryPosition, buttonHomePosition;

    SoundManager? soundManager;
    UIControlManager? uiControlManager;
    bool prepared, left;
    Action? onBannerGone;

    // Until the clear the buttons wait off their places, the countdown is shrunk away and the banner is clear.
    // Done at the clear, once the screen is wired: the screen stays hidden until then.
    void prepare()
    {
        if (prepared) return;
        prepared = true;
        if (buttonInventory != null)
        {
            buttonInventoryPosition = buttonInventory.Transform.LocalPosition;
            buttonInventory.Transform.LocalPosition = buttonInventoryPosition + new Vector3(ButtonOffset, 0f, 0f);
        }
        if (buttonHome != null)
        {
            buttonHomePosition = buttonHome.Transform.LocalPosition;
            buttonHome.Transform.LocalPosition = buttonHomePosition + new Vector3(ButtonOffset, 0f, 0f);
        }
        if (textTimer != null) textTimer.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        if (textBackground != null) textBackground.Color = Color.White.WithAlpha(0f);
        if (imageClear != null) imageClear.Color = Color.White.WithAlpha(0f);
    }

    public void onGameClear(UICallbackDelegate call, UICallbackDelegate ended)
    {
        prepare();
        GameObject.SetActive(true);
        soundManager = SoundManager.Instance;
        soundManager?.playSound(SoundWin);
        callback = call;
        endedCallback = ended;
        if (imageClear == null)
        {
            onTimer();
            return;
        }
        Tweens.Sequence()
            .Append(imageClear.Fade(1f, 0.2f))
            .AppendInterval(0.7f)
            .Append(imageClear.Fade(0f, 1f))
            .OnComplete(onBannerGone ??= onTimer);
    }

    public void onTimer()
    {
        if (textTimer != null)
        {
            textTimer.Text = timerCount.ToString(CultureInfo.InvariantCulture);
            textTimer.Transform.Scale(new Vector3(1f, 1f, 1f), 0.5f);
        }
        textBackground?.Fade(1f, 0.5f);
        buttonInventory?.Transform.LocalMove(buttonInventoryPosition, 0.5f).Ease(Ease.OutBack);
        buttonHome?.Transform.LocalMove(buttonHomePosition, 0.5f).Ease(Ease.OutBack).Delay(0.2f);
        StartCoroutine(updateTimer());
    }

    // Each second is counted from the countdown's start, so sixty ticks take sixty seconds however frames fall.
    IEnumerator updateTimer()
    {
        float nextTick = Time.GameTime;
        while (!left)
        {
            nextTick += 1f;
            while (Time.GameTime < nextTick) yield return null;
            if (left) yield break;
            timerCount--;
            if (textTimer != null) textTimer.Text = timerCount.ToString(CultureInfo.InvariantCulture);
            soundManager?.playSound(SoundTimer);
            if (timerCount <= 0)
            {
                endedTimer();
                yield break;
            }
        }
    }

    public void endedTimer() => leave();

    public void onInventory()
    {
        if (left) return;
        (uiControlManager ??= UIControlManager.Instance)?.onInventoryUI(callback);
        soundManager?.playSound(SoundClick);
    }

    public void onGoHome()
    {
        if (left) return;
        soundManager?.playSound(SoundClick);
        leave();
    }

    public int getTimerCount() => timerCount;
    public bool hasLeft() => left;

    // The way out runs once, whichever of the button and the countdown comes first.
    void leave()
    {
        if (left) return;
        left = true;
        endedCallback?.Invoke();
    }
}
