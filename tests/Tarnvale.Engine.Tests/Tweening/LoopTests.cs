/*
 * Checks how loops repeat, carry leftover time and complete, by stepping a headless world and
 * comparing position and state. Frame counts are chosen to stop inside a loop or exactly on its
 * end, at 60 frames to the second.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Engine.Tests.Tweening;

public class LoopTests
{
    // One loop of 0.375 s from 0 to 1: 30 frames = 0.5 s are 0.125 s (a third) into the second loop,
    // which holds only when the time left over at the first loop's end carries on.
    [Theory]
    [InlineData(LoopType.Restart, 3, 30, 1f / 3f)]
    [InlineData(LoopType.Yoyo, 3, 30, 2f / 3f)]
    [InlineData(LoopType.Incremental, 3, 30, 4f / 3f)]
    [InlineData(LoopType.Restart, 3, 120, 1f)]
    [InlineData(LoopType.Yoyo, 3, 120, 1f)]
    [InlineData(LoopType.Yoyo, 2, 120, 0f)]
    [InlineData(LoopType.Incremental, 3, 120, 3f)]
    public void Loops_restart_swing_or_grow(LoopType type, int loops, int frames, float expected)
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        var tween = t.LocalMoveX(1f, 0.375f).Ease(Ease.Linear).Loops(loops, type);
        world.Step(frames);
        Assert.Equal(expected, t.LocalPosition.X, 4);
        // A loop of 0.375 s is 22.5 frames. Three loops end at 67.5, so the tween is active at
        // frame 30 and over at 120.
        Assert.Equal(frames < loops * 22.5f, tween.IsActive);
    }

    [Fact]
    public void Completion_fires_once_after_the_last_loop()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        int completions = 0;
        t.LocalMoveX(1f, 0.25f).Loops(3).OnComplete(() => completions++);
        // Three loops of 15 frames end at frame 45, so this stops one frame short.
        world.Step(44);
        Assert.Equal(0, completions);
        world.Step(1);
        Assert.Equal(1, completions);
        world.Step(30);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        bool completed = false;
        var tween = t.LocalMoveX(1f, 0.1f).Ease(Ease.Linear).Loops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        // A loop is 6 frames, so 1203 frames are 200 loops and 3 frames. After an even number of
        // loops a yoyo runs forward again, which puts x halfway up.
        world.Step(60 * 20 + 3);
        Assert.True(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(200, tween.CompletedLoops);
        Assert.Equal(0.5f, t.LocalPosition.X, 3);
    }

    [Fact]
    public void A_delay_is_waited_once_not_before_every_loop()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        t.LocalMoveX(1f, 0.5f).Ease(Ease.Linear).Delay(0.5f).Loops(2);
        // 30 frames of delay leave 45 for loops of 30: one and a half. If the delay came back, the
        // second loop would still be waiting.
        world.Step(30 + 45);
        Assert.Equal(0.5f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void A_relative_incremental_loop_keeps_adding_the_offset()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        t.LocalMoveX(2f, 0.25f).Relative().Loops(-1, LoopType.Incremental);
        // Each loop of 15 frames adds 2, so four give 8. Without the growth, x would not pass 2.
        world.Step(15 * 4);
        Assert.Equal(8f, t.LocalPosition.X, 4);
    }
}
