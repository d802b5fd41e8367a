/*
 * Names the sound effects as compile-time strings, so a misspelt constant fails the build where a
 * misspelt literal would not. The constants hold no state and need no set-up. A constant can be
 * renamed freely, but its value has to change together with the preset it names.
 */
namespace Tarnvale.Frame;

/// <summary>
/// The tags of the sound effects (<see cref="SoundManager.playSound"/>). Each constant must be a preset of
/// <c>content/sound/</c>; the sound catalogue test reads this class and checks that the two agree.
/// </summary>
public static class SoundTags
{
    // Screens.
    public const string UiClick = "uiClick";
    public const string UiFlagClick = "uiFlagClick";
    public const string UiEquipmentSelect = "uiEquipmentSelect";
    public const string EquipmentChange = "equipmentChange";
    public const string ItemSorting = "itemSorting";
    /// <summary>
    /// The spelling and the capital E belong to the tag, so the value must stay letter for letter
    /// as the preset has it.
    /// </summary>
    public const string EquipmentAttachSuccessed = "EquipmentAttachSuccessed";
    public const string EquipmentAttachFailed = "EquipmentAttachFailed";
    /// <summary>
    /// From here to PetGotcha4 the values are in snake case with a ui_ prefix that the constant
    /// names leave out.
    /// </summary>
    public const string RandomBoxShake = "ui_random_box_shake";
    public const string RandomGet = "ui_random_get";
    public const string PetGotcha1 = "ui_pet_gotcha_1";
    public const string PetGotcha2 = "ui_pet_gotcha_2";
    public const string PetGotcha3 = "ui_pet_gotcha_3";
    public const string PetGotcha4 = "ui_pet_gotcha_4";

    // Village and scene changes.
    public const string PortalOpenStart = "portalOpenStart";
    public const string CrackOpen = "crackOpen";
    public const string SceneChange = "sceneChange";

    // The stage run.
    public const string Timer = "timer";
    public const string Win = "win";
    public const string Die = "die";
    public const string DieItemBreak = "dieItemBreak";
    public const string Attack1 = "attack1";
    public const string Attack2 = "attack2";
    public const string Attack3 = "attack3";
    public const string AttackCritical = "attackCritical";
    public const string GetCoin = "getCoin";
    public const string GetItem = "getItem";
    public const string EquipmentGet = "equipmentGet";
    /// <summary>
    /// The tag cannot be derived from the constant's name: lowering the first letter turns
    /// EquipmentGet into "equipmentGet", but here it would miss the underscore.
    /// </summary>
    public const string EquipmentDropNormal = "equipmentDrop_Normal";
    public const string EquipmentDropLegendary = "equipmentDrop_Legendary";
    public const string IngameHeal = "ingameHeal";

    // The set skills and the knight.
    public const string SkillIce = "Skill_Ice";
    public const string SkillMachine = "Skill_Machine";
    public const string SkillLightning = "Skill_Lightning";
    /// <summary>
    /// The knight's effects are lower-case throughout, unlike the Skill_ tags above.
    /// </summary>
    public const string KnightAttackStart = "knight_attack_start";
    public const string KnightAttack = "knight_attack";
    public const string KnightDropStart = "knight_drop_start";
    public const string KnightDrop = "knight_drop";
    public const string KnightThunder = "knight_thunder";
}
