/*
 * Entry point that turns the arguments into a printed usage problem, a report on a data folder, or
 * a running server. ServiceCommandLine decides which, and a report returns before any server is
 * started. The exit code is 2 for a bad command line, 1 when the start fails or there is no data
 * to report, and 0 after an orderly stop.
 */
namespace Tarnvale.Service;

/// <summary>
/// The standalone service: prints its https address and its certificate's fingerprint (for the game's
/// `ostrelHost` and `ostrelCertificateSha256` settings) and answers until Ctrl+C; or `report`.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var line = ServiceCommandLine.Parse(args, out var problem);
        if (line == null)
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine(ServiceCommandLine.Usage);
            return 2;
        }
        string dataDir = line.ResolvedDataDir;
        if (line.Report) return ServiceReport.Write(dataDir, Console.Out, Console.Error);

        OstrelServer server;
        try
        {
            server = await OstrelServer.StartAsync(new ServiceOptions { DataDir = dataDir, Port = line.Port, Faults = line.Faults, UnpinnedCertificate = line.UnpinnedCertificate });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            Console.Error.WriteLine("The service could not start: " + e.Message);
            return 1;
        }
        await using (server)
        {
            // The address comes from the server and not from line.Port, because port 0 asks for a
            // free one.
            Console.WriteLine(server.Url + "/");
            Console.WriteLine("certificate SHA-256: " + server.Fingerprint);
            Console.WriteLine("data folder: " + dataDir);
            foreach (var fault in server.Faults.Faults) Console.WriteLine("fault: " + fault);
            if (server.Faults.UnpinnedCertificate) Console.WriteLine("fault: an unpinned certificate");
            Console.WriteLine("Ctrl+C stops the service.");
            var stopped = new TaskCompletionSource();
            Console.CancelKeyPress += (_, e) =>
            {
                // Without this the runtime ends the process on Ctrl+C, before the server is
                // disposed and 0 is returned.
                e.Cancel = true;
                stopped.TrySetResult();
            };
            await stopped.Task;
        }
        return 0;
    }
}
