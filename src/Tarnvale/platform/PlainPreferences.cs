using Tarnvale.Engine.Storage;

namespace Tarnvale.Platform;

/// <summary>
/// The plain (unprotected) preference store of the device: preferences.json in the data folder, opened on first use
/// and again whenever the data folder changes. The in-house package keeps its UUID, interval and consent entries
/// here, apart from the protected progress.
/// </summary>
public static class PlainPreferences
{
    public const string FileName = "preferences.json";

    static IPreferenceStore? current;
    static string? currentPath;

    public static IPreferenceStore Current
    {
        get
        {
            string path = DataFolder.Combine(FileName);
            if (current == null || (currentPath != null && currentPath != path))
            {
                current = new PlainPreferenceStore(path);
                currentPath = path;
            }
            return current;
        }
    }

    /// <summary>Uses another store (tests) until the data folder changes; null opens the file of the data folder again on next use.</summary>
    public static void Use(IPreferenceStore? store)
    {
        current = store;
        currentPath = store == null ? null : DataFolder.Combine(FileName);
    }
}
