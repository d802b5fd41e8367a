namespace Tarnvale.Content.Art;

/// <summary>
/// Paints one enemy of its own design into the three parts of its body (back, body, head), in base-grid
/// coordinates, in pose <paramref name="pose"/> of its idle motion (0 at rest).
/// </summary>
public delegate void CreatureDesign(CreatureBrush back, CreatureBrush body, CreatureBrush head, CreatureSpec spec, int pose);
