namespace Tarnvale.Rules;

public static partial class Balance
{
    /// <summary>
    /// The highest value the rules can give each stat of a piece of this rank, picture and level: its main-stat value
    /// or the top of its extra roll received whole, whichever is more, whatever the piece's type. For
    /// SUPERLEGENDARY the level includes the upgrades: a piece rolled at level l and upgraded k times stays within
    /// the values of level l + k (each upgrade gains no more than a level of rolling does, speed aside, whose gain of
    /// 0.5 is taken instead of the roll's 0.3). The joker and picture checks are the caller's.
    /// </summary>
    public static EquipmentData highestStatus(EquipmentRank rank, int imageIndex, int level)
    {
        return new EquipmentData
        {
            rank = rank,
            imageIndex = imageIndex,
            level = level,
            power = Math.Max(getIndexStatusPower(rank, imageIndex, level), top(extraPower.rangeOf(rank, level, new(0, 390 + 10 * level)))),
            critical = top(extraCritical.rangeOf(rank, level, new(0f, level + 36f))),
            shield = Math.Max(getIndexStatusShield(rank, imageIndex, level), top(extraShield.rangeOf(rank, level, new(0, level + 49)))),
            speed = MathF.Max(getIndexStatusSpeed(rank, imageIndex, level), top(extraSpeed.rangeOf(rank, level, new(0f, 5.5f + 0.5f * (level - 1))))),
            hp = Math.Max(getIndexStatusHp(rank, imageIndex, level), top(extraHp.rangeOf(rank, level, new(0, 1725 + 75 * level)))),
        };
    }

    /// <summary>The highest bonus (in %) a pet of this rank and level can have: 5 at hatching plus the gain of each upgrade.</summary>
    public static float highestPetBonus(EquipmentRank rank, int level) => 5f + Price.upgradePetPower(rank, level, 0f) * level;

    static int top(IntStatRange range) => range.@base + range.max;

    static float top(FloatStatRange range) => range.@base + range.max;
}
