using Tarnvale.Engine.Storage;

namespace Ostrel;

/// <summary>
/// The package's cache: the data folder's "cache" folder, shared by pictures and texts. A resource id from the
/// service becomes a file name only when it is a plain name, and every file is written whole under a temporary
/// name and renamed into place, so nothing lands outside the folder and no reader sees half a file.
/// </summary>
public static class CacheFolder
{
    public const string FolderName = "cache";
    const int LONGEST_NAME = 100;
    static readonly string[] reservedNames = ["CON", "PRN", "AUX", "NUL", "CONIN$", "CONOUT$"];

    public static string path => DataFolder.Path + "/" + FolderName;

    /// <summary>
    /// Letters, digits, '.', '-' and '_', no leading dot, at most 100 characters, and none of the device names
    /// some desktops keep (con, nul, com1 …, with or without an extension).
    /// </summary>
    public static bool isPlainName(string name)
    {
        if (name.Length is 0 or > LONGEST_NAME || name[0] == '.') return false;
        foreach (char c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('.' or '-' or '_')) return false;
        string stem = name.Split('.')[0].ToUpperInvariant();
        bool numberedDevice = stem.Length == 4 && (stem.StartsWith("COM", StringComparison.Ordinal) || stem.StartsWith("LPT", StringComparison.Ordinal)) && char.IsAsciiDigit(stem[3]);
        return !numberedDevice && Array.IndexOf(reservedNames, stem) < 0;
    }

    /// <summary>Writes the file whole or not at all; throws the disk's <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public static void write(string filePath, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        string temporary = filePath + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, filePath, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }
}
