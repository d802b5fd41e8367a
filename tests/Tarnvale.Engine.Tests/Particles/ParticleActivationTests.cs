/*
 * Checks when a particle system starts, stops, counts as alive and is let go, as its object is
 * switched, copied or destroyed. Effect, from ParticleEmissionTests, builds a system with the
 * given settings; the tests then switch or play it, step the world and read ParticleCount,
 * IsPlaying and IsAlive. Play, Stop and IsAlive reach child systems unless withChildren is false.
 * The copying tests also draw through RecordingSink to see which colour each system uses.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using static Tarnvale.Engine.Tests.Particles.ParticleEmissionTests;

namespace Tarnvale.Engine.Tests.Particles;

public class ParticleActivationTests
{
    [Fact]
    public void A_system_plays_on_awake_when_switched_on_and_is_cleared_when_switched_off()
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.Loop = false;
            s.Duration = 1f;
            s.Bursts.Add(new ParticleBurst(0f, 3));
        });
        // Switched off before the first step, so its burst has not been emitted and five frames
        // must leave it dead.
        system.GameObject.SetActive(false);
        world.Step(5);
        Assert.False(system.IsAlive());

        // A pool takes the effect: switching it on plays it, and a life check in the same frame sees it alive.
        system.GameObject.SetActive(true);
        // Asked before any step: there are no particles yet, so being alive must come from the
        // playing alone. Otherwise a pool would take the effect back at once.
        Assert.True(system.IsAlive());
        world.Step();
        Assert.Equal(3, system.ParticleCount);

        system.GameObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        // Switching on again plays from the start, so the burst at time 0 fires a second time and
        // gives 3, not 6.
        system.GameObject.SetActive(true);
        world.Step();
        Assert.Equal(3, system.ParticleCount);

        // Disabling the component alone, with its object still active, ends its life too.
        system.Enabled = false;
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void Without_play_on_awake_a_system_waits_for_play_and_ignores_it_while_switched_off()
    {
        using var world = new TestWorld();
        var system = Effect(s =>
        {
            s.PlayOnAwake = false;
            s.Bursts.Add(new ParticleBurst(0f, 2));
        });
        world.Step(3);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);

        system.GameObject.SetActive(false);
        // Both calls are dropped and not saved up: after switching on there is neither playing nor
        // any of the 4 particles.
        system.Play();
        system.Emit(4);
        system.GameObject.SetActive(true);
        world.Step();
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        world.Step();
        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void An_effect_of_several_systems_plays_stops_and_lives_as_one()
    {
        using var world = new TestWorld();
        var root = Effect(s =>
        {
            s.PlayOnAwake = false;
            // The root's particle lives 0.1 s and those of the children 1 s, so there is a time
            // when only the children have particles.
            s.StartLifetime = 0.1f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
        }, "portal");
        var glow = root.GameObject.CreateChild("orbGlow").AddComponent<ParticleSystem>();
        var dust = glow.GameObject.CreateChild("dust").AddComponent<ParticleSystem>();
        foreach (var s in new[] { glow, dust })
        {
            s.PlayOnAwake = false;
            s.RateOverTime = 0f;
            s.Loop = false;
            s.Duration = 0.1f;
            s.StartLifetime = 1f;
            s.Bursts.Add(new ParticleBurst(0f, 2));
        }

        root.Play();
        world.Step();
        Assert.Equal(2, dust.ParticleCount);
        // Stopping the root ends emission in the grandchild as well, but leaves its flying
        // particles alone.
        root.Stop();
        Assert.False(dust.IsEmitting);
        // Ten frames are about 0.17 s: longer than the root's lifetime, shorter than the
        // children's.
        world.Step(10);
        Assert.Equal(0, root.ParticleCount);
        Assert.False(root.IsAlive(withChildren: false));
        Assert.True(root.IsAlive()); // the dust still flies

        // Clear takes the children's particles too, which is why the whole effect is dead at once.
        root.Clear();
        Assert.False(root.IsAlive());
        glow.Play(withChildren: false);
        world.Step();
        Assert.Equal(2, glow.ParticleCount);
        Assert.Equal(0, dust.ParticleCount);
    }

    [Fact]
    public void A_copy_of_a_template_is_a_fresh_system_with_its_own_particles_and_settings()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("Effect/attack_nomal");
        var original = template.AddComponent<ParticleSystem>();
        original.RateOverTime = 0f;
        original.StartLifetime = 5f;
        original.Bursts.Add(new ParticleBurst(0f, 4));
        original.StartColor = Color.Red;

        var first = GameObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        var second = GameObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        // Changes one copy's list only. If the copies shared it with the template, second would
        // also emit 5 and original would hold two bursts.
        first.Bursts.Add(new ParticleBurst(0f, 1));
        second.StartColor = Color.Blue;
        world.Step();

        // The 4 of the template's burst and the 1 added to this copy.
        Assert.Equal(5, first.ParticleCount);
        Assert.Equal(4, second.ParticleCount);
        Assert.Single(original.Bursts);
        Assert.Equal(Color.Red, original.StartColor);
        Assert.Equal(Color.Blue, RecordingSink.Draw(second)[0].Tint);
    }

    [Fact]
    public void A_copy_of_a_live_system_starts_empty_and_fills_a_pool_of_its_own()
    {
        using var world = new TestWorld();
        var original = Effect(s =>
        {
            s.RateOverTime = 60f;
            s.StartColor = Color.Red;
        });
        world.Step(10);
        // Taken before the copy is made, to show later that the original went on growing.
        int before = original.ParticleCount;

        var copy = GameObject.Instantiate(original.GameObject).GetComponent<ParticleSystem>()!;
        Assert.Equal(0, copy.ParticleCount);
        copy.StartColor = Color.Blue;
        copy.Emit(3);
        world.Step();

        // At least 3, since the copy also inherits the steady rate and may add particles of its
        // own in this frame.
        Assert.True(copy.ParticleCount >= 3);
        Assert.True(original.ParticleCount > before);
        // The colours tell the pools apart: a shared pool would show red among the blue or blue
        // among the red.
        Assert.All(RecordingSink.Draw(copy), q => Assert.Equal(Color.Blue, q.Tint));
        Assert.All(RecordingSink.Draw(original), q => Assert.Equal(Color.Red, q.Tint));
    }

    [Fact]
    public void Systems_destroyed_together_leave_the_simulation_are_let_go_and_the_others_go_on()
    {
        using var world = new TestWorld();
        var systems = Enumerable.Range(0, 4).Select(i => Effect(s => s.RateOverTime = 30f, "effect" + i)).ToArray();
        world.Step(2);
        // Destroys the first and the third, so the survivors sit both between and behind the gaps
        // that removal leaves.
        var gone = DestroyUnseen(systems, 0, 2);
        world.Step();
        // Counted after the frame that follows the destruction, so the growth measured below
        // happens without the removed systems.
        int[] counts = [systems[1].ParticleCount, systems[3].ParticleCount];
        world.Step(30);

        Assert.True(systems[1].ParticleCount > counts[0]);
        Assert.True(systems[3].ParticleCount > counts[1]);
        // A weak reference stays alive while anything still holds the system, so after a full
        // collection a live one would mean that the engine kept it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.DoesNotContain(gone, w => w.IsAlive);
    }

    /// <summary>Destroys the systems at those places and forgets them, keeping only weak references.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference[] DestroyUnseen(ParticleSystem[] systems, params int[] places)
    {
        // This work has a method of its own, kept from being inlined, so that no local or
        // temporary in the test's frame still refers to a destroyed system when the collector
        // runs.
        var gone = new WeakReference[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            gone[i] = new WeakReference(systems[places[i]]);
            GameObject.Destroy(systems[places[i]].GameObject);
            // The array is still in use by the test and would otherwise keep the system alive.
            systems[places[i]] = null!;
        }
        return gone;
    }

    [Fact]
    public void A_destroyed_system_stops_and_leaves_the_simulation()
    {
        using var world = new TestWorld();
        var system = Effect(s => s.RateOverTime = 60f);
        world.Step(5);
        GameObject.Destroy(system.GameObject);
        // Dead from the call to Destroy on, without waiting for a step.
        Assert.False(system.IsAlive());
        world.Step(5);
        Assert.Equal(0, system.ParticleCount);
    }
}
