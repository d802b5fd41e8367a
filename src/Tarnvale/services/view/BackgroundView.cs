using Ostrel.Tween;

namespace Ostrel.View;

/// <summary>The dark backdrop of the overlay: it fades in and takes the touches while shown, fades out and lets them through when hidden.</summary>
public sealed class BackgroundView : View
{
    public ColorTween? fade;

    protected override void onShow()
    {
        setTouchable(true);
        fade?.playForward();
    }

    protected override void onHide()
    {
        setTouchable(false);
        fade?.playBackward(withDelay: false);
    }
}
