using System.Numerics;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Particles;

/// <summary>The picture of particle systems without a sprite: a soft white dot, painted once on first use.</summary>
internal static class DefaultParticleSprite
{
    const int Size = 32;
    static Sprite? sprite;

    internal static Sprite Instance => sprite ??= Paint();

    static Sprite Paint()
    {
        var pixels = new byte[Size * Size * 4];
        float radius = Size * 0.5f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - radius, dy = y + 0.5f - radius;
                float falloff = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy) / radius, 0f, 1f);
                int i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                // Squared falloff: a bright core fading smoothly to a clear rim.
                pixels[i + 3] = (byte)MathF.Round(falloff * falloff * 255f);
            }
        // Shared by every window a process opens, so a second window can upload it again.
        var texture = new Texture("ParticleDot", Size, Size, pixels) { KeepPixels = true };
        return Sprite.FromTexture(texture, new Vector2(0.5f, 0.5f), Size);
    }
}
