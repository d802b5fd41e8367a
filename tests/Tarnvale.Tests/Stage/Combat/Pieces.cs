/*
 * Builds equipment and pet data for the combat tests, so that a test names only the numbers it
 * checks. All equipment goes through Piece, and the four slot helpers fix the type and pass on
 * just picture and hit points.
 */
using Tarnvale.Rules;

namespace Tarnvale.Tests.Stage.Combat;

/// <summary>Pieces and pets with just the numbers a test cares about (identities left at 0).</summary>
static class Pieces
{
    /// <summary>
    /// Base and added values are separate parameters because the player's stats sum both. What is
    /// left out stays 0 and adds nothing to a total, so expected sums can be worked out from the
    /// arguments alone.
    /// </summary>
    public static EquipmentData Piece(EquipmentType type, int power = 0, float critical = 0, int hp = 0, int shield = 0,
        float speed = 0, int imageIndex = 1, int addPower = 0, float addCritical = 0, int addHp = 0, int addShield = 0,
        float addSpeed = 0) => new()
        {
            type = type,
            imageIndex = imageIndex,
            power = power,
            critical = critical,
            hp = hp,
            shield = shield,
            speed = speed,
            addPower = addPower,
            addCritical = addCritical,
            addHp = addHp,
            addShield = addShield,
            addSpeed = addSpeed,
        };

    /// <summary>
    /// The picture comes first, so Helmet(2) changes only the look. Called without arguments, the
    /// helper fills its slot without adding to any stat.
    /// </summary>
    public static EquipmentData Helmet(int imageIndex = 1, int hp = 0) => Piece(EquipmentType.TYPE_HELMET, hp: hp, imageIndex: imageIndex);
    public static EquipmentData Armor(int imageIndex = 1, int hp = 0) => Piece(EquipmentType.TYPE_ARMOR, hp: hp, imageIndex: imageIndex);
    public static EquipmentData Weapon(int imageIndex = 1, int hp = 0) => Piece(EquipmentType.TYPE_WEAPON, hp: hp, imageIndex: imageIndex);
    public static EquipmentData Horse(int imageIndex = 1, int hp = 0) => Piece(EquipmentType.TYPE_HORSE, hp: hp, imageIndex: imageIndex);

    public static readonly PetData NoPet = default;

    /// <summary>
    /// The picture defaults to 3 because the stats ignore the rates of a pet with picture 0. The
    /// rates are percentages: powerPer 10 turns 107 into 117.7 before the fraction is dropped.
    /// </summary>
    public static PetData Pet(float powerPer = 0, float criticalPer = 0, float shieldPer = 0, float speedPer = 0,
        float hpPer = 0, int imageIndex = 3) => new()
        {
            imageIndex = imageIndex,
            powerPer = powerPer,
            criticalPer = criticalPer,
            shieldPer = shieldPer,
            speedPer = speedPer,
            hpPer = hpPer,
        };
}
