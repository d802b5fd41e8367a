/*
 * Checks how GameSettings.Load turns settings.json and environment variables into settings, using
 * a scratch data folder for each test. The order that emerges is defaults first, then each usable
 * key of the file, then the environment. A missing file is written out with the defaults unless
 * the caller forbids it, while an existing file is left as it is even when it is damaged.
 * Environment variables belong to the whole process, so the tests that set one clear it in a
 * finally block.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Storage;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Settings;

public class GameSettingsTests
{
    /// <summary>
    /// Worked out on each use, because the data folder differs from one test to the next.
    /// </summary>
    static string SettingsPath => DataFolder.Combine(GameSettings.FileName);

    [Fact]
    public void A_first_run_writes_every_setting_with_its_default_and_reads_them_back()
    {
        using var folder = new ScratchDataFolder();
        var first = GameSettings.Load();
        // Line endings are made uniform so the comparison with \n holds on every platform.
        string text = File.ReadAllText(SettingsPath).ReplaceLineEndings("\n");
        var again = GameSettings.Load();

        Assert.StartsWith("{\n  \"windowWidth\": 1280,\n  \"windowHeight\": 720,\n  \"fullscreen\": false,\n  \"saveProtectionKey\": \"tarnvale-progress-v1\",", text);
        // Going through the public fields by reflection brings a newly added setting under this
        // test without an edit here.
        foreach (var field in typeof(GameSettings).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            Assert.Contains("\"" + field.Name + "\":", text);
            Assert.Equal(field.GetValue(new GameSettings()), field.GetValue(first));
            // The second load reads the file the first one wrote, so a value that did not survive
            // the round trip would differ here.
            Assert.Equal(field.GetValue(first), field.GetValue(again));
        }
    }

    [Fact]
    public void A_file_sets_what_it_names_skips_what_it_does_not_know_and_the_environment_wins()
    {
        using var folder = new ScratchDataFolder();
        // windowWidth stands twice and the later 1920 wins over 1600. The unknown key holds a
        // nested object and list, which have to be skipped whole for storeUrl after it to be read.
        File.WriteAllText(SettingsPath, """
            { "windowWidth": 1600, "fullscreen": true, "future": { "nested": [1, 2] }, "storeUrl": "https://shop.example/t",
              "windowWidth": 1920 }
            """);
        Environment.SetEnvironmentVariable("TARNVALE_STORE_URL", "https://override.example");
        try
        {
            var settings = GameSettings.Load();
            // windowHeight is not in the file, so it stays at its default of 720.
            Assert.Equal((1920, 720, true), (settings.windowWidth, settings.windowHeight, settings.fullscreen));
            Assert.Equal("https://override.example", settings.storeUrl);
            // A setting named by neither the file nor the environment keeps its default.
            Assert.Equal(new GameSettings().ostrelHost, settings.ostrelHost);
        }
        finally
        {
            Environment.SetEnvironmentVariable("TARNVALE_STORE_URL", null);
        }
    }

    // A value the game cannot use keeps that key's default alone, with a warning naming the key; the file is kept
    // as it is for the player to mend, and every other key is still read.
    [Theory]
    [InlineData("{ \"windowWidth\": \"wide\", \"windowHeight\": 800 }", "\"windowWidth\" holds \"wide\", not a whole number")]
    [InlineData("{ \"windowWidth\": 12.5, \"windowHeight\": 800 }", "\"windowWidth\" holds 12.5, not a whole number")]
    [InlineData("{ \"windowWidth\": -5, \"windowHeight\": 800 }", "\"windowWidth\" is -5, outside 320 to 7680")]
    [InlineData("{ \"windowWidth\": 100000, \"windowHeight\": 800 }", "\"windowWidth\" is 100000, outside 320 to 7680")]
    [InlineData("{ \"fullscreen\": 1, \"windowHeight\": 800 }", "\"fullscreen\" holds 1, not true or false")]
    [InlineData("{ \"storeUrl\": null, \"windowHeight\": 800 }", "\"storeUrl\" holds null, not a text in quotes")]
    [InlineData("{ \"socialPageUrl\": [\"a\", {\"b\": 1}], \"windowHeight\": 800 }", "\"socialPageUrl\" holds a list")]
    [InlineData("\uFEFF{ \"windowHeight\": 800 }", null)]
    [InlineData("{ \"windowHeight\": 800, \"windowWidth\": 1600 ", "not valid JSON after \"windowWidth\"")]
    [InlineData("{ \"windowHeight\": 800 } trailing", "not valid JSON after \"windowHeight\"")]
    public void A_bad_value_keeps_its_own_default_and_the_other_keys_are_read(string text, string? warning)
    {
        using var folder = new ScratchDataFolder();
        using var log = new LogRecorder();
        File.WriteAllText(SettingsPath, text);
        var settings = GameSettings.Load();
        // Each row gives windowHeight as 800, before or after the faulty part, so this shows that
        // the rest of the file was still read.
        Assert.Equal(800, settings.windowHeight);
        // Only the row with the missing closing brace contains 1600. Its width was complete before
        // the text broke off, so it counts; the other rows fall back to 1280.
        Assert.Equal(text.Contains("1600") ? 1600 : 1280, settings.windowWidth);
        Assert.Equal(new GameSettings().storeUrl, settings.storeUrl);
        // The row without a warning starts with a byte order mark, which has to be accepted
        // silently.
        if (warning == null) Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning);
        else Assert.True(log.Has(LogLevel.Warning, warning), string.Join("\n", log.Lines));
        // Bytes are compared rather than text because reading as text would drop a byte order mark
        // and hide its loss.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(text), File.ReadAllBytes(SettingsPath));
    }

    // The progress is sealed with this key: losing it to a neighbour's typo set the progress aside as damaged.
    [Fact]
    public void A_custom_save_protection_key_survives_a_mistyped_setting_beside_it()
    {
        using var folder = new ScratchDataFolder();
        // The faulty values stand on both sides of the key, so neither an earlier nor a later
        // mistake may cost it.
        File.WriteAllText(SettingsPath, "{ \"windowWidth\": \"1280px\", \"saveProtectionKey\": \"my own key\", \"fullscreen\": \"no\" }");
        Assert.Equal("my own key", GameSettings.Load().saveProtectionKey);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1280, 720]")]
    public void Text_that_is_no_settings_object_gives_every_default_with_a_warning(string text)
    {
        using var folder = new ScratchDataFolder();
        using var log = new LogRecorder();
        File.WriteAllText(SettingsPath, text);
        Assert.Equal(1280, GameSettings.Load().windowWidth);
        Assert.True(log.Has(LogLevel.Warning, "could not be used"));
        // The unusable text stays in the file; the defaults are not written over it.
        Assert.Equal(text, File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void A_window_size_from_the_environment_outside_its_range_is_ignored_with_a_warning()
    {
        using var folder = new ScratchDataFolder();
        using var log = new LogRecorder();
        // The value is a whole number but below the minimum of 240, so the range check has to
        // refuse it, not the number parsing.
        Environment.SetEnvironmentVariable("TARNVALE_WINDOW_HEIGHT", "-5");
        try
        {
            Assert.Equal(720, GameSettings.Load().windowHeight);
            Assert.True(log.Has(LogLevel.Warning, "TARNVALE_WINDOW_HEIGHT could not be used: it is -5, outside 240 to 4320"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("TARNVALE_WINDOW_HEIGHT", null);
        }
    }

    // A first run on a full disk once left settings.json at 0 bytes, which every later run refused.
    [Fact]
    public void A_first_run_that_cannot_write_the_file_leaves_none_rather_than_an_empty_one()
    {
        using var folder = new ScratchDataFolder();
        using var log = new LogRecorder();
        // A folder under the temporary file's name makes writing that file fail, much as a full
        // disk would. Loading still has to return the defaults.
        Directory.CreateDirectory(SettingsPath + ".tmp");
        Assert.Equal(1280, GameSettings.Load().windowWidth);
        Assert.False(File.Exists(SettingsPath));
        Assert.True(log.Has(LogLevel.Warning, "could not be written"));

        // With the obstacle gone, the next load finds no settings file and writes a complete one.
        Directory.Delete(SettingsPath + ".tmp");
        GameSettings.Load();
        Assert.StartsWith("{", File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void Loading_without_writing_makes_neither_the_file_nor_the_folder()
    {
        using var folder = new ScratchDataFolder();
        string missing = Path.Combine(folder.Path, "not-yet");
        // The override points at a folder that does not exist yet, so creating it would be noticed
        // even if no file were written.
        DataFolder.Override(missing);
        Assert.Equal(1280, GameSettings.Load(writeMissing: false).windowWidth);
        Assert.False(Directory.Exists(missing));
    }
}
