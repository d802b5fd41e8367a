using Tarnvale.Cli;
using Tarnvale.Content;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Storage;
using Tarnvale.Platform;
using Tarnvale.Service;

namespace Tarnvale;

public static class Program
{
    public static int Main(string[] args)
    {
        var line = CommandLine.Parse(args, out var problem);
        if (line == null)
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (line.Help)
        {
            Console.Out.WriteLine(CommandLine.HelpText);
            return 0;
        }
        try
        {
            if (line.DataDir != null) DataFolder.Override(line.DataDir);
            if (line.ExportArtDir != null) return ContentExport.Run(line.ExportArtDir, Console.Out, Console.Error);
            if (!DataFolderUsable(create: !line.ReadsOnly, out var folderProblem))
            {
                Console.Error.WriteLine(folderProblem);
                return 1;
            }
            if (line.ReadsOnly)
            {
                // The report only reads the service's own database.
                if (line.ServiceAction != null) return ServiceReport.Write(Path.Combine(DataFolder.Resolve(), LocalOstrelService.FolderName), Console.Out, Console.Error);
                GameSettings.Use(GameSettings.Load(writeMissing: false));
                return SaveCommand.Run(line.SaveAction!, line.SaveFile, Console.Out, Console.Error);
            }
            using var folderLock = LockDataFolder(line, out bool refused);
            if (refused) return 1;
            if (line.SaveAction != null) return SaveCommand.Run(line.SaveAction, line.SaveFile, Console.Out, Console.Error);
            // A headless game run draws nothing: the art's sizes are enough, read from an earlier run of this build.
            if (line.Autoplay || line.Campaign || line.SoakSeconds != null) ArtCatalogue.BuildWithoutPixels(CacheFolder.Path);
            if (line.Autoplay) return AutoplayCommand.Run(line, Console.Out);
            if (line.Campaign) return CampaignCommand.Run(line, Console.Out);
            if (line.Balance) return BalanceCommand.Run(line, Console.Out, Console.Error);
            if (line.SoakSeconds != null) return SoakCommand.Run(line, Console.Out);
            if (line.GalleryDir != null) return GalleryCommand.Run(line, Console.Out, Console.Error);
            return RunWindow(line);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tarnvale stopped");
            return 1;
        }
    }

    static int RunWindow(CommandLine line)
    {
        var missingDisplay = RaylibPlatform.MissingDisplayReason();
        if (missingDisplay != null)
        {
            Console.Error.WriteLine(missingDisplay);
            return 1;
        }
        PaintArtInBackground();
        var settings = GameSettings.Current;
        var options = new RaylibPlatformOptions { WindowWidth = settings.windowWidth, WindowHeight = settings.windowHeight, Fullscreen = settings.fullscreen };
        using var platform = new RaylibPlatform(options);
        using var host = new GameHost(platform);
        GameContent.Register();
        GameContent.Start(host, line.Stage, line.Level, line.Open);
        OstrelSessionContent.Build();
        if (line.ScreenshotPath == null)
        {
            host.Run();
            return 0;
        }
        return TakeScreenshot(host, platform, line.ScreenshotPath, line.ScreenshotAfter ?? 1f) ? 0 : 1;
    }

    /// <summary>
    /// The saved progress and the settings live in the data folder; a game that cannot make it would run on,
    /// unable to load or save anything, so it stops at once with the reason. Read-only commands only find it.
    /// </summary>
    static bool DataFolderUsable(bool create, out string? problem)
    {
        problem = null;
        try
        {
            _ = create ? DataFolder.Path : DataFolder.Resolve();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            problem = "The data folder cannot be used: " + e.Message;
            return false;
        }
    }

    /// <summary>
    /// Takes the data folder's lock for everything that may write the progress: a second copy on the same folder
    /// would overwrite its gains with its own, so it stops (<paramref name="refused"/>). Headless runs and the gallery
    /// without --data-dir play in a throw-away folder of their own and need none.
    /// </summary>
    static DataFolderLock? LockDataFolder(CommandLine line, out bool refused)
    {
        refused = false;
        if ((line.Autoplay || line.Campaign || line.SoakSeconds != null || line.GalleryDir != null) && line.DataDir == null) return null;
        string folder = DataFolder.Path;
        var taken = DataFolderLock.TryTake(folder, out bool heldElsewhere);
        if (heldElsewhere)
        {
            Console.Error.WriteLine($"Tarnvale is already running with the data folder {folder}; close that copy first, or give this one another --data-dir.");
            refused = true;
        }
        else if (taken == null)
        {
            Log.Warning($"The data folder {folder} cannot be locked (it cannot be written); a second copy of the game would not be kept off it.");
        }
        return taken;
    }

    /// <summary>
    /// Starts painting the font and the art catalogue on the thread pool. Opening the window and painting take about
    /// as long and neither needs the other, so the start scene finds the art (nearly) ready; should the painting fail,
    /// the start scene's own build runs it again and reports it.
    /// </summary>
    public static void PaintArtInBackground() => _ = Task.Run(() =>
    {
        _ = PixelFont.Engine;
        ArtCatalogue.Build();
    });

    /// <summary>Runs until <paramref name="after"/> game seconds have passed (at least one frame), then saves the frame.</summary>
    static bool TakeScreenshot(GameHost host, RaylibPlatform platform, string path, float after)
    {
        host.Step();
        // Frames last at least 1/60 s at the target rate, so this bound only stops a game whose time stands still.
        int maxFrames = (int)Math.Min(int.MaxValue, after * 120f + 120f);
        host.StepUntil(() => Time.GameTime >= after, maxFrames);
        if (host.HasEnded)
        {
            Console.Error.WriteLine("The window closed before the screenshot was taken.");
            return false;
        }
        if (platform.SaveScreenshot(path)) return true;
        Console.Error.WriteLine($"The screenshot could not be written to {path}.");
        return false;
    }
}
