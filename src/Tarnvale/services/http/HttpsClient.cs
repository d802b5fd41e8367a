using System.Collections;
using System.Text.Json.Nodes;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Ostrel.Http;

/// <summary>
/// The request component every loader and tracker derives from. A request starts from a timed sequence, runs on
/// the thread pool (<see cref="HttpsTransport"/>), and the sequence looks once a frame whether it has finished,
/// so its callbacks run on the main thread in the frame loop. Failures are logged and reported as false, never
/// retried.
/// </summary>
public class HttpsClient : Behaviour
{
    public Action<bool>? onGETResponse;
    public Action<bool>? onTextureResponse;
    /// <summary>The request in flight (its address is taken when its sequence starts).</summary>
    public string url = "";

    /// <summary>The request that just finished, while its answer is handled.</summary>
    protected HttpsResponse? finished;

    public void sendGETRequest(string url, bool isResponseJson)
    {
        this.url = url;
        StartCoroutine(getSequence(url, isResponseJson));
    }

    public void sendTextureRequest(string url) => StartCoroutine(textureSequence(url));

    IEnumerator getSequence(string requestUrl, bool isResponseJson)
    {
        var pending = HttpsTransport.shared.get(requestUrl, isResponseJson ? ResponseBody.Json : ResponseBody.None);
        while (!pending.IsCompleted) yield return null;
        finished = pending.Result;
        if (isRequestError())
        {
            Logger.error("Https GET request FAIL : " + finished.error);
            onGETResponseFail();
        }
        else if (isStatus200OK() || isStatus301MovedPermanently() || isStatus302MovedTemporarily())
        {
            if (!isResponseJson) onGETResponseSuccess();
            else if (finished.json is { } json) onGETResponseSuccess(json);
            else
            {
                Logger.error("Https GET response is not JSON : " + finished.jsonProblem);
                onGETResponseFail();
            }
        }
        else
        {
            Logger.error("Https GET response FAIL " + getStatusCode());
            onGETResponseFail();
        }
        finished = null;
    }

    IEnumerator textureSequence(string requestUrl)
    {
        var pending = HttpsTransport.shared.get(requestUrl, ResponseBody.Picture);
        while (!pending.IsCompleted) yield return null;
        finished = pending.Result;
        if (isRequestError())
        {
            Logger.error("Https Texture request FAIL : " + finished.error);
            onTextureResponseFail();
            yield return null;
        }
        else if (!isStatus200OK() && !isStatus301MovedPermanently() && !isStatus302MovedTemporarily())
        {
            Logger.error("Https Texture response FAIL " + getStatusCode());
            onTextureResponseFail();
        }
        else if (finished.texture is { } texture) onTextureResponseSuccess(texture);
        else
        {
            Logger.error("Https Texture response is not a picture we show : " + finished.pictureProblem);
            onTextureResponseFail();
        }
        finished = null;
    }

    public bool isRequestError() => finished?.error != null;

    /// <summary>The "STATUS" header: the answer's status line.</summary>
    public string getStatusCode() => finished != null && finished.headers.TryGetValue(OstrelHttpConfig.RES_STATUS, out var status) ? status : "";

    public bool isStatus200OK() => getStatusCode().Contains("200", StringComparison.Ordinal);
    public bool isStatus301MovedPermanently() => getStatusCode().Contains("301", StringComparison.Ordinal);
    public bool isStatus302MovedTemporarily() => getStatusCode().Contains("302", StringComparison.Ordinal);

    public string getLocation() => finished != null && finished.headers.TryGetValue(OstrelHttpConfig.RES_LOCATION, out var location) ? location : "";

    public virtual void onTextureResponseSuccess(Texture texture) => onTextureResponse?.Invoke(true);
    public virtual void onTextureResponseFail() => onTextureResponse?.Invoke(false);
    public virtual void onGETResponseSuccess() => onGETResponse?.Invoke(true);
    public virtual void onGETResponseSuccess(JsonObject json) => onGETResponse?.Invoke(true);
    public virtual void onGETResponseFail() => onGETResponse?.Invoke(false);
}
