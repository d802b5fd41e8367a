using Tarnvale.Engine.Core;

namespace Tarnvale.Rules;

public static partial class Balance
{
    /// <summary>Coins dropped by one enemy: a draw from 4·x to 9·x (both truncated, both possible), x growing with level and stage.</summary>
    public static int getLevelByDropCoin(int stage, int level)
    {
        float x = MathF.Pow(1.9f, level - 1) * MathF.Pow(1.42f, stage - 1);
        return GameRandom.Range((int)(4f * x), (int)(9f * x) + 1);
    }

    /// <summary>Whether a slain enemy drops a power-up: 5 % plus <paramref name="allPer"/> points.</summary>
    public static bool getDropItem(float allPer) => GameRandom.Range(0f, 100f) <= allPer + 5f;

    /// <summary>
    /// One equipment-drop test: 16 % on stage 1 at level 1, rising with stage and level; certain on the knight
    /// stage. Whether the enemy is a boss has no effect (bosses make several tests).
    /// </summary>
    public static bool getDropEquipment(int stage, int level, bool boss)
    {
        float chance = stage == KNIGHT_STAGE ? 110f : 16f * MathF.Pow(1.03f, stage - 1) * MathF.Pow(1.126f, level - 1);
        return GameRandom.Range(0f, 100f) <= chance;
    }

    /// <summary>Whether a slain enemy drops a pet egg (0.4 %).</summary>
    public static bool getDropEgg() => GameRandom.Range(0f, 100f) <= 0.4f;
}
