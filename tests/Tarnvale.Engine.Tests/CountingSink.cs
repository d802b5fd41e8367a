using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests;

/// <summary>A draw sink that only counts, so allocation tests measure the drawing and not the recording.</summary>
sealed class CountingSink : IDrawSink
{
    public int Quads;
    /// <summary>Every call: quads, texts, pushes and pops.</summary>
    public int Calls;

    public void DrawQuad(in SpriteQuad quad)
    {
        Quads++;
        Calls++;
    }

    public void DrawText(in TextRun text) => Calls++;
    public void PushClip(float x, float y, float width, float height) => Calls++;
    public void PopClip() => Calls++;
}
