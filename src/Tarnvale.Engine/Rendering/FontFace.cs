namespace Tarnvale.Engine.Rendering;

/// <summary>
/// One design of a <see cref="BitmapFont"/>: its glyphs by character, the height of a line in font pixels and the
/// whole-number scales it may be drawn at (each font pixel a square of that many screen pixels). A character the
/// face lacks draws as its fallback glyph.
/// </summary>
public sealed class FontFace
{
    readonly Dictionary<char, FontGlyph> glyphs;
    readonly FontGlyph fallback;

    public FontFace(string name, int lineHeight, int spacing, int minScale, int maxScale, Dictionary<char, FontGlyph> glyphs, char fallback)
    {
        if (lineHeight < 1) throw new ArgumentOutOfRangeException(nameof(lineHeight));
        if (minScale < 1 || maxScale < minScale) throw new ArgumentOutOfRangeException(nameof(minScale), "Scales are whole numbers from 1 up.");
        if (!glyphs.TryGetValue(fallback, out this.fallback)) throw new ArgumentException("The fallback character has no glyph.", nameof(fallback));
        Name = name;
        LineHeight = lineHeight;
        Spacing = spacing;
        MinScale = minScale;
        MaxScale = maxScale;
        this.glyphs = glyphs;
    }

    public string Name { get; }
    /// <summary>The height of a line in font pixels; text measures this tall.</summary>
    public int LineHeight { get; }
    /// <summary>Font pixels between one glyph and the next, inside each advance; the last glyph of a line leaves it out.</summary>
    public int Spacing { get; }
    public int MinScale { get; }
    public int MaxScale { get; }

    public FontGlyph Glyph(char c) => glyphs.TryGetValue(c, out var glyph) ? glyph : fallback;

    /// <summary>The width of a line of text in font pixels.</summary>
    public int Width(string text)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        int width = 0;
        for (int i = 0; i < text.Length; i++) width += Glyph(text[i]).Advance;
        return width - Spacing;
    }
}
