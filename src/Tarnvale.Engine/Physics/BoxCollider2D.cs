using System.Numerics;

namespace Tarnvale.Engine.Physics;

/// <summary>A rectangle collider; <see cref="Size"/> is in the object's own space, so it turns and scales with it.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool Contains(Vector2 worldPoint)
    {
        // A zero scale flattens the box to nothing: no inverse, no hit.
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal)) return false;
        var local = Vector2.Transform(worldPoint, toLocal) - Offset;
        // Tolerance for the rounding of the inverse, so a point on a turned box's edge still counts.
        const float edge = 1e-5f;
        return MathF.Abs(local.X) <= Size.X * 0.5f + edge && MathF.Abs(local.Y) <= Size.Y * 0.5f + edge;
    }
}
