namespace Tarnvale.Tests.Window;

/// <summary>Two copies of the game on one data folder: the second is kept off; reading tools run beside the first.</summary>
public class DataFolderLockTests
{
    [Fact]
    public void A_second_copy_on_the_same_folder_exits_with_1_and_the_lock_goes_with_a_killed_first()
    {
        using var folder = new ScratchDataFolder();
        var first = GameBinary.Launch("--data-dir", folder.Path, "--headless", "--soak", "100000", "--seed", "3");
        try
        {
            string progress = Path.Combine(folder.Path, "progress.dat");
            // The soak saves as it plays; once the file is there the first copy holds the lock.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(progress), TimeSpan.FromSeconds(60)), "the first copy never saved");

            var second = GameBinary.Run(["--data-dir", folder.Path, "--headless", "--autoplay", "--seconds", "1"], removeDisplay: true);
            Assert.Equal(1, second.ExitCode);
            Assert.Contains($"Tarnvale is already running with the data folder {folder.Path}", second.StandardError);
            var import = GameBinary.Run(["--data-dir", folder.Path, "save", "import", progress], removeDisplay: true);
            Assert.Equal(1, import.ExitCode);
            Assert.Contains("already running", import.StandardError);

            var export = GameBinary.Run(["--data-dir", folder.Path, "save", "export"], removeDisplay: true);
            Assert.Equal(0, export.ExitCode);
            Assert.Contains("\"SelectHelmet\"", export.StandardOutput);
        }
        finally
        {
            // A kill, not a clean exit: the operating system releases the lock.
            first.Kill();
            first.WaitForExit();
        }
        var after = GameBinary.Run(["--data-dir", folder.Path, "--headless", "--autoplay", "--seconds", "1"], removeDisplay: true);
        Assert.Equal(0, after.ExitCode);
    }
}
