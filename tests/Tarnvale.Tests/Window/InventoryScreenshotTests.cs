using Tarnvale.Content.Art;
using Tarnvale.Frame;
using Tarnvale.Tests.Art;

namespace Tarnvale.Tests.Window;

/// <summary>The equipment inventory opened over the village in the built game's window.</summary>
public class InventoryScreenshotTests
{
    [WindowFact]
    public void The_inventory_named_by_open_stands_over_the_village_in_its_panel()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnvale-window-tests", Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, "inventory.png");
        var run = GameBinary.RunInWindow("--data-dir", GameBinary.DataFolderWithoutPromotion(Path.Combine(folder, "data")), "--open", "inventory", "--screenshot", shot, "--after", "2");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        var frame = PngImage.Read(shot);

        // Below the grid and right of the chosen piece's buttons lies the bare middle of the panel picture.
        Assert.True(ArtCatalogue.TryGetSprite(ArtKeys.FramePanel, out var panel));
        var middle = new SpritePixels(panel)[(int)panel.PixelSize.X / 2, (int)panel.PixelSize.Y / 2];
        foreach (var (x, y) in new[] { (1040, 330), (1100, 345), (300, 393) })
        {
            var p = frame[x, y];
            Assert.True(Math.Abs(p.R - middle.R) <= 3 && Math.Abs(p.G - middle.G) <= 3 && Math.Abs(p.B - middle.B) <= 3,
                $"the panel at ({x}, {y}), got {p}; frame kept in {folder}");
        }
        Directory.Delete(folder, recursive: true);
    }
}
