namespace Tarnvale.Rules;

/// <summary>Which slot a piece fills; saved as its integer value.</summary>
public enum EquipmentType { TYPE_HELMET = 0, TYPE_ARMOR = 1, TYPE_WEAPON = 2, TYPE_HORSE = 3 }
