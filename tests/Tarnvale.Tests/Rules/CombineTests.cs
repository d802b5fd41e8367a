/*
 * Checks the outcome of combining equipment: the failure chance, the step to the next picture,
 * rank or level, and the stats of the returned piece. Each test builds a source piece, scripts the
 * draws in GameRandom, calls Balance.getAttachEquipmentData and compares the result with the
 * source. Scripting has to come before the call, because the first float drawn decides success or
 * failure. Draws left unscripted vary, so the assertions stay on values that do not depend on
 * them.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using static Tarnvale.Rules.EquipmentRank;

namespace Tarnvale.Tests.Rules;

public class CombineTests : RandomRulesTest
{
    /// <summary>
    /// The stats are far above anything a rule yields for these pieces, and the bonus values are
    /// non-zero. A combine that copied them instead of rolling anew would show up, for example as
    /// power 9999 where 95 is expected.
    /// </summary>
    static EquipmentData basePiece(EquipmentRank rank, int picture, int level = 1) =>
        new(EquipmentType.TYPE_WEAPON, rank, EquipmentGrade.TYPE_B, picture, level,
            9999, 99f, 9999, 9999, 99f, 50, 5f, 50, 50, 5f);

    /// <summary>
    /// The chance depends on the picture as well as the rank: NORMAL goes from 30 to 45 at picture
    /// 5, the last one before UNIQUE. The last row casts 5, which is outside the four ranks, and
    /// gets 0.
    /// </summary>
    [Theory]
    [InlineData(TYPE_NORMAL, 1, 30f)]
    [InlineData(TYPE_NORMAL, 4, 30f)]
    [InlineData(TYPE_NORMAL, 5, 45f)]
    [InlineData(TYPE_UNIQUE, 6, 25f)]
    [InlineData(TYPE_UNIQUE, 10, 40f)]
    [InlineData(TYPE_LEGENDARY, 11, 1f)]
    [InlineData(TYPE_SUPERLEGENDARY, 15, 1f)]
    [InlineData((EquipmentRank)5, 1, 0f)]
    public void Failure_chance_by_rank_and_picture(EquipmentRank rank, int picture, float percent) =>
        Assert.Equal(percent, Balance.getAttackEquipmentPercent(basePiece(rank, picture)));

    [Theory]
    [InlineData(TYPE_NORMAL, 3, 29.99f, 3, TYPE_NORMAL)]
    [InlineData(TYPE_NORMAL, 3, 30f, 4, TYPE_NORMAL)]       // success from the failure chance on
    [InlineData(TYPE_NORMAL, 5, 44.99f, 5, TYPE_NORMAL)]
    [InlineData(TYPE_NORMAL, 5, 45f, 6, TYPE_UNIQUE)]       // the next picture is the first UNIQUE one
    [InlineData(TYPE_UNIQUE, 9, 25f, 10, TYPE_UNIQUE)]
    [InlineData(TYPE_UNIQUE, 10, 39.99f, 10, TYPE_UNIQUE)]
    public void Lower_rank_combine_moves_to_the_next_picture_on_success(EquipmentRank rank, int picture,
        float draw, int resultPicture, EquipmentRank resultRank)
    {
        var source = basePiece(rank, picture);
        GameRandom.ScriptFloats(draw);
        var result = Balance.getAttachEquipmentData(source, false);
        Assert.Equal(resultPicture, result.imageIndex);
        Assert.Equal(resultRank, result.rank);
        Assert.Equal(source.grade, result.grade);
        Assert.Equal(source.level, result.level);
    }

    [Fact]
    public void A_failed_combine_returns_the_same_picture_with_new_stats_and_a_new_identity()
    {
        var source = basePiece(TYPE_NORMAL, 3);
        // A draw of 0 is below the 30 percent failure chance of picture 3, so the combine fails.
        GameRandom.ScriptFloats(0f);
        var result = Balance.getAttachEquipmentData(source, false);

        Assert.Equal(TYPE_NORMAL, result.rank);
        Assert.Equal(3, result.imageIndex);
        Assert.Equal(EquipmentType.TYPE_WEAPON, result.type);
        // Power is the main stat of a weapon, fixed by picture 3 and not drawn, so it can be
        // checked exactly although the extras are unscripted.
        Assert.Equal(95, result.power);
        Assert.NotEqual(source.objectIndex, result.objectIndex);
        Assert.Equal(0, result.addPower + result.addHp + result.addShield);
        Assert.Equal(0f, result.addCritical + result.addSpeed);
    }

    [Theory]
    [InlineData(TYPE_NORMAL, 5, 1)]
    [InlineData(TYPE_UNIQUE, 10, 1)]
    [InlineData(TYPE_LEGENDARY, 12, 3)]
    public void A_joker_combine_succeeds_even_on_the_lowest_draw(EquipmentRank rank, int picture, int level)
    {
        var source = basePiece(rank, picture, level);
        GameRandom.ScriptFloats(0f);
        var withoutJoker = Balance.getAttachEquipmentData(source, false);
        // The joker run gets the same lowest draw again, so the flag is the only difference
        // between the two calls.
        GameRandom.ScriptFloats(0f);
        var withJoker = Balance.getAttachEquipmentData(source, true);

        Assert.Equal(source.imageIndex, withoutJoker.imageIndex);
        Assert.Equal(source.level, withoutJoker.level);
        // Success shows in different fields: NORMAL 5 and UNIQUE 10 change picture, while
        // LEGENDARY 12 keeps its picture and goes from level 3 to 4.
        Assert.True(withJoker.imageIndex != source.imageIndex || withJoker.level != source.level);
    }

    [Theory]
    [InlineData(0, 11)]
    [InlineData(4, 15)]
    public void Unique_picture_10_becomes_a_legendary_set_piece_of_level_one(int setDraw, int picture)
    {
        var source = basePiece(TYPE_UNIQUE, 10);
        GameRandom.ScriptFloats(40f);
        // The first integer drawn after the success picks the set: 11 + 0 gives picture 11 and 11
        // + 4 gives 15.
        GameRandom.ScriptInts(setDraw);
        var result = Balance.getAttachEquipmentData(source, false);

        Assert.Equal(TYPE_LEGENDARY, result.rank);
        Assert.Equal(picture, result.imageIndex);
        Assert.Equal(1, result.level);
        Assert.Equal(EquipmentGrade.TYPE_B, result.grade);
        Assert.Equal(370, result.power);
    }

    [Theory]
    [InlineData(TYPE_LEGENDARY, 3, 1f, TYPE_LEGENDARY, 4)]
    [InlineData(TYPE_LEGENDARY, 4, 0.99f, TYPE_LEGENDARY, 4)]
    [InlineData(TYPE_LEGENDARY, 5, 1f, TYPE_SUPERLEGENDARY, 1)]
    [InlineData(TYPE_LEGENDARY, 5, 0.5f, TYPE_LEGENDARY, 5)]
    [InlineData(TYPE_SUPERLEGENDARY, 2, 50f, TYPE_SUPERLEGENDARY, 3)]
    public void Set_piece_combine_raises_the_level_and_legendary_past_five_turns_super(EquipmentRank rank, int level,
        float draw, EquipmentRank resultRank, int resultLevel)
    {
        var source = basePiece(rank, 14, level);
        GameRandom.ScriptFloats(draw);
        var result = Balance.getAttachEquipmentData(source, false);

        Assert.Equal(resultRank, result.rank);
        Assert.Equal(resultLevel, result.level);
        Assert.Equal(14, result.imageIndex);
        // The expected power uses the resulting rank and level, so the stats must be rolled after
        // both have changed. LEGENDARY level 3 raised to 4 needs 520, and level 5 turned
        // SUPERLEGENDARY level 1 needs 700.
        Assert.Equal(Balance.getIndexStatusPower(resultRank, 14, resultLevel), result.power);
    }
}
