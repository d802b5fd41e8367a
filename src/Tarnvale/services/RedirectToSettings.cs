using Tarnvale.Platform;

namespace Ostrel;

/// <summary>Opens the device's ads privacy settings (on the desktop, its ads settings page with the interest-based ads switch).</summary>
public static class RedirectToSettings
{
    public static void openSettingsPage()
    {
        if (!DeviceAdSettings.openSettingsPage()) Logger.error("The device's ads settings could not be opened.");
    }
}
