using System.Collections;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Sequences;

namespace Ostrel;

/// <summary>
/// Runs the frames at the package's rate while the promotion is shown: the game's rate is remembered when the
/// overlay shows, and given back two seconds (real time) after it hides, unless it shows again meanwhile.
/// </summary>
public sealed class TargetFrameControl : Behaviour
{
    public const float RestoreDelaySeconds = 2f;

    public CrossPromotion? crossPromotion;
    /// <summary>The game's own frame rate, given back after the overlay hides.</summary>
    public int gameTargetFrame;

    static readonly WaitForSecondsRealtime restoreWait = new(RestoreDelaySeconds);
    bool holdsRate;
    Coroutine? restoring;

    protected override void Start()
    {
        if (crossPromotion != null) crossPromotion.onStateChange += onPromotionState;
    }

    protected override void OnDestroy()
    {
        if (crossPromotion != null) crossPromotion.onStateChange -= onPromotionState;
    }

    void onPromotionState(CrossPromotion.Status status)
    {
        if (status == CrossPromotion.Status.SHOW)
        {
            StopCoroutine(restoring);
            restoring = null;
            if (!holdsRate) gameTargetFrame = Time.TargetFrameRate;
            holdsRate = true;
            Time.TargetFrameRate = Config.VALUE_TARGET_FRAME_RATE;
        }
        else if (status == CrossPromotion.Status.HIDE && holdsRate && restoring == null && IsActiveAndEnabled)
        {
            restoring = StartCoroutine(restoreLater());
        }
    }

    IEnumerator restoreLater()
    {
        yield return restoreWait;
        Time.TargetFrameRate = gameTargetFrame;
        holdsRate = false;
        restoring = null;
    }
}
