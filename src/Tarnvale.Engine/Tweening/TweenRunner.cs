namespace Tarnvale.Engine.Tweening;

/// <summary>Advances every running tween once per frame, after Update.</summary>
internal static class TweenRunner
{
    internal static void Tick() { }
    internal static void Reset() { }
}
