using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Physics;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Particles;

/// <summary>
/// A small particle effect drawn in the world pass. While playing it emits particles over time and in bursts for
/// <see cref="Duration"/> seconds (cycle after cycle when looping); each particle flies from the shape, falls with
/// the gravity modifier, and is drawn as its sprite turned, sized and coloured over its life. Particles live in a
/// pool that grows to the most the effect has had alive at once (never beyond <see cref="MaxParticles"/>), so
/// once an effect has played, playing it again allocates nothing.
/// </summary>
/// <remarks>
/// Switching the object (or the component) off stops the system and removes its particles; switching it on
/// again plays it when <see cref="PlayOnAwake"/> is set. The switch is noticed by the next query or simulation
/// step, so code that turns an effect on and asks <see cref="IsAlive"/> in the same frame sees it playing.
/// </remarks>
public sealed class ParticleSystem : Renderer
{
    const float MinDuration = 0.05f;
    // A huge step through a short looping cycle would otherwise spin here; the rest of the step is dropped.
    const int MaxCyclesPerStep = 64;

    float duration = 5f;
    float simulationSpeed = 1f;
    int maxParticles = 1000;
    const int MinPool = 8;
    Particle[]? particles;
    int count;
    bool playing;
    bool emissionEnded;
    double cycleTime;
    int rateEmitted;
    bool wasActive;
    /// <summary>The place in the particle world's list, −1 outside it (kept by the particle world).</summary>
    internal int worldIndex = -1;

    /// <summary>Seconds of one emission cycle (at least 0.05).</summary>
    public float Duration { get => duration; set => duration = MathF.Max(MinDuration, value); }
    /// <summary>Start a new cycle when one ends, until stopped.</summary>
    public bool Loop { get; set; } = true;
    /// <summary>Play whenever the system is switched on (also when it first joins an active object).</summary>
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Seconds a new particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;
    /// <summary>Speed of a new particle in units per second, along its shape direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;
    /// <summary>Height of a new particle's picture in units (the width follows the picture's aspect).</summary>
    public FloatRange StartSize { get; set; } = 1f;
    /// <summary>Turn of a new particle's picture in degrees, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = 0f;
    /// <summary>The colour of new particles; changing it tints particles emitted from then on.</summary>
    public Color StartColor { get; set; } = Color.White;
    /// <summary>The share of the 2D gravity that pulls the particles (0 = none).</summary>
    public float GravityModifier { get; set; }
    /// <summary>How fast the system's clock runs against the frame time (1 = normal, 0 = frozen).</summary>
    public float SimulationSpeed { get => simulationSpeed; set => simulationSpeed = MathF.Max(0f, value); }
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    /// <summary>Run on the unscaled frame time, so a slowed or paused game does not slow the effect.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Particles emitted per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;
    /// <summary>Particles emitted at once at given times of each cycle (times at or after the duration never fire).</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    /// <summary>The main flying direction in degrees in the object's space (0 = right, 90 = up).</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Degrees either side of <see cref="Direction"/> that particles may fly (180 = all round).</summary>
    public float Spread { get; set; } = 25f;
    /// <summary>The radius of the circle shape and half the base width of the cone shape.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>A size multiplier over each particle's life; none keeps the start size.</summary>
    public LifetimeCurve? SizeOverLifetime { get; set; }
    /// <summary>A colour multiplied into each particle's start colour over its life; none keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }
    /// <summary>The particle picture; none draws a soft white dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The most particles alive at once; emission beyond it is dropped. Changing it re-sizes the pool (keeping live particles that fit).</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(0, value);
            if (particles == null || particles.Length <= maxParticles) return;
            count = Math.Min(count, maxParticles);
            Resize(maxParticles);
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or, without looping, until the last cycle ended and its particles died.</summary>
    public bool IsPlaying
    {
        get { SyncActivation(); return playing; }
    }

    /// <summary>True while the system still emits (playing and its last cycle not over).</summary>
    public bool IsEmitting
    {
        get { SyncActivation(); return playing && !emissionEnded; }
    }

    public int ParticleCount
    {
        get { SyncActivation(); return count; }
    }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => (float)cycleTime;

    /// <summary>True while the system plays or any of its particles lives (by default also counting the systems beneath it).</summary>
    public bool IsAlive(bool withChildren = true) => Apply(TreeCommand.IsAlive, withChildren);

    /// <summary>
    /// Starts a new cycle from time 0 (its bursts at 0 fire at the next step). While it still emits this does
    /// nothing; on a switched-off object it does nothing either. By default the systems beneath it play too, so an
    /// effect built from several systems starts as one.
    /// </summary>
    public void Play(bool withChildren = true) => Apply(TreeCommand.Play, withChildren);

    /// <summary>Stops emitting (by default beneath it too); live particles play out unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool withChildren = true, bool clear = false) =>
        Apply(clear ? TreeCommand.StopAndClear : TreeCommand.Stop, withChildren);

    /// <summary>Removes every live particle (by default beneath it too); emission goes on when playing.</summary>
    public void Clear(bool withChildren = true) => Apply(TreeCommand.Clear, withChildren);

    enum TreeCommand { Play, Stop, StopAndClear, Clear, IsAlive }

    /// <summary>Runs the command on this system and, when asked, on every system beneath it; true when any is alive afterwards.</summary>
    bool Apply(TreeCommand command, bool withChildren)
    {
        bool alive = ApplyOwn(command);
        if (withChildren) alive |= ApplyBeneath(Transform, command);
        return alive;
    }

    static bool ApplyBeneath(Transform parent, TreeCommand command)
    {
        bool alive = false;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var system = child.GameObject.GetComponent<ParticleSystem>();
            if (system != null) alive |= system.ApplyOwn(command);
            alive |= ApplyBeneath(child, command);
        }
        return alive;
    }

    bool ApplyOwn(TreeCommand command)
    {
        SyncActivation();
        switch (command)
        {
            case TreeCommand.Play:
                if (wasActive && !(playing && !emissionEnded)) Restart();
                break;
            case TreeCommand.Stop:
            case TreeCommand.StopAndClear:
                playing = false;
                emissionEnded = true;
                if (command == TreeCommand.StopAndClear) count = 0;
                break;
            case TreeCommand.Clear:
                count = 0;
                break;
        }
        return playing || count > 0;
    }

    /// <summary>Emits particles at once, playing or not (up to the free room in the pool).</summary>
    public void Emit(int particleCount)
    {
        SyncActivation();
        if (wasActive) Spawn(particleCount);
    }

    void Restart()
    {
        playing = true;
        emissionEnded = false;
        cycleTime = 0;
        rateEmitted = 0;
    }

    // The engine tells only behaviours about activation, so the system notices its own switch here.
    void SyncActivation()
    {
        bool active = IsActiveAndEnabled;
        if (active == wasActive) return;
        wasActive = active;
        if (!active)
        {
            playing = false;
            count = 0;
        }
        else if (PlayOnAwake) Restart();
    }

    /// <summary>On as of its last tick; a tick of a system that was off and still is changes nothing.</summary>
    internal bool IsAwake => wasActive;

    internal void Tick(float scaledDeltaTime, float unscaledDeltaTime)
    {
        SyncActivation();
        if (!wasActive) return;
        float step = (UseUnscaledTime ? unscaledDeltaTime : scaledDeltaTime) * simulationSpeed;
        if (step <= 0f) return;
        if (count > 0) Simulate(step);
        if (playing && !emissionEnded) AdvanceEmission(step);
        if (playing && emissionEnded && count == 0) playing = false;
    }

    void Simulate(float step)
    {
        var gravity = Physics2D.Gravity * GravityModifier;
        // Gravity pulls down in the world; local particles take it in the object's (turned, scaled) space.
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector2.Zero)
            gravity = Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal) ? Vector2.TransformNormal(gravity, toLocal) : Vector2.Zero;
        var velocityChange = gravity * step;
        var pool = particles!;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            p.Age += step;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += velocityChange;
            p.Position += p.Velocity * step;
            // Compacting in place keeps the particles in emission order, so the draw order never flickers.
            if (kept != i) pool[kept] = p;
            kept++;
        }
        count = kept;
    }

    void AdvanceEmission(float step)
    {
        double remaining = step;
        for (int cycles = 0; cycles < MaxCyclesPerStep && remaining > 0; cycles++)
        {
            double start = cycleTime;
            double end = start + remaining;
            bool cycleEnds = end >= duration;
            if (cycleEnds) end = duration;
            EmitBetween(start, end);
            remaining -= end - start;
            cycleTime = end;
            if (!cycleEnds) return;
            if (!Loop)
            {
                emissionEnded = true;
                return;
            }
            cycleTime = 0;
            rateEmitted = 0;
        }
    }

    /// <summary>Emits what falls due in the cycle span [from, to): the rate's whole particles and the bursts.</summary>
    void EmitBetween(double from, double to)
    {
        if (RateOverTime > 0f)
        {
            // Counting from the cycle start keeps the total exact (rate × time) whatever the frame steps were.
            int due = (int)Math.Floor(RateOverTime * to + 1e-6);
            if (due > rateEmitted)
            {
                Spawn(due - rateEmitted);
                rateEmitted = due;
            }
        }
        for (int i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            if (burst.Time >= from && burst.Time < to) Spawn(burst.Count);
        }
    }

    void Spawn(int wanted)
    {
        if (wanted <= 0 || maxParticles == 0) return;
        int room = maxParticles - count;
        if (wanted > room) wanted = room;
        if (particles == null || count + wanted > particles.Length) Grow(count + wanted);
        var pool = particles!;
        bool world = SimulationSpace == ParticleSimulationSpace.World;
        var toWorld = world ? Transform.LocalToWorld : Matrix3x2.Identity;
        var random = ParticleWorld.Random;
        for (int i = 0; i < wanted; i++)
        {
            float lifetime = StartLifetime.Sample(random);
            if (lifetime <= 0f) continue;
            ParticleShapes.Sample(Shape, Direction, Spread, ShapeRadius, random, out var position, out var heading);
            if (world)
            {
                position = Vector2.Transform(position, toWorld);
                var turned = Vector2.TransformNormal(heading, toWorld);
                if (turned != Vector2.Zero) heading = Vector2.Normalize(turned);
            }
            pool[count++] = new Particle
            {
                Position = position,
                Velocity = heading * StartSpeed.Sample(random),
                Lifetime = lifetime,
                Size = StartSize.Sample(random),
                Rotation = StartRotation.Sample(random),
                Color = StartColor,
            };
        }
    }

    protected internal override void Emit(IDrawSink sink)
    {
        if (count == 0) return;
        var sprite = Sprite ?? DefaultParticleSprite.Instance;
        var region = sprite.Region;
        float aspect = region.Height > 0 ? region.Width / (float)region.Height : 1f;
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        // Local particles take the object's whole placement; world ones only its size, like a circle collider.
        var toWorld = local ? Transform.LocalToWorld : Matrix3x2.Identity;
        float worldScale = 1f;
        if (!local)
        {
            var lossy = Transform.LossyScale;
            worldScale = MathF.Max(MathF.Abs(lossy.X), MathF.Abs(lossy.Y));
        }
        var sizeCurve = SizeOverLifetime;
        var colorCurve = ColorOverLifetime;
        var quad = new SpriteQuad { Texture = sprite.Texture, Source = region };
        var pool = particles!;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref pool[i];
            float life = p.Age / p.Lifetime;
            float halfHeight = 0.5f * worldScale * p.Size * (sizeCurve?.Evaluate(life) ?? 1f);
            float radians = p.Rotation * (MathF.PI / 180f);
            float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
            var across = new Vector2(cos, sin) * (halfHeight * aspect);
            var up = new Vector2(-sin, cos) * halfHeight;
            quad.TopLeft = Vector2.Transform(p.Position - across + up, toWorld);
            quad.TopRight = Vector2.Transform(p.Position + across + up, toWorld);
            quad.BottomRight = Vector2.Transform(p.Position + across - up, toWorld);
            quad.BottomLeft = Vector2.Transform(p.Position - across - up, toWorld);
            quad.Tint = colorCurve == null ? p.Color : p.Color * colorCurve.Evaluate(life);
            sink.DrawQuad(quad);
        }
    }

    protected internal override void OnRegister()
    {
        base.OnRegister();
        ParticleWorld.Add(this);
    }

    protected internal override void OnUnregister()
    {
        base.OnUnregister();
        ParticleWorld.Remove(this);
    }

    // Most effects keep the default cap of 1000 but never have more than a few dozen particles alive, so the pool
    // is first made as large as the emission can ever keep alive, and only doubles (up to the cap) when more are
    // emitted by hand.
    void Grow(int needed)
    {
        int size = particles == null ? Math.Max(needed, MostAliveFromEmission()) : Math.Max(needed, particles.Length * 2);
        Resize(Math.Min(size, maxParticles));
    }

    /// <summary>The most particles the rate and the bursts can have alive at once: a particle outlives at most
    /// lifetime / duration later cycles.</summary>
    int MostAliveFromEmission()
    {
        float longest = MathF.Max(0f, MathF.Max(StartLifetime.Min, StartLifetime.Max));
        double fromRate = Math.Ceiling(Math.Max(0f, RateOverTime) * (double)longest) + 2;
        long perCycle = 0;
        for (int i = 0; i < Bursts.Count; i++) perCycle += Math.Max(0, Bursts[i].Count);
        double cycles = Math.Floor(longest / (double)duration) + 1;
        return (int)Math.Min(int.MaxValue, Math.Max(MinPool, fromRate + perCycle * cycles));
    }

    void Resize(int size)
    {
        var resized = new Particle[size];
        if (particles != null) Array.Copy(particles, resized, count);
        particles = resized;
    }

    // A copy starts as a fresh system that plays on its own once switched on. It makes its own particle pool on
    // its first emission rather than copying the original's, whose particles it does not take over.
    internal override void ClearRunState()
    {
        base.ClearRunState();
        playing = false;
        emissionEnded = false;
        wasActive = false;
        cycleTime = 0;
        rateEmitted = 0;
        count = 0;
        particles = null;
        worldIndex = -1;
    }
}
