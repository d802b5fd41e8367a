/*
 * Checks the static Time class: the clamped and scaled frame time, its running totals, the frame
 * count and the reset by a new host. Because a new host resets Time, every test makes its host or
 * world first and only then sets a scale. UnevenClockPlatform supplies a chosen real frame length,
 * while TestWorld steps by a fixed sixtieth of a second.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Tests.Hosting;

namespace Tarnvale.Engine.Tests.Core;

public class TimeTests
{
    [Theory]
    [InlineData(1f, 1f / 60, 1f / 60, 1f / 60)]
    [InlineData(0.2f, 1f / 60, 0.2f / 60, 1f / 60)]
    [InlineData(0f, 1f / 60, 0f, 1f / 60)]
    [InlineData(1f, 0.5f, 0.1f, 0.1f)]           // a stalled frame counts as 0.1 s
    [InlineData(0.2f, 0.5f, 0.02f, 0.1f)]        // the clamp is on real time, before the scale
    [InlineData(2f, 0.08f, 0.16f, 0.08f)]
    [InlineData(1f, -0.01f, 0f, 0f)]             // a clock that steps back never runs time backwards
    [InlineData(-1f, 1f / 60, 0f, 1f / 60)]      // a negative scale counts as a pause
    public void Delta_time_is_the_clamped_real_frame_time_times_the_time_scale(float scale, float realFrame, float delta, float unscaled)
    {
        var platform = new UnevenClockPlatform { FrameSeconds = realFrame };
        using var host = new GameHost(platform);
        // Has to come after the host is made, since a new host puts the scale back to 1.
        Time.TimeScale = scale;
        host.Step();
        Assert.Equal(delta, Time.DeltaTime, 6);
        Assert.Equal(unscaled, Time.UnscaledDeltaTime, 6);
        // The totals start from zero, so after a single frame they equal that frame's own values.
        Assert.Equal(delta, Time.GameTime, 6);
        Assert.Equal(unscaled, Time.UnscaledTime, 6);
        Assert.Equal(1, Time.FrameCount);
    }

    [Fact]
    public void Game_time_follows_the_scale_of_each_frame_and_unscaled_time_and_frames_go_on_during_a_pause()
    {
        using var world = new TestWorld();
        world.Step(30);
        Time.TimeScale = 0;
        world.Step(30);
        // Thirty frames of 1/60 s give 0.5; the thirty paused ones add nothing.
        Assert.Equal(0.5f, Time.GameTime, 4);
        Time.TimeScale = 0.2f;
        world.Step(60);
        // Sixty frames of 0.2/60 s add 0.2 to the 0.5. The earlier total is not rescaled when the
        // scale changes.
        Assert.Equal(0.7f, Time.GameTime, 4);
        // Unscaled time counts all 120 frames, the paused ones included: 120 / 60 = 2.
        Assert.Equal(2f, Time.UnscaledTime, 4);
        Assert.Equal(120, Time.FrameCount);
        Assert.Equal(2f, Time.RealtimeSinceStartup, 4);   // the headless clock is its fixed steps
    }

    [Fact]
    public void A_new_host_starts_time_from_zero_at_full_speed_and_sixty_frames_a_second()
    {
        // The first world is closed before the second is made, leaving a changed scale, a changed
        // frame rate and ten counted frames for the second to clear.
        using (var first = new TestWorld())
        {
            Time.TimeScale = 0.5f;
            Time.TargetFrameRate = 30;
            first.Step(10);
        }
        using var second = new TestWorld();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(0f, Time.GameTime);
        Assert.Equal(0f, Time.UnscaledTime);
        Assert.Equal(0f, Time.RealtimeSinceStartup);
    }

    sealed class TimeReader : Behaviour
    {
        public readonly List<(int Frame, float Delta)> seen = new();
        protected override void Update() => seen.Add((Time.FrameCount, Time.DeltaTime));
    }

    [Fact]
    public void Behaviours_read_the_time_of_the_frame_they_run_in()
    {
        using var world = new TestWorld();
        var reader = new GameObject("reader").AddComponent<TimeReader>();
        world.Step();
        Time.TimeScale = 0.5f;
        world.Step();
        // The first frame reads as number 1, so time is advanced before behaviours update. The
        // second already has the halved delta.
        Assert.Equal(new[] { (1, 1f / 60), (2, 0.5f / 60) }, reader.seen);
    }

    [Fact]
    public void Game_time_keeps_pace_with_the_frames_after_five_hours_of_play()
    {
        using var world = new TestWorld();
        const int frames = 5 * 3600 * 60;
        // 1,080,000 steps. Near 18000 neighbouring floats lie about 0.002 apart, so adding 1/60 to
        // a single float total would round at each step and drift far beyond the 0.01 allowed.
        for (int i = 0; i < frames; i++) Time.Advance(1f / 60);
        Assert.Equal(18000f, Time.GameTime, 0.01f);
        Assert.Equal(18000f, Time.UnscaledTime, 0.01f);
    }
}
