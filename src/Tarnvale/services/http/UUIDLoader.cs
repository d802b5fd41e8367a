using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnvale.Platform;

namespace Ostrel.Http;

/// <summary>
/// The device's UUID, issued by the service on the first start and kept in the plain preference store
/// ("ostrelUUID"). Also holds the advertising id and whether tracking is allowed, which the install request carries.
/// </summary>
public sealed class UUIDLoader : HttpsClient
{
    public const string PREF_UUID = "ostrelUUID";
    public const string VALUE_DEFAULT_ADVERTISING_ID = "00000000-0000-0000-0000-000000000000";

    public static string uuid = "";
    public static bool isTrackingEnabled;
    public static string advertisingId = "";

    public void request(Action<bool> onReceiveUUID)
    {
        onGETResponse = onReceiveUUID;
        string url = OstrelHttpConfig.resolve(OstrelHttpConfig.GET_REQ_LOG);
        OstrelHttpConfig.addResource(ref url, Config.GAME_ID);
        OstrelHttpConfig.addResource(ref url, OstrelHttpConfig.REQ_RESOURCE_INSTALL);
        OstrelHttpConfig.addResource(ref url, Util.getPlatform());
        OstrelHttpConfig.addResource(ref url, Util.getRegion());
        OstrelHttpConfig.addResource(ref url, isTrackingEnabled && isPlainId(advertisingId) ? advertisingId : VALUE_DEFAULT_ADVERTISING_ID);
        onGetUrl(url);
    }

    public static bool hasUUID() => PlainPreferences.Current.HasKey(PREF_UUID);

    public void setUUID()
    {
        if (hasUUID()) uuid = PlainPreferences.Current.GetString(PREF_UUID);
    }

    public static string tryGetUUID() => hasUUID() ? PlainPreferences.Current.GetString(PREF_UUID) : "";

    public void saveUUID()
    {
        PlainPreferences.Current.SetString(PREF_UUID, uuid);
        PlainPreferences.Current.Save();
    }

    public void onGetUrl(string url) => sendGETRequest(url, true);

    /// <summary>
    /// Keeps the UUID the service sent. It becomes a piece of every later request's path, so only an id of
    /// letters, digits and dashes is taken; anything else is a failed request.
    /// </summary>
    public override void onGETResponseSuccess(JsonObject json)
    {
        var value = json["uuid"];
        string? received = value?.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;
        if (received == null || !isPlainId(received))
        {
            Logger.error("The install answer holds no usable \"uuid\".");
            base.onGETResponseFail();
            return;
        }
        uuid = received;
        saveUUID();
        Logger.info("UUID received from the service: " + uuid);
        base.onGETResponseSuccess(json);
    }

    /// <summary>Letters, digits and dashes, 1 to 64 of them.</summary>
    public static bool isPlainId(string id) => DeviceAdSettings.isPlainId(id);
}
