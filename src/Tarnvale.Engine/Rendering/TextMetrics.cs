namespace Tarnvale.Engine.Rendering;

/// <summary>The text measurer in use; the windowed platform installs one that knows its font.</summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer { get; set; } = new FixedWidthTextMeasurer();
}
