using Tarnvale.Engine.Core;

namespace Ostrel.Tween;

/// <summary>Runs a progress value from one share to another (a picture's fill, which reveals it from the left).</summary>
public sealed class ProgressTween : OstrelTween
{
    public float from;
    public float to = 1f;
    public IFillTarget? target;

    protected override void apply(float eased)
    {
        if (target != null) target.FillAmount = from + (to - from) * eased;
    }
}
