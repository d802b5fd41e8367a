using Tarnvale.Engine.UI;

namespace Tarnvale.Platform;

/// <summary>The interstitial: a full-screen card that can be closed once it has been shown for two seconds.</summary>
public sealed class InterstitialCard : AdCard
{
    public const float CloseDelaySeconds = 2f;
    static readonly string[] countdownTexts = ["1", "2"];

    /// <summary>The seconds left before the card may be closed, where the close button will appear.</summary>
    public Label? countdown;

    public void open()
    {
        showCard();
        showClosable(false);
    }

    public bool isClosable() => elapsed >= CloseDelaySeconds;

    protected override void tick()
    {
        if (isClosable())
        {
            if (closeButton != null && !closeButton.GameObject.ActiveSelf) showClosable(true);
            return;
        }
        int left = Math.Clamp((int)MathF.Ceiling(CloseDelaySeconds - elapsed), 1, countdownTexts.Length);
        if (countdown != null) countdown.Text = countdownTexts[left - 1];
    }

    void showClosable(bool closable)
    {
        closeButton?.GameObject.SetActive(closable);
        if (countdown == null) return;
        countdown.GameObject.SetActive(!closable);
        countdown.Text = countdownTexts[^1];
    }

    public override void onClose()
    {
        if (!isShown() || !isClosable()) return;
        hideCard();
        service?.interstitialClosed();
    }

    public override void onCreativeClick()
    {
        if (isShown()) service?.interstitialClicked();
    }
}
