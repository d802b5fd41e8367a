using System.Collections;
using System.Numerics;
using Ostrel.Event;
using Ostrel.Http;
using Ostrel.Tween;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Ostrel.Badge;

/// <summary>
/// A small icon of another of the maker's games that opens its store page when touched. Each time it is enabled
/// it waits (at most 20 frames) for the access answer's badge pool, else takes the pool cached from an earlier
/// run, picks one badge at random and shows its icon (from memory, the cache or the network) with its fade.
/// Without any pool it hides itself; when an access answer brings a pool to a badge that shows nothing (hidden, or
/// its icon failed, as an icon of an old cached pool may), it picks again.
/// </summary>
public sealed class Badge : HttpsClient
{
    public const int VALUE_MAX_LOAD_TEXTURE_RETRY = 20;

    public bool refreshOnEnable = true;
    public BadgeData? pickedBadge;
    public Image? targetRenderer;
    public ImageTool imageTool = null!;
    public ColorTween? showTween;
    public ClickTracker? clickTracker;
    public bool isLocalCache;

    /// <summary>The badges' own draw, apart from the game's (tests seed it).</summary>
    public static Random random = new();

    SessionLifeCycle? session;
    bool polling;
    bool iconShown;

    protected override void Awake()
    {
        targetRenderer ??= GameObject.GetComponent<Image>();
        imageTool = new ImageTool();
        showTween ??= GameObject.GetComponent<ColorTween>();
        clickTracker = GameObject.GetComponent<ClickTracker>() ?? GameObject.AddComponent<ClickTracker>();
        session = SessionLifeCycle.instance;
        if (session != null) session.onStateChange += onSessionState;
    }

    protected override void OnDestroy()
    {
        if (session != null) session.onStateChange -= onSessionState;
    }

    protected override void OnEnable()
    {
        iconShown = false;
        if (targetRenderer != null) targetRenderer.RaycastTarget = false;
        if (refreshOnEnable) StartCoroutine(pollForPool());
    }

    protected override void OnDisable()
    {
        polling = false;
        showTween?.resetToBeginning();
    }

    void onSessionState(SessionLifeCycle.Status status)
    {
        if (status != SessionLifeCycle.Status.ACCESS_SUCCESS || iconShown || polling || PromotionData.isBadgePoolNull()) return;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        else if (IsActiveAndEnabled) StartCoroutine(pollForPool());
    }

    IEnumerator pollForPool()
    {
        polling = true;
        int retryCount = 1;
        yield return null;
        while (!isLoadReady(retryCount))
        {
            retryCount++;
            yield return null;
        }
        polling = false;
        ifBadgePoolIsNullThenLoadOldPool();
        if (PromotionData.isBadgePoolNull())
        {
            GameObject.SetActive(false);
            yield break;
        }
        pickRandomBadgeUp();
        loadTexture();
    }

    public bool isLoadReady(int retryCount) => retryCount >= VALUE_MAX_LOAD_TEXTURE_RETRY || !PromotionData.isBadgePoolNull();

    public void ifBadgePoolIsNullThenLoadOldPool()
    {
        if (PromotionData.isBadgePoolNull()) loadBadgePoolFromLocalCache();
    }

    public static void loadBadgePoolFromLocalCache() => PromotionData.badgePool = BadgePoolCacher.load();

    public void pickRandomBadgeUp()
    {
        var pool = PromotionData.badgePool;
        pickedBadge = pool[random.Next(pool.Length)];
    }

    public void loadTexture()
    {
        if (pickedBadge == null) return;
        string resourceId = OstrelHttpConfig.resourceIdOf(pickedBadge.iconUrl);
        if (ImageTool.tryGetShown(resourceId, out var shown)) onTextureResponseSuccess(shown);
        else if (imageTool.isCacheExist(resourceId)) StartCoroutine(tryToLoadCacheIfFailSendRequest(resourceId));
        else sendTextureRequest(pickedBadge.iconUrl);
    }

    IEnumerator tryToLoadCacheIfFailSendRequest(string resourceId)
    {
        string iconUrl = pickedBadge!.iconUrl;
        var loading = imageTool.loadInBackground(resourceId);
        while (!loading.IsCompleted) yield return null;
        if (loading.Result is not { } texture)
        {
            Logger.error("Load badge cache texture from local is FAIL. Try to download via https : " + iconUrl);
            sendTextureRequest(iconUrl);
            yield break;
        }
        onTextureResponseSuccess(texture);
        isLocalCache = true;
    }

    public override void onTextureResponseSuccess(Texture texture)
    {
        if (targetRenderer != null)
        {
            targetRenderer.Sprite = Sprite.FromTexture(texture, new Vector2(0.5f, 0.5f), 1f);
            targetRenderer.Color = Color.White;
            targetRenderer.RaycastTarget = true;
        }
        iconShown = true;
        showTween?.resetToBeginning();
        showTween?.playForward();
        saveCacheTextureToLocal(texture);
        if (!isLocalCache) BadgePoolCacher.save();
        base.onTextureResponseSuccess(texture);
    }

    public void saveCacheTextureToLocal(Texture texture)
    {
        if (pickedBadge == null) return;
        string resourceId = OstrelHttpConfig.resourceIdOf(pickedBadge.iconUrl);
        ImageTool.rememberShown(resourceId, texture);
        StartCoroutine(TextureLoader.saveCacheInBackground(imageTool, resourceId, texture));
    }

    /// <summary>Opens the picked game's store page and reports the touch (without the promotion's "rid").</summary>
    public void onClick()
    {
        if (pickedBadge == null) return;
        Util.goMarket(pickedBadge.storeUrl);
        clickTracker?.trigger(PromotionType.BADGE, pickedBadge.gameId);
    }
}
