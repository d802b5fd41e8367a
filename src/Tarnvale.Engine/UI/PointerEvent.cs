using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.UI;

/// <summary>
/// What a pointer handler is told. One object per pointer is reused for every event, so read it inside the
/// handler and do not keep it. Positions are screen pixels, origin bottom left.
/// </summary>
public sealed class PointerEvent
{
    internal PointerEvent(int pointerId) => PointerId = pointerId;

    /// <summary>0 for the primary pointer (the mouse, or the first finger).</summary>
    public int PointerId { get; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The topmost raycast-target element under the pointer now, or null.</summary>
    public GameObject? GameObject { get; internal set; }
    /// <summary>The tag of <see cref="GameObject"/>, or null when nothing is under the pointer.</summary>
    public string? Tag => GameObject?.Tag;
    /// <summary>True once the pointer moved past the drag threshold during this press.</summary>
    public bool IsDragging { get; internal set; }
}
