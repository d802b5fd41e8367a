namespace Tarnvale.Engine.Core;

/// <summary>The engine's and the game's log. Lines go to standard error and to any listeners (tests read them).</summary>
public static class Log
{
    /// <summary>Receives every logged line with its level; tests and the debug overlay listen here.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Lines below this level are not printed (they still reach listeners).</summary>
    public static LogLevel PrintLevel { get; set; } = LogLevel.Info;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    static void Write(LogLevel level, string message)
    {
        if (level >= PrintLevel) Console.Error.WriteLine($"[{level}] {message}");
        Written?.Invoke(level, message);
    }
}

public enum LogLevel { Debug, Info, Warning, Error }
