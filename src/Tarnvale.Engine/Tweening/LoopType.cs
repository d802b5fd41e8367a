namespace Tarnvale.Engine.Tweening;

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start value again.</summary>
    Restart,
    /// <summary>Odd loops run backwards, so the value swings between start and end.</summary>
    Yoyo,
    /// <summary>Loop c runs from start + c · change, so the value keeps growing.</summary>
    Incremental,
}
