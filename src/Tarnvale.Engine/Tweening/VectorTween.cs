using System.Numerics;
using EaseCurve = Tarnvale.Engine.Tweening.Ease;

namespace Tarnvale.Engine.Tweening;

/// <summary>
/// A tween of up to four numbers (a position, a scale, a colour, one float) from the start value it reads to
/// an end value: value = start + change · (increments + eased progress).
/// </summary>
internal abstract class VectorTween : Tween
{
    readonly Vector4 endValue;

    protected VectorTween(object? target, Vector4 endValue, float duration)
        : base(duration, target, EaseCurve.OutQuad) => this.endValue = endValue;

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
