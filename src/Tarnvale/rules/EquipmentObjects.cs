using Tarnvale.Engine.Core;

namespace Tarnvale.Rules;

/// <summary>Pet movement by picture, random pet bonuses and the joker marker.</summary>
public static class EquipmentObjects
{
    /// <summary>The picture number that marks a joker card.</summary>
    public const int JOKER_ID = 10000;

    /// <summary>Pictures 7, 8, 15, 17 and 23 fly; every other value walks.</summary>
    public static PetPositionType getPetPositionType(int imageIndex) => imageIndex switch
    {
        7 or 8 or 15 or 17 or 23 => PetPositionType.TYPE_FLY,
        _ => PetPositionType.TYPE_WALK,
    };

    /// <summary>
    /// Gives a pet its random bonuses: 1, 2, 3 or 5 of power, critical, shield, speed and hp (by rank),
    /// each drawn without repetition and set to 5 %.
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
        Span<int> candidates = stackalloc int[] { 0, 1, 2, 3, 4 };
        int left = candidates.Length;
        for (int n = 0; n < count; n++)
        {
            int pick = GameRandom.Range(0, left);
            switch (candidates[pick])
            {
                case 0: data.powerPer = 5f; break;
                case 1: data.criticalPer = 5f; break;
                case 2: data.shieldPer = 5f; break;
                case 3: data.speedPer = 5f; break;
                case 4: data.hpPer = 5f; break;
            }
            for (int i = pick; i < left - 1; i++) candidates[i] = candidates[i + 1];
            left--;
        }
    }
}
