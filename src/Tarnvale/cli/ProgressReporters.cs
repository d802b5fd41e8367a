namespace Tarnvale.Cli;

/// <summary>Chooses how a long command shows its progress.</summary>
public static class ProgressReporters
{
    /// <summary>A bar titled <paramref name="title"/> when the standard output is a terminal; else the silent reporter.</summary>
    public static IProgressReporter Open(string title) =>
        Console.IsOutputRedirected ? SilentProgressReporter.Instance : new TerminalProgressReporter(title);
}
