using System.Text.RegularExpressions;
using Tarnvale.Cli;
using Tarnvale.Tests.Window;

namespace Tarnvale.Tests.Services;

/// <summary>The built game on a fresh data folder, started twice, and its `service report` command.</summary>
public class GameStartTests
{
    [Fact]
    public void Service_report_is_read_from_the_command_line()
    {
        var line = CommandLine.Parse(["--data-dir", "d", "service", "report"], out var problem)!;
        Assert.Null(problem);
        Assert.Equal(("d", "report"), (line.DataDir, line.ServiceAction));
        Assert.Null(CommandLine.Parse(["service"], out problem));
        Assert.Equal("service needs report", problem);
        Assert.Null(CommandLine.Parse(["service", "start"], out _));
    }

    [WindowFact]
    public void The_game_gets_a_UUID_from_its_own_service_reuses_it_at_the_next_start_and_reports_the_requests()
    {
        using var folder = new ScratchDataFolder();
        // A region the consent question is not asked in, whatever the test machine's locale.
        File.WriteAllText(Path.Combine(folder.Path, "settings.json"), """{"region": "US"}""");
        string[] args = ["--data-dir", folder.Path, "--screenshot", Path.Combine(folder.Path, "shot.png"), "--after", "4"];

        var first = GameBinary.RunInWindow(args);
        Assert.Equal(0, first.ExitCode);
        var uuid = Regex.Match(first.StandardError, @"\[OSTREL\] I : UUID received from the service: ([0-9a-f-]{36})");
        Assert.True(uuid.Success, first.StandardError);
        Assert.Contains("[OSTREL] I : Access data received: a promotion of game", first.StandardError);

        var second = GameBinary.RunInWindow(args);
        Assert.Equal(0, second.ExitCode);
        Assert.Contains("[OSTREL] I : Using the saved UUID: " + uuid.Groups[1].Value, second.StandardError);
        Assert.Contains("[OSTREL] I : Access data received: a promotion of game", second.StandardError);
        Assert.DoesNotContain("[OSTREL] E : ", first.StandardError + second.StandardError);

        var report = GameBinary.Run(["--data-dir", folder.Path, "service", "report"], removeDisplay: true);
        Assert.Equal(0, report.ExitCode);
        // The referrer and the first access are asked at the same moment, so either may come first; the privacy
        // policy only on the first start, which settles the question.
        Assert.Equal((1, 1, 1, 2), (Regex.Count(report.StandardOutput, @" privacyPolicy \s+200 "), Regex.Count(report.StandardOutput, @" install \s+200 "),
            Regex.Count(report.StandardOutput, @" referrer \s+200 "), Regex.Count(report.StandardOutput, @" access \s+200 ")));
        Assert.Contains("UUIDs issued (1)", report.StandardOutput);
    }
}
