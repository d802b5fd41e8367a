/*
 * Turns a parsed request into a ServiceAnswer, using the database and the picture store but not
 * the HTTP response. Answer picks the method by RequestKind; the referrer and the tracking kinds
 * share Record, the others build JSON or fetch a picture. Of the body faults only HostileIds
 * matters here, because the odd names must go into the addresses of the access answer, and Picture
 * must serve them when asked. FaultResponder plays the other kinds later.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Tarnvale.Service.Faults;
using Tarnvale.Service.Promotions;
using Tarnvale.Service.Storage;

namespace Tarnvale.Service;

/// <summary>
/// The answers of the maker's service: a new UUID for an install, the access data (badges, the promotion of one
/// of the other games, the interstitial interval, extra data), the privacy text for a region, the promotion
/// pictures; referrer and tracking requests are recorded and answered with an empty object.
/// </summary>
public sealed class ApiResponder(ServiceDatabase database, PictureStore pictures, Func<string> baseUrl)
{
    const int LongestRecordedText = 500;
    static readonly string[] hostileNames = ["..%2F..%2Fx", "con", ".profile", "a%5C..%5Cb", "", "CON.png"];

    /// <summary>
    /// Segments are read by fixed index, so ServiceRequest.Parse must give a kind only to a path
    /// with enough parts: Install, Click and Expose read index 6 and thus need seven.
    /// </summary>
    public ServiceAnswer Answer(ServiceRequest request, IQueryCollection query, BodyFault bodyFault = BodyFault.None) => request.Kind switch
    {
        RequestKind.Install => Install(request),
        RequestKind.Access => Access(request, bodyFault == BodyFault.HostileIds),
        RequestKind.Referrer => Record(request, "referrer", Limit(query["referrer"].ToString())),
        RequestKind.PrivacyPolicy => Privacy(query["cc"].ToString()),
        RequestKind.Picture => Picture(request.Segments[1], bodyFault == BodyFault.HostileIds),
        RequestKind.WatchAds => Record(request, "ad", request.Segments[5]),
        RequestKind.Click => Record(request, "click", request.Segments[5], request.Segments[6], query["rid"].ToString()),
        RequestKind.Expose => Record(request, "expose", request.Segments[5], request.Segments[6], query["rid"].ToString()),
        _ => ServiceAnswer.NotFound,
    };

    ServiceAnswer Install(ServiceRequest request)
    {
        string platform = request.Segments[4], region = request.Segments[5], advertisingId = request.Segments[6];
        // Only the length of the region is checked and its case is kept, whereas Privacy turns it
        // to upper case first.
        if (platform.Length == 0 || region.Length != 2 || advertisingId.Length == 0) return ServiceAnswer.BadRequest;
        string uuid = database.IssueUuid(request.GameId, Limit(platform), region, Limit(advertisingId));
        return ServiceAnswer.Of(new JsonObject { ["uuid"] = uuid });
    }

    /// <summary>
    /// The interval goes out even when no other game has an active promotion; badgePool, cp and
    /// extraData are then left out. The promoted game is the count of access requests modulo the
    /// number of games, so with three games a count of 7 gives 7 % 3 = 1, the second. The server
    /// records a request only after its answer is made, so the present one is not yet in the count.
    /// </summary>
    ServiceAnswer Access(ServiceRequest request, bool hostileIds)
    {
        // A game is not offered to its own players, so the list can be empty although promotions
        // exist.
        var games = database.ActivePromotions().FindAll(g => g.GameId != request.GameId);
        var answer = new JsonObject { ["interstitialInterval"] = database.InterstitialIntervalSeconds() };
        if (games.Count == 0) return ServiceAnswer.Of(answer);
        // baseUrl is called for each address because the port is known only once the server has
        // started. Hostile names are taken by index and wrap around: index 7 gives 7 % 6 = 1,
        // "con".
        string Address(string name, int index) => baseUrl() + "/promotion/" + (hostileIds ? hostileNames[index % hostileNames.Length] : name);
        var pool = new JsonArray();
        for (int i = 0; i < games.Count; i++)
            pool.Add(new JsonObject { ["gameId"] = games[i].GameId, ["iconUrl"] = Address(games[i].Icon, i), ["storeUrl"] = games[i].StoreUrl });
        // Each access answer promotes the next game in turn.
        var promoted = games[(int)(database.CountRequests("access") % games.Count)];
        var urls = new JsonArray();
        for (int i = 0; i < promoted.Pictures.Length; i++) urls.Add(Address(promoted.Pictures[i], i));
        answer["badgePool"] = pool;
        answer["cp"] = new JsonObject
        {
            ["gameId"] = promoted.GameId, ["type"] = promoted.Type, ["resourceUrls"] = urls, ["storeUrl"] = promoted.StoreUrl, ["rid"] = promoted.Rid,
        };
        answer["extraData"] = new JsonObject { ["service"] = "tarnvale-local", ["promotedTitle"] = promoted.Title };
        return ServiceAnswer.Of(answer);
    }

    ServiceAnswer Privacy(string region)
    {
        region = region.ToUpperInvariant();
        if (region.Length != 2) return ServiceAnswer.BadRequest;
        // Having no policy to show is an answer, not an error: a region outside ConsentRegions, or
        // one without a stored policy, gets success true with accepted false.
        if (!PromotionSeed.ConsentRegions.Contains(region) || database.PrivacyPolicyFor(region) is not { } policy)
            return ServiceAnswer.Of(new JsonObject { ["success"] = true, ["accepted"] = false });
        return ServiceAnswer.Of(new JsonObject { ["success"] = true, ["accepted"] = true, ["version"] = policy.Version, ["privacyPolicy"] = policy.Text });
    }

    ServiceAnswer Picture(string name, bool anyName)
    {
        // While hostile names are being played, every such name gets a real picture, so the client's cache is put to the test.
        var bytes = pictures.Read(name) ?? (anyName ? pictures.Read(PromotionSeed.Games[0].Icon) : null);
        return bytes == null ? ServiceAnswer.NotFound : new ServiceAnswer(200, ServiceAnswer.Png, bytes);
    }

    ServiceAnswer Record(ServiceRequest request, string trackedEvent, string detail, string? promotedGame = null, string? rid = null)
    {
        database.RecordTracking(request.GameId, Limit(request.Uuid), trackedEvent, detail, Number(promotedGame), Number(rid));
        return ServiceAnswer.Of(new JsonObject());
    }

    /// <summary>
    /// Ids come from the URL, so text that is no int is recorded as null rather than refused: "-12"
    /// gives -12, while "", " 5" and "1.5" give null.
    /// </summary>
    static int? Number(string? text) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>
    /// Cuts after 500 UTF-16 units, so a text of 501 loses its last one; shorter text comes back
    /// unchanged.
    /// </summary>
    static string Limit(string text) => text.Length <= LongestRecordedText ? text : text[..LongestRecordedText];
}
