/*
 * Pins down the pure text rules of the service package: how addresses and queries are put
 * together, which resource ids may name a cache file, how a locale yields a region and how a
 * fingerprint is normalised. No world or service is started; the tests call the helpers with
 * literal input and compare the whole result.
 */
using Ostrel;
using Ostrel.Http;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Services;

/// <summary>The package's address pieces, names and values that it builds before anything goes out.</summary>
public class AddressTests
{
    /// <summary>
    /// With a trailing slash nothing follows, so the id is empty; with no slash the whole text is
    /// the id.
    /// </summary>
    [Theory]
    [InlineData("https://h/promotion/slide-1", "slide-1")]
    [InlineData("https://h/promotion/", "")]
    [InlineData("no-slash", "no-slash")]
    public void The_resource_id_is_what_follows_the_last_slash(string url, string id) =>
        Assert.Equal(id, OstrelHttpConfig.resourceIdOf(url));

    /// <summary>
    /// A chain of redirections arrives as one comma-separated text, and a single address without a
    /// comma comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://a/x,https://b/y,https://c/z", "https://c/z")]
    [InlineData("https://a/x", "https://a/x")]
    public void The_final_redirection_is_what_follows_the_last_comma(string url, string final) =>
        Assert.Equal(final, OstrelHttpConfig.finalRedirectionUrlOf(url));

    [Fact]
    public void Resources_add_slashes_and_the_privacy_path_gets_two_before_its_query()
    {
        // addResource changes the address in place through ref, so the calls must come in path
        // order and before Parameter takes the address.
        string url = "https://h" + OstrelHttpConfig.GET_REQ_V3;
        OstrelHttpConfig.addResource(ref url, OstrelHttpConfig.REQ_RESOURCE_PRIVACY_POLICY);
        OstrelHttpConfig.addResource(ref url, OstrelHttpConfig.SLASH);
        var parameter = new Parameter(url);
        // The first pair is introduced by "?" and the later one by "&", in the order added. The
        // doubled slash before "?" is part of the expected address.
        parameter.addParamater("gameId", 12);
        parameter.addParamater("cc", "DE");
        Assert.Equal("https://h/v3/privacyPolicy//?gameId=12&cc=DE", parameter.getUrl());
    }

    // The referrer is outside text: escaped, it can add no pair and change no path.
    [Theory]
    [InlineData("utm_source=mail&utm_medium=cpc", "?referrer=utm_source%3Dmail%26utm_medium%3Dcpc")]
    [InlineData("../../admin/faults?x=1#y", "?referrer=..%2F..%2Fadmin%2Ffaults%3Fx%3D1%23y")]
    [InlineData("naïve text", "?referrer=na%C3%AFve%20text")]
    public void Query_values_are_escaped(string value, string query)
    {
        // An empty address leaves just the query in the result, so the expected text shows the
        // escaping alone.
        var parameter = new Parameter("");
        parameter.addParamater("referrer", value);
        Assert.Equal(query, parameter.getUrl());
    }

    [Fact]
    public void An_array_value_is_escaped_item_by_item_and_joined_with_commas()
    {
        // Escaping comes before joining: the comma inside "a,b" turns into %2C while the joining
        // comma stays literal, so the two items can still be told apart.
        var parameter = new Parameter("u");
        parameter.addParamater("ids", ["a,b", "c"]);
        parameter.addParamater("n", 3);
        Assert.Equal("u?ids=a%2Cb,c&n=3", parameter.getUrl());
    }

    /// <summary>
    /// Names such as con, nul, com1 and lpt9 are reserved device names on Windows, in either case
    /// and even with an extension, so they are refused everywhere. com10 and console only begin
    /// like one and pass. Separators, percent signs, a leading dot, non-ASCII letters and the empty
    /// id are refused too.
    /// </summary>
    [Theory]
    [InlineData("slide-1", true)]
    [InlineData("badge_icon.v2", true)]
    [InlineData("..%2F..%2Fx", false)]
    [InlineData("../../x", false)]
    [InlineData("a\\b", false)]
    [InlineData(".profile", false)]
    [InlineData("", false)]
    [InlineData("con", false)]
    [InlineData("CON.png", false)]
    [InlineData("Nul", false)]
    [InlineData("com1", false)]
    [InlineData("lpt9.txt", false)]
    [InlineData("com10", true)]
    [InlineData("console", true)]
    [InlineData("naïve", false)]
    public void A_resource_id_becomes_a_cache_file_only_when_it_is_a_plain_name(string id, bool plain)
    {
        Assert.Equal(plain, CacheFolder.isPlainName(id));
        // resolvePath has to follow the same rule and answers null for a refused id, so callers
        // must handle null before they touch a file.
        Assert.Equal(plain, new ImageTool().resolvePath(id) != null);
    }

    [Fact]
    public void A_name_longer_than_a_hundred_characters_is_not_plain()
    {
        // The limit is inclusive: 100 characters pass and 101 do not.
        Assert.True(CacheFolder.isPlainName(new string('a', 100)));
        Assert.False(CacheFolder.isPlainName(new string('a', 101)));
    }

    [Theory]
    [InlineData("de_DE.UTF-8", "DE")]
    [InlineData("pt_BR@euro", "BR")]
    [InlineData("en_US", "US")]
    [InlineData("C.UTF-8", "")]
    [InlineData("POSIX", "")]
    public void The_system_locale_names_the_region(string locale, string region) =>
        Assert.Equal(region, DeviceRegion.regionOfLocale(locale));

    /// <summary>
    /// Separators are dropped and letters raised to upper case, so fingerprints written in
    /// different styles compare equal as plain text.
    /// </summary>
    [Theory]
    [InlineData("AB:cd ef", "ABCDEF")]
    [InlineData("abcdef", "ABCDEF")]
    public void A_pinned_fingerprint_may_be_written_with_colons_spaces_and_either_case(string text, string normal) =>
        Assert.Equal(normal, HttpsTransport.normalizeFingerprint(text));
}
