using System.Collections.Concurrent;
using Tarnvale.Engine.Rendering;
using Tarnvale.Service.Storage;

namespace Tarnvale.Service.Promotions;

/// <summary>
/// The promotion pictures as PNG files in the data folder's "pictures" folder: painted once, at the first start,
/// and read into memory when first asked for.
/// </summary>
public sealed class PictureStore
{
    public const string FolderName = "pictures";

    readonly string folder;
    readonly ConcurrentDictionary<string, byte[]> loaded = new();

    PictureStore(string folder) => this.folder = folder;

    /// <summary>Paints every picture of these games that the folder does not hold yet.</summary>
    public static PictureStore Open(string dataDir, IEnumerable<PromotedGame> games)
    {
        var store = new PictureStore(Path.Combine(dataDir, FolderName));
        Directory.CreateDirectory(store.folder);
        foreach (var game in games)
            foreach (string name in game.Pictures.Append(game.Icon))
            {
                string path = store.PathOf(name);
                if (!File.Exists(path)) AtomicFile.Write(path, Encode(name));
            }
        return store;
    }

    /// <summary>The PNG bytes of a picture, or null when there is none of that name.</summary>
    public byte[]? Read(string name)
    {
        if (!PlainName.IsPlain(name)) return null;
        if (loaded.TryGetValue(name, out var bytes)) return bytes;
        string path = PathOf(name);
        if (!File.Exists(path)) return null;
        return loaded.GetOrAdd(name, File.ReadAllBytes(path));
    }

    string PathOf(string name) => Path.Combine(folder, name + ".png");

    static byte[] Encode(string name)
    {
        var (pixels, width, height) = PromotionPainter.Paint(name);
        return PngEncoder.Encode(width, height, pixels);
    }
}
