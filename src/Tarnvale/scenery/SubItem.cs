namespace Tarnvale.Scenery;

/// <summary>The kinds of extra scenery piece.</summary>
public enum SubItem
{
    /// <summary>A cloud drifting through the world.</summary>
    SUB_SCROLL = 0,
    /// <summary>A cloud drifting across the view, held by the camera.</summary>
    SUB_SCROLL_HOLD = 1,
    /// <summary>A pulsing light hanging from the top of the view.</summary>
    SUB_LIGHT = 2,
    /// <summary>A turning wheel held by the camera.</summary>
    SUB_ROTATE = 3,
}
