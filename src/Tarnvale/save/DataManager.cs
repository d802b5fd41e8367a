using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Storage;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Save;

/// <summary>
/// The player's whole progress in memory while a scene runs. Every scene loads it when it starts; whatever
/// changes possessions, counters or flags changes the fields and then saves, which writes every entry at once
/// in one atomic replacement of the progress file.
/// </summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    public bool logVersion;
    public bool firstPointInventory;
    public bool firstPointPetInventory;
    public bool firstPointBoxStore;
    public bool firstPointTutorial;
    public int rewardVideoWatchCount;
    public int interstitialWatchCount;
    public bool firstUnique;
    public int clearSection;
    public int villageStartSize = 1;
    public int selectLevel = 1;
    public int clearStage;
    public int clearActionStage;
    public List<EquipmentData> listHelmets = new();
    public List<EquipmentData> listArmors = new();
    public List<EquipmentData> listWeapons = new();
    public List<EquipmentData> listHorses = new();
    public EquipmentData selectHelmet, selectArmor, selectWeapon, selectHorse;
    public EquipmentData clearHelmet, clearArmor, clearWeapon, clearHorse;
    public List<PetData> listPets = new();
    public PetData selectPet;
    public int eggImageIndex;
    public int eggCount;
    public int hemerCount;
    public List<int> listInventoryHelmets = new();
    public List<int> listInventoryArmors = new();
    public List<int> listInventoryWeapons = new();
    public List<int> listInventoryHorses = new();
    public int coinCount;
    /// <summary>Next identity to hand out to a new piece or pet.</summary>
    public int equipmentIndex = 1;
    public bool soundState = true;
    public bool bgmState = true;
    public bool tutorialVillage;
    public bool tutorialGame;
    bool loadStart;

    /// <summary>The most pieces one type's list may hold.</summary>
    public const int MaxPiecesPerType = 16;

    static IPreferenceStore Store => ProgressStore.Current;

    /// <summary>Returns the next identity of the current progress and raises the counter (saved with the next save).</summary>
    public static int getEquipmentIndex()
    {
        var data = Instance;
        return data == null ? 0 : data.equipmentIndex++;
    }

    public bool getLoadState() => loadStart;

    /// <summary>Fills the four slot lists with empty slots when they have not been set up yet.</summary>
    public void inventoryReset()
    {
        if (listInventoryHelmets.Count != 0) return;
        for (int i = 0; i < SlotCount; i++)
        {
            listInventoryHelmets.Add(-1);
            listInventoryArmors.Add(-1);
            listInventoryWeapons.Add(-1);
            listInventoryHorses.Add(-1);
        }
    }

    /// <summary>Loads the saved progress, or starts a new game when there is none.</summary>
    public void loadData()
    {
        var store = Store;
        inventoryReset();
        // Only a missing or empty entry means no saved game; one of another kind is damage, kept aside below.
        bool helmetWritten = store.TryGetKind(SaveKeys.SelectHelmet, out var helmetKind)
            && (helmetKind != PreferenceKind.String || store.GetString(SaveKeys.SelectHelmet, "").Length > 0);
        if (!helmetWritten)
        {
            loadFirstData();
            loadStart = true;
            return;
        }

        villageStartSize = readInt(SaveKeys.VillageStartSize, 1);
        selectLevel = readInt(SaveKeys.SelectLevel, 1);
        if (selectLevel <= 0) selectLevel = 1;
        clearStage = readInt(SaveKeys.ClearState, 0);
        clearActionStage = readInt(SaveKeys.ClearActionState, 0);

        selectHelmet = getJsonObjectToEquipment(ReadJsonEntry(SaveKeys.SelectHelmet) as JsonObject);
        selectArmor = getJsonObjectToEquipment(ReadJsonEntry(SaveKeys.SelectArmor) as JsonObject);
        selectWeapon = getJsonObjectToEquipment(ReadJsonEntry(SaveKeys.SelectWeapon) as JsonObject);
        selectHorse = getJsonObjectToEquipment(ReadJsonEntry(SaveKeys.SelectHorse) as JsonObject);
        selectPet = getJsonObjectToPet(ReadJsonEntry(SaveKeys.SelectPet) as JsonObject);
        clearHelmet = getJsonObjectToEquipment(ReadJsonEntry(SaveKeys.ClearHelmet) as JsonObject);
        clearArmor = getJsonObjectToEquipment(ReadJsonEntry(SaveKeys.ClearArmor) as JsonObject);
        clearWeapon = getJsonObjectToEquipment(ReadJsonEntry(SaveKeys.ClearWeapon) as JsonObject);
        clearHorse = getJsonObjectToEquipment(ReadJsonEntry(SaveKeys.ClearHorse) as JsonObject);

        inventoryFromJsonObject(ReadJsonEntry(SaveKeys.InventoryData) as JsonObject);

        listInventoryHelmets = getJsonObjectToInventoryList(ReadJsonEntry(SaveKeys.InventoryListHelmets) as JsonObject);
        listInventoryArmors = getJsonObjectToInventoryList(ReadJsonEntry(SaveKeys.InventoryListArmors) as JsonObject);
        listInventoryWeapons = getJsonObjectToInventoryList(ReadJsonEntry(SaveKeys.InventoryListWeapons) as JsonObject);
        listInventoryHorses = getJsonObjectToInventoryList(ReadJsonEntry(SaveKeys.InventoryListHorses) as JsonObject);

        eggImageIndex = readInt(SaveKeys.EggImageIndex, 0);
        eggCount = readInt(SaveKeys.EggCount, 0);
        hemerCount = readInt(SaveKeys.HemerCount, 0);
        coinCount = readInt(SaveKeys.CoinCount, 0);
        equipmentIndex = readInt(SaveKeys.EquipmentIndex, 1);
        soundState = readBool(SaveKeys.SoundState, true);
        bgmState = readBool(SaveKeys.BGMState, true);
        tutorialVillage = readBool(SaveKeys.TutorialVillage, false);
        tutorialGame = readBool(SaveKeys.TutorialGame, false);
        logVersion = readBool(SaveKeys.LogVersion, false);
        firstPointInventory = readBool(SaveKeys.FirstPointInventory, false);
        firstPointPetInventory = readBool(SaveKeys.FirstPointPetInventory, false);
        firstPointBoxStore = readBool(SaveKeys.FirstPointBoxStore, false);
        firstPointTutorial = readBool(SaveKeys.FirstPointTutorial, false);
        rewardVideoWatchCount = readInt(SaveKeys.RewardVideoWatchCount, 0);
        interstitialWatchCount = readInt(SaveKeys.InterstitialWatchCount, 0);
        firstUnique = readBool(SaveKeys.FirstUnique, false);
        clearSection = readInt(SaveKeys.ClearSection, 0);
        loadStart = true;
    }

    /// <summary>A new game: the four starting pieces (identities 1–4), the empty pet (5), nothing else.</summary>
    public void loadFirstData()
    {
        equipmentIndex = 1;
        villageStartSize = 1;
        selectLevel = 1;
        clearStage = 0;
        clearActionStage = 0;

        selectHelmet = new EquipmentData(EquipmentType.TYPE_HELMET, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, 1, 0, 30, 0, 150, 5, 0, 0, 0, 0, 0, 0);
        selectArmor = new EquipmentData(EquipmentType.TYPE_ARMOR, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, 1, 0, 0, 0, 350, 2, 2.5f, 0, 0, 0, 0, 0);
        selectWeapon = new EquipmentData(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, 1, 0, 70, 0, 0, 0, 1.0f, 0, 0, 0, 0, 0);
        selectHorse = new EquipmentData(EquipmentType.TYPE_HORSE, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, 1, 0, 30, 0, 150, 0, 2.5f, 0, 0, 0, 0, 0);
        listHelmets = new() { selectHelmet };
        listArmors = new() { selectArmor };
        listWeapons = new() { selectWeapon };
        listHorses = new() { selectHorse };

        selectPet = new PetData(EquipmentRank.TYPE_NORMAL, 0, 0);
        listPets = new();

        eggImageIndex = eggCount = hemerCount = coinCount = 0;
        soundState = bgmState = true;
        tutorialVillage = tutorialGame = false;
        logVersion = true;
        firstPointInventory = firstPointPetInventory = firstPointBoxStore = firstPointTutorial = false;
        rewardVideoWatchCount = interstitialWatchCount = 0;
        firstUnique = false;
        clearSection = 0;
    }

    /// <summary>Writes every entry in one atomic save. Writes nothing until the progress was loaded in this scene.</summary>
    public void saveData()
    {
        if (!loadStart) return;
        var store = Store;
        store.SetInt(SaveKeys.VillageStartSize, villageStartSize);
        store.SetInt(SaveKeys.SelectLevel, selectLevel);
        store.SetInt(SaveKeys.ClearState, clearStage);
        store.SetInt(SaveKeys.ClearActionState, clearActionStage);
        WriteJson(SaveKeys.SelectHelmet, selectHelmet, writeEquipment);
        WriteJson(SaveKeys.SelectArmor, selectArmor, writeEquipment);
        WriteJson(SaveKeys.SelectWeapon, selectWeapon, writeEquipment);
        WriteJson(SaveKeys.SelectHorse, selectHorse, writeEquipment);
        WriteJson(SaveKeys.SelectPet, selectPet, writePet);
        WriteJson(SaveKeys.ClearHelmet, clearHelmet, writeEquipment);
        WriteJson(SaveKeys.ClearArmor, clearArmor, writeEquipment);
        WriteJson(SaveKeys.ClearWeapon, clearWeapon, writeEquipment);
        WriteJson(SaveKeys.ClearHorse, clearHorse, writeEquipment);
        WriteJson(SaveKeys.InventoryData, this, writeInventory);
        WriteJson(SaveKeys.InventoryListArmors, listInventoryArmors, writeSlots);
        WriteJson(SaveKeys.InventoryListWeapons, listInventoryWeapons, writeSlots);
        WriteJson(SaveKeys.InventoryListHelmets, listInventoryHelmets, writeSlots);
        WriteJson(SaveKeys.InventoryListHorses, listInventoryHorses, writeSlots);
        store.SetInt(SaveKeys.EggImageIndex, eggImageIndex);
        store.SetInt(SaveKeys.EggCount, eggCount);
        store.SetInt(SaveKeys.HemerCount, hemerCount);
        store.SetInt(SaveKeys.CoinCount, coinCount);
        store.SetInt(SaveKeys.EquipmentIndex, equipmentIndex);
        store.SetBool(SaveKeys.SoundState, soundState);
        store.SetBool(SaveKeys.BGMState, bgmState);
        store.SetBool(SaveKeys.TutorialVillage, tutorialVillage);
        store.SetBool(SaveKeys.TutorialGame, tutorialGame);
        store.SetBool(SaveKeys.LogVersion, logVersion);
        store.SetBool(SaveKeys.FirstPointInventory, firstPointInventory);
        store.SetBool(SaveKeys.FirstPointPetInventory, firstPointPetInventory);
        store.SetBool(SaveKeys.FirstPointBoxStore, firstPointBoxStore);
        store.SetBool(SaveKeys.FirstPointTutorial, firstPointTutorial);
        store.SetInt(SaveKeys.RewardVideoWatchCount, rewardVideoWatchCount);
        store.SetInt(SaveKeys.InterstitialWatchCount, interstitialWatchCount);
        store.SetBool(SaveKeys.FirstUnique, firstUnique);
        store.SetInt(SaveKeys.ClearSection, clearSection);
        ProgressStore.Commit();
    }

    /// <summary>Adds a picked-up piece to its type's list; false (nothing added) when that list is full or the type unknown.</summary>
    public bool getEquipment(EquipmentData data)
    {
        var list = listOfType(data.type);
        if (list == null || list.Count >= MaxPiecesPerType) return false;
        list.Add(data);
        return true;
    }

    /// <summary>Remembers the pieces worn at the clear of the last stage.</summary>
    public void registerClearEquipment()
    {
        clearHelmet = selectHelmet;
        clearArmor = selectArmor;
        clearWeapon = selectWeapon;
        clearHorse = selectHorse;
    }

    /// <summary>The owned pieces of one type, or null for a value outside the four types.</summary>
    public List<EquipmentData>? listOfType(EquipmentType type) => type switch
    {
        EquipmentType.TYPE_HELMET => listHelmets,
        EquipmentType.TYPE_ARMOR => listArmors,
        EquipmentType.TYPE_WEAPON => listWeapons,
        EquipmentType.TYPE_HORSE => listHorses,
        _ => null,
    };

    void WriteJson<T>(string entry, T value, Action<Utf8JsonWriter, T> write) => Store.SetString(entry, jsonText(value, write));

    /// <summary>
    /// Parses a JSON entry. Text that is not valid JSON reads as absent; it is first copied aside, because the
    /// next save replaces the entry and would otherwise lose it without a trace.
    /// </summary>
    static JsonNode? ReadJsonEntry(string entry)
    {
        string text = readString(entry);
        if (text.Length == 0) return null;
        try
        {
            return SaveJson.Parse(text);
        }
        catch (FormatException)
        {
            UnreadableEntries.KeepAside(entry, text);
            return null;
        }
    }

    // An entry written with another kind than the progress gives it cannot be read as its field; its value is
    // kept aside like unreadable JSON, and the field takes its load default.
    static int readInt(string entry, int fallback) =>
        isKind(entry, PreferenceKind.Int) ? Store.GetInt(entry, fallback) : fallback;

    static bool readBool(string entry, bool fallback) =>
        isKind(entry, PreferenceKind.Bool) ? Store.GetBool(entry, fallback) : fallback;

    static string readString(string entry) => isKind(entry, PreferenceKind.String) ? Store.GetString(entry, "") : "";

    /// <summary>True when the entry holds that kind; false when it is missing, or holds another kind (then kept aside).</summary>
    static bool isKind(string entry, PreferenceKind wanted)
    {
        var store = Store;
        if (!store.TryGetKind(entry, out var kind)) return false;
        if (kind == wanted) return true;
        string value = kind switch
        {
            PreferenceKind.Int => store.GetInt(entry).ToString(System.Globalization.CultureInfo.InvariantCulture),
            PreferenceKind.Float => store.GetFloat(entry).ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            PreferenceKind.Bool => store.GetBool(entry) ? "true" : "false",
            _ => store.GetString(entry),
        };
        UnreadableEntries.KeepAside(entry, $"{kind}: {value}");
        return false;
    }
}
