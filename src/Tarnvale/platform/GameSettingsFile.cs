using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Tarnvale.Platform;

/// <summary>
/// settings.json: one indented object with a key per public field of <see cref="GameSettings"/>, named as the
/// field. Read and written with the plain JSON reader and writer: the serializer's set-up alone took some 40 ms
/// before the window could open. The file is read key by key: a value of the wrong kind or outside its field's
/// <see cref="SettingRangeAttribute"/> keeps that key's default, with a warning naming it, and every other key is still
/// read (one mistyped setting must not throw away a custom save-protection key). Unknown keys are skipped, missing
/// ones keep their defaults, a UTF-8 byte-order mark is accepted, and text that breaks off keeps what was read
/// before the break.
/// </summary>
internal static class GameSettingsFile
{
    static readonly FieldInfo[] fields = typeof(GameSettings).GetFields(BindingFlags.Public | BindingFlags.Instance);

    public static byte[] Write(GameSettings settings)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var field in fields)
            {
                switch (field.GetValue(settings))
                {
                    case int i: writer.WriteNumber(field.Name, i); break;
                    case bool b: writer.WriteBoolean(field.Name, b); break;
                    case string s: writer.WriteString(field.Name, s); break;
                    default: writer.WriteNull(field.Name); break;
                }
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The settings the file holds, over the defaults; each problem met is added to <paramref name="problems"/>.</summary>
    public static GameSettings Read(ReadOnlySpan<byte> json, List<string> problems)
    {
        var settings = new GameSettings();
        if (json.StartsWith("\uFEFF"u8)) json = json[3..];
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        string? lastKey = null;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add("the file is not one JSON object, so every setting keeps its default");
                return settings;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                var field = Find(key);
                if (!reader.Read()) break;
                if (field == null)
                {
                    reader.Skip();
                    continue;
                }
                lastKey = key;
                string? problem = TryRead(ref reader, field, out object? value) ?? Check(field, value!);
                if (problem == null) field.SetValue(settings, value);
                else problems.Add($"\"{key}\" {problem}, so it keeps its default, {Shown(field.GetValue(settings))}");
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
            }
            // Reading past the object's end throws for any text that follows it.
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                problems.Add("the settings object is not closed");
        }
        catch (JsonException e)
        {
            string after = lastKey == null ? "" : $" after \"{lastKey}\"";
            problems.Add($"the file is not valid JSON{after} (line {e.LineNumber + 1}): the settings from there on keep their defaults");
        }
        return settings;
    }

    /// <summary>
    /// Checks a value against its field's range: a window of −5 or 100,000 pixels would stop the window system.
    /// Null when it is fine.
    /// </summary>
    public static string? Check(FieldInfo field, object value)
    {
        var range = field.GetCustomAttribute<SettingRangeAttribute>();
        if (range == null || value is not int number || range.Holds(number)) return null;
        return $"is {Shown(value)}, outside {range.Lowest} to {range.Highest}";
    }

    static FieldInfo? Find(string name)
    {
        foreach (var field in fields)
            if (field.Name == name) return field;
        return null;
    }

    static string? TryRead(ref Utf8JsonReader reader, FieldInfo field, out object? value)
    {
        var type = field.FieldType;
        value = null;
        if (type == typeof(int) && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int i)) value = i;
        else if (type == typeof(bool) && reader.TokenType is JsonTokenType.True or JsonTokenType.False) value = reader.GetBoolean();
        else if (type == typeof(string) && reader.TokenType == JsonTokenType.String) value = reader.GetString()!;
        if (value != null) return null;
        string kind = type == typeof(int) ? "a whole number" : type == typeof(bool) ? "true or false" : "a text in quotes";
        return $"holds {Token(ref reader)}, not {kind}";
    }

    static string Token(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.Null => "null",
        JsonTokenType.String => "\"" + reader.GetString() + "\"",
        _ => System.Text.Encoding.UTF8.GetString(reader.ValueSpan),
    };

    public static string Shown(object? value) => value switch
    {
        string s => "\"" + s + "\"",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => "nothing",
    };
}
