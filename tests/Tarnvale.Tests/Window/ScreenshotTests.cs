using Tarnvale.Content.Art;
using Tarnvale.Content.Builders;
using Tarnvale.Tests.Art;

namespace Tarnvale.Tests.Window;

/// <summary>Runs the built game in a window and checks the frames it saves.</summary>
public class ScreenshotTests
{
    static string Shoot(string folder, string name, float after)
    {
        var shot = Path.Combine(folder, "frames", name);
        var run = GameBinary.RunInWindow("--data-dir", Path.Combine(folder, "data"), "--screenshot", shot, "--after", after.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        return shot;
    }

    static bool Near((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q, int tolerance) =>
        Math.Abs(p.R - q.R) <= tolerance && Math.Abs(p.G - q.G) <= tolerance && Math.Abs(p.B - q.B) <= tolerance;

    /// <summary>Pixels of the title's gold in the title's row of the board.</summary>
    static int GoldPixels(PngImage image)
    {
        var gold = (Engine.Core.Color.ToByte(StartSceneContent.TitleGold.r), Engine.Core.Color.ToByte(StartSceneContent.TitleGold.g),
            Engine.Core.Color.ToByte(StartSceneContent.TitleGold.b), (byte)255);
        int count = 0;
        for (int y = 70; y < 170; y++)
            for (int x = 340; x < 940; x++)
                if (Near(image[x, y], gold, 6)) count++;
        return count;
    }

    [WindowFact]
    public void The_start_frame_shows_the_village_behind_the_title_board_and_the_title_fading_in()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnvale-window-tests", Guid.NewGuid().ToString("N"));
        var early = PngImage.Read(Shoot(folder, "early.png", 0.1f));
        var late = PngImage.Read(Shoot(folder, "late.png", 1.2f));

        Assert.Equal((1280, 720), (late.Width, late.Height));
        Assert.All(Enumerable.Range(0, 1280), x => Assert.Equal(255, late[x, 360].A));
        // The board's middle is the panel picture's middle, drawn at window resolution.
        Assert.True(ArtCatalogue.TryGetSprite("UI/Frame/panel", out var panel));
        var middle = new SpritePixels(panel)[panel.Region.Width / 2, panel.Region.Height / 2];
        int boardLeft = 640 - (int)StartSceneContent.BoardSize.X / 2, boardBottom = -(int)StartSceneContent.BoardPosition.Y + (int)StartSceneContent.BoardSize.Y / 2;
        Assert.True(Near(late[boardLeft + 40, boardBottom - 30], middle, 3), $"the board's middle at the left of the tagline; frame kept in {folder}");
        // The village sky above the board, the ground at the bottom: neither is the bare camera colour.
        var top = late[20, 5];
        Assert.True(top.B > top.R + 20, $"a blue sky at the top left, got {top}; frame kept in {folder}");
        var ground = late[640, 712];
        Assert.True(ground.R > ground.B, $"earth at the bottom, got {ground}; frame kept in {folder}");
        // The title fades in over its first 0.6 s: a tween in motion in the early frame, done in the late one.
        int goldEarly = GoldPixels(early), goldLate = GoldPixels(late);
        Assert.True(goldLate > 2000 && goldEarly < goldLate / 4, $"gold title pixels {goldEarly} early, {goldLate} late; frames kept in {folder}");

        Directory.Delete(folder, recursive: true);
    }
}
