namespace Tarnvale.Engine.Particles;

/// <summary>Simulates every live particle system once per frame, before drawing.</summary>
internal static class ParticleWorld
{
    static readonly List<ParticleSystem> systems = new();

    internal static readonly ParticleRandom Random = new();

    internal static void Add(ParticleSystem system) => systems.Add(system);
    internal static void Remove(ParticleSystem system) => systems.Remove(system);

    internal static void Tick(float deltaTime, float unscaledDeltaTime)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].Tick(deltaTime, unscaledDeltaTime);
    }

    internal static void Reset()
    {
        systems.Clear();
        Random.Reset();
    }
}
