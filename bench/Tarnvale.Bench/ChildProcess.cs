using System.Diagnostics;
using System.Globalization;

namespace Tarnvale.Bench;

/// <summary>What one run of a child process showed: its wall time, its resident memory, its exit code and output.</summary>
readonly record struct ChildResult(double WallMs, long PeakKiB, long ResidentKiB, int ExitCode, string Output);

/// <summary>
/// Starts a program as a child and times it from outside: from just before the start to its exit (or to the moment
/// it was stopped), with its resident memory read from /proc while it runs (the kernel's high-water mark, every
/// 2 ms). Optionally pinned to one processor (through taskset) and stopped after a time, when its resident memory
/// at that moment is what counts.
/// </summary>
static class ChildProcess
{
    /// <summary>The bench program itself, as a child runs it.</summary>
    public static string Bench => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Tarnvale.Bench.exe" : "Tarnvale.Bench");

    /// <summary>The game as built beside the bench.</summary>
    public static string Game => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Tarnvale.exe" : "Tarnvale");

    public static bool CanPin => File.Exists("/usr/bin/taskset");

    public static ChildResult Run(string program, IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string>? environment = null,
        int? pinToCpu = null, TimeSpan? stopAfter = null)
    {
        var start = new ProcessStartInfo(pinToCpu is int cpu && CanPin ? "/usr/bin/taskset" : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (pinToCpu is int pinned && CanPin)
        {
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(pinned.ToString(CultureInfo.InvariantCulture));
            start.ArgumentList.Add(program);
        }
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        if (environment != null)
            foreach (var (key, value) in environment) start.Environment[key] = value;
        long startedAt = Stopwatch.GetTimestamp();
        using var child = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + program);
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        long peak = 0, resident = 0;
        var deadline = stopAfter is TimeSpan after ? startedAt + (long)(after.TotalSeconds * Stopwatch.Frequency) : long.MaxValue;
        bool stopped = false;
        while (!child.WaitForExit(2))
        {
            // Through taskset the measured program replaces taskset in the same process, so the pid stays.
            ReadMemory(child.Id, ref peak, ref resident);
            if (Stopwatch.GetTimestamp() >= deadline)
            {
                child.Kill();
                stopped = true;
            }
        }
        double wall = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        child.WaitForExit();
        return new ChildResult(wall, peak, resident, stopped ? 0 : child.ExitCode, output.Result + errors.Result);
    }

    static void ReadMemory(int pid, ref long peak, ref long resident)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Math.Max(peak, KiB(line));
                else if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) resident = KiB(line);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    static long KiB(string line) => long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);

    /// <summary>A fresh folder for one run, deleted with the returned handle.</summary>
    public static TempFolder Folder(string prefix) => new(Directory.CreateTempSubdirectory(prefix).FullName);

    public sealed class TempFolder(string path) : IDisposable
    {
        public string Path { get; } = path;

        public void Dispose()
        {
            try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
        }
    }
}
