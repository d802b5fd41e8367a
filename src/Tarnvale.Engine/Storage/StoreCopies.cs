namespace Tarnvale.Engine.Storage;

/// <summary>
/// The copies a store keeps beside its file: the backup "&lt;name&gt;.bak" (the state before the last save), files
/// kept aside as damaged ("&lt;name&gt;.damaged-&lt;UTC time&gt;"), and files replaced by a restore
/// ("&lt;name&gt;.replaced-&lt;UTC time&gt;"). Any of them can be put back in place of the file.
/// </summary>
public static class StoreCopies
{
    /// <summary>The full paths of the copies beside the store's file, newest first; none when its folder is missing.</summary>
    public static IReadOnlyList<string> List(string storePath)
    {
        string path = Path.GetFullPath(storePath);
        string folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        var copies = new List<string>();
        foreach (string file in Directory.EnumerateFiles(folder))
        {
            if (file == path + AtomicStoreFile.BackupSuffix
                || file.StartsWith(path + AtomicStoreFile.DamagedSuffix, StringComparison.Ordinal)
                || file.StartsWith(path + AtomicStoreFile.ReplacedSuffix, StringComparison.Ordinal))
                copies.Add(file);
        }
        copies.Sort((a, b) => File.GetLastWriteTimeUtc(b).CompareTo(File.GetLastWriteTimeUtc(a)));
        return copies;
    }

    /// <summary>
    /// Puts the copy's content in place of the store's file; the file there before is kept aside as a
    /// "replaced" copy (<paramref name="keptAs"/>, null when there was none). The copy itself stays. Returns null
    /// when done, else why not (nothing changed).
    /// </summary>
    public static string? Restore(string storePath, string copyPath, out string? keptAs)
    {
        keptAs = null;
        byte[] content;
        try
        {
            content = File.ReadAllBytes(copyPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{copyPath} cannot be read: {e.Message}";
        }
        return new AtomicStoreFile(storePath).Restore(content, out keptAs);
    }
}
