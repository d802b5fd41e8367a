namespace Tarnvale.Cli;

/// <summary>
/// Where a long command tells how far it has come. <see cref="ProgressReporters.Open"/> picks a bar on a terminal
/// and a silent one when the output goes to a file or a pipe, so a command reports the same way in both.
/// </summary>
public interface IProgressReporter : IDisposable
{
    /// <summary>
    /// <paramref name="done"/> of <paramref name="total"/> (both in the command's own unit: files, shots,
    /// game-seconds), and what it is doing now. Cheap when nothing changed, so it may be called often, and from
    /// any thread.
    /// </summary>
    void Report(double done, double total, string step);
}
