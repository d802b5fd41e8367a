namespace Tarnvale.Rules;

public static partial class Balance
{
    /// <summary>A LEGENDARY piece has star levels 1 to 5; one more combine makes it SUPERLEGENDARY.</summary>
    internal const int LEGENDARY_MAX_LEVEL = 5;

    const int CRACK_STAGE = StageNumbers.Crack;
    const int KNIGHT_STAGE = StageNumbers.Knight;

    // Main stat of NORMAL (pictures 1-5) and UNIQUE (6-10) pieces, by picture − 1.
    static readonly int[] powerByImage = { 75, 85, 95, 105, 115, 155, 185, 215, 245, 275 };
    static readonly int[] shieldByImage = { 7, 9, 11, 13, 15, 19, 22, 25, 28, 31 };
    static readonly int[] hpByImage = { 300, 350, 400, 450, 500, 650, 740, 830, 920, 1010 };
    static readonly float[] speedByImage = { 4.0f, 4.3f, 4.6f, 4.9f, 5.2f, 6.0f, 6.4f, 6.8f, 7.2f, 7.6f };

    // Main stat of LEGENDARY pieces, by level − 1.
    static readonly int[] powerByLegendaryLevel = { 370, 420, 470, 520, 570 };
    static readonly int[] shieldByLegendaryLevel = { 35, 40, 45, 51, 57 };
    static readonly int[] hpByLegendaryLevel = { 1250, 1450, 1650, 1850, 2050 };
    static readonly float[] speedByLegendaryLevel = { 8.0f, 8.6f, 9.2f, 9.8f, 10.4f };

    static readonly ExtraStatTable<IntStatRange> extraPower = new(
        new(10, 30, 50), new(10, 30, 75),
        new IntStatRange[] { new(150, 170), new(180, 200), new(210, 230), new(240, 260), new(270, 290) },
        EquipmentType.TYPE_HELMET, EquipmentType.TYPE_WEAPON);

    static readonly ExtraStatTable<FloatStatRange> extraCritical = new(
        new(1f, 3f, 5f), new(1f, 3f, 8f),
        new FloatStatRange[] { new(15f, 17f), new(18f, 20f), new(21f, 23f), new(24f, 26f), new(27f, 29f) },
        EquipmentType.TYPE_HELMET, EquipmentType.TYPE_WEAPON);

    static readonly ExtraStatTable<IntStatRange> extraShield = new(
        new(1, 3, 6), new(2, 3, 10),
        new IntStatRange[] { new(19, 22), new(24, 27), new(30, 33), new(36, 39), new(42, 45) },
        EquipmentType.TYPE_HELMET, EquipmentType.TYPE_ARMOR);

    static readonly ExtraStatTable<FloatStatRange> extraSpeed = new(
        new(0.4f, 0.6f, 2f), new(0.4f, 0.6f, 2.6f),
        new FloatStatRange[] { new(3.5f, 3.6f), new(3.7f, 3.9f), new(4.0f, 4.2f), new(4.3f, 4.5f), new(4.6f, 4.8f) },
        EquipmentType.TYPE_ARMOR, EquipmentType.TYPE_HORSE);

    static readonly ExtraStatTable<IntStatRange> extraHp = new(
        new(0, 100, 200), new(50, 100, 300),
        new IntStatRange[] { new(550, 600), new(600, 700), new(700, 800), new(800, 900), new(900, 1000) },
        EquipmentType.TYPE_ARMOR, EquipmentType.TYPE_HORSE);

    /// <summary>Crack-stage boss growth, by the boss's picture index / 5.</summary>
    static readonly float[] crackBossFactors = { 1.3f, 1.33f, 1.36f, 1.39f, 1.42f, 1.45f, 1.48f };

    /// <summary>Column of the LEGENDARY tables for a level; levels other than 2 to 5 use level 1.</summary>
    internal static int legendaryColumn(int level) => level is >= 2 and <= LEGENDARY_MAX_LEVEL ? level - 1 : 0;
}
