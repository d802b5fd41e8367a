namespace Tarnvale.Engine.UI;

/// <summary>Where a label's text sits in its rect: vertical place (upper, middle, lower) and horizontal (left, centre, right).</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
