using Tarnvale.Engine.Core;

namespace Ostrel;

/// <summary>
/// Counts the promotion's pictures in: <see cref="load"/> announces <see cref="Status.LOAD"/>, on which the picture
/// views start loading, each reporting to <see cref="onEachTextureLoad"/>. The last arrival reports success once;
/// the first failure reports failure once, and later reports of that load change nothing.
/// </summary>
public sealed class TextureLifeCycle : Behaviour
{
    public enum Status { INIT = 0, LOAD = 1, LOAD_ALL = 2 }

    public CrossPromotion? crossPromotion;
    public event Action<Status>? onStateChange;
    public bool invokeFailAction;
    /// <summary>Pictures still to arrive.</summary>
    public int restJob;
    public Action<bool>? onAllTextureLoad;

    Status currentState;

    public Status state
    {
        get => currentState;
        set
        {
            currentState = value;
            onStateChange?.Invoke(value);
        }
    }

    // The content builds this switched off and wires the controller before switching it on.
    protected override void Awake()
    {
        if (crossPromotion != null) onAllTextureLoad = crossPromotion.onTextureLoad;
    }

    /// <summary>
    /// Starts a load of the pictures the promotion now held shows: every address of a slide promotion, the first of
    /// any other (shown as one picture, so a count of every address would never come down). A promotion without
    /// pictures cannot be shown: it fails at once.
    /// </summary>
    public void load()
    {
        restJob = picturesShown(PromotionData.crossPromotionData);
        invokeFailAction = false;
        if (restJob == 0)
        {
            Logger.error("The promotion names no pictures.");
            invokeFailAction = true;
            onAllTextureLoad?.Invoke(false);
            return;
        }
        state = Status.LOAD;
    }

    public void onEachTextureLoad(bool ok)
    {
        if (state != Status.LOAD) return;
        if (!ok)
        {
            if (invokeFailAction) return;
            invokeFailAction = true;
            onAllTextureLoad?.Invoke(false);
            return;
        }
        restJob--;
        if (!isAllJobDone(restJob)) return;
        state = Status.LOAD_ALL;
        onAllTextureLoad?.Invoke(true);
    }

    public static bool isAllJobDone(int restJob) => restJob == 0;

    public static int picturesShown(CrossPromotionData promotion) =>
        promotion.type == PromotionType.SLIDE ? promotion.resourceUrl.Length : Math.Min(1, promotion.resourceUrl.Length);
}
