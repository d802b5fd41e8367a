using Tarnvale.Service;
using Tarnvale.Service.Faults;

namespace Tarnvale.Tests.Services;

/// <summary>A local service on a loopback port with a data folder of its own, shared by the tests of a class.</summary>
public sealed class ServiceFixture : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tarnvale-service-").FullName;

    public ServiceFixture() => Server = OstrelServer.StartAsync(new ServiceOptions { DataDir = folder }).GetAwaiter().GetResult();

    public OstrelServer Server { get; }

    /// <summary>Plays these faults (lines as the command line takes them) from now on, and no others.</summary>
    public void Play(params string[] faults)
    {
        Server.Faults.Clear();
        Server.Faults.Replace(faults.Select(Fault.Parse));
    }

    public void Calm() => Server.Faults.Clear();

    /// <summary>How many requests of this kind the service has recorded.</summary>
    public int Count(string kind) => (int)Server.Database.CountRequests(kind);

    public List<string[]> Tracked() => Server.Database.Rows("SELECT event, detail, uuid FROM tracking ORDER BY id");

    /// <summary>The tracked reports, in order: "ad r", "click s 2 201", "expose i 3 301", "click b 4 " (no rid).</summary>
    public List<string> Reports() => Server.Database.Rows(
            "SELECT event, detail, COALESCE(promoted_game_id, ''), COALESCE(rid, '') FROM tracking WHERE event IN ('ad', 'click', 'expose') ORDER BY id")
        .Select(r => string.Join(' ', r).TrimEnd()).ToList();

    public void Dispose()
    {
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
