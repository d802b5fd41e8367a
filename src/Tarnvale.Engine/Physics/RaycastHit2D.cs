using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Physics;

/// <summary>One collider found by a 2D ray query, with the point where the ray met it.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
