using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Rendering;

/// <summary>
/// Text in the world, drawn with the glyph sprites of a <see cref="SpriteFont"/>: one quad per shown character,
/// lines split at '\n', each line centred on the object's x, the block's top at its y. The layout is that of the
/// whole text, so showing it character by character (<see cref="VisibleCount"/>) never moves what is shown.
/// </summary>
public sealed class SpriteText : Renderer, IColorTarget
{
    public SpriteFont? Font { get; set; }

    public string Text { get; set; } = "";

    /// <summary>How many characters of <see cref="Text"/> are drawn, from its start (line breaks count).</summary>
    public int VisibleCount { get; set; } = int.MaxValue;

    public Color Color { get; set; } = Color.White;

    /// <summary>The size of the whole text in the object's units: the widest line and the lines' height.</summary>
    public Vector2 Size => Font == null ? Vector2.Zero : MeasureOf(Text, Font);

    /// <summary>The size <paramref name="text"/> takes in <paramref name="font"/>.</summary>
    public static Vector2 MeasureOf(string text, SpriteFont font)
    {
        if (text.Length == 0) return Vector2.Zero;
        int lines = 1, widest = 0, run = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                run = 0;
                continue;
            }
            widest = Math.Max(widest, ++run);
        }
        return new Vector2(widest * font.Advance, lines * font.LineHeight);
    }

    protected internal override void Emit(IDrawSink sink)
    {
        var font = Font;
        string text = Text;
        if (font == null || text.Length == 0 || Color.a <= 0) return;
        var toWorld = Transform.LocalToWorld;
        int shown = Math.Min(VisibleCount, text.Length);
        float top = 0f;
        int lineStart = 0;
        while (lineStart < shown)
        {
            int lineEnd = text.IndexOf('\n', lineStart);
            if (lineEnd < 0) lineEnd = text.Length;
            float left = -(lineEnd - lineStart) * font.Advance * 0.5f;
            int last = Math.Min(lineEnd, shown);
            for (int i = lineStart; i < last; i++)
            {
                var glyph = font.Glyph(text[i]);
                if (glyph != null) EmitGlyph(sink, glyph, left + (i - lineStart) * font.Advance, top, toWorld);
            }
            top -= font.LineHeight;
            lineStart = lineEnd + 1;
        }
    }

    void EmitGlyph(IDrawSink sink, Sprite glyph, float left, float top, Matrix3x2 toWorld)
    {
        var size = glyph.WorldSize;
        float right = left + size.X, bottom = top - size.Y;
        sink.DrawQuad(new SpriteQuad
        {
            Texture = glyph.Texture,
            Source = glyph.Region,
            TopLeft = Vector2.Transform(new Vector2(left, top), toWorld),
            TopRight = Vector2.Transform(new Vector2(right, top), toWorld),
            BottomRight = Vector2.Transform(new Vector2(right, bottom), toWorld),
            BottomLeft = Vector2.Transform(new Vector2(left, bottom), toWorld),
            Tint = Color,
        });
    }
}
