namespace Tarnvale.Rules;

/// <summary>
/// Strength of the set skills by the number of worn pieces of the set (1 to 4). The multipliers grow by 2.3
/// per extra piece, so a full set is about twelve times as strong as a single piece.
/// </summary>
public static class SkillData
{
    const float PER_PIECE_GROWTH = 2.3f;

    public static float FireSkillPower(int count) => 0.085f * MathF.Pow(PER_PIECE_GROWTH, count - 1);
    public static float IceSkillEnemyDebuff(int count) => 0.075f * MathF.Pow(PER_PIECE_GROWTH, count - 1);

    /// <summary>Seconds between two activations of the machine skill.</summary>
    public static float MachineSkillDelayTime(int count) => 7f - 0.2f * (count - 1);

    /// <summary>Seconds the machine skill stays active.</summary>
    public static float MachineSkillActiveTime(int count) => 3f + 0.1f * (count - 1);

    public static float MachineSkillPowerUp(int count) => 0.065f * MathF.Pow(PER_PIECE_GROWTH, count - 1);

    /// <summary>Seconds between two heals of the blood skill, whatever the count.</summary>
    public static float BloodSkillDelayTime(int count) => 1f;

    public static float BloodSkillHeal(int count) => 0.0172f * MathF.Pow(PER_PIECE_GROWTH, count - 1);
    public static float LightningSkillPower(int count) => 0.09f * MathF.Pow(PER_PIECE_GROWTH, count - 1);
}
