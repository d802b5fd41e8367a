using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;

namespace Ostrel.Tween;

/// <summary>
/// The base of the overlay's small animations: a curve, a duration and a start delay, run forward or backward
/// from wherever it stands. Each frame the progress is the time played ÷ the duration; past 1 the tween ends
/// and tells <see cref="onEnd"/>. With <see cref="ignoreTimeScale"/> (the default) it counts real time, delay
/// included, so a slowed game does not slow the overlay.
/// </summary>
public abstract class OstrelTween : Behaviour
{
    public Ease curve = Ease.OutQuad;
    public float duration = 0.3f;
    public float startDelay;
    public bool ignoreTimeScale = true;

    /// <summary>When the tween begins to move (after its delay).</summary>
    public event Action? onStart;
    /// <summary>When it reaches its end (the start, when played backward).</summary>
    public event Action? onEnd;

    float position;
    float elapsed, delayLeft;
    bool playing, reversed, begun;

    public bool isPlaying => playing;
    public bool isReversed => reversed;
    /// <summary>Where the tween stands: 0 at its start, 1 at its end.</summary>
    public float progress => position;

    public void playForward() => play(backward: false, withDelay: true);

    /// <summary>Plays back toward the start, from where it stands; without the delay when <paramref name="withDelay"/> is false.</summary>
    public void playBackward(bool withDelay = true) => play(backward: true, withDelay);

    /// <summary>Stops at the start, its value drawn.</summary>
    public void resetToBeginning()
    {
        playing = false;
        sample(0f);
    }

    void play(bool backward, bool withDelay)
    {
        reversed = backward;
        elapsed = (backward ? 1f - position : position) * duration;
        delayLeft = withDelay ? startDelay : 0f;
        begun = false;
        playing = true;
        sample(position);
    }

    protected override void Update()
    {
        if (!playing) return;
        float step = ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (delayLeft > 0f)
        {
            delayLeft -= step;
            if (delayLeft > 0f) return;
            step = -delayLeft;
            delayLeft = 0f;
        }
        if (!begun)
        {
            begun = true;
            onStart?.Invoke();
        }
        elapsed += step;
        float played = duration > 0f ? elapsed / duration : 1f;
        if (played < 1f)
        {
            sample(reversed ? 1f - played : played);
            return;
        }
        playing = false;
        sample(reversed ? 0f : 1f);
        onEnd?.Invoke();
    }

    void sample(float at)
    {
        position = at;
        apply(Eases.Evaluate(curve, at));
    }

    /// <summary>Draws the tween at this point of its curve (0 the start, 1 the end; a back curve overshoots).</summary>
    protected abstract void apply(float eased);
}
