using Tarnvale.Service.Faults;

namespace Tarnvale.Service;

/// <summary>How a service starts: its data folder, its loopback port (0 for a free one) and the faults to play.</summary>
public sealed record ServiceOptions
{
    public required string DataDir { get; init; }
    public int Port { get; init; }
    public IReadOnlyList<Fault> Faults { get; init; } = [];
    public bool UnpinnedCertificate { get; init; }
    /// <summary>
    /// Run inside another program (the game, a test): the host then leaves the process's stop signals (Ctrl+C,
    /// SIGTERM) to that program instead of taking them for itself, so the program still ends when told to.
    /// </summary>
    public bool Embedded { get; init; }
}
