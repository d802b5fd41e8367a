namespace Tarnvale.Engine.Tweening;

/// <summary>
/// The handle to tweens and callbacks placed on one timeline, played as a single tween. Append places at the
/// current length, Join at the start of the last added tween, Insert at a given time. Build a sequence before it
/// starts: it is complete once it runs. It converts to a <see cref="Tween"/> to be kept, asked or killed.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    readonly Tween handle;

    internal Sequence(SequenceCore core) => handle = core.Handle;

    TweenCore? ITweenHandle.Live => handle.Live;

    SequenceCore Editable => handle.Live as SequenceCore
        ?? throw new InvalidOperationException("A sequence can only be built before it starts and before it joins another.");

    /// <summary>Places a tween at the end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        var core = Editable;
        core.Place(core.Duration, tween.Live);
        return this;
    }

    /// <summary>Places a tween at the start of the last added tween, so they play together.</summary>
    public Sequence Join(Tween tween)
    {
        var core = Editable;
        core.Place(core.LastTweenStart, tween.Live);
        return this;
    }

    /// <summary>Places a tween at <paramref name="at"/> seconds.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        Editable.Place(at, tween.Live);
        return this;
    }

    /// <summary>Lengthens the sequence by a pause.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Editable.AppendInterval(seconds);
        return this;
    }

    /// <summary>Places a callback at the end of the sequence.</summary>
    public Sequence AppendCallback(Action callback)
    {
        var core = Editable;
        core.PlaceCallback(core.Duration, callback);
        return this;
    }

    /// <summary>Places a callback at <paramref name="at"/> seconds (lengthening the sequence to reach it).</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        Editable.PlaceCallback(at, callback);
        return this;
    }

    /// <summary>The sequence as a tween handle: to keep it, ask it or put it in another sequence.</summary>
    public static implicit operator Tween(Sequence sequence) => sequence.handle;
}
