using Tarnvale.Rules;

namespace Tarnvale.Save;

/// <summary>
/// What a new game owns: four plain pieces, worn and in their lists, and the empty pet. They are the first
/// records of the game, so they carry the identities 1 to 5 and the counter goes on from 6.
/// </summary>
public static class StartingKit
{
    public static readonly EquipmentData Helmet = Piece(1, EquipmentType.TYPE_HELMET, power: 30, hp: 150, shield: 5, speed: 0f);
    public static readonly EquipmentData Armor = Piece(2, EquipmentType.TYPE_ARMOR, power: 0, hp: 350, shield: 2, speed: 2.5f);
    public static readonly EquipmentData Weapon = Piece(3, EquipmentType.TYPE_WEAPON, power: 70, hp: 0, shield: 0, speed: 1.0f);
    public static readonly EquipmentData Horse = Piece(4, EquipmentType.TYPE_HORSE, power: 30, hp: 150, shield: 0, speed: 2.5f);

    /// <summary>Picture 0: no pet.</summary>
    public static readonly PetData Pet = new()
    {
        objectIndex = 5,
        rank = EquipmentRank.TYPE_NORMAL,
        level = 0,
        imageIndex = 0,
        type = EquipmentObjects.getPetPositionType(0),
    };

    /// <summary>The identity the next new record takes.</summary>
    public const int NextIndex = 6;

    /// <summary>A NORMAL piece of grade D with picture 1 at level 0, without critical chance or added stats.</summary>
    static EquipmentData Piece(int objectIndex, EquipmentType type, int power, int hp, int shield, float speed) => new()
    {
        objectIndex = objectIndex,
        type = type,
        rank = EquipmentRank.TYPE_NORMAL,
        grade = EquipmentGrade.TYPE_D,
        imageIndex = 1,
        level = 0,
        power = power,
        critical = 0f,
        hp = hp,
        shield = shield,
        speed = speed,
    };
}
