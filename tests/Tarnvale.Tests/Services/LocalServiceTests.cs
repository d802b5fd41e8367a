/*
 * Talks to the fixture's running service over HTTPS and checks its answers, then looks behind them
 * into its database, its fault list and its report. The parsing and matching tests call the
 * service's types directly and send nothing. The service and its database are shared, so the tests
 * look for rows of their own or the latest row rather than for totals, and the fault test clears
 * what it sets. The restart test runs two servers of its own, in turn on one folder.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Tarnvale.Service;
using Tarnvale.Service.Faults;
using Tarnvale.Service.Promotions;

namespace Tarnvale.Tests.Services;

/// <summary>The local service on its own: its API, its records, its admin endpoint, its command line and its report.</summary>
public class LocalServiceTests(ServiceFixture service) : IClassFixture<ServiceFixture>
{
    HttpClient Client()
    {
        // Redirects are left unfollowed so that a test sees the service's own answer. The
        // certificate is accepted by its SHA-256 fingerprint alone, whatever the chain check
        // reports; without a certificate the hash is null, which does not match, and the
        // connection is refused.
        var handler = new HttpClientHandler
        {
            AllowAutoRedirect = false,
            ServerCertificateCustomValidationCallback = (_, certificate, _, _) => certificate?.GetCertHashString(System.Security.Cryptography.HashAlgorithmName.SHA256) == service.Server.Fingerprint,
        };
        return new HttpClient(handler) { BaseAddress = new Uri(service.Server.Url) };
    }

    [Fact]
    public async Task Install_issues_a_new_UUID_each_time_and_keeps_what_the_device_said()
    {
        using var client = Client();
        var a = (await client.GetFromJsonAsync<JsonObject>("/v3/l/7/i/android/SE/00000000-0000-0000-0000-000000000000"))!;
        var b = (await client.GetFromJsonAsync<JsonObject>("/v3/l/7/i/android/SE/00000000-0000-0000-0000-000000000000"))!;
        Assert.NotEqual(a["uuid"]!.ToString(), b["uuid"]!.ToString());
        var device = service.Server.Database.Rows($"SELECT game_id, platform, region FROM devices WHERE uuid = '{a["uuid"]}'");
        Assert.Equal(["7", "android", "SE"], device[0]);
    }

    [Fact]
    public async Task Access_promotes_the_other_games_in_turn_with_their_badges_pictures_and_the_interval()
    {
        using var client = Client();
        var promoted = new List<int>();
        // Three turns give a pattern such as 2, 4, 2. Which game comes first depends on what the
        // shared service was asked before, so the set is checked and not the order.
        for (int i = 0; i < 3; i++)
        {
            var answer = (await client.GetFromJsonAsync<JsonObject>("/v3/l/3/some-uuid/a"))!;
            var cp = answer["cp"]!;
            promoted.Add(cp["gameId"]!.GetValue<int>());
            Assert.DoesNotContain(answer["badgePool"]!.AsArray(), b => b!["gameId"]!.GetValue<int>() == 3);
            Assert.Equal(PromotionSeed.InterstitialIntervalSeconds, answer["interstitialInterval"]!.GetValue<int>());
            foreach (var url in cp["resourceUrls"]!.AsArray())
            {
                var png = await client.GetByteArrayAsync(url!.GetValue<string>());
                var picture = StbImageSharp.ImageResult.FromMemory(png);
                Assert.Equal((PromotionPainter.SceneWidth, PromotionPainter.SceneHeight), (picture.Width, picture.Height));
            }
        }
        // Game 3 asks, so only 2 and 4 are promoted, alternately.
        Assert.Equal(2, promoted.Distinct().Count());
        Assert.DoesNotContain(3, promoted);
    }

    /// <summary>
    /// After the uuid, c is stored as click and e as expose; then come the detail, the promoted
    /// game and the rid, so c/s/4?rid=401 gives click, s, 4 and 401. What the path leaves out reads
    /// back as empty text.
    /// </summary>
    [Theory]
    [InlineData("/v3/l/1/u-1/ad/r", "ad", "r", "", "")]
    [InlineData("/v3/l/1/u-1/c/s/4?rid=401", "click", "s", "4", "401")]
    [InlineData("/v3/l/1/u-1/e/i/3?rid=301", "expose", "i", "3", "301")]
    [InlineData("/v3/l/1/u-1/c/b/2", "click", "b", "2", "")]
    public async Task Tracking_requests_are_recorded_with_what_they_report(string path, string trackedEvent, string detail, string promoted, string rid)
    {
        using var client = Client();
        Assert.Equal(HttpStatusCode.OK, (await client.GetAsync(path)).StatusCode);
        // The highest id is the row just written, because the tests of one class run one after
        // another.
        var row = service.Server.Database.Rows("SELECT event, detail, uuid, promoted_game_id, rid FROM tracking ORDER BY id DESC LIMIT 1")[0];
        Assert.Equal([trackedEvent, detail, "u-1", promoted, rid], row);
    }

    /// <summary>
    /// Covers a game id that is not a number or is zero, an unknown action, and pictures that do
    /// not exist. The slashes in the promotion path are escaped so that the client sends the dots
    /// as they stand instead of folding them away.
    /// </summary>
    [Theory]
    [InlineData("/v3/l/x/u/a")]
    [InlineData("/v3/l/0/u/a")]
    [InlineData("/v3/l/1/u/zz")]
    [InlineData("/promotion/..%2F..%2Fostrel.db")]
    [InlineData("/promotion/missing")]
    [InlineData("/")]
    public async Task Unknown_paths_and_pictures_are_not_found(string path)
    {
        using var client = Client();
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync(path)).StatusCode);
    }

    [Fact]
    public async Task The_admin_endpoint_sets_shows_and_clears_the_faults()
    {
        using var client = Client();
        try
        {
            var set = await client.PostAsync("/admin/faults", new StringContent("""{"faults": ["access,delay=10", "picture,body=huge"], "certificate": "pinned"}"""));
            Assert.Equal(HttpStatusCode.OK, set.StatusCode);
            Assert.Equal(["access,delay=10", "picture,body=huge"], service.Server.Faults.Faults.Select(f => f.ToString()));
            var shown = (await client.GetFromJsonAsync<JsonObject>("/admin/faults"))!;
            Assert.Equal(2, shown["faults"]!.AsArray().Count);
            // One unreadable fault refuses the whole request, and the two set before stay in
            // force.
            var bad = await client.PostAsync("/admin/faults", new StringContent("""{"faults": ["access,delay=soon"]}"""));
            Assert.Equal(HttpStatusCode.BadRequest, bad.StatusCode);
            Assert.Equal(2, service.Server.Faults.Faults.Count);
            Assert.Equal(HttpStatusCode.OK, (await client.DeleteAsync("/admin/faults")).StatusCode);
            Assert.Empty(service.Server.Faults.Faults);
        }
        finally
        {
            service.Calm();
        }
    }

    /// <summary>
    /// The form read back is canonical: spaces around the parts go and the body name turns lower
    /// case, while the path pattern stays as typed.
    /// </summary>
    [Theory]
    [InlineData("access,delay=5000", "access,delay=5000")]
    [InlineData("/v3/l/*/a, status=503 ,body=BadJson", "/v3/l/*/a,status=503,body=badjson")]
    [InlineData("*,drop", "*,drop")]
    [InlineData("tracking,redirect=http", "tracking,redirect=http")]
    public void Fault_lines_read_back_as_written(string line, string canonical) =>
        Assert.Equal(canonical, Fault.Parse(line).ToString());

    [Theory]
    [InlineData("nowhere,delay=5")]
    [InlineData("access,delay=-5")]
    [InlineData("access,status=99")]
    [InlineData("access,body=none")]
    [InlineData("access,body=poison")]
    [InlineData("access,redirect=elsewhere")]
    [InlineData("access,drop=yes")]
    [InlineData("access,slow")]
    public void Bad_fault_lines_are_refused(string line) =>
        Assert.Throws<FormatException>(() => Fault.Parse(line));

    [Theory]
    [InlineData("/v3/l/1/i/android/US/x", "install", true)]
    [InlineData("/v3/l/1/u/a", "access", true)]
    [InlineData("/v3/l/1/u/c/s/2", "tracking", true)]
    [InlineData("/v3/l/1/u/a", "tracking", false)]
    [InlineData("/v3/l/1/u/a", "*/a", true)]
    [InlineData("/v3/l/1/u/a", "/v3/l/*/r", false)]
    [InlineData("/promotion/x", "any", true)]
    public void A_fault_matches_by_kind_or_by_path_pattern(string path, string match, bool matches) =>
        Assert.Equal(matches, Fault.Parse(match).Matches(ServiceRequest.Parse(path)));

    /// <summary>
    /// Options left out read as null for the folder, 0 for the port, no faults and no unpinned
    /// certificate.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "d", "--port", "8443", "--fault", "access,drop", "--certificate", "unpinned" }, false, "d", 8443, 1, true)]
    [InlineData(new[] { "report", "--data-dir", "d" }, true, "d", 0, 0, false)]
    [InlineData(new string[0], false, null, 0, 0, false)]
    public void The_command_line_reads_its_options(string[] args, bool report, string? dataDir, int port, int faults, bool unpinned)
    {
        var line = ServiceCommandLine.Parse(args, out var problem)!;
        Assert.Null(problem);
        Assert.Equal((report, dataDir, port, faults, unpinned), (line.Report, line.DataDir, line.Port, line.Faults.Count, line.UnpinnedCertificate));
    }

    /// <summary>
    /// 70000 is beyond the highest port, 65535; nap is no known fault; pinned is accepted by the
    /// admin endpoint but not here; and report takes no port.
    /// </summary>
    [Theory]
    [InlineData("--port", "70000")]
    [InlineData("--port")]
    [InlineData("--fault", "access,nap")]
    [InlineData("--certificate", "pinned")]
    [InlineData("report", "--port", "1")]
    [InlineData("--bogus")]
    public void Bad_command_lines_are_refused_with_the_reason(params string[] args)
    {
        Assert.Null(ServiceCommandLine.Parse(args, out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public async Task The_report_lists_requests_tracking_and_UUIDs_with_control_characters_shown_not_sent()
    {
        using var client = Client();
        await client.GetAsync("/v3/l/1/i/android/US/00000000-0000-0000-0000-000000000000");
        // The referrer decodes to a, the escape character and [31mred, which would colour a
        // terminal's text red. The report has to print the escape as the four characters \x1b.
        await client.GetAsync("/v3/l/1/u-2/r?referrer=a%1B%5B31mred");
        string report = ServiceReport.Build(service.Server.Database);
        Assert.Contains("Requests (", report);
        Assert.Contains("/v3/l/1/i/android/US/", report);
        Assert.Contains("Tracked (", report);
        Assert.Contains("referrer  a\\x1b[31mred", report);
        Assert.Contains("UUIDs issued (", report);
        Assert.DoesNotContain('\u001b', report);
    }

    [Fact]
    public async Task A_restarted_service_keeps_its_certificate_its_records_and_its_pictures()
    {
        using var folder = new ScratchDataFolder();
        string first;
        // The first server is disposed before the second starts on the same folder. The UUID
        // issued here is the single device row expected after the restart.
        await using (var one = await OstrelServer.StartAsync(new ServiceOptions { DataDir = folder.Path }))
        {
            first = one.Fingerprint;
            one.Database.IssueUuid(1, "android", "US", "0");
        }
        var painted = File.GetLastWriteTimeUtc(Path.Combine(folder.Path, PictureStore.FolderName, "emberfall-1.png"));
        await using (var two = await OstrelServer.StartAsync(new ServiceOptions { DataDir = folder.Path }))
        {
            Assert.Equal(first, two.Fingerprint);
            Assert.Single(two.Database.Rows("SELECT uuid FROM devices"));
            Assert.Equal(PromotionSeed.Games.Length, two.Database.ActivePromotions().Count);
        }
        // An unchanged write time shows that the second start kept the picture rather than
        // painting it again.
        Assert.Equal(painted, File.GetLastWriteTimeUtc(Path.Combine(folder.Path, PictureStore.FolderName, "emberfall-1.png")));
        // A SHA-256 fingerprint is 32 bytes, written as two hex digits each.
        Assert.Equal(64, first.Length);
    }
}
