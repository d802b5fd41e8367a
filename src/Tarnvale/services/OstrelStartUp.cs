using System.Collections;
using Ostrel.Http;
using Tarnvale.Engine.Core;
using Tarnvale.Platform;

namespace Ostrel;

/// <summary>
/// Starts the in-house services one frame after the game's first: reads the settings, finds the host
/// (`ostrelHost`: "local" starts the game's own service on the thread pool and pins its certificate, "off" keeps
/// the package idle, an https address is a real service), configures the client, tells the controller the
/// package has started (the consent step the village asked for then runs, and settles into the session), and
/// hands the desktop's install referrer to the package. Nothing here waits on the main thread.
/// </summary>
public sealed class OstrelStartUp : Behaviour
{
    public const string HOST_LOCAL = "local";
    public const string HOST_OFF = "off";
    const int LONGEST_TIMEOUT_SECONDS = 120;

    public SessionLifeCycle sessionLifeCycle = null!;

    /// <summary>The game's own service once it runs (ostrelHost "local").</summary>
    public LocalOstrelService? localService;

    protected override void Start() => StartCoroutine(startAfterFirstFrame());

    IEnumerator startAfterFirstFrame()
    {
        yield return null;
        var settings = GameSettings.Current;
        Config.useSettings(settings);
        string host = settings.ostrelHost.Trim();
        if (!Config.didCrossPromotionIDSet() || host == HOST_OFF)
        {
            Logger.info("The in-house services are off (ostrelHost \"off\" or ostrelGameId -1).");
            yield break;
        }
        var pinned = new List<string> { settings.ostrelCertificateSha256 };
        if (host == HOST_LOCAL)
        {
            localService = LocalOstrelService.start();
            while (!localService.isReady && !localService.hasFailed) yield return null;
            if (localService.hasFailed)
            {
                Logger.error("The local service could not start: " + localService.failure);
                yield break;
            }
            host = localService.server.Url;
            pinned.Add(localService.server.Fingerprint);
            Logger.info("The local service answers at " + host);
        }
        else if (!isHttpsAddress(host))
        {
            Logger.error($"ostrelHost \"{host}\" is neither \"local\", \"off\" nor an https address; the in-house services stay idle.");
            yield break;
        }
        OstrelHttpConfig.HOST = host.TrimEnd('/');
        // The client's first making and the first readings of the preference file and of the device's advertising
        // settings load code and touch the disk: all happen on the thread pool while the frames go on.
        var timeout = TimeSpan.FromSeconds(Math.Clamp(settings.ostrelTimeoutSeconds, 1, LONGEST_TIMEOUT_SECONDS));
        var preparing = Task.Run(() =>
        {
            HttpsTransport.configure(timeout, pinned);
            _ = PlainPreferences.Current;
        });
        GetAdvertisingId.getInstance().initialize();
        while (!preparing.IsCompleted || !GetAdvertisingId.hasFinished) yield return null;
        CrossPromotion.onServicesStarted();
        if (settings.ostrelInstallReferrer.Length > 0) sessionLifeCycle.referrerRequester.onNativeMessageReceive(settings.ostrelInstallReferrer);
    }

    static bool isHttpsAddress(string host) =>
        Uri.TryCreate(host, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0
        && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment);
}
