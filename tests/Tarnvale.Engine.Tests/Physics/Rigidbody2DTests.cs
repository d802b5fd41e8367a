/*
 * Checks that Rigidbody2D moves its object under gravity exactly as a small reference integrator
 * predicts. Expected repeats the per-frame arithmetic for the same number of frames, and the tests
 * compare its result with the transform and velocity after stepping a world. The other tests cover
 * the states in which a body must not move, the shared gravity setting that a new host resets, and
 * a body below a scaled parent.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Physics;

namespace Tarnvale.Engine.Tests.Physics;


public class Rigidbody2DTests
{
    const float Dt = HeadlessPlatform.FrameSeconds;

    /// <summary>The step the body must follow: velocity first, then position with the new velocity.</summary>
    static (Vector2 Position, Vector2 Velocity) Expected(Vector2 position, Vector2 velocity, Vector2 gravity, float scale, int frames)
    {
        // The order matters. From rest under default gravity, one frame gives a velocity of
        // -0.1635 and a height of -0.002725; moving first would leave the height at 0 after that
        // frame and lag behind from then on.
        for (int i = 0; i < frames; i++)
        {
            velocity += gravity * (scale * Dt);
            position += velocity * Dt;
        }
        return (position, velocity);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 30)]
    [InlineData(5f, 0f, 0f, 60)]     // the title pieces' scale
    [InlineData(1f, 2f, 3f, 45)]     // a thrown body arcs
    [InlineData(0f, 1.5f, 0f, 20)]   // no gravity: it drifts at its velocity
    public void A_body_falls_by_the_semi_implicit_step(float gravityScale, float vx, float vy, int frames)
    {
        using var world = new TestWorld();
        var obj = new GameObject("piece");
        // The depth of -3 is there to show that the body moves x and y and leaves z exactly as it
        // was.
        obj.Transform.LocalPosition = new Vector3(1f, 10f, -3f);
        var body = obj.AddComponent<Rigidbody2D>();
        body.GravityScale = gravityScale;
        body.Velocity = new Vector2(vx, vy);

        world.Step(frames);

        var (position, velocity) = Expected(new Vector2(1f, 10f), new Vector2(vx, vy), Physics2D.DefaultGravity, gravityScale, frames);
        Assert.Equal(position.X, obj.Transform.Position.X, 4);
        Assert.Equal(position.Y, obj.Transform.Position.Y, 4);
        Assert.Equal(-3f, obj.Transform.Position.Z);
        Assert.Equal(velocity.Y, body.Velocity.Y, 4);
    }

    [Fact]
    public void Bodies_that_are_unsimulated_switched_off_or_paused_stay_put()
    {
        using var world = new TestWorld();
        var unsimulated = new GameObject("unsimulated").AddComponent<Rigidbody2D>();
        // An unsimulated body must not gather speed either, or it would leap when simulation is
        // turned on; hence the velocity check below.
        unsimulated.Simulated = false;
        var disabled = new GameObject("disabled").AddComponent<Rigidbody2D>();
        disabled.Enabled = false;
        var hidden = new GameObject("hidden").AddComponent<Rigidbody2D>();
        hidden.GameObject.SetActive(false);
        // This body is the control: its fall proves that the steps moved anything at all.
        var falling = new GameObject("falling").AddComponent<Rigidbody2D>();

        world.Step(10);
        Assert.Equal(Vector3.Zero, unsimulated.Transform.Position);
        Assert.Equal(Vector2.Zero, unsimulated.Velocity);
        Assert.Equal(Vector3.Zero, disabled.Transform.Position);
        Assert.Equal(Vector3.Zero, hidden.Transform.Position);
        Assert.True(falling.Transform.Position.Y < 0f);

        // The falling body already has speed, so holding its position shows that a zero time scale
        // stops motion, not just acceleration.
        Time.TimeScale = 0f;
        var held = falling.Transform.Position;
        world.Step(5);
        Assert.Equal(held, falling.Transform.Position);
    }

    [Fact]
    public void A_body_uses_the_current_gravity_and_a_new_host_restores_the_default()
    {
        // The block disposes the first world, with its changed gravity still set, before the
        // second is created.
        using (var world = new TestWorld())
        {
            Physics2D.Gravity = new Vector2(2f, 0f);
            var body = new GameObject("piece").AddComponent<Rigidbody2D>();
            world.Step();
            // One frame at 2 units per second squared gives about 0.033. The zero on y shows that
            // the new gravity replaces the default and is not added to it.
            Assert.Equal(2f * Dt, body.Velocity.X, 6);
            Assert.Equal(0f, body.Velocity.Y);
        }
        using var next = new TestWorld();
        Assert.Equal(new Vector2(0f, -9.81f), Physics2D.Gravity);
    }

    [Fact]
    public void A_child_body_falls_in_world_space_under_a_scaled_parent()
    {
        using var world = new TestWorld();
        var parent = new GameObject("title");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var piece = parent.CreateChild("letter");
        var body = piece.AddComponent<Rigidbody2D>();

        world.Step(30);

        // The parent's scale must not change the fall in the world: 30 frames drop the piece about
        // 1.267 units. Its local position moves half as far, about 0.634, because the parent
        // doubles it.
        var (position, _) = Expected(Vector2.Zero, Vector2.Zero, Physics2D.DefaultGravity, 1f, 30);
        Assert.Equal(position.Y, piece.Transform.Position.Y, 4);
        Assert.Equal(position.Y / 2f, piece.Transform.LocalPosition.Y, 4);
    }
}
