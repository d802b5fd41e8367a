namespace Tarnvale.Content.Art;

/// <summary>
/// One leg of a horse in a pose: the angle of its upper part (shoulder or hip to knee or hock) and of its lower
/// part (to the fetlock), in degrees from straight down, positive toward the head.
/// </summary>
public readonly record struct HorseLeg(float Upper, float Lower);
