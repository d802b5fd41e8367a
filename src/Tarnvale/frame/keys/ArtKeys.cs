namespace Tarnvale.Frame;

/// <summary>
/// The keys of the pictures the game asks the art catalogue for (<see cref="AssetManager.LoadSprite"/>). A key
/// ending in '/' is a folder that a number completes ("Equipment/Helmet/" + picture). Each constant must be
/// painted by <c>content/art/</c>; the catalogue test reads this class, so a key added here is checked there.
/// </summary>
public static class ArtKeys
{
    // Equipment pictures by type, completed by the picture number; the joker is picture 10000.
    public const string EquipmentFolder = "Equipment/";
    public const string HelmetFolder = "Equipment/Helmet/";
    public const string ArmorFolder = "Equipment/Armor/";
    public const string WeaponFolder = "Equipment/Weapon/";
    public const string HorseFolder = "Equipment/Horse/";

    /// <summary>The ten digits of the damage numbers, "Numbers/0" to "Numbers/9".</summary>
    public static readonly string[] Digits =
        ["Numbers/0", "Numbers/1", "Numbers/2", "Numbers/3", "Numbers/4", "Numbers/5", "Numbers/6", "Numbers/7", "Numbers/8", "Numbers/9"];
    /// <summary>The critical hit's digits, painted at twice the grid so they keep the world's pixel size at scale 2.</summary>
    public static readonly string[] LargeDigits =
        ["Numbers/Large/0", "Numbers/Large/1", "Numbers/Large/2", "Numbers/Large/3", "Numbers/Large/4", "Numbers/Large/5",
         "Numbers/Large/6", "Numbers/Large/7", "Numbers/Large/8", "Numbers/Large/9"];

    // Shadows under riders, enemies and pickups.
    public const string ShadowEnemy = "Objects/Shadow/shadow";
    public const string ShadowBoss = "Objects/Shadow/boss_shadow1";
    public const string ShadowKnight = "Objects/Shadow/boss_shadow2";
    public const string ShadowRider = "Objects/Shadow/rider";
    public const string ShadowItem = "Objects/Shadow/item";
    public const string ShadowEgg = "Objects/Shadow/egg";

    // The in-stage store and its flag.
    public const string Store = "Objects/Store/store";
    public const string StoreFlag = "Objects/Store/flag";

    // Effects of the stage.
    public const string ParticleDot = "Effect/Particle/dot";
    public const string ParticleSpark = "Effect/Particle/spark";
    public const string HealPlus = "Effect/Heal/plus";
    public const string PowerUpAttackIcon = "Effect/PowerUp/attack_icon";
    public const string PowerUpShieldIcon = "Effect/PowerUp/shield_icon";
    public const string PowerUpSpeedIcon = "Effect/PowerUp/speed_icon";
    public const string BurstStar = "Effect/Burst/star";
    public const string Delete = "Effect/delete";
    public const string DropGlowNormal = "Effect/Drop/glow_normal";
    public const string DropGlowLegendary = "Effect/Drop/glow_legendary";
    public const string DropSparkle = "Effect/Drop/sparkle";
    public const string HitNormal = "Effect/attack_nomal";
    public const string HitUnique = "Effect/attack_unique";
    public const string HitLegendary = "Effect/attack_legendary";
    public const string Firesword = "Effect/Background/firesword";

    // Effects of the set skills.
    public const string SkillFireHorse = "Effect/Skill/Fire/firehorse";
    public const string SkillFireFlame = "Effect/Skill/Fire/flame";
    public const string SkillIce = "Effect/Skill/Ice/ice";
    public const string SkillIceHead = "Effect/Skill/Ice/iceHead";
    public const string SkillMachineWeapon = "Effect/Skill/Machine/skill_weapon";
    public const string SkillBloodSword = "Effect/Skill/Blood/bloodSword";
    public const string SkillBloodDrop = "Effect/Skill/Blood/drop";
    public const string SkillLightningCircle = "Effect/Skill/Lightning/attack_circle";
    public const string SkillLightningLine = "Effect/Skill/Lightning/attack_line";

    // Screens: frames, bars, icons.
    public const string FramePanel = "UI/Frame/panel";
    public const string FramePopup = "UI/Frame/popup";
    public const string FrameLabel = "UI/Frame/label";
    public const string FrameButton = "UI/Frame/button";
    public const string FrameButtonRed = "UI/Frame/button_red";
    public const string FrameButtonGray = "UI/Frame/button_gray";
    public const string FrameTab = "UI/Frame/tab";
    public const string PixelWhite = "UI/Pixel/white";
    public const string Warning = "UI/warning";
    public const string ClearBanner = "UI/clear_banner";
    public const string DefeatBanner = "UI/defeat_banner";
    /// <summary>The dark glass plate behind the battle screen's stat line.</summary>
    public const string FramePlate = "UI/Frame/plate";
    public const string HPBarFrame = "UI/HPBar/frame";
    public const string HPBarFill = "UI/HPBar/fill";
    public const string HPBarTrail = "UI/HPBar/trail";
    public const string StatPower = "UI/Stat/power";
    public const string StatCritical = "UI/Stat/critical";
    public const string StatShield = "UI/Stat/shield";
    public const string StatSpeed = "UI/Stat/speed";
    public const string StatHP = "UI/Stat/hp";
    public const string IconSettings = "UI/Icon/settings";
    public const string IconRate = "UI/Icon/rate";
    public const string IconSocial = "UI/Icon/social";
    public const string IconCoin = "UI/Icon/coin";
    public const string IconEgg = "UI/Icon/egg";
    public const string IconArrowLeft = "UI/Icon/arrow_left";
    public const string IconArrowRight = "UI/Icon/arrow_right";
    public const string IconClose = "UI/Icon/close";
    public const string IconSort = "UI/Icon/sort";
    public const string IconSkillInfo = "UI/Icon/skill_info";
    // The inventory grid: the number's backing on a box, and the markers over boxes.
    public const string BoxLevelBack = "UI/Box/level_back";
    public const string MarkEquipped = "UI/Mark/equipped";
    public const string MarkSelect = "UI/Mark/select";
    public const string MarkSell = "UI/Mark/sell";
    public const string SetIconFire = "UI/SetIcon/fire";
    public const string SetIconMachine = "UI/SetIcon/machine";
    public const string SetIconBlood = "UI/SetIcon/blood";
    public const string SetIconIce = "UI/SetIcon/ice";
    public const string SetIconLightning = "UI/SetIcon/lightning";
    // The knight stage.
    public const string KnightEndCircle = "Knight/endCircle";
    public const string KnightRainDark = "Knight/rainBlackImage";
    public const string KnightRainPose = "Knight/knifeSkillImage";
    public const string KnightKnife = "Knight/knife";
    public const string KnightKnifeMark = "Knight/knifeRed";
    public const string KnightDangerArea = "Knight/attackRed";

    // The desktop's house ads: backdrops by mood (meadow, dusk, storm) for the banner and the cards, the "AD"
    // mark, and the game's own figures the ads show.
    public static readonly string[] AdBanners = ["Ads/Banner/0", "Ads/Banner/1", "Ads/Banner/2"];
    public static readonly string[] AdCards = ["Ads/Card/0", "Ads/Card/1", "Ads/Card/2"];
    public const string AdBadge = "Ads/badge";
    public const string PetFolder = "Pets/";
    public const string EggFolder = "Egg/";
    // Hatching and the box store's reveal: the hammer, the egg's last bright shell, the white flash, the rank light's glow.
    public const string Hammer = "UI/hammer";
    public const string EggGlow = "Egg/glow";
    public const string FlashCircle = "Effect/circle";
    public const string PetLightBack = "Effect/PetLight/back";
    public const string KnightFigure = "Knight/Figure/0";
    // The in-house package's screens: the promotion's navigation dot, the waiting spinner, the privacy button's
    // shield and the device's interest-based ads switch.
    public const string PromotionDot = "UI/Promotion/dot";
    public const string PromotionSpinner = "UI/Promotion/spinner";
    public const string IconPrivacy = "UI/Icon/privacy";
    public const string SwitchOn = "UI/Switch/on";
    public const string SwitchOff = "UI/Switch/off";
    public static readonly string[] PortalsOpen = ["Village/Portal/1/on", "Village/Portal/4/on", "Village/Portal/7/on"];

    // The village: stores, flags, the crack's hand, a portal's opening, villagers and their bubbles, the title, the statue.
    public const string BuildingEquipment = "Village/Building/equipment";
    public const string BuildingPet = "Village/Building/pet";
    public const string BuildingBox = "Village/Building/box";
    public const string FlagEquipment = "Village/Flag/equipment";
    public const string FlagPet = "Village/Flag/pet";
    public const string FlagBox = "Village/Flag/box";
    public const string PortalHand = "Village/portalHand";
    public const string HandBreak = "Village/handBreak";
    public const string OpenCircle = "Village/openCircle";
    public const string OpenBlack = "Village/openBlack";
    public const string BubbleBody = "Village/Bubble/body";
    public const string BubbleTail = "Village/Bubble/tail";
    /// <summary>The speech bubbles' letters, completed by the character's code ("Village/Bubble/Glyph/65" is "A").</summary>
    public const string BubbleGlyphFolder = "Village/Bubble/Glyph/";
    public static readonly string[] NpcHeads = ["Village/NPC/0/head", "Village/NPC/1/head", "Village/NPC/2/head", "Village/NPC/3/head"];
    public static readonly string[] NpcBodies = ["Village/NPC/0/body", "Village/NPC/1/body", "Village/NPC/2/body", "Village/NPC/3/body"];
    public const string TitleRibbon = "Village/Title/ribbon";
    /// <summary>The statue's stone pieces: "Statue/" followed by the type folder and the picture ("Statue/Helmet/3").</summary>
    public const string StatueFolder = "Statue/";
    public const string StatuePedestal = "Statue/pedestal";
    public const string StageLevelButton = "UI/StageLevel/button";
    /// <summary>The tutorials' hints: the pointing hand, the arrow over the first portal, the riding hint's double arrow.</summary>
    public const string TutorialFinger = "UI/Tutorial/finger";
    public const string TutorialArrow = "UI/Tutorial/arrow";
    public const string TutorialSwipe = "UI/Tutorial/swipe";
    /// <summary>The ending credits' bunches of balloons, which the credits screen shows too.</summary>
    public static readonly string[] CreditBalloons = ["Credits/Balloons/0", "Credits/Balloons/1", "Credits/Balloons/2"];

    // The settings screen's switches.
    public const string SettingBgmOn = "UI/Setting/bgm_on";
    public const string SettingBgmOff = "UI/Setting/bgm_off";
    public const string SettingSoundOn = "UI/Setting/sound_on";
    public const string SettingSoundOff = "UI/Setting/sound_off";
    public const string SettingFullScreenOn = "UI/Setting/fullscreen_on";
    public const string SettingFullScreenOff = "UI/Setting/fullscreen_off";
}
