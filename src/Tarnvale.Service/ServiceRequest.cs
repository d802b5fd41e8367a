using System.Globalization;

namespace Tarnvale.Service;

/// <summary>
/// What a request asks for, read from its path: the in-house package's install, access, referrer, privacy-policy
/// and tracking requests, a promotion picture, or the admin endpoint.
/// </summary>
public sealed record ServiceRequest(RequestKind Kind, string Path, int GameId, string Uuid, string[] Segments)
{
    /// <summary>The kind's name as the report and the fault patterns spell it.</summary>
    public string KindName => NameOf(Kind);

    public static string NameOf(RequestKind kind) => kind switch
    {
        RequestKind.Install => "install",
        RequestKind.Access => "access",
        RequestKind.Referrer => "referrer",
        RequestKind.PrivacyPolicy => "privacyPolicy",
        RequestKind.Picture => "picture",
        RequestKind.WatchAds => "ad",
        RequestKind.Click => "click",
        RequestKind.Expose => "expose",
        RequestKind.Admin => "admin",
        _ => "unknown",
    };

    /// <summary>True for the requests that only report something (no answer is read).</summary>
    public bool IsTracking => Kind is RequestKind.WatchAds or RequestKind.Click or RequestKind.Expose;

    public static ServiceRequest Parse(string path)
    {
        // "/v3/privacyPolicy//" keeps its empty segments; only the leading slash goes.
        string[] s = path.Length > 0 && path[0] == '/' ? path[1..].Split('/') : path.Split('/');
        if (s is ["promotion", var name]) return new(RequestKind.Picture, path, 0, "", s);
        if (s is ["admin", "faults"]) return new(RequestKind.Admin, path, 0, "", s);
        if (s.Length >= 2 && s[0] == "v3" && s[1] == "privacyPolicy") return new(RequestKind.PrivacyPolicy, path, 0, "", s);
        if (s.Length < 5 || s[0] != "v3" || s[1] != "l" || !int.TryParse(s[2], NumberStyles.None, CultureInfo.InvariantCulture, out int game) || game <= 0)
            return new(RequestKind.Unknown, path, 0, "", s);
        var kind = s switch
        {
            [_, _, _, "i", _, _, _] => RequestKind.Install,
            [_, _, _, _, "a"] => RequestKind.Access,
            [_, _, _, _, "r"] => RequestKind.Referrer,
            [_, _, _, _, "ad", "r" or "i"] => RequestKind.WatchAds,
            [_, _, _, _, "c", _, _] => RequestKind.Click,
            [_, _, _, _, "e", _, _] => RequestKind.Expose,
            _ => RequestKind.Unknown,
        };
        string uuid = kind is RequestKind.Install or RequestKind.Unknown ? "" : s[3];
        return new(kind, path, game, uuid, s);
    }
}

public enum RequestKind { Install, Access, Referrer, PrivacyPolicy, Picture, WatchAds, Click, Expose, Admin, Unknown }
