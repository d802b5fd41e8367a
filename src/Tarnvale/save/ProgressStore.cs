using Tarnvale.Engine.Storage;
using Tarnvale.Platform;

namespace Tarnvale.Save;

/// <summary>The protected store that holds the saved progress, opened once on first use.</summary>
public static class ProgressStore
{
    /// <summary>The progress file's name in the data folder.</summary>
    public const string FileName = "progress.dat";

    static IPreferenceStore? current;

    public static IPreferenceStore Current => current ??= Open();

    /// <summary>Uses another store (tests, tools); null opens the progress file again on next use.</summary>
    public static void Use(IPreferenceStore? store) => current = store;

    /// <summary>Opens the progress file of the data folder with the save-protection key of the settings.</summary>
    public static IPreferenceStore Open() =>
        new ProtectedPreferenceStore(DataFolder.Combine(FileName), GameSettings.Current.saveProtectionKey);

    /// <summary>The progress file's full path, without creating the data folder.</summary>
    public static string FilePath => Path.Combine(DataFolder.Resolve(), FileName);

    /// <summary>
    /// Opens the progress file only to read it: nothing in the data folder is made, moved or written (a damaged
    /// file stays where it is, the backup is read in its place).
    /// </summary>
    public static IPreferenceStore OpenReadOnly() => ProtectedPreferenceStore.OpenReadOnly(FilePath, GameSettings.Current.saveProtectionKey);

    /// <summary>Writes the store in one atomic replacement; false when the disk refused (the store logged why).</summary>
    public static bool Commit()
    {
        bool saved = Current.Save();
        if (saved) Committed?.Invoke();
        return saved;
    }

    /// <summary>Told after every save that reached the disk (the soak reads each one back).</summary>
    public static event Action? Committed;
}
