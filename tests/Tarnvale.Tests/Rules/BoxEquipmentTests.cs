using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using static Tarnvale.Rules.EquipmentRank;

namespace Tarnvale.Tests.Rules;

public class BoxEquipmentTests : RandomRulesTest
{
    static readonly List<int> weaponOnly = new() { (int)EquipmentType.TYPE_WEAPON };

    [Fact]
    public void A_legendary_box_piece_rolls_level_one_values_and_ends_at_level_one_with_grade_D()
    {
        GameRandom.ScriptInts(0, 2); // the only listed type; picture 11 + 2
        var data = Balance.getBoxEquipmentData(weaponOnly, TYPE_LEGENDARY);
        Assert.Equal(EquipmentType.TYPE_WEAPON, data.type);
        Assert.Equal(TYPE_LEGENDARY, data.rank);
        Assert.Equal(13, data.imageIndex);
        Assert.Equal(370, data.power);
        Assert.Equal(1, data.level);
        Assert.Equal(EquipmentGrade.TYPE_D, data.grade);
        Assert.True(data.objectIndex > 0);
    }

    [Theory]
    [InlineData(TYPE_NORMAL, 0, 1)]
    [InlineData(TYPE_NORMAL, 4, 5)]
    [InlineData(TYPE_UNIQUE, 0, 6)]
    [InlineData(TYPE_UNIQUE, 4, 10)]
    [InlineData(TYPE_LEGENDARY, 4, 15)]
    public void Box_picture_is_one_of_the_five_of_the_rank(EquipmentRank rank, int draw, int picture)
    {
        GameRandom.ScriptInts(0, draw);
        var data = Balance.getBoxEquipmentData(weaponOnly, rank);
        Assert.Equal(picture, data.imageIndex);
        Assert.Equal(Balance.getIndexStatusPower(rank, picture, 1), data.power);
    }

    [Fact]
    public void Box_type_is_drawn_from_the_listed_types_only()
    {
        var types = new List<int> { (int)EquipmentType.TYPE_ARMOR, (int)EquipmentType.TYPE_HORSE };
        GameRandom.ScriptInts(1);
        Assert.Equal(EquipmentType.TYPE_HORSE, Balance.getBoxEquipmentData(types, TYPE_NORMAL).type);
        for (int n = 0; n < 200; n++)
            Assert.Contains((int)Balance.getBoxAllRandomEquipmentData(types).type, types);
    }

    [Theory]
    [InlineData(1000f, TYPE_LEGENDARY)]
    [InlineData(990.01f, TYPE_LEGENDARY)]
    [InlineData(990f, TYPE_UNIQUE)]
    [InlineData(840.01f, TYPE_UNIQUE)]
    [InlineData(840f, TYPE_NORMAL)]
    [InlineData(0f, TYPE_NORMAL)]
    public void Random_box_rank_by_draw(float draw, EquipmentRank rank)
    {
        GameRandom.ScriptFloats(draw);
        var data = Balance.getBoxAllRandomEquipmentData(weaponOnly);
        Assert.Equal(rank, data.rank);
        Assert.Equal(EquipmentGrade.TYPE_D, data.grade);
        Assert.Equal(1, data.level);
    }

    [Fact]
    public void An_empty_or_missing_type_list_is_refused_instead_of_indexing_past_its_end()
    {
        Assert.Throws<ArgumentException>(() => Balance.getBoxEquipmentData(new List<int>(), TYPE_NORMAL));
        Assert.Throws<ArgumentException>(() => Balance.getBoxAllRandomEquipmentData(null!));
    }
}
