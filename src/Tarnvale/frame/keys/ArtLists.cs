namespace Tarnvale.Frame;

/// <summary>
/// The names of the art catalogue's ordered picture lists, which the game indexes by number (a rank, a type, a
/// stage). Each constant must be a list of <c>content/art/</c>; the catalogue test reads this class.
/// </summary>
public static class ArtLists
{
    /// <summary>The frame of a battle-screen slot by rank, one list per equipment type.</summary>
    public const string SlotFramesHelmet = "UI/SlotFrames/Helmet";
    public const string SlotFramesArmor = "UI/SlotFrames/Armor";
    public const string SlotFramesWeapon = "UI/SlotFrames/Weapon";
    public const string SlotFramesHorse = "UI/SlotFrames/Horse";
    /// <summary>The backing of a piece by rank.</summary>
    public const string InventoryBoxes = "UI/InventoryBoxes";
    /// <summary>The five stat icons (power, critical, shield, speed, hit points), as painted and greyed out.</summary>
    public const string StatIcons = "UI/StatIcons";
    public const string StatIconsGray = "UI/StatIconsGray";
    /// <summary>The five set icons, by set (picture index − 11).</summary>
    public const string SetIcons = "UI/SetIcons";
    /// <summary>The pickups by kind (attack, shield, speed, egg) and their shadows by equipment type.</summary>
    public const string ItemImages = "Item/Images";
    public const string ItemEquipmentShadows = "Item/EquipmentShadows";
    /// <summary>The coins by value.</summary>
    public const string CoinImages = "Coin/Images";
    /// <summary>The enemy's hit-point bar by rank.</summary>
    public const string EnemyHPBars = "Enemy/HPBars";
    /// <summary>The scenery of the village, and the folder that the stage number completes ("Background/Game3").</summary>
    public const string BackgroundVillage = "Background/Village";
    public const string BackgroundStageFolder = "Background/Game";

    /// <summary>The knight stage: the opening's figure and thunder, the lights, the strike, the rain and the landing burst.</summary>
    public const string KnightFigures = "Knight/listKnightSprites";
    public const string KnightThunder = "Knight/listThunderSprites";
    public const string KnightLights = "Knight/listLights";
    public const string KnightStrike = "Knight/listAttackSkillImages";
    public const string KnightRain = "Knight/listRainEffectImages";
    public const string KnightKnifeEffect = "Knight/listKnifeEffect";

    /// <summary>The pet screen: the egg pictures and, for each of them, its cracking stages; a pet's two shadows (small, large).</summary>
    public const string EggImages = "Egg/Images";
    public static readonly string[] EggBreakStages = ["Egg/BreakStages", "Egg/BreakStages/1", "Egg/BreakStages/2", "Egg/BreakStages/3"];
    public const string PetShadows = "Pet/Shadows";
    /// <summary>The rank light behind a won pet or piece: its rays and twinkles, and the rank titles by rank.</summary>
    public const string PetLightRays = "PetLight/Rays";
    public const string PetLightDots = "PetLight/Dots";
    public const string RankTitles = "UI/RankTitles";
    /// <summary>The box store's normal, unique and random box.</summary>
    public const string StoreBoxes = "UI/StoreBoxes";
    /// <summary>The scenery list of a stage (0 is the village).</summary>
    public static string Background(int stage) => stage == Rules.StageNumbers.Village ? BackgroundVillage : BackgroundStageFolder + stage;

    /// <summary>The village's portals closed and open (entry 0 = portal 1), and the folder of each one's swirl frames ("Village/PortalSwirl/1").</summary>
    public const string PortalOff = "Village/PortalOff";
    public const string PortalOn = "Village/PortalOn";
    public const string PortalSwirlFolder = "Village/PortalSwirl/";
    /// <summary>The lights of a portal's opening, the crack portal's sparks and the stones it throws.</summary>
    public const string OpenLights = "Village/OpenLights";
    public const string CrackParticles = "Village/CrackParticles";
    public const string CrackStones = "Village/CrackStones";
    /// <summary>The start title's letters, and the ending credits' banners and balloons in parade order.</summary>
    public const string TitleLetters = "Village/TitleLetters";
    public const string CreditItems = "Credits/Items";
}
