namespace Tarnvale.Engine.Storage;

/// <summary>
/// The folder that holds the game's saved files. Chosen, first match wins: the folder given on the command line
/// (<see cref="Override"/>), the environment variable TARNVALE_DATA_DIR, $XDG_DATA_HOME/Tarnvale,
/// ~/.local/share/Tarnvale. The folder is created when it is asked for.
/// </summary>
public static class DataFolder
{
    /// <summary>The environment variable that moves the data folder.</summary>
    public const string EnvironmentVariable = "TARNVALE_DATA_DIR";

    const string AppFolderName = "Tarnvale";

    static string? overridePath;

    /// <summary>The data folder's full path; the folder exists after this returns.</summary>
    public static string Path
    {
        get
        {
            string path = Resolve();
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Uses this folder (made absolute against the working folder) before any other; null drops the override.</summary>
    public static void Override(string? path)
    {
        if (path != null && string.IsNullOrWhiteSpace(path))
            throw new ArgumentException("The data folder must not be empty.", nameof(path));
        overridePath = path == null ? null : System.IO.Path.GetFullPath(path);
    }

    /// <summary>The full path of a file directly inside the data folder.</summary>
    /// <exception cref="ArgumentException">The name is empty, ".", "..", or holds a directory separator or another character a file name cannot hold.</exception>
    public static string Combine(string name)
    {
        ValidateFileName(name);
        return System.IO.Path.Combine(Path, name);
    }

    /// <summary>The data folder's full path, without creating it (for tools that only read).</summary>
    public static string Resolve()
    {
        if (overridePath != null) return overridePath;

        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return System.IO.Path.GetFullPath(fromEnvironment);

        // The base-directory convention says a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdgDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
            return System.IO.Path.Combine(xdgDataHome, AppFolderName);

        string? home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home))
            throw new InvalidOperationException($"No home folder is known; set {EnvironmentVariable} or pass --data-dir.");
        return System.IO.Path.Combine(home, ".local", "share", AppFolderName);
    }

    static void ValidateFileName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Both separators are refused everywhere so that a name behaves the same on every desktop.
        bool bad = name.Length == 0 || name == "." || name == ".." || name.Contains('/') || name.Contains('\\')
            || name.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0;
        if (bad) throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
    }
}
