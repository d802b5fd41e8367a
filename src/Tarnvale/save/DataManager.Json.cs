using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnvale.Rules;

namespace Tarnvale.Save;

/// <summary>
/// The JSON shapes of the saved records. They are written straight as text (a save writes some eighty records,
/// and building a tree of nodes for each took most of its time); the object forms are read back from that text,
/// so the keys and their order are stated once. Reading is lenient: a missing key or a value of the wrong kind
/// reads as that field's zero, so an older or hand-edited entry still loads.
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

    static readonly string[] slotKeys = Enumerable.Range(0, SlotCount).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    static readonly ArrayBufferWriter<byte> textBuffer = new(4096);
    static Utf8JsonWriter? textWriter;

    /// <summary>The JSON text of one record, written into a buffer the saves share.</summary>
    static string jsonText<T>(T value, Action<Utf8JsonWriter, T> write)
    {
        textBuffer.ResetWrittenCount();
        var writer = textWriter ??= new Utf8JsonWriter(textBuffer);
        writer.Reset(textBuffer);
        write(writer, value);
        writer.Flush();
        return Encoding.UTF8.GetString(textBuffer.WrittenSpan);
    }

    static JsonObject jsonObject<T>(T value, Action<Utf8JsonWriter, T> write) => JsonNode.Parse(jsonText(value, write))!.AsObject();

    static JsonArray jsonArray<T>(T value, Action<Utf8JsonWriter, T> write) => JsonNode.Parse(jsonText(value, write))!.AsArray();

    internal static void writeEquipment(Utf8JsonWriter w, EquipmentData data)
    {
        w.WriteStartObject();
        w.WriteNumber("objectIndex", data.objectIndex);
        w.WriteNumber("type", (int)data.type);
        w.WriteNumber("rank", (int)data.rank);
        w.WriteNumber("grade", (int)data.grade);
        w.WriteNumber("level", data.level);
        w.WriteNumber("index", data.imageIndex);
        w.WriteNumber("power", data.power);
        writeFinite(w, "critical", data.critical);
        w.WriteNumber("hp", data.hp);
        w.WriteNumber("shield", data.shield);
        writeFinite(w, "speed", data.speed);
        w.WriteNumber("addPower", data.addPower);
        writeFinite(w, "addCritical", data.addCritical);
        w.WriteNumber("addHp", data.addHp);
        w.WriteNumber("addShield", data.addShield);
        writeFinite(w, "addSpeed", data.addSpeed);
        w.WriteEndObject();
    }

    internal static void writePet(Utf8JsonWriter w, PetData data)
    {
        w.WriteStartObject();
        w.WriteNumber("objectIndex", data.objectIndex);
        w.WriteNumber("rank", (int)data.rank);
        w.WriteNumber("level", data.level);
        w.WriteNumber("index", data.imageIndex);
        writeFinite(w, "power", data.powerPer);
        writeFinite(w, "critical", data.criticalPer);
        writeFinite(w, "shield", data.shieldPer);
        writeFinite(w, "speed", data.speedPer);
        writeFinite(w, "hp", data.hpPer);
        w.WriteEndObject();
    }

    /// <summary>
    /// A float as a JSON number. JSON has no infinity or NaN, and the writer would throw for them and stop every
    /// later save; an infinity is written as the largest float of its sign and NaN as 0, as the reader would clamp them.
    /// </summary>
    static void writeFinite(Utf8JsonWriter w, string key, float value) => w.WriteNumber(key, finite(value));

    static float finite(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, float.MinValue, float.MaxValue);

    static void writeList<T>(Utf8JsonWriter w, List<T> list, Action<Utf8JsonWriter, T> writeItem)
    {
        w.WriteStartArray();
        foreach (var item in list) writeItem(w, item);
        w.WriteEndArray();
    }

    static void writeEquipmentList(Utf8JsonWriter w, List<EquipmentData> list) => writeList(w, list, writeEquipment);

    static void writePetList(Utf8JsonWriter w, List<PetData> list) => writeList(w, list, writePet);

    /// <summary>The records of an array; an element that is not an object reads as the record's zero.</summary>
    static List<T> readList<T>(JsonArray? array, Func<JsonObject?, T> readItem)
    {
        var list = new List<T>();
        if (array == null) return list;
        foreach (var node in array) list.Add(readItem(node as JsonObject));
        return list;
    }

    /// <summary>A slot list as keys "0" … "15"; only the first sixteen slots are written.</summary>
    internal static void writeSlots(Utf8JsonWriter w, List<int> slots)
    {
        w.WriteStartObject();
        for (int i = 0; i < SlotCount && i < slots.Count; i++) w.WriteNumber(slotKeys[i], slots[i]);
        w.WriteEndObject();
    }

    /// <summary>The "InventoryData" object of the five lists. The helmet array's name is singular.</summary>
    internal static void writeInventory(Utf8JsonWriter w, DataManager data)
    {
        w.WriteStartObject();
        w.WritePropertyName(HelmetArray);
        writeEquipmentList(w, data.listHelmets);
        w.WritePropertyName(ArmorArray);
        writeEquipmentList(w, data.listArmors);
        w.WritePropertyName(WeaponArray);
        writeEquipmentList(w, data.listWeapons);
        w.WritePropertyName(HorseArray);
        writeEquipmentList(w, data.listHorses);
        w.WritePropertyName(PetArray);
        writePetList(w, data.listPets);
        w.WriteEndObject();
    }

    public static JsonObject getEquipmentToJsonObject(EquipmentData data) => jsonObject(data, writeEquipment);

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

    public static JsonObject getPetToJsonObject(PetData data) => jsonObject(data, writePet);

    /// <summary>Reads a pet; whether it flies comes from its picture (also for no record at all), it is not stored.</summary>
    public static PetData getJsonObjectToPet(JsonObject? json)
    {
        if (json == null) return new PetData { type = EquipmentObjects.getPetPositionType(0) };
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

    public static JsonArray getEquipmentListToArray(List<EquipmentData> list) => jsonArray(list, writeEquipmentList);

    public static List<EquipmentData> getArrayToEquipmentList(JsonArray? array) => readList(array, getJsonObjectToEquipment);

    public static JsonArray getPetListToArray(List<PetData> list) => jsonArray(list, writePetList);

    public static List<PetData> getArrayToPetList(JsonArray? array) => readList(array, getJsonObjectToPet);

    public static JsonObject getInventoryListToJsonObject(List<int> slots) => jsonObject(slots, writeSlots);

    /// <summary>Reads keys "0" … "15"; a missing slot reads as empty (−1).</summary>
    public static List<int> getJsonObjectToInventoryList(JsonObject? json)
    {
        var slots = new List<int>(SlotCount);
        for (int i = 0; i < SlotCount; i++)
            slots.Add(json == null ? -1 : ReadInt(json, slotKeys[i], -1));
        return slots;
    }

    internal void inventoryFromJsonObject(JsonObject? json)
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

    /// <summary>A float field; a number beyond the float range reads as the largest float of its sign.</summary>
    static float ReadFloat(JsonObject json, string key)
    {
        if (json[key] is not JsonValue value) return 0f;
        if (value.TryGetValue(out float f) && float.IsFinite(f)) return f;
        return value.TryGetValue(out double d) ? finite((float)d) : 0f;
    }
}
