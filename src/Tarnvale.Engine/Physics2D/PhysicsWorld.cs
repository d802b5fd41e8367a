namespace Tarnvale.Engine.Physics2D;

/// <summary>Moves the gravity-only bodies once per frame.</summary>
internal static class PhysicsWorld
{
    internal static void Step(float deltaTime) { }
    internal static void Reset() { }
}
