/*
 * Checks the piece that CombineOutlook.expected foretells for two twins, without a village or a
 * save. The first test follows rank, picture, level and main stat through the steps a piece can
 * take, and the second follows the other stats.
 */
using Tarnvale.Cli;
using Tarnvale.Rules;

namespace Tarnvale.Tests.Cli;

public class CombineOutlookTests
{
    /// <summary>
    /// The rows show the different steps: a normal piece gains a picture, and from 5 to 6 also a
    /// rank; a unique one at picture 10 turns legendary and keeps it; a legendary one rises from
    /// level 2 to 3, and at level 5 turns superlegendary at level 1.
    /// </summary>
    [Theory]
    // (type, rank, picture, level) of the twins → rank, picture, level and main stat of the expected piece
    [InlineData(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_NORMAL, 2, 1, EquipmentRank.TYPE_NORMAL, 3, 1, 95)]
    [InlineData(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_NORMAL, 5, 1, EquipmentRank.TYPE_UNIQUE, 6, 1, 155)]
    [InlineData(EquipmentType.TYPE_ARMOR, EquipmentRank.TYPE_UNIQUE, 10, 1, EquipmentRank.TYPE_LEGENDARY, 10, 1, 1250)]
    [InlineData(EquipmentType.TYPE_ARMOR, EquipmentRank.TYPE_LEGENDARY, 12, 2, EquipmentRank.TYPE_LEGENDARY, 12, 3, 1650)]
    [InlineData(EquipmentType.TYPE_HELMET, EquipmentRank.TYPE_LEGENDARY, 12, 5, EquipmentRank.TYPE_SUPERLEGENDARY, 12, 1, 64)]
    public void The_expected_piece_is_the_next_picture_or_level_with_that_main_stat(EquipmentType type, EquipmentRank rank,
        int picture, int level, EquipmentRank expectedRank, int expectedPicture, int expectedLevel, int mainStat)
    {
        var twin = new EquipmentData { type = type, rank = rank, imageIndex = picture, level = level };
        var result = CombineOutlook.expected(twin, twin);
        Assert.Equal((expectedRank, expectedPicture, expectedLevel), (result.rank, result.imageIndex, result.level));
        // The main stat depends on the type; helmets take the last branch.
        int main = type switch
        {
            EquipmentType.TYPE_WEAPON => result.power,
            EquipmentType.TYPE_ARMOR => result.hp,
            _ => result.shield,
        };
        Assert.Equal(mainStat, main);
    }

    [Fact]
    public void The_other_stats_are_the_twins_average_and_their_bonuses_are_not_carried_over()
    {
        var lucky = new EquipmentData { type = EquipmentType.TYPE_HELMET, rank = EquipmentRank.TYPE_NORMAL, imageIndex = 3, level = 1,
            shield = 11, power = 80, hp = 120, addPower = 40 };
        var plain = new EquipmentData { type = EquipmentType.TYPE_HELMET, rank = EquipmentRank.TYPE_NORMAL, imageIndex = 3, level = 1,
            shield = 11, critical = 4f };
        var result = CombineOutlook.expected(lucky, plain);
        // Stats left out count as 0, so power is (80 + 0) / 2 = 40, hp 60 and critical 2. Shield
        // is a helmet's main stat and becomes 13 rather than the average of 11, and the added
        // power of 40 is lost.
        Assert.Equal((40, 60, 2f, 13, 0), (result.power, result.hp, result.critical, result.shield, result.addPower));
    }
}
