using System.Globalization;

namespace Ostrel.Http;

/// <summary>
/// Builds a query string onto an address: "?" before the first pair, "&amp;" before the others. Values are escaped
/// (the referrer text comes from outside and must not add pairs or change the path); an array's items are
/// escaped one by one and joined with ",".
/// </summary>
public sealed class Parameter
{
    public string url;
    public bool isFirstParameter = true;

    public Parameter(string prefix) => url = prefix;

    public void addParamater(string key, string value) => append(key, Uri.EscapeDataString(value));

    public void addParamater(string key, int value) => append(key, value.ToString(CultureInfo.InvariantCulture));

    public void addParamater(string key, string[] values)
    {
        var escaped = new string[values.Length];
        for (int i = 0; i < values.Length; i++) escaped[i] = Uri.EscapeDataString(values[i]);
        append(key, string.Join(OstrelHttpConfig.COMMA, escaped));
    }

    public string getUrl() => url;

    void append(string key, string text)
    {
        url += (isFirstParameter ? OstrelHttpConfig.QUERY_STRING : OstrelHttpConfig.AND) + key + OstrelHttpConfig.EQUAL + text;
        isFirstParameter = false;
    }
}
