using Ostrel.Tween;

namespace Ostrel.View;

/// <summary>
/// A button of the overlay (or a group that appears like one): on show it switches on and its scale and colour
/// tweens play (and a move of it or of a part of it, when it has one); on hide they play backward at once and it
/// switches off when the scale tween is back at its start.
/// </summary>
public class ButtonView : ResponsiveView
{
    public ScaleTween? scaleTween;
    public ColorTween? colorTween;
    public TextColorTween? textColorTween;
    public MoveTween? moveTween;

    // Hidden (scaled to its start) until the overlay shows.
    protected override void Awake()
    {
        base.Awake();
        resetTweens();
        if (scaleTween != null) scaleTween.onEnd += onScaleEnd;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (scaleTween != null) scaleTween.onEnd -= onScaleEnd;
    }

    protected override void onShow()
    {
        GameObject.SetActive(true);
        setTouchable(true);
        scaleTween?.playForward();
        colorTween?.playForward();
        textColorTween?.playForward();
        moveTween?.playForward();
    }

    protected override void onHide()
    {
        setTouchable(false);
        // Switched off already (its part of the overlay is of the other type): no tween may play out later.
        if (scaleTween == null || !scaleTween.IsActiveAndEnabled)
        {
            resetTweens();
            onHidden();
            return;
        }
        scaleTween.playBackward(withDelay: false);
        colorTween?.playBackward(withDelay: false);
        textColorTween?.playBackward(withDelay: false);
        moveTween?.playBackward(withDelay: false);
    }

    protected virtual void resetTweens()
    {
        scaleTween?.resetToBeginning();
        colorTween?.resetToBeginning();
        textColorTween?.resetToBeginning();
        moveTween?.resetToBeginning();
    }

    void onScaleEnd()
    {
        if (scaleTween!.isReversed) onHidden();
    }

    /// <summary>The hide has played out.</summary>
    protected virtual void onHidden() => GameObject.SetActive(false);
}
