using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Frame;

/// <summary>
/// The village's first hints: how to ride (shown when the village starts, gone at the first ride), then the arrow
/// over the first portal (shown once, gone when the portal starts opening).
/// </summary>
public sealed class TutorialVillage : Behaviour
{
    /// <summary>The arrow's pulse: a shorter wait and a larger swell than a finger's.</summary>
    public const float ArrowWait = 0.5f, ArrowScale = 1.2f;

    /// <summary>The riding hint, with its pulsing finger.</summary>
    [Wired] public GameObject? startObject;
    [Wired] public GameObject? startFinger;
    /// <summary>The arrow over the first portal, with its pulsing picture.</summary>
    [Wired] public GameObject? arrowObject;
    [Wired] public GameObject? arrowImage;
    /// <summary>The arrow has been shown once in this scene.</summary>
    public bool arrowOff;

    Tween fingerPulse, arrowPulse;

    public void onStartTutorial()
    {
        startObject?.SetActive(true);
        if (startFinger != null) fingerPulse = TutorialManager.fingerAction(startFinger);
    }

    /// <summary>The rider was steered (every frame of a ride): the riding hint goes; the first time the arrow comes.</summary>
    public void onStartTutorialEnd()
    {
        if (startObject != null && startObject.ActiveSelf)
        {
            TutorialManager.stopAction(ref fingerPulse, startFinger);
            startObject.SetActive(false);
        }
        if (arrowOff) return;
        arrowObject?.SetActive(true);
        if (arrowImage != null) arrowPulse = TutorialManager.pulse(arrowImage.Transform, ArrowWait, ArrowScale);
        arrowOff = true;
    }

    /// <summary>A portal starts opening: the arrow goes.</summary>
    public void onDungeonStart()
    {
        TutorialManager.stopAction(ref arrowPulse, arrowImage);
        arrowObject?.SetActive(false);
    }
}
