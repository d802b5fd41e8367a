using System.Globalization;
using System.Text.Json;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Storage;

namespace Tarnvale.Platform;

/// <summary>
/// events.log in the data folder: what the desktop's analytics, attribution and social services were told, one
/// JSON object a line ("time", "service", "name", and "category", "action", "label", "value" for the games
/// analytics). Past 1 MB the file moves to events.log.1 (and that one to events.log.2), so three files at most.
/// Nothing is written while the analyticsEnabled setting is off. A disk that refuses loses the events, never the
/// game: the first refusal is logged, later ones only once a write has worked again.
/// </summary>
public static class EventLog
{
    public const string FileName = "events.log";
    public const long RotateBytes = 1024 * 1024;
    /// <summary>events.log and the two older files.</summary>
    public const int KeptFiles = 3;

    static bool refusalLogged;

    public static string FilePath => DataFolder.Combine(FileName);

    public static void append(string service, string name, string? category = null, string? action = null, string? label = null, long? value = null,
        IReadOnlyDictionary<string, string>? values = null)
    {
        if (!GameSettings.Current.analyticsEnabled) return;
        try
        {
            byte[] line = lineOf(service, name, category, action, label, value, values);
            string path = FilePath;
            rotateIfFull(path, line.Length);
            using (var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
                file.Write(line);
            refusalLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            if (refusalLogged) return;
            refusalLogged = true;
            Log.Warning($"The event log could not be written ({e.Message}); events are dropped until it can be.");
        }
    }

    static byte[] lineOf(string service, string name, string? category, string? action, string? label, long? value, IReadOnlyDictionary<string, string>? values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writer.WriteString("service", service);
            writer.WriteString("name", name);
            if (category != null) writer.WriteString("category", category);
            if (action != null) writer.WriteString("action", action);
            if (label != null) writer.WriteString("label", label);
            if (value is long v) writer.WriteNumber("value", v);
            if (values is { Count: > 0 })
            {
                writer.WriteStartObject("values");
                foreach (var (key, text) in values) writer.WriteString(key, text);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>events.log.1 becomes events.log.2 (the oldest goes), events.log becomes events.log.1.</summary>
    static void rotateIfFull(string path, int adding)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length + adding <= RotateBytes) return;
        for (int i = KeptFiles - 1; i >= 1; i--)
        {
            string older = path + "." + i;
            string newer = i == 1 ? path : path + "." + (i - 1);
            if (File.Exists(newer)) File.Move(newer, older, overwrite: true);
        }
    }
}
