using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Skills;

/// <summary>
/// What the set skills did in the stage scene it belongs to: the damage their own blows dealt (the fire trail's
/// burns and the lightning strikes). It lives with the scene, so every stage starts from 0, and it keeps counting
/// when the skills are rebuilt at a store.
/// </summary>
public sealed class SkillStats : Singleton<SkillStats>
{
    int skillDamage;

    public void addSkillDamage(int damage) => skillDamage += damage;

    /// <summary>The damage dealt by the skills since the scene started.</summary>
    public int getSkillDamage() => skillDamage;

    /// <summary>The running skills as set name and worn piece count, in creation order (empty without a player).</summary>
    public static List<KeyValuePair<string, int>> getRunningSkills()
    {
        var running = new List<KeyValuePair<string, int>>();
        var manager = PlayerManager.Instance;
        if (manager == null) return running;
        foreach (var skill in manager.listSkillObjects)
            running.Add(new KeyValuePair<string, int>(skill.getSetName(), skill.getEquipmentCount()));
        return running;
    }
}
