using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>
/// A line of text placed in its element's rect by <see cref="Alignment"/>, drawn in the font the game gave
/// <see cref="TextMetrics"/> and measured the same way. The font size is in UI units and scales with the canvas and
/// the element; the font draws it at the nearest size it keeps crisp. Text is drawn upright: the element's
/// rotation moves it but does not turn it.
/// </summary>
public sealed class Label : Graphic
{
    string? measuredText;
    ITextMeasurer? measuredWith;
    float measuredSize = -1;
    Vector2 measured;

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
        var pixels = Measure(pixelSize);
        var size = new Vector2(pixels.X / scaleX, pixels.Y / scaleY);
        var rect = placement.Rect;
        int column = (int)Alignment % 3, row = (int)Alignment / 3;
        float left = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - size.X) * 0.5f,
            _ => rect.XMax - size.X,
        };
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Y + (rect.Height + size.Y) * 0.5f,
            _ => rect.Y + size.Y,
        };
        var topLeft = Vector2.Transform(new Vector2(left, top), m);
        var bounds = new UiRect(topLeft.X, topLeft.Y - pixels.Y, pixels.X, pixels.Y);
        if (!bounds.Overlaps(clip)) return;
        var color = DrawColor;
        sink.DrawText(new TextRun
        {
            Text = Text,
            TopLeft = topLeft,
            FontSize = pixelSize,
            Color = color,
            Shadow = Shadow.WithAlpha(Shadow.a * color.a),
            Outline = Outline.WithAlpha(Outline.a * color.a),
            Font = TextMetrics.Font,
        });
    }

    /// <summary>Measures in screen pixels, remembering the last answer so a still label is measured once.</summary>
    Vector2 Measure(float pixelSize)
    {
        var measurer = TextMetrics.Measurer;
        if (!ReferenceEquals(measuredText, Text) || measuredSize != pixelSize || measuredWith != measurer)
        {
            measuredText = Text;
            measuredWith = measurer;
            measuredSize = pixelSize;
            measured = measurer.Measure(Text, pixelSize);
        }
        return measured;
    }
}
