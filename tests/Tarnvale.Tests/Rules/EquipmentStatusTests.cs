/*
 * Checks how Balance.randomEquipmentStatus fills a piece: the main stat of its type comes from
 * rank, picture and level without a draw, then one or two different extras are drawn from the
 * remaining stats. The integer draws run in a fixed order: the number of extras less one, then for
 * each extra its index in the candidate list, followed by its roll. Critical and speed roll as
 * floats and are scripted separately. The last test repeats unscripted rolls to check the same
 * rules across types and pictures.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using static Tarnvale.Rules.EquipmentRank;
using static Tarnvale.Rules.EquipmentType;

namespace Tarnvale.Tests.Rules;

public class EquipmentStatusTests : RandomRulesTest
{
    /// <summary>
    /// Stats not named here start at zero, so a zero afterwards means that the stat was not chosen.
    /// </summary>
    static EquipmentData piece(EquipmentType type, EquipmentRank rank, int picture, int level = 1) =>
        new() { type = type, rank = rank, imageIndex = picture, level = level };

    [Fact]
    public void Normal_weapon_gets_its_main_power_and_the_drawn_extras_whole_or_halved_by_type()
    {
        var data = piece(TYPE_WEAPON, TYPE_NORMAL, 3);
        // two extras; index 0 of (critical, shield, speed, hp) = critical; index 2 of (shield, speed, hp) = hp
        GameRandom.ScriptInts(1, 0, 2, 50);
        // The critical roll is a float, so the integer list goes straight from its index 0 to the
        // index 2 of the next pick.
        GameRandom.ScriptFloats(2f);
        Balance.randomEquipmentStatus(ref data);
        AssertAllScriptedDrawsUsed();

        Assert.Equal(95, data.power);
        Assert.Equal(7f, data.critical);   // 5 + 2, whole for a weapon
        Assert.Equal(125, data.hp);        // (200 + 50) / 2, halved for a weapon
        Assert.Equal(0, data.shield);
        Assert.Equal(0f, data.speed);
    }

    [Fact]
    public void A_zero_draw_gives_exactly_one_extra_stat()
    {
        var data = piece(TYPE_HORSE, TYPE_UNIQUE, 8);
        GameRandom.ScriptInts(0, 0, 20); // one extra: index 0 of (power, critical, shield, hp) = power
        Balance.randomEquipmentStatus(ref data);
        AssertAllScriptedDrawsUsed();

        // This is the main speed of UNIQUE picture 8, and it uses none of the scripted draws.
        Assert.Equal(6.8f, data.speed);
        Assert.Equal(47, data.power);      // (75 + 20) / 2, halved for a horse
        Assert.Equal(0f, data.critical);
        Assert.Equal(0, data.shield);
        Assert.Equal(0, data.hp);
    }

    [Fact]
    public void Main_stat_is_never_drawn_again_as_an_extra()
    {
        var data = piece(TYPE_HELMET, TYPE_NORMAL, 3);
        // candidates for a helmet are (power, critical, speed, hp): index 3 = hp, then index 0 = power
        GameRandom.ScriptInts(1, 3, 100, 0, 10);
        // Each index is followed by its roll, and a picked stat leaves the list. After hp is taken
        // with roll 100, index 0 of (power, critical, speed) is power, rolled as 50 + 10.
        Balance.randomEquipmentStatus(ref data);
        AssertAllScriptedDrawsUsed();

        Assert.Equal(11, data.shield);
        Assert.Equal(150, data.hp);        // (200 + 100) / 2
        Assert.Equal(60, data.power);      // whole for a helmet
    }

    [Fact]
    public void Stats_that_are_not_chosen_keep_their_value()
    {
        var data = piece(TYPE_HELMET, TYPE_NORMAL, 1);
        // This value would be lost if the method cleared the piece first. It writes only the main
        // stat and the chosen extras, so a reused piece carries its old values along.
        data.power = 9999;
        data.addPower = 3;
        GameRandom.ScriptInts(0, 1);       // one extra: index 1 of (power, critical, speed, hp) = critical
        GameRandom.ScriptFloats(1f);
        Balance.randomEquipmentStatus(ref data);
        AssertAllScriptedDrawsUsed();

        Assert.Equal(6f, data.critical);
        Assert.Equal(9999, data.power);
        Assert.Equal(3, data.addPower);
    }

    [Fact]
    public void An_unknown_type_gets_no_main_stat_and_may_draw_any_of_the_five()
    {
        // Type 7 is none of the four types, so no stat is taken out as the main one and the
        // candidates are (power, critical, shield, speed, hp).
        var data = piece((EquipmentType)7, TYPE_NORMAL, 3);
        GameRandom.ScriptInts(0, 2, 3);    // index 2 of all five = shield, halved: (6 + 3) / 2
        Balance.randomEquipmentStatus(ref data);
        AssertAllScriptedDrawsUsed();
        Assert.Equal(4, data.shield);
        Assert.Equal(0, data.power);
        Assert.Equal(0, data.hp);
        Assert.Equal(0f, data.speed);
    }

    [Theory]
    [InlineData(TYPE_NORMAL, 1)]
    [InlineData(TYPE_UNIQUE, 1)]
    [InlineData(TYPE_LEGENDARY, 3)]
    [InlineData(TYPE_SUPERLEGENDARY, 7)]
    public void Every_piece_carries_its_main_stat_and_one_or_two_more(EquipmentRank rank, int level)
    {
        var seenExtraCounts = new HashSet<int>();
        for (int n = 0; n < 400; n++)
        {
            var type = (EquipmentType)(n % 4);
            // Types cycle by 4 and pictures by 5, so 20 rounds cover every pairing and 400 rounds
            // repeat each one 20 times.
            int picture = rank == TYPE_NORMAL ? 1 + n % 5 : rank == TYPE_UNIQUE ? 6 + n % 5 : 11 + n % 5;
            var data = piece(type, rank, picture, level);
            Balance.randomEquipmentStatus(ref data);

            float main = type switch
            {
                TYPE_HELMET => data.shield,
                TYPE_ARMOR => data.hp,
                TYPE_WEAPON => data.power,
                _ => data.speed,
            };
            float expectedMain = type switch
            {
                TYPE_HELMET => Balance.getIndexStatusShield(rank, picture, level),
                TYPE_ARMOR => Balance.getIndexStatusHp(rank, picture, level),
                TYPE_WEAPON => Balance.getIndexStatusPower(rank, picture, level),
                _ => Balance.getIndexStatusSpeed(rank, picture, level),
            };
            // An extra roll landing on the main stat would overwrite the table value, so equality
            // also shows that the main stat was left out of the extras.
            Assert.Equal(expectedMain, main);

            int carried = (data.power != 0 ? 1 : 0) + (data.critical != 0 ? 1 : 0) + (data.shield != 0 ? 1 : 0)
                + (data.speed != 0 ? 1 : 0) + (data.hp != 0 ? 1 : 0);
            // The main stat is subtracted to leave the number of extras. Comparing whole sets
            // below fails both on a count other than 1 or 2 and when one of these two does not
            // occur.
            seenExtraCounts.Add(carried - 1);
        }
        // Every extra roll is above zero (the smallest is a halved NORMAL speed, 1.2), so carried stats can be counted.
        Assert.Equal(new HashSet<int> { 1, 2 }, seenExtraCounts);
    }
}
