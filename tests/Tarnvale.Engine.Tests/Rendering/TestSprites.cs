using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

/// <summary>Shared pictures for the rendering tests.</summary>
static class TestSprites
{
    /// <summary>A sprite of the given pixel size whose texture carries the name, so the draw order reads back as names.</summary>
    public static Sprite Named(string name, int width = 4, int height = 4, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 4) =>
        Sprite.FromTexture(new Texture(name, width, height), new System.Numerics.Vector2(pivotX, pivotY), pixelsPerUnit);
}
