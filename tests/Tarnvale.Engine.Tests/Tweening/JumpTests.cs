/*
 * Checks jump tweens by stepping a headless world a set number of frames and reading the local
 * position. A second is 60 frames, so each expected value follows from how far into a hop the step
 * count lands. The tests cover single jumps, endless loops and hops chained in a sequence.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Engine.Tests.Tweening;

public class JumpTests
{
    // Jump from (0, 0, 0) to (4, 2, 1) with height 3 in 1 s; y = 3 · 4φ(1 − φ) + 2 · u(2 − u), φ = frac(n · u).
    [Theory]
    [InlineData(Ease.Flash, 1, 30, 2f, 3f + 2f * 0.75f)]
    [InlineData(Ease.Flash, 2, 15, 1f, 3f + 2f * 0.4375f)]
    [InlineData(Ease.Flash, 2, 30, 2f, 2f * 0.75f)]
    [InlineData(Ease.OutQuad, 1, 30, 3f, 3f * 0.75f + 2f * 0.9375f)]
    public void A_jump_moves_across_linearly_and_up_in_arcs(Ease ease, int jumps, int frames, float expectedX, float expectedY)
    {
        // The ease shapes progress before both axes use it. OutQuad at half time gives u = 0.75,
        // so x = 3 and y = 3 · 0.75 + 2 · 0.9375. Two jumps at half time are between arcs, leaving
        // just the climb of 1.5.
        using var world = new TestWorld();
        var t = new GameObject("coin").Transform;
        t.LocalJump(new Vector3(4f, 2f, 1f), 3f, jumps, 1f).Ease(ease);
        world.Step(frames);
        Assert.Equal(expectedX, t.LocalPosition.X, 4);
        Assert.Equal(expectedY, t.LocalPosition.Y, 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_jump_ends_exactly_at_its_end_point(int jumps)
    {
        using var world = new TestWorld();
        var t = new GameObject("coin").Transform;
        t.LocalPosition = new Vector3(1f, 1f, 1f);
        t.LocalJump(new Vector3(4f, 2f, 1f), 3f, jumps, 0.5f);
        world.Step(30);
        // Compared without tolerance: the last frame must land on the end point itself, with no
        // arc height left over.
        Assert.Equal(new Vector3(4f, 2f, 1f), t.LocalPosition);
    }

    [Fact]
    public void An_endless_relative_hop_lands_where_it_began_every_loop()
    {
        using var world = new TestWorld();
        var rider = new GameObject("rider").Transform;
        rider.LocalPosition = new Vector3(0f, 0.5f, 0f);
        rider.LocalJump(Vector3.Zero, 0.2f, 1, 0.2f).Relative().Loops(-1).Ease(Ease.Flash);
        world.Step(6);
        Assert.Equal(0.7f, rider.LocalPosition.Y, 4);
        // A hop lasts 12 frames. This brings the total to 252, exactly 21 hops, so any time lost
        // per loop would show as height. Three more frames are a quarter hop: 4 · 0.25 · 0.75 =
        // 0.75 of the height.
        world.Step(6 + 12 * 20);
        Assert.Equal(0.5f, rider.LocalPosition.Y, 4);
        world.Step(3);
        Assert.Equal(0.5f + 0.2f * 0.75f, rider.LocalPosition.Y, 4);
        Assert.Equal(0f, rider.LocalPosition.X);
    }

    [Fact]
    public void Hops_in_a_row_each_start_where_the_last_landed()
    {
        using var world = new TestWorld();
        var pickup = new GameObject("pickup").Transform;
        Tweens.Sequence()
            .Append(pickup.LocalJump(Vector3.Zero, 0.9f, 1, 0.2f).Relative().Ease(Ease.Flash))
            .Append(pickup.LocalJump(Vector3.Zero, 0.5f, 1, 0.1f).Relative().Ease(Ease.Flash))
            .Append(pickup.LocalJump(Vector3.Zero, 0.2f, 1, 0.05f).Relative().Ease(Ease.Flash));
        // The hops last 12, 6 and 3 frames. Frame 6 is the first peak, frame 15 the second, and
        // frame 21 the end of the last hop.
        world.Step(6);
        Assert.Equal(0.9f, pickup.LocalPosition.Y, 4);
        world.Step(9);
        Assert.Equal(0.5f, pickup.LocalPosition.Y, 4);
        world.Step(6);
        Assert.Equal(0f, pickup.LocalPosition.Y, 4);
    }
}
