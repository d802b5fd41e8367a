using Tarnvale.Engine.Core;

namespace Ostrel.View;

/// <summary>The overlay's own state: the controller's load, show and hide, told to every view of the overlay.</summary>
public sealed class ViewLifeCycle : Behaviour
{
    public enum Status { INIT = 0, LOAD_SUCCESS = 1, LOAD_FAIL = 2, SHOW = 3, HIDE = 4 }

    public CrossPromotion? crossPromotion;
    public event Action<Status>? onStateChange;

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

    // The content builds the overlay switched off and wires the controller before switching it on.
    protected override void Awake()
    {
        currentState = Status.INIT;
        if (crossPromotion != null) crossPromotion.onStateChange += mirror;
    }

    protected override void OnDestroy()
    {
        if (crossPromotion != null) crossPromotion.onStateChange -= mirror;
    }

    void mirror(CrossPromotion.Status status)
    {
        switch (status)
        {
            case CrossPromotion.Status.LOAD_SUCCESS: state = Status.LOAD_SUCCESS; break;
            case CrossPromotion.Status.LOAD_FAIL: state = Status.LOAD_FAIL; break;
            case CrossPromotion.Status.SHOW: state = Status.SHOW; break;
            case CrossPromotion.Status.HIDE: state = Status.HIDE; break;
        }
    }

    /// <summary>The life cycle of the overlay an object belongs to (the nearest up its parents).</summary>
    public static ViewLifeCycle? of(GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ViewLifeCycle>() is { } found) return found;
        return null;
    }
}
