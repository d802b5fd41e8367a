using Tarnvale.Cli;

namespace Tarnvale.Tests.Cli;

public class SoakCommandLineTests
{
    [Fact]
    public void The_soak_reads_its_seconds_and_seed()
    {
        var line = CommandLine.Parse("--data-dir d --headless --soak 3600 --seed 4".Split(' '), out var problem)!;
        Assert.Null(problem);
        Assert.Equal((3600f, 4, "d"), (line.SoakSeconds, line.Seed, line.DataDir));
        Assert.False(line.Autoplay);
    }

    [Theory]
    [InlineData("--soak 60", "--soak runs only with --headless")]
    [InlineData("--headless --soak", "--soak needs a number of seconds")]
    [InlineData("--headless --soak -5", "--soak needs a number of seconds")]
    [InlineData("--headless --soak NaN", "--soak needs a number of seconds")]
    [InlineData("--headless --soak 60 --autoplay", "--autoplay and --soak do not go together")]
    [InlineData("--headless --soak 60 --stage 2", "--soak chooses its own stages")]
    [InlineData("--headless --soak 60 --seconds 300", "--soak chooses its own stages")]
    public void A_mistaken_soak_is_named(string args, string expected)
    {
        Assert.Null(CommandLine.Parse(args.Split(' '), out var problem));
        Assert.Contains(expected, problem);
    }
}
