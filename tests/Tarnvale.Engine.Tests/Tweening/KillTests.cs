/*
 * Covers the ways a tween ends early: killed by handle, by target or all at once, its target
 * destroyed, its callback or setter throwing, or its host replaced. Tests start tweens in a
 * TestWorld, step it 60 frames to the second, end the tweens, then usually step on to show that
 * nothing moves or fires later. Killing with complete set jumps to the end values and fires
 * callbacks; killing without it leaves the target where it is. The runner and the log event are
 * static, so listeners must be removed again.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Engine.Tests.Tweening;

public class KillTests
{
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_leaves_the_target_or_completes_it_to_the_end(bool complete, float expectedX, int expectedCompletions)
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        int completions = 0;
        var tween = t.LocalMoveX(1f, 1f).Ease(Ease.Linear).OnComplete(() => completions++);
        world.Step(30);
        tween.Kill(complete);
        // The second call must do nothing, or the completing case would count two completions. The
        // 60 frames after it run past the tween's natural end, so a tween still alive would move
        // the box or fire the callback.
        tween.Kill(complete);
        world.Step(60);
        Assert.Equal(expectedX, t.LocalPosition.X, 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_reads_the_start_and_jumps_to_the_end()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        t.LocalPosition = new Vector3(2f, 0f, 0f);
        var tween = t.LocalMoveX(3f, 1f).Relative().Delay(5f);
        world.Step();
        // The tween has not begun, so its start is still unread. Completing must read x = 2 first
        // and add the offset of 3; skipping that would land on 3 instead of 5.
        tween.Kill(complete: true);
        Assert.Equal(5f, t.LocalPosition.X);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_its_current_loop()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        bool completed = false;
        var tween = t.LocalMoveX(1f, 0.5f).Relative().Loops(-1, LoopType.Incremental).OnComplete(() => completed = true);
        // A loop is 30 frames, so frame 80 is 20 frames into the third. An endless tween has no
        // last loop to jump to, so completing finishes the current one: three offsets of 1 make 3.
        world.Step(80);
        tween.Kill(complete: true);
        Assert.Equal(3f, t.LocalPosition.X, 4);
        Assert.True(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_a_sequence_fires_the_callbacks_it_jumps_over()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        var calls = new List<string>();
        var s = Tweens.Sequence()
            .Append(t.LocalMoveX(2f, 1f))
            .AppendCallback(() => calls.Add("middle"))
            .Append(t.LocalMoveY(2f, 1f));
        s.OnComplete(() => calls.Add("done"));
        world.Step(10);
        // Only 10 of 120 frames have run, so both moves and the callback between them are still
        // unfinished. The jump has to go through them in order, which puts "middle" before "done".
        s.Kill(complete: true);
        Assert.Equal(new Vector3(2f, 2f, 0f), t.LocalPosition);
        Assert.Equal(new[] { "middle", "done" }, calls);
    }

    [Fact]
    public void A_callback_that_completes_its_own_sequence_finishes_it_once()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        int completions = 0;
        // The lambda captures the variable, which C# requires to be assigned first. It reads the
        // handle only when the callback runs during a step, and by then the real sequence and its
        // OnComplete are in place.
        Sequence s = default;
        s = Tweens.Sequence()
            .AppendCallback(() => s.Kill(complete: true))
            .Append(t.LocalMoveX(2f, 1f));
        s.OnComplete(() => completions++);
        // The kill arrives while the sequence is being stepped. The second frame would expose a
        // sequence that was completed inside the callback and then again by its own update.
        world.Step(2);
        Assert.Equal(2f, t.LocalPosition.X);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Killing_by_target_kills_only_that_targets_tweens()
    {
        using var world = new TestWorld();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var swatch = new GameObject("swatch").AddComponent<Swatch>();
        var material = new Tarnvale.Engine.Rendering.Material();
        a.LocalMoveX(1f, 1f);
        a.Scale(2f, 1f);
        b.LocalMoveX(1f, 1f);
        swatch.Fade(0f, 1f);
        material.Flash(1f, 1f);
        // A getter and setter pair names no object by itself, so the holder serves as the key to
        // find this tween by.
        var holder = new object();
        float value = 0f;
        Tweens.To(holder, () => value, v => value = v, 1f, 1f);
        Assert.True(Tweens.IsTweening(a));
        // No frame has run yet, so Kill must also find tweens that were only just created. It
        // returns how many it ended: the move and the scale.
        Assert.Equal(2, Tweens.Kill(a));
        Assert.Equal(1, Tweens.Kill(swatch, complete: true));
        Assert.Equal(1, Tweens.Kill(material));
        Assert.Equal(1, Tweens.Kill(holder));
        Assert.False(Tweens.IsTweening(a));
        Assert.False(Tweens.IsTweening(holder));
        // The swatch was killed with complete set, so its alpha is already 0 without a step. The
        // others were killed without it and must keep their starting values after the 60 frames
        // below.
        Assert.Equal(0f, swatch.Color.a);
        world.Step(60);
        Assert.Equal(Vector3.Zero, a.LocalPosition);
        Assert.Equal(1f, b.LocalPosition.X);
        Assert.Equal(0f, material.FlashAmount);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void KillAll_stops_every_tween_where_it_stands()
    {
        using var world = new TestWorld();
        var t = new GameObject("box").Transform;
        t.LocalMoveX(1f, 1f).Ease(Ease.Linear);
        // The second move is held by a sequence, so stopping everything has to reach held tweens
        // as well as free ones.
        Tweens.Sequence().Append(t.LocalMoveY(1f, 1f).Ease(Ease.Linear));
        world.Step(30);
        Tweens.KillAll();
        world.Step(30);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), t.LocalPosition);
        Assert.Equal(0, TweenRunner.Count);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_or_component_stops_silently()
    {
        using var world = new TestWorld();
        var errors = new List<string>();
        // The event is static and outlives the test, hence the removal in the finally block. Both
        // lines name the same local function with the same captured variables, so the removal
        // matches the subscription.
        Log.Written += Record;
        try
        {
            var obj = new GameObject("box");
            var swatch = new GameObject("swatch").AddComponent<Swatch>();
            var other = new GameObject("other");
            int completions = 0;
            bool sequenceEnded = false;
            var move = obj.Transform.LocalMoveX(1f, 0.5f).OnComplete(() => completions++);
            var fade = swatch.Fade(0f, 0.5f).OnComplete(() => completions++);
            var late = other.Transform.LocalMoveX(1f, 0.5f).OnComplete(() => completions++);
            var held = Tweens.Sequence().Append(obj.Transform.LocalMoveY(1f, 0.5f)).AppendCallback(() => sequenceEnded = true);
            world.Step(10);
            GameObject.Destroy(obj);
            GameObject.Destroy(swatch);
            GameObject.Destroy(other);
            var objLeftAt = obj.Transform.LocalPosition;
            var otherLeftAt = other.Transform.LocalPosition;
            // Called before any frame has passed since the destruction, so the kill itself must
            // notice the dead target and neither move it nor fire the callback.
            late.Kill(complete: true);
            world.Step(60);
            Assert.Equal(objLeftAt, obj.Transform.LocalPosition);
            Assert.Equal(otherLeftAt, other.Transform.LocalPosition);
            Assert.False(move.IsActive);
            Assert.False(fade.IsActive);
            Assert.False(late.IsActive);
            Assert.Equal(0, completions);
            Assert.False(held.IsActive);
            // The sequence's only move lost its target, yet its time runs on to 0.5 s and the
            // callback after the move still fires.
            Assert.True(sequenceEnded);
            Assert.Empty(errors);
        }
        finally
        {
            Log.Written -= Record;
        }

        void Record(LogLevel level, string line)
        {
            if (level >= LogLevel.Warning) errors.Add(line);
        }
    }

    [Fact]
    public void A_failing_callback_or_setter_is_logged_and_the_other_tweens_run_on()
    {
        using var world = new TestWorld();
        var errors = new List<string>();
        Log.Written += Record;
        try
        {
            var t = new GameObject("box").Transform;
            // A duration of 0 ends on the first step. The value is written before the callback
            // throws, so y still reaches 1.
            t.LocalMoveY(1f, 0f).OnComplete(() => throw new InvalidOperationException("callback"));
            var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);
            t.LocalMoveX(1f, 0.5f);
            world.Step(30);
            Assert.Equal(new Vector3(1f, 1f, 0f), t.LocalPosition);
            Assert.False(broken.IsActive);
            // One error comes from the callback and one from the setter. The setter's tween must
            // end at its first failure, or it would log again on each of the 30 frames.
            Assert.Equal(2, errors.Count);
        }
        finally
        {
            Log.Written -= Record;
        }

        void Record(LogLevel level, string line)
        {
            if (level == LogLevel.Error) errors.Add(line);
        }
    }

    [Fact]
    public void A_new_host_forgets_the_tweens_of_the_last_one()
    {
        // Declared outside the block so that the handle outlives the first host. The checks run
        // with the second host up, and the old tween must be neither active nor counted.
        Tween old;
        using (var first = new TestWorld())
        {
            old = new GameObject("box").Transform.LocalMoveX(1f, 1f);
            first.Step();
        }
        using var second = new TestWorld();
        Assert.False(old.IsActive);
        Assert.Equal(0, TweenRunner.Count);
    }
}
