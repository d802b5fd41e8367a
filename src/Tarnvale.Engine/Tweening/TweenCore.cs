using Tarnvale.Engine.Core;
using EaseCurve = Tarnvale.Engine.Tweening.Ease;

namespace Tarnvale.Engine.Tweening;

/// <summary>
/// The pooled body of a tween, reached through a <see cref="Tween"/> handle. It runs on its own from the next
/// tween tick (the tick of the frame it was made in, when made before it), reads its start value when it first
/// updates after its delay, and leaves the runner once it completes or is killed; then it goes back to its pool
/// and its <see cref="Version"/> moves on, so the handles to it answer as ended. A tween held by a sequence is
/// driven by that sequence and goes back to the pool with it.
/// </summary>
internal abstract class TweenCore
{
    float delay;
    int loops = 1;
    LoopType loopType;
    EaseCurve ease;
    float overshoot = Eases.DefaultOvershoot;
    bool relative;
    bool unscaled;
    Action? onComplete;

    internal SequenceCore? parent;
    double position;
    double delayElapsed;
    bool delayDone;
    bool begun;
    bool killed;
    bool complete;
    bool busy;
    bool completeRequested;
    bool pooled;

    /// <summary>Moves on each time the tween goes back to its pool; a handle made before then is stale.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets a fresh or pooled tween up as new and hands it to the runner.</summary>
    private protected void Reuse(float duration, object? target, EaseCurve defaultEase)
    {
        Duration = MathF.Max(0f, duration);
        Target = target;
        ease = defaultEase;
        delay = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        overshoot = Eases.DefaultOvershoot;
        relative = unscaled = false;
        onComplete = null;
        parent = null;
        position = delayElapsed = 0;
        delayDone = begun = killed = complete = busy = completeRequested = pooled = false;
        TweenRunner.Add(this);
    }

    /// <summary>Gives an ended tween back to its pool; every handle to it answers as ended from now on.</summary>
    internal void Release()
    {
        // A held tween can still stand in the runner's list when its sequence gives it back.
        if (pooled) return;
        pooled = true;
        Version++;
        killed = true;
        Target = null;
        onComplete = null;
        parent = null;
        Recycle();
    }

    /// <summary>Drops what the tween refers to and puts it in its own type's pool.</summary>
    private protected abstract void Recycle();

    internal Tween Handle => new(this);

    internal float Duration { get; private protected set; }

    internal float Elapsed => (float)position;

    internal int CompletedLoops => Duration <= 0 ? (complete ? 1 : 0) : (int)Math.Floor(position / Duration);

    internal object? Target { get; private set; }

    internal bool IsActive
    {
        get
        {
            var root = Root;
            return !root.killed && !root.complete;
        }
    }

    internal bool IsPlaying => IsActive && begun;

    internal void SetRelative(bool isRelative) => relative = isRelative;

    internal void SetEase(EaseCurve curve, float curveOvershoot)
    {
        ease = curve;
        overshoot = curveOvershoot;
    }

    internal void SetDelay(float seconds)
    {
        EnsureNotNested("Delay");
        delay = MathF.Max(0f, seconds);
    }

    internal void SetLoops(int count, LoopType type)
    {
        EnsureNotNested("Loops");
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
    }

    internal void SetOnComplete(Action callback) => onComplete = callback;

    internal void SetUnscaled(bool isUnscaled) => unscaled = isUnscaled;

    internal void Kill(bool complete)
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
    internal bool IsHeld => parent != null;
    private protected bool IsEndless => loops < 0;
    internal bool HasBegun => begun || delayElapsed > 0;

    /// <summary>Length inside a sequence: its delay and its loops (an endless tween counts one loop there).</summary>
    internal double SlotLength => delay + (double)Duration * loops;

    internal void Abandon() => killed = true;

    internal void JoinSequence(SequenceCore owner)
    {
        parent = owner;
        if (loops < 0) loops = 1;
    }

    TweenCore Root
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
        if (TargetGone) { killed = true; return; }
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
        if (TargetGone) return;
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
        if (TargetGone) return false;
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

    /// <summary>Nothing left to change: the target is a destroyed component or object. Such a tween stops
    /// silently (inside a sequence: sits out).</summary>
    internal virtual bool TargetGone => IsGone(Target);

    /// <summary>True when the target is a destroyed component or object.</summary>
    static bool IsGone(object? target) => target switch
    {
        Component c => c.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };
}
