using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Engine.Rendering;
using Tarnvale.Scenery;
using Tarnvale.Stage;
using Tarnvale.Tests.Window;

namespace Tarnvale.Tests.Scenery;

/// <summary>Frames of the built game in its window: each stage stands in front of its own scenery.</summary>
public class SceneryScreenshotTests
{
    /// <summary>Window pixels to a world-target pixel.</summary>
    const int WorldPixel = 2;
    /// <summary>The village's ground strip from below the rider's hooves to the bottom of the view, in target rows.</summary>
    const int GroundTop = 296;

    static PngImage Shoot(string folder, int stage, string after = "1.5")
    {
        var shot = Path.Combine(folder, $"stage{stage}.png");
        // The in-house promotion would cover the village once it has loaded, and a new game's riding hint its ground.
        string path = Path.Combine(folder, $"data{stage}");
        var data = stage == 0 ? GameBinary.DataFolderPastTheVillageTutorial(path) : GameBinary.DataFolderWithoutPromotion(path);
        var run = GameBinary.RunInWindow("--data-dir", data, "--stage", stage.ToString(), "--screenshot", shot, "--after", after);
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

    /// <summary>
    /// How often colours change from one world-target pixel to the next inside a box of target pixels, by the class
    /// (0, 1, 2) of the second pixel's row (<paramref name="down"/>) or column, counted mod 3.
    /// </summary>
    static int[] ChangesByClass(PngImage frame, int left, int top, int right, int bottom, bool down)
    {
        var classes = new int[3];
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                int px = x * WorldPixel, py = y * WorldPixel;
                var before = down ? frame[px, py - WorldPixel] : frame[px - WorldPixel, py];
                if (frame[px, py] != before) classes[(down ? y : x) % 3]++;
            }
        return classes;
    }

    [WindowFact]
    public void The_village_ground_shows_its_art_pixels_in_one_even_rhythm_and_its_tiles_alike()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnvale-window-tests", Guid.NewGuid().ToString("N"));
        // Once the rider's dust of the first second has settled.
        var frame = Shoot(folder, 0, after: "3");
        // An art pixel of the scenery is a target pixel and a half, so neighbouring art pixels take one and two target
        // pixels, three together: colours may change on two of every three target rows (and columns) of the strip,
        // the same two all along it. Ties settled at random put changes on the third as well.
        int top = GroundTop, bottom = frame.Height / WorldPixel, right = frame.Width / WorldPixel;
        var rows = ChangesByClass(frame, 0, top, right, bottom, down: true);
        var columns = ChangesByClass(frame, 1, top, right, bottom, down: false);
        Assert.True(rows.Min() == 0 && rows.Max() > 1000, $"colour changes by row class {string.Join(", ", rows)}; frame kept in {folder}");
        Assert.True(columns.Min() == 0 && columns.Max() > 1000, $"colour changes by column class {string.Join(", ", columns)}; frame kept in {folder}");

        // The strip's tiles lie a whole number of target pixels apart, so the next tile repeats this one exactly.
        float windowPixelsPerUnit = frame.Height / (2f * CameraSetting.orthographicSizeFor(frame.Width, frame.Height, StageSettings.UnitSize, frame.Width / (float)frame.Height));
        int tile = (int)MathF.Round(SceneryPainter.TileWidth / SceneryPainter.LayerGrid * GameBackground.TileScale * windowPixelsPerUnit);
        int unlike = 0;
        for (int y = top * WorldPixel; y < frame.Height; y++)
            for (int x = tile; x < frame.Width; x++)
                if (frame[x, y] != frame[x - tile, y]) unlike++;
        Assert.True(unlike == 0, $"{unlike} pixels of the ground differ from those one tile ({tile} pixels) to their left; frame kept in {folder}");

        Directory.Delete(folder, recursive: true);
    }
}
