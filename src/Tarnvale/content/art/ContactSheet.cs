using System.Runtime.InteropServices;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Art;

/// <summary>
/// Lays sprites out for review: left to right in rows no wider than <see cref="MaxWidth"/>, each row as
/// tall as its tallest picture (so a tall thunder bolt does not stretch every cell), and the rows into
/// pages no taller than <see cref="MaxPageHeight"/>, so every image stays small enough to open.
/// </summary>
public static class ContactSheet
{
    public const int MaxWidth = 1600, MaxPageHeight = 4096, Pad = 6, LabelMaxWidth = 200;
    static readonly Rgba back = Rgba.Hex(0x2b2f3a), cell = Rgba.Hex(0x3a3f4d), cellAlt = Rgba.Hex(0x444a5a);
    static readonly Rgba pivotMark = Rgba.Hex(0x00ff88), labelInk = Rgba.Hex(0xd8dce6);
    static int LabelHeight => PixelFont.GlyphHeight + 4;

    /// <summary>One placed picture: its cell's top left and size on its page.</summary>
    public readonly record struct Cell(int Page, int X, int Y, int Width, int Height);

    /// <summary>Where each sprite goes, in order, and each page's size.</summary>
    public static (Cell[] Cells, List<(int Width, int Height)> Pages) Layout(IReadOnlyList<Sprite> sprites, bool fullKeys = false)
    {
        var cells = new Cell[sprites.Count];
        var pages = new List<(int, int)>();
        int page = 0, x = 0, rowTop = 0, rowHeight = 0, pageWidth = 0, rowStart = 0;
        for (int i = 0; i <= sprites.Count; i++)
        {
            int w = 0, h = 0;
            if (i < sprites.Count)
            {
                var s = sprites[i];
                var size = s.PixelSize;
                w = Math.Min(MaxWidth, Math.Max((int)size.X, Math.Min(PixelFont.MeasureWidth(Label(s.Name, fullKeys)), LabelMaxWidth)) + Pad * 2);
                h = (int)size.Y + LabelHeight + Pad * 2;
            }
            bool end = i == sprites.Count;
            if (end || (x > 0 && x + w > MaxWidth))
            {
                // The row is full: it goes on this page, or opens the next one when it would not fit.
                if (rowTop > 0 && rowTop + rowHeight > MaxPageHeight)
                {
                    pages.Add((pageWidth, rowTop));
                    page++;
                    for (int k = rowStart; k < i; k++) cells[k] = cells[k] with { Page = page, Y = 0 };
                    rowTop = 0;
                    pageWidth = 0;
                }
                for (int k = rowStart; k < i; k++) cells[k] = cells[k] with { Height = rowHeight };
                pageWidth = Math.Max(pageWidth, x);
                rowTop += rowHeight;
                rowStart = i;
                x = 0;
                rowHeight = 0;
                if (end) break;
            }
            cells[i] = new Cell(page, x, rowTop, w, h);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        if (sprites.Count > 0) pages.Add((pageWidth, rowTop));
        return (cells, pages);
    }

    /// <summary>
    /// The sheet's pages as PNG files, in order. A family sheet labels its pictures without the shared
    /// first folder; a scene sheet, which mixes families, with the whole key.
    /// </summary>
    public static List<byte[]> Render(IReadOnlyList<Sprite> sprites, bool fullKeys = false)
    {
        var (cells, sizes) = Layout(sprites, fullKeys);
        var pages = new PixelCanvas[sizes.Count];
        for (int p = 0; p < pages.Length; p++)
        {
            pages[p] = new PixelCanvas(Math.Max(1, sizes[p].Width), Math.Max(1, sizes[p].Height));
            pages[p].FillRect(0, 0, pages[p].Width, pages[p].Height, back);
        }
        for (int i = 0; i < sprites.Count; i++)
        {
            var (sheet, c, s) = (pages[cells[i].Page], cells[i], sprites[i]);
            sheet.FillRect(c.X + 2, c.Y + 2, c.Width - 4, c.Height - 4, i % 2 == 0 ? cell : cellAlt);
            int width = (int)s.PixelSize.X, height = (int)s.PixelSize.Y;
            int ox = c.X + (c.Width - width) / 2, oy = c.Y + Pad + (c.Height - LabelHeight - Pad * 2 - height) / 2;
            Draw(sheet, s, ox, oy);
            // The pivot, so a reviewer sees where each piece is anchored.
            int pvx = ox + (int)(s.Pivot.X * width), pvy = oy + (int)((1 - s.Pivot.Y) * height);
            sheet.HLine(pvx - 2, pvx + 2, pvy, pivotMark);
            sheet.VLine(pvx, pvy - 2, pvy + 2, pivotMark);
            PixelFont.Draw(sheet, Label(s.Name, fullKeys), c.X + Pad, c.Y + c.Height - LabelHeight, labelInk);
        }
        var files = new List<byte[]>(pages.Length);
        foreach (var sheet in pages) files.Add(Encode(sheet));
        return files;
    }

    /// <summary>Blends a sprite's pixels, at the size it is shown, onto a canvas with its top left at (left, top).</summary>
    public static void Draw(PixelCanvas sheet, Sprite s, int left, int top)
    {
        var p = s.Texture.Pixels;
        int width = (int)s.PixelSize.X, height = (int)s.PixelSize.Y;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int at = s.PixelOffset(x, y);
                sheet.Blend(left + x, top + y, new Rgba(p[at], p[at + 1], p[at + 2], p[at + 3]));
            }
    }

    /// <summary>A sprite's pixels at the size it is shown (each texel enlarged to its block), rows from the top.</summary>
    public static byte[] PicturePixels(Sprite s)
    {
        var p = s.Texture.Pixels;
        int width = (int)s.PixelSize.X, height = (int)s.PixelSize.Y;
        var picture = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Array.Copy(p, s.PixelOffset(x, y), picture, (y * width + x) * 4, 4);
        return picture;
    }

    public static byte[] Encode(PixelCanvas sheet) => PngEncoder.Encode(sheet.Width, sheet.Height, MemoryMarshal.AsBytes<Rgba>(sheet.Pixels));

    static string Label(string key, bool fullKeys)
    {
        string label = fullKeys ? key : key[(key.IndexOf('/') + 1)..];
        return label.Length > 33 ? label[^33..] : label;
    }
}
