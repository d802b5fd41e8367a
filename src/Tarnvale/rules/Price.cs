namespace Tarnvale.Rules;

/// <summary>Coin prices of upgrading and selling equipment and pets, and the stat gain of one upgrade step.</summary>
public static class Price
{
    /// <summary>Coins for one equipment upgrade from <paramref name="level"/>; the rank does not matter.</summary>
    public static int getUpgradeEquipment(EquipmentRank rank, int level) => (int)(MathF.Pow(1.5f, level) * 2700f);

    /// <summary>
    /// Coins for selling a piece. A NORMAL or UNIQUE piece is priced by its picture, a set piece by its level;
    /// a picture or level outside its rank's range is worth nothing (SUPERLEGENDARY has no upper level).
    /// </summary>
    public static int getSaleEquipment(EquipmentRank rank, int level, int image) => rank switch
    {
        EquipmentRank.TYPE_NORMAL => image is >= 1 and <= 5 ? 100 * image + 200 : 0,
        EquipmentRank.TYPE_UNIQUE => image is >= 6 and <= 10 ? 1000 * image - 5000 : 0,
        EquipmentRank.TYPE_LEGENDARY => level is >= 1 and <= 5 ? 1000 * level + 6000 : 0,
        EquipmentRank.TYPE_SUPERLEGENDARY => 1000 * level + 12000,
        _ => 0,
    };

    // One equipment upgrade step adds a fixed amount per rank; level and current value do not matter.
    public static float upgradePower(EquipmentRank rank, int level, float nowState) => gainByRank(rank, 10f);
    public static float upgradeCritical(EquipmentRank rank, int level, float nowState) => gainByRank(rank, 1f);
    public static float upgradeShield(EquipmentRank rank, int level, float nowState) => gainByRank(rank, 1.5f);
    public static float upgradeSpeed(EquipmentRank rank, int level, float nowState) => gainByRank(rank, 0.5f);
    public static float upgradeHP(EquipmentRank rank, int level, float nowState) => gainByRank(rank, 75f);

    /// <summary>Coins for one pet upgrade from <paramref name="level"/>: the rank's base price × 1.5 per level.</summary>
    public static int getUpgradePetEquipment(EquipmentRank rank, int level)
    {
        float basePrice = rank switch
        {
            EquipmentRank.TYPE_NORMAL => 300f,
            EquipmentRank.TYPE_UNIQUE => 500f,
            EquipmentRank.TYPE_LEGENDARY => 900f,
            EquipmentRank.TYPE_SUPERLEGENDARY => 2700f,
            _ => 0f,
        };
        return (int)(basePrice * MathF.Pow(1.5f, level));
    }

    /// <summary>Coins for selling a pet: 30 % of its (already truncated) upgrade price.</summary>
    public static int getSalePetEquipment(EquipmentRank rank, int level) =>
        (int)(getUpgradePetEquipment(rank, level) * 0.3f);

    // One pet upgrade step adds the same amount to each of the pet's bonuses.
    public static float upgradePetPower(EquipmentRank rank, int level, float nowState) => gainByRank(rank, 1.2f);
    public static float upgradePetCritical(EquipmentRank rank, int level, float nowState) => gainByRank(rank, 1.2f);
    public static float upgradePetShield(EquipmentRank rank, int level, float nowState) => gainByRank(rank, 1.2f);
    public static float upgradePetSpeed(EquipmentRank rank, int level, float nowState) => gainByRank(rank, 1.2f);
    public static float upgradePetHP(EquipmentRank rank, int level, float nowState) => gainByRank(rank, 1.2f);

    /// <summary>1 for the two lower ranks, 1.2 for LEGENDARY, the given gain for SUPERLEGENDARY, 0 for an unknown rank.</summary>
    static float gainByRank(EquipmentRank rank, float superLegendaryGain) => rank switch
    {
        EquipmentRank.TYPE_NORMAL or EquipmentRank.TYPE_UNIQUE => 1f,
        EquipmentRank.TYPE_LEGENDARY => 1.2f,
        EquipmentRank.TYPE_SUPERLEGENDARY => superLegendaryGain,
        _ => 0f,
    };
}
