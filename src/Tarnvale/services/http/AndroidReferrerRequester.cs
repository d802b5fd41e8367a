namespace Ostrel.Http;

/// <summary>
/// Sends the install referrer the platform delivered to the service (once per fresh install; the answer is
/// not read). On the desktop the referrer is the `ostrelInstallReferrer` setting.
/// </summary>
public sealed class AndroidReferrerRequester : HttpsClient
{
    /// <summary>Raised when the platform delivered the referrer; the content wires the session to it.</summary>
    public event Action? onMessageReceive;

    /// <summary>The install referrer as the platform delivered it: outside text, escaped when it is sent.</summary>
    public string message = "";

    public void onNativeMessageReceive(string message)
    {
        this.message = message;
        onMessageReceive?.Invoke();
    }

    public void request()
    {
        string url = OstrelHttpConfig.resolve(OstrelHttpConfig.GET_REQ_LOG);
        OstrelHttpConfig.addResource(ref url, Config.GAME_ID);
        OstrelHttpConfig.addResource(ref url, UUIDLoader.uuid);
        OstrelHttpConfig.addResource(ref url, OstrelHttpConfig.REQ_RESOURCE_REFERRER);
        var parameter = new Parameter(url);
        parameter.addParamater("referrer", message);
        sendGETRequest(parameter.getUrl(), false);
    }
}
