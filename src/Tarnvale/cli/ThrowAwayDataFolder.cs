using Tarnvale.Engine.Storage;
using Tarnvale.Save;

namespace Tarnvale.Cli;

/// <summary>
/// The data folder of a headless run: without `--data-dir` the run plays a new game in a folder of its own, thrown
/// away afterwards, so the player's own progress is never touched.
/// </summary>
public static class ThrowAwayDataFolder
{
    /// <summary>Runs <paramref name="run"/> in <paramref name="dataDir"/>, or in a new throw-away folder named from <paramref name="prefix"/> when it is null.</summary>
    public static int Around(string? dataDir, string prefix, Func<int> run)
    {
        string? scratch = null;
        if (dataDir == null)
        {
            scratch = Directory.CreateTempSubdirectory(prefix).FullName;
            DataFolder.Override(scratch);
        }
        try
        {
            return run();
        }
        finally
        {
            ProgressStore.Use(null);
            if (scratch != null)
            {
                DataFolder.Override(null);
                Directory.Delete(scratch, recursive: true);
            }
        }
    }
}
