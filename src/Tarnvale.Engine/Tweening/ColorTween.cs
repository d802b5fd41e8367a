using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tweening;

/// <summary>Tints a colour target to a colour, or fades its alpha alone (the colour channels read live).</summary>
internal sealed class ColorTween : VectorTween
{
    IColorTarget colorTarget = null!;
    bool alphaOnly;

    /// <summary>Tints to <paramref name="end"/>, or with <paramref name="alphaOnly"/> fades to its alpha alone.</summary>
    internal static Tween Make(IColorTarget target, Color end, bool alphaOnly, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = TweenPool<ColorTween>.Take();
        tween.Reuse(target, alphaOnly ? new Vector4(end.a, 0f, 0f, 0f) : new Vector4(end.r, end.g, end.b, end.a), duration);
        tween.colorTarget = target;
        tween.alphaOnly = alphaOnly;
        return tween.Handle;
    }

    private protected override void Recycle()
    {
        colorTarget = null!;
        TweenPool<ColorTween>.Give(this);
    }

    protected override Vector4 Read()
    {
        var c = colorTarget.Color;
        return alphaOnly ? new Vector4(c.a, 0f, 0f, 0f) : new Vector4(c.r, c.g, c.b, c.a);
    }

    protected override void Write(Vector4 value) =>
        colorTarget.Color = alphaOnly ? colorTarget.Color.WithAlpha(value.X) : new Color(value.X, value.Y, value.Z, value.W);
}
