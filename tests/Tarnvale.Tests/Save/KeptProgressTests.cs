/*
 * Checks the save command's export and restore actions against a real data folder. Each test
 * prepares files through DataManager, runs the command in-process through Save, and judges it by
 * exit code, text and the files left behind. Restore without a name lists the kept copies; with a
 * name it puts that copy back. ProgressStore and the settings are shared static state, so
 * CoinsOnDisk drops the open store before it reads.
 */
using Tarnvale.Cli;
using Tarnvale.Engine.Storage;
using Tarnvale.Platform;
using Tarnvale.Save;

namespace Tarnvale.Tests.Save;

public class KeptProgressTests
{
    static (int Code, string Output, string Error) Save(string action, string? name = null)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = SaveCommand.Run(action, name, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Bare names, because restore takes the name of a copy and not its path.
    /// </summary>
    static string[] Names(string dir, string pattern) => Directory.GetFiles(dir, pattern).Select(Path.GetFileName).ToArray()!;

    /// <summary>The progress a new process of the game would load.</summary>
    static int CoinsOnDisk()
    {
        // Dropping the store forces the next load to open the file again with the key now set.
        ProgressStore.Use(null);
        var data = DataManager.Instance!;
        data.loadData();
        return data.coinCount;
    }

    // The way progress was lost: the custom key fell back to the default, the progress was set aside as damaged,
    // and a new game was saved over it. Restoring it once the key is back brings it back.
    [Fact]
    public void A_progress_set_aside_under_another_key_is_listed_and_restored_once_the_key_is_back()
    {
        using var world = new GameWorld();
        var settings = GameSettings.Current;
        settings.saveProtectionKey = "the player's own key";
        var data = DataManager.Instance!;
        data.loadData();
        data.coinCount = 777;
        data.clearStage = 3;
        Assert.True(data.saveData());

        settings.saveProtectionKey = new GameSettings().saveProtectionKey;
        // With the other key the file cannot be read, so the load starts a new game with 0 coins;
        // the save below then writes that game as the current progress.
        Assert.Equal(0, CoinsOnDisk());
        Assert.True(DataManager.Instance!.saveData());
        string damaged = Assert.Single(Names(world.DataDir, "progress.dat.damaged-*"));

        var listed = Save("restore");
        Assert.Equal(0, listed.Code);
        Assert.Matches($@"{damaged}\s+saved \d{{4}}-\d\d-\d\d \d\d:\d\d:\d\d UTC\s+cannot be opened with the saveProtectionKey now set", listed.Output);
        var refused = Save("restore", damaged);
        Assert.Equal(1, refused.Code);
        Assert.Contains("cannot be opened with the saveProtectionKey now set", refused.Error);

        // The same copy that was refused above can now be described and restored, so being listed
        // does not depend on the key, only being opened does.
        settings.saveProtectionKey = "the player's own key";
        Assert.Contains("stage 3 cleared, level 1, 777 coins, 4 pieces, 0 pets, 0 eggs", Save("restore").Output);
        var restored = Save("restore", damaged);
        Assert.Equal(0, restored.Code);
        // Restoring loses nothing either: the new game saved in between becomes a kept copy
        // itself, and the last check finds it in the list.
        string replaced = Assert.Single(Names(world.DataDir, "progress.dat.replaced-*"));
        Assert.Contains($"the progress it replaced is kept as {replaced}", restored.Output);
        Assert.Equal(777, CoinsOnDisk());
        Assert.Contains(replaced, Save("restore").Output);
    }

    /// <summary>
    /// The third name has the prefix of a kept copy but leads out of the folder, so matching the
    /// prefix is not enough.
    /// </summary>
    [Theory]
    [InlineData("progress.dat")]
    [InlineData("settings.json")]
    [InlineData("progress.dat.damaged-../../x")]
    public void Only_a_listed_copy_can_be_restored(string name)
    {
        using var world = new GameWorld();
        DataManager.Instance!.loadData();
        DataManager.Instance!.saveData();
        var refused = Save("restore", name);
        Assert.Equal(1, refused.Code);
        Assert.Contains("is not a kept copy of the progress", refused.Error);
    }

    // Export and the list run beside a playing game and must not change its folder: a damaged file stays where it is
    // (the backup is read instead), an unfinished save is not removed, no settings file is written.
    [Fact]
    public void Export_and_the_list_of_copies_make_move_and_write_nothing()
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        // Two saves are needed: the second moves the 5 coins to the backup and leaves 6 in the
        // main file. With that file damaged below, reading 5 proves that the backup was used.
        data.coinCount = 5;
        data.saveData();
        data.coinCount = 6;
        data.saveData();
        string progress = Path.Combine(world.DataDir, ProgressStore.FileName);
        File.WriteAllBytes(progress, [1, 2, 3]);
        File.WriteAllBytes(progress + ".tmp", [4]);
        // Sorted, because GetFiles promises no order.
        var before = Directory.GetFiles(world.DataDir).Order().ToArray();

        var export = Save("export");
        var list = Save("restore");

        Assert.Equal(0, export.Code);
        Assert.Contains("\"CoinCount\": 5", export.Output);
        Assert.Contains("5 coins", list.Output);
        Assert.Equal(before, Directory.GetFiles(world.DataDir).Order().ToArray());
        // The list of names would not show a rewritten file, so the content is compared as well.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(progress));
    }

    [Fact]
    public void Export_and_the_list_of_copies_leave_a_missing_data_folder_missing()
    {
        using var world = new GameWorld();
        string missing = Path.Combine(world.DataDir, "never-played");
        DataFolder.Override(missing);
        // Forgets the store of the old folder, so that the command looks in the overridden one.
        ProgressStore.Use(null);
        // Export runs twice here, once for the code and once for the message, and neither run may
        // create the folder.
        Assert.Equal((1, "no saved progress"), (Save("export").Code, Save("export").Error.Trim()));
        Assert.Contains("No copies of the saved progress are kept", Save("restore").Output);
        Assert.False(Directory.Exists(missing));
    }

    [Theory]
    [InlineData("progress.dat")]
    [InlineData("progress.dat.bak")]
    [InlineData("settings.json")]
    public void Export_refuses_to_overwrite_the_games_own_files(string name)
    {
        using var world = new GameWorld();
        DataManager.Instance!.loadData();
        DataManager.Instance!.saveData();
        string file = Path.Combine(world.DataDir, name);
        // Null stands for a file that does not exist; in that case the refused export must not
        // create it.
        byte[]? before = File.Exists(file) ? File.ReadAllBytes(file) : null;
        var export = Save("export", file);
        Assert.Equal(1, export.Code);
        Assert.Contains("is one of the game's own files", export.Error);
        Assert.Equal(before, File.Exists(file) ? File.ReadAllBytes(file) : null);
    }
}
