/*
 * Checks how many particles a system holds after a set number of frames, and what its playing,
 * emitting and alive flags say at that point. A test makes a world first, builds a system through
 * Effect, then steps the world and reads the count. Frames last a sixtieth of a second, so the
 * frame counts in the data translate straight into cycle times and lifetimes. Several tests act
 * between steps, with Emit, Stop, Clear or Play, and read the result before time moves on, which
 * pins down what takes effect at once.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;

namespace Tarnvale.Engine.Tests.Particles;

public class ParticleEmissionTests
{
    /// <summary>A system on a new object whose still particles start at its origin; it emits nothing until the test says so.</summary>
    internal static ParticleSystem Effect(Action<ParticleSystem>? setup = null, string name = "effect")
    {
        // The callback runs last, so a test can override these defaults. The ten-second lifetime
        // outlasts the longest run here (120 frames, 2 s), so unless a test shortens it or clears
        // the system, ParticleCount equals the number emitted.
        var system = new GameObject(name).AddComponent<ParticleSystem>();
        system.RateOverTime = 0f;
        system.StartLifetime = 10f;
        system.StartSpeed = 0f;
        system.Shape = ParticleShape.Point;
        setup?.Invoke(system);
        return system;
    }

    [Theory]
    [InlineData(false, 1, 5)]    // the burst at 0 fires on the first step
    [InlineData(false, 29, 5)]   // just before 0.5 s the second burst is not yet due
    [InlineData(false, 31, 8)]
    [InlineData(false, 90, 8)]   // no loop: nothing more after the cycle
    [InlineData(true, 61, 13)]   // looping: the next cycle's burst at 0 fires
    [InlineData(true, 91, 16)]
    public void Bursts_fire_once_per_cycle_at_their_times(bool loop, int frames, int expected)
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.Duration = 1f;
            s.Loop = loop;
            s.Bursts.Add(new ParticleBurst(0f, 5));
            s.Bursts.Add(new ParticleBurst(0.5f, 3));
            s.Bursts.Add(new ParticleBurst(1f, 100)); // at the cycle's end: never due
        });
        // With looping, 91 frames reach about 1.52 s: 5 + 3 from the first cycle and 5 + 3 from
        // the second give 16. The burst of 100 would swamp the count if a time equal to the
        // duration were ever treated as due.
        world.Step(frames);
        Assert.Equal(expected, system.ParticleCount);
    }

    [Theory]
    [InlineData(10f, 1f, 60, 10)]
    [InlineData(25f, 1f, 60, 25)]
    [InlineData(7.5f, 1f, 60, 7)]   // whole particles only; the half carries on
    [InlineData(7.5f, 1f, 120, 15)]
    [InlineData(10f, 2f, 60, 20)]   // twice the simulation speed, twice the particles
    [InlineData(10f, 0.5f, 60, 5)]
    public void The_rate_emits_its_share_of_each_second(float rate, float simulationSpeed, int frames, int expected)
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.RateOverTime = rate;
            s.SimulationSpeed = simulationSpeed;
        });
        world.Step(frames);
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void A_looping_rate_counts_afresh_each_cycle_without_losing_particles()
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.Duration = 0.25f;
            s.RateOverTime = 10f;
        });
        // A cycle is 15 frames. Particles fall due at 0.1 s and 0.2 s, and the half particle left
        // at 0.25 s is dropped when the cycle wraps; carrying it over would give 10 here instead
        // of 8.
        world.Step(60);
        // 2.5 particles a cycle: floor gives 2 per cycle, 4 cycles in a second.
        Assert.Equal(8, system.ParticleCount);
    }

    [Fact]
    public void A_spent_system_is_no_longer_alive_once_its_last_particle_dies()
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.Duration = 0.2f;
            s.Loop = false;
            s.StartLifetime = 0.5f;
            s.Bursts.Add(new ParticleBurst(0f, 4));
        });
        // No step has run and no particle exists yet, but a system that still has emission ahead
        // of it counts as alive.
        Assert.True(system.IsAlive());
        // Twenty frames are 0.33 s, past the 0.2 s cycle but short of the 0.5 s lifetime. That
        // window separates the flags: emission is over, while the system still counts as playing
        // because particles live.
        world.Step(20);
        Assert.True(system.IsAlive());
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);
        Assert.Equal(4, system.ParticleCount);
        // Now 31 frames, about 0.52 s, have passed, so the particles born on the first step have
        // outlived their 0.5 s.
        world.Step(11);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void The_pool_caps_live_particles_and_frees_room_as_they_die()
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.MaxParticles = 5;
            s.StartLifetime = 0.1f;
            s.Bursts.Add(new ParticleBurst(0f, 20));
        });
        // The burst asks for 20 but the cap admits 5, and the Emit that follows adds nothing to a
        // full pool rather than replacing older particles.
        world.Step();
        Assert.Equal(5, system.ParticleCount);
        system.Emit(3);
        Assert.Equal(5, system.ParticleCount);
        // Eight frames in total are 0.13 s, more than the 0.1 s lifetime, so the whole pool is
        // free again for Emit.
        world.Step(7);
        Assert.Equal(0, system.ParticleCount);
        system.Emit(3);
        Assert.Equal(3, system.ParticleCount);
        // Lowering the cap below the live count drops the surplus at once, without waiting for a
        // step.
        system.MaxParticles = 2;
        Assert.Equal(2, system.ParticleCount);
    }

    // The pool starts small and doubles as more live at once: growing must keep the live particles and still
    // stop at the cap, also when the cap is raised after the pool was made.
    [Theory]
    [InlineData(1000, 10, 30, 0, 40)]
    [InlineData(1000, 5, 100, 0, 105)]
    [InlineData(20, 10, 30, 0, 20)]
    [InlineData(5, 5, 0, 50, 15)]
    public void A_growing_pool_keeps_its_live_particles_up_to_the_cap(int cap, int first, int second, int raisedCap, int expected)
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.MaxParticles = cap;
            s.StartLifetime = 5f;
        });
        system.Emit(first);
        // A raisedCap of 0 means the cap stays as it was. Otherwise the row's second value is
        // replaced by 10: in the last row 5 particles fill the cap of 5, the cap goes to 50, and
        // 10 more fit, giving 15.
        if (raisedCap > 0)
        {
            system.MaxParticles = raisedCap;
            second = 10;
        }
        system.Emit(second);
        world.Step();
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_live_particles_play_out_unless_cleared()
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.RateOverTime = 60f;
            s.StartLifetime = 0.5f;
        });
        // A rate of 60 is one particle a frame, so the count equals the frames stepped.
        world.Step(10);
        Assert.Equal(10, system.ParticleCount);

        system.Stop();
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive());
        // At 20 frames the oldest particle is about 0.33 s old, so some must remain; the upper
        // bound shows that nothing was emitted after Stop. The 30 frames after that take the
        // youngest past 0.5 s.
        world.Step(10);
        Assert.InRange(system.ParticleCount, 1, 10);
        world.Step(30);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());

        // Playing a stopped and drained system starts emission afresh, with no backlog from the
        // time it stood still: ten frames give ten particles again.
        system.Play();
        world.Step(10);
        Assert.Equal(10, system.ParticleCount);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void Clear_removes_the_particles_but_emission_goes_on()
    {
        using var world = new TestWorld();
        var system = Effect(s => s.RateOverTime = 60f);
        world.Step(10);
        // Clear empties the pool immediately, and the five later particles come from the five
        // frames after it.
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying);
        world.Step(5);
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void Play_while_emitting_changes_nothing_but_replays_a_spent_cycle()
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.Duration = 0.5f;
            s.Loop = false;
            s.Bursts.Add(new ParticleBurst(0f, 2));
        });
        world.Step(10);
        // Ten frames into the cycle this must not restart it. A restart would fire the burst at 0
        // again, giving 4 particles, and leave Time near 0.17 s instead of 0.33 s.
        system.Play();
        world.Step(10);
        Assert.Equal(2, system.ParticleCount);
        Assert.True(system.Time > 0.3f);

        world.Step(30); // the cycle is over; its particles still fly
        Assert.False(system.IsEmitting);
        // Here the 0.5 s cycle has run out, so Play does restart it. The burst fires on the next
        // step and joins the two particles still alive, making 4.
        system.Play();
        world.Step();
        Assert.Equal(4, system.ParticleCount);
    }

    [Theory]
    [InlineData(false, 1f, 0)]   // a paused game freezes a scaled effect ...
    [InlineData(true, 1f, 10)]   // ... but not one on unscaled time
    [InlineData(false, 0.5f, 5)]
    [InlineData(true, 0.5f, 10)]
    public void Effects_follow_the_time_scale_unless_unscaled(bool unscaled, float scaleForPause, int expected)
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.RateOverTime = 60f;
            s.UseUnscaledTime = unscaled;
        });
        // The row value 1 stands for a full pause and becomes a time scale of 0; other values are
        // used as they are. At 0.5, ten frames count as five for a scaled effect.
        Time.TimeScale = scaleForPause == 1f ? 0f : scaleForPause;
        world.Step(10);
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Particles_draw_their_own_random_values_and_leave_the_games_random_source_alone()
    {
        using var world = new TestWorld();
        // One scripted value is queued as a tripwire: the burst needs random speeds and sizes for
        // ten particles, and a single draw from GameRandom would use the value up before the final
        // check reads it.
        GameRandom.ScriptFloats(0.25f);
        Effect(s =>
        {
            s.StartSpeed = new FloatRange(1f, 3f);
            s.StartSize = new FloatRange(0.5f, 1f);
            s.Bursts.Add(new ParticleBurst(0f, 10));
        });
        world.Step();
        Assert.True(GameRandom.HasScriptedValues);
        Assert.Equal(0.25f, GameRandom.Range(0f, 1f));
    }
}
