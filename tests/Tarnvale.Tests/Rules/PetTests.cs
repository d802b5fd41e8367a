/*
 * Checks how pets get their movement kind, rank, picture, bonuses and identity number. Most tests
 * queue exact draws with GameRandom.ScriptInts or ScriptFloats, run one rule and compare the
 * result, while the hatching test relies on seeded draws. The base class seeds the generator
 * before each test and clears the queue after it, so a test may leave a value unused on purpose.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using static Tarnvale.Rules.EquipmentRank;

namespace Tarnvale.Tests.Rules;

public class PetTests : RandomRulesTest
{
    static int bonusCount(PetData pet) =>
        (pet.powerPer != 0 ? 1 : 0) + (pet.criticalPer != 0 ? 1 : 0) + (pet.shieldPer != 0 ? 1 : 0)
        + (pet.speedPer != 0 ? 1 : 0) + (pet.hpPer != 0 ? 1 : 0);

    /// <summary>
    /// Rows sit on both sides of the flying pictures: 16 and 18 around 17, 22 and 24 around 23. The
    /// row for -7 shows that the sign counts.
    /// </summary>
    [Theory]
    [InlineData(7, PetPositionType.TYPE_FLY)]
    [InlineData(8, PetPositionType.TYPE_FLY)]
    [InlineData(15, PetPositionType.TYPE_FLY)]
    [InlineData(17, PetPositionType.TYPE_FLY)]
    [InlineData(23, PetPositionType.TYPE_FLY)]
    [InlineData(0, PetPositionType.TYPE_WALK)]
    [InlineData(-7, PetPositionType.TYPE_WALK)]
    [InlineData(1, PetPositionType.TYPE_WALK)]
    [InlineData(16, PetPositionType.TYPE_WALK)]
    [InlineData(18, PetPositionType.TYPE_WALK)]
    [InlineData(22, PetPositionType.TYPE_WALK)]
    [InlineData(24, PetPositionType.TYPE_WALK)]
    public void Pet_movement_by_picture(int picture, PetPositionType kind) =>
        Assert.Equal(kind, EquipmentObjects.getPetPositionType(picture));

    /// <summary>
    /// Each draw is an index into the bonuses still left, starting as power, critical, shield,
    /// speed, hp. For { 1, 2, 1 }, 1 takes critical, 2 takes speed from power, shield, speed, hp,
    /// and 1 takes shield from power, shield, hp.
    /// </summary>
    [Theory]
    [InlineData(TYPE_NORMAL, new[] { 4 }, 0f, 0f, 0f, 0f, 5f)]
    [InlineData(TYPE_UNIQUE, new[] { 4, 0 }, 5f, 0f, 0f, 0f, 5f)]
    [InlineData(TYPE_LEGENDARY, new[] { 0, 0, 0 }, 5f, 5f, 5f, 0f, 0f)]
    [InlineData(TYPE_LEGENDARY, new[] { 1, 2, 1 }, 0f, 5f, 5f, 5f, 0f)]  // indexes into the shrinking list
    [InlineData(TYPE_SUPERLEGENDARY, new[] { 0, 0, 0, 0, 0 }, 5f, 5f, 5f, 5f, 5f)]
    public void Pet_bonuses_are_drawn_without_repetition(EquipmentRank rank, int[] draws,
        float power, float critical, float shield, float speed, float hp)
    {
        var pet = new PetData(rank, 0, 3);
        GameRandom.ScriptInts(draws);
        EquipmentObjects.settingRankByStatus(ref pet);
        AssertAllScriptedDrawsUsed();
        Assert.Equal((power, critical, shield, speed, hp),
            (pet.powerPer, pet.criticalPer, pet.shieldPer, pet.speedPer, pet.hpPer));
    }

    [Fact]
    public void A_pet_of_unknown_rank_gets_no_bonus_and_draws_nothing()
    {
        var pet = new PetData((EquipmentRank)4, 0, 3);
        // This value must still be queued afterwards, which proves that the rule drew nothing;
        // Dispose removes it.
        GameRandom.ScriptInts(0);
        EquipmentObjects.settingRankByStatus(ref pet);
        Assert.True(GameRandom.HasScriptedValues);
        Assert.Equal(0, bonusCount(pet));
    }

    /// <summary>
    /// The lower bound of each band is inclusive: 670 is already UNIQUE and 970 already LEGENDARY.
    /// </summary>
    [Theory]
    [InlineData(0f, TYPE_NORMAL)]
    [InlineData(669.99f, TYPE_NORMAL)]
    [InlineData(670f, TYPE_UNIQUE)]
    [InlineData(969.99f, TYPE_UNIQUE)]
    [InlineData(970f, TYPE_LEGENDARY)]
    [InlineData(1000f, TYPE_LEGENDARY)]
    public void Pet_rank_by_draw(float draw, EquipmentRank rank)
    {
        GameRandom.ScriptFloats(draw);
        Assert.Equal(rank, Balance.getRandomPetRank());
    }

    [Fact]
    public void A_hatched_pet_takes_rank_picture_and_bonuses_in_that_order()
    {
        GameRandom.ScriptFloats(980f);
        GameRandom.ScriptInts(6, 0, 0, 0); // picture 7 (a flying one), then power, critical, shield
        var pet = Balance.getRandomPetData();
        AssertAllScriptedDrawsUsed();

        Assert.Equal(TYPE_LEGENDARY, pet.rank);
        Assert.Equal(7, pet.imageIndex);
        Assert.Equal(PetPositionType.TYPE_FLY, pet.type);
        Assert.Equal(0, pet.level);
        Assert.Equal((5f, 5f, 5f, 0f, 0f), (pet.powerPer, pet.criticalPer, pet.shieldPer, pet.speedPer, pet.hpPer));
    }

    [Fact]
    public void Hatched_pets_have_pictures_1_to_20_and_as_many_bonuses_as_their_rank_gives()
    {
        var pictures = new HashSet<int>();
        for (int n = 0; n < 3000; n++)
        {
            var pet = Balance.getRandomPetData();
            pictures.Add(pet.imageIndex);
            Assert.NotEqual(TYPE_SUPERLEGENDARY, pet.rank);
            // Rank plus one fits the three ranks that hatch (1, 2 and 3 bonuses), but not
            // SUPERLEGENDARY, which gets five.
            Assert.Equal((int)pet.rank + 1, bonusCount(pet));
        }
        Assert.Equal(Enumerable.Range(1, 20).ToHashSet(), pictures);
    }

    [Fact]
    public void Pets_and_equipment_share_one_identity_counter()
    {
        var pet = new PetData(TYPE_NORMAL, 0, 1);
        var piece = new EquipmentData(EquipmentType.TYPE_HELMET, TYPE_NORMAL, EquipmentGrade.TYPE_D, 1, 0,
            0, 0f, 0, 7, 0f, 0, 0f, 0, 0, 0f);
        var hatched = Balance.getRandomPetData();
        var dropped = Balance.getRandomEquipmentData(1, 1, false);

        // Numbers are compared with each other, not with constants, because the counter may have
        // moved before this test. A hatch or drop that took two numbers would break the chain.
        Assert.Equal(pet.objectIndex + 1, piece.objectIndex);
        Assert.Equal(piece.objectIndex + 1, hatched.objectIndex);
        Assert.Equal(hatched.objectIndex + 1, dropped.objectIndex);

        // An assignment takes no new number, so a changed copy still counts as the same piece.
        var copy = piece;
        copy.shield = 99;
        Assert.Equal(piece.objectIndex, copy.objectIndex);
    }
}
