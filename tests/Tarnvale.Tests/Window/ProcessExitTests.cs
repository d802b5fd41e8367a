/*
 * Starts the built game through GameBinary.Run with various command lines and checks the exit code
 * together with the text it prints. The expected codes are 0 for help, 1 for a request that fails
 * and 2 for arguments that are not understood. All runs but the one with a bogus DISPLAY strip the
 * display variables, so the results do not depend on the desktop of the machine running the tests.
 */
namespace Tarnvale.Tests.Window;

/// <summary>How the built game answers its command line before any window opens.</summary>
public class ProcessExitTests
{
    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_with_1()
    {
        var run = GameBinary.Run(["--screenshot", Path.Combine(Path.GetTempPath(), "never.png")], removeDisplay: true);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("DISPLAY", run.StandardError);
    }

    // A stale DISPLAY once crashed the window library (a segmentation fault, exit 139).
    [Fact]
    public void A_display_that_cannot_be_opened_is_named_in_one_line_and_exits_with_1()
    {
        using var folder = new ScratchDataFolder();
        // The variable is set only in the child's environment, so tests running alongside keep
        // their own display.
        var run = GameBinary.Run(["--data-dir", folder.Path, "--screenshot", Path.Combine(folder.Path, "never.png"), "--after", "0"], removeDisplay: false,
            new Dictionary<string, string> { ["DISPLAY"] = ":4242" });
        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("The display \":4242\" cannot be opened", Assert.Single(Lines(run.StandardError)));
    }

    /// <summary>
    /// Blank lines and a trailing carriage return are dropped, so "a\r\n\r\n" counts as the single
    /// line "a".
    /// </summary>
    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_prints_the_usage_and_exits_with_0(string flag)
    {
        var run = GameBinary.Run([flag], removeDisplay: true);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("save restore", run.StandardOutput);
        Assert.Empty(run.StandardError);
    }

    /// <summary>What each failure says: one line, no stack trace, exit 1.</summary>
    public static TheoryData<string, string> Failures
    {
        get
        {
            // The first case needs a path that exists as a file, so reading this property writes
            // one. Each command is a single string that the test splits at spaces, so the paths in
            // it must not contain any.
            string file = Path.Combine(Path.GetTempPath(), "tarnvale-a-file.txt");
            File.WriteAllText(file, "x");
            return new()
            {
                { $"--export-art {file}", "it is a file, not a folder" },
                { $"save export {Path.GetTempPath()}", "is a folder, not a file" },
                { $"save export {Path.Combine(Path.GetTempPath(), "no-such-folder-25", "x.json")}", "does not exist" },
                { $"save import {Path.GetTempPath()}", "it is a folder" },
                { "save restore progress.dat.damaged-1", "is not a kept copy" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_is_one_line_and_exits_with_1(string args, string says)
    {
        // Saved progress first, so that the export reaches its file.
        using var world = new GameWorld();
        // Loading comes before saving, and the child is then given the same folder through
        // world.DataDir.
        Tarnvale.Save.DataManager.Instance!.loadData();
        Assert.True(Tarnvale.Save.DataManager.Instance!.saveData());
        var run = GameBinary.Run(["--data-dir", world.DataDir, .. args.Split(' ')], removeDisplay: true);
        Assert.Equal(1, run.ExitCode);
        // Assert.Single returns the only line, so this checks both the line count and the wording.
        Assert.Contains(says, Assert.Single(Lines(run.StandardError)));
    }

    /// <summary>
    /// Each row's values become the args array: an unknown option, options lacking their value or
    /// their partner, unusable values, and an unknown save command.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--screenshot")]
    [InlineData("--after", "1")]
    [InlineData("--screenshot", "x.png", "--after", "soon")]
    [InlineData("--screenshot", "x.png", "--after", "-1")]
    [InlineData("--data-dir", "")]
    [InlineData("save", "copy")]
    public void Bad_arguments_exit_with_2_and_the_usage_line(params string[] args)
    {
        var run = GameBinary.Run(args, removeDisplay: true);
        Assert.Equal(2, run.ExitCode);
        // The game may write platform line endings, so they are normalised before matching text
        // that spans two lines.
        Assert.Contains("Usage:\n  Tarnvale [--data-dir DIR]", run.StandardError.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_game_with_the_reason()
    {
        // This creates a real, empty file. Using it as the parent of "data" makes that folder
        // impossible to create, and passing it as the import source too means the source does
        // exist.
        string file = Path.GetTempFileName();
        try
        {
            var run = GameBinary.Run(["--data-dir", Path.Combine(file, "data"), "save", "import", file], removeDisplay: true);
            Assert.Equal(1, run.ExitCode);
            Assert.Contains("The data folder cannot be used", run.StandardError);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
