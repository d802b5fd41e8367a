/*
 * Writes a ServiceAnswer to the HTTP response, bent by the fault that matched. Send tries the
 * settings in a fixed order: a drop beats a redirect, a redirect beats status and body, and these
 * last two combine. StatusOf follows the same order, so that what OstrelServer records beforehand
 * agrees with what Send then does; change both together. Truncated and Huge need control over the
 * sending itself and are handled by Send and SendHuge, while BodyOf only swaps the bytes for the
 * remaining kinds. A fault's delay is waited out by the caller.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Tarnvale.Service.Faults;

/// <summary>Sends an answer, changed by the fault that matched its request.</summary>
public static class FaultResponder
{
    /// <summary>The query pair added to the one redirect of <see cref="RedirectFault.Once"/>; a request carrying it plays no fault.</summary>
    public const string RedirectedMark = "redirected=1";

    /// <summary>
    /// Counts the padding alone: 52,428,800 bytes, or 800 chunks of 64 KB in SendHuge; the JSON
    /// around it comes on top.
    /// </summary>
    const int HugeBytes = 50 * 1024 * 1024;

    /// <summary>The status the client will see (0 for a dropped connection).</summary>
    public static int StatusOf(ServiceAnswer answer, Fault? fault) =>
        fault == null ? answer.Status : fault.Drop ? 0 : fault.Redirect != RedirectFault.None ? 302 : fault.Status ?? answer.Status;

    public static async Task Send(HttpContext context, ServiceAnswer answer, Fault? fault, ServiceRequest request)
    {
        var response = context.Response;
        // Abort must come before anything is written, or the client could get part of an answer
        // instead of none.
        if (fault?.Drop == true)
        {
            context.Abort();
            return;
        }
        if (fault != null && fault.Redirect != RedirectFault.None)
        {
            response.StatusCode = 302;
            response.Headers.Location = RedirectTarget(context, fault.Redirect);
            return;
        }
        // Drop and redirect have returned by now, so this yields the fault's status, or the
        // answer's own when the fault sets none.
        response.StatusCode = StatusOf(answer, fault);
        switch (fault?.Body ?? BodyFault.None)
        {
            case BodyFault.Truncated:
                response.ContentType = answer.ContentType;
                // Set before the first write, since the headers leave with it. A body of 101 bytes
                // is announced as 101, and 50 are sent.
                response.ContentLength = answer.Body.Length;
                await response.Body.WriteAsync(answer.Body.AsMemory(0, answer.Body.Length / 2), context.RequestAborted);
                // Without the flush, Abort could throw away the buffered half, and the client
                // would see a dropped connection rather than a cut body.
                await response.Body.FlushAsync(context.RequestAborted);
                context.Abort();
                return;
            case BodyFault.Huge:
                await SendHuge(context);
                return;
        }
        var (type, body) = BodyOf(answer, fault?.Body ?? BodyFault.None, request.Kind);
        response.ContentType = type;
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body, context.RequestAborted);
    }

    /// <summary>
    /// Loop and Once give a path without scheme or host, which the client resolves against the
    /// address it asked, so HTTPS and the port stay. Http needs the full address, built from the
    /// Host header, to change the scheme. Once turns "/a?cc=de" into "/a?cc=de&amp;redirected=1"
    /// and "/a" into "/a?redirected=1"; OstrelServer.Handle finds the mark in the query and looks
    /// up no fault.
    /// </summary>
    static string RedirectTarget(HttpContext context, RedirectFault redirect)
    {
        var request = context.Request;
        string pathAndQuery = request.Path.Value + request.QueryString.Value;
        return redirect switch
        {
            RedirectFault.Http => "http://" + request.Host.Value + pathAndQuery,
            RedirectFault.Once => pathAndQuery + (request.QueryString.HasValue ? "&" : "?") + RedirectedMark,
            _ => pathAndQuery,
        };
    }

    /// <summary>
    /// None and HostileIds take the last arm and send the answer as it is, because ApiResponder has
    /// already put the hostile names in. Truncated and Huge do not get here, since Send returns
    /// first.
    /// </summary>
    static (string Type, byte[] Body) BodyOf(ServiceAnswer answer, BodyFault body, RequestKind kind) => body switch
    {
        BodyFault.BadJson => (ServiceAnswer.Json, "{\"uuid\": \"0f3a"u8.ToArray()),
        BodyFault.Empty => (answer.ContentType, []),
        BodyFault.WrongTypes => (ServiceAnswer.Json, Encoding.UTF8.GetBytes(WrongTypes(kind))),
        BodyFault.NotPicture => (ServiceAnswer.Png, "this is not a picture at all"u8.ToArray()),
        BodyFault.BigPicture => (ServiceAnswer.Png, ClaimedGiantPng()),
        BodyFault.NoPromotion or BodyFault.UnknownType or BodyFault.Refused or BodyFault.EmptyText or BodyFault.HugeText
            => (answer.ContentType, Reshaped(answer.Body, body, kind)),
        _ => (answer.ContentType, answer.Body),
    };

    const int HugeTextBytes = 900 * 1024;

    /// <summary>The right JSON answer with one part changed; an answer of another kind goes as it is.</summary>
    static byte[] Reshaped(byte[] json, BodyFault body, RequestKind kind)
    {
        if (JsonNode.Parse(json) is not JsonObject answer) return json;
        switch (body)
        {
            case BodyFault.NoPromotion when kind == RequestKind.Access:
                answer.Remove("cp");
                break;
            // With no active promotion there is no "cp" to change, so the default case sends the
            // answer as it came.
            case BodyFault.UnknownType when kind == RequestKind.Access && answer["cp"] is JsonObject promotion:
                promotion["type"] = "hologram";
                break;
            case BodyFault.Refused when kind == RequestKind.PrivacyPolicy:
                answer["success"] = false;
                break;
            case BodyFault.EmptyText or BodyFault.HugeText when kind == RequestKind.PrivacyPolicy:
                // A region without a policy answers accepted false and has no version, so both are
                // set for the client to see a new policy: a missing version becomes 1, version 3
                // becomes 4.
                answer["accepted"] = true;
                answer["version"] = (answer["version"]?.GetValue<int>() ?? 0) + 1;
                answer["privacyPolicy"] = body == BodyFault.EmptyText ? "" : HugePolicy();
                break;
            default:
                return json;
        }
        return Encoding.UTF8.GetBytes(answer.ToJsonString());
    }

    static string HugePolicy()
    {
        // The sentence has 65 characters and is added while the text is short of the limit, so the
        // end can overshoot by at most 64, the spare room given here. The text is ASCII, so its
        // characters equal its bytes in UTF-8.
        var text = new StringBuilder(HugeTextBytes + 64);
        while (text.Length < HugeTextBytes) text.Append("This clause repeats so that the policy runs far past any screen. ");
        return text.ToString();
    }

    /// <summary>The keys each answer should hold, each with a value of the wrong type.</summary>
    static string WrongTypes(RequestKind kind) => kind switch
    {
        RequestKind.Install => """{"uuid": 1234567}""",
        RequestKind.Access => """
            {"badgePool": {"gameId": "two"}, "cp": {"gameId": "three", "type": 7, "resourceUrls": "https://x/y", "storeUrl": 5, "rid": "r"},
             "interstitialInterval": "soon", "extraData": [1, 2]}
            """,
        RequestKind.PrivacyPolicy => """{"success": "yes", "accepted": 1, "version": "three", "privacyPolicy": 42}""",
        _ => """{"uuid": [], "cp": null, "badgePool": 3}""",
    };

    /// <summary>
    /// Sends valid JSON, one long string of 'a', in chunks, so that the padding needs a 64 KB
    /// buffer and not 50 MB. ContentLength stays unset, so a client cannot refuse by the header and
    /// has to count what it reads.
    /// </summary>
    static async Task SendHuge(HttpContext context)
    {
        context.Response.ContentType = ServiceAnswer.Json;
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'a');
        try
        {
            await context.Response.Body.WriteAsync("{\"padding\": \""u8.ToArray(), context.RequestAborted);
            for (int sent = 0; sent < HugeBytes; sent += chunk.Length)
                await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
            await context.Response.Body.WriteAsync("\"}"u8.ToArray(), context.RequestAborted);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The client hung up once it had read enough, as it should.
        }
    }

    /// <summary>A PNG signature and a header claiming 16000 × 16000 RGBA pixels, with a data chunk that holds nothing.</summary>
    static byte[] ClaimedGiantPng()
    {
        byte[] png =
        [
            0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A,
            0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0x3E, 0x80, 0, 0, 0x3E, 0x80, 8, 6, 0, 0, 0, 0, 0, 0, 0,
            0, 0, 0, 0, (byte)'I', (byte)'D', (byte)'A', (byte)'T', 0, 0, 0, 0,
            0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82,
        ];
        return png;
    }
}
