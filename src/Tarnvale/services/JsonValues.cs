using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ostrel;

/// <summary>Values of the service's answers read by their kind: a value of another kind counts as absent.</summary>
public static class JsonValues
{
    /// <summary>A JSON number as an int, truncated toward zero; null for anything else or a number outside the int range.</summary>
    public static int? intOf(JsonNode? node)
    {
        if (node?.GetValueKind() != JsonValueKind.Number) return null;
        double value = node.GetValue<double>();
        return value >= int.MinValue && value <= int.MaxValue ? (int)value : null;
    }

    public static string stringOf(JsonNode? node) => node?.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : "";

    /// <summary>True only for JSON true.</summary>
    public static bool isTrue(JsonNode? node) => node?.GetValueKind() == JsonValueKind.True;
}
