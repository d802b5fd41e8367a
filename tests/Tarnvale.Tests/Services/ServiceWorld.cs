using System.Diagnostics;
using Ostrel;
using Ostrel.Http;
using Ostrel.View;
using Tarnvale.Content.Builders;
using Tarnvale.Content.Builders.Promotion;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Storage;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Services;

/// <summary>
/// A headless game with the in-house controller (its overlay and consent popup) and the session object as the
/// game's window run makes them, its settings pointing at a service (a test's loopback service with its certificate
/// pinned, or "local"), and the package's shared state reset before and after. As the village does at its start,
/// it asks for the consent window, whose settling runs the session (<paramref name="settled"/> stores the question
/// as settled before, so the window settles at once). Unless <paramref name="promotion"/>, the session does not
/// hand the access answer to the controller, so no promotion picture is asked for. Records every state the
/// session announces and the longest frame.
/// </summary>
public sealed class ServiceWorld : IDisposable
{
    readonly GameWorld world;

    public ServiceWorld(ServiceFixture? service, Action<GameSettings>? configure = null, string? dataDir = null,
        bool promotion = false, bool settled = false, bool villageStart = true)
    {
        world = new GameWorld();
        if (dataDir != null) DataFolder.Override(dataDir);
        ResetPackage();
        var settings = GameSettings.Current;
        settings.ostrelTimeoutSeconds = 2;
        settings.ostrelInstallReferrer = "";
        if (service != null)
        {
            settings.ostrelHost = service.Server.Url;
            settings.ostrelCertificateSha256 = service.Server.Fingerprint;
        }
        configure?.Invoke(settings);
        if (settled)
        {
            PlainPreferences.Current.SetInt(CrossPromotion.PREF_AGREEMENT, 1);
            PlainPreferences.Current.Save();
        }
        Controller = PromotionContent.Build();
        Session = OstrelSessionContent.Build();
        if (!promotion) Session.crossPromotion = null;
        Session.onStateChange += s => States.Add(s);
        Logs = new LogRecorder();
        if (villageStart)
        {
            CrossPromotion.addShowAdsToQueue();
            CrossPromotion.showPrivacyWindow(true);
        }
    }

    public CrossPromotion Controller { get; }
    public Tarnvale.Engine.Hosting.HeadlessPlatform Platform => world.Platform;
    public PrivacyPopup Popup => Controller.privacyPopup!;

    public SessionLifeCycle Session { get; }
    public List<SessionLifeCycle.Status> States { get; } = new();
    public LogRecorder Logs { get; }
    public string DataDir => DataFolder.Path;
    public TimeSpan LongestFrame { get; private set; }

    /// <summary>
    /// A frame this long waited for the network: the slowest fault answers after 2 s, while a loaded test host
    /// stretches an ordinary frame to some 0.5 s.
    /// </summary>
    public static readonly TimeSpan WaitedFrame = TimeSpan.FromMilliseconds(1500);

    public bool Ended => States.Count > 0 && States[^1] is SessionLifeCycle.Status.UUID_FAIL or SessionLifeCycle.Status.ACCESS_SUCCESS or SessionLifeCycle.Status.ACCESS_FAIL;

    /// <summary>Steps this many frames (1/60 s of the game's clock each).</summary>
    public void Step(int frames = 1) => world.Step(frames);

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

    /// <summary>Puts the package's shared state back as a new run finds it.</summary>
    public static void ResetPackage()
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
        GetAdvertisingId.reset();
        ImageTool.forgetShown();
    }

    public void Dispose()
    {
        Logs.Dispose();
        world.Dispose();
        ResetPackage();
    }
}
