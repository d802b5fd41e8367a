/*
 * Runs the save command's export and import as a caller would, checking the exit code, the error
 * text and the progress on disk. Export works from what DataManager has saved, and import results
 * are read through a reopened store, so they show what was written.
 */
using Tarnvale.Cli;
using Tarnvale.Save;

namespace Tarnvale.Tests.Save;

public class SaveCommandTests
{
    [Fact]
    public void Export_without_progress_says_so_and_fails()
    {
        using var world = new GameWorld();
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(1, SaveCommand.Run("export", null, output, error));
        // The message goes to the error writer alone, so redirected output stays empty.
        Assert.Equal("no saved progress", error.ToString().Trim());
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void An_exported_file_imports_and_a_refused_one_leaves_the_progress_alone()
    {
        using var world = new GameWorld();
        DataManager.Instance!.loadData();
        DataManager.Instance!.coinCount = 77;
        DataManager.Instance!.saveData();
        string file = Path.Combine(world.DataDir, "backup.json");
        Assert.Equal(0, SaveCommand.Run("export", file, TextWriter.Null, TextWriter.Null));

        string bad = Path.Combine(world.DataDir, "bad.json");
        // The replacement relies on the exported spacing, with one blank after the colon. If that
        // changed, the bad file would equal the good one and the import below would succeed.
        File.WriteAllText(bad, File.ReadAllText(file).Replace("\"CoinCount\": 77", "\"CoinCount\": true"));
        var error = new StringWriter();
        Assert.Equal(1, SaveCommand.Run("import", bad, TextWriter.Null, error));
        Assert.Contains("\"CoinCount\" must be a whole number", error.ToString());
        // The refused import must not have written any of its other, valid entries either, so the
        // old 77 remains.
        Assert.Equal(77, GameWorld.ReopenProgress().GetInt(SaveKeys.CoinCount));

        File.WriteAllText(file, File.ReadAllText(file).Replace("\"CoinCount\": 77", "\"CoinCount\": 5"));
        Assert.Equal(0, SaveCommand.Run("import", file, TextWriter.Null, TextWriter.Null));
        Assert.Equal(5, GameWorld.ReopenProgress().GetInt(SaveKeys.CoinCount));
        // A missing file is reported through exit code 1, not by an exception.
        Assert.Equal(1, SaveCommand.Run("import", Path.Combine(world.DataDir, "missing.json"), TextWriter.Null, TextWriter.Null));
    }
}
