using System.Reflection;
using System.Text.Json;

namespace Tarnvale.Platform;

/// <summary>
/// settings.json: one indented object with a key per public field of <see cref="GameSettings"/>, named as the
/// field. Read and written with the plain JSON reader and writer: the serializer's set-up alone took some 40 ms
/// before the window could open. Unknown keys are skipped and missing ones keep their defaults; a value of the
/// wrong kind, or text that is not such an object, is refused whole as a <see cref="JsonException"/>.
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

    /// <summary>The settings the file holds, over the defaults.</summary>
    public static GameSettings Read(ReadOnlySpan<byte> json)
    {
        var settings = new GameSettings();
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("The settings are not one JSON object.");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var field = Find(reader.GetString()!);
            if (!reader.Read()) break;
            if (field == null) reader.Skip();
            else field.SetValue(settings, ReadValue(ref reader, field));
        }
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            throw new JsonException("The settings object is not closed, or text follows it.");
        return settings;
    }

    static FieldInfo? Find(string name)
    {
        foreach (var field in fields)
            if (field.Name == name) return field;
        return null;
    }

    static object ReadValue(ref Utf8JsonReader reader, FieldInfo field)
    {
        var type = field.FieldType;
        if (type == typeof(int) && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int i)) return i;
        if (type == typeof(bool) && reader.TokenType is JsonTokenType.True or JsonTokenType.False) return reader.GetBoolean();
        if (type == typeof(string) && reader.TokenType == JsonTokenType.String) return reader.GetString()!;
        throw new JsonException($"\"{field.Name}\" holds {reader.TokenType}, not a {type.Name}.");
    }
}
