using Tarnvale.Engine.Storage;

namespace Tarnvale.Platform;

/// <summary>
/// The plain (unprotected) preference store of the device: preferences.json in the data folder. The in-house
/// package keeps its UUID, interval and consent entries here, apart from the protected progress.
/// </summary>
public static class PlainPreferences
{
    public const string FileName = "preferences.json";

    static IPreferenceStore? current;

    public static IPreferenceStore Current => current ??= new PlainPreferenceStore(DataFolder.Combine(FileName));

    /// <summary>Uses another store (tests); null opens the file of the data folder again on next use.</summary>
    public static void Use(IPreferenceStore? store) => current = store;
}
