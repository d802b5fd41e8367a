/*
 * Animates one float by carrying it in X of the Vector4 that the base class works with, the other
 * components staying zero. Each factory gets a pooled body through Take, stores the reference its
 * channel needs and returns a handle. Read and Write pick the getter, image or material by that
 * channel, so channel and reference must agree.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tweening;

/// <summary>Which float a <see cref="FloatTween"/> changes: one reached through a getter and a setter, an
/// image's fill or a material's flash (the last two without delegates, so they allocate nothing).</summary>
internal enum FloatChannel { Accessors, Fill, Flash }

/// <summary>A tween of one float.</summary>
internal sealed class FloatTween : VectorTween
{
    FloatChannel channel;
    Func<float>? getter;
    Action<float>? setter;
    IFillTarget? fill;
    Material? material;

    /// <summary>
    /// The target may be null: TweenCore counts null as not gone, so no destroyed object stops such
    /// a tween.
    /// </summary>
    internal static Tween Accessors(object? target, Func<float> getter, Action<float> setter, float end, float duration)
    {
        var tween = Take(target, FloatChannel.Accessors, end, duration);
        tween.getter = getter;
        tween.setter = setter;
        return tween.Handle;
    }

    internal static Tween Fill(IFillTarget target, float end, float duration)
    {
        // Checked before a body leaves the pool, so a failed call neither loses a body nor starts
        // a tween.
        ArgumentNullException.ThrowIfNull(target);
        var tween = Take(target, FloatChannel.Fill, end, duration);
        tween.fill = target;
        return tween.Handle;
    }

    internal static Tween Flash(Material material, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(material);
        var tween = Take(material, FloatChannel.Flash, end, duration);
        tween.material = material;
        return tween.Handle;
    }

    static FloatTween Take(object? target, FloatChannel channel, float end, float duration)
    {
        var tween = TweenPool<FloatTween>.Take();
        tween.Reuse(target, new Vector4(end, 0f, 0f, 0f), duration);
        tween.channel = channel;
        return tween;
    }

    /// <summary>
    /// References are cleared before Give, since from then on the body can be handed out again, and
    /// a pooled body would otherwise keep them alive.
    /// </summary>
    private protected override void Recycle()
    {
        getter = null;
        setter = null;
        fill = null;
        material = null;
        TweenPool<FloatTween>.Give(this);
    }

    /// <summary>
    /// The default arm serves Accessors; each factory sets the one reference its arm reads.
    /// </summary>
    protected override Vector4 Read() => new(channel switch
    {
        FloatChannel.Fill => fill!.FillAmount,
        FloatChannel.Flash => material!.FlashAmount,
        _ => getter!(),
    }, 0f, 0f, 0f);

    protected override void Write(Vector4 value)
    {
        switch (channel)
        {
            case FloatChannel.Fill: fill!.FillAmount = value.X; break;
            case FloatChannel.Flash: material!.FlashAmount = value.X; break;
            default: setter!(value.X); break;
        }
    }
}
