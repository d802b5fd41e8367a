/*
 * Checks when a single tween starts, how far it gets per frame and what it leaves alone: easing,
 * delays, relative ends, zero durations, callbacks, parents and time scale. Tests start tweens on
 * fresh transforms and advance frames of 1/60 s. Two small behaviours start a tween from inside
 * the frame, to show where tween updates fall between Update and LateUpdate.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Engine.Tests.Tweening;

public class TweenTimingTests
{
    sealed class MovesInUpdate : Behaviour
    {
        public Tween? tween;
        /// <summary>
        /// The ??= makes the tween on the first update only; otherwise each frame would start
        /// another one.
        /// </summary>
        protected override void Update() => tween ??= Transform.MoveX(10f, 1f).Ease(Ease.Linear);
    }

    sealed class MovesInLateUpdate : Behaviour
    {
        public Tween? tween;
        /// <summary>
        /// Starts the same move as MovesInUpdate but later in the frame, so the two differ only in
        /// when the tween is created.
        /// </summary>
        protected override void LateUpdate() => tween ??= Transform.MoveX(10f, 1f).Ease(Ease.Linear);
    }

    [Fact]
    public void A_linear_move_is_halfway_at_half_time_and_exact_at_the_end_with_one_completion()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        int completions = 0;
        var tween = t.MoveX(10f, 1f).Ease(Ease.Linear).OnComplete(() => completions++);
        world.Step(30);
        Assert.Equal(5f, t.Position.X, 4);
        Assert.True(tween.IsPlaying);
        world.Step(30);
        Assert.Equal(10f, t.Position.X);
        Assert.False(tween.IsActive);
        // The extra frames show that a finished tween does not report completion again.
        world.Step(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_default_ease_of_a_tween_is_out_quad()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        t.MoveX(1f, 1f);
        // Out-quad at half time is 1 − 0.5² = 0.75, where a linear tween would give 0.5.
        world.Step(30);
        Assert.Equal(0.75f, t.Position.X, 4);
    }

    [Fact]
    public void A_tween_made_in_update_runs_in_the_same_frame_and_one_made_later_from_the_next()
    {
        using var world = new TestWorld();
        var early = new GameObject("early").AddComponent<MovesInUpdate>();
        var late = new GameObject("late").AddComponent<MovesInLateUpdate>();
        world.Step();
        // Tweens are advanced after Update and before LateUpdate. The early one has therefore
        // moved one frame's share, 10/60, while the late one waits for the next frame.
        Assert.Equal(10f / 60f, early.Transform.Position.X, 4);
        Assert.Equal(0f, late.Transform.Position.X);
        world.Step();
        Assert.Equal(10f / 60f, late.Transform.Position.X, 4);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_and_left_over_delay_time_counts()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        t.LocalMoveX(10f, 1f).Ease(Ease.Linear).Delay(0.5f);
        world.Step(20);
        Assert.Equal(0f, t.LocalPosition.X);
        // The move happens during the delay, so the tween must start from 4 and not from 0. After
        // 60 frames in all, half the move is done: 4 + 0.5 · (10 − 4) = 7.
        t.LocalPosition = new Vector3(4f, 0f, 0f);
        world.Step(10 + 30);
        Assert.Equal(7f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void A_relative_end_is_an_offset_from_the_start()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        t.Position = new Vector3(2f, 3f, 4f);
        // The offset is added per axis, so the zero in z keeps depth at 4.
        t.Move(new Vector3(1f, -1f, 0f), 0.5f).Relative();
        world.Step(30);
        Assert.Equal(new Vector3(3f, 2f, 4f), t.Position);
    }

    [Fact]
    public void A_zero_duration_tween_jumps_to_its_end_on_its_first_update()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        bool done = false;
        t.Scale(3f, 0f).OnComplete(() => done = true);
        // A duration of zero has no progress to measure, so one step must both set the end value
        // and complete.
        world.Step();
        Assert.Equal(new Vector3(3f), t.LocalScale);
        Assert.True(done);
    }

    [Fact]
    public void A_tween_made_in_a_completion_callback_starts_at_the_next_tick()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        // The second tween is created while tweens are being updated. It must not advance in that
        // same pass, so y is still 0 after the first step and 1/60 after the second.
        t.LocalMoveX(1f, 0f).OnComplete(() => t.LocalMoveY(1f, 1f).Ease(Ease.Linear));
        world.Step();
        Assert.Equal(0f, t.LocalPosition.Y);
        world.Step();
        Assert.Equal(1f / 60f, t.LocalPosition.Y, 4);
    }

    [Fact]
    public void Single_axis_moves_leave_the_other_axes_to_other_tweens()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        // Both tweens run on the same transform at once. If either wrote the whole position, it
        // would overwrite the other's axis.
        t.MoveX(6f, 1f).Ease(Ease.Linear);
        t.MoveY(-6f, 1f).Ease(Ease.Linear);
        world.Step(30);
        Assert.Equal(3f, t.Position.X, 4);
        Assert.Equal(-3f, t.Position.Y, 4);
    }

    [Fact]
    public void A_world_move_under_a_moved_parent_ends_at_the_world_point()
    {
        using var world = new TestWorld();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var child = parent.CreateChild("child").Transform;
        // The target is a world point, so under a parent at x = 10 the local result is 12 − 10 =
        // 2.
        child.Move(new Vector3(12f, 5f, 0f), 0.5f);
        world.Step(30);
        Assert.Equal(new Vector3(2f, 5f, 0f), child.LocalPosition);
    }

    [Fact]
    public void Scale_to_a_float_sets_all_axes_and_a_relative_rotation_adds_degrees()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        t.LocalScale = new Vector3(1f, 2f, 3f);
        t.LocalRotation = 30f;
        t.Scale(0.5f, 0.25f);
        // The end is −90 degrees from the starting 30, which gives −60.
        t.Rotate(-90f, 0.25f).Relative();
        world.Step(15);
        Assert.Equal(new Vector3(0.5f), t.LocalScale);
        Assert.Equal(-60f, t.LocalRotation, 4);
    }

    [Theory]
    [InlineData(0.2f, 0.2f)]
    [InlineData(0f, 0f)]
    public void Scaled_tweens_follow_the_time_scale_and_unscaled_ones_do_not(float timeScale, float expectedScaled)
    {
        using var world = new TestWorld();
        var scaled = new GameObject("scaled").Transform;
        var unscaled = new GameObject("unscaled").Transform;
        scaled.LocalMoveX(1f, 1f).Ease(Ease.Linear);
        unscaled.LocalMoveX(1f, 1f).Ease(Ease.Linear).Unscaled();
        Time.TimeScale = timeScale;
        // Sixty frames at a scale of 0.2 are 0.2 s of scaled time but a full second of unscaled
        // time. At scale 0 the scaled tween does not move at all.
        world.Step(60);
        Assert.Equal(expectedScaled, scaled.LocalPosition.X, 4);
        Assert.Equal(1f, unscaled.LocalPosition.X);
    }

    [Fact]
    public void An_inactive_object_keeps_tweening()
    {
        using var world = new TestWorld();
        var obj = new GameObject("box");
        obj.Transform.LocalMoveX(1f, 0.5f);
        // Deactivating the object must not pause or kill its tween, which still arrives on time.
        obj.SetActive(false);
        world.Step(30);
        Assert.Equal(1f, obj.Transform.LocalPosition.X);
    }
}
