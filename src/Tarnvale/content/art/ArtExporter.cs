using System.Text;
using System.Text.Json;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Art;

/// <summary>
/// Writes the catalogue for review: every sprite as a PNG under its key's folders, one contact sheet
/// per family (the key's first two folders) and index.json listing keys, sizes, pivots and lists.
/// </summary>
public static class ArtExporter
{
    const int SheetMaxWidth = 1600, LabelScale = 1, Pad = 6;
    static readonly Rgba sheetBack = Rgba.Hex(0x2b2f3a), sheetCell = Rgba.Hex(0x3a3f4d), sheetCellAlt = Rgba.Hex(0x444a5a);

    /// <summary>Exports into <paramref name="dir"/> (created when missing); returns the number of sprites written.</summary>
    public static int Export(string dir)
    {
        ArtCatalogue.Build();
        Directory.CreateDirectory(dir);
        var keys = ArtCatalogue.Keys.ToList();
        keys.Sort(NaturalCompare);
        var families = new SortedDictionary<string, List<Sprite>>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            ArtCatalogue.TryGetSprite(key, out var sprite);
            var path = Path.Combine(dir, SafeRelativePath(key) + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, EncodeSprite(sprite));
            string family = FamilyOf(key);
            if (!families.TryGetValue(family, out var list)) families[family] = list = [];
            list.Add(sprite);
        }
        var sheetDir = Path.Combine(dir, "_sheets");
        Directory.CreateDirectory(sheetDir);
        foreach (var (family, sprites) in families)
            File.WriteAllBytes(Path.Combine(sheetDir, SafeSegment(family.Replace('/', '_')) + ".png"), ContactSheet(sprites));
        File.WriteAllBytes(Path.Combine(sheetDir, "Rider_assembled.png"), RiderSheet());
        File.WriteAllText(Path.Combine(dir, "index.json"), IndexJson(keys));
        return keys.Count;
    }

    /// <summary>
    /// The family a key belongs to on the contact sheets: its first folder, and for the big families
    /// (the pieces, the statue, the screens, the skills) its first two.
    /// </summary>
    public static string FamilyOf(string key)
    {
        var parts = key.Split('/');
        if (parts.Length <= 1) return "Misc";
        bool split = parts.Length > 2 && (parts[0] is "Equipment" or "Statue" or "UI" || (parts[0] == "Effect" && parts[1] == "Skill"));
        return split ? parts[0] + "/" + parts[1] : parts[0];
    }

    /// <summary>A key as a relative path: its slashes become folders, other unsafe characters '_', and no
    /// segment may climb out of the export folder.</summary>
    public static string SafeRelativePath(string key) =>
        Path.Combine(key.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(SafeSegment).ToArray());

    static string SafeSegment(string segment)
    {
        var sb = new StringBuilder(segment.Length);
        foreach (char c in segment) sb.Append(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' || c == '.' ? c : '_');
        var s = sb.ToString().Trim('.');
        return s.Length == 0 ? "_" : s;
    }

    public static byte[] EncodeSprite(Sprite s)
    {
        var r = s.Region;
        return PngEncoder.Encode(r.Width, r.Height, s.Texture.Pixels.AsSpan((r.Y * s.Texture.Width + r.X) * 4), s.Texture.Width * 4);
    }

    static byte[] ContactSheet(List<Sprite> sprites)
    {
        int cellW = 0, cellH = 0;
        foreach (var s in sprites)
        {
            cellW = Math.Max(cellW, s.Region.Width);
            cellH = Math.Max(cellH, s.Region.Height);
        }
        int labelH = PixelFont.GlyphHeight * LabelScale + 4;
        int labelW = 0;
        foreach (var s in sprites) labelW = Math.Max(labelW, PixelFont.MeasureWidth(Label(s.Name), LabelScale));
        cellW = Math.Max(cellW, Math.Min(labelW, 200)) + Pad * 2;
        cellH += labelH + Pad * 2;
        int columns = Math.Max(1, Math.Min(sprites.Count, SheetMaxWidth / cellW));
        int rows = (sprites.Count + columns - 1) / columns;
        var sheet = new PixelCanvas(columns * cellW, rows * cellH);
        sheet.FillRect(0, 0, sheet.Width, sheet.Height, sheetBack);
        for (int i = 0; i < sprites.Count; i++)
        {
            int cx = i % columns * cellW, cy = i / columns * cellH;
            sheet.FillRect(cx + 2, cy + 2, cellW - 4, cellH - 4, (i + i / columns) % 2 == 0 ? sheetCell : sheetCellAlt);
            var s = sprites[i];
            var r = s.Region;
            int ox = cx + (cellW - r.Width) / 2, oy = cy + Pad + (cellH - labelH - Pad * 2 - r.Height) / 2;
            for (int y = 0; y < r.Height; y++)
                for (int x = 0; x < r.Width; x++)
                {
                    int at = ((r.Y + y) * s.Texture.Width + r.X + x) * 4;
                    var p = s.Texture.Pixels;
                    sheet.Blend(ox + x, oy + y, new Rgba(p[at], p[at + 1], p[at + 2], p[at + 3]));
                }
            // The pivot, so a reviewer sees where each piece is anchored.
            int pvx = ox + (int)(s.Pivot.X * r.Width), pvy = oy + (int)((1 - s.Pivot.Y) * r.Height);
            sheet.HLine(pvx - 2, pvx + 2, pvy, Rgba.Hex(0x00ff88));
            sheet.VLine(pvx, pvy - 2, pvy + 2, Rgba.Hex(0x00ff88));
            PixelFont.Draw(sheet, Label(s.Name), cx + Pad, cy + cellH - labelH, Rgba.Hex(0xd8dce6), LabelScale);
        }
        return PngEncoder.Encode(sheet.Width, sheet.Height, System.Runtime.InteropServices.MemoryMarshal.AsBytes<Rgba>(sheet.Pixels));
    }

    /// <summary>
    /// The rider assembled from its anchors: each picture as a full outfit, then mixed outfits, so a
    /// reviewer sees that every combination fits.
    /// </summary>
    static byte[] RiderSheet()
    {
        const int cell = 240, count = 30;
        var sheet = new PixelCanvas(cell * 10, cell * (count / 10));
        sheet.FillRect(0, 0, sheet.Width, sheet.Height, sheetBack);
        var parts = new (string Folder, System.Numerics.Vector2 Anchor)[]
        {
            ("Horse", RiderAnchors.Horse), ("Armor", RiderAnchors.Saddle), ("Helmet", RiderAnchors.Neck), ("Weapon", RiderAnchors.Hand),
        };
        for (int i = 0; i < count; i++)
        {
            int ox = i % 10 * cell + cell / 2, oy = i / 10 * cell + cell - 24;
            sheet.FillRect(i % 10 * cell + 2, i / 10 * cell + 2, cell - 4, cell - 4, i % 2 == 0 ? sheetCell : sheetCellAlt);
            for (int p = 0; p < parts.Length; p++)
            {
                int picture = i < 15 ? i + 1 : (i * 7 + p * 4) % 15 + 1;
                if (!ArtCatalogue.TryGetSprite($"Equipment/{parts[p].Folder}/{picture}", out var s)) continue;
                var r = s.Region;
                float ppu = s.PixelsPerUnit;
                int left = ox + (int)MathF.Round(parts[p].Anchor.X * ppu - s.Pivot.X * r.Width);
                int top = oy - (int)MathF.Round(parts[p].Anchor.Y * ppu + (1 - s.Pivot.Y) * r.Height);
                for (int y = 0; y < r.Height; y++)
                    for (int x = 0; x < r.Width; x++)
                    {
                        int at = ((r.Y + y) * s.Texture.Width + r.X + x) * 4;
                        var px = s.Texture.Pixels;
                        sheet.Blend(left + x, top + y, new Rgba(px[at], px[at + 1], px[at + 2], px[at + 3]));
                    }
            }
        }
        return PngEncoder.Encode(sheet.Width, sheet.Height, System.Runtime.InteropServices.MemoryMarshal.AsBytes<Rgba>(sheet.Pixels));
    }

    static string Label(string key)
    {
        string label = key[(key.IndexOf('/') + 1)..];
        return label.Length > 33 ? label[^33..] : label;
    }

    static string IndexJson(List<string> keys)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("sprites");
            foreach (var key in keys)
            {
                ArtCatalogue.TryGetSprite(key, out var s);
                w.WriteStartObject();
                w.WriteString("key", key);
                w.WriteNumber("width", s.Region.Width);
                w.WriteNumber("height", s.Region.Height);
                w.WriteNumber("pivotX", s.Pivot.X);
                w.WriteNumber("pivotY", s.Pivot.Y);
                w.WriteNumber("pixelsPerUnit", s.PixelsPerUnit);
                w.WriteString("file", SafeRelativePath(key).Replace('\\', '/') + ".png");
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartObject("lists");
            var names = ArtCatalogue.ListNames.ToList();
            names.Sort(StringComparer.Ordinal);
            foreach (var name in names)
            {
                w.WriteStartArray(name);
                foreach (var s in ArtCatalogue.GetList(name)) w.WriteStringValue(s.Name);
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Orders "Pets/2" before "Pets/10".</summary>
    public static int NaturalCompare(string? a, string? b)
    {
        if (a is null || b is null) return string.CompareOrdinal(a, b);
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (char.IsAsciiDigit(a[i]) && char.IsAsciiDigit(b[j]))
            {
                int si = i, sj = j;
                while (i < a.Length && char.IsAsciiDigit(a[i])) i++;
                while (j < b.Length && char.IsAsciiDigit(b[j])) j++;
                int c = long.Parse(a.AsSpan(si, Math.Min(i - si, 18))).CompareTo(long.Parse(b.AsSpan(sj, Math.Min(j - sj, 18))));
                if (c != 0) return c;
            }
            else
            {
                if (a[i] != b[j]) return a[i].CompareTo(b[j]);
                i++;
                j++;
            }
        }
        return (a.Length - i).CompareTo(b.Length - j);
    }
}
