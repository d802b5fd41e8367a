namespace Tarnvale.Content.Art;

/// <summary>How a shape is lit; the light always comes from the top left.</summary>
public enum Shading
{
    /// <summary>One tone (the ramp's mid).</summary>
    Flat,
    /// <summary>Light on the top and left edges, dark on the bottom and right, mid inside: plates, boxes.</summary>
    Bevel,
    /// <summary>A rounded body lit as a dome: heads, bellies, gems, eggs.</summary>
    Round,
    /// <summary>Light along the top of each column, dark along its bottom: blades, shafts, bars.</summary>
    Vertical,
}
