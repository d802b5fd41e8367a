/*
 * Collects the quads a renderer hands to its sink so that tests can inspect them; text and clip
 * calls are ignored, and Draw makes a new sink per call, so results don't mix.
 */
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Particles;

/// <summary>Keeps the quads a renderer emits.</summary>
sealed class RecordingSink : IDrawSink
{
    public readonly List<SpriteQuad> Quads = new();

    public void DrawQuad(in SpriteQuad quad) => Quads.Add(quad);
    public void DrawText(in TextRun text) { }
    public void PushClip(float x, float y, float width, float height) { }
    public void PopClip() { }

    public static List<SpriteQuad> Draw(Renderer renderer)
    {
        var sink = new RecordingSink();
        renderer.Emit(sink);
        return sink.Quads;
    }
}
