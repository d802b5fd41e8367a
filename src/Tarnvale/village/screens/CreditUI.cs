using Tarnvale.Engine.UI;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>The credits screen: who made the game and with what. Its text and pictures are fixed content.</summary>
public sealed class CreditUI : BaseUI
{
    public const string SoundClick = SoundTags.UiClick;

    [Wired] public RectTransform? background;
    [Wired] public Image? panel;

    Action? onClosed;

    public override void onStart()
    {
        base.onStart();
        GameObject.SetActive(true);
        PopupAnimation.open(background, panel);
    }

    public override void onExit()
    {
        if (!openState) return;
        base.onExit();
        onDelegate();
        PopupAnimation.close(background, panel, onClosed ??= hide);
        soundManager?.playSound(SoundClick);
    }

    void hide() => GameObject.SetActive(false);
}
