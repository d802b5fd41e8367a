using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnvale.Save;

/// <summary>An entry holding one record as JSON text; an entry missing or unreadable reads as the record of no JSON.</summary>
public sealed class RecordEntry<T> : SaveEntry
{
    readonly SaveField<T> field;
    readonly Func<JsonObject?, T> read;
    readonly Action<Utf8JsonWriter, T> write;
    readonly Func<T> newGameValue;
    readonly Func<JsonNode?, string?> checkValue;

    /// <param name="newGameValue">Made anew for each new game, since a list must not be shared between games.</param>
    /// <param name="check">What an imported value may hold (<see cref="SaveEntry.check"/>).</param>
    public RecordEntry(string name, SaveEntryKind kind, SaveField<T> field, Func<JsonObject?, T> read, Action<Utf8JsonWriter, T> write,
        Func<T> newGameValue, Func<JsonNode?, string?> check)
        : base(name, kind)
    {
        this.field = field;
        this.read = read;
        this.write = write;
        this.newGameValue = newGameValue;
        checkValue = check;
    }

    public override void load(DataManager data) => field(data) = read(DataManager.ReadJsonEntry(Name) as JsonObject);

    public override void save(DataManager data) => DataManager.WriteJson(Name, field(data), write);

    public override void newGame(DataManager data) => field(data) = newGameValue();

    public override string? check(JsonNode? value) => checkValue(value);
}
