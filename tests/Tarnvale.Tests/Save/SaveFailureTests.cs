/*
 * Makes every save fail by putting a folder where the progress file belongs, then follows the
 * failure to whoever must hear of it. In the game, saveData returns false and a later step opens
 * the message in the shared yes/no popup; in a headless run the failure ends up in the JSON
 * summary and the exit code.
 */
using System.Text.Json.Nodes;
using Tarnvale.Cli;
using Tarnvale.Save;
using Tarnvale.Tests.Stage.Screens;

namespace Tarnvale.Tests.Save;

/// <summary>A save the disk refuses is told to the player once, and fails a headless run.</summary>
public class SaveFailureTests
{
    /// <summary>A folder where the progress file belongs: every save fails until it is gone.</summary>
    static string BlockProgressFile(string dataDir)
    {
        string path = Path.Combine(dataDir, ProgressStore.FileName);
        Directory.CreateDirectory(path);
        // Drops the store in use, so the test does not go on with one taken before the folder
        // existed.
        ProgressStore.Use(null);
        return path;
    }

    [Fact]
    public void The_first_failed_save_shows_the_message_once_until_a_save_succeeds_again()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var popup = control.popupYesNo!;
        string blocked = BlockProgressFile(world.World.DataDir);
        var data = DataManager.Instance!;
        data.loadData();

        Assert.False(data.saveData());
        // The popup opens during a step, not inside saveData.
        world.Step();
        Assert.True(popup.isOpen());
        Assert.Equal($"Could not save your progress: {blocked} is a folder, not a file", popup.textTitle!.Text);
        Assert.Equal("OK", popup.textYes!.Text);
        popup.onYes();
        // Lets the answered popup close, so an open popup after the second failure could only be a
        // repeated message.
        world.Wait(0.6f);

        Assert.False(data.saveData());
        world.Step(5);
        Assert.False(popup.isOpen());

        Directory.Delete(blocked);
        Assert.True(data.saveData());
        // The successful save left a file at this path, which must go before a folder can take its
        // name. That success also allows the next failure to be announced again.
        File.Delete(blocked);
        Directory.CreateDirectory(blocked);
        Assert.False(data.saveData());
        world.Step();
        Assert.True(popup.isOpen());
    }

    [Fact]
    public void The_message_waits_for_an_open_question_to_be_answered()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var popup = control.popupYesNo!;
        BlockProgressFile(world.World.DataDir);
        var data = DataManager.Instance!;
        data.loadData();
        // The save fails inside the yes answer, while the question still holds the popup. Its text
        // must stay until the next step, or the message would be lost or overwrite the question.
        control.onPopupYesNo("Sell?", () => data.saveData(), () => { });

        popup.onYes();
        Assert.Equal("Sell?", popup.textTitle!.Text);
        world.Step();
        Assert.StartsWith(SaveFailures.NoticePrefix, popup.textTitle.Text);
        Assert.True(popup.isOpen());
    }

    [Fact]
    public void A_headless_run_whose_saves_failed_says_so_and_exits_with_1()
    {
        using var folder = new ScratchDataFolder();
        BlockProgressFile(folder.Path);
        var output = new StringWriter();
        var line = CommandLine.Parse(["--data-dir", folder.Path, "--headless", "--autoplay", "--seed", "1"], out _)!;

        Assert.Equal(1, AutoplayCommand.Run(line, output));

        // The summary is the last line of output; trimming the final line break first keeps the
        // split from ending in an empty string.
        var summary = JsonNode.Parse(output.ToString().TrimEnd().Split('\n')[^1])!;
        Assert.True((bool)summary["saveFailed"]!, summary.ToJsonString());
    }
}
