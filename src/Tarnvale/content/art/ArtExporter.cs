using System.Text;
using System.Text.Json;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Art;

/// <summary>
/// Writes the catalogue for review: every sprite as a PNG under its key's folders, one contact sheet
/// per family (the key's first two folders) and per scene (each stage, the village), a sheet of
/// assembled riders, a sheet of each stage's assembled enemies, and index.json listing keys, sizes,
/// pivots and lists.
/// </summary>
public static class ArtExporter
{
    const string SpritesStep = "sprites", SheetsStep = "contact sheets";

    static readonly Rgba sheetBack = Rgba.Hex(0x2b2f3a), sheetCell = Rgba.Hex(0x3a3f4d), sheetCellAlt = Rgba.Hex(0x444a5a);

    /// <summary>
    /// Exports into <paramref name="dir"/> (created when missing); returns the number of sprites written.
    /// <paramref name="progress"/> hears (done, in all, "sprites" or "contact sheets") as the files are written.
    /// </summary>
    public static int Export(string dir, Action<int, int, string>? progress = null)
    {
        ArtCatalogue.Build();
        Directory.CreateDirectory(dir);
        var keys = ArtCatalogue.Keys.ToList();
        keys.Sort(NaturalCompare);
        var sheets = new SortedDictionary<string, List<Sprite>>(StringComparer.Ordinal);
        for (int k = 0; k < keys.Count; k++)
        {
            string key = keys[k];
            progress?.Invoke(k, keys.Count, SpritesStep);
            ArtCatalogue.TryGetSprite(key, out var sprite);
            var path = Path.Combine(dir, SafeRelativePath(key) + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, EncodeSprite(sprite));
            foreach (var sheet in (ReadOnlySpan<string?>)[FamilyOf(key), SceneOf(key)])
            {
                if (sheet is null) continue;
                if (!sheets.TryGetValue(sheet, out var list)) sheets[sheet] = list = [];
                list.Add(sprite);
            }
        }
        var sheetDir = Path.Combine(dir, "_sheets");
        Directory.CreateDirectory(sheetDir);
        // The family and scene sheets, then the riders, the title, each stage's enemies and the font.
        int sheetsInAll = sheets.Count + 2 + EnemyRoster.KnightStage + 1, sheetsDone = 0;
        foreach (var (name, sprites) in sheets)
        {
            progress?.Invoke(sheetsDone++, sheetsInAll, SheetsStep);
            var pages = ContactSheet.Render(sprites, fullKeys: IsSceneSheet(name));
            string file = SafeSegment(name.Replace('/', '_'));
            for (int p = 0; p < pages.Count; p++)
                File.WriteAllBytes(Path.Combine(sheetDir, file + (pages.Count == 1 ? "" : $"_page{p + 1}") + ".png"), pages[p]);
        }
        progress?.Invoke(sheetsDone++, sheetsInAll, SheetsStep);
        File.WriteAllBytes(Path.Combine(sheetDir, "Rider_assembled.png"), RiderSheet());
        progress?.Invoke(sheetsDone++, sheetsInAll, SheetsStep);
        File.WriteAllBytes(Path.Combine(sheetDir, "Title_assembled.png"), TitleSheet());
        for (int stage = 1; stage <= EnemyRoster.KnightStage; stage++)
        {
            progress?.Invoke(sheetsDone++, sheetsInAll, SheetsStep);
            var pages = EnemySheet.Render(stage);
            for (int p = 0; p < pages.Count; p++)
                File.WriteAllBytes(Path.Combine(sheetDir, $"Stage{stage}_enemies" + (pages.Count == 1 ? "" : $"_page{p + 1}") + ".png"), pages[p]);
        }
        progress?.Invoke(sheetsDone++, sheetsInAll, SheetsStep);
        File.WriteAllBytes(Path.Combine(sheetDir, "Font_specimen.png"), ContactSheet.Encode(FontSpecimen.Paint()));
        File.WriteAllText(Path.Combine(dir, "index.json"), IndexJson(keys));
        progress?.Invoke(sheetsInAll, sheetsInAll, SheetsStep);
        return keys.Count;
    }

    /// <summary>
    /// The family a key belongs to on the contact sheets: its first folder, and for the big families
    /// (the pieces, the statue, the screens, the skills) its first two.
    /// </summary>
    /// <remarks>The village's own pictures have no family sheet of their own: the village's scene sheet shows them.</remarks>
    public static string? FamilyOf(string key)
    {
        var parts = key.Split('/');
        if (parts.Length <= 1) return "Misc";
        if (parts[0] == VillageSheet) return null;
        bool split = parts.Length > 2 && (parts[0] is "Equipment" or "Statue" or "UI" || (parts[0] == "Effect" && parts[1] == "Skill"));
        return split ? parts[0] + "/" + parts[1] : parts[0];
    }

    const string VillageSheet = "Village";

    static bool IsSceneSheet(string name) => name == VillageSheet || (name.StartsWith("Stage", StringComparison.Ordinal) && name.Length > 5 && char.IsAsciiDigit(name[5]));

    /// <summary>
    /// The scene sheet a key also appears on: "Stage1" … "Stage8" for a stage's enemies and scenery (the
    /// knight's pictures with stage 8), "Village" for the village's pictures, scenery, title, credits,
    /// hints and its stage-level button; none for what every scene shares.
    /// </summary>
    public static string? SceneOf(string key)
    {
        var parts = key.Split('/');
        if (parts.Length < 2) return null;
        if (parts[0] is "Enemy" or "Background" && parts[1].StartsWith("Game", StringComparison.Ordinal)
            && int.TryParse(parts[1].AsSpan(4), out int stage) && stage is >= 1 and <= 8 && parts.Length > 2)
            return $"Stage{stage}";
        return parts[0] switch
        {
            "Knight" => "Stage8",
            VillageSheet or "Credits" => VillageSheet,
            "Background" when parts[1] == VillageSheet => VillageSheet,
            "UI" when parts[1] is "StageLevel" or "Tutorial" => VillageSheet,
            _ => null,
        };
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

    /// <summary>A sprite as a PNG at the size it is shown.</summary>
    public static byte[] EncodeSprite(Sprite s) => PngEncoder.Encode((int)s.PixelSize.X, (int)s.PixelSize.Y, ContactSheet.PicturePixels(s));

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
                var size = s.PixelSize;
                float ppu = s.PixelsPerUnit;
                int left = ox + (int)MathF.Round(parts[p].Anchor.X * ppu - s.Pivot.X * size.X);
                int top = oy - (int)MathF.Round(parts[p].Anchor.Y * ppu + (1 - s.Pivot.Y) * size.Y);
                ContactSheet.Draw(sheet, s, left, top);
            }
        }
        return ContactSheet.Encode(sheet);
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
                w.WriteNumber("width", (int)s.PixelSize.X);
                w.WriteNumber("height", (int)s.PixelSize.Y);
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

    /// <summary>The start title put together as the village hangs it: the letters at their places over the ribbon.</summary>
    static byte[] TitleSheet()
    {
        ArtCatalogue.TryGetSprite("Village/Title/ribbon", out var ribbon);
        var letters = ArtCatalogue.GetList("Village/TitleLetters");
        float ppu = ribbon.PixelsPerUnit;
        var ribbonSize = ribbon.PixelSize;
        int w = (int)ribbonSize.X + 48, h = (int)ribbonSize.Y + (int)(TitlePainter.LetterOffset(1).Y * ppu) + (int)letters[0].PixelSize.Y + 48;
        var sheet = new PixelCanvas(w, h);
        sheet.FillRect(0, 0, w, h, Rgba.Hex(0x8cc4ee));
        int cx = w / 2, cy = h - 24 - (int)ribbonSize.Y / 2;
        ContactSheet.Draw(sheet, ribbon, cx - (int)ribbonSize.X / 2, cy - (int)ribbonSize.Y / 2);
        for (int i = 0; i < letters.Count; i++)
        {
            var at = TitlePainter.LetterOffset(i) * ppu;
            var size = letters[i].PixelSize;
            ContactSheet.Draw(sheet, letters[i], cx + (int)at.X - (int)size.X / 2, cy - (int)at.Y - (int)size.Y / 2);
        }
        return ContactSheet.Encode(sheet);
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
