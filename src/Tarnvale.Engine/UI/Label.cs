using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>
/// A line of text placed in its element's rect by <see cref="Alignment"/>, drawn in the font the game gave
/// <see cref="TextMetrics"/> and measured the same way; with <see cref="Wrap"/>, as many lines as the rect's width
/// needs. The font size is in UI units and scales with the canvas and the element; the font draws it at the nearest
/// size it keeps crisp. Text is drawn upright: the element's rotation moves it but does not turn it.
/// </summary>
public sealed class Label : Graphic
{
    string? measuredText;
    ITextMeasurer? measuredWith;
    float measuredSize = -1, measuredWidth = -1;
    Vector2 measured;
    // The lines of a wrapped text and their widths in pixels, made again only when the text or its size changes.
    readonly List<string> lines = new();
    readonly List<float> lineWidths = new();

    public string Text { get; set; } = "";

    /// <summary>Height of the text in UI units.</summary>
    public float FontSize { get; set; } = 24;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>
    /// A drop shadow drawn under the text, one font pixel down and to the right, so the text reads over any picture;
    /// none when its alpha is 0 (the default). Its alpha follows the label's.
    /// </summary>
    public Color Shadow { get; set; } = Color.Clear;

    /// <summary>A one-font-pixel outline around every letter; none when its alpha is 0 (the default). Its alpha follows the label's.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>
    /// Breaks a text wider than the rect at its spaces into lines that fit (a word longer than the rect stands on a
    /// line of its own), and at its line breaks ("\n", an empty line between paragraphs); the lines stack from the
    /// top, each placed across by <see cref="Alignment"/>.
    /// </summary>
    public bool Wrap { get; set; }

    /// <summary>The size of the text in UI units at <see cref="FontSize"/>.</summary>
    public Vector2 PreferredSize => string.IsNullOrEmpty(Text) ? Vector2.Zero : TextMetrics.Measurer.Measure(Text, FontSize);

    internal override void Emit(IDrawSink sink, in UiPlacement placement, in UiRect clip)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var m = placement.ToScreen;
        float scaleX = new Vector2(m.M11, m.M12).Length();
        float scaleY = new Vector2(m.M21, m.M22).Length();
        float pixelSize = FontSize * scaleY;
        if (pixelSize <= 0 || scaleX <= 0) return;
        var rect = placement.Rect;
        var pixels = Measure(pixelSize, Wrap ? rect.Width * scaleX : -1f);
        int column = (int)Alignment % 3, row = (int)Alignment / 3;
        float height = pixels.Y / scaleY;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Y + (rect.Height + height) * 0.5f,
            _ => rect.Y + height,
        };
        if (lines.Count == 0)
        {
            EmitLine(sink, Text, pixels, LeftOf(rect, column, pixels.X / scaleX), top, m, clip);
            return;
        }
        float lineHeight = height / lines.Count;
        for (int i = 0; i < lines.Count; i++)
        {
            var linePixels = new Vector2(lineWidths[i], pixels.Y / lines.Count);
            EmitLine(sink, lines[i], linePixels, LeftOf(rect, column, lineWidths[i] / scaleX), top - i * lineHeight, m, clip);
        }
    }

    static float LeftOf(in UiRect rect, int column, float width) => column switch
    {
        0 => rect.X,
        1 => rect.X + (rect.Width - width) * 0.5f,
        _ => rect.XMax - width,
    };

    /// <summary>Draws one line whose top-left corner is at (<paramref name="left"/>, <paramref name="top"/>) in the element's units.</summary>
    void EmitLine(IDrawSink sink, string text, Vector2 pixels, float left, float top, in Matrix3x2 m, in UiRect clip)
    {
        var topLeft = Vector2.Transform(new Vector2(left, top), m);
        var bounds = new UiRect(topLeft.X, topLeft.Y - pixels.Y, pixels.X, pixels.Y);
        if (!bounds.Overlaps(clip)) return;
        var color = DrawColor;
        sink.DrawText(new TextRun
        {
            Text = text,
            TopLeft = topLeft,
            FontSize = measuredSize,
            Color = color,
            Shadow = Shadow.WithAlpha(Shadow.a * color.a),
            Outline = Outline.WithAlpha(Outline.a * color.a),
            Font = TextMetrics.Font,
        });
    }

    /// <summary>
    /// Measures in screen pixels, remembering the last answer so a still label is measured once. With a wrap width
    /// (else −1) a text wider than it is broken into <see cref="lines"/>, and the size is that of the block.
    /// </summary>
    Vector2 Measure(float pixelSize, float wrapWidth)
    {
        var measurer = TextMetrics.Measurer;
        if (!ReferenceEquals(measuredText, Text) || measuredSize != pixelSize || measuredWith != measurer || measuredWidth != wrapWidth)
        {
            measuredText = Text;
            measuredWith = measurer;
            measuredSize = pixelSize;
            measuredWidth = wrapWidth;
            measured = measurer.Measure(Text, pixelSize);
            lines.Clear();
            lineWidths.Clear();
            if (wrapWidth > 0 && (measured.X > wrapWidth || Text.Contains('\n'))) measured = BreakLines(Text, measurer, pixelSize, wrapWidth, lines, lineWidths);
        }
        return measured;
    }

    /// <summary>The size in UI units the text needs when wrapped at <paramref name="width"/> (at <see cref="FontSize"/>, ignoring the canvas's scale).</summary>
    public Vector2 PreferredSizeWithin(float width)
    {
        if (string.IsNullOrEmpty(Text)) return Vector2.Zero;
        var measurer = TextMetrics.Measurer;
        var size = measurer.Measure(Text, FontSize);
        if (size.X <= width && !Text.Contains('\n')) return size;
        return BreakLines(Text, measurer, FontSize, width, new List<string>(), new List<float>());
    }

    /// <summary>Breaks the text into lines at its line breaks and, where a line is too wide, at its spaces; the size of the block.</summary>
    static Vector2 BreakLines(string text, ITextMeasurer measurer, float pixelSize, float wrapWidth, List<string> lines, List<float> lineWidths)
    {
        foreach (string paragraph in text.Split('\n'))
        {
            string[] words = paragraph.Split(' ');
            string line = words[0];
            for (int i = 1; i < words.Length; i++)
            {
                string longer = line + " " + words[i];
                if (measurer.Measure(longer, pixelSize).X <= wrapWidth)
                {
                    line = longer;
                    continue;
                }
                AddLine(measurer, line, pixelSize, lines, lineWidths);
                line = words[i];
            }
            AddLine(measurer, line, pixelSize, lines, lineWidths);
        }
        float widest = 0f;
        foreach (float width in lineWidths) widest = MathF.Max(widest, width);
        return new Vector2(widest, measurer.Measure(text, pixelSize).Y * lines.Count);
    }

    static void AddLine(ITextMeasurer measurer, string line, float pixelSize, List<string> lines, List<float> lineWidths)
    {
        lines.Add(line);
        lineWidths.Add(measurer.Measure(line, pixelSize).X);
    }
}
