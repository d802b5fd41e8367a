using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Skills;

namespace Tarnvale.Content.Templates.Skills;

/// <summary>The five set skill objects under the paths the player's combat state loads them from, with the effect
/// objects the skills make when they start.</summary>
public static class SkillTemplates
{
    public static void AddTo(AssetManager assets)
    {
        assets.addObject("Prefebs/Skill/Fire/SkillFireHorse", skill<FireHorse>("SkillFireHorse"));
        assets.addObject("Prefebs/Skill/Ice/SkillIceHead", skill<IceHead>("SkillIceHead"));
        assets.addObject("Prefebs/Skill/Blood/SkillBloodWeapon", skill<BloodWeapon>("SkillBloodWeapon"));
        assets.addObject("Prefebs/Skill/Ice/SkillIceWeapon", skill<IceWeapon>("SkillIceWeapon"));
        assets.addObject("Prefebs/Skill/Lightning/SkillLightningWeapon", skill<LightWeapon>("SkillLightningWeapon"));
        SkillEffectTemplates.AddTo(assets);
    }

    static GameObject skill<T>(string name) where T : BaseSkill, new()
    {
        var template = GameObject.CreateTemplate(name);
        template.AddComponent<T>();
        return template;
    }
}
