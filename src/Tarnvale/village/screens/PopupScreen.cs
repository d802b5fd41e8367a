using Tarnvale.Engine.UI;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>
/// A screen shown as a popup: its darkened background and panel open and close with the shared popup animation,
/// and closing it runs its callback, clicks, and switches it off once the panel has gone.
/// </summary>
public abstract class PopupScreen : BaseUI
{
    [Wired] public RectTransform? background;
    [Wired] public Image? panel;

    Action? onClosed;

    /// <summary>Plays the panel's opening (the screen switches itself on first).</summary>
    protected void openPanel() => PopupAnimation.open(background, panel);

    public override void onExit()
    {
        if (!openState) return;
        base.onExit();
        onDelegate();
        PopupAnimation.close(background, panel, onClosed ??= hide);
        soundManager?.playSound(SoundTags.UiClick);
    }

    void hide() => GameObject.SetActive(false);
}
