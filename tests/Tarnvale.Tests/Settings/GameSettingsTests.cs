using Tarnvale.Engine.Core;
using Tarnvale.Engine.Storage;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Settings;

public class GameSettingsTests
{
    static string SettingsPath => DataFolder.Combine(GameSettings.FileName);

    [Fact]
    public void A_first_run_writes_every_setting_with_its_default_and_reads_them_back()
    {
        using var folder = new ScratchDataFolder();
        var first = GameSettings.Load();
        string text = File.ReadAllText(SettingsPath).ReplaceLineEndings("\n");
        var again = GameSettings.Load();

        Assert.StartsWith("{\n  \"windowWidth\": 1280,\n  \"windowHeight\": 720,\n  \"fullscreen\": false,\n  \"saveProtectionKey\": \"tarnvale-progress-v1\",", text);
        foreach (var field in typeof(GameSettings).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            Assert.Contains("\"" + field.Name + "\":", text);
            Assert.Equal(field.GetValue(new GameSettings()), field.GetValue(first));
            Assert.Equal(field.GetValue(first), field.GetValue(again));
        }
    }

    [Fact]
    public void A_file_sets_what_it_names_skips_what_it_does_not_know_and_the_environment_wins()
    {
        using var folder = new ScratchDataFolder();
        File.WriteAllText(SettingsPath, """
            { "windowWidth": 1600, "fullscreen": true, "future": { "nested": [1, 2] }, "storeUrl": "https://shop.example/t",
              "windowWidth": 1920 }
            """);
        Environment.SetEnvironmentVariable("TARNVALE_STORE_URL", "https://override.example");
        try
        {
            var settings = GameSettings.Load();
            Assert.Equal((1920, 720, true), (settings.windowWidth, settings.windowHeight, settings.fullscreen));
            Assert.Equal("https://override.example", settings.storeUrl);
            Assert.Equal(new GameSettings().ostrelHost, settings.ostrelHost);
        }
        finally
        {
            Environment.SetEnvironmentVariable("TARNVALE_STORE_URL", null);
        }
    }

    // A file the game cannot use is kept as it is for the player to mend; this run goes on with the defaults.
    [Theory]
    [InlineData("{ \"windowWidth\": \"wide\" }")]
    [InlineData("{ \"windowWidth\": 12.5 }")]
    [InlineData("{ \"fullscreen\": 1 }")]
    [InlineData("{ \"storeUrl\": null }")]
    [InlineData("{ \"windowWidth\": 1600 ")]
    [InlineData("[1280, 720]")]
    [InlineData("{ \"windowWidth\": 1600 } trailing")]
    [InlineData("")]
    public void An_unusable_file_gives_the_defaults_with_a_warning_and_is_kept(string text)
    {
        using var folder = new ScratchDataFolder();
        using var log = new LogRecorder();
        File.WriteAllText(SettingsPath, text);
        var settings = GameSettings.Load();
        Assert.Equal((1280, new GameSettings().storeUrl), (settings.windowWidth, settings.storeUrl));
        Assert.True(log.Has(LogLevel.Warning, "could not be used"));
        Assert.Equal(text, File.ReadAllText(SettingsPath));
    }
}
