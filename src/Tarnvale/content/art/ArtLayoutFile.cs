using System.Numerics;
using System.Text;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Art;

/// <summary>
/// The catalogue without its pixels: every sprite's page, place, pivot, scale and pixels per unit, the pages' sizes
/// and the named lists, as one small binary file in the cache folder. A run that draws nothing and reads no pixel
/// (a headless game run) needs only these, and reading them takes a millisecond where painting takes a few hundred.
/// The file's name carries the identity of the build that painted it, so a file from another build is never read;
/// a file that does not read back whole is ignored.
/// </summary>
internal static class ArtLayoutFile
{
    const int Magic = 0x4C545654; // "TVTL"
    const int FormatVersion = 1;

    /// <summary>The file for this build of the game (the painters live in the same assembly as this class).</summary>
    public static string PathFor(string folder) =>
        Path.Combine(folder, $"art-{typeof(ArtLayoutFile).Assembly.ManifestModule.ModuleVersionId:N}.layout");

    public static void Write(string path, IReadOnlyDictionary<string, Sprite> sprites, IReadOnlyDictionary<string, IReadOnlyList<Sprite>> lists)
    {
        var pages = new List<Texture>();
        var pageOf = new Dictionary<Texture, int>();
        foreach (var s in sprites.Values)
            if (pageOf.TryAdd(s.Texture, pages.Count)) pages.Add(s.Texture);
        using var memory = new MemoryStream();
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(pages.Count);
            foreach (var page in pages)
            {
                w.Write(page.Name);
                w.Write(page.Width);
                w.Write(page.Height);
            }
            w.Write(sprites.Count);
            foreach (var (key, s) in sprites)
            {
                w.Write(key);
                w.Write(pageOf[s.Texture]);
                w.Write(s.Region.X);
                w.Write(s.Region.Y);
                w.Write(s.Region.Width);
                w.Write(s.Region.Height);
                w.Write(s.Pivot.X);
                w.Write(s.Pivot.Y);
                w.Write(s.PixelsPerUnit);
                w.Write(s.TexelSize);
            }
            w.Write(lists.Count);
            foreach (var (name, list) in lists)
            {
                w.Write(name);
                w.Write(list.Count);
                foreach (var s in list) w.Write(s.Name);
            }
            w.Write(Magic);
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Written aside and moved into place, so a run starting meanwhile never reads half a file.
            string part = $"{path}.{Environment.ProcessId}.part";
            File.WriteAllBytes(part, memory.ToArray());
            File.Move(part, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"The art layout could not be kept in {path}: {e.Message}");
        }
    }

    /// <summary>The sprites (on textures without pixels) and lists of the file; false when it is missing or not whole.</summary>
    public static bool TryRead(string path, out Dictionary<string, Sprite> sprites, out Dictionary<string, IReadOnlyList<Sprite>> lists)
    {
        sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        lists = new Dictionary<string, IReadOnlyList<Sprite>>(StringComparer.Ordinal);
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
            if (r.ReadInt32() != Magic || r.ReadInt32() != FormatVersion) return false;
            var pages = new Texture[r.ReadInt32()];
            for (int i = 0; i < pages.Length; i++) pages[i] = Texture.WithoutPixels(r.ReadString(), r.ReadInt32(), r.ReadInt32());
            int count = r.ReadInt32();
            for (int i = 0; i < count; i++)
            {
                string key = r.ReadString();
                var page = pages[r.ReadInt32()];
                var region = new PixelRect(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
                var pivot = new Vector2(r.ReadSingle(), r.ReadSingle());
                float pixelsPerUnit = r.ReadSingle();
                sprites.Add(key, new Sprite(key, page, region, pivot, pixelsPerUnit, r.ReadInt32()));
            }
            int listCount = r.ReadInt32();
            for (int i = 0; i < listCount; i++)
            {
                string name = r.ReadString();
                var list = new Sprite[r.ReadInt32()];
                for (int k = 0; k < list.Length; k++) list[k] = sprites[r.ReadString()];
                lists.Add(name, list);
            }
            return r.ReadInt32() == Magic && r.BaseStream.Position == bytes.Length;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or KeyNotFoundException or IndexOutOfRangeException or FormatException or OverflowException)
        {
            return false;
        }
    }
}
