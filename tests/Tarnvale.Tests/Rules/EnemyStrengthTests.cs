using Tarnvale.Rules;

namespace Tarnvale.Tests.Rules;

public class EnemyStrengthTests
{
    [Theory]
    [InlineData(1, 1, 1, 280, 28)]
    [InlineData(4, 1, 2, 1040, 93)]     // 52 × 1.8 = 93.6
    [InlineData(2, 1, 2, 720, 64)]      // 36 × 1.8 = 64.8
    [InlineData(2, 2, 1, 511, 47)]      // 360 × 1.42 = 511.2; 36 × 1.32 = 47.52
    [InlineData(3, 3, 2, 1774, 137)]    // 440 × 1.42² × 2 = 1774.4; 44 × 1.32² × 1.8 = 137.998
    [InlineData(4, 3, 3, 4194, 293)]    // 520 × 1.42² × 4 = 4194.1; 52 × 1.32² × 3.24 = 293.56
    [InlineData(1, 6, 1, 1616, 112)]    // 280 × 1.42⁵; 28 × 1.32⁵ = 112.9
    [InlineData(1, 7, 1, 2108, 135)]    // the crack stage grows by 1.4 and 1.3 instead
    public void Ordinary_enemy_strength_by_kind_stage_and_level(int kind, int stage, int level, int hp, int power)
    {
        var (hpOf, powerOf) = kind switch
        {
            1 => ((Func<int, int, int>)Balance.getLevelByHP_1, (Func<int, int, int>)Balance.getLevelByPOWER_1),
            2 => (Balance.getLevelByHP_2, Balance.getLevelByPOWER_2),
            3 => (Balance.getLevelByHP_3, Balance.getLevelByPOWER_3),
            _ => (Balance.getLevelByHP_4, Balance.getLevelByPOWER_4),
        };
        Assert.Equal(hp, hpOf(stage, level));
        Assert.Equal(power, powerOf(stage, level));
    }

    [Theory]
    [InlineData(1, 1, 0, 1300, 100)]
    [InlineData(1, 1, 99, 1300, 100)]      // the picture index only matters on the crack stage
    [InlineData(3, 2, 0, 5391, 348)]       // 1300 × 1.44² × 2; 100 × 1.32² × 2
    [InlineData(7, 2, 4, 6274, 482)]       // crack factor 1.3 for pictures 0 to 4
    [InlineData(7, 3, 4, 12549, 965)]      // boss power doubles per level
    [InlineData(7, 2, 30, 13661, 1050)]    // the final crack boss: factor 1.48
    [InlineData(7, 2, 34, 13661, 1050)]
    [InlineData(7, 2, 35, 0, 0)]
    [InlineData(7, 2, -1, 0, 0)]           // −1 / 5 is 0 in integer division, but a negative index has no factor
    [InlineData(7, 2, -5, 0, 0)]
    [InlineData(8, 2, 0, 860116, 311)]
    [InlineData(8, 1, 0, 430058, 155)]     // level 1 halves the level-2 value
    public void Boss_strength(int stage, int level, int bossIndex, int hp, int power)
    {
        Assert.Equal(hp, Balance.getLevelByBossHP(stage, level, bossIndex));
        Assert.Equal(power, Balance.getLevelByBossPOWER(stage, level, bossIndex));
    }

    [Theory]
    [InlineData(1, 851, 486)]
    [InlineData(2, 1532, 875)]
    [InlineData(3, 2759, 1576)]
    public void Knight_attack_and_knife_damage_grow_by_1_8_per_level(int level, int attack, int knife)
    {
        Assert.Equal(attack, Balance.getKnightAttackPower(level));
        Assert.Equal(knife, Balance.getKnightDropPower(level));
    }

    [Fact]
    public void Strength_of_an_absurd_level_saturates_instead_of_wrapping_negative()
    {
        Assert.Equal(int.MaxValue, Balance.getLevelByHP_1(1, 200));
        Assert.Equal(int.MaxValue, Balance.getLevelByBossHP(8, 200, 0));
    }
}
