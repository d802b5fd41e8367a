namespace Tarnvale.Frame;

/// <summary>
/// The keys of the object templates the game asks for (<see cref="AssetManager.LoadObject"/>); the content's
/// templates register under them. The template test reads this class, so a key added here is checked there.
/// </summary>
public static class TemplateKeys
{
    // The stage's pools.
    public const string ItemObject = "Prefebs/ItemObject";
    public const string CoinObject = "Prefebs/CoinObject";
    public const string Enemy = "Prefebs/Enemy";
    public const string Numbers = "Objects/Number/Numbers";
    public const string Number = "Objects/Number/Number";
    public const string HitNormal = "Effect/attack_nomal";
    public const string HitUnique = "Effect/attack_unique";
    public const string HitLegendary = "Effect/attack_legendary";

    // The scenery pieces.
    public const string BackgroundScroll = "Objects/Background/BackgroundScroll";
    public const string BackgroundRotate = "Objects/Background/BackgroundRotate";
    public const string BackgroundLight = "Objects/Background/BackgroundLight";
    public const string Firesword = "Effect/Background/firesword";

    // The five set skills, and the effects they show.
    public const string SkillFireHorse = "Prefebs/Skill/Fire/SkillFireHorse";
    public const string SkillIceHead = "Prefebs/Skill/Ice/SkillIceHead";
    public const string SkillBloodWeapon = "Prefebs/Skill/Blood/SkillBloodWeapon";
    public const string SkillIceWeapon = "Prefebs/Skill/Ice/SkillIceWeapon";
    public const string SkillLightningWeapon = "Prefebs/Skill/Lightning/SkillLightningWeapon";
    public const string EffectFireHorse = "Effect/Skill/Fire/firehorse";
    public const string EffectIceHead = "Effect/Skill/Ice/iceHead";
    public const string EffectBloodSword = "Effect/Skill/Blood/bloodSword";
    public const string SkillSpriteRenderer = "Effect/Skill/SkillSpriteRenderer";
}
