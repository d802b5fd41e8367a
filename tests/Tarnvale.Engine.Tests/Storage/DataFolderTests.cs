/*
 * Checks how DataFolder chooses its directory from an override, its own environment variable,
 * XDG_DATA_HOME and HOME, and which names Combine accepts. All of these inputs belong to the whole
 * process, so the three variables are read when the test object is built, each test sets all four
 * inputs through Set, and Dispose puts the variables back and drops the override.
 */
using Tarnvale.Engine.Storage;

namespace Tarnvale.Engine.Tests.Storage;

public class DataFolderTests : IDisposable
{
    static readonly string[] Variables = [DataFolder.EnvironmentVariable, "XDG_DATA_HOME", "HOME"];

    readonly TempFolder folder = new();
    /// <summary>
    /// Read before the test body runs. A null value means the variable was not set, and writing
    /// null back in Dispose removes it again.
    /// </summary>
    readonly Dictionary<string, string?> saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);

    public void Dispose()
    {
        DataFolder.Override(null);
        foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
        folder.Dispose();
    }

    void Set(string? overridePath, string? dataDir, string? xdg, string? home)
    {
        DataFolder.Override(overridePath);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, dataDir);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        Environment.SetEnvironmentVariable("HOME", home);
    }

    /// <summary>
    /// The directory from the override or the program's own variable is used as it stands, while
    /// the XDG and HOME ones get a subfolder added. An empty variable counts as unset and lets the
    /// next source win.
    /// </summary>
    [Theory]
    [InlineData("cli", "env", "xdg", "home", "cli")]
    [InlineData(null, "env", "xdg", "home", "env")]
    [InlineData(null, "", "xdg", "home", "xdg/Tarnvale")]
    [InlineData(null, null, "xdg", "home", "xdg/Tarnvale")]
    [InlineData(null, null, null, "home", "home/.local/share/Tarnvale")]
    [InlineData(null, null, "", "home", "home/.local/share/Tarnvale")]
    public void The_first_of_command_line_environment_xdg_and_home_wins(string? cli, string? env, string? xdg, string? home, string expected)
    {
        // Null and empty must pass through unchanged, since the cases test exactly those two.
        string? In(string? name) => string.IsNullOrEmpty(name) ? name : folder.File(name);
        Set(In(cli), In(env), In(xdg), In(home));

        string path = DataFolder.Path;

        Assert.Equal(folder.File(expected), path);
        // The test makes no subfolder itself, so reading Path must have created it.
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void A_relative_xdg_data_home_is_ignored()
    {
        Set(null, null, "relative/data", folder.File("home"));
        Assert.Equal(folder.File("home/.local/share/Tarnvale"), DataFolder.Path);
    }

    [Fact]
    public void A_relative_override_is_made_absolute_and_dropping_it_restores_the_environment()
    {
        Set(null, folder.File("env"), null, folder.File("home"));
        string workingFolder = Environment.CurrentDirectory;
        try
        {
            Environment.CurrentDirectory = folder.Path;
            DataFolder.Override("relative-data");
        }
        finally
        {
            Environment.CurrentDirectory = workingFolder;
        }
        // The working folder is already back to its old value here, so the override must have been
        // made absolute when it was set, not when it is read.
        Assert.Equal(folder.File("relative-data"), DataFolder.Path);

        DataFolder.Override(null);
        Assert.Equal(folder.File("env"), DataFolder.Path);
    }

    /// <summary>
    /// The backslash is refused even though Unix allows it in a file name. A rooted name matters
    /// because Path.Combine would drop the data folder in front of it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../progress.dat")]
    [InlineData("sub/progress.dat")]
    [InlineData("sub\\progress.dat")]
    [InlineData("/etc/passwd")]
    [InlineData("bad\0name")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        Set(folder.File("data"), null, null, null);
        Assert.Throws<ArgumentException>(() => DataFolder.Combine(name));
    }

    /// <summary>
    /// Dots alone are no reason to refuse a name; only "." and ".." as the whole name are.
    /// </summary>
    [Theory]
    [InlineData("progress.dat")]
    [InlineData("..hidden")]
    [InlineData("a..b")]
    public void Plain_file_names_land_inside_the_data_folder(string name)
    {
        Set(folder.File("data"), null, null, null);
        Assert.Equal(Path.Combine(folder.File("data"), name), DataFolder.Combine(name));
    }
}
