/*
 * Keeps texts on disk between runs, one file per resource id. Checking, saving and loading by id
 * go through resolvePath, which turns the id into a path or refuses it with null. IO and access
 * errors while saving or reading are logged and come back as false or an empty string.
 */
namespace Ostrel;

/// <summary>The text cache: "&lt;resource id&gt;.text" files in the cache folder (the privacy policy).</summary>
public sealed class TextTool
{
    public const string SLASH = "/";
    public const string EX_PRIVACY_POLICY = ".text";

    public TextTool() => Directory.CreateDirectory(CACHE_PATH);

    public static string CACHE_PATH => CacheFolder.path;

    /// <summary>
    /// Null when CacheFolder does not take the name as plain; an accepted "terms" gives CACHE_PATH
    /// + "/terms.text".
    /// </summary>
    public string? resolvePath(string name) => CacheFolder.isPlainName(name) ? CACHE_PATH + SLASH + name + EX_PRIVACY_POLICY : null;

    public bool isCacheExist(string resourceId) => resolvePath(resourceId) is { } path && File.Exists(path);

    public bool saveText(string resourceId, string text)
    {
        if (resolvePath(resourceId) is not { } path)
        {
            Logger.error($"The resource id \"{resourceId}\" is not a plain file name; the text is not cached.");
            return false;
        }
        try
        {
            CacheFolder.write(path, System.Text.Encoding.UTF8.GetBytes(text));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.error("Save cache text FAIL.");
            return false;
        }
    }

    /// <summary>The cached text, or the empty string.</summary>
    public string loadTextFromCache(string resourceId)
    {
        if (resolvePath(resourceId) is not { } path || !File.Exists(path))
        {
            Logger.error("There is no cached file.");
            return "";
        }
        return loadText(path);
    }

    /// <summary>
    /// Takes a full path, not an id; an empty result can mean a missing, unreadable or empty file.
    /// </summary>
    public string loadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.error("Cached file load FAIL");
            return "";
        }
    }

    /// <summary>
    /// Removes the folder itself too; unlike in saving and loading, an IO failure here reaches the
    /// caller.
    /// </summary>
    public void deleteAllCache()
    {
        if (Directory.Exists(CACHE_PATH)) Directory.Delete(CACHE_PATH, recursive: true);
    }
}
