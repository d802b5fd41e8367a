using System.Numerics;
using Raylib_cs;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Hosting;

/// <summary>
/// The UI font: the first sans TrueType font found on the machine, rasterised once at a large size and
/// smoothed when scaled, else Raylib's small built-in font. It measures text exactly as it is drawn.
/// </summary>
internal sealed class RaylibFont : ITextMeasurer, IDisposable
{
    const int RasterSize = 48;
    static readonly string[] PreferredFonts =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    };

    readonly bool owned;

    RaylibFont(Font font, bool owned, string source)
    {
        Font = font;
        this.owned = owned;
        Source = source;
    }

    public Font Font { get; }

    /// <summary>The font file in use, or "built-in".</summary>
    public string Source { get; }

    /// <summary>Loads the font; needs an open window.</summary>
    public static RaylibFont Load()
    {
        var path = FindFontFile();
        if (path != null)
        {
            // Printable ASCII and Latin-1, plus the typographic marks texts use (dashes, quotes, ellipsis, bullet, star).
            int[] marks = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2605 };
            var codepoints = new int[224 + marks.Length];
            for (int i = 0; i < 224; i++) codepoints[i] = 32 + i;
            marks.CopyTo(codepoints, 224);
            var font = Raylib.LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new RaylibFont(font, owned: true, path);
            }
        }
        return new RaylibFont(Raylib.GetFontDefault(), owned: false, "built-in");
    }

    /// <summary>Extra pixels between letters: none for a TrueType font, the built-in font's own gap otherwise.</summary>
    public float Spacing(float fontSize) => owned ? 0f : fontSize / 10f;

    public Vector2 Measure(string text, float fontSize) =>
        string.IsNullOrEmpty(text) ? new Vector2(0, fontSize) : Raylib.MeasureTextEx(Font, text, fontSize, Spacing(fontSize));

    static string? FindFontFile()
    {
        foreach (var path in PreferredFonts)
            if (File.Exists(path)) return path;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] folders = { "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts") };
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                var files = Directory.GetFiles(folder, "*.ttf", SearchOption.AllDirectories);
                if (files.Length == 0) continue;
                Array.Sort(files, StringComparer.Ordinal);
                return Array.Find(files, f => Path.GetFileName(f).Contains("Sans", StringComparison.OrdinalIgnoreCase)) ?? files[0];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return null;
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
