/*
 * Grows the background from nothing while the panel fades in, and reverses both on closing.
 * onPopup clears openEnded and the end of the growth sets it, which is what lets offPopup act. The
 * object stays active until the shrinking ends in hide.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;

namespace Tarnvale.Village;

/// <summary>The popup that explains the five equipment set skills; its text and pictures are fixed content.</summary>
public sealed class EquipmentSkillPopup : BaseUI
{
    public const float OpenSeconds = 0.5f, PanelAlpha = 0.6f;

    public RectTransform? backgroundTransform;
    public Image? panel;
    /// <summary>
    /// True only between the end of the opening and the start of the closing, so a second offPopup
    /// does nothing.
    /// </summary>
    public bool openEnded;

    /// <summary>
    /// Created on first use and kept, so later openings and closings reuse the same delegates.
    /// </summary>
    Action? onOpened, onClosed;

    public void onPopup()
    {
        onStart();
        GameObject.SetActive(true);
        openEnded = false;
        if (backgroundTransform != null)
        {
            // A closing tween still running would end in hide and switch off the popup just
            // reopened.
            Tweens.Kill(backgroundTransform.Transform);
            backgroundTransform.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            backgroundTransform.Transform.Scale(new Vector3(1f, 1f, 1f), OpenSeconds).Ease(Ease.OutBack).OnComplete(onOpened ??= opened);
        }
        else openEnded = true;
        if (panel != null)
        {
            Tweens.Kill(panel);
            panel.Fade(PanelAlpha, OpenSeconds);
        }
    }

    void opened() => openEnded = true;

    /// <summary>Closes once the opening has finished; an earlier close is ignored.</summary>
    public void offPopup()
    {
        if (!openEnded) return;
        openEnded = false;
        if (backgroundTransform != null)
            backgroundTransform.Transform.Scale(new Vector3(0f, 0f, 1f), OpenSeconds).Ease(Ease.InBack).OnComplete(onClosed ??= hide);
        else hide();
        if (panel != null) panel.Fade(0f, OpenSeconds);
    }

    void hide() => GameObject.SetActive(false);

    public override void onExit()
    {
        base.onExit();
        onDelegate();
        offPopup();
    }
}
