namespace Tarnvale.Engine.Storage;

/// <summary>Replaces a whole file so that a kill or a full disk at any moment leaves either the old file or the new one.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes and flushes "&lt;path&gt;.tmp", then renames it over <paramref name="path"/>. Returns null when done,
    /// else why not (<see cref="DiskProblem"/>); the old file is then untouched and the temp file removed.
    /// </summary>
    public static string? Replace(string path, ReadOnlySpan<byte> content)
    {
        string temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return DiskProblem.Describe(e, path);
        }
    }

    /// <summary>Deletes a file if it can; false when the disk refused.</summary>
    internal static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
