/*
 * Pins the boundaries of the coin, equipment, power-up and egg drops by scripting draws exactly at
 * a limit and just beyond it. Coins use an integer range whose ends are probed through the refusal
 * of out-of-range scripted values, while the other drops compare one float draw with a chance and
 * succeed on equality.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Rules;

namespace Tarnvale.Tests.Rules;

public class DropChanceTests : RandomRulesTest
{
    [Theory]
    [InlineData(1, 1, 4, 9)]
    [InlineData(2, 1, 5, 12)]  // 4 × 1.42 = 5.68, 9 × 1.42 = 12.78
    [InlineData(1, 2, 7, 17)]  // 4 × 1.9 = 7.6, 9 × 1.9 = 17.1
    public void Coins_are_drawn_between_both_truncated_ends_inclusive(int stage, int level, int least, int most)
    {
        GameRandom.ScriptInts(least, most);
        Assert.Equal(least, Balance.getLevelByDropCoin(stage, level));
        Assert.Equal(most, Balance.getLevelByDropCoin(stage, level));

        // The random source refuses a scripted value outside the requested range. For stage 1,
        // level 1 the values 10 and 3 must therefore throw, which proves the range is exactly 4 to
        // 9.
        GameRandom.ScriptInts(most + 1);
        Assert.Throws<InvalidOperationException>(() => Balance.getLevelByDropCoin(stage, level));
        GameRandom.ScriptInts(least - 1);
        Assert.Throws<InvalidOperationException>(() => Balance.getLevelByDropCoin(stage, level));
    }

    [Theory]
    [InlineData(1, 1, 16f, true)]
    [InlineData(1, 1, 16.01f, false)]
    [InlineData(2, 1, 16.47f, true)]   // 16 × 1.03
    [InlineData(2, 1, 16.5f, false)]
    [InlineData(1, 2, 18f, true)]      // 16 × 1.126 = 18.016
    [InlineData(1, 2, 18.1f, false)]
    [InlineData(8, 1, 100f, true)]     // the knight stage always drops
    [InlineData(8, 5, 100f, true)]
    public void Equipment_drop_test(int stage, int level, float draw, bool drops)
    {
        // One draw for each of the two calls below. They differ only in the flag, which must not
        // change the outcome, and both draws must be consumed even on the knight stage.
        GameRandom.ScriptFloats(draw, draw);
        Assert.Equal(drops, Balance.getDropEquipment(stage, level, false));
        Assert.Equal(drops, Balance.getDropEquipment(stage, level, true));
        AssertAllScriptedDrawsUsed();
    }

    /// <summary>
    /// The bonus is added to the chance rather than multiplied: 10 + 5 makes 15 the last draw that
    /// drops.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, true)]
    [InlineData(0f, 5.01f, false)]
    [InlineData(10f, 15f, true)]
    [InlineData(10f, 15.01f, false)]
    public void Power_up_drops_when_the_draw_is_at_most_five_plus_the_bonus(float allPer, float draw, bool drops)
    {
        GameRandom.ScriptFloats(draw);
        Assert.Equal(drops, Balance.getDropItem(allPer));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.4f, true)]
    [InlineData(0.41f, false)]
    public void Egg_drops_when_the_draw_is_at_most_0_4(float draw, bool drops)
    {
        GameRandom.ScriptFloats(draw);
        Assert.Equal(drops, Balance.getDropEgg());
    }
}
