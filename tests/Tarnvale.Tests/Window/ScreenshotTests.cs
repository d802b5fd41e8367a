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

    /// <summary>Pixels of the title letters' gold (warm, bright, little blue) over the title's rows.</summary>
    static int GoldPixels(PngImage image)
    {
        int count = 0;
        for (int y = 50; y < 160; y++)
            for (int x = 340; x < 940; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (r > 200 && g > 120 && b < 110) count++;
            }
        return count;
    }

    [WindowFact]
    public void The_start_frame_shows_the_village_behind_the_painted_title_and_the_title_fading_in()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnvale-window-tests", Guid.NewGuid().ToString("N"));
        var early = PngImage.Read(Shoot(folder, "early.png", 0.1f));
        var late = PngImage.Read(Shoot(folder, "late.png", 1.5f));

        Assert.Equal((1280, 720), (late.Width, late.Height));
        Assert.All(Enumerable.Range(0, 1280), x => Assert.Equal(255, late[x, 360].A));
        // The ribbon's cloth above the stitched subtitle is the ribbon picture's, three screen pixels to each of its pixels.
        Assert.True(ArtCatalogue.TryGetSprite(TitlePainter.RibbonKey, out var ribbon));
        var pixels = new SpritePixels(ribbon);
        int gridW = pixels.Width / SpriteDraft.DefaultScale, gridH = pixels.Height / SpriteDraft.DefaultScale;
        int gx = gridW / 2, gy = 4;
        float ribbonLeft = 640 - gridW * StartSceneContent.TitlePixel / 2, ribbonTop = -StartSceneContent.TitlePosition.Y - gridH * StartSceneContent.TitlePixel / 2;
        var expected = pixels[gx * SpriteDraft.DefaultScale, gy * SpriteDraft.DefaultScale];
        var shown = late[(int)(ribbonLeft + gx * StartSceneContent.TitlePixel) + 1, (int)(ribbonTop + gy * StartSceneContent.TitlePixel) + 1];
        Assert.True(Near(shown, expected, 3), $"the ribbon's cloth {expected}, got {shown}; frame kept in {folder}");
        // The village sky at the top left, the ground at the bottom: neither is the bare camera colour.
        var top = late[20, 5];
        Assert.True(top.B > top.R + 20, $"a blue sky at the top left, got {top}; frame kept in {folder}");
        var ground = late[640, 712];
        Assert.True(ground.R > ground.B, $"earth at the bottom, got {ground}; frame kept in {folder}");
        // The letters fade in over their first second: a tween in motion in the early frame, done in the late one.
        int goldEarly = GoldPixels(early), goldLate = GoldPixels(late);
        Assert.True(goldLate > 2000 && goldEarly < goldLate / 4, $"gold title pixels {goldEarly} early, {goldLate} late; frames kept in {folder}");

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Pixels in a box of the frame (screen pixels, origin top left) that <paramref name="like"/> accepts.</summary>
    static int Count(PngImage image, int left, int top, int width, int height, Func<(byte R, byte G, byte B, byte A), bool> like)
    {
        int count = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
                if (like(image[x, y])) count++;
        return count;
    }

    [WindowFact]
    public void Opened_on_the_settings_the_village_shows_music_and_sound_on_and_full_screen_off()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnvale-window-tests", Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, "settings.png");
        var run = GameBinary.RunInWindow("--data-dir", GameBinary.DataFolderWithoutPromotion(Path.Combine(folder, "data")), "--open", "settings", "--screenshot", shot, "--after", "1.5");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        var image = PngImage.Read(shot);
        // The switches stand right of the box's middle, 116, 20 and 76 UI units from its centre line; each is 160 × 80.
        static bool green((byte R, byte G, byte B, byte A) p) => p.G > p.R + 40 && p.G > p.B + 40;
        int music = Count(image, 710, 204, 160, 80, green), sound = Count(image, 710, 300, 160, 80, green), full = Count(image, 710, 396, 160, 80, green);
        Assert.True(music > 2000 && sound > 2000, $"green tracks of the music ({music}) and sound ({sound}) switches; frame kept in {folder}");
        Assert.True(full < 200, $"the full-screen switch is off, grey ({full} green pixels); frame kept in {folder}");
        Directory.Delete(folder, recursive: true);
    }
}
