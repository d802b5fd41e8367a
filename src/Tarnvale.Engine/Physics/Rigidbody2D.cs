using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Physics;

/// <summary>
/// A body that only falls: each physics step adds gravity × <see cref="GravityScale"/> × dt to its velocity, then
/// moves its object by velocity × dt. It collides with nothing.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public float GravityScale { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>An unsimulated body keeps its velocity and does not move.</summary>
    public bool Simulated { get; set; } = true;

    internal void Integrate(Vector2 gravity, float deltaTime)
    {
        var velocity = Velocity + gravity * (GravityScale * deltaTime);
        Velocity = velocity;
        if (velocity == Vector2.Zero) return;
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X + velocity.X * deltaTime, position.Y + velocity.Y * deltaTime, position.Z);
    }

    protected internal override void OnRegister() => PhysicsWorld.Bodies.Add(this);
    protected internal override void OnUnregister() => PhysicsWorld.Bodies.Remove(this);
}
