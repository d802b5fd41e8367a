namespace Tarnvale.Engine.Rendering;

/// <summary>
/// The font labels draw with and the measurer they lay out with. The game gives the engine its font; until it does,
/// text is measured at a fixed advance per character and drawn as nothing.
/// </summary>
public static class TextMetrics
{
    static BitmapFont? font;

    /// <summary>The UI font; setting it makes it the measurer too, and clearing it brings the fixed advance back.</summary>
    public static BitmapFont? Font
    {
        get => font;
        set
        {
            font = value;
            Measurer = value ?? (ITextMeasurer)new FixedWidthTextMeasurer();
        }
    }

    public static ITextMeasurer Measurer { get; set; } = new FixedWidthTextMeasurer();
}
