/*
 * Checks how a tween sequence lays out tweens, intervals and callbacks on one timeline and plays
 * them through loops, eases, nesting and kills. Each test makes a TestWorld before its objects and
 * tweens, chains a sequence, advances it with world.Step, then reads positions, colours or
 * recorded calls. The expected values rest on a frame of 1/60 s, so Step(30) is half a second.
 * Frame counts add up across the Step calls of a test, so changing one of them shifts every later
 * expectation.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Linear easing makes the position equal to the elapsed share of the slot, so expected values
    /// can be worked out from frame counts alone. Without it a tween would follow the default
    /// out-quad curve.
    /// </summary>
    static Tween Linear(Transform t, float x, float seconds) => t.LocalMoveX(x, seconds).Ease(Ease.Linear);

    [Fact]
    public void Append_join_insert_and_interval_place_items_on_the_timeline()
    {
        using var world = new TestWorld();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        var d = new GameObject("d").Transform;
        var s = Tweens.Sequence()
            .Append(Linear(a, 1f, 1f))          // 0 .. 1
            .Join(Linear(b, 1f, 0.5f))          // 0 .. 0.5
            .AppendInterval(0.5f)               // length 1.5
            .Append(Linear(c, 1f, 0.5f))        // 1.5 .. 2
            .Insert(0.25f, Linear(d, 1f, 0.5f)); // 0.25 .. 0.75
        // The appended items add up to 1 + 0.5 + 0.5 = 2. The joined and inserted tweens end at
        // 0.5 and 0.75, inside that length, so they add nothing.
        Assert.Equal(2f, s.Duration);
        // At 0.5 s a is half done, b has just ended, d has run 0.25 s of its 0.5 s, and c must not
        // have been touched yet.
        world.Step(30);
        Assert.Equal(0.5f, a.LocalPosition.X, 4);
        Assert.Equal(1f, b.LocalPosition.X, 4);
        Assert.Equal(0.5f, d.LocalPosition.X, 4);
        Assert.Equal(0f, c.LocalPosition.X);
        // 105 frames are 1.75 s, which is 0.25 s into the slot of c that begins at 1.5.
        world.Step(75);
        Assert.Equal(0.5f, c.LocalPosition.X, 4);
        // Frame 120 is exactly 2 s. The end value is compared without tolerance, and the finished
        // sequence is no longer active.
        world.Step(15);
        Assert.Equal(1f, c.LocalPosition.X);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_held_tween_reads_its_start_value_when_the_playhead_reaches_it()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        Tweens.Sequence()
            .Append(t.LocalMoveX(4f, 0.5f))
            .Append(t.LocalMoveX(1f, 0.5f).Relative());
        // At 0.75 s the second tween is half done, and the default out-quad gives 0.75 of its way.
        // Its offset counts from the 4 the first tween left behind, hence 4.75; a start value read
        // while building would give 0.75.
        world.Step(45);
        Assert.Equal(4.75f, t.LocalPosition.X, 4);
        world.Step(15);
        Assert.Equal(5f, t.LocalPosition.X);
    }

    [Fact]
    public void A_held_tween_waits_its_delay_inside_its_slot_and_reports_its_completion()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        var calls = new List<string>();
        // The delay counts once and the duration once per loop: 0.1 + 2 · 0.3 = 0.7.
        var held = Linear(t, 1f, 0.3f).Delay(0.1f).Loops(2, LoopType.Yoyo).OnComplete(() => calls.Add("held"));
        var s = Tweens.Sequence()
            .Append(held)
            .AppendCallback(() => calls.Add("after"));
        Assert.Equal(0.7f, s.Duration, 5);
        // Five frames are about 0.083 s, still inside the 0.1 s delay.
        world.Step(5);
        Assert.False(held.IsPlaying);
        // Frame 24 is 0.4 s, the end of the delay plus one loop, where the yoyo turns round at its
        // peak.
        world.Step(19);
        Assert.Equal(1f, t.LocalPosition.X, 4);
        // Frame 48 is 0.8 s, past the end at 0.7. The yoyo is back at its start, and the held
        // tween's completion comes before the callback appended at that same time.
        world.Step(24);
        Assert.Equal(0f, t.LocalPosition.X);
        Assert.Equal(new[] { "held", "after" }, calls);
    }

    [Fact]
    public void Callbacks_fire_once_in_time_order_even_when_one_frame_passes_several()
    {
        using var world = new TestWorld();
        var calls = new List<string>();
        // The inserts are deliberately out of time order, and all three times fall within the
        // first frame of about 0.0167 s. The calls must therefore follow timeline position, not
        // the order of building.
        Tweens.Sequence()
            .AppendCallback(() => calls.Add("zero"))
            .InsertCallback(0.003f, () => calls.Add("c"))
            .InsertCallback(0.001f, () => calls.Add("a"))
            .InsertCallback(0.002f, () => calls.Add("b"))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add("end"));
        world.Step();
        Assert.Equal(new[] { "zero", "a", "b", "c" }, calls);
        world.Step(40);
        Assert.Equal(new[] { "zero", "a", "b", "c", "end" }, calls);
    }

    [Fact]
    public void A_callback_at_the_start_fires_on_the_first_update_even_with_time_stopped()
    {
        using var world = new TestWorld();
        int calls = 0;
        Tweens.Sequence().AppendCallback(() => calls++).AppendInterval(1f);
        // With the scale at 0 the playhead stays at 0 for all three frames. The callback at time 0
        // must fire without any movement, and must not fire again while the playhead rests on it.
        Time.TimeScale = 0f;
        world.Step(3);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Three yoyo loops run forward, backward, forward, and callbacks stay silent on the way back,
    /// which leaves 2 calls. The other loop types run forward three times.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3)]
    [InlineData(LoopType.Yoyo, 2)]
    [InlineData(LoopType.Incremental, 3)]
    public void Callbacks_fire_on_every_forward_loop(LoopType type, int expectedMiddleCalls)
    {
        using var world = new TestWorld();
        int starts = 0, middles = 0;
        Tweens.Sequence()
            .AppendCallback(() => starts++)
            .AppendInterval(0.25f)
            .AppendCallback(() => middles++)
            .AppendInterval(0.25f)
            .Loops(3, type);
        // Three loops of 0.5 s take 90 frames; the other ten show that nothing fires after the
        // end.
        world.Step(100);
        Assert.Equal(expectedMiddleCalls, middles);
        Assert.Equal(expectedMiddleCalls, starts);
    }

    /// <summary>
    /// The tween adds 1 per loop of 0.25 s. Restart goes back to 0 each time and ends at 1, yoyo
    /// ends at 1 after an odd count and at 0 after an even one, and incremental builds each loop on
    /// the last, so three give 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Incremental, 3, 3f)]
    public void Sequence_loops_restart_swing_or_grow_their_tweens(LoopType type, int loops, float expectedEnd)
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        var s = Tweens.Sequence().Append(t.LocalMoveX(1f, 0.25f).Relative()).Loops(loops, type);
        world.Step(15 * loops);
        Assert.Equal(expectedEnd, t.LocalPosition.X, 4);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_callback_inserted_past_the_end_lengthens_the_sequence()
    {
        using var world = new TestWorld();
        bool called = false;
        // The callback lies 0.25 s past the interval's end, so the length must grow to 0.5 for the
        // playhead to reach it.
        var s = Tweens.Sequence().AppendInterval(0.25f).InsertCallback(0.5f, () => called = true);
        Assert.Equal(0.5f, s.Duration);
        world.Step(30);
        Assert.True(called);
    }

    [Fact]
    public void A_restarting_sequence_puts_its_tweens_back_to_their_start_values()
    {
        using var world = new TestWorld();
        var grow = new GameObject("grow").Transform;
        var fade = new GameObject("fade").AddComponent<Swatch>();
        grow.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .Append(grow.Scale(1.5f, 0.5f))
            .Append(fade.Fade(0f, 0.5f))
            .Loops(2);
        // 1.25 s is a quarter second into the second loop. The scale is halfway through its slot,
        // at 0.75 · 1.5 under out-quad. The fade has not been reached again in this loop, yet its
        // alpha must already be back at 1.
        world.Step(75);
        Assert.Equal(1f, fade.Color.a, 4);
        Assert.Equal(0.75f * 1.5f, grow.LocalScale.X, 4);
    }

    [Fact]
    public void An_endless_relative_bob_with_an_eased_playhead_stays_around_its_start()
    {
        using var world = new TestWorld();
        var helmet = new GameObject("helmet").Transform;
        helmet.LocalPosition = new Vector3(0f, 1f, 0f);
        var bob = Tweens.Sequence()
            .Append(helmet.LocalMoveY(-0.05f, 1f).Relative())
            .Append(helmet.LocalMoveY(0.05f, 1f).Relative())
            .Loops(-1)
            .Ease(Ease.InOutExpo);
        // Half of the 2 s loop: in-out-expo maps 0.5 to 0.5, so the playhead sits where the
        // downward move ends and the upward one begins.
        world.Step(60);
        Assert.Equal(0.95f, helmet.LocalPosition.Y, 4);
        world.Step(60 * 9);
        // In-out-expo leaps from 0 to 2^-11 just after the start of each loop.
        Assert.Equal(1f, helmet.LocalPosition.Y, 3);
        // Frame 780 is 13 s, or six and a half loops. Staying between 0.95 and 1 shows that the
        // relative offsets do not pile up from loop to loop.
        world.Step(60 * 3);
        Assert.True(bob.IsActive);
        Assert.InRange(helmet.LocalPosition.Y, 0.9499f, 1.0001f);
    }

    [Fact]
    public void The_sequence_ease_remaps_the_playhead_while_held_tweens_keep_their_own()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        Tweens.Sequence().Append(Linear(t, 1f, 1f)).Ease(Ease.OutQuad);
        // Out-quad turns half time into 0.75 of the playhead, and the linear tween passes that on
        // unchanged. Were the tween eased by out-quad as well, the result would be 0.9375.
        world.Step(30);
        Assert.Equal(0.75f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void A_yoyo_sequence_runs_its_tweens_backwards_on_odd_loops()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        var s = Tweens.Sequence().Append(Linear(t, 1f, 0.5f)).Append(Linear(t, 3f, 0.5f)).Loops(2, LoopType.Yoyo);
        // 1.25 s is 0.25 s into the backward loop, so the playhead stands at 0.75, halfway between
        // 1 and 3. At 1.5 s it is back at the joint between the tweens, and at 2 s at the start.
        world.Step(75);
        Assert.Equal(2f, t.LocalPosition.X, 4);
        world.Step(15);
        Assert.Equal(1f, t.LocalPosition.X, 4);
        world.Step(30);
        Assert.Equal(0f, t.LocalPosition.X, 4);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Held_tweens_do_not_run_on_their_own_and_are_not_found_by_target()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        var held = t.LocalMoveX(1f, 0.5f);
        var s = Tweens.Sequence().AppendInterval(1f).Append(held);
        // At 0.5 s the interval still runs, so the held tween has not moved the box. Lookups and
        // kills by target pass it over, and only killing the sequence ends it.
        world.Step(30);
        Assert.Equal(0f, t.LocalPosition.X);
        Assert.False(Tweens.IsTweening(t));
        Assert.Equal(0, Tweens.Kill(t));
        Assert.True(held.IsActive);
        s.Kill();
        Assert.False(held.IsActive);
        world.Step(60);
        Assert.Equal(0f, t.LocalPosition.X);
    }

    [Fact]
    public void A_relative_sequence_makes_its_tweens_relative_and_a_held_tween_cannot_be_killed_alone()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        t.LocalPosition = new Vector3(10f, 0f, 0f);
        var held = t.LocalMoveX(2f, 0.25f);
        // Relative on the sequence reaches both tweens: 10 + 2 − 1 = 11.
        Tweens.Sequence().Append(held).Append(t.LocalMoveX(-1f, 0.25f)).Relative();
        world.Step(5);
        // This kill comes while the held tween is running and must have no effect, or the box
        // would not reach 11.
        held.Kill();
        world.Step(25);
        Assert.Equal(11f, t.LocalPosition.X);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        int calls = 0;
        var inner = Tweens.Sequence().AppendCallback(() => calls++).Append(Linear(t, 1f, 0.5f));
        Tweens.Sequence().AppendInterval(0.5f).Append(inner).Loops(2);
        // One parent loop is 0.5 s of waiting plus 0.5 s of the inner sequence, so 0.75 s is
        // halfway through the inner tween. Frame 105 is the same point of the second loop, where
        // the inner callback has fired a second time.
        world.Step(45);
        Assert.Equal(0.5f, t.LocalPosition.X, 4);
        world.Step(60);
        Assert.Equal(2, calls);
        Assert.Equal(0.5f, t.LocalPosition.X, 4);
        world.Step(15);
        Assert.Equal(1f, t.LocalPosition.X);
    }

    [Fact]
    public void A_callback_that_kills_its_sequence_stops_the_rest()
    {
        using var world = new TestWorld();
        var calls = new List<string>();
        // The callback needs s before the chain has returned it. The lambda captures the variable
        // rather than its value, so by the first step it sees the finished sequence.
        Sequence s = default;
        s = Tweens.Sequence()
            .AppendCallback(() => { calls.Add("first"); s.Kill(); })
            .InsertCallback(0.001f, () => calls.Add("second"));
        // Both callbacks fall due in the first frame, so the kill must take effect between two
        // callbacks of one update.
        world.Step(3);
        Assert.Equal(new[] { "first" }, calls);
    }

    [Fact]
    public void A_started_tween_or_sequence_cannot_be_built_into_another()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        var running = t.LocalMoveX(1f, 1f);
        var started = Tweens.Sequence().AppendInterval(1f);
        // One frame starts both the tween and the sequence, after which neither may be built into
        // or extended. The last check needs no step: a sequence refuses to hold itself even before
        // it starts.
        world.Step();
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => started.AppendInterval(1f));
        var s = Tweens.Sequence();
        Assert.Throws<InvalidOperationException>(() => s.Append(s));
    }
}
