using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Ostrel.Http;

/// <summary>
/// Shows a picture from an address on its image: the one already shown in this run, else from the cache when
/// it holds the picture, else downloaded and then cached under its resource id. Reading, decoding and writing
/// the cache file run on the thread pool.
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
        if (ImageTool.tryGetShown(resourceId, out var shown)) onTextureResponseSuccess(shown);
        else if (imageTool.isCacheExist(resourceId)) StartCoroutine(tryCache(resourceId));
        else sendTextureRequest(imageUrl);
    }

    IEnumerator tryCache(string resourceId)
    {
        var loading = imageTool.loadInBackground(resourceId);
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
        ImageTool.rememberShown(resourceId, texture);
        StartCoroutine(saveCacheInBackground(imageTool, resourceId, texture));
        base.onTextureResponseSuccess(texture);
    }

    /// <summary>
    /// Writes a shown picture to the cache unless it is there, logging a failure on the main thread. The pixels are
    /// taken at once: the window lets them go once it has drawn the picture. A picture shown again from memory has
    /// no pixels left, and was written (or refused) when it first came.
    /// </summary>
    public static IEnumerator saveCacheInBackground(ImageTool imageTool, string resourceId, Texture texture) =>
        texture.HasPixels ? awaitSaving(imageTool.saveInBackground(resourceId, texture)) : Array.Empty<object>().GetEnumerator();

    static IEnumerator awaitSaving(Task<string?> saving)
    {
        while (!saving.IsCompleted) yield return null;
        if (saving.Result is { } problem) Logger.error(problem);
    }
}
