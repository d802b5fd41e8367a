namespace Tarnvale.Rules;

public static partial class Balance
{
    // Each level doubles an ordinary enemy's hit points and multiplies its power by 1.8; each stage multiplies
    // them by 1.42 and 1.32 (by 1.4 and 1.3 on the crack stage).
    public static int getLevelByHP_1(int stage, int level) => ordinaryHp(stage, level, 280f);
    public static int getLevelByHP_2(int stage, int level) => ordinaryHp(stage, level, 360f);
    public static int getLevelByHP_3(int stage, int level) => ordinaryHp(stage, level, 440f);
    public static int getLevelByHP_4(int stage, int level) => ordinaryHp(stage, level, 520f);

    public static int getLevelByPOWER_1(int stage, int level) => ordinaryPower(stage, level, 28f);
    public static int getLevelByPOWER_2(int stage, int level) => ordinaryPower(stage, level, 36f);
    public static int getLevelByPOWER_3(int stage, int level) => ordinaryPower(stage, level, 44f);
    public static int getLevelByPOWER_4(int stage, int level) => ordinaryPower(stage, level, 52f);

    static int ordinaryHp(int stage, int level, float hpBase)
    {
        float stageGrowth = stage == CRACK_STAGE ? 1.4f : 1.42f;
        return (int)(MathF.Pow(stageGrowth, stage - 1) * hpBase * MathF.Pow(2f, level - 1));
    }

    static int ordinaryPower(int stage, int level, float powerBase)
    {
        float stageGrowth = stage == CRACK_STAGE ? 1.3f : 1.32f;
        return (int)(MathF.Pow(stageGrowth, stage - 1) * powerBase * MathF.Pow(1.8f, level - 1));
    }

    /// <summary>
    /// Hit points of a boss. On the crack stage they grow with the boss's picture index (every fifth picture is a
    /// boss); a picture index outside 0 to 34 gives 0.
    /// </summary>
    public static int getLevelByBossHP(int stage, int level, int bossIndex)
    {
        if (stage == CRACK_STAGE)
            return tryCrackBossFactor(bossIndex, out float c) ? (int)(1300f * MathF.Pow(c, 6) * MathF.Pow(2f, level - 2)) : 0;
        if (stage == KNIGHT_STAGE)
            return (int)(55300f * MathF.Pow(1.48f, 7) * MathF.Pow(2f, level - 2));
        return (int)(1300f * MathF.Pow(1.44f, stage - 1) * MathF.Pow(2f, level - 1));
    }

    /// <summary>Attack power of a boss; unlike an ordinary enemy's, it doubles per level.</summary>
    public static int getLevelByBossPOWER(int stage, int level, int bossIndex)
    {
        if (stage == CRACK_STAGE)
            return tryCrackBossFactor(bossIndex, out float c) ? (int)(100f * MathF.Pow(c, 6) * MathF.Pow(2f, level - 2)) : 0;
        if (stage == KNIGHT_STAGE)
            return (int)(20f * MathF.Pow(1.48f, 7) * MathF.Pow(2f, level - 2));
        return (int)(100f * MathF.Pow(1.32f, stage - 1) * MathF.Pow(2f, level - 1));
    }

    // Checked before dividing: integer division rounds −1 to −4 up to the quotient 0.
    static bool tryCrackBossFactor(int bossIndex, out float factor)
    {
        int row = bossIndex / 5;
        bool known = bossIndex >= 0 && row < crackBossFactors.Length;
        factor = known ? crackBossFactors[row] : 0f;
        return known;
    }

    /// <summary>Damage of the knight boss's attack skill.</summary>
    public static int getKnightAttackPower(int level) => (int)(MathF.Pow(1.8f, level - 1) * 851.6547f);

    /// <summary>Damage of one of the knight's falling knives.</summary>
    public static int getKnightDropPower(int level) => (int)(MathF.Pow(1.8f, level - 1) * 486.65985f);
}
