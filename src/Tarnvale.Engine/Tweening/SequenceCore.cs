using EaseCurve = Tarnvale.Engine.Tweening.Ease;

namespace Tarnvale.Engine.Tweening;

/// <summary>
/// The body of a <see cref="Sequence"/>: tweens and callbacks on one timeline, played as a single tween. A held
/// tween reads its start value when the playhead first reaches it; a callback fires once each time the playhead
/// passes it going forward (one at 0 when a forward run begins). The sequence's ease remaps its playhead
/// (default Linear); the held tweens keep their own eases. The held tweens go back to their pools with it.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    readonly List<SequenceItem> items = new();
    float lastTweenStart;
    // The playhead after the last render; minus infinity before a forward run begins.
    double head;

    internal static SequenceCore Make()
    {
        var sequence = TweenPool<SequenceCore>.Take();
        sequence.Reuse(0f, null, EaseCurve.Linear);
        sequence.lastTweenStart = 0f;
        sequence.head = double.NegativeInfinity;
        return sequence;
    }

    internal void AppendInterval(float seconds)
    {
        EnsureEditable();
        Duration += MathF.Max(0f, seconds);
    }

    internal void Place(float at, TweenCore? tween)
    {
        if (tween == null) throw new ArgumentException("The tween has ended; only a fresh tween can join a sequence.", nameof(tween));
        EnsureEditable();
        if (tween == this || tween.parent != null || tween.HasBegun || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that belongs to no sequence can join one.");
        at = MathF.Max(0f, at);
        tween.JoinSequence(this);
        var item = new SequenceItem(at, tween, null);
        Insert(item);
        lastTweenStart = at;
        Duration = MathF.Max(Duration, End(item));
    }

    internal float LastTweenStart => lastTweenStart;

    internal void PlaceCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        at = MathF.Max(0f, at);
        Insert(new SequenceItem(at, null, callback));
        // A callback past the end lengthens the sequence, or the playhead would never reach it.
        Duration = MathF.Max(Duration, at);
    }

    /// <summary>
    /// A sequence has no target of its own. An endless one is gone once it holds tweens and every one of their
    /// targets is gone, so that a loop on objects destroyed with their scene stops instead of running for ever;
    /// a finite one plays on (its callbacks still fire) and ends by itself.
    /// </summary>
    internal override bool TargetGone
    {
        get
        {
            if (!IsEndless) return false;
            bool anyTween = false;
            for (int i = 0; i < items.Count; i++)
            {
                var tween = items[i].Tween;
                if (tween == null) continue;
                if (!tween.TargetGone) return false;
                anyTween = true;
            }
            return anyTween;
        }
    }

    private protected override void Recycle()
    {
        for (int i = 0; i < items.Count; i++) items[i].Tween?.Release();
        items.Clear();
        TweenPool<SequenceCore>.Give(this);
    }

    // Keeps the items in time order; items at the same time stay in the order they were added.
    void Insert(SequenceItem item)
    {
        int i = items.Count;
        while (i > 0 && items[i - 1].At > item.At) i--;
        items.Insert(i, item);
    }

    void EnsureEditable()
    {
        if (HasBegun || parent != null || !IsActive)
            throw new InvalidOperationException("A sequence can only be built before it starts and before it joins another.");
    }

    // Held tweens read their own start values when the playhead reaches them.
    private protected override void Startup(bool isRelative) { }

    private protected override void Advance(double from, double to, int parentIncrements, bool fire)
    {
        LoopAt(from, out int fromLoop, out _);
        LoopAt(to, out int toLoop, out float toSeconds);
        double target = Head(toLoop, toSeconds);
        if (to < from)
        {
            // Only a parent moves a held sequence backwards (its rewind or a yoyo); no callbacks then.
            RenderRange(head, target, Increments(toLoop, parentIncrements), fire: false);
            head = to <= 0 ? double.NegativeInfinity : target;
            return;
        }
        if (fromLoop == toLoop)
        {
            RenderRange(head, target, Increments(toLoop, parentIncrements), fire);
            head = target;
            return;
        }
        if (!RenderRange(head, Head(fromLoop, Duration), Increments(fromLoop, parentIncrements), fire)) return;
        head = Head(fromLoop, Duration);
        for (int loop = fromLoop + 1; loop <= toLoop; loop++)
        {
            int increments = Increments(loop, parentIncrements);
            // A restarting loop puts every held tween back to its start first, last placed first.
            if (LoopsRestart) RenderRange(head, Head(loop, 0), increments, fire: false);
            if (!RunsBackwards(loop)) head = double.NegativeInfinity;
            double end = loop == toLoop ? target : Head(loop, Duration);
            if (!RenderRange(head, end, increments, fire)) return;
            head = end;
        }
    }

    /// <summary>The playhead for a place in a loop: length · ease(progress).</summary>
    double Head(int loop, float loopSeconds) => Duration * (double)EasedProgress(loop, loopSeconds);

    /// <summary>Shows every item the playhead meets between two places; false once the sequence was killed.</summary>
    bool RenderRange(double from, double to, int increments, bool fire)
    {
        if (to >= from)
        {
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Callback != null)
                {
                    if (!fire || from >= item.At || item.At > to) continue;
                    Invoke(item.Callback);
                    if (IsStopped) return false;
                    continue;
                }
                double start = item.At, slot = item.Tween!.SlotLength, end = End(item);
                if (to < start || from > end) continue;
                item.Tween.RenderInSequence(to >= end ? slot : to - start, increments, fire);
                if (IsStopped) return false;
            }
            return true;
        }
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Tween == null) continue;
            double start = item.At;
            if (start > from || End(item) < to) continue;
            item.Tween.RenderInSequence(Math.Max(0, to - start), increments, fire: false);
        }
        return true;
    }

    // Ends are kept in float like the length, so that the playhead at the length is at the last item's end.
    static float End(SequenceItem item) => (float)(item.At + item.Tween!.SlotLength);

    readonly record struct SequenceItem(float At, TweenCore? Tween, Action? Callback);
}
