using Tarnvale.Engine.Core;

namespace Ostrel.View;

/// <summary>
/// Switches off the part of the overlay it sits on when the start-up fails (no UUID, no access data), when the
/// access answer promotes another type than its own, or when the promotion cannot load; switches it on again when
/// an access answer of its own type arrives (every village start loads a promotion anew).
/// </summary>
public sealed class Hider : Behaviour
{
    public PromotionType type;
    public CrossPromotion? crossPromotion;

    SessionLifeCycle? session;

    // The content builds the overlay switched off and wires the controller before switching it on.
    protected override void Awake()
    {
        if (crossPromotion != null) crossPromotion.onStateChange += onPromotionState;
    }

    // The session object is made after the overlay (by the window run only), before the first frame.
    protected override void Start()
    {
        session = SessionLifeCycle.instance;
        if (session != null) session.onStateChange += onSessionState;
    }

    protected override void OnDestroy()
    {
        if (session != null) session.onStateChange -= onSessionState;
        if (crossPromotion != null) crossPromotion.onStateChange -= onPromotionState;
    }

    void onSessionState(SessionLifeCycle.Status status)
    {
        switch (status)
        {
            case SessionLifeCycle.Status.UUID_FAIL:
            case SessionLifeCycle.Status.ACCESS_FAIL:
                GameObject.SetActive(false);
                break;
            case SessionLifeCycle.Status.ACCESS_SUCCESS:
                GameObject.SetActive(!PromotionData.isPromotionDataNull() && PromotionData.crossPromotionData.type == type);
                break;
        }
    }

    void onPromotionState(CrossPromotion.Status status)
    {
        if (status == CrossPromotion.Status.LOAD_FAIL) GameObject.SetActive(false);
    }
}
