using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnvale.Rules;

namespace Tarnvale.Save;

/// <summary>
/// What an imported piece or pet may hold: only the keys the progress writes for it, each a number of its field's
/// kind (whole numbers within the 32-bit range, floats within the float range), and values the rules can make for
/// its rank, picture and level, with room to spare:
/// <list type="bullet">
/// <item>type 0–3, rank 0–3, grade 0–5; a piece's picture is that of its rank (1–5, 6–10, 11–15) or the joker's;
/// a pet's picture 0–23;</item>
/// <item>levels: NORMAL and UNIQUE 0–1, LEGENDARY 1–5, SUPERLEGENDARY and pets 1 (pets 0) to <see cref="HighestLevel"/>;</item>
/// <item>each stat and added stat from 0 to <see cref="Margin"/> times the most the rules give that stat at that
/// rank, picture and level (<see cref="Balance.highestStatus"/>, upgrades included); each pet bonus from 0 to
/// that many times <see cref="Balance.highestPetBonus"/>.</item>
/// </list>
/// The all-zero piece (a clear record of a new game) and the empty pet (picture 0, no bonuses) pass.
/// </summary>
public static class RecordLimits
{
    /// <summary>
    /// The highest level of a SUPERLEGENDARY piece or a pet. Upgrades make the levels: one at level 34 costs more
    /// than the 2³¹ − 1 coins the counter can hold (a pet's at level 40), so 100 leaves a wide margin.
    /// </summary>
    public const int HighestLevel = 100;

    /// <summary>How many times the rules' highest value a stat may reach (the starting armor's 350 hp is above the 300 a picture-1 piece can roll).</summary>
    public const float Margin = 2f;

    public const int LowestPetPicture = 0, HighestPetPicture = 23;

    static readonly string[] EquipmentKeys = DataManager.getEquipmentToJsonObject(default).Select(p => p.Key).ToArray();
    static readonly string[] PetKeys = DataManager.getPetToJsonObject(default).Select(p => p.Key).ToArray();
    static readonly string[] EquipmentFloats = { "critical", "speed", "addCritical", "addSpeed" };
    static readonly string[] PetFloats = { "power", "critical", "shield", "speed", "hp" };

    /// <summary>Null when the value is a piece the game could hold, else what is wrong with it.</summary>
    public static string? CheckEquipment(JsonNode? value)
    {
        string? problem = CheckNumbers(value, EquipmentKeys, EquipmentFloats);
        if (problem != null) return problem;
        var piece = DataManager.getJsonObjectToEquipment((JsonObject)value!);
        if (piece.Equals(default(EquipmentData))) return null;
        if (piece.objectIndex < 0) return $"has \"objectIndex\" {piece.objectIndex}, below 0";
        if (!Enum.IsDefined(piece.type)) return $"has \"type\" {(int)piece.type}, which is no equipment type (0 to 3)";
        if (!Enum.IsDefined(piece.rank)) return $"has \"rank\" {(int)piece.rank}, which is no rank (0 to 3)";
        if (!Enum.IsDefined(piece.grade)) return $"has \"grade\" {(int)piece.grade}, which is no grade (0 to 5)";
        var (lowPicture, highPicture) = PicturesOf(piece.rank);
        if (!piece.isJoker && (piece.imageIndex < lowPicture || piece.imageIndex > highPicture))
            return $"has \"index\" {piece.imageIndex}, which is no picture of a {piece.rank} piece ({lowPicture} to {highPicture}, or the joker {EquipmentObjects.JOKER_ID})";
        var (lowLevel, highLevel) = LevelsOf(piece.rank);
        if (piece.level < lowLevel || piece.level > highLevel)
            return $"has \"level\" {piece.level}, which a {piece.rank} piece cannot have ({lowLevel} to {highLevel})";

        var highest = Balance.highestStatus(piece.rank, piece.imageIndex, piece.level);
        string of = $"a {piece.rank} piece of picture {piece.imageIndex} at level {piece.level}";
        return CheckStat("power", piece.power, highest.power, of) ?? CheckStat("addPower", piece.addPower, highest.power, of)
            ?? CheckStat("critical", piece.critical, highest.critical, of) ?? CheckStat("addCritical", piece.addCritical, highest.critical, of)
            ?? CheckStat("hp", piece.hp, highest.hp, of) ?? CheckStat("addHp", piece.addHp, highest.hp, of)
            ?? CheckStat("shield", piece.shield, highest.shield, of) ?? CheckStat("addShield", piece.addShield, highest.shield, of)
            ?? CheckStat("speed", piece.speed, highest.speed, of) ?? CheckStat("addSpeed", piece.addSpeed, highest.speed, of);
    }

    /// <summary>Null when the value is a pet the game could hold, else what is wrong with it.</summary>
    public static string? CheckPet(JsonNode? value)
    {
        string? problem = CheckNumbers(value, PetKeys, PetFloats);
        if (problem != null) return problem;
        var pet = DataManager.getJsonObjectToPet((JsonObject)value!);
        if (pet.objectIndex < 0) return $"has \"objectIndex\" {pet.objectIndex}, below 0";
        if (!Enum.IsDefined(pet.rank)) return $"has \"rank\" {(int)pet.rank}, which is no rank (0 to 3)";
        if (pet.imageIndex < LowestPetPicture || pet.imageIndex > HighestPetPicture)
            return $"has \"index\" {pet.imageIndex}, which is no pet picture ({LowestPetPicture} to {HighestPetPicture})";
        if (pet.level < 0 || pet.level > HighestLevel) return $"has \"level\" {pet.level}, which a pet cannot have (0 to {HighestLevel})";

        float highest = Balance.highestPetBonus(pet.rank, pet.level);
        string of = $"a {pet.rank} pet at level {pet.level}";
        return CheckStat("power", pet.powerPer, highest, of) ?? CheckStat("critical", pet.criticalPer, highest, of)
            ?? CheckStat("shield", pet.shieldPer, highest, of) ?? CheckStat("speed", pet.speedPer, highest, of)
            ?? CheckStat("hp", pet.hpPer, highest, of);
    }

    static (int Low, int High) PicturesOf(EquipmentRank rank) => rank switch
    {
        EquipmentRank.TYPE_NORMAL => (1, 5),
        EquipmentRank.TYPE_UNIQUE => (6, 10),
        _ => (11, 15),
    };

    static (int Low, int High) LevelsOf(EquipmentRank rank) => rank switch
    {
        EquipmentRank.TYPE_NORMAL or EquipmentRank.TYPE_UNIQUE => (0, 1),
        EquipmentRank.TYPE_LEGENDARY => (1, Balance.LEGENDARY_MAX_LEVEL),
        _ => (1, HighestLevel),
    };

    static string? CheckStat(string key, float value, float highest, string of)
    {
        if (value < 0f) return $"has \"{key}\" {Text(value)}, below 0";
        float bound = highest * Margin;
        return value <= bound ? null : $"has \"{key}\" {Text(value)}, above {Text(bound)} (twice the most the rules give {of})";
    }

    /// <summary>Only known keys, each a JSON number that its field can hold.</summary>
    static string? CheckNumbers(JsonNode? value, string[] keys, string[] floats)
    {
        if (value is not JsonObject record) return "must be a JSON object";
        foreach (var (key, field) in record)
        {
            if (Array.IndexOf(keys, key) < 0) return $"has the unknown key \"{key}\"";
            if (field is not JsonValue number || number.GetValueKind() != JsonValueKind.Number) return $"has a value for \"{key}\" that is not a number";
            string? problem = Array.IndexOf(floats, key) >= 0 ? SaveLimits.CheckFloat(number) : SaveLimits.CheckWhole(number, int.MinValue, int.MaxValue);
            if (problem != null) return $"has \"{key}\" {number.ToJsonString()}, {problem}";
        }
        return null;
    }

    static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
