using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Art;

/// <summary>
/// The game's one font, painted by code like the rest of the art, in two faces: <see cref="Small"/> (capitals 5 × 7)
/// and <see cref="Large"/> (capitals 10 rows tall, heavier). Painters letter their pictures with the small face
/// through the methods here (titles, banners, the exporter's labels); the UI draws every label with
/// <see cref="Engine"/>, which <see cref="Install"/> hands to the engine.
/// </summary>
public static class PixelFont
{
    /// <summary>The widest capital and the capitals' height of the small face, the grid the painted titles enlarge.</summary>
    public const int GlyphWidth = 5, GlyphHeight = SmallFaceGlyphs.CapHeight;

    public static readonly PixelFace Small = new("small", SmallFaceGlyphs.CapHeight, SmallFaceGlyphs.Descent, SmallFaceGlyphs.LineHeight,
        spacing: 1, scales: (1, 3), SmallFaceGlyphs.Rows);

    public static readonly PixelFace Large = new("large", LargeFaceGlyphs.CapHeight, LargeFaceGlyphs.Descent, LargeFaceGlyphs.LineHeight,
        spacing: 1, scales: (1, 16), LargeFaceGlyphs.Rows);

    static readonly Lazy<BitmapFont> engine = new(() => FontAtlasPainter.Paint(Small, Large));

    /// <summary>Both faces in one atlas, as the engine draws and measures labels with them.</summary>
    public static BitmapFont Engine => engine.Value;

    /// <summary>Makes this font the one every label draws and measures with.</summary>
    public static void Install() => TextMetrics.Font = Engine;

    public static int MeasureWidth(string text, int scale = 1) => Small.MeasureWidth(text, scale);

    /// <summary>Whether the small face's glyph has ink at (gx, gy) from its top left; unknown characters draw as '?'.</summary>
    public static bool Has(char c, int gx, int gy) => Small.Has(c, gx, gy);

    /// <summary>Draws text with its top left at (x, y); each font pixel becomes a scale×scale block.</summary>
    public static void Draw(PixelCanvas canvas, string text, int x, int y, Rgba color, int scale = 1) => Small.Draw(canvas, text, x, y, color, scale);

    /// <summary>Draws text into a mask, for titles that are shaded like a material.</summary>
    public static void Draw(PixelMask mask, string text, int x, int y, int scale = 1) => Small.Draw(mask, text, x, y, scale);
}
