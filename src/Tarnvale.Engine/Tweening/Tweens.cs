namespace Tarnvale.Engine.Tweening;

/// <summary>Makes sequences and generic tweens, and finds running tweens by their target.</summary>
public static class Tweens
{
    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks before it starts.</summary>
    public static Sequence Sequence() => new(SequenceCore.Make());

    /// <summary>Tweens any float through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(null, getter, setter, end, duration);

    /// <summary>Tweens any float through a getter and a setter, killed by <paramref name="target"/> and stopped
    /// silently once it is a destroyed component or object (pass the component that owns the value).</summary>
    public static Tween To(object? target, Func<float> getter, Action<float> setter, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return FloatTween.Accessors(target, getter, setter, end, duration);
    }

    /// <summary>Kills every running tween made on <paramref name="target"/> (tweens held by a sequence belong to
    /// the sequence and are left alone); with <paramref name="complete"/> each jumps to its end first.
    /// Returns how many were killed; none for a null target.</summary>
    public static int Kill(object? target, bool complete = false) => target == null ? 0 : TweenRunner.Kill(target, complete);

    /// <summary>Kills every running tween, leaving each target where it is.</summary>
    public static void KillAll() => TweenRunner.KillAll();

    /// <summary>True while a tween made on <paramref name="target"/> runs (not counting tweens in sequences).</summary>
    public static bool IsTweening(object? target) => target != null && TweenRunner.IsTweening(target);

    /// <summary>Tweens and sequences the runner drives now (tools and benchmarks).</summary>
    public static int Running => TweenRunner.Count;
}
