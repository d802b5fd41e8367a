using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tweening;

/// <summary>
/// Advances every running tween once per frame, after Update. Tweens made before the tick run in it; tweens
/// made during it (in callbacks) run from the next one. Finished and killed tweens leave the list after the tick
/// and go back to their pools; sequence-held tweens leave it too, and go back with their sequence.
/// </summary>
internal static class TweenRunner
{
    static readonly List<TweenCore> running = new();

    internal static int Count => running.Count;

    internal static void Add(TweenCore tween) => running.Add(tween);

    internal static void Tick()
    {
        double scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
        int count = running.Count;
        for (int i = 0; i < count && i < running.Count; i++)
        {
            var tween = running[i];
            if (!tween.IsRunnable) continue;
            try { tween.Tick(tween.IsUnscaled ? unscaled : scaled); }
            catch (Exception e)
            {
                Log.Exception(e, $"Tween on '{tween.Target}'");
                tween.Abandon();
            }
        }
        Compact();
    }

    // Drops what no longer runs, keeping the order of the rest; what has ended goes back to its pool.
    static void Compact()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.IsRunnable) running[kept++] = tween;
            else if (!tween.IsHeld) tween.Release();
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    internal static int Kill(object target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (!tween.IsRunnable || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal static void KillAll()
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].IsRunnable) running[i].Abandon();
    }

    internal static bool IsTweening(object target)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.IsRunnable && ReferenceEquals(tween.Target, target)) return true;
        }
        return false;
    }

    /// <summary>Forgets every tween; handles from an earlier run answer as ended.</summary>
    internal static void Reset()
    {
        KillAll();
        Compact();
    }
}
