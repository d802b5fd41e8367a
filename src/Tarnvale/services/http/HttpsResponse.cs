using System.Text.Json.Nodes;
using Tarnvale.Engine.Rendering;

namespace Ostrel.Http;

/// <summary>
/// A finished request: the error that stopped it, or the status line and headers of its answer with the body
/// already parsed or decoded off the main thread.
/// </summary>
public sealed class HttpsResponse
{
    /// <summary>Why the request failed (no answer, refused certificate, redirect refused, body too large …), or null.</summary>
    public string? error;
    /// <summary>"HTTP/1.1 200 OK"; also the "STATUS" header.</summary>
    public string statusLine = "";
    public readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>The body as a JSON object, for a JSON request whose body is one.</summary>
    public JsonObject? json;
    /// <summary>Why a JSON request's body is not a JSON object.</summary>
    public string? jsonProblem;
    /// <summary>The decoded picture, for a picture request whose body is one.</summary>
    public Texture? texture;
    /// <summary>Why a picture request's body is not a picture it may show.</summary>
    public string? pictureProblem;

    public static HttpsResponse failed(string error) => new() { error = error };
}
