/*
 * Starts a child process that keeps saving numbered generations into one folder, kills it after a
 * random delay and loads what is left, over and over. The child prints a generation once it is
 * saved, which gives the lowest generation the next load may return. The folder is kept between
 * runs, so each child starts from whatever the previous kill left behind.
 */
using System.Diagnostics;
using Tarnvale.Engine.Storage;
using Tarnvale.Save;

namespace Tarnvale.Tests.Save;

/// <summary>A player's progress survives the game being killed at any moment of a save.</summary>
public class SaveKillTests
{
    const int Kills = 200;

    static string SoakDll()
    {
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The last two folders of the test's own path, such as bin/Debug and then the framework,
        // select the child built the same way.
        string framework = testDir.Name, configuration = testDir.Parent!.Name;
        for (var dir = testDir; dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tarnvale.sln")))
                return Path.Combine(dir.FullName, "tests", "Tarnvale.SaveSoak", "bin", configuration, framework, "Tarnvale.SaveSoak.dll");
        throw new DirectoryNotFoundException("The solution folder was not found above the tests.");
    }

    [Fact]
    public void A_kill_at_a_random_moment_leaves_the_old_or_the_new_complete_progress()
    {
        string dir = Directory.CreateTempSubdirectory("tarnvale-kill-").FullName;
        var random = new Random(20261223);
        int confirmed = 0;
        try
        {
            for (int run = 0; run < Kills; run++)
            {
                int lastPrinted = RunAndKill(dir, TimeSpan.FromMilliseconds(random.Next(60, 260)));
                confirmed = Math.Max(confirmed, lastPrinted);
                string progress = Path.Combine(dir, ProgressStore.FileName);
                // The child died before its first save, so there is nothing to load. A lone .bak
                // file does count as progress and is checked.
                if (confirmed == 0 && !File.Exists(progress) && !File.Exists(progress + ".bak")) continue;

                var store = new ProtectedPreferenceStore(progress, new Platform.GameSettings().saveProtectionKey);
                ProgressStore.Use(store);
                var data = new Engine.Core.GameObject("reader").AddComponent<DataManager>();
                data.loadData();
                Engine.Core.GameObject.Destroy(data.GameObject);

                int? generation = SaveGeneration.Check(data, out var problem);
                Assert.True(problem == null, $"kill {run}: torn progress: {problem}");
                // One generation more is allowed because the kill can fall between finishing a
                // save and printing it: after 41 was reported, 41 or 42 may load, but 40 would be
                // lost progress.
                if (confirmed > 0)
                    Assert.True(generation == confirmed || generation == confirmed + 1,
                        $"kill {run}: generation {generation} loaded after generation {confirmed} was saved");
                confirmed = generation ?? confirmed;
                // A kill must not leave a file that the store had to set aside as damaged, even if
                // the progress could be recovered.
                Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
            }
            // Guards against an empty success: without more than one save per run on average, the
            // kills mostly hit start-up.
            Assert.True(confirmed > Kills, $"only {confirmed} saves in {Kills} runs: the kills did not land during saving");
        }
        finally
        {
            ProgressStore.Use(null);
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Starts the saving child, kills it after the delay, and returns the last generation it reported saved.</summary>
    static int RunAndKill(string dataDir, TimeSpan delay)
    {
        var info = new ProcessStartInfo(Window.GameBinary.DotnetHost) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(SoakDll());
        info.ArgumentList.Add(dataDir);
        using var child = Process.Start(info)!;
        int last = 0;
        child.OutputDataReceived += (_, e) =>
        {
            // Runs on another thread, hence the volatile write. The null that ends the stream does
            // not parse and leaves the last number alone.
            if (int.TryParse(e.Data, out int n)) Volatile.Write(ref last, n);
        };
        child.BeginOutputReadLine();
        // Reads the error stream too, since a full pipe would block the child.
        child.BeginErrorReadLine();
        Thread.Sleep(delay);
        child.Kill(entireProcessTree: true);
        // Without a timeout this also waits for the redirected output to end, so lines printed
        // just before the kill are counted.
        child.WaitForExit();
        return Volatile.Read(ref last);
    }
}
