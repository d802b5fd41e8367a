using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Rendering;

/// <summary>
/// One textured quad to draw. Corners run top left, top right, bottom right, bottom left of the source
/// region; they are world units for the world pass and screen pixels (origin bottom left) for the UI pass.
/// </summary>
public struct SpriteQuad
{
    public Texture Texture;
    /// <summary>Source region in texture pixels, origin top left.</summary>
    public PixelRect Source;
    public Vector2 TopLeft, TopRight, BottomRight, BottomLeft;
    public Color Tint;
    /// <summary>0..1 toward white (the material's flash amount).</summary>
    public float Flash;
}

/// <summary>
/// A line of text to draw in the UI pass, at screen pixels (origin bottom left, the top left of the text), in
/// <see cref="Font"/>; a clear <see cref="Shadow"/> or <see cref="Outline"/> draws none.
/// </summary>
public struct TextRun
{
    public string Text;
    public Vector2 TopLeft;
    public float FontSize;
    public Color Color;
    public Color Shadow;
    public Color Outline;
    public BitmapFont? Font;
}

/// <summary>Receives the frame's draw calls in order; the platform turns them into its own calls.</summary>
public interface IDrawSink
{
    void DrawQuad(in SpriteQuad quad);
    void DrawText(in TextRun text);
    /// <summary>Clips later draws to a screen rectangle (x, y bottom left, pixels) until <see cref="PopClip"/>.</summary>
    void PushClip(float x, float y, float width, float height);
    void PopClip();
}

/// <summary>Measures text in screen pixels for layout. The platform supplies one that knows its font.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}

/// <summary>A measurer for hosts without fonts: a fixed advance per character.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);
}
