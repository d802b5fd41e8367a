using System.Numerics;

namespace Tarnvale.Engine.Particles;

/// <summary>Draws a new particle's start point and heading for each <see cref="ParticleShape"/>.</summary>
internal static class ParticleShapes
{
    const float DegreesToRadians = MathF.PI / 180f;

    /// <param name="heading">A unit vector in the object's space.</param>
    internal static void Sample(ParticleShape shape, float direction, float spread, float radius, ParticleRandom random,
        out Vector2 position, out Vector2 heading)
    {
        float side = random.Range(-1f, 1f);
        float angle = (direction + spread * side) * DegreesToRadians;
        heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        switch (shape)
        {
            case ParticleShape.Circle:
                // The square root spreads start points evenly over the disc instead of crowding the centre.
                position = heading * (radius * MathF.Sqrt(random.Value()));
                break;
            case ParticleShape.Cone:
                float main = direction * DegreesToRadians;
                var across = new Vector2(-MathF.Sin(main), MathF.Cos(main));
                position = across * (radius * side);
                break;
            default:
                position = Vector2.Zero;
                break;
        }
    }
}
