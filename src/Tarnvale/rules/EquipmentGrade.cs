namespace Tarnvale.Rules;

/// <summary>Quality letter of a piece; no stat formula reads it.</summary>
public enum EquipmentGrade { TYPE_D = 0, TYPE_C = 1, TYPE_B = 2, TYPE_A = 3, TYPE_S = 4, TYPE_SS = 5 }
