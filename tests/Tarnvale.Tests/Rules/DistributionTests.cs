/*
 * Measures how often each rank comes up for stage drops, random boxes and pets by repeating the
 * real draw and turning the counts into percentages. Nothing is scripted here, so the tolerances
 * must absorb sampling noise.
 */
using Tarnvale.Rules;
using static Tarnvale.Rules.EquipmentRank;

namespace Tarnvale.Tests.Rules;

/// <summary>Shares of the random ranks over many draws from the fixed seed, against the designed shares.</summary>
public class DistributionTests : RandomRulesTest
{
    /// <summary>
    /// At this count a share near 50 percent has a standard deviation of about 0.16 points, so the
    /// margin of 0.5 is roughly three deviations. Fewer draws would need wider margins.
    /// </summary>
    const int DRAWS = 100_000;

    /// <summary>
    /// The rank value is the array index, so a rank outside 0 to 3 throws instead of being
    /// miscounted.
    /// </summary>
    static double[] shares(Func<EquipmentRank> draw, int draws)
    {
        var counts = new int[4];
        for (int n = 0; n < draws; n++) counts[(int)draw()]++;
        return Array.ConvertAll(counts, c => 100.0 * c / draws);
    }

    static EquipmentRank dropRank(int stage, int level)
    {
        var data = new EquipmentData();
        Balance.randomEquipemntRank(ref data, stage, level);
        return data.rank;
    }

    /// <summary>
    /// The shares follow from the rank limits on a draw up to 1000. For stage 7, level 3 the limits
    /// 280.81 and 798.86 leave 28.1, 51.8 and 20.1 percent.
    /// </summary>
    [Theory]
    [InlineData(6, 2, 71.8, 14.2, 14.1, 0.0)]
    [InlineData(7, 3, 0.0, 28.1, 51.8, 20.1)]
    [InlineData(1, 1, 100.0, 0.0, 0.0, 0.0)]
    public void Drop_rank_shares(int stage, int level, double normal, double unique, double legendary, double super)
    {
        var got = shares(() => dropRank(stage, level), DRAWS);
        Assert.InRange(got[0], normal - 0.5, normal + 0.5);
        Assert.InRange(got[1], unique - 0.5, unique + 0.5);
        Assert.InRange(got[2], legendary - 0.5, legendary + 0.5);
        Assert.InRange(got[3], super - 0.5, super + 0.5);
    }

    [Fact]
    public void Random_box_gives_84_15_and_1_percent()
    {
        var types = new List<int> { 0, 1, 2, 3 };
        var got = shares(() => Balance.getBoxAllRandomEquipmentData(types).rank, 50_000);
        Assert.InRange(got[0], 83.5, 84.5);
        Assert.InRange(got[1], 14.5, 15.5);
        Assert.InRange(got[2], 0.8, 1.2);
        // Exact zero is intended: a single SUPERLEGENDARY box piece fails the test.
        Assert.Equal(0.0, got[3]);
    }

    [Fact]
    public void Pets_are_67_30_and_3_percent()
    {
        var got = shares(Balance.getRandomPetRank, DRAWS);
        Assert.InRange(got[0], 66.5, 67.5);
        Assert.InRange(got[1], 29.5, 30.5);
        Assert.InRange(got[2], 2.8, 3.2);
        Assert.Equal(0.0, got[3]);
    }
}
