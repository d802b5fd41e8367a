namespace Tarnvale.Engine.Particles;

/// <summary>Simulates every live particle system once per frame, before drawing.</summary>
internal static class ParticleWorld
{
    // A scene's teardown removes hundreds of systems at once. Each leaves a hole at its place (holding nothing,
    // so the old scene can be collected at once) and the holes are closed in one pass at the next step, rather
    // than the list being searched and shifted once per system.
    static readonly List<ParticleSystem?> systems = new();
    static bool anyRemoved;

    internal static readonly ParticleRandom Random = new();

    internal static void Add(ParticleSystem system)
    {
        system.worldIndex = systems.Count;
        systems.Add(system);
    }

    internal static void Remove(ParticleSystem system)
    {
        int index = system.worldIndex;
        system.worldIndex = -1;
        if (index < 0 || index >= systems.Count || systems[index] != system) return;
        systems[index] = null;
        anyRemoved = true;
    }

    internal static void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (anyRemoved) CloseHoles();
        // A system removed during the step leaves a hole until the next one.
        for (int i = 0; i < systems.Count; i++) systems[i]?.Tick(deltaTime, unscaledDeltaTime);
    }

    static void CloseHoles()
    {
        anyRemoved = false;
        int kept = 0;
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system == null) continue;
            system.worldIndex = kept;
            systems[kept++] = system;
        }
        systems.RemoveRange(kept, systems.Count - kept);
    }

    internal static void Reset()
    {
        systems.Clear();
        anyRemoved = false;
        Random.Reset();
    }
}
