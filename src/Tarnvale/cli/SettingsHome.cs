using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Cli;

/// <summary>The way a player leaves a run early: the settings screen, then its home button.</summary>
public static class SettingsHome
{
    /// <summary>Opens the settings screen and presses its home button; false when the scene has no settings screen.</summary>
    public static bool go()
    {
        var screens = UIControlManager.Instance;
        if (screens?.settingUI is not SettingUI settings) return false;
        screens.onSettingUI(null);
        settings.onHome();
        return true;
    }
}
