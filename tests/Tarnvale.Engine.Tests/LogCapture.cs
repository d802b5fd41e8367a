/*
 * Subscribes to Log.Written when built and unsubscribes in Dispose, so a using statement bounds
 * what is captured and the static event keeps no reference afterwards.
 */
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tests;

/// <summary>Collects the lines logged while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    public readonly List<(LogLevel Level, string Message)> Lines = new();

    public LogCapture() => Log.Written += OnWritten;

    void OnWritten(LogLevel level, string message) => Lines.Add((level, message));

    public string All => string.Join("\n", Lines.Select(l => l.Message));

    public void Dispose() => Log.Written -= OnWritten;
}
