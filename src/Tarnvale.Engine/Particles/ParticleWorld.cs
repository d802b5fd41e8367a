using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Particles;

/// <summary>Simulates every live particle system once per frame, before drawing.</summary>
internal static class ParticleWorld
{
    static readonly SlotList<ParticleSystem> systems = new(static s => ref s.worldIndex);

    internal static readonly ParticleRandom Random = new();

    internal static void Add(ParticleSystem system) => systems.Add(system);

    internal static void Remove(ParticleSystem system) => systems.Remove(system);

    internal static void Tick(float deltaTime, float unscaledDeltaTime)
    {
        var all = systems.Items;
        for (int i = 0; i < all.Count; i++) all[i]?.Tick(deltaTime, unscaledDeltaTime);
    }

    internal static void Reset()
    {
        systems.Clear();
        Random.Reset();
    }
}
