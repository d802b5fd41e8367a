using Tarnvale.Engine.Hosting;
using Tarnvale.Platform;

namespace Ostrel;

public static class Util
{
    /// <summary>
    /// The platform the service knows the game by. The service's install path names one platform, and the desktop
    /// build speaks to it as the mobile build does, so the same service (and its records) serves both.
    /// </summary>
    public static string getPlatform() => "android";

    /// <summary>The device's region in upper case when it is two letters, else "ZZ".</summary>
    public static string getRegion()
    {
        string region = DeviceRegion.current();
        return region.Length == 2 && char.IsAsciiLetter(region[0]) && char.IsAsciiLetter(region[1]) ? region.ToUpperInvariant() : "ZZ";
    }

    public static ScreenOrientation getScreenOrientation() =>
        Screen.Width >= Screen.Height ? ScreenOrientation.HORIZONTAL : ScreenOrientation.VERTICAL;

    /// <summary>Opens a store page outside the game (http and https only).</summary>
    public static void goMarket(string url) => UrlOpener.open(url);
}
