/*
 * Checks the coin prices and stat gains in Price for equipment and for pets. Every rule is a
 * static call whose result depends on its arguments, so the tests need no setup or scripted draws.
 * Each theory includes a rank outside the named ones, which yields 0 everywhere except in the
 * equipment upgrade price, where rank plays no part.
 */
using Tarnvale.Rules;
using static Tarnvale.Rules.EquipmentRank;

namespace Tarnvale.Tests.Rules;

public class PriceTests
{
    /// <summary>
    /// C# lets an enum hold a value without a name, so this reaches the fallback of each rule;
    /// being a constant, it can be used in the attributes.
    /// </summary>
    const EquipmentRank UNKNOWN_RANK = (EquipmentRank)7;

    /// <summary>
    /// The price is 2700 × 1.5^level with the fraction cut off: level 4 gives 13668.75, so 13668.
    /// </summary>
    [Theory]
    [InlineData(TYPE_NORMAL, 0, 2700)]
    [InlineData(TYPE_SUPERLEGENDARY, 0, 2700)]
    [InlineData(TYPE_UNIQUE, 1, 4050)]
    [InlineData(TYPE_LEGENDARY, 2, 6075)]
    [InlineData(TYPE_SUPERLEGENDARY, 3, 9112)] // 9112.5 truncated
    [InlineData(UNKNOWN_RANK, 4, 13668)]
    public void Equipment_upgrade_price_grows_by_half_per_level_whatever_the_rank(EquipmentRank rank, int level, int coins) =>
        Assert.Equal(coins, Price.getUpgradeEquipment(rank, level));

    /// <summary>
    /// The NORMAL rows fit 200 + 100 × picture, for pictures 1 to 5. LEGENDARY goes by level
    /// instead, 6000 + 1000 × level for levels 1 to 5, and SUPERLEGENDARY is 12000 + 1000 × level
    /// with no upper limit up to the tested 40. Outside its range a piece sells for 0.
    /// </summary>
    [Theory]
    [InlineData(TYPE_NORMAL, 1, 1, 300)]
    [InlineData(TYPE_NORMAL, 0, 5, 700)]
    [InlineData(TYPE_NORMAL, 1, 6, 0)] // a NORMAL piece with a UNIQUE picture is worth nothing
    [InlineData(TYPE_NORMAL, 1, 0, 0)]
    [InlineData(TYPE_UNIQUE, 1, 6, 1000)]
    [InlineData(TYPE_UNIQUE, 1, 10, 5000)]
    [InlineData(TYPE_UNIQUE, 1, 5, 0)]
    [InlineData(TYPE_UNIQUE, 1, 11, 0)]
    [InlineData(TYPE_LEGENDARY, 1, 13, 7000)]
    [InlineData(TYPE_LEGENDARY, 5, 11, 11000)]
    [InlineData(TYPE_LEGENDARY, 6, 11, 0)]
    [InlineData(TYPE_LEGENDARY, 0, 11, 0)]
    [InlineData(TYPE_SUPERLEGENDARY, 0, 12, 12000)]
    [InlineData(TYPE_SUPERLEGENDARY, 1, 12, 13000)]
    [InlineData(TYPE_SUPERLEGENDARY, 40, 12, 52000)]
    [InlineData(UNKNOWN_RANK, 1, 1, 0)]
    public void Sale_price_follows_the_picture_or_level_range_of_the_rank(EquipmentRank rank, int level, int image, int coins) =>
        Assert.Equal(coins, Price.getSaleEquipment(rank, level, image));

    [Theory]
    [InlineData(TYPE_NORMAL, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(TYPE_UNIQUE, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(TYPE_LEGENDARY, 1.2f, 1.2f, 1.2f, 1.2f, 1.2f)]
    [InlineData(TYPE_SUPERLEGENDARY, 10f, 1f, 1.5f, 0.5f, 75f)]
    [InlineData(UNKNOWN_RANK, 0f, 0f, 0f, 0f, 0f)]
    public void Equipment_upgrade_gain_is_a_constant_per_rank(EquipmentRank rank,
        float power, float critical, float shield, float speed, float hp)
    {
        // Level and current value are deliberately odd: the gain must not depend on them.
        Assert.Equal(power, Price.upgradePower(rank, 17, 9999f));
        // The gain alone is returned, not the new total, so the caller has to add it to the stat.
        Assert.Equal(critical, Price.upgradeCritical(rank, 17, 9999f));
        Assert.Equal(shield, Price.upgradeShield(rank, 17, 9999f));
        Assert.Equal(speed, Price.upgradeSpeed(rank, 17, 9999f));
        Assert.Equal(hp, Price.upgradeHP(rank, 17, 9999f));
    }

    /// <summary>
    /// The upgrade price grows by half per level from a base set by rank, and the sale price is 30%
    /// of it, truncated again: LEGENDARY at level 2 costs 2025 and sells for 607.5, so 607.
    /// </summary>
    [Theory]
    [InlineData(TYPE_NORMAL, 0, 300, 90)]
    [InlineData(TYPE_NORMAL, 3, 1012, 303)] // 1012 × 0.3 = 303.6, from the already truncated price
    [InlineData(TYPE_UNIQUE, 0, 500, 150)]
    [InlineData(TYPE_UNIQUE, 1, 750, 225)]
    [InlineData(TYPE_LEGENDARY, 2, 2025, 607)]
    [InlineData(TYPE_SUPERLEGENDARY, 0, 2700, 810)]
    [InlineData(TYPE_SUPERLEGENDARY, 1, 4050, 1215)]
    [InlineData(UNKNOWN_RANK, 3, 0, 0)]
    public void Pet_upgrade_and_sale_prices(EquipmentRank rank, int level, int upgrade, int sale)
    {
        Assert.Equal(upgrade, Price.getUpgradePetEquipment(rank, level));
        Assert.Equal(sale, Price.getSalePetEquipment(rank, level));
    }

    /// <summary>
    /// Unlike equipment, a SUPERLEGENDARY pet gains the same 1.2 as a LEGENDARY one on every bonus.
    /// </summary>
    [Theory]
    [InlineData(TYPE_NORMAL, 1f)]
    [InlineData(TYPE_UNIQUE, 1f)]
    [InlineData(TYPE_LEGENDARY, 1.2f)]
    [InlineData(TYPE_SUPERLEGENDARY, 1.2f)]
    [InlineData(UNKNOWN_RANK, 0f)]
    public void Pet_upgrade_gain_is_the_same_for_all_five_bonuses(EquipmentRank rank, float gain)
    {
        Assert.Equal(gain, Price.upgradePetPower(rank, 9, 50f));
        Assert.Equal(gain, Price.upgradePetCritical(rank, 9, 50f));
        Assert.Equal(gain, Price.upgradePetShield(rank, 9, 50f));
        Assert.Equal(gain, Price.upgradePetSpeed(rank, 9, 50f));
        Assert.Equal(gain, Price.upgradePetHP(rank, 9, 50f));
    }
}
