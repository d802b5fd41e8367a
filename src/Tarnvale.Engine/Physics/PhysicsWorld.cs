namespace Tarnvale.Engine.Physics;

/// <summary>The live colliders and bodies in creation order; moves the bodies once per frame.</summary>
internal static class PhysicsWorld
{
    internal static readonly List<Collider2D> Colliders = new();
    internal static readonly List<Rigidbody2D> Bodies = new();

    internal static void Step(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        var gravity = Physics2D.Gravity;
        for (int i = 0; i < Bodies.Count; i++)
        {
            var body = Bodies[i];
            if (body.Simulated && body.IsActiveAndEnabled) body.Integrate(gravity, deltaTime);
        }
    }

    internal static void Reset()
    {
        Colliders.Clear();
        Bodies.Clear();
    }
}
