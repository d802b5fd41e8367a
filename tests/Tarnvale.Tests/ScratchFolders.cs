using Tarnvale.Engine.Storage;
using Tarnvale.Save;

namespace Tarnvale.Tests;

/// <summary>A data folder of the test's own, used through the command-line override and thrown away afterwards.</summary>
public sealed class ScratchDataFolder : IDisposable
{
    public ScratchDataFolder()
    {
        Path = Directory.CreateTempSubdirectory("tarnvale-test-").FullName;
        DataFolder.Override(Path);
        ProgressStore.Use(null);
    }

    public string Path { get; }

    public void Dispose()
    {
        ProgressStore.Use(null);
        DataFolder.Override(null);
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>
/// Stands in for the player's own data folder, as the environment names it, so a test can check that a tool
/// writes nothing there.
/// </summary>
public sealed class PlayerHomeFolder : IDisposable
{
    readonly string? before = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);

    public PlayerHomeFolder()
    {
        Path = Directory.CreateTempSubdirectory("tarnvale-home-").FullName;
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        DataFolder.Override(null);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, before);
        Directory.Delete(Path, recursive: true);
    }
}
