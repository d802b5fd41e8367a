/*
 * Steps a GameHost frame by frame and checks how it contains exceptions, resets static state,
 * counts frames and ends a run. The tests attach Probe components, step the world, then read what
 * the probes wrote to the static Probe.Journal alongside Time, Application and GameHost.Current.
 * Hooks given to a probe or to Application.Quitting inject the failure or the quit at a chosen
 * moment. As this state is static, each test starts with a cleared Probe and ends its own host.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Physics;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tests.Core;

namespace Tarnvale.Engine.Tests.Hosting;

public class HostLoopTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so the static
    /// journal and hooks are emptied before each of them.
    /// </summary>
    public HostLoopTests() => Probe.Reset();

    [Theory]
    [InlineData("Awake")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void A_throwing_behaviour_is_logged_with_its_object_and_the_frame_and_the_others_go_on(string phase)
    {
        using var world = new TestWorld();
        // The capture must be listening before the probes are added, or a throw as early as Awake
        // could be logged unheard.
        using var log = new LogCapture();
        // The static hook sees all probes, so it filters by object name and phase: only "faulty"
        // throws, and only in the phase of this row.
        Probe.EveryProbe = (p, ph) => { if (p.Name == "faulty" && ph == phase) throw new InvalidOperationException("boom"); };
        new GameObject("before").AddComponent<Probe>();
        new GameObject("faulty").AddComponent<Probe>();
        new GameObject("after").AddComponent<Probe>();
        world.Step(3);
        // The neighbours added before and after the faulty object must both complete all three
        // frames, which shows that the exception cuts short neither the pass nor the later frames.
        Assert.Equal(3, Probe.Journal.Count(e => e == "after.Update"));
        Assert.Equal(3, Probe.Journal.Count(e => e == "before.LateUpdate"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains($"Probe.{phase} on 'faulty'") && l.Message.Contains("boom"));
        Assert.Equal(3, Time.FrameCount);
        Assert.False(world.Host.HasEnded);
    }

    [Fact]
    public void A_new_host_starts_the_screen_gravity_layers_and_clock_afresh()
    {
        // The first host dirties each setting and is disposed at the end of this block, so the
        // values read below can only come from the start of the second host.
        using (var first = new GameHost(new HeadlessPlatform(640, 360)))
        {
            first.Step(5);
            Physics2D.Gravity = new System.Numerics.Vector2(0f, -30f);
            SortingLayers.Set("Sky", "Default");
            Time.TimeScale = 0.2f;
            Assert.Equal(640, Screen.Width);
        }
        // A platform that sets no screen size of its own.
        using var second = new GameHost(new UnevenClockPlatform());
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        Assert.Equal(Physics2D.DefaultGravity, Physics2D.Gravity);
        Assert.Equal(new[] { SortingLayers.Default }, SortingLayers.Order);
        Assert.Equal((1f, 0), (Time.TimeScale, Time.FrameCount));
    }

    [Fact]
    public void Step_runs_the_frames_asked_for_and_step_until_stops_as_soon_as_the_condition_holds()
    {
        using var world = new TestWorld();
        world.Step(4);
        Assert.Equal(4, Time.FrameCount);
        // The count goes on from 4, so the condition holds after 6 more frames, well below the
        // limit of 100.
        Assert.True(world.Host.StepUntil(() => Time.FrameCount == 10, 100));
        Assert.Equal(10, Time.FrameCount);
        Assert.True(world.Host.StepUntil(() => true, 5));
        Assert.Equal(10, Time.FrameCount);          // a condition that already holds runs no frame
        // A condition that fails throughout uses up the whole limit: 10 + 5 gives frame 15, and
        // the result is false.
        Assert.False(world.Host.StepUntil(() => false, 5));
        Assert.Equal(15, Time.FrameCount);
    }

    [Fact]
    public void Quit_ends_the_run_after_the_frame_it_was_asked_in_and_the_quit_hooks_run_once()
    {
        using var world = new TestWorld();
        int quitting = 0;
        Application.Quitting += () =>
        {
            quitting++;
            Probe.Journal.Add("Quitting");
        };
        var p = new GameObject("p").AddComponent<Probe>();
        var sleeper = new GameObject("sleeper");
        // Switched off before the probe is added, so that this probe does not wake; the last
        // assertion depends on this order.
        sleeper.SetActive(false);
        sleeper.AddComponent<Probe>();
        // Quit is asked for in the Update of frame 2, so that frame still gets its LateUpdate and
        // the other three of the five frames are dropped.
        p.Hook = phase => { if (phase == "Update" && Time.FrameCount == 2) Application.Quit(); };
        world.Step(5);
        Assert.True(world.Host.HasEnded);
        Assert.True(Application.HasQuit);
        Assert.Equal(2, Time.FrameCount);
        // The order matters: the frame is finished first, then the application hook runs, then the
        // behaviours hear of the quit.
        Assert.Equal(new[] { "p.LateUpdate", "Quitting", "p.OnApplicationQuit" }, Probe.Journal.TakeLast(3));
        // A host that has ended runs no more frames, so the count stays at 2 even though the
        // condition is still false.
        Assert.False(world.Host.StepUntil(() => false, 3));
        Assert.Equal(2, Time.FrameCount);
        // The run has already ended by itself; disposing now must not raise Quitting a second
        // time.
        world.Host.Dispose();
        Assert.Equal(1, quitting);
        Assert.Single(Probe.Of("OnApplicationQuit"));   // a behaviour that never woke gets no quit call
    }

    [Fact]
    public void Disposing_a_running_host_runs_the_quit_hooks_once_and_a_second_dispose_does_nothing_more()
    {
        // No using here, since the test itself disposes the world twice.
        var world = new TestWorld();
        int quitting = 0;
        Application.Quitting += () => quitting++;
        new GameObject("p").AddComponent<Probe>();
        world.Step();
        world.Dispose();
        world.Dispose();
        Assert.Equal(1, quitting);
        Assert.Single(Probe.Of("OnApplicationQuit"));
        Assert.Null(GameHost.Current);
        Assert.False(Application.IsQuitting);
    }

    [Fact]
    public void A_quit_hook_that_fails_does_not_keep_the_next_one_from_running()
    {
        using var log = new LogCapture();
        // Created after the log capture and disposed by hand, so the hook's failure is logged
        // while the capture still listens.
        var world = new TestWorld();
        bool second = false;
        Application.Quitting += () => throw new InvalidOperationException("broken hook");
        Application.Quitting += () => second = true;
        world.Dispose();
        Assert.True(second);
        Assert.Contains("broken hook", log.All);
    }

    [Fact]
    public void Closing_the_window_ends_the_run_like_a_quit()
    {
        using var world = new TestWorld();
        new GameObject("p").AddComponent<Probe>();
        // The request comes before the first step, yet one frame still runs before the host ends.
        world.Platform.RequestClose();
        world.Step(3);
        Assert.True(world.Host.HasEnded);
        Assert.Equal(1, Time.FrameCount);
        Assert.Single(Probe.Of("OnApplicationQuit"));
    }

    [Fact]
    public void A_throwing_quit_hook_is_logged_and_the_behaviours_still_hear_of_the_quit()
    {
        using var world = new TestWorld();
        using var log = new LogCapture();
        Application.Quitting += () => throw new InvalidOperationException("hook failed");
        new GameObject("p").AddComponent<Probe>();
        // Asked for outside a frame, the quit is carried out by the following Step, which also
        // calls the hooks.
        Application.Quit();
        world.Step();
        Assert.Contains(log.Lines, l => l.Message.Contains("hook failed"));
        Assert.Single(Probe.Of("OnApplicationQuit"));
    }

    [Fact]
    public void A_new_host_starts_from_an_empty_world_and_objects_of_the_old_one_count_as_destroyed()
    {
        // Declared outside the using block so the reference outlives its world and can be
        // questioned under the next host.
        GameObject old;
        using (var first = new TestWorld())
        {
            old = new GameObject("old");
            old.AddComponent<Probe>();
            first.Step();
        }
        using var second = new TestWorld();
        Assert.True(old.IsDestroyed);
        Assert.Null(GameObject.FindAny("old"));
        Assert.Null(GameObject.FindObjectOfType<Probe>());
        Assert.Same(second.Host, GameHost.Current);
        Assert.False(Application.HasQuit);
    }
}
