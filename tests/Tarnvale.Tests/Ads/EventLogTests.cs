/*
 * Exercises the event log that the local analytics, attribution and social services share. The
 * tests call those services directly inside a GameWorld and read the file at EventLog.FilePath
 * straight afterwards, as an event is on disk when its call returns. They cover the JSON fields,
 * rotation by size, recovery after a failed write and the switch that turns logging off.
 */
using System.Text.Json;
using Tarnvale.Engine.Core;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Ads;

public class EventLogTests
{
    [Fact]
    public void Each_event_is_one_json_line_with_its_time_service_and_fields()
    {
        using var world = new GameWorld();
        var analytics = new LocalGamesAnalytics();
        analytics.LogEvent("GAME", "STAGE", "STAGE_START_3", 1);
        new LocalAttributionService().TrackRichEvent("Tarnvale_review", new Dictionary<string, string>());
        var lines = File.ReadAllLines(EventLog.FilePath);
        Assert.Equal(2, lines.Length);
        using var stage = JsonDocument.Parse(lines[0]);
        var e = stage.RootElement;
        Assert.True(DateTime.TryParse(e.GetProperty("time").GetString(), out _));
        // Analytics events take their label as the name, so STAGE_START_3 appears twice.
        Assert.Equal(("analytics", "STAGE_START_3", "GAME", "STAGE", "STAGE_START_3", 1),
            (e.GetProperty("service").GetString(), e.GetProperty("name").GetString(), e.GetProperty("category").GetString(),
             e.GetProperty("action").GetString(), e.GetProperty("label").GetString(), e.GetProperty("value").GetInt32()));
        using var custom = JsonDocument.Parse(lines[1]);
        Assert.Equal("Tarnvale_review", custom.RootElement.GetProperty("name").GetString());
        // An empty dictionary leaves the field out altogether instead of writing an empty object.
        Assert.False(custom.RootElement.TryGetProperty("values", out _));
    }

    [Fact]
    public void Past_a_megabyte_the_log_moves_aside_and_three_files_at_most_are_kept()
    {
        using var world = new GameWorld();
        string path = EventLog.FilePath;
        // One filler is 614,400 bytes, under a megabyte, and two are 1,228,800, over it, so the
        // log moves aside in the second and fourth rounds.
        string filler = new('x', 600 * 1024);
        for (int i = 0; i < 4; i++)
        {
            // This append bypasses the log, so the size is noticed at the next event, which moves
            // the old file away before writing its own line to a new one.
            File.AppendAllText(path, filler + i);
            new LocalSocialAppEvents().ActivateApp();
        }
        Assert.True(new FileInfo(path).Length <= EventLog.RotateBytes);
        Assert.True(File.Exists(path + ".1"));
        Assert.True(File.Exists(path + ".2"));
        Assert.False(File.Exists(path + ".3"));
        Assert.Contains("activateApp", File.ReadAllText(path));
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        using var world = new GameWorld();
        // A directory at the log's path makes writing a file there fail.
        Directory.CreateDirectory(EventLog.FilePath);
        using var log = new LogRecorder();
        var analytics = new LocalGamesAnalytics();
        analytics.LogEvent("GAME", "STAGE", "STAGE_START_1", 1);
        analytics.LogEvent("GAME", "STAGE", "STAGE_FAIL_1", 1);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("event log"));
        Directory.Delete(EventLog.FilePath);
        analytics.LogEvent("GAME", "STAGE", "STAGE_CLEAR_1", 1);
        // Writing resumes once the path is free. The two failed events are lost, not queued, so a
        // single line is found.
        Assert.Single(File.ReadAllLines(EventLog.FilePath));
    }

    [Fact]
    public void With_analytics_switched_off_nothing_is_written()
    {
        using var world = new GameWorld();
        GameSettings.Current.analyticsEnabled = false;
        new LocalGamesAnalytics().LogEvent("GAME", "STAGE", "STAGE_START_1", 1);
        new LocalSocialAppEvents().ActivateApp();
        Assert.False(File.Exists(EventLog.FilePath));
    }
}
