using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>
/// The one shared popup: a question with yes and no, or, without answers, a message with a single button.
/// A popup opened from inside an answer stays open: the closing animation of the first is stopped.
/// </summary>
public sealed class PopupYesNo : BaseUI
{
    public const float ButtonX = 146f;
    public const string SoundClick = SoundTags.UiClick;
    public const string QuestionCaption = "YES", MessageCaption = "OK";

    [Wired] public RectTransform? background;
    [Wired] public Image? panel;
    [Wired] public Button? buttonYes, buttonNo;
    [Wired] public Label? textTitle;
    /// <summary>The yes button's caption: "YES" for a question, "OK" for a message.</summary>
    [Wired] public Label? textYes;
    public PopupDelegate? yesCallback, noCallback;

    Action? onClosed;

    public void onPopup(string text, PopupDelegate? yes, PopupDelegate? no)
    {
        onStart();
        showButton(buttonYes, true);
        showButton(buttonNo, true);
        if (textTitle != null) textTitle.Text = text;
        yesCallback = yes;
        noCallback = no;
        if (no != null)
        {
            placeButton(buttonYes, ButtonX);
            placeButton(buttonNo, -ButtonX);
            if (textYes != null) textYes.Text = QuestionCaption;
        }
        else
        {
            placeButton(buttonYes, 0f);
            if (textYes != null) textYes.Text = MessageCaption;
            if (buttonNo != null) buttonNo.GameObject.SetActive(false);
        }
        GameObject.SetActive(true);
        PopupAnimation.open(background, panel);
    }

    public void offPopup()
    {
        base.onExit();
        onDelegate();
        if (buttonYes != null) buttonYes.Interactable = false;
        if (buttonNo != null) buttonNo.Interactable = false;
        PopupAnimation.close(background, panel, onClosed ??= hide);
    }

    void hide() => GameObject.SetActive(false);

    public void onYes() => onButton(yesCallback);

    public void onNo() => onButton(noCallback);

    void onButton(PopupDelegate? chosen)
    {
        if (!openState) return;
        var answer = takeAnswer(chosen);
        offPopup();
        answer?.Invoke();
        soundManager?.playSound(SoundClick);
    }

    /// <summary>The back key: closes, then answers no (or yes when the popup has only the one answer).</summary>
    public override void onExit()
    {
        if (!openState) return;
        var answer = takeAnswer(noCallback ?? yesCallback);
        offPopup();
        answer?.Invoke();
    }

    // The answers are cleared before one runs, so an answer that opens the next popup keeps that popup's answers.
    PopupDelegate? takeAnswer(PopupDelegate? answer)
    {
        yesCallback = noCallback = null;
        return answer;
    }

    static void showButton(Button? button, bool shown)
    {
        if (button == null) return;
        button.GameObject.SetActive(shown);
        button.Interactable = shown;
    }

    static void placeButton(Button? button, float x)
    {
        if (button == null) return;
        var p = button.Transform.LocalPosition;
        button.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
