/*
 * Starts two worlds in turn on one scratch folder, with no fixture service, so the second start
 * meets what the first one saved. The session states show whether a UUID was asked for, and the
 * report read from the folder at the end adds up both starts.
 */
using Ostrel.Http;
using Tarnvale.Platform;
using Tarnvale.Service;
using Status = Ostrel.SessionLifeCycle.Status;

namespace Tarnvale.Tests.Services;

/// <summary>The default, `ostrelHost` "local": the game starts its own service and talks to it.</summary>
public class LocalStartUpTests
{
    [Fact]
    public void A_fresh_data_folder_gets_its_own_service_a_UUID_and_the_access_data_and_keeps_them_for_the_next_start()
    {
        using var folder = new ScratchDataFolder();
        string uuid;
        using (var first = new ServiceWorld(null, s => s.ostrelInstallReferrer = "utm_source=test", dataDir: folder.Path))
        {
            Assert.Equal("local", Tarnvale.Platform.GameSettings.Current.ostrelHost);
            Assert.True(first.RunSession());
            Assert.Equal([Status.INIT, Status.UUID_SUCCESS, Status.ACCESS_SUCCESS], first.States);
            uuid = UUIDLoader.uuid;
            Assert.True(first.Logs.Has(Tarnvale.Engine.Core.LogLevel.Info, "[OSTREL] I : The local service answers at https://127.0.0.1:"));
        }
        using (var second = new ServiceWorld(null, dataDir: folder.Path))
        {
            Assert.True(second.RunSession());
            // UUID_SUCCESS is missing because the saved UUID is used and no install request is
            // made.
            Assert.Equal([Status.INIT, Status.ACCESS_SUCCESS], second.States);
            Assert.Equal(uuid, UUIDLoader.uuid);
        }
        var report = new StringWriter();
        Assert.Equal(0, ServiceReport.Write(Path.Combine(folder.Path, LocalOstrelService.FolderName), report, TextWriter.Null));
        // The five requests are the privacy policy, install and referrer once each and access
        // twice; the one tracked entry is the referrer set for the first start.
        string text = report.ToString();
        // The first start asks for the privacy policy; the second finds the question settled.
        Assert.Contains("Requests (5)", text);
        Assert.Contains("Tracked (1)", text);
        Assert.Contains("UUIDs issued (1)", text);
        Assert.Contains(uuid, text);
    }
}
