using System.Text.Json.Nodes;
using Tarnvale.Rules;

namespace Tarnvale.Save;

/// <summary>
/// The JSON shapes of the saved records. Reading is lenient: a missing key or a value of the wrong kind reads
/// as that field's zero, so an older or hand-edited entry still loads.
/// </summary>
public sealed partial class DataManager
{
    /// <summary>The arrays of "InventoryData"; the helmets' name is singular.</summary>
    internal const string HelmetArray = "InventoryHelmet";
    internal const string ArmorArray = "InventoryArmors";
    internal const string WeaponArray = "InventoryWeapons";
    internal const string HorseArray = "InventoryHorses";
    internal const string PetArray = "InventoryPets";
    /// <summary>The number of slots of each inventory grid.</summary>
    public const int SlotCount = 16;

    public static JsonObject getEquipmentToJsonObject(EquipmentData data) => new()
    {
        ["objectIndex"] = data.objectIndex,
        ["type"] = (int)data.type,
        ["rank"] = (int)data.rank,
        ["grade"] = (int)data.grade,
        ["level"] = data.level,
        ["index"] = data.imageIndex,
        ["power"] = data.power,
        ["critical"] = data.critical,
        ["hp"] = data.hp,
        ["shield"] = data.shield,
        ["speed"] = data.speed,
        ["addPower"] = data.addPower,
        ["addCritical"] = data.addCritical,
        ["addHp"] = data.addHp,
        ["addShield"] = data.addShield,
        ["addSpeed"] = data.addSpeed,
    };

    public static EquipmentData getJsonObjectToEquipment(JsonObject? json) => json == null ? default : new EquipmentData
    {
        objectIndex = ReadInt(json, "objectIndex"),
        type = (EquipmentType)ReadInt(json, "type"),
        rank = (EquipmentRank)ReadInt(json, "rank"),
        grade = (EquipmentGrade)ReadInt(json, "grade"),
        level = ReadInt(json, "level"),
        imageIndex = ReadInt(json, "index"),
        power = ReadInt(json, "power"),
        critical = ReadFloat(json, "critical"),
        hp = ReadInt(json, "hp"),
        shield = ReadInt(json, "shield"),
        speed = ReadFloat(json, "speed"),
        addPower = ReadInt(json, "addPower"),
        addCritical = ReadFloat(json, "addCritical"),
        addHp = ReadInt(json, "addHp"),
        addShield = ReadInt(json, "addShield"),
        addSpeed = ReadFloat(json, "addSpeed"),
    };

    public static JsonObject getPetToJsonObject(PetData data) => new()
    {
        ["objectIndex"] = data.objectIndex,
        ["rank"] = (int)data.rank,
        ["level"] = data.level,
        ["index"] = data.imageIndex,
        ["power"] = data.powerPer,
        ["critical"] = data.criticalPer,
        ["shield"] = data.shieldPer,
        ["speed"] = data.speedPer,
        ["hp"] = data.hpPer,
    };

    /// <summary>Reads a pet; whether it flies comes from its picture, it is not stored.</summary>
    public static PetData getJsonObjectToPet(JsonObject? json)
    {
        if (json == null) return default;
        int image = ReadInt(json, "index");
        return new PetData
        {
            objectIndex = ReadInt(json, "objectIndex"),
            rank = (EquipmentRank)ReadInt(json, "rank"),
            level = ReadInt(json, "level"),
            imageIndex = image,
            type = EquipmentObjects.getPetPositionType(image),
            powerPer = ReadFloat(json, "power"),
            criticalPer = ReadFloat(json, "critical"),
            shieldPer = ReadFloat(json, "shield"),
            speedPer = ReadFloat(json, "speed"),
            hpPer = ReadFloat(json, "hp"),
        };
    }

    public static JsonArray getEquipmentListToArray(List<EquipmentData> list)
    {
        var array = new JsonArray();
        foreach (var piece in list) array.Add(getEquipmentToJsonObject(piece));
        return array;
    }

    public static List<EquipmentData> getArrayToEquipmentList(JsonArray? array)
    {
        var list = new List<EquipmentData>();
        if (array == null) return list;
        foreach (var node in array) list.Add(getJsonObjectToEquipment(node as JsonObject));
        return list;
    }

    public static JsonArray getPetListToArray(List<PetData> list)
    {
        var array = new JsonArray();
        foreach (var pet in list) array.Add(getPetToJsonObject(pet));
        return array;
    }

    public static List<PetData> getArrayToPetList(JsonArray? array)
    {
        var list = new List<PetData>();
        if (array == null) return list;
        foreach (var node in array) list.Add(getJsonObjectToPet(node as JsonObject));
        return list;
    }

    /// <summary>A slot list as keys "0" … "15"; only the first sixteen slots are written.</summary>
    public static JsonObject getInventoryListToJsonObject(List<int> slots)
    {
        var json = new JsonObject();
        for (int i = 0; i < SlotCount && i < slots.Count; i++) json[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = slots[i];
        return json;
    }

    /// <summary>Reads keys "0" … "15"; a missing slot reads as empty (−1).</summary>
    public static List<int> getJsonObjectToInventoryList(JsonObject? json)
    {
        var slots = new List<int>(SlotCount);
        for (int i = 0; i < SlotCount; i++)
            slots.Add(json == null ? -1 : ReadInt(json, i.ToString(System.Globalization.CultureInfo.InvariantCulture), -1));
        return slots;
    }

    /// <summary>The "InventoryData" object of the five lists. The helmet array's name is singular.</summary>
    JsonObject inventoryToJsonObject() => new()
    {
        [HelmetArray] = getEquipmentListToArray(listHelmets),
        [ArmorArray] = getEquipmentListToArray(listArmors),
        [WeaponArray] = getEquipmentListToArray(listWeapons),
        [HorseArray] = getEquipmentListToArray(listHorses),
        [PetArray] = getPetListToArray(listPets),
    };

    void inventoryFromJsonObject(JsonObject? json)
    {
        listHelmets = getArrayToEquipmentList(json?[HelmetArray] as JsonArray);
        listArmors = getArrayToEquipmentList(json?[ArmorArray] as JsonArray);
        listWeapons = getArrayToEquipmentList(json?[WeaponArray] as JsonArray);
        listHorses = getArrayToEquipmentList(json?[HorseArray] as JsonArray);
        listPets = getArrayToPetList(json?[PetArray] as JsonArray);
    }

    static int ReadInt(JsonObject json, string key, int fallback = 0)
    {
        if (json[key] is not JsonValue value) return fallback;
        if (value.TryGetValue(out int i)) return i;
        if (value.TryGetValue(out double d) && double.IsFinite(d)) return (int)Math.Clamp(d, int.MinValue, int.MaxValue);
        return fallback;
    }

    static float ReadFloat(JsonObject json, string key)
    {
        if (json[key] is not JsonValue value) return 0f;
        if (value.TryGetValue(out float f)) return f;
        return value.TryGetValue(out double d) ? (float)d : 0f;
    }
}
