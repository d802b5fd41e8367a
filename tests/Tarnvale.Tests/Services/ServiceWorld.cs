using System.Diagnostics;
using Ostrel;
using Ostrel.Http;
using Tarnvale.Content.Builders;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Storage;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Services;

/// <summary>
/// A headless game with the in-house session object as the game's window run makes it, its settings pointing at
/// a service (a test's loopback service with its certificate pinned, or "local"), and the package's shared state
/// reset before and after. Records every state the session announces and the longest frame.
/// </summary>
public sealed class ServiceWorld : IDisposable
{
    readonly GameWorld world;

    public ServiceWorld(ServiceFixture? service, Action<GameSettings>? configure = null, string? dataDir = null)
    {
        world = new GameWorld();
        if (dataDir != null) DataFolder.Override(dataDir);
        resetPackage();
        var settings = GameSettings.Current;
        settings.ostrelTimeoutSeconds = 2;
        settings.ostrelInstallReferrer = "";
        if (service != null)
        {
            settings.ostrelHost = service.Server.Url;
            settings.ostrelCertificateSha256 = service.Server.Fingerprint;
        }
        configure?.Invoke(settings);
        Session = OstrelSessionContent.Build();
        Session.onStateChange += s => States.Add(s);
        Logs = new LogRecorder();
    }

    public SessionLifeCycle Session { get; }
    public List<SessionLifeCycle.Status> States { get; } = new();
    public LogRecorder Logs { get; }
    public string DataDir => DataFolder.Path;
    public TimeSpan LongestFrame { get; private set; }

    public bool Ended => States.Count > 0 && States[^1] is SessionLifeCycle.Status.UUID_FAIL or SessionLifeCycle.Status.ACCESS_SUCCESS or SessionLifeCycle.Status.ACCESS_FAIL;

    /// <summary>Steps frames until the condition holds (at most ten seconds of real time), timing each frame.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            var frame = Stopwatch.StartNew();
            world.Step();
            if (frame.Elapsed > LongestFrame) LongestFrame = frame.Elapsed;
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Steps until the session has ended well or badly.</summary>
    public bool RunSession() => StepUntil(() => Ended);

    /// <summary>Every file under the data folder, relative to it, with '/' between folders.</summary>
    public List<string> Files() =>
        Directory.GetFiles(DataDir, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(DataDir, f).Replace('\\', '/')).Order().ToList();

    static void resetPackage()
    {
        PlainPreferences.Use(null);
        Config.GAME_ID = Constants.VALUE_PREF_NULL;
        OstrelHttpConfig.HOST = "";
        UUIDLoader.uuid = "";
        UUIDLoader.advertisingId = "";
        UUIDLoader.isTrackingEnabled = false;
        PromotionData.badgePool = [];
        PromotionData.initCrossPromotionData();
        PromotionData.extraData = null;
        SessionLifeCycle.instance = null;
    }

    public void Dispose()
    {
        Logs.Dispose();
        world.Dispose();
        resetPackage();
    }
}
