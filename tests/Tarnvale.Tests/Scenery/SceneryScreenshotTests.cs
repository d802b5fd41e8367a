using Tarnvale.Engine.Rendering;
using Tarnvale.Tests.Window;

namespace Tarnvale.Tests.Scenery;

/// <summary>Frames of the built game in its window: each stage stands in front of its own scenery.</summary>
public class SceneryScreenshotTests
{
    static PngImage Shoot(string folder, int stage)
    {
        var shot = Path.Combine(folder, $"stage{stage}.png");
        var run = GameBinary.RunInWindow("--data-dir", Path.Combine(folder, $"data{stage}"), "--stage", stage.ToString(), "--screenshot", shot, "--after", "1.5");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        return PngImage.Read(shot);
    }

    [WindowFact]
    public void Two_stages_show_their_own_sky_where_the_camera_would_show_its_bare_colour()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnvale-window-tests", Guid.NewGuid().ToString("N"));
        var bare = new Camera().BackgroundColor;
        var bareBytes = (Tarnvale.Engine.Core.Color.ToByte(bare.r), Tarnvale.Engine.Core.Color.ToByte(bare.g), Tarnvale.Engine.Core.Color.ToByte(bare.b));
        var desert = Shoot(folder, 3);
        var crack = Shoot(folder, 7);

        // High in the middle of the view, just under the banner strip, only the sky layer is drawn.
        var (r3, g3, b3, _) = desert[640, 90];
        var (r7, g7, b7, _) = crack[640, 90];
        Assert.NotEqual(bareBytes, (r3, g3, b3));
        Assert.NotEqual(bareBytes, (r7, g7, b7));
        Assert.NotEqual((r3, g3, b3), (r7, g7, b7));

        Directory.Delete(folder, recursive: true);
    }
}
