using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnvale.Save;

/// <summary>Parses saved JSON text completely, so that any fault in it shows here and not later while reading a field.</summary>
public static class SaveJson
{
    /// <summary>The parsed text; throws <see cref="FormatException"/> for text that is not one valid JSON value.</summary>
    public static JsonNode? Parse(string text)
    {
        try
        {
            var node = JsonNode.Parse(text);
            Visit(node);
            return node;
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        catch (ArgumentException e)
        {
            // The node tree builds its objects lazily and refuses a key given twice only when it gets there.
            throw new FormatException(e.Message, e);
        }
    }

    static void Visit(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, child) in obj) Visit(child);
                break;
            case JsonArray array:
                foreach (var child in array) Visit(child);
                break;
        }
    }
}
