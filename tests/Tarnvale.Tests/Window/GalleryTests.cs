using System.Security.Cryptography;
using Tarnvale.Content.Builders.Screens;

namespace Tarnvale.Tests.Window;

/// <summary>`--gallery DIR` in the built game's window: every scene and screen shot, and an index of them all.</summary>
public class GalleryTests
{
    /// <summary>What the gallery must hold: the scenes, a shot per `--open` name, each stage at its start and in its first fight, the clear, the defeat and the strike.</summary>
    static List<string> ExpectedShots()
    {
        var files = new List<string> { "start.png", "village.png" };
        foreach (var name in ScreenOpeners.Names) files.Add($"screen-{name}.png");
        for (int stage = 1; stage <= 8; stage++)
        {
            files.Add($"stage{stage}-start.png");
            files.Add($"stage{stage}-fight.png");
        }
        files.AddRange(["clear.png", "clear-countdown.png", "defeat.png", "knight-strike.png"]);
        return files;
    }

    [WindowFact]
    public void The_gallery_writes_a_real_window_sized_picture_of_every_scene_and_screen_and_an_index_of_them_and_leaves_the_players_folder_alone()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnvale-window-tests", Guid.NewGuid().ToString("N"));
        var gallery = Path.Combine(folder, "gallery");
        var player = Path.Combine(folder, "player");
        Directory.CreateDirectory(player);
        var run = GameBinary.RunInWindow(new Dictionary<string, string> { ["TARNVALE_DATA_DIR"] = player }, "--gallery", gallery);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");

        var expected = ExpectedShots();
        Assert.Contains($"Wrote {expected.Count} of {expected.Count} screenshots", run.StandardOutput);
        // The walk goes through every screen, the service's pictures and badges among them, several village visits.
        Assert.DoesNotContain("[Error]", run.StandardError);
        var index = File.ReadAllText(Path.Combine(gallery, "index.html"));
        var seen = new Dictionary<string, string>();
        var failures = new List<string>();
        foreach (var file in expected)
        {
            var path = Path.Combine(gallery, file);
            if (!File.Exists(path))
            {
                failures.Add($"{file}: missing");
                continue;
            }
            if (!index.Contains($"src=\"{file}\"", StringComparison.Ordinal)) failures.Add($"{file}: not in index.html");
            var image = PngImage.Read(path);
            if ((image.Width, image.Height) != (1280, 720)) failures.Add($"{file}: {image.Width}x{image.Height}");
            else if (Colours(image) < 64) failures.Add($"{file}: blank ({Colours(image)} colours)");
            // Two states that look the same to the pixel mean one of them was never reached.
            var hash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
            if (seen.TryGetValue(hash, out var twin)) failures.Add($"{file}: the same picture as {twin}");
            else seen[hash] = file;
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures) + $"; gallery kept in {gallery}");
        // Without --data-dir the gallery plays in a throw-away folder: the player's is never written.
        Assert.Empty(Directory.EnumerateFileSystemEntries(player));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Distinct colours on a grid of 40 by 40 points over the frame.</summary>
    static int Colours(PngImage image)
    {
        var colours = new HashSet<int>();
        for (int gy = 0; gy < 40; gy++)
            for (int gx = 0; gx < 40; gx++)
            {
                var (r, g, b, _) = image[gx * image.Width / 40, gy * image.Height / 40];
                colours.Add(r << 16 | g << 8 | b);
            }
        return colours.Count;
    }

    [Fact]
    public void A_gallery_folder_that_is_a_file_is_refused_with_exit_code_1_before_any_window_opens()
    {
        using var data = new ScratchDataFolder();
        var file = Path.GetTempFileName();
        try
        {
            var run = GameBinary.Run(["--data-dir", data.Path, "--gallery", file], removeDisplay: true);
            Assert.Equal(1, run.ExitCode);
            Assert.Contains($"cannot write the gallery to {file}: it is a file, not a folder", run.StandardError);
        }
        finally { File.Delete(file); }
    }
}
