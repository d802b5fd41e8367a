using System.Numerics;

namespace Tarnvale.Engine.Physics;

/// <summary>A circle collider. It stays round under uneven scale: the radius grows with the larger |scale| axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>The circle's radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    /// <summary>The circle's centre in world units.</summary>
    public Vector2 WorldCenter => Vector2.Transform(Offset, Transform.LocalToWorld);

    protected override bool Contains(Vector2 worldPoint)
    {
        float r = WorldRadius;
        return Vector2.DistanceSquared(worldPoint, WorldCenter) <= r * r;
    }
}
