using System.Globalization;

namespace Ostrel.Http;

/// <summary>The pieces of the service's addresses and the keys of its answers; the host is a setting (`ostrelHost`).</summary>
public static class OstrelHttpConfig
{
    /// <summary>The service host with its https scheme and no closing slash; empty while the package is idle.</summary>
    public static string HOST = "";

    public const string SLASH = "/";
    public const string QUERY_STRING = "?";
    public const string EQUAL = "=";
    public const string COMMA = ",";
    public const string AND = "&";
    public const string GET_REQ_LOG = "/v3/l";
    public const string GET_REQ_V3 = "/v3";
    public const string REQ_RESOURCE_LOG = "l";
    public const string REQ_RESOURCE_IDENTIFIER = "i";
    public const string REQ_RESOURCE_REFERRER = "r";
    public const string REQ_RESOURCE_INSTALL = "i";
    public const string REQ_RESOURCE_ACCESS = "a";
    public const string REQ_RESOURCE_AD = "ad";
    public const string REQ_RESOURCE_CLICK = "c";
    public const string REQ_RESOURCE_EXPOSE = "e";
    public const string REQ_RESOURCE_ID = "rid";
    public const string REQ_RESOURCE_PROMOTION_TYPE_IMAGE = "i";
    public const string REQ_RESOURCE_PROMOTION_TYPE_SLIDE = "s";
    public const string REQ_RESOURCE_PROMOTION_TYPE_VIDEO = "v";
    public const string REQ_RESOURCE_PROMOTION_TYPE_PLAYABLE = "p";
    public const string REQ_RESOURCE_PROMOTION_TYPE_BADGE = "b";
    public const string REQ_RESOURCE_PRIVACY_POLICY = "privacyPolicy";
    public const string RES_STATUS = "STATUS";
    public const string RES_LOCATION = "Location";
    public const string RES_PARAM_BADGE_POOL = "badgePool";
    public const string RES_PARAM_GAME_ID = "gameId";
    public const string RES_PARAM_ICON_URL = "iconUrl";
    public const string RES_PARAM_STORE_URL = "storeUrl";
    public const string RES_PARAM_CROSSPROMOTION_DATA = "cp";
    public const string RES_PARAM_CROSSPROMOTION_TYPE = "type";
    public const string RES_PARAM_RESOURCE_URL = "resourceUrls";
    public const string RES_PARAM_INTERSTITIAL_INTERVAL = "interstitialInterval";
    public const string RES_PARAM_EXTRA_DATA = "extraData";
    public const string RES_PARAM_RID = "rid";
    public const string RES_PARAM_COUNTRY_CODE = "cc";
    public const string RES_PARAM_PRIVACY_POLICY_VERSION = "version";

    public static string resolve(string? path) => HOST + (path ?? "");

    /// <summary>Appends "/" and the value as text. Path pieces are the package's own or checked values, so they go as they are.</summary>
    public static void addResource(ref string url, object resource) =>
        url += SLASH + Convert.ToString(resource, CultureInfo.InvariantCulture);

    /// <summary>The part after the last "/" (empty for an address ending in "/").</summary>
    public static string resourceIdOf(string url) => url[(url.LastIndexOf('/') + 1)..];

    /// <summary>The part after the last ",", or the whole text when there is none.</summary>
    public static string finalRedirectionUrlOf(string url) => url[(url.LastIndexOf(',') + 1)..];
}
