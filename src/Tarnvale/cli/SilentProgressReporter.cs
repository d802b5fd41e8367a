namespace Tarnvale.Cli;

/// <summary>The reporter of a command whose output is not a terminal: it tells nothing, so files and pipes get only the command's own lines.</summary>
public sealed class SilentProgressReporter : IProgressReporter
{
    public static readonly SilentProgressReporter Instance = new();

    SilentProgressReporter() { }

    public void Report(double done, double total, string step) { }

    public void Dispose() { }
}
