using System.Numerics;
using EaseCurve = Tarnvale.Engine.Tweening.Ease;

namespace Tarnvale.Engine.Tweening;

/// <summary>
/// A tween of up to four numbers (a position, a scale, a colour, one float) from the start value it reads to
/// an end value: value = start + change · (increments + eased progress).
/// </summary>
internal abstract class VectorTween : TweenCore
{
    Vector4 endValue;

    /// <summary>Sets the tween up as new; the kind's own fields are set by the caller before the first tick.</summary>
    private protected void Reuse(object? target, Vector4 end, float duration)
    {
        Reuse(duration, target, EaseCurve.OutQuad);
        endValue = end;
    }

    protected Vector4 Start { get; private set; }
    protected Vector4 Change { get; private set; }

    private protected sealed override void Startup(bool isRelative)
    {
        Start = Read();
        Change = isRelative ? endValue : endValue - Start;
    }

    private protected sealed override void Advance(double from, double to, int parentIncrements, bool fire)
    {
        LoopAt(to, out int loop, out float seconds);
        Write(Evaluate(EasedProgress(loop, seconds), Increments(loop, parentIncrements)));
    }

    protected virtual Vector4 Evaluate(float eased, int increments) => Start + Change * (increments + eased);

    protected abstract Vector4 Read();
    protected abstract void Write(Vector4 value);
}
