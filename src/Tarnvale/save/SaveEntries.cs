using Tarnvale.Rules;

namespace Tarnvale.Save;

/// <summary>
/// Every entry of the saved progress, once, in the order a save writes them: its name, kind, field, load default
/// and new-game value, and for numbers the range an import may give. Loading, saving, a new game, <c>save export</c>
/// and the import check all go by this table.
/// </summary>
public static class SaveEntries
{
    public static readonly IReadOnlyList<SaveEntry> All = new SaveEntry[]
    {
        // 1 the start title, 2 the title and the ending credits, 0 once shown.
        Number(SaveKeys.VillageStartSize, static d => ref d.villageStartSize, 1, 1, 0, 2),
        // A level of 0 or less cannot be played; it loads as the first.
        new ValueEntry<int>(SaveKeys.SelectLevel, static d => ref d.selectLevel, 1, 1, static level => level <= 0 ? 1 : level, 0, HighestLevel),
        Number(SaveKeys.ClearState, static d => ref d.clearStage, 0, 0, 0, StageNumbers.Last),
        Number(SaveKeys.ClearActionState, static d => ref d.clearActionStage, 0, 0, 0, StageNumbers.Last),
        Piece(SaveKeys.SelectHelmet, static d => ref d.selectHelmet, StartingKit.Helmet),
        Piece(SaveKeys.SelectArmor, static d => ref d.selectArmor, StartingKit.Armor),
        Piece(SaveKeys.SelectWeapon, static d => ref d.selectWeapon, StartingKit.Weapon),
        Piece(SaveKeys.SelectHorse, static d => ref d.selectHorse, StartingKit.Horse),
        new RecordEntry<PetData>(SaveKeys.SelectPet, SaveEntryKind.Pet, static d => ref d.selectPet,
            DataManager.getJsonObjectToPet, DataManager.writePet, static () => StartingKit.Pet, RecordLimits.CheckPet),
        Piece(SaveKeys.ClearHelmet, static d => ref d.clearHelmet, default),
        Piece(SaveKeys.ClearArmor, static d => ref d.clearArmor, default),
        Piece(SaveKeys.ClearWeapon, static d => ref d.clearWeapon, default),
        Piece(SaveKeys.ClearHorse, static d => ref d.clearHorse, default),
        new InventoryEntry(SaveKeys.InventoryData),
        Slots(SaveKeys.InventoryListArmors, static d => ref d.listInventoryArmors),
        Slots(SaveKeys.InventoryListWeapons, static d => ref d.listInventoryWeapons),
        Slots(SaveKeys.InventoryListHelmets, static d => ref d.listInventoryHelmets),
        Slots(SaveKeys.InventoryListHorses, static d => ref d.listInventoryHorses),
        Number(SaveKeys.EggImageIndex, static d => ref d.eggImageIndex, 0, 0, 0),
        Number(SaveKeys.EggCount, static d => ref d.eggCount, 0, 0, 0),
        // Lowered by one for each hatched egg, so below 0 after the first hatch.
        Number(SaveKeys.HemerCount, static d => ref d.hemerCount, 0, 0),
        Number(SaveKeys.CoinCount, static d => ref d.coinCount, 0, 0, 0),
        Number(SaveKeys.EquipmentIndex, static d => ref d.equipmentIndex, 1, StartingKit.NextIndex, 1),
        Flag(SaveKeys.SoundState, static d => ref d.soundState, true, true),
        Flag(SaveKeys.BGMState, static d => ref d.bgmState, true, true),
        Flag(SaveKeys.TutorialVillage, static d => ref d.tutorialVillage, false, false),
        Flag(SaveKeys.TutorialGame, static d => ref d.tutorialGame, false, false),
        Flag(SaveKeys.LogVersion, static d => ref d.logVersion, false, true),
        Flag(SaveKeys.FirstPointInventory, static d => ref d.firstPointInventory, false, false),
        Flag(SaveKeys.FirstPointPetInventory, static d => ref d.firstPointPetInventory, false, false),
        Flag(SaveKeys.FirstPointBoxStore, static d => ref d.firstPointBoxStore, false, false),
        Flag(SaveKeys.FirstPointTutorial, static d => ref d.firstPointTutorial, false, false),
        Number(SaveKeys.RewardVideoWatchCount, static d => ref d.rewardVideoWatchCount, 0, 0, 0),
        Number(SaveKeys.InterstitialWatchCount, static d => ref d.interstitialWatchCount, 0, 0, 0),
        Flag(SaveKeys.FirstUnique, static d => ref d.firstUnique, false, false),
        Number(SaveKeys.ClearSection, static d => ref d.clearSection, 0, 0, 0),
    };

    /// <summary>The highest level a run can be chosen at (the command line's bound too).</summary>
    public const int HighestLevel = 999;

    /// <summary>The entry of that name, or null for a name the progress does not use.</summary>
    public static SaveEntry? Find(string name)
    {
        foreach (var entry in All)
            if (entry.Name == name) return entry;
        return null;
    }

    static ValueEntry<int> Number(string name, SaveField<int> field, int loadDefault, int newGame,
        int lowest = int.MinValue, int highest = int.MaxValue) => new(name, field, loadDefault, newGame, null, lowest, highest);

    static ValueEntry<bool> Flag(string name, SaveField<bool> field, bool loadDefault, bool newGame) => new(name, field, loadDefault, newGame);

    static RecordEntry<EquipmentData> Piece(string name, SaveField<EquipmentData> field, EquipmentData newGame) =>
        new(name, SaveEntryKind.Equipment, field, DataManager.getJsonObjectToEquipment, DataManager.writeEquipment, () => newGame,
            RecordLimits.CheckEquipment);

    /// <summary>A grid of sixteen slots; a missing slot, and every slot of a new game, is empty (−1).</summary>
    static RecordEntry<List<int>> Slots(string name, SaveField<List<int>> field) =>
        new(name, SaveEntryKind.SlotList, field, DataManager.getJsonObjectToInventoryList, DataManager.writeSlots,
            static () => DataManager.getJsonObjectToInventoryList(null), SaveLimits.CheckSlots);
}
