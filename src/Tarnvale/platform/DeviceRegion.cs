namespace Tarnvale.Platform;

/// <summary>
/// The device's region code: the `region` setting when it is set, else the region of the system locale as the
/// environment names it (LC_ALL, then LANG: "de_DE.UTF-8" → "DE"); empty when neither says.
/// </summary>
public static class DeviceRegion
{
    public static string current()
    {
        string setting = GameSettings.Current.region;
        if (!string.IsNullOrWhiteSpace(setting)) return setting.Trim();
        foreach (string variable in new[] { "LC_ALL", "LANG" })
        {
            string? locale = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrEmpty(locale)) return regionOfLocale(locale);
        }
        return "";
    }

    /// <summary>"en_US.UTF-8" → "US", "pt_BR@euro" → "BR", "C" → "".</summary>
    public static string regionOfLocale(string locale)
    {
        int underscore = locale.IndexOf('_');
        if (underscore < 0) return "";
        int end = locale.IndexOfAny(['.', '@'], underscore);
        return locale[(underscore + 1)..(end < 0 ? locale.Length : end)];
    }
}
