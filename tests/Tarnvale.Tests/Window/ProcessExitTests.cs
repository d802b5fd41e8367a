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

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--screenshot")]
    [InlineData("--after", "1")]
    [InlineData("--screenshot", "x.png", "--after", "soon")]
    [InlineData("--screenshot", "x.png", "--after", "-1")]
    public void Bad_arguments_exit_with_2_and_the_usage_line(params string[] args)
    {
        var run = GameBinary.Run(args, removeDisplay: true);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("usage: Tarnvale", run.StandardError);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_game_with_the_reason()
    {
        string file = Path.GetTempFileName();
        try
        {
            var run = GameBinary.Run(["--data-dir", Path.Combine(file, "data"), "save", "export"], removeDisplay: true);
            Assert.Equal(1, run.ExitCode);
            Assert.Contains("The data folder cannot be used", run.StandardError);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
