namespace Tarnvale.Engine.Particles;

/// <summary>Simulates every playing particle system once per frame, before drawing.</summary>
internal static class ParticleWorld
{
    internal static void Tick(float deltaTime, float unscaledDeltaTime) { }
    internal static void Reset() { }
}
