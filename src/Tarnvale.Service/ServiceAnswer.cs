namespace Tarnvale.Service;

/// <summary>An answer before it is sent (and before a fault may change it).</summary>
public sealed record ServiceAnswer(int Status, string ContentType, byte[] Body)
{
    public const string Json = "application/json";
    public const string Png = "image/png";

    public static ServiceAnswer Of(System.Text.Json.Nodes.JsonNode json, int status = 200) =>
        new(status, Json, System.Text.Encoding.UTF8.GetBytes(json.ToJsonString()));

    public static ServiceAnswer NotFound { get; } = new(404, Json, "{\"error\":\"not found\"}"u8.ToArray());
    public static ServiceAnswer BadRequest { get; } = new(400, Json, "{\"error\":\"bad request\"}"u8.ToArray());
}
