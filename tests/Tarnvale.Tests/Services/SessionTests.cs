/*
 * Runs the whole start-up chain in a ServiceWorld and checks it by the states the session
 * announces, the saved preferences, the log and the requests the service recorded. A restart is
 * played by building two worlds one after the other on the same data folder. The service and its
 * database are shared by the class, so request counts are taken before and compared as
 * differences, and faults are cleared after use. The last tests cover starts in which the session
 * must stay idle.
 */
using Ostrel;
using Ostrel.Http;
using Tarnvale.Engine.Core;
using Tarnvale.Platform;
using Status = Ostrel.SessionLifeCycle.Status;

namespace Tarnvale.Tests.Services;

/// <summary>The session's start-up chain against a loopback service, as the game's window run starts it.</summary>
public class SessionTests(ServiceFixture service) : IClassFixture<ServiceFixture>
{
    [Fact]
    public void A_fresh_install_gets_a_UUID_and_the_access_data_and_the_next_start_reuses_the_UUID()
    {
        // Declared outside both worlds so that the folder, and the UUID saved in it, survives the
        // first world's disposal.
        using var folder = new ScratchDataFolder();
        int installs = service.Count("install"), accesses = service.Count("access");
        string uuid;
        // The block ends the first world before the second begins; its Dispose resets the static
        // UUID, so the second start can only get it back from the saved preferences.
        using (var first = new ServiceWorld(service, dataDir: folder.Path))
        {
            Assert.True(first.RunSession());
            // RunSession is also true when the session ends in failure, so the list of states is
            // what proves success.
            Assert.Equal([Status.INIT, Status.UUID_SUCCESS, Status.ACCESS_SUCCESS], first.States);
            // Copied to a local because disposing the world empties UUIDLoader.uuid.
            uuid = UUIDLoader.uuid;
            Assert.True(UUIDLoader.isPlainId(uuid));
            Assert.Equal(uuid, PlainPreferences.Current.GetString(UUIDLoader.PREF_UUID));
            Assert.True(first.Logs.Has(LogLevel.Info, "[OSTREL] I : UUID received from the service: " + uuid));
            Assert.False(PromotionData.isPromotionDataNull());
            Assert.Equal(3, PromotionData.badgePool.Length);
            Assert.NotEmpty(PromotionData.crossPromotionData.resourceUrl);
        }
        using (var second = new ServiceWorld(service, dataDir: folder.Path))
        {
            Assert.True(second.RunSession());
            // No UUID_SUCCESS this time: a saved UUID skips the install request and the chain goes
            // straight to the access data.
            Assert.Equal([Status.INIT, Status.ACCESS_SUCCESS], second.States);
            Assert.Equal(uuid, UUIDLoader.uuid);
        }
        // Two starts make one install but two access requests.
        Assert.Equal((installs + 1, accesses + 2), (service.Count("install"), service.Count("access")));
    }

    [Fact]
    public void The_install_referrer_is_sent_once_escaped_after_the_new_UUID_and_never_on_a_later_start()
    {
        using var folder = new ScratchDataFolder();
        // Holds characters with a meaning in a URL: sent unescaped, the "&" would split the value
        // and the "#" would cut it off. Getting the same string back from the tracking table
        // proves the escaping.
        const string referrer = "utm_source=mail&utm_medium=x y/z#frag";
        int before = service.Count("referrer");
        using (var first = new ServiceWorld(service, s => s.ostrelInstallReferrer = referrer, folder.Path))
        {
            Assert.True(first.RunSession());
            // The session's end does not wait for the referrer report, so its arrival is awaited
            // separately.
            Assert.True(first.StepUntil(() => service.Count("referrer") == before + 1));
            // Rows come back ordered by id, so the last match is this test's own report.
            var tracked = service.Tracked().FindLast(t => t[0] == "referrer")!;
            Assert.Equal((referrer, UUIDLoader.uuid), (tracked[1], tracked[2]));
        }
        using (var second = new ServiceWorld(service, s => s.ostrelInstallReferrer = referrer, folder.Path))
        {
            Assert.True(second.RunSession());
            // The condition never holds, so this just steps for 0.3 s, giving an unwanted second
            // report time to arrive before the count.
            second.StepUntil(() => false, seconds: 0.3);
        }
        Assert.Equal(before + 1, service.Count("referrer"));
    }

    // The device's advertising id is the setting when it is a plain id, else the one made once in the data folder.
    [Theory]
    [InlineData("us", false, "anything", "/android/US/00000000-0000-0000-0000-000000000000")]
    [InlineData("", false, "", "/android/ZZ/00000000-0000-0000-0000-000000000000")]
    [InlineData("usa", true, "3f2b-11aa", "/android/ZZ/3f2b-11aa")]
    [InlineData("De", true, "3f2b-11aa", "/android/DE/3f2b-11aa")]
    [InlineData("FR", true, "../../admin", "/android/FR/{device}")]
    [InlineData("it", true, "", "/android/IT/{device}")]
    public void The_install_request_names_the_region_and_the_advertising_id_only_while_tracking_is_on(string region, bool tracking, string advertisingId, string ending)
    {
        using var world = new ServiceWorld(service, s =>
        {
            s.region = region;
            s.ostrelTrackingEnabled = tracking;
            s.ostrelAdvertisingId = advertisingId;
        }, settled: true);
        // The question is stored as settled because regions such as DE and IT would otherwise hold
        // the session up at the consent popup.
        Assert.True(world.RunSession());
        var install = service.Server.Database.Rows("SELECT path FROM requests WHERE kind = 'install' ORDER BY id DESC LIMIT 1")[0][0];
        Assert.StartsWith("/v3/l/1/i", install);
        // Read straight from the device's settings file, so the id in the request is compared with
        // what was really stored.
        string deviceId = new Engine.Storage.PlainPreferenceStore(Path.Combine(world.DataDir, DeviceAdSettings.FileName)).GetString(DeviceAdSettings.KEY_ADVERTISING_ID);
        // For "it" with an empty setting, {device} becomes the stored id, giving "/android/IT/"
        // and that id. Endings without the placeholder are compared as they stand, such as "usa",
        // which is not two letters and gives ZZ.
        Assert.EndsWith(ending.Replace("{device}", deviceId), install);
        if (ending.Contains("{device}")) Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", deviceId);
    }

    // The success rule holds for a body the client did receive: a 301 or 302 without an address to follow is read as an answer.
    [Theory]
    [InlineData("install,status=301")]
    [InlineData("install,status=302")]
    [InlineData("install,redirect=once")]
    [InlineData("access,redirect=once")]
    public void A_moved_status_with_a_body_and_a_single_redirect_both_succeed(string fault)
    {
        // Played before the world is built, since building it already starts the session.
        service.Play(fault);
        try
        {
            using var world = new ServiceWorld(service);
            Assert.True(world.RunSession());
            Assert.Equal([Status.INIT, Status.UUID_SUCCESS, Status.ACCESS_SUCCESS], world.States);
        }
        finally
        {
            // Without this the fault would stay in force for the class's next tests.
            service.Calm();
        }
    }

    [Theory]
    [InlineData("off", 1, "[OSTREL] I : The in-house services are off")]
    [InlineData("local", -1, "[OSTREL] I : The in-house services are off")]
    [InlineData("http://127.0.0.1:1", 1, "[OSTREL] E : ostrelHost \"http://127.0.0.1:1\" is neither")]
    [InlineData("services.example", 1, "[OSTREL] E : ostrelHost \"services.example\" is neither")]
    public void Off_an_unset_game_id_or_a_host_that_is_not_https_leave_the_package_idle(string host, int gameId, string logged)
    {
        int requests = service.Count("install") + service.Count("access");
        using var world = new ServiceWorld(null, s =>
        {
            s.ostrelHost = host;
            s.ostrelGameId = gameId;
        });
        // Nothing is expected to happen, so there is no event to wait for; half a second of frames
        // gives a wrongly started session time to show itself.
        world.StepUntil(() => false, seconds: 0.5);
        // Not even INIT may be announced.
        Assert.Empty(world.States);
        // Matched by its start only, as the message may go on after the part given in the case.
        Assert.True(world.Logs.Lines.Exists(l => l.Text.StartsWith(logged, StringComparison.Ordinal)));
        Assert.Equal(requests, service.Count("install") + service.Count("access"));
        // Matters for "local" with game id -1: the unset id has to win before the local service
        // creates its folder.
        Assert.False(Directory.Exists(Path.Combine(world.DataDir, LocalOstrelService.FolderName)));
    }

    [Fact]
    public void Without_a_session_object_the_start_up_call_logs_and_does_nothing()
    {
        SessionLifeCycle.instance = null;
        // Must exist before the call below, or the logged line would be missed.
        using var logs = new LogRecorder();
        SessionLifeCycle.initializeCrossPromotionSession();
        Assert.True(logs.Has(LogLevel.Error, "[OSTREL] E : SessionLifeCycle Null Reference"));
    }
}
