using EaseCurve = Tarnvale.Engine.Tweening.Ease;

namespace Tarnvale.Engine.Tweening;

/// <summary>
/// The options of a tween or a sequence, each returning the handle it was given so that they chain. On a handle
/// whose tween has ended they do nothing.
/// </summary>
public static class TweenOptions
{
    /// <summary>Ends count as offsets from the start value. On a sequence it applies to every tween it holds.</summary>
    public static T Relative<T>(this T handle, bool isRelative = true) where T : struct, ITweenHandle
    {
        handle.Live?.SetRelative(isRelative);
        return handle;
    }

    /// <summary>The easing curve (a single tween's default is OutQuad, a sequence's Linear).</summary>
    public static T Ease<T>(this T handle, EaseCurve curve) where T : struct, ITweenHandle =>
        handle.Ease(curve, Eases.DefaultOvershoot);

    /// <summary>The easing curve with its overshoot (back eases) or flash count (flash ease).</summary>
    public static T Ease<T>(this T handle, EaseCurve curve, float curveOvershoot) where T : struct, ITweenHandle
    {
        handle.Live?.SetEase(curve, curveOvershoot);
        return handle;
    }

    /// <summary>Waits this many seconds before it starts (and reads its start value).</summary>
    public static T Delay<T>(this T handle, float seconds) where T : struct, ITweenHandle
    {
        handle.Live?.SetDelay(seconds);
        return handle;
    }

    /// <summary>Plays <paramref name="count"/> loops; -1 (any negative count) loops for ever, 0 counts as 1.
    /// Inside a sequence an endless tween plays one loop.</summary>
    public static T Loops<T>(this T handle, int count, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        handle.Live?.SetLoops(count, type);
        return handle;
    }

    /// <summary>Called once when the last loop ends (never for endless loops) or on <c>Kill(complete: true)</c>.</summary>
    public static T OnComplete<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        ArgumentNullException.ThrowIfNull(callback);
        handle.Live?.SetOnComplete(callback);
        return handle;
    }

    /// <summary>Runs in real time, untouched by <see cref="Core.Time.TimeScale"/>. A tween inside a sequence runs
    /// on its sequence's time.</summary>
    public static T Unscaled<T>(this T handle, bool isUnscaled = true) where T : struct, ITweenHandle
    {
        handle.Live?.SetUnscaled(isUnscaled);
        return handle;
    }

    /// <summary>Stops the tween. Without <paramref name="complete"/> the target stays where it is; with it the
    /// target jumps to the end (of the current loop, when endless) and OnComplete fires. Nothing once ended.</summary>
    public static void Kill<T>(this T handle, bool complete = false) where T : struct, ITweenHandle =>
        handle.Live?.Kill(complete);
}
