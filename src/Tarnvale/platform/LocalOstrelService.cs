using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Storage;
using Tarnvale.Service;

namespace Tarnvale.Platform;

/// <summary>
/// The maker's service on the desktop when `ostrelHost` is "local": the local service run inside the game, on
/// the thread pool, on a free loopback port, with its data (database, certificate, pictures) in the data
/// folder's "service" folder. It stops when the game quits.
/// </summary>
public sealed class LocalOstrelService
{
    public const string FolderName = "service";

    static LocalOstrelService? running;

    readonly Task<OstrelServer> starting;

    LocalOstrelService(string dataDir)
    {
        DataDir = dataDir;
        starting = Task.Run(() => OstrelServer.StartAsync(new ServiceOptions { DataDir = dataDir, Embedded = true }));
    }

    /// <summary>The game's service data: the data folder's "service" folder.</summary>
    public static string DefaultDataDir => Path.Combine(DataFolder.Path, FolderName);

    public string DataDir { get; }

    /// <summary>Starts the service once per process (later calls get the same one) and stops it at quit.</summary>
    public static LocalOstrelService start()
    {
        running ??= new LocalOstrelService(DefaultDataDir);
        Application.Quitting += running.stop;
        return running;
    }

    public bool isReady => starting.IsCompletedSuccessfully;
    public bool hasFailed => starting.IsFaulted || starting.IsCanceled;
    public string failure => starting.Exception?.GetBaseException().Message ?? "cancelled";

    /// <summary>The running service; only once <see cref="isReady"/>.</summary>
    public OstrelServer server => starting.Result;

    void stop()
    {
        if (running == this) running = null;
        if (!isReady) return;
        // Stopping waits for open requests at most two seconds; the game must not hang on its way out.
        if (!Task.Run(async () => await server.DisposeAsync()).Wait(TimeSpan.FromSeconds(3))) Log.Warning("The local service did not stop in time.");
    }
}
