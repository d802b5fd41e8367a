using Tarnvale.Engine.Core;

namespace Ostrel.View;

/// <summary>Each time the overlay shows, the slide list starts again at its first slide.</summary>
public sealed class SlideToFirst : Behaviour
{
    public ScrollSnapper? snapper;

    ViewLifeCycle? lifeCycle;

    protected override void Awake()
    {
        lifeCycle = ViewLifeCycle.of(GameObject);
        if (lifeCycle != null) lifeCycle.onStateChange += onViewState;
    }

    protected override void OnDestroy()
    {
        if (lifeCycle != null) lifeCycle.onStateChange -= onViewState;
    }

    void onViewState(ViewLifeCycle.Status status)
    {
        if (status == ViewLifeCycle.Status.SHOW) snapper?.jumpToFirst();
    }
}
