/*
 * Lets a tester read or change the shared FaultTable over HTTP while the service runs. Handle
 * turns away callers from elsewhere, acts by method, then answers GET, POST and DELETE alike with
 * the table as it stands afterwards. Replace checks a whole POST body before it touches the table
 * and hands a problem back as text, which Handle sends with status 400. Answers go out through
 * Reply, whose status Handle returns so that OstrelServer can record it.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Tarnvale.Service.Faults;

namespace Tarnvale.Service;

/// <summary>
/// /admin/faults, for tests and for trying the game, answered only to loopback callers: GET gives the faults in
/// play, POST replaces them with {"faults": ["access,delay=5000", …], "certificate": "pinned" | "unpinned"},
/// DELETE clears them.
/// </summary>
public static class AdminEndpoint
{
    const int LongestBody = 64 * 1024;

    public static async Task<int> Handle(HttpContext context, FaultTable faults)
    {
        if (context.Connection.RemoteIpAddress is not { } caller || !IPAddress.IsLoopback(caller)) return await Reply(context, 403, Error("loopback callers only"));
        switch (context.Request.Method)
        {
            case "GET": break;
            case "DELETE": faults.Clear(); break;
            case "POST":
                var problem = await Replace(context, faults);
                if (problem != null) return await Reply(context, 400, Error(problem));
                break;
            default: return await Reply(context, 405, Error("GET, POST or DELETE"));
        }
        var state = new JsonObject
        {
            ["faults"] = new JsonArray(faults.Faults.Select(f => (JsonNode)f.ToString()).ToArray()),
            ["certificate"] = faults.UnpinnedCertificate ? "unpinned" : "pinned",
        };
        return await Reply(context, 200, state);
    }

    static async Task<string?> Replace(HttpContext context, FaultTable faults)
    {
        // A body sent without a length gives null, which passes this test; Kestrel's own limit,
        // also 64 KB, then bounds the read.
        if (context.Request.ContentLength is > LongestBody) return "the body is too long";
        JsonNode? body;
        try
        {
            body = await JsonNode.ParseAsync(context.Request.Body, cancellationToken: context.RequestAborted);
        }
        catch (JsonException e)
        {
            return "the body is not JSON: " + e.Message;
        }
        if (body is not JsonObject settings) return "the body is not a JSON object";
        // Gathered apart from the table, so a bad third line leaves the faults in play as they
        // were, not half replaced.
        var parsed = new List<Fault>();
        if (settings["faults"] is JsonArray lines)
        {
            foreach (var line in lines)
            {
                if (line?.GetValueKind() != JsonValueKind.String) return "each fault is a text line";
                try { parsed.Add(Fault.Parse(line.GetValue<string>())); }
                catch (FormatException e) { return e.Message; }
            }
        }
        // A key left out counts as null and ends as pinned, just as a missing "faults" array ends
        // as no faults: posting {} has the effect of DELETE.
        string? certificate = settings["certificate"]?.ToString();
        if (certificate is not (null or "pinned" or "unpinned")) return "certificate is pinned or unpinned";
        faults.Replace(parsed);
        faults.UnpinnedCertificate = certificate == "unpinned";
        return null;
    }

    static JsonObject Error(string text) => new() { ["error"] = text };

    static async Task<int> Reply(HttpContext context, int status, JsonNode body)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = ServiceAnswer.Json;
        await context.Response.WriteAsync(body.ToJsonString(), context.RequestAborted);
        return status;
    }
}
