using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tweening;

/// <summary>Tweens of a transform: moves, jumps, scales, turns and shakes. Each is killed by the transform.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position.</summary>
    public static Tween Move(this Transform transform, Vector3 to, float duration) =>
        TransformTween.Make(transform, TransformChannel.Position, to, duration);

    /// <summary>Moves the world x, leaving y and z to whatever else moves them.</summary>
    public static Tween MoveX(this Transform transform, float to, float duration) =>
        TransformTween.Make(transform, TransformChannel.Position, new Vector3(to, 0f, 0f), duration, TweenAxes.X);

    /// <summary>Moves the world y, leaving x and z to whatever else moves them.</summary>
    public static Tween MoveY(this Transform transform, float to, float duration) =>
        TransformTween.Make(transform, TransformChannel.Position, new Vector3(0f, to, 0f), duration, TweenAxes.Y);

    /// <summary>Moves the local position.</summary>
    public static Tween LocalMove(this Transform transform, Vector3 to, float duration) =>
        TransformTween.Make(transform, TransformChannel.LocalPosition, to, duration);

    /// <summary>Moves the local x.</summary>
    public static Tween LocalMoveX(this Transform transform, float to, float duration) =>
        TransformTween.Make(transform, TransformChannel.LocalPosition, new Vector3(to, 0f, 0f), duration, TweenAxes.X);

    /// <summary>Moves the local y.</summary>
    public static Tween LocalMoveY(this Transform transform, float to, float duration) =>
        TransformTween.Make(transform, TransformChannel.LocalPosition, new Vector3(0f, to, 0f), duration, TweenAxes.Y);

    /// <summary>Jumps the local position to <paramref name="to"/> in <paramref name="jumps"/> arcs of
    /// <paramref name="jumpPower"/> height; relative, <paramref name="to"/> is an offset.</summary>
    public static Tween LocalJump(this Transform transform, Vector3 to, float jumpPower, int jumps, float duration) =>
        JumpTween.Make(transform, to, jumpPower, jumps, duration);

    /// <summary>Scales the local scale.</summary>
    public static Tween Scale(this Transform transform, Vector3 to, float duration) =>
        TransformTween.Make(transform, TransformChannel.LocalScale, to, duration);

    /// <summary>Scales all three axes of the local scale to one value.</summary>
    public static Tween Scale(this Transform transform, float to, float duration) =>
        transform.Scale(new Vector3(to), duration);

    /// <summary>Turns the world rotation about the view axis to <paramref name="degrees"/>; relative, adds them.</summary>
    public static Tween Rotate(this Transform transform, float degrees, float duration) =>
        TransformTween.Make(transform, TransformChannel.Rotation, new Vector3(degrees, 0f, 0f), duration);

    /// <summary>Shakes the local position in x and y around where it stands and brings it back there.
    /// About <paramref name="vibrato"/> swings a second; <paramref name="randomness"/> (degrees) bends each swing
    /// away from straight back; with <paramref name="fadeOut"/> the swings shrink; snapping keeps whole units.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        ShakeTween.Make(transform, duration, strength, vibrato, randomness, snapping, fadeOut);
}
