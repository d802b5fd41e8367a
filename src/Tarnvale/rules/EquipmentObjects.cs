namespace Tarnvale.Rules;

/// <summary>Pet movement by picture, random pet bonuses and the joker marker.</summary>
public static class EquipmentObjects
{
    /// <summary>The picture number that marks a joker card.</summary>
    public const int JOKER_ID = 10000;

    /// <summary>Every bonus a new pet receives is this many per cent.</summary>
    const float NEW_PET_BONUS = 5f;

    /// <summary>Pictures 7, 8, 15, 17 and 23 fly; every other value walks.</summary>
    public static PetPositionType getPetPositionType(int imageIndex) => imageIndex switch
    {
        7 or 8 or 15 or 17 or 23 => PetPositionType.TYPE_FLY,
        _ => PetPositionType.TYPE_WALK,
    };

    /// <summary>
    /// Gives a pet its random bonuses: 1, 2, 3 or 5 of power, critical, shield, speed and hp (by rank),
    /// each drawn without repetition and set to 5 %. A rank outside the four known ones gets none.
    /// </summary>
    public static void settingRankByStatus(ref PetData data)
    {
        int count = data.rank switch
        {
            EquipmentRank.TYPE_NORMAL => 1,
            EquipmentRank.TYPE_UNIQUE => 2,
            EquipmentRank.TYPE_LEGENDARY => 3,
            EquipmentRank.TYPE_SUPERLEGENDARY => 5,
            _ => 0,
        };
        var candidates = new StatCandidates(stackalloc int[5]);
        for (int n = 0; n < count; n++)
        {
            switch (candidates.takeRandom())
            {
                case StatCode.POWER: data.powerPer = NEW_PET_BONUS; break;
                case StatCode.CRITICAL: data.criticalPer = NEW_PET_BONUS; break;
                case StatCode.SHIELD: data.shieldPer = NEW_PET_BONUS; break;
                case StatCode.SPEED: data.speedPer = NEW_PET_BONUS; break;
                case StatCode.HP: data.hpPer = NEW_PET_BONUS; break;
            }
        }
    }
}
