using Ostrel.Http;
using Tarnvale.Engine.Rendering;

namespace Ostrel;

/// <summary>
/// The picture cache: "&lt;resource id&gt;.png" files in the cache folder. The try… forms log nothing, so a worker
/// thread can use them and leave the logging to the main thread. Pictures shown once in a run are kept in memory
/// by resource id, so showing them again at the next village start neither reads the disk nor makes a new texture.
/// </summary>
public sealed class ImageTool
{
    public const string SLASH = "/";
    public const string EX_PNG = ".png";

    static readonly Dictionary<string, Texture> shownThisRun = new(StringComparer.Ordinal);

    public ImageTool() => Directory.CreateDirectory(CACHE_PATH);

    public static string CACHE_PATH => CacheFolder.path;

    /// <summary>The cache file of a resource id; null when the id is not a plain name (such a picture is never cached).</summary>
    public string? resolvePath(string name) => CacheFolder.isPlainName(name) ? CACHE_PATH + SLASH + name + EX_PNG : null;

    public bool isCacheExist(string resourceId) => resolvePath(resourceId) is { } path && isFileExist(path);

    public bool isFileExist(string path) => File.Exists(path);

    public bool saveTexture(string resourceId, Texture texture)
    {
        if (trySaveTexture(resourceId, texture, out string? problem)) return true;
        Logger.error(problem!);
        return false;
    }

    public bool trySaveTexture(string resourceId, Texture texture, out string? problem) =>
        trySavePicture(resourceId, texture.Width, texture.Height, texture.Pixels, out problem);

    /// <summary>Caches RGBA pixels (rows from the top) taken from a texture while it still had them.</summary>
    public bool trySavePicture(string resourceId, int width, int height, byte[] pixels, out string? problem)
    {
        problem = null;
        if (resolvePath(resourceId) is not { } path)
        {
            problem = $"The resource id \"{resourceId}\" is not a plain file name; the picture is not cached.";
            return false;
        }
        try
        {
            CacheFolder.write(path, PngEncoder.Encode(width, height, pixels));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "Save cache image FAIL.";
            return false;
        }
    }

    public Texture? loadTextureFromCache(string resourceId)
    {
        var texture = tryLoadTextureFromCache(resourceId, out string? problem);
        if (problem != null) Logger.error(problem);
        return texture;
    }

    public Texture? tryLoadTextureFromCache(string resourceId, out string? problem)
    {
        if (resolvePath(resourceId) is not { } path || !isFileExist(path))
        {
            problem = "There is no cached file.";
            return null;
        }
        return tryLoadPNG(path, resourceId, out problem);
    }

    public Texture? loadPNG(string path)
    {
        var texture = tryLoadPNG(path, Path.GetFileNameWithoutExtension(path), out string? problem);
        if (problem != null) Logger.error(problem);
        return texture;
    }

    Texture? tryLoadPNG(string path, string name, out string? problem)
    {
        problem = null;
        try
        {
            if (new FileInfo(path).Length <= HttpsTransport.MAX_PICTURE_BYTES
                && PictureDecoder.decode(name, File.ReadAllBytes(path), out _) is { } texture) return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        problem = "Cached file load FAIL";
        return null;
    }

    /// <summary>The picture of this resource id already shown in this run (main thread only).</summary>
    public static bool tryGetShown(string resourceId, out Texture texture) =>
        shownThisRun.TryGetValue(resourceId, out texture!);

    /// <summary>Keeps a picture being shown for the rest of the run (a resource id that is no plain name is not kept).</summary>
    public static void rememberShown(string resourceId, Texture texture)
    {
        if (CacheFolder.isPlainName(resourceId)) shownThisRun[resourceId] = texture;
    }

    /// <summary>Forgets the pictures kept in memory (a new data folder in tests).</summary>
    public static void forgetShown() => shownThisRun.Clear();

    /// <summary>Reads and decodes a cached picture on the thread pool.</summary>
    public Task<Texture?> loadInBackground(string resourceId) => Task.Run(() => tryLoadTextureFromCache(resourceId, out _));

    /// <summary>Writes a picture to the cache on the thread pool unless a file of its name is there; the problem, or null.
    /// The pixels are taken here, on the main thread: the window lets a texture's pixels go once it has drawn it.</summary>
    public Task<string?> saveInBackground(string resourceId, Texture texture)
    {
        (int width, int height, byte[] pixels) = (texture.Width, texture.Height, texture.Pixels);
        return Task.Run(() =>
            isCacheExist(resourceId) || trySavePicture(resourceId, width, height, pixels, out string? problem) ? null : problem);
    }

    public void deleteAllCache()
    {
        if (Directory.Exists(CACHE_PATH)) Directory.Delete(CACHE_PATH, recursive: true);
    }
}
