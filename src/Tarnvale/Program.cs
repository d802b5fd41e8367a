using System.Globalization;
using Tarnvale.Content.Demo;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;

namespace Tarnvale;

public static class Program
{
    const string Usage = "usage: Tarnvale [--screenshot FILE [--after SECONDS]]";

    public static int Main(string[] args)
    {
        if (!TryParse(args, out var screenshot, out float after, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var missingDisplay = RaylibPlatform.MissingDisplayReason();
        if (missingDisplay != null)
        {
            Console.Error.WriteLine(missingDisplay);
            return 1;
        }
        try
        {
            using var platform = new RaylibPlatform();
            using var host = new GameHost(platform);
            DemoScene.Register();
            host.Start(DemoScene.Name);
            if (screenshot == null)
            {
                host.Run();
                return 0;
            }
            return TakeScreenshot(host, platform, screenshot, after) ? 0 : 1;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tarnvale stopped");
            return 1;
        }
    }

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

    static bool TryParse(string[] args, out string? screenshot, out float after, out string error)
    {
        screenshot = null;
        after = 1f;
        error = "";
        bool afterGiven = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--after" when i + 1 < args.Length:
                    if (!float.TryParse(args[++i], NumberStyles.Float, CultureInfo.InvariantCulture, out after) || !(after >= 0) || float.IsInfinity(after))
                    {
                        error = $"--after needs a number of seconds, 0 or more: '{args[i]}'.";
                        return false;
                    }
                    afterGiven = true;
                    break;
                case "--screenshot" or "--after":
                    error = $"{args[i]} needs a value.";
                    return false;
                default:
                    error = $"Unknown argument '{args[i]}'.";
                    return false;
            }
        }
        if (afterGiven && screenshot == null)
        {
            error = "--after goes with --screenshot.";
            return false;
        }
        return true;
    }
}
