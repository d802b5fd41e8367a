namespace Tarnvale.Stage;

/// <summary>What a pickup is: one of the three power-ups, an egg, or an equipment piece.</summary>
public enum ItemState
{
    TYPE_ITEM_ATTACK = 0,
    TYPE_ITEM_SHIELD = 1,
    TYPE_ITEM_SPEED = 2,
    TYPE_EGG = 3,
    TYPE_EQUIPMENT = 4,
}
