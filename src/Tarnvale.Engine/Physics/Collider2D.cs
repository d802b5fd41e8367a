using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Physics;

/// <summary>
/// A 2D shape on a game object that point queries hit. It follows its transform's world position, rotation and
/// scale; a disabled collider, or one on an inactive or destroyed object, is hit by nothing.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>The shape's centre relative to the object, in the object's own (scaled, rotated) space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>True when the world point lies inside the shape (edges count) and the collider is switched on.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => IsActiveAndEnabled && Contains(worldPoint);

    /// <summary>The pure shape test, without the on/off checks.</summary>
    protected abstract bool Contains(Vector2 worldPoint);

    protected internal override void OnRegister() => PhysicsWorld.Colliders.Add(this);
    protected internal override void OnUnregister() => PhysicsWorld.Colliders.Remove(this);
}
