using Tarnvale.Engine.Core;
using Tarnvale.Save;

namespace Tarnvale.Rules;

public static partial class Balance
{
    /// <summary>
    /// A box piece of the given rank and of one of the given types (equipment type numbers; the list must not
    /// be empty). Box pieces keep grade D and roll their stats with the level-1 values.
    /// </summary>
    public static EquipmentData getBoxEquipmentData(List<int> listTypes, EquipmentRank rank)
    {
        if (listTypes == null || listTypes.Count == 0)
            throw new ArgumentException("A box piece needs at least one equipment type to choose from.", nameof(listTypes));

        var data = new EquipmentData
        {
            type = (EquipmentType)listTypes[GameRandom.Range(0, listTypes.Count)],
            rank = rank,
        };
        data.imageIndex = GameRandom.Range(0, 5) + firstBoxPicture(rank);
        randomEquipmentStatus(ref data);
        data.level = 1;
        data.objectIndex = DataManager.getEquipmentIndex();
        return data;
    }

    /// <summary>A box piece whose rank is drawn first: 84 % NORMAL, 15 % UNIQUE, 1 % LEGENDARY.</summary>
    public static EquipmentData getBoxAllRandomEquipmentData(List<int> listTypes)
    {
        float r = GameRandom.Range(0f, 1000f);
        var rank = r > 990f ? EquipmentRank.TYPE_LEGENDARY
            : r > 840f ? EquipmentRank.TYPE_UNIQUE
            : EquipmentRank.TYPE_NORMAL;
        return getBoxEquipmentData(listTypes, rank);
    }

    /// <summary>The first of the five pictures of a rank; both top ranks use the set pictures.</summary>
    static int firstBoxPicture(EquipmentRank rank) => rank switch
    {
        EquipmentRank.TYPE_NORMAL => 1,
        EquipmentRank.TYPE_UNIQUE => 6,
        _ => 11,
    };
}
