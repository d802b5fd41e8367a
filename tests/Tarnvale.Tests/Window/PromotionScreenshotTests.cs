namespace Tarnvale.Tests.Window;

/// <summary>The in-house promotion overlay and the consent popup in the built game's window, each on a fresh data folder.</summary>
public class PromotionScreenshotTests
{
    /// <summary>Runs the game on a fresh data folder with this region, screen <paramref name="open"/> open, and reads the frame 5 s in.</summary>
    static (PngImage Frame, string Folder) Shoot(string open, string region)
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnvale-window-tests", Guid.NewGuid().ToString("N"));
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{"region": "{{region}}"}""");
        var shot = Path.Combine(folder, open + ".png");
        var run = GameBinary.RunInWindow("--data-dir", data, "--open", open, "--screenshot", shot, "--after", "5");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        Assert.DoesNotContain("[OSTREL] E : ", run.StandardError);
        return (PngImage.Read(shot), folder);
    }

    [WindowFact]
    public void Open_promotion_shows_the_framed_slides_with_their_store_button_over_the_darkened_village()
    {
        var (frame, folder) = Shoot("promotion", "US");
        var corner = frame[20, 700];
        Assert.True(corner.R + corner.G + corner.B < 60, $"a darkened corner, got {corner}; frame kept in {folder}");
        // The gold band of the picture's frame, the painted dusk of the first slide, the store button's green.
        var band = frame[640, 110];
        Assert.True(band.R > 200 && band.G > 150 && band.B < 110, $"the frame's gold at its top, got {band}; frame kept in {folder}");
        var picture = frame[400, 300];
        Assert.True(picture.R > picture.B && picture.R > 100, $"the slide's dusk, got {picture}; frame kept in {folder}");
        var button = frame[520, 610];
        Assert.True(button.G > button.R + 50 && button.G > button.B + 50, $"the store button's green, got {button}; frame kept in {folder}");
        Directory.Delete(folder, recursive: true);
    }

    [WindowFact]
    public void Open_privacy_in_a_listed_region_shows_the_policy_on_its_parchment_over_the_darkened_village()
    {
        var (frame, folder) = Shoot("privacy", "DE");
        var corner = frame[20, 700];
        Assert.True(corner.R + corner.G + corner.B < 60, $"a darkened corner, got {corner}; frame kept in {folder}");
        var parchment = frame[400, 400];
        Assert.True(Math.Abs(parchment.R - 216) <= 10 && Math.Abs(parchment.G - 192) <= 10 && Math.Abs(parchment.B - 152) <= 10,
            $"the popup's parchment, got {parchment}; frame kept in {folder}");
        // Ink of the policy text on its first line.
        int ink = 0;
        for (int x = 220; x < 560; x++)
        {
            var p = frame[x, 176];
            if (p.R < 90 && p.G < 80) ink++;
        }
        Assert.True(ink > 20, $"{ink} pixels of the policy's first line; frame kept in {folder}");
        Directory.Delete(folder, recursive: true);
    }
}
