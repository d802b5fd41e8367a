using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tweening;

/// <summary>Tints a colour target to a colour, or fades its alpha alone (the colour channels read live).</summary>
internal sealed class ColorTween : VectorTween
{
    readonly IColorTarget colorTarget;
    readonly bool alphaOnly;

    public ColorTween(IColorTarget target, Color end, float duration)
        : base(target, new Vector4(end.r, end.g, end.b, end.a), duration) => colorTarget = target;

    public ColorTween(IColorTarget target, float alpha, float duration)
        : base(target, new Vector4(alpha, 0f, 0f, 0f), duration)
    {
        colorTarget = target;
        alphaOnly = true;
    }

    protected override Vector4 Read()
    {
        var c = colorTarget.Color;
        return alphaOnly ? new Vector4(c.a, 0f, 0f, 0f) : new Vector4(c.r, c.g, c.b, c.a);
    }

    protected override void Write(Vector4 value) =>
        colorTarget.Color = alphaOnly ? colorTarget.Color.WithAlpha(value.X) : new Color(value.X, value.Y, value.Z, value.W);
}
