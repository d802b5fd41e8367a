/*
 * Follows a dropped piece through its steps: the type, then rank and grade from one float draw,
 * then the picture, then the stats. Some tests run the whole chain through
 * Balance.getRandomEquipmentData, others call getRandomGrade, randomEquipemntRank or
 * selectImageIndex alone with a scripted draw. Integers and floats are scripted separately, so
 * within each kind the values must stand in the order the rules ask for them. Changing the order
 * of the steps breaks the fully scripted test.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using static Tarnvale.Rules.EquipmentGrade;
using static Tarnvale.Rules.EquipmentRank;

namespace Tarnvale.Tests.Rules;

public class DroppedEquipmentTests : RandomRulesTest
{
    [Theory]
    [InlineData(960f, TYPE_A)]   // 960 > 0.9 × 1006
    [InlineData(880f, TYPE_B)]
    [InlineData(700f, TYPE_C)]
    [InlineData(600f, TYPE_D)]   // 600 is not above 0.65 × 1006
    public void Stage_one_drops_are_normal_and_graded_by_the_rank_draw(float rankDraw, EquipmentGrade grade)
    {
        // Only the rank draw is fixed, so the picture can be checked only as a range. With the
        // limit 1006 the grade steps lie at 905.4, 855.1 and 653.9, which puts 880 in B and 700 in
        // C.
        GameRandom.ScriptFloats(rankDraw);
        var data = Balance.getRandomEquipmentData(1, 1, false);
        Assert.Equal(TYPE_NORMAL, data.rank);
        Assert.Equal(grade, data.grade);
        Assert.InRange(data.imageIndex, 1, 5);
        // The rank step alone leaves the level of a NORMAL piece at 0, so the full drop has to set
        // it to 1.
        Assert.Equal(1, data.level);
    }

    [Fact]
    public void A_fully_scripted_drop_draws_type_rank_picture_and_stats_in_order()
    {
        GameRandom.ScriptInts(2, 0, 0);           // weapon; one extra; critical
        GameRandom.ScriptFloats(960f, 600f, 2f);  // rank draw, picture draw, critical draw
        var data = Balance.getRandomEquipmentData(1, 1, true);
        AssertAllScriptedDrawsUsed();

        Assert.Equal(EquipmentType.TYPE_WEAPON, data.type);
        Assert.Equal(TYPE_NORMAL, data.rank);
        Assert.Equal(TYPE_A, data.grade);
        // The picture draw 600 lies between the stage 1 steps 500 and 700, which selects picture 2
        // and with it the main power of 85.
        Assert.Equal(2, data.imageIndex);
        Assert.Equal(1, data.level);
        Assert.Equal(85, data.power);
        // The critical base of 5 plus the draw of 2, not halved for a weapon.
        Assert.Equal(7f, data.critical);
        Assert.Equal(0, data.hp + data.shield);
        Assert.Equal(0f, data.speed);
    }

    /// <summary>
    /// With a limit of 1000 the grades begin above 900, 850 and 650, that is above 0.9, 0.85 and
    /// 0.65 of the limit.
    /// </summary>
    [Theory]
    [InlineData(900.01f, TYPE_A)]
    [InlineData(900f, TYPE_B)]   // comparisons are strict
    [InlineData(850.01f, TYPE_B)]
    [InlineData(850f, TYPE_C)]
    [InlineData(650.01f, TYPE_C)]
    [InlineData(650f, TYPE_D)]
    [InlineData(0f, TYPE_D)]
    public void Grade_rule(float nowIndex, EquipmentGrade grade) =>
        Assert.Equal(grade, Balance.getRandomGrade(nowIndex, 1000f));

    /// <summary>
    /// The limits are tried from NORMAL upwards, and the draw takes the first rank whose limit it
    /// stays under. The lower ranks are then graded by the draw against that limit: 990.8 exceeds
    /// 0.9 × 1048.07 = 943.3 and gets A. LEGENDARY gets S and SUPERLEGENDARY gets SS whatever the
    /// draw was, as the two stage 8, level 1 rows show.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1000f, TYPE_NORMAL, TYPE_A)]          // the draw never reaches 1006
    [InlineData(1, 2, 1000f, TYPE_NORMAL, TYPE_A)]
    [InlineData(2, 2, 990.7f, TYPE_NORMAL, TYPE_A)]         // normal limit 990.72
    [InlineData(2, 2, 990.8f, TYPE_UNIQUE, TYPE_A)]         // graded against the unique limit 1048.07
    [InlineData(7, 3, 0f, TYPE_UNIQUE, TYPE_D)]             // the normal limit is negative here
    [InlineData(7, 3, 280.9f, TYPE_LEGENDARY, TYPE_S)]      // unique limit 280.81
    [InlineData(7, 3, 798.9f, TYPE_SUPERLEGENDARY, TYPE_SS)] // legendary limit 798.86
    [InlineData(8, 1, 0f, TYPE_LEGENDARY, TYPE_S)]
    [InlineData(8, 1, 1000f, TYPE_LEGENDARY, TYPE_S)]
    [InlineData(8, 2, 894.2f, TYPE_LEGENDARY, TYPE_S)]      // legendary limit 894.25
    [InlineData(8, 2, 894.3f, TYPE_SUPERLEGENDARY, TYPE_SS)]
    public void Rank_and_grade_by_stage_level_and_draw(int stage, int level, float draw,
        EquipmentRank rank, EquipmentGrade grade)
    {
        var data = new EquipmentData();
        GameRandom.ScriptFloats(draw);
        Balance.randomEquipemntRank(ref data, stage, level);
        Assert.Equal(rank, data.rank);
        Assert.Equal(grade, data.grade);
        // The piece starts at level 0, and this step gives a level only to the set ranks.
        Assert.Equal(rank >= TYPE_LEGENDARY ? 1 : 0, data.level);
    }

    /// <summary>
    /// A draw equal to a step already belongs to the next picture. Higher stages lower the steps:
    /// from stage 1 to 8 the NORMAL ones fall by 420 (500 to 80, 950 to 530) and the last UNIQUE
    /// one by 175 (990 to 815), so better pictures become likelier.
    /// </summary>
    [Theory]
    [InlineData(TYPE_NORMAL, 1, 0f, 1)]
    [InlineData(TYPE_NORMAL, 1, 499.9f, 1)]
    [InlineData(TYPE_NORMAL, 1, 500f, 2)]
    [InlineData(TYPE_NORMAL, 1, 700f, 3)]
    [InlineData(TYPE_NORMAL, 1, 850f, 4)]
    [InlineData(TYPE_NORMAL, 1, 949.9f, 4)]
    [InlineData(TYPE_NORMAL, 1, 950f, 5)]
    [InlineData(TYPE_NORMAL, 1, 1000f, 5)]
    [InlineData(TYPE_NORMAL, 8, 79.9f, 1)]
    [InlineData(TYPE_NORMAL, 8, 80f, 2)]
    [InlineData(TYPE_NORMAL, 8, 530f, 5)]
    [InlineData(TYPE_UNIQUE, 1, 699.9f, 6)]
    [InlineData(TYPE_UNIQUE, 1, 700f, 7)]
    [InlineData(TYPE_UNIQUE, 1, 800f, 8)]
    [InlineData(TYPE_UNIQUE, 1, 900f, 9)]
    [InlineData(TYPE_UNIQUE, 1, 989.9f, 9)]
    [InlineData(TYPE_UNIQUE, 1, 990f, 10)]
    [InlineData(TYPE_UNIQUE, 8, 814.9f, 9)]
    [InlineData(TYPE_UNIQUE, 8, 815f, 10)]
    public void Lower_rank_picture_by_stage_and_draw(EquipmentRank rank, int stage, float draw, int picture)
    {
        var data = new EquipmentData { rank = rank };
        GameRandom.ScriptFloats(draw);
        Balance.selectImageIndex(ref data, stage, 3);
        Assert.Equal(picture, data.imageIndex);
    }

    /// <summary>
    /// The picture is 11 plus the draw, for both set ranks alike.
    /// </summary>
    [Theory]
    [InlineData(TYPE_LEGENDARY, 0, 11)]
    [InlineData(TYPE_LEGENDARY, 4, 15)]
    [InlineData(TYPE_SUPERLEGENDARY, 2, 13)]
    public void Top_rank_picture_is_one_of_the_five_sets(EquipmentRank rank, int draw, int picture)
    {
        var data = new EquipmentData { rank = rank };
        GameRandom.ScriptInts(draw);
        GameRandom.ScriptFloats(500f); // must stay unused: the set picture is an integer draw
        Balance.selectImageIndex(ref data, 1, 1);
        Assert.Equal(picture, data.imageIndex);
        Assert.True(GameRandom.HasScriptedValues);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Knight_stage_drops_are_always_set_pieces_of_level_one(int level)
    {
        for (int n = 0; n < 300; n++)
        {
            // The flag alternates, because the rule must hold for either value.
            var data = Balance.getRandomEquipmentData(8, level, n % 2 == 0);
            Assert.True(data.rank is TYPE_LEGENDARY or TYPE_SUPERLEGENDARY);
            Assert.Equal(data.rank == TYPE_LEGENDARY ? TYPE_S : TYPE_SS, data.grade);
            Assert.Equal(1, data.level);
            Assert.InRange(data.imageIndex, 11, 15);
        }
    }

    [Fact]
    public void Each_drop_takes_the_next_identity()
    {
        var first = Balance.getRandomEquipmentData(3, 1, false);
        var second = Balance.getRandomEquipmentData(3, 1, false);
        Assert.True(first.objectIndex > 0);
        // A drop must use up exactly one identity. The difference holds only while no other piece
        // is created between the two calls, so the test does not rely on where the counter starts.
        Assert.Equal(first.objectIndex + 1, second.objectIndex);
    }
}
