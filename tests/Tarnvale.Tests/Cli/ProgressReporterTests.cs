using Spectre.Console;
using Tarnvale.Cli;
using Tarnvale.Tests.Window;

namespace Tarnvale.Tests.Cli;

/// <summary>The progress of the long commands: a bar on a terminal, nothing in a file or a pipe.</summary>
public class ProgressReporterTests
{
    [Fact]
    public void On_a_terminal_the_bar_follows_the_reports_and_ends_full_when_the_command_is_done()
    {
        var screen = new StringWriter();
        var console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Ansi = AnsiSupport.Yes,
            Interactive = InteractionSupport.Yes,
            Out = new AnsiConsoleOutput(screen),
        });
        using (var progress = new TerminalProgressReporter("gallery", console))
        {
            progress.Report(3, 33, "stage 1");
            progress.Report(30, 33, "the knight's strike");
        }
        var shown = screen.ToString();
        Assert.Contains("gallery: the knight's strike", shown);
        // Disposed, the bar is drawn a last time at its end, whatever the last report said.
        Assert.Contains("100%", shown);
    }

    [Fact]
    public void Text_that_looks_like_markup_is_shown_as_it_is()
    {
        var screen = new StringWriter();
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Ansi = AnsiSupport.Yes, Interactive = InteractionSupport.Yes, Out = new AnsiConsoleOutput(screen) });
        using (var progress = new TerminalProgressReporter("export-art", console)) progress.Report(1, 2, "[red]sprites[/]");
        Assert.Contains("export-art: [red]sprites[/]", screen.ToString());
    }

    [Fact]
    public void A_long_command_whose_output_is_a_pipe_prints_only_its_own_lines()
    {
        var dir = Directory.CreateTempSubdirectory("tarnvale-export-").FullName;
        try
        {
            var run = GameBinary.Run(["--export-art", dir], removeDisplay: true);
            Assert.Equal(0, run.ExitCode);
            var line = Assert.Single(run.StandardOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Wrote the art catalogue", line);
            Assert.DoesNotContain('\u001b', run.StandardOutput);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
