using System.Globalization;
using System.Reflection;
using System.Text;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Storage;

namespace Tarnvale.Platform;

/// <summary>
/// Every id, key, host and address the game uses, from settings.json in the data folder (written with the
/// defaults on first run). An environment variable TARNVALE_ + the key in upper snake case (for example
/// TARNVALE_SAVE_PROTECTION_KEY) overrides the file. A value that cannot be used (of the wrong kind, or outside
/// the field's range) keeps that setting's default, with a warning naming it.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    [SettingRange(320, 7680)] public int windowWidth = 1280;
    [SettingRange(240, 4320)] public int windowHeight = 720;
    public bool fullscreen;
    /// <summary>The key the saved progress is sealed with. Changing it makes the old progress unreadable.</summary>
    public string saveProtectionKey = "tarnvale-progress-v1";
    public string socialPageUrl = "https://www.facebook.com/tarnvale";
    public string storeUrl = "https://tarnvale.example/store";
    public string rewardedVideoUnitId = "0123456789abcdef0123456789abcdef";
    public string interstitialUnitId = "fedcba9876543210fedcba9876543210";
    public string bannerAppId = "ca-app-pub-0000000000000000~0000000000";
    public string bannerUnitId = "ca-app-pub-0000000000000000/0000000000";
    /// <summary>The desktop's house ads: the share of requests that find an ad, the share that fail outright,
    /// how long a request (and the service's start) takes, and how long a reward video plays.</summary>
    public int adFillRatePercent = 100;
    public int adFailureRatePercent = 0;
    public int adLoadDelayMilliseconds = 1200;
    public int adRewardSeconds = 5;
    public string attributionDevKey = "tarnvaleDevKey00000000";
    public string attributionPackageId = "com.tarnvale.game";
    /// <summary>Whether the analytics, attribution and social events are written to events.log.</summary>
    public bool analyticsEnabled = true;
    /// <summary>The in-house service: "local" (the game runs its own on a loopback port), "off", or an https address.</summary>
    public string ostrelHost = "local";
    /// <summary>The game's id at the in-house service; -1 keeps the package idle.</summary>
    public int ostrelGameId = 1;
    /// <summary>SHA-256 fingerprint of a self-signed certificate to trust (hex, colons and spaces allowed); empty trusts only the system's roots.</summary>
    public string ostrelCertificateSha256 = "";
    /// <summary>Seconds a request to the in-house service may take, its body included.</summary>
    public int ostrelTimeoutSeconds = 10;
    /// <summary>The device's advertising id as the service is told it while tracking is on; empty uses the id made once in the data folder.</summary>
    public string ostrelAdvertisingId = "";
    /// <summary>Whether the device's interest-based ads start switched on (as a device's do), until the player turns them on its ads settings page.</summary>
    public bool ostrelTrackingEnabled = true;
    /// <summary>The install referrer the desktop hands to the package on a first start; empty sends none.</summary>
    public string ostrelInstallReferrer = "utm_source=desktop&utm_medium=install";
    /// <summary>Two-letter region code; empty means the operating system's locale.</summary>
    public string region = "";

    static GameSettings? current;

    /// <summary>The settings of this run, read on first use.</summary>
    public static GameSettings Current => current ??= Load();

    /// <summary>Replaces the settings of this run (tests, tools).</summary>
    public static void Use(GameSettings? settings) => current = settings;

    /// <summary>
    /// Reads settings.json, then applies the environment. A missing file is written with the defaults (in one atomic
    /// replacement, so a full disk cannot leave it empty) unless <paramref name="writeMissing"/> is false: tools that
    /// only read leave the data folder as they found it (and the folder may not exist).
    /// </summary>
    public static GameSettings Load(bool writeMissing = true)
    {
        string path = writeMissing ? DataFolder.Combine(FileName) : System.IO.Path.Combine(DataFolder.Resolve(), FileName);
        var settings = new GameSettings();
        try
        {
            if (File.Exists(path)) settings = ReadFile(path);
            else if (writeMissing && AtomicFile.Replace(path, GameSettingsFile.Write(settings)) is { } problem)
                Log.Warning($"The settings file {path} could not be written ({problem}); the defaults apply.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings file {path} could not be used ({e.Message}); the defaults apply.");
        }
        settings.ApplyEnvironment();
        return settings;
    }

    /// <summary>
    /// Changes a setting of this run and in settings.json. The file is read again and only the change is written
    /// into it (in one atomic replacement), so values that came from the environment (a key, a host) never end up in
    /// the file.
    /// </summary>
    public static void Change(Action<GameSettings> change)
    {
        change(Current);
        string path = DataFolder.Combine(FileName);
        try
        {
            var stored = File.Exists(path) ? ReadFile(path) : new GameSettings();
            change(stored);
            if (AtomicFile.Replace(path, GameSettingsFile.Write(stored)) is { } problem)
                Log.Warning($"The settings file {path} could not be written ({problem}); the change holds for this run only.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings file {path} could not be read ({e.Message}); the change holds for this run only.");
        }
    }

    static GameSettings ReadFile(string path)
    {
        var problems = new List<string>();
        var settings = GameSettingsFile.Read(File.ReadAllBytes(path), problems);
        foreach (string problem in problems) Log.Warning($"A setting in {path} could not be used: {problem}.");
        return settings;
    }

    void ApplyEnvironment()
    {
        foreach (var field in typeof(GameSettings).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            string name = EnvironmentName(field.Name);
            string? text = Environment.GetEnvironmentVariable(name);
            if (text == null) continue;
            object? value = null;
            if (field.FieldType == typeof(string)) value = text;
            else if (field.FieldType == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) value = i;
            else if (field.FieldType == typeof(bool) && bool.TryParse(text, out bool b)) value = b;
            string? problem = value == null ? $"is not a valid {field.FieldType.Name}" : GameSettingsFile.Check(field, value);
            if (problem == null) field.SetValue(this, value);
            else Log.Warning($"The environment variable {name} could not be used: it {problem}; it is ignored.");
        }
    }

    /// <summary>"saveProtectionKey" → "TARNVALE_SAVE_PROTECTION_KEY".</summary>
    public static string EnvironmentName(string key)
    {
        var name = new StringBuilder("TARNVALE_");
        foreach (char c in key)
        {
            if (char.IsUpper(c)) name.Append('_');
            name.Append(char.ToUpperInvariant(c));
        }
        return name.ToString();
    }
}
