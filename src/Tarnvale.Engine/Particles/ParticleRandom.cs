namespace Tarnvale.Engine.Particles;

/// <summary>
/// The particles' own random source (xorshift), so that effects never draw from the game's random source and
/// never disturb the values a game rule or a test expects from it. It restarts from the same seed each run.
/// </summary>
internal sealed class ParticleRandom
{
    const uint DefaultSeed = 0x9E3779B9u;
    uint state = DefaultSeed;

    internal void Reset(uint seed = DefaultSeed) => state = seed == 0 ? DefaultSeed : seed;

    /// <summary>Uniform in 0..1, both ends possible.</summary>
    internal float Value()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)((1 << 24) - 1);
    }

    internal float Range(float a, float b) => a + (b - a) * Value();
}
