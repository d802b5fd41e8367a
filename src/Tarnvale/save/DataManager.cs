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
        if (!helmetWritten) loadFirstData();
        else
            foreach (var entry in SaveEntries.All) entry.load(this);
        loadStart = true;
    }

    /// <summary>A new game: the starting kit (identities 1–5) and every other entry at its new-game value.</summary>
    public void loadFirstData()
    {
        foreach (var entry in SaveEntries.All) entry.newGame(this);
    }

    /// <summary>
    /// Writes every entry in one atomic save; true once the progress is on disk. Writes nothing (false) until the
    /// progress was loaded in this scene; false too when the disk refused (the store logged why, the entries
    /// wait in memory for the next save, and <see cref="SaveFailures"/> tells the player).
    /// </summary>
    public bool saveData()
    {
        if (!loadStart) return false;
        foreach (var entry in SaveEntries.All) entry.save(this);
        bool saved = ProgressStore.Commit();
        SaveFailures.Record(saved, saved ? null : Store.SaveProblem);
        return saved;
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

    internal static void WriteJson<T>(string entry, T value, Action<Utf8JsonWriter, T> write) => Store.SetString(entry, jsonText(value, write));

    /// <summary>
    /// Parses a JSON entry. Text that is not valid JSON reads as absent; it is first copied aside, because the
    /// next save replaces the entry and would otherwise lose it without a trace.
    /// </summary>
    internal static JsonNode? ReadJsonEntry(string entry)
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
    internal static T readValue<T>(string entry, T fallback)
    {
        if (typeof(T) == typeof(bool))
            return (T)(object)(isKind(entry, PreferenceKind.Bool) ? Store.GetBool(entry, (bool)(object)fallback!) : (bool)(object)fallback!);
        return (T)(object)(isKind(entry, PreferenceKind.Int) ? Store.GetInt(entry, (int)(object)fallback!) : (int)(object)fallback!);
    }

    internal static void writeValue<T>(string entry, T value)
    {
        if (typeof(T) == typeof(bool)) Store.SetBool(entry, (bool)(object)value!);
        else Store.SetInt(entry, (int)(object)value!);
    }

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
