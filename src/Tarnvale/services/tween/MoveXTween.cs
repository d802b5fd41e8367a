/*
 * Writes the eased value to local X, rereading Y and Z on each call so they keep their current
 * values.
 */
using System.Numerics;

namespace Ostrel.Tween;

public sealed class MoveXTween : MoveTween
{
    protected override void place(float value)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(value, p.Y, p.Z);
    }
}
