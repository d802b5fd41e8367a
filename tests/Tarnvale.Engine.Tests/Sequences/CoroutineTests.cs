/*
 * Checks in which frame, and in what order, sequences started on a behaviour run, wait, end and
 * get stopped. Each test makes a TestWorld, puts a Probe on an object, starts iterators on it and
 * steps the world frame by frame. The iterators write to the static Probe.Journal through Mark,
 * and the probe's own Update and LateUpdate write there too, so one list shows both order and
 * timing. Because the journal is shared between tests, the constructor resets it before each case.
 */
using System.Collections;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tests.Core;

namespace Tarnvale.Engine.Tests.Sequences;

public class CoroutineTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so entries of an earlier case cannot leak
    /// into the next one through the static journal.
    /// </summary>
    public CoroutineTests() => Probe.Reset();

    /// <summary>A probe on its own object, to run sequences on.</summary>
    static Probe Runner(string name = "runner") => new GameObject(name).AddComponent<Probe>();

    static void Mark(string what) => Probe.Journal.Add($"{what} @{Time.FrameCount}");

    /// <summary>
    /// A count of 2 needs two resumes to finish: "0" is written inside the start call, "1" after
    /// the first resume and "end" after the second. Tests that need a sequence still running
    /// therefore pass a count larger than the frames they step.
    /// </summary>
    static IEnumerator Steps(string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Mark($"{name} {i}");
            yield return null;
        }
        Mark($"{name} end");
    }

    [Fact]
    public void A_sequence_runs_at_once_to_its_first_yield_and_each_null_resumes_it_after_the_updates_of_the_next_frame()
    {
        using var world = new TestWorld();
        var runner = Runner();
        // This moves the frame counter to 1, and clearing the journal then drops what the probe
        // has written so far, so the expected lists begin with the sequence's own first entry.
        world.Step();
        Probe.Journal.Clear();
        var c = runner.StartCoroutine(Steps("s", 2));
        // No step lies between the start and this check, so the entry can only have been written
        // inside StartCoroutine itself.
        Assert.Equal(new[] { "s 0 @1" }, Probe.Journal);
        world.Step(2);
        // Each resume stands between Update and LateUpdate of its frame, so LateUpdate already
        // sees what the sequence did in that frame.
        Assert.Equal(new[]
        {
            "s 0 @1", "runner.Update", "s 1 @2", "runner.LateUpdate", "runner.Update", "s end @3", "runner.LateUpdate",
        }, Probe.Journal);
        Assert.True(c.IsDone);
    }

    static IEnumerator WaitScaled(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Mark("waited");
    }

    static IEnumerator WaitReal(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        Mark("waited");
    }

    /// <summary>
    /// With 60 frames to the second, a scaled wait ends at frame seconds / scale * 60, so 1 / 0.2 *
    /// 60 gives 300. A wait shorter than one frame, or of no length, ends at frame 1. A realtime
    /// wait leaves the scale out and ends after 30 frames for half a second even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f, 60)]
    [InlineData(false, 0.2f, 1f, 300)]        // a fifth of the speed takes five times as long
    [InlineData(false, 1f, 0.5f, 30)]
    [InlineData(false, 1f, 0f, 1)]            // no time still waits for the next frame
    [InlineData(false, 1f, 0.001f, 1)]
    [InlineData(true, 0.2f, 1f, 60)]          // real time ignores the scale
    [InlineData(true, 0f, 0.5f, 30)]
    public void A_timed_wait_resumes_in_the_first_later_frame_at_or_past_its_target(bool realtime, float scale, float seconds, int frame)
    {
        using var world = new TestWorld();
        Time.TimeScale = scale;
        Runner().StartCoroutine(realtime ? WaitReal(seconds) : WaitScaled(seconds));
        // Stopping one frame short shows that the wait does not end early, and the single step
        // after it that it does not end late. For frame 1 this steps nothing, so the check below
        // covers only the starting call.
        world.Step(frame - 1);
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("waited"));
        world.Step();
        Assert.Contains($"waited @{frame}", Probe.Journal);
    }

    [Theory]
    [InlineData(1000f)]
    [InlineData(3600f)]
    [InlineData(20000f)]
    public void A_timed_wait_keeps_its_frame_count_late_in_a_long_run(float startSeconds)
    {
        using var world = new TestWorld();
        int frames = (int)(startSeconds * 60);
        // Only the clock is moved, up to 1,200,000 times. Near 20000 seconds neighbouring float
        // values lie about 0.002 s apart, a good part of a 1/60 s frame, so a target kept as a
        // float sum could miss its frame.
        for (int i = 0; i < frames; i++) Time.Advance(1f / 60);
        Runner().StartCoroutine(WaitScaled(0.5f));
        world.Step(29);
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("waited"));
        world.Step();
        Assert.Contains($"waited @{frames + 30}", Probe.Journal);
    }

    [Fact]
    public void A_scaled_wait_never_ends_while_time_stands_still_and_goes_on_when_it_runs_again()
    {
        using var world = new TestWorld();
        Time.TimeScale = 0;
        Runner().StartCoroutine(WaitScaled(0.5f));
        // Frames are still counted at scale 0 but add no scaled time. The whole half second is
        // therefore left when the scale returns to 1, and the wait ends 30 frames later, at 630.
        world.Step(600);
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("waited"));
        Time.TimeScale = 1;
        world.Step(30);
        Assert.Contains("waited @630", Probe.Journal);
    }

    [Fact]
    public void Wait_until_resumes_in_the_first_later_frame_in_which_the_condition_holds()
    {
        using var world = new TestWorld();
        // The condition already holds when the sequence yields, which shows that even then the
        // first question is put off to the next frame.
        bool open = true;
        int asked = 0;
        IEnumerator Gate()
        {
            yield return new WaitUntil(() => { asked++; return open; });
            Mark("through");
        }
        Runner().StartCoroutine(Gate());
        Assert.Equal(0, asked);          // not even asked in the frame it yielded
        open = false;
        world.Step(3);
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("through"));
        open = true;
        world.Step();
        Assert.Contains("through @4", Probe.Journal);
        // The condition is asked once a frame: three times while closed, in frames 1 to 3, and
        // once in frame 4, where it lets the sequence through.
        Assert.Equal(4, asked);
    }

    [Fact]
    public void Yielding_another_sequence_or_a_routine_waits_until_it_has_ended()
    {
        using var world = new TestWorld();
        var runner = Runner();
        // Covers both ways to wait for other work: the handle of a routine that already runs by
        // itself, and a bare iterator that the outer sequence runs in its place. The bare one
        // takes its first step in the frame that yields it, so "nested 0" shares frame 3 with
        // "after handle".
        IEnumerator Outer()
        {
            var inner = runner.StartCoroutine(Steps("handle", 3));
            yield return inner;
            Mark("after handle");
            yield return Steps("nested", 2);
            Mark("after nested");
        }
        var outer = runner.StartCoroutine(Outer());
        world.Step(10);
        // Each waiter goes on in the very frame what it waited for ends, even though it started first.
        Assert.Equal(new[]
        {
            "handle 0 @0", "handle 1 @1", "handle 2 @2", "handle end @3", "after handle @3",
            "nested 0 @3", "nested 1 @4", "nested end @5", "after nested @5",
        }, Probe.Journal.Where(e => !e.StartsWith("runner.")));
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void Nested_waits_add_up_to_their_exact_time()
    {
        using var world = new TestWorld();
        // Level(3) passes through three more iterators before it reaches its one half-second wait.
        // If entering or leaving a level cost a frame, the two waits of 30 frames would end after
        // frame 60.
        IEnumerator Level(int depth)
        {
            if (depth == 0) yield return new WaitForSeconds(0.5f);
            else yield return Level(depth - 1);
        }
        IEnumerator Chain()
        {
            yield return Level(3);
            yield return Level(2);
            Mark("chain end");
        }
        Runner().StartCoroutine(Chain());
        world.Step(61);
        Assert.Contains("chain end @60", Probe.Journal);
    }

    [Fact]
    public void Stopping_one_sequence_leaves_the_others_and_stop_all_ends_every_one()
    {
        using var world = new TestWorld();
        var runner = Runner();
        var a = runner.StartCoroutine(Steps("a", 10));
        var b = runner.StartCoroutine(Steps("b", 10));
        var c = runner.StartCoroutine(Steps("c", 10));
        world.Step();
        runner.StopCoroutine(b);
        // Stopping a sequence that has already ended, or null, has to pass without an exception
        // and without touching the others.
        runner.StopCoroutine(b);
        runner.StopCoroutine(null);
        world.Step();
        Assert.True(b.IsDone);
        Assert.False(a.IsDone);
        Assert.Contains("a 2 @2", Probe.Journal);
        Assert.DoesNotContain("b 2 @2", Probe.Journal);
        runner.StopAllCoroutines();
        Assert.True(a.IsDone && c.IsDone);
        int count = Probe.Journal.Count;
        world.Step(3);
        // Looks only at what was written after the stop. Distinct folds the three frames into one
        // pair of probe entries, so an entry from a sequence would show up as a third element.
        Assert.Equal(new[] { "runner.Update", "runner.LateUpdate" }, Probe.Journal.Skip(count).Distinct());
    }

    [Fact]
    public void Stop_coroutine_ignores_a_sequence_of_another_behaviour()
    {
        using var world = new TestWorld();
        var mine = Runner("mine");
        var other = Runner("other");
        var c = other.StartCoroutine(Steps("s", 5));
        // A behaviour stops only sequences it started itself; a handle that belongs to another one
        // is passed over without an exception.
        mine.StopCoroutine(c);
        Assert.False(c.IsDone);
    }

    [Fact]
    public void A_sequence_can_stop_itself_from_inside()
    {
        using var world = new TestWorld();
        var runner = Runner();
        // The iterator captures this variable, which gets its value only when StartCoroutine
        // returns. The first yield in Quits is needed for that: without it the stop would run
        // inside the start call, with self still null.
        Coroutine? self = null;
        IEnumerator Quits()
        {
            yield return null;
            runner.StopCoroutine(self);
            // Stopping cannot cut short code that is already running, so the body goes on to its
            // next yield and is not resumed from there.
            Mark("after stop");
            yield return null;
            Mark("never");
        }
        self = runner.StartCoroutine(Quits());
        world.Step(3);
        Assert.Contains("after stop @1", Probe.Journal);
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("never"));
    }

    [Theory]
    [InlineData("deactivate the object")]
    [InlineData("deactivate its parent")]
    [InlineData("destroy the object")]
    [InlineData("destroy the behaviour")]
    public void Switching_off_or_destroying_stops_the_sequences_and_switching_back_on_does_not_restart_them(string how)
    {
        using var world = new TestWorld();
        var parent = new GameObject("parent");
        // The runner sits on a child, so that the parent case switches it off only through the
        // hierarchy, while its own object stays set to active.
        var runner = parent.CreateChild("runner").AddComponent<Probe>();
        var c = runner.StartCoroutine(Steps("s", 10));
        world.Step();
        switch (how)
        {
            case "deactivate the object": runner.GameObject.SetActive(false); break;
            case "deactivate its parent": parent.SetActive(false); break;
            case "destroy the object": GameObject.Destroy(runner.GameObject); break;
            case "destroy the behaviour": GameObject.Destroy(runner); break;
        }
        // Checked without a step in between, so the sequence must end within the call that
        // deactivates or destroys.
        Assert.True(c.IsDone);
        parent.SetActive(true);
        runner.GameObject.SetActive(true);
        world.Step(3);
        // By now "s 0" and "s 1" have been written, so "s 2" is the first entry a revived sequence
        // would add.
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("s 2"));
    }

    [Fact]
    public void Disabling_the_behaviour_lets_its_sequences_run_on()
    {
        using var world = new TestWorld();
        var runner = Runner();
        var c = runner.StartCoroutine(Steps("s", 3));
        // Unlike deactivating the object, this leaves the sequence running: three resumes take it
        // to its end in frame 3.
        runner.Enabled = false;
        world.Step(3);
        Assert.True(c.IsDone);
        Assert.Contains("s end @3", Probe.Journal);
    }

    [Fact]
    public void A_sequence_cannot_start_on_an_inactive_object_and_says_so()
    {
        using var world = new TestWorld();
        var runner = Runner();
        runner.GameObject.SetActive(false);
        using var log = new LogCapture();
        // The caller still gets a handle, already done, and the iterator does not even take the
        // first step that a start normally runs at once.
        var c = runner.StartCoroutine(Steps("s", 3));
        Assert.True(c.IsDone);
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("s "));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'runner'"));
    }

    [Fact]
    public void A_sequence_that_throws_is_logged_and_ended_and_the_others_go_on()
    {
        using var world = new TestWorld();
        var runner = Runner("thrower");
        IEnumerator Breaks()
        {
            yield return null;
            throw new InvalidOperationException("snapped");
        }
        bool throwing = false;
        IEnumerator BadGate()
        {
            // Here the exception comes from the condition while the sequence waits, not from the
            // iterator's own code. The flag stays false for two frames, so the gate first waits
            // normally and then fails in frame 3.
            yield return new WaitUntil(() => throwing ? throw new InvalidOperationException("bad gate") : false);
        }
        using var log = new LogCapture();
        var broken = runner.StartCoroutine(Breaks());
        var gate = runner.StartCoroutine(BadGate());
        var healthy = runner.StartCoroutine(Steps("healthy", 5));
        world.Step(2);
        throwing = true;
        world.Step(2);
        Assert.True(broken.IsDone);
        Assert.True(gate.IsDone);
        Assert.Contains("healthy 4 @4", Probe.Journal);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("'thrower'") && l.Message.Contains("snapped"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("'thrower'") && l.Message.Contains("bad gate"));
        // Four steps gave four updates, so neither exception disabled the behaviour or cut a frame
        // short.
        Assert.Equal(4, Probe.Of("Update").Count);
    }

    [Fact]
    public void A_copy_of_a_live_object_runs_its_own_sequences_apart_from_the_original()
    {
        using var world = new TestWorld();
        var original = Runner("original");
        var running = original.StartCoroutine(Steps("original", 10));
        // The copy is made while a sequence runs on the original. If the two shared their list of
        // sequences, destroying the copy would end the original's as well.
        var copy = GameObject.Instantiate(original.GameObject).GetComponent<Probe>()!;
        var copied = copy.StartCoroutine(Steps("copy", 10));
        GameObject.Destroy(copy.GameObject);
        Assert.True(copied.IsDone);
        Assert.False(running.IsDone);
        original.StopAllCoroutines();
        Assert.True(running.IsDone);
    }
}
