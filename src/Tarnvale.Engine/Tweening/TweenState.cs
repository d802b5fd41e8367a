namespace Tarnvale.Engine.Tweening;

/// <summary>What a tween or sequence handle can tell of its tween; a handle whose tween has ended answers as
/// an ended tween (not active, 0, null).</summary>
public static class TweenState
{
    extension<T>(T handle) where T : struct, ITweenHandle
    {
        /// <summary>Neither complete nor killed. A tween inside a sequence is active while its sequence is.</summary>
        public bool IsActive => handle.Live?.IsActive ?? false;

        /// <summary>Active and past its delay: it has read its start value and changes the target.</summary>
        public bool IsPlaying => handle.Live?.IsPlaying ?? false;

        /// <summary>Seconds of one loop (of a sequence: its length so far).</summary>
        public float Duration => handle.Live?.Duration ?? 0f;

        /// <summary>Seconds played since the delay ended, all loops together.</summary>
        public float Elapsed => handle.Live?.Elapsed ?? 0f;

        /// <summary>Loops played to their end.</summary>
        public int CompletedLoops => handle.Live?.CompletedLoops ?? 0;

        /// <summary>What the tween changes (a transform, colour target, fill target, material, or the object
        /// given to a generic tween); null for sequences. <see cref="Tweens.Kill"/> finds tweens by it.</summary>
        public object? Target => handle.Live?.Target;
    }
}
