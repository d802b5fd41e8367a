/*
 * Hosts the service and takes each request from arrival to record. StartAsync opens the data,
 * builds and starts Kestrel, then reads back the port; the constructor is private, so callers only
 * get a server that has started. Handle parses the path, looks for a fault, has ApiResponder make
 * the answer, records the request and lets FaultResponder send it; admin requests go to
 * AdminEndpoint instead. Requests and the choice of certificate share one FaultTable, so a change
 * there applies without a restart. The owner ends it all with DisposeAsync.
 */
using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Tarnvale.Service.Faults;
using Tarnvale.Service.Promotions;
using Tarnvale.Service.Storage;

namespace Tarnvale.Service;

/// <summary>
/// The local service: Kestrel on 127.0.0.1 over HTTPS with the data folder's certificate, answering the in-house
/// package's requests from the SQLite file, recording each one, and playing the faults of its table.
/// Nothing is logged by the web host itself, so a game that runs it inside keeps its own log clean.
/// </summary>
public sealed class OstrelServer : IAsyncDisposable
{
    readonly WebApplication app;
    readonly X509Certificate2 certificate;
    /// <summary>
    /// Made at the first handshake that needs it, then kept for later ones; null if none did.
    /// </summary>
    X509Certificate2? unpinned;

    OstrelServer(WebApplication app, X509Certificate2 certificate, ServiceDatabase database, FaultTable faults, string dataDir)
    {
        this.app = app;
        this.certificate = certificate;
        Database = database;
        Faults = faults;
        DataDir = dataDir;
        Fingerprint = ServiceCertificate.FingerprintOf(certificate);
    }

    /// <summary>"https://127.0.0.1:PORT", without a closing slash: the package's host.</summary>
    public string Url { get; private set; } = "";
    public int Port { get; private set; }
    public string Fingerprint { get; }
    public ServiceDatabase Database { get; }
    public FaultTable Faults { get; }
    public string DataDir { get; }

    public static async Task<OstrelServer> StartAsync(ServiceOptions options, CancellationToken cancellation = default)
    {
        // Comes first, as the database, the pictures, the certificate and the content root all use
        // this folder.
        Directory.CreateDirectory(options.DataDir);
        var database = ServiceDatabase.Open(options.DataDir);
        var pictures = PictureStore.Open(options.DataDir, database.ActivePromotions());
        var certificate = ServiceCertificate.LoadOrCreate(options.DataDir);
        var faults = new FaultTable();
        faults.Replace(options.Faults);
        faults.UnpinnedCertificate = options.UnpinnedCertificate;

        // The empty builder adds no logging and no server of its own, so Kestrel is set up by
        // hand.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = options.DataDir });
        // Declared ahead because the certificate callback captures it; it is assigned before
        // app.StartAsync opens the port, so no handshake finds it null.
        OstrelServer? server = null;
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = 64 * 1024;
            kestrel.Listen(IPAddress.Loopback, options.Port, listen =>
            {
                // With HTTP/1.1 a connection carries one request at a time, so Abort in
                // FaultResponder closes the connection itself and not just one stream of it.
                listen.Protocols = HttpProtocols.Http1;
                listen.UseHttps(https => https.ServerCertificateSelector = (_, _) => server!.CertificateInPlay());
            });
        });
        if (options.Embedded) builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        var app = builder.Build();
        server = new OstrelServer(app, certificate, database, faults, options.DataDir);
        // Url is passed as a function because it is still empty here and is set only once the port
        // is known.
        var responder = new ApiResponder(database, pictures, () => server.Url);
        app.Run(context => server.Handle(context, responder));
        await app.StartAsync(cancellation);
        // Port 0 in the options lets the system choose a free port, so the real one is read back
        // from the server after the start.
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.Port = new Uri(address).Port;
        server.Url = "https://127.0.0.1:" + server.Port;
        return server;
    }

    /// <summary>
    /// Asked at each new handshake, so a switch reaches new connections while open ones keep the
    /// certificate they began with.
    /// </summary>
    X509Certificate2 CertificateInPlay() => Faults.UnpinnedCertificate ? unpinned ??= ServiceCertificate.CreateUnpinned() : certificate;

    async Task Handle(HttpContext context, ApiResponder responder)
    {
        string path = context.Request.Path.Value ?? "/", query = context.Request.QueryString.Value ?? "";
        var request = ServiceRequest.Parse(path);
        // Admin requests branch off before the fault lookup, so a fault such as "*,drop" can still
        // be cleared.
        if (request.Kind == RequestKind.Admin)
        {
            int status = await AdminEndpoint.Handle(context, Faults);
            Database.RecordRequest(request.KindName, path, query, status, "");
            return;
        }
        var fault = query.Contains(FaultResponder.RedirectedMark, StringComparison.Ordinal) ? null : Faults.Find(request);
        // The answer is made in full even if the fault then drops or redirects it, so an issued
        // UUID or a tracking event is stored all the same.
        var answer = responder.Answer(request, context.Request.Query, fault?.Body ?? BodyFault.None);
        // Recorded as it arrives, before any delay: a client that gave up waiting was still asked.
        Database.RecordRequest(request.KindName, path, query, FaultResponder.StatusOf(answer, fault), fault?.ToString() ?? "");
        try
        {
            // The token ends the wait as soon as the client leaves, so an abandoned request does
            // not sit out a delay of up to ten minutes.
            if (fault?.DelayMs > 0) await Task.Delay(fault.DelayMs, context.RequestAborted);
            await FaultResponder.Send(context, answer, fault, request);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The client went away first.
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Requests still running, perhaps held by a long delay, get two seconds; running out of
        // time is swallowed so that the disposals below still happen.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        try { await app.StopAsync(stop.Token); }
        catch (OperationCanceledException) { }
        await app.DisposeAsync();
        // The certificates go after the app, once no handshake can ask for them.
        certificate.Dispose();
        unpinned?.Dispose();
    }
}
