using System.Diagnostics;

namespace Tarnvale.Tests.Window;

/// <summary>Runs the built game as its own process (a fresh process per run, the way a player starts it).</summary>
static class GameBinary
{
    public sealed record Result(int ExitCode, string StandardOutput, string StandardError);

    static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The xvfb-run program on the PATH, or null.</summary>
    public static string? XvfbRun
    {
        get
        {
            foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            {
                if (dir.Length == 0) continue;
                var candidate = Path.Combine(dir, "xvfb-run");
                if (File.Exists(candidate)) return candidate;
            }
            return null;
        }
    }

    /// <summary>Why a window cannot be opened from the tests, or null when it can (a display, or xvfb-run to make one).</summary>
    public static string? WhyNoWindow =>
        HasDisplay || XvfbRun != null ? null : "no display (DISPLAY, WAYLAND_DISPLAY) and no xvfb-run to start one";

    /// <summary>The game's own build output: src/Tarnvale/bin/&lt;configuration&gt;/&lt;framework&gt;/Tarnvale.dll.</summary>
    public static string GameDll
    {
        get
        {
            var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string framework = testDir.Name, configuration = testDir.Parent!.Name;
            for (var dir = testDir; dir != null; dir = dir.Parent)
            {
                if (!File.Exists(Path.Combine(dir.FullName, "Tarnvale.sln"))) continue;
                var dll = Path.Combine(dir.FullName, "src", "Tarnvale", "bin", configuration, framework, "Tarnvale.dll");
                if (File.Exists(dll)) return dll;
                throw new FileNotFoundException($"The game is not built at {dll}.");
            }
            throw new DirectoryNotFoundException("The solution folder was not found above the tests.");
        }
    }

    /// <summary>
    /// Makes a data folder whose settings keep the in-house package idle, so its promotion overlay (shown over the
    /// village once loaded) does not cover a screenshot of another screen; returns the folder.
    /// </summary>
    public static string DataFolderWithoutPromotion(string path)
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "settings.json"), """{"ostrelHost": "off"}""");
        return path;
    }

    /// <summary>
    /// A data folder as <see cref="DataFolderWithoutPromotion"/> whose player has ridden once (headless) and done the
    /// village's tutorial, so that no hint stands over the village.
    /// </summary>
    public static string DataFolderPastTheVillageTutorial(string path)
    {
        DataFolderWithoutPromotion(path);
        // A new game is first saved when a run ends or half a minute in.
        Check(Run(["--data-dir", path, "--headless", "--autoplay", "--seconds", "30"], removeDisplay: true));
        var export = Check(Run(["--data-dir", path, "save", "export"], removeDisplay: true));
        string progress = Path.Combine(path, "past-the-tutorial.json");
        File.WriteAllText(progress, export.StandardOutput.Replace("\"TutorialVillage\": false", "\"TutorialVillage\": true", StringComparison.Ordinal));
        Check(Run(["--data-dir", path, "save", "import", progress], removeDisplay: true));
        return path;
    }

    static Result Check(Result run) =>
        run.ExitCode == 0 ? run : throw new InvalidOperationException($"exit code {run.ExitCode}: {run.StandardError}");

    /// <summary>Runs the game with the arguments in a window: on the display there is, else inside xvfb-run.</summary>
    public static Result RunInWindow(params string[] args) => RunInWindow(new Dictionary<string, string>(), args);

    /// <summary>Runs the game in a window with these environment variables set.</summary>
    public static Result RunInWindow(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        if (HasDisplay) return Run(args, removeDisplay: false, environment);
        var xvfb = XvfbRun ?? throw new InvalidOperationException(WhyNoWindow);
        var all = new List<string> { "-a", "-s", "-screen 0 1280x720x24", DotnetHost, GameDll };
        all.AddRange(args);
        return Start(xvfb, all, removeDisplay: false, environment);
    }

    /// <summary>Runs the game directly, optionally with no display in its environment, or with these variables set.</summary>
    public static Result Run(string[] args, bool removeDisplay, IReadOnlyDictionary<string, string>? environment = null)
    {
        var all = new List<string> { GameDll };
        all.AddRange(args);
        return Start(DotnetHost, all, removeDisplay, environment);
    }

    /// <summary>Starts the game without waiting for it (its output is not read); the caller stops it.</summary>
    public static Process Launch(params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(GameDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        // Drained so that a full pipe never stalls the game.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>The dotnet host that runs the tests (the SDK names it while testing), else the one on the PATH.</summary>
    internal static string DotnetHost =>
        Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p
        : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host
        : "dotnet";

    static Result Start(string program, List<string> args, bool removeDisplay, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (removeDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within 90 s: {program} {string.Join(' ', args)}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }
}
