using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tweening;

/// <summary>Which part of a transform a <see cref="TransformTween"/> changes.</summary>
internal enum TransformChannel { Position, PositionX, PositionY, LocalPosition, LocalX, LocalY, LocalScale, Rotation }

/// <summary>Moves, scales or turns a transform. Single-axis moves read the other axes live.</summary>
internal sealed class TransformTween : VectorTween
{
    readonly Transform transform;
    readonly TransformChannel channel;

    public TransformTween(Transform transform, TransformChannel channel, Vector3 end, float duration)
        : base(transform, new Vector4(end, 0f), duration)
    {
        this.transform = transform;
        this.channel = channel;
    }

    protected override Vector4 Read() => channel switch
    {
        TransformChannel.Position => new Vector4(transform.Position, 0f),
        TransformChannel.PositionX => new Vector4(transform.Position.X, 0f, 0f, 0f),
        TransformChannel.PositionY => new Vector4(0f, transform.Position.Y, 0f, 0f),
        TransformChannel.LocalPosition => new Vector4(transform.LocalPosition, 0f),
        TransformChannel.LocalX => new Vector4(transform.LocalPosition.X, 0f, 0f, 0f),
        TransformChannel.LocalY => new Vector4(0f, transform.LocalPosition.Y, 0f, 0f),
        TransformChannel.LocalScale => new Vector4(transform.LocalScale, 0f),
        _ => new Vector4(transform.Rotation, 0f, 0f, 0f),
    };

    protected override void Write(Vector4 value)
    {
        switch (channel)
        {
            case TransformChannel.Position:
                transform.Position = new Vector3(value.X, value.Y, value.Z);
                break;
            case TransformChannel.PositionX:
                transform.Position = transform.Position with { X = value.X };
                break;
            case TransformChannel.PositionY:
                transform.Position = transform.Position with { Y = value.Y };
                break;
            case TransformChannel.LocalPosition:
                transform.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case TransformChannel.LocalX:
                transform.LocalPosition = transform.LocalPosition with { X = value.X };
                break;
            case TransformChannel.LocalY:
                transform.LocalPosition = transform.LocalPosition with { Y = value.Y };
                break;
            case TransformChannel.LocalScale:
                transform.LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            default:
                transform.Rotation = value.X;
                break;
        }
    }
}
