namespace Tarnvale.Engine.Tweening;

/// <summary>Ended tweens of one kind, kept to be set up again, so that starting a tween allocates nothing once
/// the game has warmed up.</summary>
internal static class TweenPool<T> where T : TweenCore, new()
{
    static readonly Stack<T> free = new();

    internal static T Take() => free.TryPop(out var core) ? core : new T();

    internal static void Give(T core) => free.Push(core);
}
