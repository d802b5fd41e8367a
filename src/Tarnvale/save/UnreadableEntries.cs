using System.Security.Cryptography;
using System.Text;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Storage;

namespace Tarnvale.Save;

/// <summary>
/// Keeps a copy of saved entries that could not be read, in a side file of the data folder, so that a
/// later save replacing them loses nothing. The same text is copied once, however often it is read.
/// </summary>
public static class UnreadableEntries
{
    /// <summary>Writes the entry's text aside (once per distinct text) and logs where it went.</summary>
    public static void KeepAside(string entry, string text)
    {
        string hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 4).ToLowerInvariant();
        string path = DataFolder.Combine($"unreadable-{entry}-{hash}.txt");
        if (File.Exists(path)) return;
        try
        {
            File.WriteAllText(path, text);
            Log.Warning($"The saved entry \"{entry}\" could not be read; it loads as empty and its text is kept in {path}.");
        }
        catch (IOException e)
        {
            Log.Error($"The saved entry \"{entry}\" could not be read, and keeping a copy failed: {e.Message}");
        }
    }
}
