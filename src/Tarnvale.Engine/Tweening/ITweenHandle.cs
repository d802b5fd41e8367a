namespace Tarnvale.Engine.Tweening;

/// <summary>A handle to a pooled tween (<see cref="Tween"/> or <see cref="Sequence"/>); the options of
/// <see cref="TweenOptions"/> work on either.</summary>
public interface ITweenHandle
{
    /// <summary>The tween this handle was made for, or null once it has gone back to its pool.</summary>
    internal TweenCore? Live { get; }
}
