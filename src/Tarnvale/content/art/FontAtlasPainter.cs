using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Art;

/// <summary>
/// Paints the faces of the pixel font into one atlas for the engine: every glyph twice, once as its letter and once
/// as the one-pixel ring around it (the outline), both white so a label's colour tints them. Cells are a line tall
/// and one pixel wider than the glyph on every side, so the ring fits and letters never bleed into each other.
/// </summary>
static class FontAtlasPainter
{
    const int AtlasWidth = 512;

    public static BitmapFont Paint(params PixelFace[] faces)
    {
        var cells = new List<(PixelFace Face, char C, int X, int Y)>();
        int x = 0, y = 0, rowHeight = 0;
        foreach (var face in faces)
        {
            var chars = new List<char>(face.Characters);
            chars.Sort();
            foreach (char c in chars)
            {
                int w = (face.Width(c) + 2) * 2, h = face.LineHeight + 2;
                if (x + w > AtlasWidth)
                {
                    x = 0;
                    y += rowHeight;
                    rowHeight = 0;
                }
                cells.Add((face, c, x, y));
                x += w;
                rowHeight = Math.Max(rowHeight, h);
            }
        }
        var atlas = new Texture("Font/atlas", AtlasWidth, y + rowHeight);
        var glyphsByFace = new Dictionary<PixelFace, Dictionary<char, FontGlyph>>();
        foreach (var face in faces) glyphsByFace[face] = new Dictionary<char, FontGlyph>();
        foreach (var (face, c, cx, cy) in cells)
        {
            int w = face.Width(c) + 2, h = face.LineHeight + 2;
            var fill = new PixelRect(cx, cy, w, h);
            var ring = new PixelRect(cx + w, cy, w, h);
            for (int py = 0; py < h; py++)
                for (int px = 0; px < w; px++)
                {
                    if (Ink(face, c, px, py)) Set(atlas, fill.X + px, fill.Y + py);
                    else if (NextToInk(face, c, px, py)) Set(atlas, ring.X + px, ring.Y + py);
                }
            glyphsByFace[face][c] = new FontGlyph(fill, ring, face.Width(c) + face.Spacing);
        }
        var engineFaces = new FontFace[faces.Length];
        for (int i = 0; i < faces.Length; i++)
        {
            var face = faces[i];
            engineFaces[i] = new FontFace(face.Name, face.LineHeight, face.Spacing, face.Scales.Min, face.Scales.Max, glyphsByFace[face], '?');
        }
        return new BitmapFont(atlas, engineFaces);
    }

    /// <summary>Ink at cell pixel (px, py): the cell has a one-pixel margin and the line its row of air above the capitals.</summary>
    static bool Ink(PixelFace face, char c, int px, int py) => face.Has(c, px - 1, py - 1 - PixelFace.TopAir);

    static bool NextToInk(PixelFace face, char c, int px, int py)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if (Ink(face, c, px + dx, py + dy)) return true;
        return false;
    }

    static void Set(Texture atlas, int x, int y)
    {
        int i = (y * atlas.Width + x) * 4;
        atlas.Pixels[i] = atlas.Pixels[i + 1] = atlas.Pixels[i + 2] = atlas.Pixels[i + 3] = 255;
    }
}
