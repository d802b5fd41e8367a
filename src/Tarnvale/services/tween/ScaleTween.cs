using System.Numerics;

namespace Ostrel.Tween;

/// <summary>Scales its object from one size to another.</summary>
public sealed class ScaleTween : OstrelTween
{
    public Vector3 from = new(0f, 0f, 1f);
    public Vector3 to = Vector3.One;

    protected override void apply(float eased) => Transform.LocalScale = Vector3.Lerp(from, to, eased);
}
