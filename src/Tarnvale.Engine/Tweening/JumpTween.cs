using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tweening;

/// <summary>
/// A local jump: x and z move with the eased progress u, y rises in <c>jumps</c> arcs of the given height
/// over a base line that eases out toward the end height: y = y0 + h · 4φ(1 − φ) + Δy · u(2 − u), φ = frac(n · u).
/// </summary>
internal sealed class JumpTween : VectorTween
{
    Transform transform = null!;
    float height;
    int jumps;

    internal static Tween Make(Transform transform, Vector3 end, float height, int jumps, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var tween = TweenPool<JumpTween>.Take();
        tween.Reuse(transform, new Vector4(end, 0f), duration);
        tween.transform = transform;
        tween.height = height;
        tween.jumps = Math.Max(1, jumps);
        return tween.Handle;
    }

    private protected override void Recycle()
    {
        transform = null!;
        TweenPool<JumpTween>.Give(this);
    }

    protected override Vector4 Evaluate(float eased, int increments)
    {
        float arcs = jumps * eased;
        float phase = arcs - MathF.Floor(arcs);
        float rise = eased * (2f - eased);
        var start = Start;
        var change = Change;
        return new Vector4(
            start.X + change.X * (increments + eased),
            start.Y + change.Y * (increments + rise) + height * 4f * phase * (1f - phase),
            start.Z + change.Z * (increments + eased),
            0f);
    }

    protected override Vector4 Read() => new(transform.LocalPosition, 0f);

    protected override void Write(Vector4 value) => transform.LocalPosition = new Vector3(value.X, value.Y, value.Z);
}
