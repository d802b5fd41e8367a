using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Skills;

namespace Tarnvale.Stage;

// One skill per worn set, stronger the more pieces of the set are worn.
public sealed partial class PlayerManager
{
    const int FIRST_SET_PICTURE = 11;

    /// <summary>Skill object templates of the set pictures 11 to 15, in the order their skills are made.</summary>
    static readonly string[] skillTemplates =
    {
        TemplateKeys.SkillFireHorse,
        TemplateKeys.SkillIceHead,
        TemplateKeys.SkillBloodWeapon,
        TemplateKeys.SkillIceWeapon,
        TemplateKeys.SkillLightningWeapon,
    };

    /// <summary>The running set skills in creation order.</summary>
    internal readonly List<BaseSkill> listSkillObjects = new();
    GameObject? skillObjects;
    readonly int[] setCounts = new int[5];
    readonly List<int> skillCounts = new();

    void ensureSkillObjects()
    {
        if (skillObjects != null && !skillObjects.IsDestroyed) return;
        skillObjects = new GameObject("SkillObjects");
        skillObjects.Transform.Position = new Vector3(0f, 0f, -8f);
    }

    /// <summary>
    /// Replaces the running skills with one per set that the held pieces wear, each started with the number of
    /// its pieces. A set whose template the scene lacks gets no skill.
    /// </summary>
    public void settingSkill(Player p, GameScene? gameScene)
    {
        foreach (var skill in listSkillObjects) Destroy(skill.GameObject);
        listSkillObjects.Clear();

        Array.Clear(setCounts);
        countSet(helmetData);
        countSet(armorData);
        countSet(weaponData);
        countSet(horseData);

        // A count is noted only for a skill that was really made, so counts and skills stay matched by position.
        skillCounts.Clear();
        var assets = AssetManager.Instance;
        for (int set = 0; set < setCounts.Length; set++)
        {
            if (setCounts[set] == 0) continue;
            int before = listSkillObjects.Count;
            settingSkill(assets?.LoadObject(skillTemplates[set]));
            if (listSkillObjects.Count > before) skillCounts.Add(setCounts[set]);
        }
        for (int i = 0; i < listSkillObjects.Count; i++) listSkillObjects[i].startSkill(p, gameScene, skillCounts[i]);
    }

    void countSet(EquipmentData piece)
    {
        int set = piece.imageIndex - FIRST_SET_PICTURE;
        if (set >= 0 && set < setCounts.Length) setCounts[set]++;
    }

    /// <summary>Makes a skill object from <paramref name="data"/> under "SkillObjects" and adds its skill to the
    /// list; nothing without a template, and an object without a skill is not kept.</summary>
    public void settingSkill(GameObject? data)
    {
        if (data == null) return;
        ensureSkillObjects();
        var made = Instantiate(data, skillObjects!.Transform);
        var skill = made.GetComponent<BaseSkill>();
        if (skill == null)
        {
            Log.Warning("The skill template '" + data.Name + "' carries no skill.");
            Destroy(made);
            return;
        }
        listSkillObjects.Add(skill);
    }

    /// <summary>Lets every running skill react to a contact with <paramref name="enemy"/>, in list order.</summary>
    public void skillAttackCallback(Enemy enemy)
    {
        for (int i = 0; i < listSkillObjects.Count; i++) listSkillObjects[i].callAttack(enemy);
    }
}
