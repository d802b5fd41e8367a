using System.Numerics;

namespace Tarnvale.Engine.Physics;

/// <summary>
/// Queries over the live 2D colliders and the gravity of the bodies. Results come in collider creation order,
/// so the same scene gives the same hit list every time.
/// </summary>
public static class Physics2D
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>The acceleration of every <see cref="Rigidbody2D"/>, in world units per second squared.</summary>
    public static Vector2 Gravity { get; set; } = DefaultGravity;

    internal static void Reset() => Gravity = DefaultGravity;

    /// <summary>Replaces the contents of <paramref name="results"/> with every switched-on collider under the point; returns their number.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        results.Clear();
        var colliders = PhysicsWorld.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].OverlapPoint(point)) results.Add(colliders[i]);
        return results.Count;
    }

    /// <summary>
    /// The hits of a view ray through a world point: the camera looks along the depth axis, so the ray's 2D
    /// projection is that point and every collider under it is hit, whatever its depth. Replaces the contents of
    /// <paramref name="results"/>; returns their number.
    /// </summary>
    public static int GetRayIntersectionAll(Vector2 worldPoint, List<RaycastHit2D> results)
    {
        results.Clear();
        var colliders = PhysicsWorld.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].OverlapPoint(worldPoint)) results.Add(new RaycastHit2D(colliders[i], worldPoint));
        return results.Count;
    }
}
