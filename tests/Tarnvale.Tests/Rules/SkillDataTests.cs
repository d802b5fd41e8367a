/*
 * Checks the strength and timing of the set skills for one to four worn pieces. Values supplies a
 * method name, a piece count and the expected number, and the theory turns the name back into a
 * call and compares within a small tolerance.
 */
using Tarnvale.Rules;

namespace Tarnvale.Tests.Rules;

public class SkillDataTests
{
    /// <summary>
    /// The power, debuff and heal rows multiply by 2.3 for each further piece: fire goes 0.085,
    /// 0.1955, 0.44965. The machine delay falls by 0.2 a piece from 7, its active time rises by 0.1
    /// from 3, and the blood delay stays at 1.
    /// </summary>
    public static TheoryData<string, int, float> Values => new()
    {
        { nameof(SkillData.FireSkillPower), 1, 0.085f },
        { nameof(SkillData.FireSkillPower), 2, 0.1955f },
        { nameof(SkillData.FireSkillPower), 3, 0.44965f },
        { nameof(SkillData.FireSkillPower), 4, 1.03419f },
        { nameof(SkillData.IceSkillEnemyDebuff), 1, 0.075f },
        { nameof(SkillData.IceSkillEnemyDebuff), 4, 0.91252f },
        { nameof(SkillData.MachineSkillDelayTime), 1, 7.0f },
        { nameof(SkillData.MachineSkillDelayTime), 2, 6.8f },
        { nameof(SkillData.MachineSkillDelayTime), 4, 6.4f },
        { nameof(SkillData.MachineSkillActiveTime), 1, 3.0f },
        { nameof(SkillData.MachineSkillActiveTime), 4, 3.3f },
        { nameof(SkillData.MachineSkillPowerUp), 1, 0.065f },
        { nameof(SkillData.MachineSkillPowerUp), 3, 0.34385f },
        { nameof(SkillData.MachineSkillPowerUp), 4, 0.79085f },
        { nameof(SkillData.BloodSkillDelayTime), 1, 1f },
        { nameof(SkillData.BloodSkillDelayTime), 4, 1f },
        { nameof(SkillData.BloodSkillHeal), 1, 0.0172f },
        { nameof(SkillData.BloodSkillHeal), 2, 0.03956f },
        { nameof(SkillData.BloodSkillHeal), 4, 0.20927f },
        { nameof(SkillData.LightningSkillPower), 1, 0.09f },
        { nameof(SkillData.LightningSkillPower), 3, 0.4761f },
        { nameof(SkillData.LightningSkillPower), 4, 1.09503f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Skill_strength_by_worn_set_pieces(string skill, int count, float expected)
    {
        // A row naming another method needs its own arm here, or it ends in the ArgumentException.
        // Using nameof on both sides keeps table and switch together when a method is renamed.
        float value = skill switch
        {
            nameof(SkillData.FireSkillPower) => SkillData.FireSkillPower(count),
            nameof(SkillData.IceSkillEnemyDebuff) => SkillData.IceSkillEnemyDebuff(count),
            nameof(SkillData.MachineSkillDelayTime) => SkillData.MachineSkillDelayTime(count),
            nameof(SkillData.MachineSkillActiveTime) => SkillData.MachineSkillActiveTime(count),
            nameof(SkillData.MachineSkillPowerUp) => SkillData.MachineSkillPowerUp(count),
            nameof(SkillData.BloodSkillDelayTime) => SkillData.BloodSkillDelayTime(count),
            nameof(SkillData.BloodSkillHeal) => SkillData.BloodSkillHeal(count),
            nameof(SkillData.LightningSkillPower) => SkillData.LightningSkillPower(count),
            _ => throw new ArgumentException(skill),
        };
        // The published values are rounded to five decimals.
        Assert.Equal(expected, value, 0.00001f);
    }
}
