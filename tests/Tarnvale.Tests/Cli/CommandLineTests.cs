/*
 * Checks how the program's arguments become a CommandLine, and which message comes back when they
 * don't fit together. Parse has two outcomes: a line with a null problem, or a null line with the
 * problem named. The tests go from the defaults and the single options to help, the save commands
 * and the screens to open, and end with a table of refused combinations. Nothing is started here;
 * only the parsed values and texts are compared.
 */
using Tarnvale.Cli;

namespace Tarnvale.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_start_the_game_in_a_window()
    {
        var line = CommandLine.Parse(Array.Empty<string>(), out var problem)!;
        Assert.Null(problem);
        // Comparing with a new CommandLine checks the defaults in one go, so an option that gets a
        // value without being asked for shows up here.
        Assert.Equal(new CommandLine(), line);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The -7 must be read as the value of --seed and not as an option of its own. The text is
        // split at spaces, so no value in these tests can contain one.
        var line = CommandLine.Parse("--data-dir /tmp/x --headless --autoplay --stage 3 --level 2 --seconds 90 --seed -7".Split(' '), out _)!;
        Assert.Equal(("/tmp/x", 3, 2, (float?)90f, -7), (line.DataDir, line.Stage, line.Level, line.Seconds, line.Seed));
        Assert.True(line.Headless && line.Autoplay);

        var open = CommandLine.Parse("--open inventory --screenshot out/i.png".Split(' '), out _)!;
        Assert.Equal(("inventory", "out/i.png"), (open.Open, open.ScreenshotPath));

        // Stage 0 is a valid choice and must come back as 0, not as if no stage had been given.
        // The delay may have a fraction.
        var shot = CommandLine.Parse("--stage 0 --screenshot out/v.png --after 2.5".Split(' '), out _)!;
        Assert.Equal((0, "out/v.png", 2.5f), (shot.Stage, shot.ScreenshotPath, shot.ScreenshotAfter));

        var credits = CommandLine.Parse("--open credits --screenshot c.png".Split(' '), out _)!;
        Assert.Equal(("credits", "c.png"), (credits.Open, credits.ScreenshotPath));

        var campaign = CommandLine.Parse("--headless --campaign --runs 12 --seed 4".Split(' '), out _)!;
        Assert.Equal((true, (int?)12, (int?)4), (campaign.Campaign, campaign.Runs, campaign.Seed));

        // A range may start below zero, so the leading minus has to be told apart from an option
        // here as well. A single number gives a range whose two ends are the same.
        var balance = CommandLine.Parse("--balance --seeds -2..5 --runs 30".Split(' '), out _)!;
        Assert.Equal((true, new SeedRange(-2, 5), (int?)30), (balance.Balance, balance.Seeds, balance.Runs));
        Assert.Equal(new SeedRange(7, 7), CommandLine.Parse("--balance --seeds 7".Split(' '), out _)!.Seeds);

        // The data folder is allowed beside --gallery, which refuses the stage, open, screenshot,
        // export and soak options in the table of mistakes below.
        var gallery = CommandLine.Parse("--gallery out/g --data-dir d".Split(' '), out _)!;
        Assert.Equal(("out/g", "d"), (gallery.GalleryDir, gallery.DataDir));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--stage 9 --help")]
    public void Help_is_asked_for_with_or_without_other_options(string args)
    {
        // Help wins over a mistake: --stage 9 is refused when it stands alone, yet with --help
        // beside it no problem is reported.
        var line = CommandLine.Parse(args.Split(' '), out var problem)!;
        Assert.Null(problem);
        Assert.True(line.Help);
    }

    [Fact]
    public void The_help_names_every_option_and_save_command()
    {
        // Looks for each piece by itself, so the help may change its order and layout, but not the
        // way these options and their values are written.
        foreach (var part in new[] { "--data-dir <DIR>", "--stage <N>", "--level <L>", "--screenshot <FILE>", "--after <S>", "--headless", "--autoplay",
                     "--seconds <S>", "--seed <X>", "--soak <SECONDS>", "--export-art <DIR>", "-h, --help", "save export [FILE]", "save restore [NAME]", "Exit codes" })
            Assert.Contains(part, CommandLine.HelpText);
    }

    [Theory]
    [InlineData("save export", "export", null)]
    [InlineData("save export backup.json", "export", "backup.json")]
    [InlineData("--data-dir d save import backup.json", "import", "backup.json")]
    [InlineData("save import @backup.json --data-dir d", "import", "@backup.json")]
    [InlineData("save restore", "restore", null)]
    [InlineData("save restore progress.dat.bak", "restore", "progress.dat.bak")]
    public void Save_commands_take_an_optional_or_required_file(string args, string action, string? file)
    {
        var line = CommandLine.Parse(args.Split(' '), out var problem)!;
        Assert.Null(problem);
        Assert.Equal((action, file), (line.SaveAction, line.SaveFile));
    }

    [Theory]
    [InlineData("video")]
    [InlineData("interstitial")]
    [InlineData("promotion")]
    [InlineData("privacy")]
    public void The_screen_to_open_over_the_village_is_read(string name)
    {
        // The arguments are passed as a ready array here, and --screenshot goes along with each of
        // the four names.
        var line = CommandLine.Parse(new[] { "--open", name, "--screenshot", "shot.png" }, out var problem)!;
        Assert.Null(problem);
        Assert.Equal(name, line.Open);
    }

    /// <summary>
    /// Several rows carry options that satisfy an earlier demand, so that the rule they are about
    /// is the one that speaks: --runs 0 comes with --headless --campaign because a campaign is
    /// refused without --headless. Others sit just past a limit: stage 9 where 8 is the last, level
    /// 1000 after 999, and seed 2147483648, one more than an int can hold. For --seeds it isn't
    /// enough that A &lt;= B, since 1..1000 is refused as well.
    /// </summary>
    [Theory]
    [InlineData("--stage 9", "--stage needs a whole number from 0 to 8")]
    [InlineData("--open", "--open needs one of: ")]
    [InlineData("--open shop", "--open needs one of: ")]
    [InlineData("--open video --stage 2", "--open starts the village in a window")]
    [InlineData("--stage", "--stage needs a whole number")]
    [InlineData("--stage x", "--stage needs a whole number")]
    [InlineData("--level 2", "--level needs --stage or --autoplay")]
    [InlineData("--autoplay", "--autoplay runs only with --headless")]
    [InlineData("--headless", "--headless needs --autoplay")]
    [InlineData("--screenshot x.png --after -1", "--after needs a number of seconds")]
    [InlineData("--after 1", "--after goes with --screenshot")]
    [InlineData("--fullscreen", "Unrecognized command or argument '--fullscreen'")]
    [InlineData("save", "save needs export, import or restore")]
    [InlineData("save copy", "Unrecognized command or argument 'copy'")]
    [InlineData("save import", "Required argument 'FILE' missing for command: 'import'")]
    [InlineData("save export a.json b.json", "Unrecognized command or argument 'b.json'")]
    [InlineData("--stage 2 save export", "save takes no other command")]
    [InlineData("save export --stage 2", "Unrecognized command or argument")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--seed 2147483648", "--seed needs a whole number")]
    [InlineData("--level 1000 --stage 1", "--level needs a whole number from 1 to 999")]
    [InlineData("--export-art d --stage 1", "--export-art takes no other command")]
    [InlineData("--open", "--open needs one of: settings, credits, stagelevel, skills, inventory, pets, boxstore, video, interstitial, promotion, privacy")]
    [InlineData("--open shop", "--open needs one of: settings, credits, stagelevel, skills, inventory, pets, boxstore, video, interstitial, promotion, privacy")]
    [InlineData("--open inventory --stage 2", "--open starts the village")]
    [InlineData("--campaign", "--campaign runs only with --headless")]
    [InlineData("--headless --campaign --soak 10", "--campaign goes with neither --autoplay nor --soak")]
    [InlineData("--headless --campaign --stage 3", "--campaign chooses its own stages")]
    [InlineData("--headless --campaign --runs 0", "--runs needs a whole number from 1 to 100000")]
    [InlineData("--runs 5", "--runs goes with --campaign or --balance")]
    [InlineData("--balance --headless", "--balance runs its own headless campaigns")]
    [InlineData("--balance --seed 3", "--balance runs its own headless campaigns")]
    [InlineData("--balance --seeds 5..2", "--seeds needs two whole numbers A..B with A <= B")]
    [InlineData("--balance --seeds 1..x", "--seeds needs two whole numbers")]
    [InlineData("--balance --seeds 1..1000", "--seeds needs two whole numbers")]
    [InlineData("--seeds 1..8", "--seeds goes with --balance")]
    [InlineData("--gallery", "--gallery needs a folder")]
    [InlineData("--gallery g --stage 3", "--gallery takes no other command")]
    [InlineData("--gallery g --open settings", "--gallery takes no other command")]
    [InlineData("--gallery g --screenshot s.png", "--gallery takes no other command")]
    [InlineData("--gallery g --export-art a", "--gallery takes no other command")]
    [InlineData("--gallery g --headless --soak 5", "--gallery takes no other command")]
    public void A_mistake_is_named(string args, string expected)
    {
        // A refused line must give null as well as a message, so a caller can't go on with a
        // half-read one.
        Assert.Null(CommandLine.Parse(args.Split(' '), out var problem));
        // The expected text is only a part of the message, so several rows leave out its end; the
        // longer --open rows also fix the list of screens and its order.
        Assert.Contains(expected, problem);
    }
}
