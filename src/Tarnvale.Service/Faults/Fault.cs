using System.Globalization;
using System.Text;

namespace Tarnvale.Service.Faults;

/// <summary>
/// A fault the service plays on the requests that match: a delay, a status code, a body of a bad kind, a redirect,
/// or a dropped connection. Written (and read) as one line: "access,delay=5000,status=503", "picture,body=huge",
/// "/v3/l/*/a,redirect=loop", "*,drop". The first part matches a request kind (install, access, referrer,
/// privacyPolicy, picture, ad, click, expose, tracking for the last three, any) or, starting with '/' or '*',
/// the request's path, where '*' stands for any run of characters.
/// </summary>
public sealed record Fault(string Match, int DelayMs = 0, int? Status = null, BodyFault Body = BodyFault.None,
    RedirectFault Redirect = RedirectFault.None, bool Drop = false)
{
    static readonly string[] kindNames = ["install", "access", "referrer", "privacyPolicy", "picture", "ad", "click", "expose", "tracking", "any"];

    public bool Matches(ServiceRequest request)
    {
        if (Match == "any") return true;
        if (Match == "tracking") return request.IsTracking;
        if (Match[0] is '/' or '*') return GlobMatches(Match, request.Path);
        return Match == request.KindName;
    }

    static bool GlobMatches(string pattern, string text)
    {
        int p = 0, t = 0, star = -1, mark = 0;
        while (t < text.Length)
        {
            if (p < pattern.Length && pattern[p] == '*') { star = p++; mark = t; }
            else if (p < pattern.Length && pattern[p] == text[t]) { p++; t++; }
            else if (star >= 0) { p = star + 1; t = ++mark; }
            else return false;
        }
        while (p < pattern.Length && pattern[p] == '*') p++;
        return p == pattern.Length;
    }

    /// <exception cref="FormatException">The line names an unknown kind, key or value.</exception>
    public static Fault Parse(string line)
    {
        var parts = line.Split(',', StringSplitOptions.TrimEntries);
        string match = parts[0];
        if (match.Length == 0 || (match[0] is not ('/' or '*') && Array.IndexOf(kindNames, match) < 0))
            throw new FormatException($"\"{match}\" is neither a request kind ({string.Join(", ", kindNames)}) nor a path pattern starting with / or *");
        var fault = new Fault(match);
        foreach (string part in parts.Skip(1))
        {
            int equals = part.IndexOf('=');
            string key = equals < 0 ? part : part[..equals], value = equals < 0 ? "" : part[(equals + 1)..];
            fault = key switch
            {
                "delay" => fault with { DelayMs = Number(key, value, 0, 600_000) },
                "status" => fault with { Status = Number(key, value, 100, 599) },
                "body" => fault with { Body = Named<BodyFault>(key, value) },
                "redirect" => fault with { Redirect = Named<RedirectFault>(key, value) },
                "drop" when value.Length == 0 => fault with { Drop = true },
                _ => throw new FormatException($"unknown fault setting \"{part}\" (delay=MS, status=CODE, body=KIND, redirect=KIND, drop)"),
            };
        }
        return fault;
    }

    static int Number(string key, string value, int min, int max) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
            ? n : throw new FormatException($"{key} needs a whole number from {min} to {max}");

    static T Named<T>(string key, string value) where T : struct, Enum =>
        Enum.TryParse<T>(value, ignoreCase: true, out var named) && !named.Equals(default(T)) && Enum.IsDefined(named)
            ? named : throw new FormatException($"{key} is one of {string.Join(", ", Enum.GetNames<T>().Skip(1).Select(n => n.ToLowerInvariant()))}");

    /// <summary>The line that <see cref="Parse"/> reads back.</summary>
    public override string ToString()
    {
        var line = new StringBuilder(Match);
        if (DelayMs > 0) line.Append(CultureInfo.InvariantCulture, $",delay={DelayMs}");
        if (Status is int status) line.Append(CultureInfo.InvariantCulture, $",status={status}");
        if (Body != BodyFault.None) line.Append(",body=").Append(Body.ToString().ToLowerInvariant());
        if (Redirect != RedirectFault.None) line.Append(",redirect=").Append(Redirect.ToString().ToLowerInvariant());
        if (Drop) line.Append(",drop");
        return line.ToString();
    }
}
