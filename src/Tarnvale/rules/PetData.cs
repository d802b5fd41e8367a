using Tarnvale.Save;

namespace Tarnvale.Rules;

/// <summary>One pet, copied by value. Bonuses are in per cent; picture 0 means "no pet".</summary>
public struct PetData
{
    public int objectIndex;
    public EquipmentRank rank;
    public int level;
    public int imageIndex;
    /// <summary>Derived from the picture; never saved.</summary>
    public PetPositionType type;
    public float powerPer;
    public float criticalPer;
    public float shieldPer;
    public float speedPer;
    public float hpPer;

    /// <summary>A new pet without bonuses; it takes the next identity of the saved progress.</summary>
    public PetData(EquipmentRank rank, int level, int imageIndex)
    {
        objectIndex = DataManager.getEquipmentIndex();
        this.rank = rank;
        this.level = level;
        this.imageIndex = imageIndex;
        powerPer = criticalPer = shieldPer = speedPer = hpPer = 0;
        type = EquipmentObjects.getPetPositionType(imageIndex);
    }

    public override readonly string ToString() => $"pet #{objectIndex} {rank} pic {imageIndex} lv {level}";
}
