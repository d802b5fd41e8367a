using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Particles;

/// <summary>
/// Simulates every live particle system once per frame, before drawing. A scene holds hundreds of systems on
/// pooled, switched-off objects, which a tick leaves as they are; so while nothing has been switched on, off or
/// destroyed since the last tick, only the systems that were on then are ticked (in the same order), and any change
/// brings back a tick of them all, in which each notices its own switch.
/// </summary>
internal static class ParticleWorld
{
    static readonly SlotList<ParticleSystem> systems = new(static s => ref s.worldIndex);
    static readonly List<ParticleSystem> awake = new();
    static int awakeSeenAt = -1;
    static bool listChanged = true;

    internal static readonly ParticleRandom Random = new();

    internal static void Add(ParticleSystem system)
    {
        systems.Add(system);
        listChanged = true;
    }

    internal static void Remove(ParticleSystem system)
    {
        systems.Remove(system);
        listChanged = true;
    }

    internal static void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (!listChanged && awakeSeenAt == World.ActiveStateVersion)
        {
            for (int i = 0; i < awake.Count; i++) awake[i].Tick(deltaTime, unscaledDeltaTime);
            return;
        }
        awake.Clear();
        var all = systems.Items;
        for (int i = 0; i < all.Count; i++)
        {
            var system = all[i];
            if (system == null) continue;
            system.Tick(deltaTime, unscaledDeltaTime);
            if (system.IsAwake) awake.Add(system);
        }
        awakeSeenAt = World.ActiveStateVersion;
        listChanged = false;
    }

    internal static void Reset()
    {
        systems.Clear();
        awake.Clear();
        listChanged = true;
        Random.Reset();
    }
}
