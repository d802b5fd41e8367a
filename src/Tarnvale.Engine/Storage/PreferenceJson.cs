using System.Globalization;
using System.Text.Json;

namespace Tarnvale.Engine.Storage;

/// <summary>
/// The JSON form of a store's entries: {"format": 1, "entries": {"CoinCount": {"int": 120}, "Volume": {"float": 0.1},
/// "SoundState": {"bool": true}, "SelectHelmet": {"string": "…"}}}. Finite floats are written as their shortest
/// round-trip number; NaN and the infinities, which JSON numbers cannot hold, as the strings "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class PreferenceJson
{
    const int Format = 1;

    public static byte[] Write(Dictionary<string, PreferenceValue> entries, bool indented)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = indented }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", Format);
            writer.WriteStartObject("entries");
            foreach (var (key, value) in entries)
            {
                writer.WriteStartObject(key);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int: writer.WriteNumber("int", value.Bits); break;
            case PreferenceKind.Bool: writer.WriteBoolean("bool", value.Bool); break;
            case PreferenceKind.String: writer.WriteString("string", value.Text); break;
            case PreferenceKind.Float:
                float f = value.Float;
                if (float.IsFinite(f)) writer.WriteNumber("float", f);
                else writer.WriteString("float", f.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>The entries of a file's JSON, or null when it is not valid JSON of this form (a damaged file).</summary>
    public static Dictionary<string, PreferenceValue>? TryRead(ReadOnlyMemory<byte> json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || !format.TryGetInt32(out int version) || version != Format
                || !root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
                return null;

            var entries = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var entry in list.EnumerateObject())
            {
                if (!TryReadValue(entry.Value, out var value)) return null;
                entries[entry.Name] = value;
            }
            return entries;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // A file with one entry we cannot read is treated as damaged as a whole: loading the rest and saving
    // would silently drop that entry, while the backup may still hold it.
    static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object) return false;
        using var properties = element.EnumerateObject();
        if (!properties.MoveNext()) return false;
        var typed = properties.Current;
        if (properties.MoveNext()) return false;

        var data = typed.Value;
        switch (typed.Name)
        {
            case "int" when data.ValueKind == JsonValueKind.Number && data.TryGetInt32(out int i):
                value = PreferenceValue.Of(i);
                return true;
            case "bool" when data.ValueKind is JsonValueKind.True or JsonValueKind.False:
                value = PreferenceValue.Of(data.GetBoolean());
                return true;
            case "string" when data.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(data.GetString()!);
                return true;
            case "float" when TryReadFloat(data, out float f):
                value = PreferenceValue.Of(f);
                return true;
            default:
                return false;
        }
    }

    static bool TryReadFloat(JsonElement data, out float value)
    {
        value = 0f;
        if (data.ValueKind == JsonValueKind.Number)
        {
            // Parsing the number's own text is correctly rounded, so the shortest round-trip text gives back the same bits.
            return float.TryParse(data.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
                && float.IsFinite(value);
        }
        if (data.ValueKind != JsonValueKind.String) return false;
        switch (data.GetString())
        {
            case "NaN": value = float.NaN; return true;
            case "Infinity": value = float.PositiveInfinity; return true;
            case "-Infinity": value = float.NegativeInfinity; return true;
            default: return false;
        }
    }
}
