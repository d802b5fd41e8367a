/*
 * Writes the eased value to local Y, rereading X and Z on each call.
 */
using System.Numerics;

namespace Ostrel.Tween;

public sealed class MoveYTween : MoveTween
{
    protected override void place(float value)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, value, p.Z);
    }
}
