namespace Tarnvale.Rules;

/// <summary>Whether a pet flies beside the rider or walks behind it.</summary>
public enum PetPositionType { TYPE_FLY = 0, TYPE_WALK = 1 }
