using Tarnvale.Engine.Core;
using Tarnvale.Save;

namespace Tarnvale.Rules;

/// <summary>
/// The game's balance: random equipment and pets, combining, enemy strength and drop chances. Stateless;
/// every draw goes through <see cref="GameRandom"/> and every new record takes a fresh identity from the
/// saved progress.
/// </summary>
public static partial class Balance
{
    /// <summary>A piece dropped by an enemy of the stage being played at the given level.</summary>
    public static EquipmentData getRandomEquipmentData(int stage, int level, bool boss)
    {
        var data = new EquipmentData { type = (EquipmentType)GameRandom.Range(0, 4) };
        randomEquipemntRank(ref data, stage, level);
        selectImageIndex(ref data, stage, level);
        randomEquipmentStatus(ref data);
        data.level = 1;
        data.objectIndex = DataManager.getEquipmentIndex();
        return data;
    }

    /// <summary>
    /// Draws the rank of a dropped piece. The thresholds fall with the stage and the level, so later stages and
    /// higher levels give better ranks; the knight stage never gives NORMAL or UNIQUE.
    /// </summary>
    public static void randomEquipemntRank(ref EquipmentData data, int stage, int level)
    {
        float r = GameRandom.Range(0f, 1000f);
        float g = MathF.Pow(2.08f, level - 1);
        float normalLimit = stage == KNIGHT_STAGE ? -1f : 1011f - 5f * MathF.Pow(1.95f, stage - 1) * g;
        float uniqueLimit = stage == KNIGHT_STAGE ? -1f : 1067f - 5f * MathF.Pow(1.82f, stage - 1) * g;
        float legendaryLimit = 1321f - 5f * MathF.Pow(1.7f, stage - 1) * g;

        if (r < normalLimit)
        {
            data.rank = EquipmentRank.TYPE_NORMAL;
            data.grade = getRandomGrade(r, normalLimit);
        }
        else if (r < uniqueLimit)
        {
            data.rank = EquipmentRank.TYPE_UNIQUE;
            data.grade = getRandomGrade(r, uniqueLimit);
        }
        else if (r < legendaryLimit)
        {
            data.rank = EquipmentRank.TYPE_LEGENDARY;
            data.grade = EquipmentGrade.TYPE_S;
            data.level = 1;
        }
        else
        {
            data.rank = EquipmentRank.TYPE_SUPERLEGENDARY;
            data.grade = EquipmentGrade.TYPE_SS;
            data.level = 1;
        }
    }

    /// <summary>The grade of a NORMAL or UNIQUE drop: the closer the rank draw came to its rank's limit, the better.</summary>
    public static EquipmentGrade getRandomGrade(float nowIndex, float maxIndex)
    {
        if (nowIndex > 0.9f * maxIndex) return EquipmentGrade.TYPE_A;
        if (nowIndex > 0.85f * maxIndex) return EquipmentGrade.TYPE_B;
        if (nowIndex > 0.65f * maxIndex) return EquipmentGrade.TYPE_C;
        return EquipmentGrade.TYPE_D;
    }

    /// <summary>
    /// Draws the picture of a dropped piece from its rank. Higher stages shift the NORMAL and UNIQUE limits down
    /// and so favour the better pictures; the top ranks take one of the five set pictures. The level has no effect.
    /// </summary>
    public static void selectImageIndex(ref EquipmentData data, int stage, int level)
    {
        switch (data.rank)
        {
            case EquipmentRank.TYPE_NORMAL:
            {
                float r = GameRandom.Range(0f, 1000f);
                float b = 60f * (stage - 1);
                data.imageIndex = r < 500f - b ? 1 : r < 700f - b ? 2 : r < 850f - b ? 3 : r < 950f - b ? 4 : 5;
                break;
            }
            case EquipmentRank.TYPE_UNIQUE:
            {
                float r = GameRandom.Range(0f, 1000f);
                float b = 25f * (stage - 1);
                data.imageIndex = r < 700f - b ? 6 : r < 800f - b ? 7 : r < 900f - b ? 8 : r < 990f - b ? 9 : 10;
                break;
            }
            default:
                data.imageIndex = randomSetPicture();
                break;
        }
    }

    /// <summary>One of the five set pictures 11 (fire) to 15 (lightning), equally likely.</summary>
    static int randomSetPicture() => 11 + GameRandom.Range(0, 5);
}
