using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Ostrel.Http;

/// <summary>
/// Shows a picture from an address on its image: from the cache when it holds the picture, else downloaded
/// and then cached under its resource id. Reading, decoding and writing the cache file run on the thread pool.
/// </summary>
public sealed class TextureLoader : HttpsClient
{
    public Image? targetRenderer;
    public ImageTool imageTool = null!;
    public string imageUrl = "";

    protected override void Awake() => imageTool = new ImageTool();

    public void render(string imageUrl, Action<bool> onResponse)
    {
        this.imageUrl = imageUrl;
        onTextureResponse = onResponse;
        string resourceId = OstrelHttpConfig.resourceIdOf(imageUrl);
        if (imageTool.isCacheExist(resourceId)) StartCoroutine(tryCache(resourceId));
        else sendTextureRequest(imageUrl);
    }

    IEnumerator tryCache(string resourceId)
    {
        var loading = Task.Run(() => imageTool.tryLoadTextureFromCache(resourceId, out _));
        while (!loading.IsCompleted) yield return null;
        if (loading.Result is { } texture) onTextureResponseSuccess(texture);
        else
        {
            Logger.error("Load Cache texture from local is FAIL. Try to download via https : " + imageUrl);
            sendTextureRequest(imageUrl);
        }
    }

    public override void onTextureResponseSuccess(Texture texture)
    {
        if (targetRenderer != null) targetRenderer.Sprite = Sprite.FromTexture(texture, new Vector2(0.5f, 0.5f), 1f);
        string resourceId = OstrelHttpConfig.resourceIdOf(imageUrl);
        if (!imageTool.isCacheExist(resourceId)) StartCoroutine(saveInBackground(resourceId, texture));
        base.onTextureResponseSuccess(texture);
    }

    IEnumerator saveInBackground(string resourceId, Texture texture)
    {
        string? problem = null;
        var saving = Task.Run(() => imageTool.trySaveTexture(resourceId, texture, out problem));
        while (!saving.IsCompleted) yield return null;
        if (!saving.Result) Logger.error(problem!);
    }
}
