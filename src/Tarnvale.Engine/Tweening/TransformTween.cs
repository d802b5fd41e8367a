/*
 * Animates a transform's position, scale or rotation as a Vector4 whose W stays zero. Make
 * configures a pooled body, Read supplies the current value and Write applies a computed one. Both
 * go through Get and Set, which map the channel to a transform property, while the axes decide
 * which components take part.
 */
using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tweening;

/// <summary>Which part of a transform a <see cref="TransformTween"/> changes.</summary>
internal enum TransformChannel { Position, LocalPosition, LocalScale, Rotation }

/// <summary>Which axes of its channel a <see cref="TransformTween"/> changes.</summary>
internal enum TweenAxes { All, X, Y }

/// <summary>Moves, scales or turns a transform. Single-axis moves read the other axes live.</summary>
internal sealed class TransformTween : VectorTween
{
    Transform transform = null!;
    TransformChannel channel;
    TweenAxes axes;

    internal static Tween Make(Transform transform, TransformChannel channel, Vector3 end, float duration, TweenAxes axes = TweenAxes.All)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var tween = TweenPool<TransformTween>.Take();
        tween.Reuse(transform, new Vector4(end, 0f), duration);
        tween.transform = transform;
        tween.channel = channel;
        tween.axes = axes;
        return tween.Handle;
    }

    private protected override void Recycle()
    {
        // Channel and axes can keep their old values in the pool, because Make sets both on each
        // use.
        transform = null!;
        TweenPool<TransformTween>.Give(this);
    }

    /// <summary>
    /// Axes left out read as zero, matching the zeros that the single-axis callers pass in the end
    /// value.
    /// </summary>
    protected override Vector4 Read()
    {
        var v = Get();
        return axes switch
        {
            TweenAxes.X => new Vector4(v.X, 0f, 0f, 0f),
            TweenAxes.Y => new Vector4(0f, v.Y, 0f, 0f),
            _ => new Vector4(v, 0f),
        };
    }

    /// <summary>
    /// A single-axis write fetches the transform's current vector and replaces one component, so
    /// movement made elsewhere on the other axes survives. With axes X, a value of 3 on a transform
    /// now at (2, 7, 1) gives (3, 7, 1).
    /// </summary>
    protected override void Write(Vector4 value) => Set(axes switch
    {
        TweenAxes.X => Get() with { X = value.X },
        TweenAxes.Y => Get() with { Y = value.Y },
        _ => new Vector3(value.X, value.Y, value.Z),
    });

    // A rotation is one number; it travels in x.
    Vector3 Get() => channel switch
    {
        TransformChannel.Position => transform.Position,
        TransformChannel.LocalPosition => transform.LocalPosition,
        TransformChannel.LocalScale => transform.LocalScale,
        _ => new Vector3(transform.Rotation, 0f, 0f),
    };

    /// <summary>
    /// Rotation is the default arm and takes X alone, the component where Get puts it; Y and Z are
    /// ignored.
    /// </summary>
    void Set(Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position: transform.Position = value; break;
            case TransformChannel.LocalPosition: transform.LocalPosition = value; break;
            case TransformChannel.LocalScale: transform.LocalScale = value; break;
            default: transform.Rotation = value.X; break;
        }
    }
}
