using System.Collections;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Sequences;

/// <summary>Resumes the running timed sequences once per frame, after the tweens.</summary>
internal static class CoroutineScheduler
{
    static readonly List<Coroutine> running = new();

    internal static Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"A timed sequence cannot start on '{owner.Name}': the object is inactive or destroyed.");
            c.Stop();
            return c;
        }
        owner.coroutines.Add(c);
        running.Add(c);
        Advance(c);
        return c;
    }

    /// <summary>Resumes every sequence whose wait is over, in the order they started.</summary>
    internal static void Tick()
    {
        int n = running.Count;
        bool anyEnded = false;
        for (int i = 0; i < n; i++)
        {
            var c = running[i];
            if (!c.IsDone && IsReady(c))
            {
                Advance(c);
                anyEnded |= c.IsDone;
            }
        }
        // A waiter usually comes before what it waits for (it started it), so it was passed over before that
        // ended; it goes on in this same frame, else each nested level would add a frame to the wait.
        while (anyEnded)
        {
            anyEnded = false;
            for (int i = 0; i < n; i++)
            {
                var c = running[i];
                if (c.IsDone || c.wait != WaitKind.Routine || c.yieldFrame >= Time.FrameCount || !c.awaited!.IsDone) continue;
                Advance(c);
                anyEnded |= c.IsDone;
            }
        }
        running.RemoveAll(static c => c.IsDone);
    }

    static bool IsReady(Coroutine c)
    {
        if (Time.FrameCount <= c.yieldFrame) return false;
        return c.wait switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledSeconds => Time.GameTime >= c.resumeAt,
            WaitKind.RealSeconds => Time.UnscaledTime >= c.resumeAt,
            WaitKind.Routine => c.awaited!.IsDone,
            WaitKind.Condition => AskCondition(c),
            _ => true,
        };
    }

    /// <summary>A condition that throws ends its sequence like a throwing step would, and the frame goes on.</summary>
    static bool AskCondition(Coroutine c)
    {
        try { return c.condition!(); }
        catch (Exception e)
        {
            LogFailure(c, e);
            c.Finish();
            return false;
        }
    }

    static void LogFailure(Coroutine c, Exception e) =>
        Log.Exception(e, $"Timed sequence of {c.Owner.GetType().Name} on '{c.Owner.Name}'");

    static void Advance(Coroutine c)
    {
        bool more;
        try { more = c.Routine.MoveNext(); }
        catch (Exception e)
        {
            LogFailure(c, e);
            more = false;
        }
        if (!more || c.IsDone) { c.Finish(); return; }
        c.yieldFrame = Time.FrameCount;
        c.awaited = null;
        c.condition = null;
        switch (c.Routine.Current)
        {
            case WaitForSeconds w:
                c.wait = WaitKind.ScaledSeconds;
                c.resumeAt = Time.GameTime + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                c.wait = WaitKind.RealSeconds;
                c.resumeAt = Time.UnscaledTime + w.Seconds;
                break;
            case Coroutine other:
                c.wait = WaitKind.Routine;
                c.awaited = other;
                break;
            case IEnumerator nested:
                c.wait = WaitKind.Routine;
                c.awaited = c.Owner.StartCoroutine(nested);
                break;
            case WaitUntil until:
                c.wait = WaitKind.Condition;
                c.condition = until.Condition;
                break;
            default:
                c.wait = WaitKind.NextFrame;
                break;
        }
    }

    internal static int RunningCount => running.Count;

    internal static void Reset() => running.Clear();
}
