using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Storage;
using Tarnvale.Platform;
using Tarnvale.Save;

namespace Tarnvale.Cli;

/// <summary>
/// `--gallery DIR`: one window walks through every scene and screen (<see cref="GalleryTour"/>) and writes a PNG of
/// each into DIR with an index.html that shows them all. Without `--data-dir` it plays a new game in a throw-away
/// folder whose region is "DE", so the consent popup is asked; with one it plays (and changes) that folder's
/// progress: the clear is recorded and the defeat may cost a spare piece. Exit code 1 when a shot could not be
/// taken (each is named on standard error) or the folder cannot be written.
/// </summary>
public static class GalleryCommand
{
    /// <summary>Every frame is 1/60 s of game time, drawn as fast as the window draws: the tour waits for no clock.</summary>
    const float FrameSeconds = 1f / 60f;
    /// <summary>The random source's seed, so two galleries show the same fights.</summary>
    const int Seed = 1;
    const string ScratchSettings = """{"region": "DE"}""";

    public static int Run(CommandLine line, TextWriter output, TextWriter error)
    {
        string dir = line.GalleryDir!;
        if (File.Exists(dir))
        {
            error.WriteLine($"cannot write the gallery to {dir}: it is a file, not a folder");
            return 1;
        }
        var missingDisplay = RaylibPlatform.MissingDisplayReason();
        if (missingDisplay != null)
        {
            error.WriteLine(missingDisplay);
            return 1;
        }
        string? scratch = null;
        try
        {
            Directory.CreateDirectory(dir);
            if (line.DataDir == null)
            {
                scratch = Directory.CreateTempSubdirectory("tarnvale-gallery-").FullName;
                File.WriteAllText(Path.Combine(scratch, GameSettings.FileName), ScratchSettings);
                DataFolder.Override(scratch);
                GameSettings.Use(null);
            }
            var tour = Tour(dir);
            File.WriteAllText(Path.Combine(dir, GalleryIndex.FileName), GalleryIndex.Html(tour.Shots));
            foreach (var problem in tour.Problems) error.WriteLine("gallery: no shot of " + problem);
            output.WriteLine($"Wrote {tour.Shots.Count} of {GalleryTour.ShotCount} screenshots and {GalleryIndex.FileName} to {dir}.");
            return tour.Problems.Count == 0 ? 0 : 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot write the gallery to {dir}: {DiskProblem.Describe(e, Path.GetFullPath(dir))}");
            return 1;
        }
        finally
        {
            ProgressStore.Use(null);
            if (scratch != null)
            {
                DataFolder.Override(null);
                GameSettings.Use(null);
                DeleteScratch(scratch);
            }
        }
    }

    static GalleryTour Tour(string dir)
    {
        Program.PaintArtInBackground();
        GameRandom.Seed(Seed);
        var settings = GameSettings.Current;
        // The shots are of the window's size: no full screen, no resizing.
        var window = new RaylibPlatform(new RaylibPlatformOptions
        {
            WindowWidth = settings.windowWidth, WindowHeight = settings.windowHeight, Resizable = false, FixedFrameSeconds = FrameSeconds,
        });
        var platform = new GalleryPlatform(window);
        using var host = new GameHost(platform);
        GameContent.Register();
        using var progress = ProgressReporters.Open("gallery");
        var tour = new GalleryTour(host, platform, dir, progress);
        tour.Run();
        return tour;
    }

    /// <summary>The in-house service may still be letting go of its files as the game closes; what it holds stays in the temp folder.</summary>
    static void DeleteScratch(string scratch)
    {
        try { Directory.Delete(scratch, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"The gallery's data folder {scratch} could not be removed: {e.Message}"); }
    }
}
