namespace Tarnvale.Content.Art;

/// <summary>
/// The exporter's sheet of the pixel font: every character of both faces at the scales the UI draws them, plain on
/// the screens' dark and outlined on a bright sky, so the whole font can be judged in one picture.
/// </summary>
static class FontSpecimen
{
    static readonly string[] lines =
    [
        "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
        "abcdefghijklmnopqrstuvwxyz",
        "0123456789 !?%+-.:,;'\"/\\()[]{}<>=_*#$&@^`|~\u2026\u2022\u00D7",
        "Do you go to Stage 3? Not enough money! +120.0%",
    ];
    static readonly Rgba dark = Rgba.Hex(0x1c2238), sky = Rgba.Hex(0x8cc4ee), ink = Rgba.Hex(0x14101e);
    const int Pad = 8;

    public static PixelCanvas Paint()
    {
        var blocks = new List<(PixelFace Face, int Scale, bool Outlined)>();
        foreach (var face in new[] { PixelFont.Small, PixelFont.Large })
            for (int scale = 1; scale <= 3; scale++)
                foreach (bool outlined in new[] { false, true })
                    blocks.Add((face, scale, outlined));
        int width = 0, height = Pad;
        foreach (var (face, scale, _) in blocks)
        {
            foreach (var line in lines) width = Math.Max(width, face.MeasureWidth(line, scale));
            height += lines.Length * face.LineHeight * scale + Pad;
        }
        var sheet = new PixelCanvas(width + Pad * 2, height);
        int y = 0;
        foreach (var (face, scale, outlined) in blocks)
        {
            int blockHeight = lines.Length * face.LineHeight * scale + Pad;
            sheet.FillRect(0, y, sheet.Width, blockHeight, outlined ? sky : dark);
            int top = y + Pad / 2;
            foreach (var line in lines)
            {
                if (outlined) Ring(sheet, face, line, Pad, top + PixelFace.TopAir * scale, scale);
                face.Draw(sheet, line, Pad, top + PixelFace.TopAir * scale, Rgba.White, scale);
                top += face.LineHeight * scale;
            }
            y += blockHeight;
        }
        return sheet;
    }

    /// <summary>The one-font-pixel ring the UI draws around outlined text.</summary>
    static void Ring(PixelCanvas sheet, PixelFace face, string line, int x, int y, int scale)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if (dx != 0 || dy != 0) face.Draw(sheet, line, x + dx * scale, y + dy * scale, ink, scale);
    }
}
