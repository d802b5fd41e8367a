namespace Tarnvale.Rules;

/// <summary>Rarity of a piece or a pet; saved as its integer value.</summary>
public enum EquipmentRank { TYPE_NORMAL = 0, TYPE_UNIQUE = 1, TYPE_LEGENDARY = 2, TYPE_SUPERLEGENDARY = 3 }
