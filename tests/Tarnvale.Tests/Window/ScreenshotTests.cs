using Tarnvale.Content.Demo;

namespace Tarnvale.Tests.Window;

/// <summary>Runs the built game in a window and checks the frames it saves.</summary>
public class ScreenshotTests
{
    static (byte R, byte G, byte B) Bytes(Tarnvale.Engine.Core.Color c) =>
        (Tarnvale.Engine.Core.Color.ToByte(c.r), Tarnvale.Engine.Core.Color.ToByte(c.g), Tarnvale.Engine.Core.Color.ToByte(c.b));

    static void AssertColour((byte R, byte G, byte B) expected, PngImage image, int x, int y, string what, string kept)
    {
        var p = image[x, y];
        bool close = Math.Abs(p.R - expected.R) <= 2 && Math.Abs(p.G - expected.G) <= 2 && Math.Abs(p.B - expected.B) <= 2;
        Assert.True(close, $"{what} at ({x}, {y}) should be {expected} but is ({p.R}, {p.G}, {p.B}); the frame is kept at {kept}");
    }

    [WindowFact]
    public void The_demo_frame_shows_the_sky_at_the_top_the_sun_where_it_stands_and_the_road_below()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnvale-window-tests", Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, "frames", "demo.png");
        var run = GameBinary.RunInWindow("--demo", "--screenshot", shot, "--after", "0.5");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.All(Enumerable.Range(0, 1280), x => Assert.Equal(255, image[x, 360].A));

        AssertColour(Bytes(DemoArt.SkyTop), image, 20, 0, "The sky", shot);
        AssertColour(Bytes(DemoArt.SkyTop), image, 1270, 1, "The sky", shot);
        // The camera sits at the origin and sees 20 × 11.25 units.
        int sunX = (int)((DemoScene.SunPosition.X + 10f) / 20f * 1280f);
        int sunY = (int)(720f - (DemoScene.SunPosition.Y + DemoScene.CameraSize) / (2 * DemoScene.CameraSize) * 720f);
        AssertColour(Bytes(DemoArt.SunCore), image, sunX, sunY, "The sun's core", shot);
        AssertColour(Bytes(DemoArt.Dirt), image, 3, 650, "The road", shot);

        Directory.Delete(folder, recursive: true);
    }
}
