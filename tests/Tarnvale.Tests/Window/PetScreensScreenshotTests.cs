using Tarnvale.Content.Art;
using Tarnvale.Frame;
using Tarnvale.Tests.Art;

namespace Tarnvale.Tests.Window;

/// <summary>The pet screen and the box store opened over the village in the built game's window.</summary>
public class PetScreensScreenshotTests
{
    [WindowFact]
    public void The_pet_screen_and_the_box_store_named_by_open_stand_over_the_village_in_their_panels()
    {
        // Points of the bare panel: beside the pets' buttons and between the left column's frames; between the store's cards.
        Check("pets", [(1215, 330), (1215, 450), (300, 393)]);
        Check("boxstore", [(470, 300), (810, 300), (300, 610)]);
    }

    static void Check(string screen, (int X, int Y)[] bare)
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnvale-window-tests", Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, screen + ".png");
        var run = GameBinary.RunInWindow("--data-dir", GameBinary.DataFolderWithoutPromotion(Path.Combine(folder, "data")), "--open", screen, "--screenshot", shot, "--after", "2");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        var frame = PngImage.Read(shot);
        Assert.True(ArtCatalogue.TryGetSprite(ArtKeys.FramePanel, out var panel));
        var middle = new SpritePixels(panel)[(int)panel.PixelSize.X / 2, (int)panel.PixelSize.Y / 2];
        foreach (var (x, y) in bare)
        {
            var p = frame[x, y];
            Assert.True(Math.Abs(p.R - middle.R) <= 3 && Math.Abs(p.G - middle.G) <= 3 && Math.Abs(p.B - middle.B) <= 3,
                $"{screen}: the panel at ({x}, {y}), got {p}; frame kept in {folder}");
        }
        Directory.Delete(folder, recursive: true);
    }
}
