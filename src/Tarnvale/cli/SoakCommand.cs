using System.Diagnostics;
using System.Text.Json.Nodes;
using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Storage;
using Tarnvale.Platform;
using Tarnvale.Save;

namespace Tarnvale.Cli;

/// <summary>
/// `--headless --soak SECONDS`: plays the whole game at random for that many game-seconds without a window (the
/// <see cref="SoakPilot"/>), watching for exceptions that reach the host, errors in the log and a managed heap that
/// grows, and prints a JSON summary as its last line. A game quit from its own question is started again. Exit
/// code 0 when nothing went wrong, 1 otherwise. Without `--data-dir` it plays a new game in a throw-away folder.
/// </summary>
public static class SoakCommand
{
    const int FramesPerMinute = 60 * SoakPilot.FramesPerSecond;
    const string GameSecondsStep = "game-seconds";

    public static int Run(CommandLine line, TextWriter output) => ThrowAwayDataFolder.Around(line.DataDir, "tarnvale-soak-", () =>
    {
        JsonObject summary;
        // The bar is gone before the summary line is written.
        using (var progress = ProgressReporters.Open("soak"))
            summary = Play(line.SoakSeconds ?? 0f, line.Seed, progress);
        output.WriteLine(summary.ToJsonString());
        return (bool)summary["passed"]! ? 0 : 1;
    });

    /// <summary>Plays for <paramref name="seconds"/> game-seconds and returns the summary; <paramref name="progress"/> hears each game-second played.</summary>
    public static JsonObject Play(float seconds, int? seed, IProgressReporter? progress = null)
    {
        progress ??= SilentProgressReporter.Instance;
        var clock = Stopwatch.StartNew();
        int chosenSeed = seed ?? Environment.TickCount;
        GameRandom.Seed(chosenSeed);
        SaveFailures.Reset();
        var tally = new SoakTally();
        var memory = new SoakMemory();
        var pilot = new SoakPilot(chosenSeed, tally);
        using var saves = new SoakSaveCheck();
        long totalFrames = (long)Math.Ceiling(seconds * SoakPilot.FramesPerSecond), frames = 0;
        Action<LogLevel, string> logged = tally.Logged;
        Action<string> loaded = tally.SceneLoaded;
        Log.Written += logged;
        // The battle screen's links would open the desktop's browser: they are counted instead.
        var opener = UrlOpener.launcher;
        UrlOpener.launcher = _ =>
        {
            tally.LinksOpened++;
            return true;
        };
        try
        {
            bool failed = false;
            while (frames < totalFrames && !failed)
            {
                using var platform = new HeadlessPlatform();
                using var host = new GameHost(platform);
                // A new host starts from an empty world, listeners of scene loads included.
                Scenes.Loaded += loaded;
                GameContent.Register();
                pilot.Attach(platform);
                GameContent.Start(host, null);
                tally.Sessions++;
                while (frames < totalFrames && !host.HasEnded)
                {
                    pilot.Step();
                    try { host.Step(); }
                    catch (Exception e)
                    {
                        tally.HostFailed(e);
                        failed = true;
                        break;
                    }
                    frames++;
                    if (frames % SoakPilot.FramesPerSecond == 0) progress.Report(frames / SoakPilot.FramesPerSecond, seconds, GameSecondsStep);
                    if (frames % FramesPerMinute == 0) memory.Sample();
                }
                if (host.HasEnded) tally.Quits++;
            }
        }
        finally
        {
            Log.Written -= logged;
            Scenes.Loaded -= loaded;
            UrlOpener.launcher = opener;
        }
        var summary = new JsonObject
        {
            ["seed"] = chosenSeed,
            ["gameSeconds"] = Math.Round(frames / (double)SoakPilot.FramesPerSecond, 2),
            ["frames"] = frames,
        };
        tally.WriteTo(summary);
        summary["combines"] = pilot.campaignMoves.Combines;
        summary["sales"] = pilot.campaignMoves.Sales;
        summary["hatches"] = pilot.campaignMoves.Hatches;
        summary["boxes"] = pilot.campaignMoves.Boxes;
        summary["upgrades"] = pilot.campaignMoves.Upgrades;
        saves.WriteTo(summary);
        memory.WriteTo(summary);
        summary["saveFailed"] = SaveFailures.AnyFailed;
        summary["realMs"] = clock.ElapsedMilliseconds;
        summary["passed"] = tally.HostExceptions == 0 && tally.LogErrors == 0 && memory.IsFlat && !SaveFailures.AnyFailed
            && saves.SavesUnloadable == 0;
        return summary;
    }
}
