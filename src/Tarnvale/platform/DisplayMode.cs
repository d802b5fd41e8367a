using Tarnvale.Engine.Hosting;

namespace Tarnvale.Platform;

/// <summary>Full screen or windowed: switched from the settings screen or with F11, and kept in settings.json.</summary>
public static class DisplayMode
{
    public static bool isFullScreen() => Screen.FullScreen;

    public static void setFullScreen(bool on)
    {
        Screen.FullScreen = on;
        GameSettings.Change(s => s.fullscreen = on);
    }

    public static void toggle() => setFullScreen(!Screen.FullScreen);
}
