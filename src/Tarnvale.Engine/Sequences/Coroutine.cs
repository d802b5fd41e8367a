using System.Collections;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Sequences;

/// <summary>A running timed sequence. Yield it from another sequence to wait until it ends.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Behaviour Owner { get; }
    internal IEnumerator Routine { get; }
    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal WaitKind wait;
    internal int yieldFrame;
    internal float resumeAt;
    internal Coroutine? awaited;
    internal Func<bool>? condition;

    internal void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        Owner.coroutines.Remove(this);
    }

    internal void Finish() => Stop();
}

internal enum WaitKind { NextFrame, ScaledSeconds, RealSeconds, Routine, Condition }
