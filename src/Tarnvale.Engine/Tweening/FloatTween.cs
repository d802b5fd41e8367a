using System.Numerics;

namespace Tarnvale.Engine.Tweening;

/// <summary>A tween of one float through a getter and a setter.</summary>
internal sealed class FloatTween : VectorTween
{
    readonly Func<float> getter;
    readonly Action<float> setter;

    public FloatTween(object? target, Func<float> getter, Action<float> setter, float end, float duration)
        : base(target, new Vector4(end, 0f, 0f, 0f), duration)
    {
        this.getter = getter;
        this.setter = setter;
    }

    protected override Vector4 Read() => new(getter(), 0f, 0f, 0f);

    protected override void Write(Vector4 value) => setter(value.X);
}
