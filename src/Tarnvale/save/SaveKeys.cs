/*
 * Holds the names under which the progress is kept in the preference store. SaveTransfer.Export
 * also writes them as the property names of its JSON, and Import looks each property up by name
 * through SaveEntries.Find, refusing the whole file over an unknown one. The texts are thus a
 * storage format: after a change, a value stored under the former text is no longer found.
 */
namespace Tarnvale.Save;

/// <summary>The names of the saved-progress entries; <see cref="SaveEntries"/> gives each its kind and field.</summary>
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
    /// <summary>
    /// Also marks that a progress exists. Export reads this entry first and returns null when its
    /// text is missing or empty, and Import turns down a file in which it is absent or null, so a
    /// saved progress must hold it even if other entries are missing.
    /// </summary>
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
}
