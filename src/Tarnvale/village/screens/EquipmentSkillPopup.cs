using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>The popup that explains the five equipment set skills; its text and pictures are fixed content.</summary>
public sealed class EquipmentSkillPopup : BaseUI
{
    [Wired] public RectTransform? backgroundTransform;
    [Wired] public Image? panel;
    public bool openEnded;

    Action? onOpened, onClosed;

    public void onPopup()
    {
        onStart();
        GameObject.SetActive(true);
        openEnded = false;
        PopupAnimation.open(backgroundTransform, panel, onOpened ??= opened);
    }

    void opened() => openEnded = true;

    /// <summary>Closes once the opening has finished; an earlier close is ignored.</summary>
    public void offPopup()
    {
        if (!openEnded) return;
        openEnded = false;
        PopupAnimation.close(backgroundTransform, panel, onClosed ??= hide);
    }

    void hide() => GameObject.SetActive(false);

    public override void onExit()
    {
        base.onExit();
        onDelegate();
        offPopup();
    }
}
