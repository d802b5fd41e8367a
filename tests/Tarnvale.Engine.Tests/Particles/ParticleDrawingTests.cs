/*
 * Checks the quads particle systems hand to the renderer: their number, place, size, turn, tint
 * and texture. Each test builds a system with Effect, steps the world and reads the quads through
 * RecordingSink. The first step after creation gives birth to the burst at age 0 and later steps
 * move it, so tests of motion take one step and then the frames they measure. Expected positions
 * are worked out by hand or by repeating the simulation's sums.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.Rendering;
using static Tarnvale.Engine.Tests.Particles.ParticleEmissionTests;

namespace Tarnvale.Engine.Tests.Particles;

public class ParticleDrawingTests
{
    /// <summary>
    /// The mean of the four corners is the middle whatever the turn or scale, so it gives the
    /// particle's position.
    /// </summary>
    static Vector2 Centre(in SpriteQuad q) => (q.TopLeft + q.TopRight + q.BottomRight + q.BottomLeft) / 4f;

    static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Each_live_particle_draws_one_quad()
    {
        using var world = new TestWorld();
        var system = Effect(s => s.Bursts.Add(new ParticleBurst(0f, 3)));
        Assert.Empty(RecordingSink.Draw(system));
        world.Step();
        Assert.Equal(3, RecordingSink.Draw(system).Count);
        // Emit adds its particles at once: 3 + 2 are drawn without another step.
        system.Emit(2);
        Assert.Equal(5, RecordingSink.Draw(system).Count);
    }

    [Fact]
    public void Size_and_colour_follow_their_lifetime_curves_at_mid_life()
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.StartLifetime = 1f;
            s.StartSize = 2f;
            s.StartColor = new Color(1f, 0.5f, 1f, 1f);
            s.SizeOverLifetime = LifetimeCurve.Linear(1f, 0f);
            // Half way from white to clear black all four channels are 0.5. This is multiplied by
            // the start colour, so green becomes 0.5 × 0.5 = 0.25 and the others stay 0.5.
            s.ColorOverLifetime = Gradient.Between(Color.White, new Color(0f, 0f, 0f, 0f));
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        system.Transform.LocalPosition = new Vector3(3f, 4f, -5f);
        world.Step();          // born at age 0
        world.Step(30);        // age 0.5

        var quad = Assert.Single(RecordingSink.Draw(system));
        Assert.Equal(1f, quad.TopLeft.Y - quad.BottomLeft.Y, 4);  // size 2 × 0.5
        Assert.Equal(1f, quad.TopRight.X - quad.TopLeft.X, 4);    // the soft dot is square
        AssertNear(new Vector2(3f, 4f), Centre(quad));
        Assert.Equal(0.5f, quad.Tint.r, 3);
        Assert.Equal(0.25f, quad.Tint.g, 3);
        Assert.Equal(0.5f, quad.Tint.b, 3);
        Assert.Equal(0.5f, quad.Tint.a, 3);
    }

    [Fact]
    public void A_quad_is_turned_by_the_particle_rotation_and_keeps_the_pictures_aspect()
    {
        using var world = new TestWorld();
        var texture = new Texture("spark", 16, 8);
        var system = Effect(s =>
        {
            s.Sprite = Sprite.FromTexture(texture, new Vector2(0.5f, 0.5f), 16f);
            // The size sets the height; the width follows from the picture's 16 to 8 and becomes
            // 2.
            s.StartSize = 1f;
            s.StartRotation = 90f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        world.Step();

        // A quarter turn counter-clockwise takes (x, y) to (-y, x), so the top left corner goes
        // from (-1, 0.5) to (-0.5, -1).
        var quad = Assert.Single(RecordingSink.Draw(system));
        Assert.Same(texture, quad.Texture);
        Assert.Equal(new PixelRect(0, 0, 16, 8), quad.Source);
        // 2 wide, 1 high, turned a quarter: the picture's top edge now faces left.
        AssertNear(new Vector2(-0.5f, -1f), quad.TopLeft);
        AssertNear(new Vector2(-0.5f, 1f), quad.TopRight);
        AssertNear(new Vector2(0.5f, 1f), quad.BottomRight);
    }

    [Fact]
    public void Local_particles_move_with_their_object_and_world_particles_stay_behind()
    {
        using var world = new TestWorld();
        ParticleSystem Make(ParticleSimulationSpace space) => Effect(s =>
        {
            s.SimulationSpace = space;
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        var local = Make(ParticleSimulationSpace.Local);
        var stay = Make(ParticleSimulationSpace.World);
        // Both particles are born while the objects stand at the origin; only then are the objects
        // moved.
        world.Step();

        local.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        stay.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        AssertNear(new Vector2(5f, 0f), Centre(RecordingSink.Draw(local)[0]));
        // Its position was fixed in the world at birth, so moving the object by 5 leaves it at the
        // origin.
        AssertNear(Vector2.Zero, Centre(RecordingSink.Draw(stay)[0]));

        // Scaling the object scales both kinds of particle.
        local.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The negative X scale mirrors the object; the particle's height must still come out as a
        // positive 2.
        stay.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
        foreach (var quad in new[] { RecordingSink.Draw(local)[0], RecordingSink.Draw(stay)[0] })
            Assert.Equal(2f, quad.TopLeft.Y - quad.BottomLeft.Y, 4);
    }

    [Fact]
    public void Particles_fly_along_the_direction_and_fall_with_the_gravity_modifier()
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.Shape = ParticleShape.Point;
            s.Direction = 0f;
            s.Spread = 0f;
            s.StartSpeed = 3f;
            s.GravityModifier = 0.5f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        // The birth frame stands apart because a new particle does not move in it; the loop below
        // counts only the 30 frames after it.
        world.Step();
        const int frames = 30;
        world.Step(frames);

        var position = Vector2.Zero;
        var velocity = new Vector2(3f, 0f);
        var gravity = new Vector2(0f, -9.81f * 0.5f);
        for (int i = 0; i < frames; i++)
        {
            // Velocity is changed before position, in the same order as the simulation. The other
            // order would end about 0.04 higher after 30 frames, far outside the tolerance of
            // 0.0001.
            velocity += gravity * HeadlessPlatform.FrameSeconds;
            position += velocity * HeadlessPlatform.FrameSeconds;
        }
        AssertNear(position, Centre(RecordingSink.Draw(system)[0]));
    }

    [Fact]
    public void Local_particles_of_a_turned_and_scaled_object_still_fall_straight_down()
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.GravityModifier = 1f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        // Local particles pass through the object's turn and scale when drawn, so gravity has to
        // be converted into local space first. Without that the particle would fall sideways and
        // half as far.
        system.Transform.LocalRotation = 90f;
        system.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        world.Step();
        world.Step(30);

        float fall = 0f, speed = 0f;
        for (int i = 0; i < 30; i++)
        {
            speed += 9.81f * HeadlessPlatform.FrameSeconds;
            fall += speed * HeadlessPlatform.FrameSeconds;
        }
        // The expected fall is about 1.27 units in the world, untouched by the scale of 0.5. The
        // tolerance is wider because the turn and scale add rounding.
        AssertNear(new Vector2(0f, -fall), Centre(RecordingSink.Draw(system)[0]), 1e-3f);
    }

    [Fact]
    public void A_turned_world_space_system_emits_along_its_turned_direction()
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.SimulationSpace = ParticleSimulationSpace.World;
            s.Shape = ParticleShape.Point;
            s.Direction = 0f;
            s.Spread = 0f;
            s.StartSpeed = 6f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        // Direction 0 points right, so the object's quarter turn makes it up. Ten frames at speed
        // 6 cover 6 × 10 / 60 = 1 unit, from (1, 1) to (1, 2).
        system.Transform.LocalRotation = 90f;
        system.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        world.Step();
        world.Step(10);
        AssertNear(new Vector2(1f, 2f), Centre(RecordingSink.Draw(system)[0]), 1e-3f);
    }

    [Theory]
    [InlineData(ParticleShape.Point, 0f)]
    [InlineData(ParticleShape.Circle, 2f)]
    [InlineData(ParticleShape.Cone, 2f)]
    public void Shapes_start_particles_within_their_radius_and_spread(ParticleShape shape, float radius)
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.Shape = shape;
            s.ShapeRadius = 2f;
            s.Direction = 90f;
            s.Spread = 30f;
            s.StartSpeed = 60f; // one frame of flight = one unit along the heading
            s.Bursts.Add(new ParticleBurst(0f, 200));
            // The cap has to admit the whole burst of 200.
            s.MaxParticles = 200;
        });
        world.Step();
        // Taken at age 0, so these are the starting points inside the shape, before any flight.
        var starts = RecordingSink.Draw(system).Select(q => Centre(q)).ToList();
        world.Step();
        var moved = RecordingSink.Draw(system).Select(q => Centre(q)).ToList();

        float widest = 0f;
        for (int i = 0; i < starts.Count; i++)
        {
            Assert.True(starts[i].Length() <= radius + 1e-4f);
            // Pairing by index relies on the quads coming in the same order in both frames, with
            // no particle born or lost in between.
            var heading = moved[i] - starts[i];
            float angle = MathF.Atan2(heading.Y, heading.X) * 180f / MathF.PI;
            // Direction 90 with a spread of 30 to either side gives 60 to 120 degrees.
            Assert.InRange(angle, 60f - 1e-3f, 120f + 1e-3f);
            widest = MathF.Max(widest, starts[i].Length());
            if (shape == ParticleShape.Cone) Assert.Equal(0f, starts[i].Y, 4); // the base line lies across the direction
        }
        // The check above would also pass if all particles started at the centre. Among 200 at
        // least one must lie beyond 1.6 of the radius 2.
        if (radius > 0f) Assert.True(widest > radius * 0.8f);
    }

    [Fact]
    public void Without_a_sprite_particles_draw_a_soft_white_dot_made_once()
    {
        using var world = new TestWorld();
        var a = Effect(s => s.Bursts.Add(new ParticleBurst(0f, 1)));
        var b = Effect(s => s.Bursts.Add(new ParticleBurst(0f, 1)));
        world.Step();
        var texture = RecordingSink.Draw(a)[0].Texture;
        // The same instance for both systems: the dot is shared and not made for each system.
        Assert.Same(texture, RecordingSink.Draw(b)[0].Texture);

        // Four bytes a pixel, row by row, with opacity as the fourth.
        int Alpha(int x, int y) => texture.Pixels[(y * texture.Width + x) * 4 + 3];
        int middle = texture.Width / 2;
        Assert.True(Alpha(middle, middle) > 200);
        // Half way from the edge to the middle the dot is partly clear, which shows a soft
        // fall-off and not a hard disc.
        Assert.True(Alpha(middle / 2, middle) is > 20 and < 200);
        Assert.Equal(0, Alpha(0, 0));
        // The first colour byte of the corner is full although its opacity is 0, so the white goes
        // on under the clear rim.
        Assert.Equal(255, texture.Pixels[0]);
    }
}
