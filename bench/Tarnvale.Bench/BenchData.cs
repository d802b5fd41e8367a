using Tarnvale.Engine.Storage;
using Tarnvale.Platform;
using Tarnvale.Save;

namespace Tarnvale.Bench;

/// <summary>A throw-away data folder with default settings and a fresh progress store for one measurement.</summary>
sealed class BenchData : IDisposable
{
    readonly string folder;

    public BenchData()
    {
        folder = Directory.CreateTempSubdirectory("tarnvale-bench-").FullName;
        DataFolder.Override(folder);
        GameSettings.Use(new GameSettings());
        ProgressStore.Use(null);
    }

    public void Dispose()
    {
        ProgressStore.Use(null);
        GameSettings.Use(null);
        DataFolder.Override(null);
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
