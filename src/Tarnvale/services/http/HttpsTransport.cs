/*
 * Fetches an https address off the main thread and hands back an HttpsResponse that carries either
 * an error or the answer. get queues fetch, which follows redirects in a loop; read then copies
 * the status line and headers and, depending on the ResponseBody asked for, passes a size-limited
 * body to the JSON parser or to PictureDecoder. Callers reach the client through shared, which
 * builds a default one on first use, while configure puts a new one in its place and disposes the
 * old.
 */
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ostrel.Http;

/// <summary>
/// The one HTTPS client of the package. Each request runs on the thread pool, start to end: the exchange, the
/// body (capped: JSON 1 MB, pictures 4 MB), its parsing or decoding, all within the timeout. Redirects are
/// followed here, at most three, and never from https to anything else. A certificate is trusted when the system
/// trusts it, or when its SHA-256 fingerprint is pinned.
/// </summary>
public sealed class HttpsTransport : IDisposable
{
    public const int MAX_JSON_BYTES = 1024 * 1024;
    public const int MAX_PICTURE_BYTES = 4 * 1024 * 1024;
    public const int MAX_REDIRECTS = 3;

    static HttpsTransport? current;

    readonly HttpClient client;
    readonly HashSet<string> pinned;
    readonly TimeSpan timeout;

    HttpsTransport(TimeSpan timeout, IEnumerable<string> pinnedFingerprints)
    {
        this.timeout = timeout;
        // A SHA-256 hash is 32 bytes, so 64 hex digits once colons and spaces are gone; entries of
        // another length are dropped without a message. Ordinal comparison is enough because both
        // sides are upper case.
        pinned = new HashSet<string>(pinnedFingerprints.Select(normalizeFingerprint).Where(f => f.Length == 64), StringComparer.Ordinal);
        // Automatic redirects are off so that fetch sees each one and can count it and check its
        // scheme.
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.None,
            UseCookies = false,
            ConnectTimeout = timeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            SslOptions = new SslClientAuthenticationOptions { RemoteCertificateValidationCallback = isTrusted },
        };
        // HttpClient's own timeout would stop counting once the headers are in, since fetch asks
        // for ResponseHeadersRead; the deadline token in fetch covers the body too.
        client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The client every loader uses (ten seconds, nothing pinned, until <see cref="configure"/>).</summary>
    public static HttpsTransport shared => current ??= new HttpsTransport(TimeSpan.FromSeconds(10), []);

    /// <summary>Replaces the shared client: the timeout of a whole request and the fingerprints to trust.</summary>
    public static void configure(TimeSpan timeout, IEnumerable<string> pinnedFingerprints)
    {
        var old = current;
        // Assigned before the old client is disposed, so shared does not hand out the disposed
        // one.
        current = new HttpsTransport(timeout, pinnedFingerprints);
        old?.Dispose();
    }

    /// <summary>"ab:cd ef…" → "ABCDEF…".</summary>
    public static string normalizeFingerprint(string text) =>
        string.Concat(text.Where(c => c != ':' && !char.IsWhiteSpace(c))).ToUpperInvariant();

    /// <summary>Starts a GET on the thread pool; the task never fails, its answer says what went wrong.</summary>
    public Task<HttpsResponse> get(string url, ResponseBody body) => Task.Run(() => fetch(url, body));

    /// <summary>
    /// A pinned fingerprint is accepted whatever the policy errors are, a name mismatch or an
    /// expired date included.
    /// </summary>
    bool isTrusted(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        errors == SslPolicyErrors.None || (certificate != null && pinned.Contains(certificate.GetCertHashString(HashAlgorithmName.SHA256)));

    async Task<HttpsResponse> fetch(string url, ResponseBody body)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var target)) return HttpsResponse.failed($"\"{url}\" is not an address");
        if (target.Scheme != Uri.UriSchemeHttps) return HttpsResponse.failed($"only https addresses are asked, not \"{url}\"");
        // One deadline for the whole call: with ten seconds, the redirects and the body share
        // those ten seconds, they do not get ten each.
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            for (int redirects = 0; ; redirects++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, target);
                using var answer = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
                // A redirect status without a Location header is not followed; it goes to read
                // like any other answer.
                if (isRedirect(answer.StatusCode) && answer.Headers.Location is { } location)
                {
                    // A relative Location is resolved against the address just asked, which may
                    // itself have come from a redirect.
                    var next = location.IsAbsoluteUri ? location : new Uri(target, location);
                    // Tested before following: redirects 0, 1 and 2 are followed and a fourth
                    // redirect answer fails, so at most four requests go out.
                    if (redirects == MAX_REDIRECTS) return HttpsResponse.failed($"more than {MAX_REDIRECTS} redirects, the last to {next}");
                    if (next.Scheme != Uri.UriSchemeHttps) return HttpsResponse.failed($"a redirect from https to {next.Scheme} was refused ({next})");
                    target = next;
                    continue;
                }
                // The name comes from the address first asked for, not from where the redirects
                // led.
                return await read(answer, body, OstrelHttpConfig.resourceIdOf(url), deadline.Token);
            }
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return HttpsResponse.failed($"no answer within {timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        catch (HttpRequestException e)
        {
            // A refused certificate surfaces as an AuthenticationException inside the request
            // exception, so it gets its own wording.
            return HttpsResponse.failed(e.InnerException is AuthenticationException ? "the service's certificate is not trusted (" + e.InnerException.Message + ")" : e.Message);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            return HttpsResponse.failed(e.Message);
        }
    }

    static bool isRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
        or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    static async Task<HttpsResponse> read(HttpResponseMessage answer, ResponseBody body, string name, CancellationToken cancellation)
    {
        var response = new HttpsResponse();
        response.statusLine = string.Create(CultureInfo.InvariantCulture, $"HTTP/{answer.Version} {(int)answer.StatusCode} {answer.ReasonPhrase}");
        foreach (var header in answer.Headers) response.headers[header.Key] = string.Join(", ", header.Value);
        // HttpClient keeps body headers such as Content-Type in a separate collection, so both
        // have to be copied.
        foreach (var header in answer.Content.Headers) response.headers[header.Key] = string.Join(", ", header.Value);
        // Written after the copies so that a header of the same name from the server cannot
        // replace it; HttpsClient judges success by searching this text.
        response.headers[OstrelHttpConfig.RES_STATUS] = response.statusLine;
        if (body == ResponseBody.None) return response;

        int limit = body == ResponseBody.Json ? MAX_JSON_BYTES : MAX_PICTURE_BYTES;
        // Refuses early when the length is announced. A chunked answer may announce none, so
        // readAtMost counts as well.
        if (answer.Content.Headers.ContentLength is long announced && announced > limit)
            return HttpsResponse.failed($"the answer is {announced} bytes, more than the {limit} allowed");
        byte[]? bytes = await readAtMost(answer.Content, limit, cancellation);
        if (bytes == null) return HttpsResponse.failed($"the answer is more than the {limit} bytes allowed");

        // The body is parsed whatever the status; HttpsClient checks the status first, so a 404 is
        // reported by its status line and not by a parsing problem.
        if (body == ResponseBody.Json) response.json = parseObject(bytes, out response.jsonProblem);
        else response.texture = PictureDecoder.decode(name, bytes, out response.pictureProblem);
        return response;
    }

    static async Task<byte[]?> readAtMost(HttpContent content, int limit, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation)) > 0)
        {
            // Checked before writing, so the buffer stays within the limit and a body of exactly
            // that size passes. For JSON, 1,048,570 bytes held plus 10 read exceeds 1,048,576 and
            // gives null.
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    static JsonObject? parseObject(byte[] bytes, out string? problem)
    {
        problem = null;
        try
        {
            // An array, a bare value or the literal null parses but fails the pattern and gets the
            // text below; nesting deeper than 32 throws and is reported as not JSON.
            if (JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { MaxDepth = 32 }) is JsonObject json) return json;
            problem = bytes.Length == 0 ? "the body is empty" : "the body is not a JSON object";
        }
        catch (JsonException e)
        {
            problem = "the body is not JSON (" + e.Message + ")";
        }
        return null;
    }

    public void Dispose() => client.Dispose();
}
