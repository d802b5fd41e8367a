/*
 * Pins the main-stat tables of Balance for power, shield, hp and speed. Below LEGENDARY the
 * picture decides the value, from LEGENDARY on the level does. These lookups take no draws, so
 * nothing is scripted and repeated calls must agree.
 */
using Tarnvale.Rules;
using static Tarnvale.Rules.EquipmentRank;

namespace Tarnvale.Tests.Rules;

public class MainStatTests
{
    /// <summary>
    /// Within NORMAL each picture adds 10 power, within UNIQUE 30, with a larger jump of 40 from
    /// picture 5 to 6. Pictures outside 1 to 10, the joker id among them, give zero for all four
    /// stats. The unknown rank 9 is handled like a lower rank, so picture 3 still gives 95.
    /// </summary>
    [Theory]
    [InlineData(TYPE_NORMAL, 1, 75, 7, 300, 4.0f)]
    [InlineData(TYPE_NORMAL, 2, 85, 9, 350, 4.3f)]
    [InlineData(TYPE_NORMAL, 3, 95, 11, 400, 4.6f)]
    [InlineData(TYPE_NORMAL, 4, 105, 13, 450, 4.9f)]
    [InlineData(TYPE_NORMAL, 5, 115, 15, 500, 5.2f)]
    [InlineData(TYPE_UNIQUE, 6, 155, 19, 650, 6.0f)]
    [InlineData(TYPE_UNIQUE, 7, 185, 22, 740, 6.4f)]
    [InlineData(TYPE_UNIQUE, 8, 215, 25, 830, 6.8f)]
    [InlineData(TYPE_UNIQUE, 9, 245, 28, 920, 7.2f)]
    [InlineData(TYPE_UNIQUE, 10, 275, 31, 1010, 7.6f)]
    [InlineData(TYPE_NORMAL, 0, 0, 0, 0, 0f)]
    [InlineData(TYPE_NORMAL, -3, 0, 0, 0, 0f)]
    [InlineData(TYPE_UNIQUE, 11, 0, 0, 0, 0f)]
    [InlineData(TYPE_NORMAL, EquipmentObjects.JOKER_ID, 0, 0, 0, 0f)]
    [InlineData((EquipmentRank)9, 3, 95, 11, 400, 4.6f)]
    public void Lower_ranks_take_the_main_stat_from_the_picture(EquipmentRank rank, int picture,
        int power, int shield, int hp, float speed)
    {
        // The level must not matter below LEGENDARY.
        Assert.Equal(power, Balance.getIndexStatusPower(rank, picture, 4));
        Assert.Equal(shield, Balance.getIndexStatusShield(rank, picture, 4));
        Assert.Equal(hp, Balance.getIndexStatusHp(rank, picture, 4));
        Assert.Equal(speed, Balance.getIndexStatusSpeed(rank, picture, 4));
    }

    /// <summary>
    /// Levels outside 1 to 5 fall back to the level 1 row, so level 6 gives 370 rather than
    /// continuing from 570.
    /// </summary>
    [Theory]
    [InlineData(1, 370, 35, 1250, 8.0f)]
    [InlineData(2, 420, 40, 1450, 8.6f)]
    [InlineData(3, 470, 45, 1650, 9.2f)]
    [InlineData(4, 520, 51, 1850, 9.8f)]
    [InlineData(5, 570, 57, 2050, 10.4f)]
    [InlineData(0, 370, 35, 1250, 8.0f)]   // a box piece rolls before its level is set
    [InlineData(6, 370, 35, 1250, 8.0f)]
    [InlineData(-1, 370, 35, 1250, 8.0f)]
    public void Legendary_main_stat_follows_the_level(int level, int power, int shield, int hp, float speed)
    {
        // Picture 12 stands for any set piece here, since the level alone selects the row.
        Assert.Equal(power, Balance.getIndexStatusPower(TYPE_LEGENDARY, 12, level));
        Assert.Equal(shield, Balance.getIndexStatusShield(TYPE_LEGENDARY, 12, level));
        Assert.Equal(hp, Balance.getIndexStatusHp(TYPE_LEGENDARY, 12, level));
        Assert.Equal(speed, Balance.getIndexStatusSpeed(TYPE_LEGENDARY, 12, level));
    }

    /// <summary>
    /// The growth is linear from level 1: power 700 + 9 × 20 = 880 and hp 2500 + 9 × 150 = 3850 at
    /// level 10. Shield gains 2 and speed 0.5 per level. Unlike LEGENDARY, a level above 5 does not
    /// fall back to level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 700, 64, 2500, 11f)]
    [InlineData(3, 740, 68, 2800, 12f)]
    [InlineData(10, 880, 82, 3850, 15.5f)]
    public void Super_legendary_main_stat_grows_without_limit(int level, int power, int shield, int hp, float speed)
    {
        Assert.Equal(power, Balance.getIndexStatusPower(TYPE_SUPERLEGENDARY, 15, level));
        Assert.Equal(shield, Balance.getIndexStatusShield(TYPE_SUPERLEGENDARY, 15, level));
        Assert.Equal(hp, Balance.getIndexStatusHp(TYPE_SUPERLEGENDARY, 15, level));
        Assert.Equal(speed, Balance.getIndexStatusSpeed(TYPE_SUPERLEGENDARY, 15, level));
    }
}
