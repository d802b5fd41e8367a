using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Frame;

/// <summary>A hint that points at something to touch: the object itself comes up with its finger pulsing.</summary>
public abstract class TouchHint : Behaviour
{
    [Wired] public GameObject? finger;

    Tween fingerPulse;

    /// <summary>True while the hint is shown.</summary>
    public bool isShown() => GameObject.ActiveSelf;

    protected void show()
    {
        GameObject.SetActive(true);
        TutorialManager.stopAction(ref fingerPulse, finger);
        if (finger != null) fingerPulse = TutorialManager.fingerAction(finger);
    }

    public void hide()
    {
        TutorialManager.stopAction(ref fingerPulse, finger);
        GameObject.SetActive(false);
    }
}
