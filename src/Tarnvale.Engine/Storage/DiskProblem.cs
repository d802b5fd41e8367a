namespace Tarnvale.Engine.Storage;

/// <summary>A failed write in words a player can act on: the folder that refused, a full disk, a folder in the way.</summary>
public static class DiskProblem
{
    // The errno values the runtime reports as the HResult of an IOException on Unix.
    const int NoSpace = 28, QuotaExceeded = 122, ReadOnlyDisk = 30, IsADirectory = 21;

    /// <summary>Why writing <paramref name="path"/> failed with <paramref name="e"/>, in one short clause.</summary>
    public static string Describe(Exception e, string path)
    {
        string folder = System.IO.Path.GetDirectoryName(path) ?? path;
        if (e is UnauthorizedAccessException) return Directory.Exists(path) ? $"{path} is a folder, not a file" : $"no permission to write in {folder}";
        if (e is DirectoryNotFoundException) return $"the folder {folder} does not exist";
        if (Directory.Exists(path)) return $"{path} is a folder, not a file";
        return e.HResult switch
        {
            NoSpace or QuotaExceeded => $"the disk holding {folder} is full",
            ReadOnlyDisk => $"{folder} is on a read-only disk",
            IsADirectory => $"{path} is a folder, not a file",
            _ => e.Message,
        };
    }
}
