/*
 * Checks the path of a position shake: swings around the starting point in x and y that end
 * exactly where they began. One test scripts the random numbers to pin down each waypoint, while
 * the others seed the generator and check bounds and rounding on every frame. Random values must
 * be scripted or seeded before ShakePosition is called.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Engine.Tests.Tweening;

public class ShakeTests
{
    // Duration 1 and vibrato 3 give three waypoints. The first angle is scripted to 90 degrees and the bend
    // to 0, so the second swing points straight back (−90). With fade-out the segments last 1/6, 1/3 and 1/2
    // and the swings measure strength · 1 and · 2/3; without it each lasts 1/3 at full strength.
    [Theory]
    [InlineData(true, 10, 0f, 4f)]
    [InlineData(true, 30, 0f, -4f * 2f / 3f)]
    [InlineData(true, 45, 0f, -4f * 2f / 3f * 0.5f)]
    [InlineData(false, 20, 0f, 4f)]
    [InlineData(false, 30, 0f, 0f)]
    [InlineData(false, 40, 0f, -4f)]
    public void A_shake_runs_through_its_waypoints(bool fadeOut, int frames, float expectedX, float expectedY)
    {
        using var world = new TestWorld();
        var box = new GameObject("box").Transform;
        box.LocalPosition = new Vector3(10f, 20f, 5f);
        GameRandom.ScriptFloats(90f, 0f);
        box.ShakePosition(1f, 4f, vibrato: 3, fadeOut: fadeOut).Ease(Ease.Flash);
        // Both scripted numbers are already used up before any step, so the angles are drawn while
        // the shake is being built.
        Assert.False(GameRandom.HasScriptedValues);
        world.Step(frames);
        Assert.Equal(10f + expectedX, box.LocalPosition.X, 4);
        Assert.Equal(20f + expectedY, box.LocalPosition.Y, 4);
        Assert.Equal(5f, box.LocalPosition.Z);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shake_ends_exactly_where_it_began_and_never_touches_depth(bool fadeOut)
    {
        using var world = new TestWorld();
        GameRandom.Seed(7);
        var box = new GameObject("box").Transform;
        box.LocalPosition = new Vector3(1.25f, -3.5f, 7f);
        box.ShakePosition(2f, 30f, vibrato: 20, randomness: 90f, fadeOut: fadeOut).Ease(Ease.Flash);
        var seen = new HashSet<Vector2>();
        // The shake lasts 120 frames. The loop stops one short of that, and the single step after
        // it must land exactly on the start.
        for (int i = 0; i < 119; i++)
        {
            world.Step();
            Assert.Equal(7f, box.LocalPosition.Z);
            Assert.InRange(Vector2.Distance(new Vector2(box.LocalPosition.X, box.LocalPosition.Y), new Vector2(1.25f, -3.5f)), 0f, 30.001f);
            seen.Add(new Vector2(box.LocalPosition.X, box.LocalPosition.Y));
        }
        // A shake that stood still would pass the distance check, so the count of distinct
        // positions proves real movement.
        Assert.True(seen.Count > 100);
        world.Step();
        Assert.Equal(new Vector3(1.25f, -3.5f, 7f), box.LocalPosition);
    }

    [Fact]
    public void A_snapping_shake_keeps_whole_units()
    {
        using var world = new TestWorld();
        GameRandom.Seed(3);
        var box = new GameObject("box").Transform;
        box.LocalPosition = new Vector3(100f, 50f, 0f);
        box.ShakePosition(1f, 10f, snapping: true);
        for (int i = 0; i < 59; i++)
        {
            world.Step();
            Assert.Equal(MathF.Round(box.LocalPosition.X), box.LocalPosition.X);
            Assert.Equal(MathF.Round(box.LocalPosition.Y), box.LocalPosition.Y);
        }
    }
}
