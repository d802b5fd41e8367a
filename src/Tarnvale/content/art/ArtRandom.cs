namespace Tarnvale.Content.Art;

/// <summary>
/// The painters' own random source (xorshift32), seeded from a sprite's key, so a picture comes out
/// the same on every start and never disturbs the game's random draws.
/// </summary>
public sealed class ArtRandom
{
    uint state;

    public ArtRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public ArtRandom(string key) : this(StableHash(key)) { }

    /// <summary>FNV-1a over the characters: the same on every run (string.GetHashCode is not).</summary>
    public static uint StableHash(string text)
    {
        uint hash = 2166136261u;
        foreach (char c in text) hash = (hash ^ c) * 16777619u;
        return hash;
    }

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextUInt() % (uint)(max - min));

    /// <summary>Uniform float in [0, 1).</summary>
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * Next01();
}
