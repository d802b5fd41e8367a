namespace Tarnvale.Engine.Tweening;

/// <summary>
/// The handle to a running change of some value over time. Every tween call returns one; its options
/// (<see cref="TweenOptions"/>) return the handle so that they chain. The tween itself is pooled: once it has
/// completed or been killed it goes back to its pool at the end of the tween tick, and from then on its handles
/// answer as ended (not active, nothing to kill) even when the same body runs another tween. Keep a handle for
/// as long as you like; <c>default</c> is a handle to no tween. What it can tell is in <see cref="TweenState"/>.
/// </summary>
public readonly struct Tween : ITweenHandle
{
    readonly TweenCore? core;
    readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    TweenCore? ITweenHandle.Live => Live;

    internal TweenCore? Live => core != null && core.Version == version ? core : null;
}
