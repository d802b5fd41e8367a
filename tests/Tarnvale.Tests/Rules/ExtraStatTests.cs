/*
 * Checks the five extra-stat rolls of Balance: the value returned for a given draw, and the range
 * the draw is taken from. The Stat enum lets one theory cover all five methods, with script
 * queueing the draw in the kind the stat uses and roll calling the matching method. A test must
 * call script before roll. The range test relies on the random source throwing
 * InvalidOperationException for a scripted value outside the requested range.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using static Tarnvale.Rules.EquipmentRank;
using static Tarnvale.Rules.EquipmentType;

namespace Tarnvale.Tests.Rules;

public class ExtraStatTests : RandomRulesTest
{
    public enum Stat { Power, Critical, Shield, Speed, Hp }

    /// <summary>
    /// Decides which kind of draw is scripted. A stat listed wrongly here would have its draw
    /// queued where the roll does not look for it.
    /// </summary>
    static bool isInteger(Stat stat) => stat is Stat.Power or Stat.Shield or Stat.Hp;

    static void script(Stat stat, float draw)
    {
        if (isInteger(stat)) GameRandom.ScriptInts((int)draw);
        else GameRandom.ScriptFloats(draw);
    }

    /// <summary>
    /// Integer results widen to float so that all stats share one expected type. Hp is the default
    /// arm, so a new Stat member without its own arm would be rolled as hp.
    /// </summary>
    static float roll(Stat stat, EquipmentRank rank, EquipmentType type, int level) => stat switch
    {
        Stat.Power => Balance.getRandomPower(rank, type, level),
        Stat.Critical => Balance.getRandomCritial(rank, type, level),
        Stat.Shield => Balance.getRandomShield(rank, type, level),
        Stat.Speed => Balance.getRandomSpeed(rank, type, level),
        _ => Balance.getRandomHp(rank, type, level),
    };

    /// <summary>
    /// The rows give the base by subtraction: NORMAL power 10 to 60 means a base of 50, UNIQUE 10
    /// to 85 means 75, and the two top ranks add nothing to the draw. The halves of integer stats
    /// are truncated, so (50 + 11) / 2 gives 30 and 1501 / 2 gives 750, while critical and speed
    /// keep the fraction, as in 37 × 0.5 = 18.5.
    /// </summary>
    [Theory]
    // power: whole for helmet and weapon
    [InlineData(Stat.Power, TYPE_NORMAL, TYPE_HELMET, 1, 10f, 60f)]
    [InlineData(Stat.Power, TYPE_NORMAL, TYPE_WEAPON, 1, 30f, 80f)]
    [InlineData(Stat.Power, TYPE_NORMAL, TYPE_ARMOR, 1, 11f, 30f)]     // 61 / 2 truncated
    [InlineData(Stat.Power, TYPE_NORMAL, TYPE_HORSE, 1, 30f, 40f)]
    [InlineData(Stat.Power, TYPE_UNIQUE, TYPE_WEAPON, 1, 10f, 85f)]
    [InlineData(Stat.Power, TYPE_LEGENDARY, TYPE_WEAPON, 1, 150f, 150f)]
    [InlineData(Stat.Power, TYPE_LEGENDARY, TYPE_ARMOR, 2, 181f, 90f)]
    [InlineData(Stat.Power, TYPE_SUPERLEGENDARY, TYPE_HELMET, 3, 370f, 370f)]
    // critical: whole for helmet and weapon, × 0.5 otherwise
    [InlineData(Stat.Critical, TYPE_NORMAL, TYPE_WEAPON, 1, 3f, 8f)]
    [InlineData(Stat.Critical, TYPE_NORMAL, TYPE_HORSE, 1, 3f, 4f)]
    [InlineData(Stat.Critical, TYPE_UNIQUE, TYPE_HELMET, 1, 1f, 9f)]
    [InlineData(Stat.Critical, TYPE_LEGENDARY, TYPE_WEAPON, 5, 29f, 29f)]
    [InlineData(Stat.Critical, TYPE_SUPERLEGENDARY, TYPE_ARMOR, 2, 37f, 18.5f)]
    // shield: whole for helmet and armor
    [InlineData(Stat.Shield, TYPE_NORMAL, TYPE_ARMOR, 1, 3f, 9f)]
    [InlineData(Stat.Shield, TYPE_NORMAL, TYPE_WEAPON, 1, 3f, 4f)]
    [InlineData(Stat.Shield, TYPE_UNIQUE, TYPE_HELMET, 1, 2f, 12f)]
    [InlineData(Stat.Shield, TYPE_LEGENDARY, TYPE_HORSE, 4, 37f, 18f)]
    [InlineData(Stat.Shield, TYPE_SUPERLEGENDARY, TYPE_ARMOR, 1, 50f, 50f)]
    // speed: whole for armor and horse
    [InlineData(Stat.Speed, TYPE_NORMAL, TYPE_HORSE, 1, 0.5f, 2.5f)]
    [InlineData(Stat.Speed, TYPE_NORMAL, TYPE_HELMET, 1, 0.4f, 1.2f)]
    [InlineData(Stat.Speed, TYPE_UNIQUE, TYPE_ARMOR, 1, 0.5f, 3.1f)]
    [InlineData(Stat.Speed, TYPE_LEGENDARY, TYPE_WEAPON, 3, 4.2f, 2.1f)]
    [InlineData(Stat.Speed, TYPE_SUPERLEGENDARY, TYPE_HORSE, 3, 6.0f, 6.0f)]
    // hp: whole for armor and horse
    [InlineData(Stat.Hp, TYPE_NORMAL, TYPE_ARMOR, 1, 0f, 200f)]
    [InlineData(Stat.Hp, TYPE_NORMAL, TYPE_WEAPON, 1, 100f, 150f)]
    [InlineData(Stat.Hp, TYPE_UNIQUE, TYPE_HORSE, 1, 50f, 350f)]
    [InlineData(Stat.Hp, TYPE_LEGENDARY, TYPE_ARMOR, 2, 700f, 700f)]
    [InlineData(Stat.Hp, TYPE_SUPERLEGENDARY, TYPE_HELMET, 1, 1501f, 750f)]
    public void Extra_stat_is_base_plus_draw_whole_for_full_types_and_halved_for_the_others(
        Stat stat, EquipmentRank rank, EquipmentType type, int level, float draw, float expected)
    {
        script(stat, draw);
        // The tolerance covers float rounding in sums such as 2 + 0.5, yet is far too small to
        // hide an integer that is off by one.
        Assert.Equal(expected, roll(stat, rank, type, level), 0.0001f);
        // Without this check a roll that ignored the draw could still pass on a matching constant.
        AssertAllScriptedDrawsUsed();
    }

    /// <summary>
    /// NORMAL and UNIQUE may share a range and differ only in the base. LEGENDARY level 0 uses the
    /// level 1 range, 150 to 170. The SUPERLEGENDARY ranges move up as a whole: hp 1500 to 1800 at
    /// level 1 becomes 1725 to 2025 at level 4, both ends raised by 225.
    /// </summary>
    [Theory]
    [InlineData(Stat.Power, TYPE_NORMAL, 1, 10f, 30f)]
    [InlineData(Stat.Power, TYPE_UNIQUE, 1, 10f, 30f)]
    [InlineData(Stat.Power, TYPE_LEGENDARY, 1, 150f, 170f)]
    [InlineData(Stat.Power, TYPE_LEGENDARY, 2, 180f, 200f)]
    [InlineData(Stat.Power, TYPE_LEGENDARY, 3, 210f, 230f)]
    [InlineData(Stat.Power, TYPE_LEGENDARY, 4, 240f, 260f)]
    [InlineData(Stat.Power, TYPE_LEGENDARY, 5, 270f, 290f)]
    [InlineData(Stat.Power, TYPE_LEGENDARY, 0, 150f, 170f)]
    [InlineData(Stat.Power, TYPE_SUPERLEGENDARY, 1, 350f, 400f)]
    [InlineData(Stat.Power, TYPE_SUPERLEGENDARY, 4, 380f, 430f)]
    [InlineData(Stat.Critical, TYPE_NORMAL, 1, 1f, 3f)]
    [InlineData(Stat.Critical, TYPE_UNIQUE, 1, 1f, 3f)]
    [InlineData(Stat.Critical, TYPE_LEGENDARY, 1, 15f, 17f)]
    [InlineData(Stat.Critical, TYPE_LEGENDARY, 2, 18f, 20f)]
    [InlineData(Stat.Critical, TYPE_LEGENDARY, 3, 21f, 23f)]
    [InlineData(Stat.Critical, TYPE_LEGENDARY, 4, 24f, 26f)]
    [InlineData(Stat.Critical, TYPE_LEGENDARY, 5, 27f, 29f)]
    [InlineData(Stat.Critical, TYPE_SUPERLEGENDARY, 1, 35f, 37f)]
    [InlineData(Stat.Critical, TYPE_SUPERLEGENDARY, 4, 38f, 40f)]
    [InlineData(Stat.Shield, TYPE_NORMAL, 1, 1f, 3f)]
    [InlineData(Stat.Shield, TYPE_UNIQUE, 1, 2f, 3f)]
    [InlineData(Stat.Shield, TYPE_LEGENDARY, 1, 19f, 22f)]
    [InlineData(Stat.Shield, TYPE_LEGENDARY, 2, 24f, 27f)]
    [InlineData(Stat.Shield, TYPE_LEGENDARY, 3, 30f, 33f)]
    [InlineData(Stat.Shield, TYPE_LEGENDARY, 4, 36f, 39f)]
    [InlineData(Stat.Shield, TYPE_LEGENDARY, 5, 42f, 45f)]
    [InlineData(Stat.Shield, TYPE_SUPERLEGENDARY, 1, 48f, 50f)]
    [InlineData(Stat.Shield, TYPE_SUPERLEGENDARY, 4, 51f, 53f)]
    [InlineData(Stat.Speed, TYPE_NORMAL, 1, 0.4f, 0.6f)]
    [InlineData(Stat.Speed, TYPE_UNIQUE, 1, 0.4f, 0.6f)]
    [InlineData(Stat.Speed, TYPE_LEGENDARY, 1, 3.5f, 3.6f)]
    [InlineData(Stat.Speed, TYPE_LEGENDARY, 2, 3.7f, 3.9f)]
    [InlineData(Stat.Speed, TYPE_LEGENDARY, 3, 4.0f, 4.2f)]
    [InlineData(Stat.Speed, TYPE_LEGENDARY, 4, 4.3f, 4.5f)]
    [InlineData(Stat.Speed, TYPE_LEGENDARY, 5, 4.6f, 4.8f)]
    [InlineData(Stat.Speed, TYPE_SUPERLEGENDARY, 1, 5.3f, 5.5f)]
    [InlineData(Stat.Speed, TYPE_SUPERLEGENDARY, 4, 6.2f, 6.4f)]
    [InlineData(Stat.Hp, TYPE_NORMAL, 1, 0f, 100f)]
    [InlineData(Stat.Hp, TYPE_UNIQUE, 1, 50f, 100f)]
    [InlineData(Stat.Hp, TYPE_LEGENDARY, 1, 550f, 600f)]
    [InlineData(Stat.Hp, TYPE_LEGENDARY, 2, 600f, 700f)]
    [InlineData(Stat.Hp, TYPE_LEGENDARY, 3, 700f, 800f)]
    [InlineData(Stat.Hp, TYPE_LEGENDARY, 4, 800f, 900f)]
    [InlineData(Stat.Hp, TYPE_LEGENDARY, 5, 900f, 1000f)]
    [InlineData(Stat.Hp, TYPE_SUPERLEGENDARY, 1, 1500f, 1800f)]
    [InlineData(Stat.Hp, TYPE_SUPERLEGENDARY, 4, 1725f, 2025f)]
    public void Extra_stat_draw_covers_exactly_the_range_of_its_rank_and_level(
        Stat stat, EquipmentRank rank, int level, float min, float max)
    {
        // The source refuses a scripted value outside the range it is asked for, so both ends must be
        // accepted and one step beyond them refused. Float ends computed from the level may be off by
        // a rounding step, so float ranges are probed just inside.
        float step = isInteger(stat) ? 1f : 0.01f;
        // A critical range of 1 to 3 is probed at 1.0001 and 2.9999, then at 0.99 and 3.01. A
        // power range of 10 to 30 is probed at 10 and 30, then at 9 and 31.
        float inside = isInteger(stat) ? 0f : 0.0001f;
        foreach (float draw in new[] { min + inside, max - inside })
        {
            script(stat, draw);
            // The result is ignored, since not throwing is what counts. The type is fixed because
            // it decides only between the whole and the halved value, not the range.
            roll(stat, rank, TYPE_WEAPON, level);
            // An accepted value proves something only if it was really drawn, so it must be gone
            // afterwards.
            AssertAllScriptedDrawsUsed();
        }
        foreach (float draw in new[] { min - step, max + step })
        {
            script(stat, draw);
            // The exception comes from the random source when it is asked for a range that
            // excludes the value, not from a check in the stat rule.
            Assert.Throws<InvalidOperationException>(() => roll(stat, rank, TYPE_WEAPON, level));
        }
    }

    [Fact]
    public void An_unknown_rank_rolls_zero()
    {
        // Rank 9 is outside the four ranks and gives zero without a scripted draw. The main stats
        // treat the same rank differently and still read the picture.
        const EquipmentRank unknown = (EquipmentRank)9;
        Assert.Equal(0, Balance.getRandomPower(unknown, TYPE_WEAPON, 1));
        Assert.Equal(0f, Balance.getRandomSpeed(unknown, TYPE_HORSE, 1));
    }
}
