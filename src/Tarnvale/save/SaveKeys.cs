namespace Tarnvale.Save;

/// <summary>The names of the saved-progress entries and the kind of value each holds.</summary>
public static class SaveKeys
{
    public const string LogVersion = "LogVersion";
    public const string FirstPointInventory = "FirstPointInventory";
    public const string FirstPointPetInventory = "FirstPointPetInventory";
    public const string FirstPointBoxStore = "FirstPointBoxStore";
    public const string FirstPointTutorial = "FirstPointTutorial";
    public const string RewardVideoWatchCount = "RewardVideoWatchCount";
    public const string InterstitialWatchCount = "InterstitialWatchCount";
    public const string FirstUnique = "FirstUnique";
    public const string ClearSection = "ClearSection";
    public const string VillageStartSize = "VillageStartSize";
    public const string SelectLevel = "SelectLevel";
    public const string ClearState = "ClearState";
    public const string ClearActionState = "ClearActionState";
    public const string InventoryData = "InventoryData";
    public const string SelectHelmet = "SelectHelmet";
    public const string SelectArmor = "SelectArmor";
    public const string SelectWeapon = "SelectWeapon";
    public const string SelectHorse = "SelectHorse";
    public const string ClearHelmet = "ClearHelmet";
    public const string ClearArmor = "ClearArmor";
    public const string ClearWeapon = "ClearWeapon";
    public const string ClearHorse = "ClearHorse";
    public const string SelectPet = "SelectPet";
    public const string EggImageIndex = "EggImageIndex";
    public const string EggCount = "EggCount";
    public const string HemerCount = "HemerCount";
    public const string InventoryListHelmets = "InventoryListHelmets";
    public const string InventoryListArmors = "InventoryListArmors";
    public const string InventoryListWeapons = "InventoryListWeapons";
    public const string InventoryListHorses = "InventoryListHorses";
    public const string CoinCount = "CoinCount";
    public const string EquipmentIndex = "EquipmentIndex";
    public const string SoundState = "SoundState";
    public const string BGMState = "BGMState";
    public const string TutorialVillage = "TutorialVillage";
    public const string TutorialGame = "TutorialGame";

    /// <summary>Every entry with its kind, in the order a save writes them.</summary>
    public static readonly IReadOnlyList<(string Name, SaveEntryKind Kind)> All = new[]
    {
        (VillageStartSize, SaveEntryKind.Int), (SelectLevel, SaveEntryKind.Int),
        (ClearState, SaveEntryKind.Int), (ClearActionState, SaveEntryKind.Int),
        (SelectHelmet, SaveEntryKind.Equipment), (SelectArmor, SaveEntryKind.Equipment),
        (SelectWeapon, SaveEntryKind.Equipment), (SelectHorse, SaveEntryKind.Equipment),
        (SelectPet, SaveEntryKind.Pet),
        (ClearHelmet, SaveEntryKind.Equipment), (ClearArmor, SaveEntryKind.Equipment),
        (ClearWeapon, SaveEntryKind.Equipment), (ClearHorse, SaveEntryKind.Equipment),
        (InventoryData, SaveEntryKind.Inventory),
        (InventoryListArmors, SaveEntryKind.SlotList), (InventoryListWeapons, SaveEntryKind.SlotList),
        (InventoryListHelmets, SaveEntryKind.SlotList), (InventoryListHorses, SaveEntryKind.SlotList),
        (EggImageIndex, SaveEntryKind.Int), (EggCount, SaveEntryKind.Int), (HemerCount, SaveEntryKind.Int),
        (CoinCount, SaveEntryKind.Int), (EquipmentIndex, SaveEntryKind.Int),
        (SoundState, SaveEntryKind.Bool), (BGMState, SaveEntryKind.Bool),
        (TutorialVillage, SaveEntryKind.Bool), (TutorialGame, SaveEntryKind.Bool), (LogVersion, SaveEntryKind.Bool),
        (FirstPointInventory, SaveEntryKind.Bool), (FirstPointPetInventory, SaveEntryKind.Bool),
        (FirstPointBoxStore, SaveEntryKind.Bool), (FirstPointTutorial, SaveEntryKind.Bool),
        (RewardVideoWatchCount, SaveEntryKind.Int), (InterstitialWatchCount, SaveEntryKind.Int),
        (FirstUnique, SaveEntryKind.Bool), (ClearSection, SaveEntryKind.Int),
    };

    /// <summary>The kind of a named entry, or null for a name the progress does not use.</summary>
    public static SaveEntryKind? KindOf(string name)
    {
        foreach (var (entry, kind) in All)
            if (entry == name) return kind;
        return null;
    }
}

/// <summary>What an entry holds: a number, a flag, or JSON text of one of the record shapes.</summary>
public enum SaveEntryKind { Int, Bool, Equipment, Pet, Inventory, SlotList }
