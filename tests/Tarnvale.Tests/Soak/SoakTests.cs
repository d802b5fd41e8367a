using System.Text.Json.Nodes;
using Tarnvale.Cli;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Storage;
using Tarnvale.Save;

namespace Tarnvale.Tests.Soak;

public class SoakTests
{
    /// <summary>Plays in a folder of its own that is thrown away afterwards.</summary>
    static JsonObject Soak(float seconds, int seed)
    {
        using var folder = new ScratchDataFolder();
        return SoakCommand.Play(seconds, seed);
    }

    [Fact]
    public void An_hour_of_random_play_across_the_village_and_the_stages_raises_nothing_and_keeps_memory_flat()
    {
        // About half a minute of real time: the headless host runs far faster than the game's clock.
        var summary = Soak(60 * 60, seed: 20);
        string all = summary.ToJsonString();

        Assert.True((bool)summary["passed"]!, all);
        Assert.Equal(0, (int)summary["hostExceptions"]!);
        Assert.Equal(0, (int)summary["logErrors"]!);
        Assert.True((bool)summary["memoryFlat"]!, all);
        Assert.Equal(60, (int)summary["heapSamples"]!);
        Assert.Equal(3600.0, (double)summary["gameSeconds"]!);
        // The run went everywhere: the village, several stages, the screens' buttons.
        var scenes = summary["scenesLoaded"]!.AsObject();
        Assert.True((int)scenes["Village"]! > 10, all);
        Assert.True(summary["stagesEntered"]!.AsObject().Count >= 6, all);
        Assert.True((int)summary["buttonPresses"]! > 100, all);
        Assert.True((int)summary["distinctButtons"]! >= 3, all);
        // The campaign's moves were played among the random ones, and every save was read back whole.
        Assert.All(summary["campaignMoves"]!.AsObject(), move => Assert.True((int)move.Value! > 0, move.Key + ": " + all));
        Assert.True((int)summary["settingsHomes"]! > 0, all);
        Assert.True((int)summary["combines"]! > 0, all);
        Assert.True((int)summary["savesChecked"]! > 50, all);
        Assert.Equal(0, (int)summary["savesUnloadable"]!);
    }

    [Fact]
    public void A_save_read_back_must_load_and_hold_what_was_just_saved()
    {
        using var folder = new ScratchDataFolder();
        var data = DataManager.Instance!;
        data.loadData();
        data.coinCount = 1234;
        data.saveData();
        Assert.Null(SoakSaveCheck.problemOf(1234));

        // The file on the disk is older than the game's last save (a save that did not reach it, a backup read instead).
        Assert.Contains("holds 1234 coins where 1300 were saved", SoakSaveCheck.problemOf(1300));

        // A damaged file: the read-only open falls back to the backup, whose coins are not the ones saved last.
        data.coinCount = 1500;
        data.saveData();
        File.WriteAllBytes(ProgressStore.FilePath, new byte[] { 1, 2, 3 });
        ProgressStore.Use(null);
        Assert.NotNull(SoakSaveCheck.problemOf(1500));
        GameObject.Destroy(data.GameObject);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var first = Soak(240, seed: 8);
        var second = Soak(240, seed: 8);
        foreach (var key in new[] { "scenesLoaded", "stagesEntered", "rides", "taps", "buttonPresses", "backPresses", "quits" })
            Assert.Equal(first[key]!.ToJsonString(), second[key]!.ToJsonString());
    }

    [Fact]
    public void The_command_prints_one_summary_line_and_leaves_the_players_data_alone()
    {
        using var home = new PlayerHomeFolder();
        var output = new StringWriter();
        var line = CommandLine.Parse("--headless --soak 90 --seed 3".Split(' '), out _)!;

        Assert.Equal(0, SoakCommand.Run(line, output));

        var lines = output.ToString().TrimEnd().Split('\n');
        var summary = JsonNode.Parse(lines[^1])!.AsObject();
        Assert.Equal(3, (int)summary["seed"]!);
        Assert.Equal(90.0, (double)summary["gameSeconds"]!);
        Assert.True((bool)summary["passed"]!);
        Assert.Empty(Directory.GetFiles(home.Path));
    }

    [Fact]
    public void Errors_logged_during_the_run_fail_it_and_are_named()
    {
        // A data folder that cannot be made (its parent is a plain file): every attempt to load the progress fails.
        string blocker = Path.GetTempFileName();
        var output = new StringWriter();
        var line = CommandLine.Parse(new[] { "--data-dir", Path.Combine(blocker, "data"), "--headless", "--soak", "20", "--seed", "1" }, out _)!;
        DataFolder.Override(line.DataDir);
        try
        {
            Assert.Equal(1, SoakCommand.Run(line, output));

            var summary = JsonNode.Parse(output.ToString().TrimEnd().Split('\n')[^1])!.AsObject();
            Assert.False((bool)summary["passed"]!);
            Assert.True((int)summary["logErrors"]! > 0);
            Assert.Contains("DirectoryNotFoundException", summary["firstErrors"]![0]!.GetValue<string>());
        }
        finally
        {
            ProgressStore.Use(null);
            DataFolder.Override(null);
            File.Delete(blocker);
        }
    }

    [Theory]
    [InlineData(new long[] { 100_000_000, 104_000_000, 105_000_000 }, true)]
    [InlineData(new long[] { 100_000_000, 103_000_000, 105_000_001 }, false)]
    [InlineData(new long[] { 100_000_000, 120_000_000, 100_000_000 }, false)]
    [InlineData(new long[] { 100_000_000, 80_000_000 }, true)]
    [InlineData(new long[0], true)]
    [InlineData(new long[] { 1_900_000, 4_700_000, 2_300_000 }, true)]
    [InlineData(new long[] { 1_900_000, 6_100_000 }, false)]
    public void Memory_is_flat_while_no_level_lies_more_than_five_percent_and_4_MB_above_the_first(long[] levels, bool flat)
    {
        var memory = new SoakMemory();
        foreach (long level in levels) memory.Note(level);
        Assert.Equal(flat, memory.IsFlat);
    }
}
