using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

/// <summary>A draw sink that keeps every quad and text it is given, in order.</summary>
sealed class RecordingSink : IDrawSink
{
    public readonly List<SpriteQuad> Quads = new();
    public readonly List<TextRun> Texts = new();

    public void DrawQuad(in SpriteQuad quad) => Quads.Add(quad);
    public void DrawText(in TextRun text) => Texts.Add(text);
    public void PushClip(float x, float y, float width, float height) { }
    public void PopClip() { }

    /// <summary>The texture names of the quads, space separated, in drawing order.</summary>
    public string Order => string.Join(" ", Quads.Select(q => q.Texture.Name));
}

/// <summary>Shared pictures for the rendering tests.</summary>
static class TestSprites
{
    /// <summary>A sprite of the given pixel size whose texture carries the name, so the draw order reads back as names.</summary>
    public static Sprite Named(string name, int width = 4, int height = 4, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 4) =>
        Sprite.FromTexture(new Texture(name, width, height), new System.Numerics.Vector2(pivotX, pivotY), pixelsPerUnit);
}
