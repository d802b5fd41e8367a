using Tarnvale.Engine.Core;

namespace Tarnvale.Rules;

public static partial class Balance
{
    /// <summary>The rank of a hatched pet: 67 % NORMAL, 30 % UNIQUE, 3 % LEGENDARY, never SUPERLEGENDARY.</summary>
    public static EquipmentRank getRandomPetRank()
    {
        float r = GameRandom.Range(0f, 1000f);
        if (r < 670f) return EquipmentRank.TYPE_NORMAL;
        if (r < 970f) return EquipmentRank.TYPE_UNIQUE;
        return EquipmentRank.TYPE_LEGENDARY;
    }

    /// <summary>A newly hatched pet: a random rank, one of the pictures 1 to 20, and its rank's random bonuses.</summary>
    public static PetData getRandomPetData()
    {
        var rank = getRandomPetRank();
        int picture = 1 + GameRandom.Range(0, 20);
        var pet = new PetData(rank, 0, picture);
        EquipmentObjects.settingRankByStatus(ref pet);
        return pet;
    }
}
