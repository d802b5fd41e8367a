namespace Tarnvale.Content.Art;

/// <summary>
/// One hand-set face of the game's pixel font. Each glyph is written as rows of '#' (ink) and '.' (paper) from the
/// capitals' top row down, rows parted by '|'; an empty row is paper, rows left out at the bottom too. A glyph is as
/// wide as its longest row, so the face is proportional. A line is <see cref="LineHeight"/> pixels tall: one row of
/// air, the capitals, the descenders and the rest air, so capitals sit near the middle of the line.
/// </summary>
public sealed class PixelFace
{
    /// <summary>Rows of air above the capitals in a line.</summary>
    public const int TopAir = 1;

    readonly Dictionary<char, bool[,]> glyphs = new();

    /// <param name="capHeight">Rows of a capital letter (the baseline lies under the last).</param>
    /// <param name="descent">Rows below the baseline that g, j, p, q and y reach into.</param>
    /// <param name="lineHeight">Rows of a whole line, air included.</param>
    /// <param name="spacing">Columns of paper between one glyph and the next.</param>
    /// <param name="scales">The whole-number scales the face is drawn at in the UI.</param>
    public PixelFace(string name, int capHeight, int descent, int lineHeight, int spacing, (int Min, int Max) scales, IReadOnlyDictionary<char, string> rows)
    {
        if (TopAir + capHeight + descent > lineHeight) throw new ArgumentException("The capitals and descenders do not fit the line.", nameof(lineHeight));
        Name = name;
        CapHeight = capHeight;
        Descent = descent;
        LineHeight = lineHeight;
        Spacing = spacing;
        Scales = scales;
        foreach (var (c, text) in rows) glyphs.Add(c, Parse(c, text, capHeight + descent));
    }

    public string Name { get; }
    public int CapHeight { get; }
    public int Descent { get; }
    public int LineHeight { get; }
    public int Spacing { get; }
    public (int Min, int Max) Scales { get; }
    /// <summary>Rows a glyph may use: the capitals and the descenders.</summary>
    public int GlyphRows => CapHeight + Descent;
    public IEnumerable<char> Characters => glyphs.Keys;

    /// <summary>The character drawn for <paramref name="c"/>: curly quotes and dashes as their plain forms, an unknown one as '?'.</summary>
    public char Drawn(char c)
    {
        c = c switch
        {
            '\u2018' or '\u2019' => '\'',
            '\u201C' or '\u201D' => '"',
            '\u2013' or '\u2014' => '-',
            _ => c,
        };
        return glyphs.ContainsKey(c) ? c : '?';
    }

    public int Width(char c) => glyphs[Drawn(c)].GetLength(0);

    /// <summary>Whether the glyph has ink at (gx, gy), counted from its top left (the capitals' top row).</summary>
    public bool Has(char c, int gx, int gy)
    {
        var g = glyphs[Drawn(c)];
        return gx >= 0 && gy >= 0 && gx < g.GetLength(0) && gy < g.GetLength(1) && g[gx, gy];
    }

    /// <summary>The width of a line in pixels at a scale: the glyphs and the paper between them.</summary>
    public int MeasureWidth(string text, int scale = 1)
    {
        if (text.Length == 0) return 0;
        int width = 0;
        foreach (char c in text) width += Width(c) + Spacing;
        return (width - Spacing) * scale;
    }

    /// <summary>Draws text with its capitals' top left at (x, y); each font pixel becomes a scale×scale block.</summary>
    public void Draw(PixelCanvas canvas, string text, int x, int y, Rgba color, int scale = 1) =>
        Each(text, x, y, scale, (px, py) => canvas.FillRect(px, py, scale, scale, color));

    /// <summary>Draws text into a mask, for titles that are shaded like a material.</summary>
    public void Draw(PixelMask mask, string text, int x, int y, int scale = 1) =>
        Each(text, x, y, scale, (px, py) => mask.Rect(px, py, scale, scale));

    void Each(string text, int x, int y, int scale, Action<int, int> plot)
    {
        int pen = x;
        foreach (char c in text)
        {
            var g = glyphs[Drawn(c)];
            for (int gy = 0; gy < g.GetLength(1); gy++)
                for (int gx = 0; gx < g.GetLength(0); gx++)
                    if (g[gx, gy]) plot(pen + gx * scale, y + gy * scale);
            pen += (g.GetLength(0) + Spacing) * scale;
        }
    }

    static bool[,] Parse(char c, string text, int maxRows)
    {
        var rows = text.Split('|');
        if (rows.Length > maxRows) throw new ArgumentException($"The glyph '{c}' has {rows.Length} rows; the face allows {maxRows}.");
        int width = 0;
        foreach (var row in rows) width = Math.Max(width, row.Length);
        var bits = new bool[width, maxRows];
        for (int y = 0; y < rows.Length; y++)
        {
            if (rows[y].Length != 0 && rows[y].Length != width) throw new ArgumentException($"The glyph '{c}' has rows of different widths.");
            for (int x = 0; x < rows[y].Length; x++) bits[x, y] = rows[y][x] == '#';
        }
        return bits;
    }
}
