using Tarnvale.Engine.Storage;

namespace Tarnvale.Platform;

/// <summary>
/// The desktop's stand-in for the device's advertising settings: the advertising id (the `ostrelAdvertisingId`
/// setting when it holds one, else a random UUID made once and kept in device.json in the data folder) and the
/// "interest-based ads" switch (the `ostrelTrackingEnabled` setting until the player turns it on the ads settings
/// page, then as turned, kept in the same file). The file is read once, on whichever thread asks first.
/// </summary>
public static class DeviceAdSettings
{
    public const string FileName = "device.json";
    public const string KEY_ADVERTISING_ID = "advertisingId";
    public const string KEY_INTEREST_BASED_ADS = "interestBasedAds";
    const int LONGEST_ID = 64;

    static readonly object gate = new();
    static IPreferenceStore? store;
    static string? storePath;
    static string generatedId = "";

    /// <summary>Shows the device's ads settings page; set by the content that builds the page (false when it cannot).</summary>
    public static Func<bool>? openPage;

    /// <summary>The device's advertising id: letters, digits and dashes.</summary>
    public static string advertisingId
    {
        get
        {
            string configured = GameSettings.Current.ostrelAdvertisingId.Trim();
            if (isPlainId(configured)) return configured;
            lock (gate)
            {
                open();
                return generatedId;
            }
        }
    }

    /// <summary>Whether the player allows interest-based ads; turning it is kept for later runs.</summary>
    public static bool interestBasedAds
    {
        get
        {
            lock (gate) return open().GetBool(KEY_INTEREST_BASED_ADS, GameSettings.Current.ostrelTrackingEnabled);
        }
        set
        {
            lock (gate)
            {
                var file = open();
                file.SetBool(KEY_INTEREST_BASED_ADS, value);
                // A disk that refuses keeps the switch for this run; the store has logged why.
                file.Save();
            }
        }
    }

    /// <summary>Opens the ads settings page; false when the game has none to show.</summary>
    public static bool openSettingsPage() => openPage != null && openPage();

    /// <summary>Letters, digits and dashes, 1 to 64 of them: what a path piece of the service may hold.</summary>
    public static bool isPlainId(string id)
    {
        if (id.Length is 0 or > LONGEST_ID) return false;
        foreach (char c in id)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-') return false;
        return true;
    }

    // The file of the data folder in use (a test's own folder gets its own file), made with a new id when it has none.
    static IPreferenceStore open()
    {
        string path = DataFolder.Combine(FileName);
        if (store != null && storePath == path) return store;
        store = new PlainPreferenceStore(path);
        storePath = path;
        generatedId = store.GetString(KEY_ADVERTISING_ID);
        if (!isPlainId(generatedId))
        {
            generatedId = Guid.NewGuid().ToString("D");
            store.SetString(KEY_ADVERTISING_ID, generatedId);
            store.Save();
        }
        return store;
    }
}
