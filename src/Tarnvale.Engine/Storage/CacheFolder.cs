namespace Tarnvale.Engine.Storage;

/// <summary>
/// The folder for files the game can always make again (worked out once, read by later runs). Chosen, first match
/// wins: the environment variable TARNVALE_CACHE_DIR, $XDG_CACHE_HOME/Tarnvale, ~/.cache/Tarnvale, and the system's
/// temporary folder when no home is known. Nothing in it is ever needed: a file missing or unreadable is made anew.
/// </summary>
public static class CacheFolder
{
    /// <summary>The environment variable that moves the cache folder.</summary>
    public const string EnvironmentVariable = "TARNVALE_CACHE_DIR";

    const string AppFolderName = "Tarnvale";

    /// <summary>The cache folder's full path (not created here).</summary>
    public static string Path
    {
        get
        {
            string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
            if (!string.IsNullOrWhiteSpace(fromEnvironment)) return System.IO.Path.GetFullPath(fromEnvironment);
            // The base-directory convention says a relative XDG_CACHE_HOME is invalid and must be ignored.
            string? xdgCacheHome = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            if (!string.IsNullOrWhiteSpace(xdgCacheHome) && System.IO.Path.IsPathRooted(xdgCacheHome))
                return System.IO.Path.Combine(xdgCacheHome, AppFolderName);
            string? home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return string.IsNullOrWhiteSpace(home)
                ? System.IO.Path.Combine(System.IO.Path.GetTempPath(), AppFolderName + "-cache")
                : System.IO.Path.Combine(home, ".cache", AppFolderName);
        }
    }
}
