using Ostrel.Http;
using Tarnvale.Engine.Core;

namespace Ostrel;

/// <summary>
/// The package's start-up chain: the device's UUID (asked for on a fresh install, else the saved one), then the
/// access data, whose outcome goes to the cross-promotion controller; on a fresh install the install referrer is
/// sent once both the UUID and the referrer have arrived. Every change of <see cref="state"/> is announced.
/// </summary>
public sealed class SessionLifeCycle : Behaviour
{
    public enum Status { INIT = 0, UUID_SUCCESS = 1, UUID_FAIL = 2, ACCESS_SUCCESS = 3, ACCESS_FAIL = 4 }

    public static SessionLifeCycle? instance;

    /// <summary>Told whether the access data loaded.</summary>
    public CrossPromotion? crossPromotion;
    public UUIDLoader uuidLoader = null!;
    public AccessDataLoader accessDataLoader = null!;
    public AndroidReferrerRequester referrerRequester = null!;
    public Action<Status>? onStateChange;
    public bool isGotUUID;
    public bool isGotReferrer;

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

    // At once, so the overlay's pieces that listen to the session find it when they start.
    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void initializeCrossPromotionSession()
    {
        if (instance == null)
        {
            Logger.error("SessionLifeCycle Null Reference");
            return;
        }
        instance.initalizeSessionLifeCycle();
    }

    public void initalizeSessionLifeCycle()
    {
        if (!Config.didCrossPromotionIDSet()) return;
        state = Status.INIT;
        if (!UUIDLoader.hasUUID())
        {
            uuidLoader.request(onReceiveUUID);
            return;
        }
        uuidLoader.setUUID();
        Logger.info("Using the saved UUID: " + UUIDLoader.uuid);
        onSendAccess();
    }

    public void onReceiveUUID(bool ok)
    {
        if (!ok)
        {
            state = Status.UUID_FAIL;
            return;
        }
        state = Status.UUID_SUCCESS;
        isGotUUID = true;
        onSendAccess();
        if (isGotReferrer) onSendReferrer();
    }

    public void onSendAccess() => accessDataLoader.request(onReceiveAccess);

    public void onReceiveAccess(bool ok)
    {
        state = ok ? Status.ACCESS_SUCCESS : Status.ACCESS_FAIL;
        crossPromotion?.onPromotionDataLoad(ok);
    }

    /// <summary>The platform delivered the install referrer.</summary>
    public void onGetReferrer()
    {
        isGotReferrer = true;
        if (isGotUUID) onSendReferrer();
    }

    public void trySendReferrer()
    {
        if (isGotUUID && isGotReferrer) onSendReferrer();
    }

    public void onSendReferrer() => referrerRequester.request();
}
