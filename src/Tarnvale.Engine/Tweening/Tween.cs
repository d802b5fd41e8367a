using Tarnvale.Engine.Core;
using EaseCurve = Tarnvale.Engine.Tweening.Ease;

namespace Tarnvale.Engine.Tweening;

/// <summary>
/// A change of some value over time, and the handle to it. Every tween call returns one; its options return
/// the tween itself so that they chain. A tween runs on its own from the next tween tick (the tick of the frame
/// it was made in, when made before it), reads its start value when it first updates after its delay, and
/// leaves the runner once it completes or is killed. A tween added to a <see cref="Sequence"/> is driven by
/// that sequence instead.
/// </summary>
public abstract class Tween
{
    float delay;
    int loops = 1;
    LoopType loopType;
    EaseCurve ease;
    float overshoot = Eases.DefaultOvershoot;
    bool relative;
    bool unscaled;
    Action? onComplete;

    internal Sequence? parent;
    double position;
    double delayElapsed;
    bool delayDone;
    bool begun;
    bool killed;
    bool complete;
    bool busy;
    bool completeRequested;

    private protected Tween(float duration, object? target, EaseCurve defaultEase)
    {
        Duration = MathF.Max(0f, duration);
        Target = target;
        ease = defaultEase;
        TweenRunner.Add(this);
    }

    /// <summary>Seconds of one loop (of a sequence: its length so far).</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds played since the delay ended, all loops together.</summary>
    public float Elapsed => (float)position;

    /// <summary>Loops played to their end.</summary>
    public int CompletedLoops => Duration <= 0 ? (complete ? 1 : 0) : (int)Math.Floor(position / Duration);

    /// <summary>What the tween changes (a transform, colour target, fill target, material, or the object given
    /// to a generic tween); null for sequences. <see cref="Tweens.Kill"/> finds tweens by it.</summary>
    public object? Target { get; }

    /// <summary>Neither complete nor killed. A tween inside a sequence is active while its sequence is.</summary>
    public bool IsActive
    {
        get
        {
            var root = Root;
            return !root.killed && !root.complete;
        }
    }

    /// <summary>Active and past its delay: it has read its start value and changes the target.</summary>
    public bool IsPlaying => IsActive && begun;

    /// <summary>Ran (or was completed) to its end. Inside a sequence: stands at its end.</summary>
    public bool IsComplete => complete;

    /// <summary>Ends count as offsets from the start value. On a sequence it applies to every tween it holds.</summary>
    public Tween Relative(bool isRelative = true)
    {
        relative = isRelative;
        return this;
    }

    /// <summary>The easing curve (a single tween's default is OutQuad, a sequence's Linear).</summary>
    public Tween Ease(EaseCurve curve) => Ease(curve, Eases.DefaultOvershoot);

    /// <summary>The easing curve with its overshoot (back eases) or flash count (flash ease).</summary>
    public Tween Ease(EaseCurve curve, float curveOvershoot)
    {
        ease = curve;
        overshoot = curveOvershoot;
        return this;
    }

    /// <summary>Waits this many seconds before it starts (and reads its start value).</summary>
    public Tween Delay(float seconds)
    {
        EnsureNotNested(nameof(Delay));
        delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops; -1 (any negative count) loops for ever, 0 counts as 1.
    /// Inside a sequence an endless tween plays one loop.</summary>
    public Tween Loops(int count, LoopType type = LoopType.Restart)
    {
        EnsureNotNested(nameof(Loops));
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Called once when the last loop ends (never for endless loops) or on <c>Kill(complete: true)</c>.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Runs in real time, untouched by <see cref="Time.TimeScale"/>. A tween inside a sequence runs
    /// on its sequence's time.</summary>
    public Tween Unscaled(bool isUnscaled = true)
    {
        unscaled = isUnscaled;
        return this;
    }

    /// <summary>Stops the tween. Without <paramref name="complete"/> the target stays where it is; with it the
    /// target jumps to the end (of the current loop, when endless) and OnComplete fires.</summary>
    public void Kill(bool complete = false)
    {
        if (parent != null)
        {
            Log.Warning("A tween inside a sequence cannot be killed on its own; kill its sequence.");
            return;
        }
        if (killed || this.complete) return;
        if (complete) Complete();
        else killed = true;
    }

    internal bool IsUnscaled => unscaled;
    internal bool IsRunnable => parent == null && !killed && !complete;
    internal bool HasBegun => begun || delayElapsed > 0;

    /// <summary>Length inside a sequence: its delay and its loops (an endless tween counts one loop there).</summary>
    internal double SlotLength => delay + (double)Duration * loops;

    internal void Abandon() => killed = true;

    internal void JoinSequence(Sequence owner)
    {
        parent = owner;
        if (loops < 0) loops = 1;
    }

    Tween Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    bool IsRelativeHere => relative || (parent != null && parent.IsRelativeHere);

    double RunLength => loops < 0 ? double.PositiveInfinity : (double)Duration * loops;

    /// <summary>One frame of a top-level tween.</summary>
    internal void Tick(double deltaSeconds)
    {
        if (!delayDone)
        {
            delayElapsed += deltaSeconds;
            if (delayElapsed < delay) return;
            deltaSeconds = delayElapsed - delay;
            delayDone = true;
        }
        RunTo(position + deltaSeconds, toEnd: false);
    }

    void Complete()
    {
        if (busy)
        {
            // A callback of this very tween asked for it: finish once the running step has unwound.
            completeRequested = true;
            return;
        }
        // An endless tween completes at the end of the loop it is in.
        if (loops < 0 && Duration > 0) loops = (int)Math.Floor(position / Duration) + 1;
        delayDone = true;
        RunTo(RunLength, toEnd: true);
    }

    void RunTo(double target, bool toEnd)
    {
        busy = true;
        try { Run(target, toEnd); }
        finally { busy = false; }
        if (completeRequested && !killed && !complete)
        {
            completeRequested = false;
            Complete();
        }
    }

    void Run(double target, bool toEnd)
    {
        if (!begun && !Begin()) { killed = true; return; }
        if (IsGone(Target)) { killed = true; return; }
        bool finishes = toEnd || Duration <= 0 || target >= RunLength;
        if (finishes) target = Duration <= 0 ? 0 : RunLength;
        double from = position;
        position = target;
        Advance(from, target, 0, fire: true);
        if (killed || !finishes) return;
        complete = true;
        Invoke(onComplete);
    }

    /// <summary>Moves a tween held by a sequence to <paramref name="local"/> seconds into its slot.</summary>
    internal void RenderInSequence(double local, int parentIncrements, bool fire)
    {
        bool atEnd = local >= SlotLength;
        double p = atEnd ? RunLength : local - delay;
        if (p < 0)
        {
            if (!begun) return;
            p = 0;
        }
        if (!begun && !Begin()) return;
        // A tween whose target is gone sits out silently; the rest of the sequence plays on.
        if (IsGone(Target)) return;
        double from = position;
        position = p;
        Advance(from, p, parentIncrements, fire);
        if (atEnd && !complete)
        {
            complete = true;
            if (fire) Invoke(onComplete);
        }
        else if (!atEnd) complete = false;
    }

    bool Begin()
    {
        if (IsGone(Target)) return false;
        begun = true;
        Startup(IsRelativeHere);
        return true;
    }

    /// <summary>Reads the start value; called once, when the tween first updates after its delay.</summary>
    private protected abstract void Startup(bool isRelative);

    /// <summary>Shows the tween at run position <paramref name="to"/> (seconds after the delay, loops together),
    /// coming from <paramref name="from"/>. Increments are the loops an incremental parent adds.</summary>
    private protected abstract void Advance(double from, double to, int parentIncrements, bool fire);

    /// <summary>The loop a run position falls in and the seconds into it; the end of the last loop stays in it.</summary>
    private protected void LoopAt(double runPosition, out int loop, out float loopSeconds)
    {
        int limit = loops < 0 ? int.MaxValue : loops;
        if (Duration <= 0)
        {
            loop = loops < 0 ? 0 : limit - 1;
            loopSeconds = 0;
            return;
        }
        double k = Math.Floor(runPosition / Duration);
        if (k >= limit)
        {
            loop = limit - 1;
            loopSeconds = Duration;
        }
        else
        {
            loop = (int)Math.Max(0, k);
            loopSeconds = (float)(runPosition - loop * (double)Duration);
        }
    }

    /// <summary>Eased progress at a place in a loop; odd yoyo loops run backwards.</summary>
    private protected float EasedProgress(int loop, float loopSeconds)
    {
        float p = Duration > 0 ? Math.Clamp(loopSeconds / Duration, 0f, 1f) : 1f;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        return Eases.Evaluate(ease, p, overshoot);
    }

    /// <summary>Whole changes added before this loop: its own incremental loops and those of its parents
    /// (a parent loop adds this tween's full run).</summary>
    private protected int Increments(int loop, int parentIncrements) =>
        loopType == LoopType.Incremental ? loop + parentIncrements * Math.Max(1, loops) : parentIncrements;

    private protected bool LoopsRestart => loopType != LoopType.Yoyo;

    private protected bool RunsBackwards(int loop) => loopType == LoopType.Yoyo && (loop & 1) == 1;

    private protected bool IsStopped => Root.killed;

    /// <summary>Runs a callback; an exception is logged and the tweens go on.</summary>
    private protected static void Invoke(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, "Tween callback"); }
    }

    void EnsureNotNested(string option)
    {
        if (parent != null)
            throw new InvalidOperationException($"{option} must be set before the tween joins a sequence.");
    }

    /// <summary>True when the target is a destroyed component or object.</summary>
    static bool IsGone(object? target) => target switch
    {
        Component c => c.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };
}
