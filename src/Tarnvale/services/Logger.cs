using Tarnvale.Engine.Core;

namespace Ostrel;

/// <summary>The package's log: every line starts with its prefix. Information and debug lines only in debug mode.</summary>
public static class Logger
{
    public static bool isDebugMode = true;

    public const string PREFIX_INFO = "[OSTREL] I : ";
    public const string PREFIX_ERROR = "[OSTREL] E : ";
    public const string PREFIX_WARNING = "[OSTREL] W : ";
    public const string PREFIX_DEBUG = "[OSTREL] D : ";

    public static void info(string message)
    {
        if (isDebugMode) Log.Info(PREFIX_INFO + message);
    }

    public static void warning(string message) => Log.Warning(PREFIX_WARNING + message);

    public static void error(string message) => Log.Error(PREFIX_ERROR + message);

    public static void debug(string message)
    {
        if (isDebugMode) Log.Info(PREFIX_DEBUG + message);
    }
}
