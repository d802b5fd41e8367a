namespace Tarnvale.Tests.Window;

/// <summary>The house ads in the built game's window.</summary>
public class AdCardScreenshotTests
{
    [WindowFact]
    public void Open_video_shows_the_reward_video_card_over_the_darkened_village_with_its_bar_filling()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnvale-window-tests", Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, "video.png");
        var run = GameBinary.RunInWindow("--data-dir", GameBinary.DataFolderWithoutPromotion(Path.Combine(folder, "data")), "--open", "video", "--screenshot", shot, "--after", "4");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        var frame = PngImage.Read(shot);

        // Outside the card the village lies under a dark veil.
        var corner = frame[20, 700];
        Assert.True(corner.R + corner.G + corner.B < 60, $"a darkened corner, got {corner}; frame kept in {folder}");
        // The bar's gold has started from its left end and not yet reached its right.
        var start = frame[280, 614];
        Assert.True(start.R > 180 && start.G > 140 && start.B < 110, $"gold at the bar's start, got {start}; frame kept in {folder}");
        var end = frame[760, 614];
        Assert.True(end.R < 80, $"the bar's empty end, got {end}; frame kept in {folder}");
        // The headline's gold over the creative.
        int gold = 0;
        for (int y = 125; y < 185; y++)
            for (int x = 400; x < 880; x++)
            {
                var p = frame[x, y];
                if (p.R > 240 && p.G > 210 && p.B > 120 && p.B < 160) gold++;
            }
        Assert.True(gold > 500, $"{gold} pixels of the headline's gold; frame kept in {folder}");

        Directory.Delete(folder, recursive: true);
    }
}
