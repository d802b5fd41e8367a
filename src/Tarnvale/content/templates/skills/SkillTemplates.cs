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
        assets.addObject(TemplateKeys.SkillFireHorse, skill<FireHorse>("SkillFireHorse"));
        assets.addObject(TemplateKeys.SkillIceHead, skill<IceHead>("SkillIceHead"));
        assets.addObject(TemplateKeys.SkillBloodWeapon, skill<BloodWeapon>("SkillBloodWeapon"));
        assets.addObject(TemplateKeys.SkillIceWeapon, skill<IceWeapon>("SkillIceWeapon"));
        assets.addObject(TemplateKeys.SkillLightningWeapon, skill<LightWeapon>("SkillLightningWeapon"));
        SkillEffectTemplates.AddTo(assets);
    }

    static GameObject skill<T>(string name) where T : BaseSkill, new()
    {
        var template = GameObject.CreateTemplate(name);
        template.AddComponent<T>();
        return template;
    }
}
