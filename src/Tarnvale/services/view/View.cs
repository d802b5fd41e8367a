using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Ostrel.View;

/// <summary>
/// The base of the overlay's views: its picture is white and fully transparent (and lets the pointer through)
/// until the overlay shows, and it follows the overlay's <see cref="ViewLifeCycle"/>. A view of one promotion
/// type switches itself off when another type has loaded, and any view when the load failed; it keeps
/// listening, since every village start loads a promotion again.
/// </summary>
public abstract class View : Behaviour
{
    public Graphic? rawImage;
    /// <summary>Serves only promotions of <see cref="type"/>; otherwise every type.</summary>
    public bool forOneType;
    public PromotionType type;

    ViewLifeCycle? lifeCycle;
    bool isOwnType = true;

    protected override void Awake()
    {
        if (rawImage != null)
        {
            rawImage.Color = Color.White.WithAlpha(0f);
            rawImage.RaycastTarget = false;
        }
        lifeCycle = ViewLifeCycle.of(GameObject);
        if (lifeCycle != null) lifeCycle.onStateChange += onViewState;
    }

    protected override void OnDestroy()
    {
        if (lifeCycle != null) lifeCycle.onStateChange -= onViewState;
    }

    void onViewState(ViewLifeCycle.Status status)
    {
        switch (status)
        {
            case ViewLifeCycle.Status.LOAD_SUCCESS:
                isOwnType = !forOneType || type == PromotionData.crossPromotionData.type;
                GameObject.SetActive(isOwnType);
                break;
            case ViewLifeCycle.Status.LOAD_FAIL:
                GameObject.SetActive(false);
                break;
            case ViewLifeCycle.Status.SHOW when isOwnType:
                onShow();
                break;
            case ViewLifeCycle.Status.HIDE when isOwnType:
                onHide();
                break;
        }
    }

    protected abstract void onShow();

    protected abstract void onHide();

    /// <summary>Lets the pointer reach the view's picture, or pass through it.</summary>
    protected void setTouchable(bool touchable)
    {
        if (rawImage != null) rawImage.RaycastTarget = touchable;
    }
}
