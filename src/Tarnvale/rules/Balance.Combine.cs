using Tarnvale.Engine.Core;
using Tarnvale.Save;

namespace Tarnvale.Rules;

public static partial class Balance
{
    /// <summary>
    /// Chance in % that combining this piece fails: 30 for NORMAL (45 for the last NORMAL picture), 25 for
    /// UNIQUE (40 for the last UNIQUE picture), 1 for the top ranks.
    /// </summary>
    public static float getAttackEquipmentPercent(EquipmentData data) => data.rank switch
    {
        EquipmentRank.TYPE_NORMAL => data.imageIndex == 5 ? 45f : 30f,
        EquipmentRank.TYPE_UNIQUE => data.imageIndex == 10 ? 40f : 25f,
        EquipmentRank.TYPE_LEGENDARY => 1f,
        EquipmentRank.TYPE_SUPERLEGENDARY => 1f,
        _ => 0f,
    };

    /// <summary>
    /// The new piece a combine produces from its base: on success the next picture (the last UNIQUE picture
    /// turns into a random LEGENDARY set piece) or, for set pieces, the next level (LEGENDARY past level 5
    /// turns SUPERLEGENDARY). A combine with a joker always succeeds. Success or not, the result carries new
    /// stats and a new identity; only the grade is kept.
    /// </summary>
    public static EquipmentData getAttachEquipmentData(EquipmentData baseData, bool joker)
    {
        var result = new EquipmentData
        {
            type = baseData.type,
            rank = baseData.rank,
            grade = baseData.grade,
            imageIndex = baseData.imageIndex,
            level = baseData.level,
        };
        float failPercent = getAttackEquipmentPercent(result);
        float r = GameRandom.Range(0f, 100f);
        if (joker || r >= failPercent) promote(ref result);

        if (result.imageIndex < 6) result.rank = EquipmentRank.TYPE_NORMAL;
        else if (result.imageIndex <= 10) result.rank = EquipmentRank.TYPE_UNIQUE;

        randomEquipmentStatus(ref result);
        result.objectIndex = DataManager.getEquipmentIndex();
        return result;
    }

    static void promote(ref EquipmentData data)
    {
        if (data.imageIndex <= 10)
        {
            data.imageIndex++;
            if (data.imageIndex > 10)
            {
                data.rank = EquipmentRank.TYPE_LEGENDARY;
                data.imageIndex = randomSetPicture();
                data.level = 1;
            }
            return;
        }
        data.level++;
        if (data.rank == EquipmentRank.TYPE_LEGENDARY && data.level > LEGENDARY_MAX_LEVEL)
        {
            data.rank = EquipmentRank.TYPE_SUPERLEGENDARY;
            data.level = 1;
        }
    }
}
