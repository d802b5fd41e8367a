namespace Tarnvale.Content.Art;

/// <summary>The five elemental sets of pictures 11 to 15, in picture order; None for pictures 1 to 10.</summary>
public enum EquipmentSet { None = -1, Fire = 0, Machine = 1, Blood = 2, Ice = 3, Lightning = 4 }
