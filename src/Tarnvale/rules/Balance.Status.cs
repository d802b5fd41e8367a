using Tarnvale.Engine.Core;

namespace Tarnvale.Rules;

public static partial class Balance
{
    /// <summary>
    /// Gives a piece its stats: the main stat of its type, then one or two further stats chosen at random
    /// among the other four. Stats that are not chosen keep their value.
    /// </summary>
    public static void randomEquipmentStatus(ref EquipmentData data)
    {
        int extraCount = GameRandom.Range(0, 2) + 1;
        var candidates = new StatCandidates(stackalloc int[5]);
        int main = mainStatCode(data.type);
        if (main != 0)
        {
            setMainStatus(ref data, main);
            candidates.remove(main);
        }
        for (int n = 0; n < extraCount; n++)
            setExtraStatus(ref data, candidates.takeRandom());
    }

    /// <summary>Shield for a helmet, hp for armor, power for a weapon, speed for a horse; 0 for no known type.</summary>
    static int mainStatCode(EquipmentType type) => type switch
    {
        EquipmentType.TYPE_HELMET => StatCode.SHIELD,
        EquipmentType.TYPE_ARMOR => StatCode.HP,
        EquipmentType.TYPE_WEAPON => StatCode.POWER,
        EquipmentType.TYPE_HORSE => StatCode.SPEED,
        _ => 0,
    };

    static void setMainStatus(ref EquipmentData data, int code)
    {
        switch (code)
        {
            case StatCode.POWER: data.power = getIndexStatusPower(data.rank, data.imageIndex, data.level); break;
            case StatCode.SHIELD: data.shield = getIndexStatusShield(data.rank, data.imageIndex, data.level); break;
            case StatCode.SPEED: data.speed = getIndexStatusSpeed(data.rank, data.imageIndex, data.level); break;
            case StatCode.HP: data.hp = getIndexStatusHp(data.rank, data.imageIndex, data.level); break;
        }
    }

    static void setExtraStatus(ref EquipmentData data, int code)
    {
        switch (code)
        {
            case StatCode.POWER: data.power = getRandomPower(data.rank, data.type, data.level); break;
            case StatCode.CRITICAL: data.critical = getRandomCritial(data.rank, data.type, data.level); break;
            case StatCode.SHIELD: data.shield = getRandomShield(data.rank, data.type, data.level); break;
            case StatCode.SPEED: data.speed = getRandomSpeed(data.rank, data.type, data.level); break;
            case StatCode.HP: data.hp = getRandomHp(data.rank, data.type, data.level); break;
        }
    }

    public static int getIndexStatusPower(EquipmentRank rank, int imageIndex, int level) =>
        getFixStatusInt(rank, imageIndex, powerByImage, powerByLegendaryLevel, 680 + 20 * level, level);

    public static int getIndexStatusShield(EquipmentRank rank, int imageIndex, int level) =>
        getFixStatusInt(rank, imageIndex, shieldByImage, shieldByLegendaryLevel, 62 + 2 * level, level);

    public static int getIndexStatusHp(EquipmentRank rank, int imageIndex, int level) =>
        getFixStatusInt(rank, imageIndex, hpByImage, hpByLegendaryLevel, 2350 + 150 * level, level);

    public static float getIndexStatusSpeed(EquipmentRank rank, int imageIndex, int level) =>
        getFixStatusFloat(rank, imageIndex, speedByImage, speedByLegendaryLevel, 11f + 0.5f * (level - 1), level);

    /// <summary>
    /// Main-stat value: the SUPERLEGENDARY value, the LEGENDARY value of the level, or for the lower ranks the
    /// value of the picture (pictures 1 to 10; any other picture, a joker's included, gives 0).
    /// </summary>
    public static int getFixStatusInt(EquipmentRank rank, int imageIndex, ReadOnlySpan<int> byImage,
        ReadOnlySpan<int> byLegendaryLevel, int superValue, int level)
    {
        if (rank == EquipmentRank.TYPE_SUPERLEGENDARY) return superValue;
        if (rank == EquipmentRank.TYPE_LEGENDARY) return byLegendaryLevel[legendaryColumn(level)];
        int i = imageIndex - 1;
        return i >= 0 && i < byImage.Length ? byImage[i] : 0;
    }

    /// <inheritdoc cref="getFixStatusInt"/>
    public static float getFixStatusFloat(EquipmentRank rank, int imageIndex, ReadOnlySpan<float> byImage,
        ReadOnlySpan<float> byLegendaryLevel, float superValue, int level)
    {
        if (rank == EquipmentRank.TYPE_SUPERLEGENDARY) return superValue;
        if (rank == EquipmentRank.TYPE_LEGENDARY) return byLegendaryLevel[legendaryColumn(level)];
        int i = imageIndex - 1;
        return i >= 0 && i < byImage.Length ? byImage[i] : 0f;
    }

    public static int getRandomPower(EquipmentRank rank, EquipmentType type, int level) =>
        getRandomStatusInt(rank, type, level, extraPower, new IntStatRange(340 + 10 * level, 390 + 10 * level));

    public static float getRandomCritial(EquipmentRank rank, EquipmentType type, int level) =>
        getRandomStatusFloat(rank, type, level, extraCritical, new FloatStatRange(level + 34f, level + 36f));

    public static int getRandomShield(EquipmentRank rank, EquipmentType type, int level) =>
        getRandomStatusInt(rank, type, level, extraShield, new IntStatRange(level + 47, level + 49));

    public static float getRandomSpeed(EquipmentRank rank, EquipmentType type, int level) =>
        getRandomStatusFloat(rank, type, level, extraSpeed,
            new FloatStatRange(5.3f + 0.3f * (level - 1), 5.5f + 0.3f * (level - 1)));

    public static int getRandomHp(EquipmentRank rank, EquipmentType type, int level) =>
        getRandomStatusInt(rank, type, level, extraHp, new IntStatRange(1425 + 75 * level, 1725 + 75 * level));

    /// <summary>
    /// Extra-stat value: base plus an integer draw from min to max (both ends possible) from the range of the
    /// rank, whole for the table's full types and halved (truncated) for the others. An unknown rank rolls 0.
    /// </summary>
    public static int getRandomStatusInt(EquipmentRank rank, EquipmentType type, int level,
        ExtraStatTable<IntStatRange> table, IntStatRange superRange)
    {
        var range = table.rangeOf(rank, level, superRange);
        int value = range.@base + GameRandom.Range(range.min, range.max + 1);
        return table.isFullType(type) ? value : value / 2;
    }

    /// <summary>Extra-stat value as <see cref="getRandomStatusInt"/>, with a float draw and × 0.5 for the other types.</summary>
    public static float getRandomStatusFloat(EquipmentRank rank, EquipmentType type, int level,
        ExtraStatTable<FloatStatRange> table, FloatStatRange superRange)
    {
        var range = table.rangeOf(rank, level, superRange);
        float value = range.@base + GameRandom.Range(range.min, range.max);
        return table.isFullType(type) ? value : value * 0.5f;
    }
}
