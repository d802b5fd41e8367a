using System.Text.Json.Nodes;

namespace Tarnvale.Save;

/// <summary>An entry holding one number or flag; a number saved by the game lies from its lowest to its highest value.</summary>
public sealed class ValueEntry<T> : SaveEntry
{
    readonly SaveField<T> field;
    readonly T loadDefault;
    readonly T newGameValue;
    readonly Func<T, T>? loaded;
    readonly int lowest, highest;

    /// <param name="loaded">Corrects a stored value that the game cannot use (a level of 0 plays as 1).</param>
    /// <param name="lowest">The lowest number an import may give (flags ignore it).</param>
    public ValueEntry(string name, SaveField<T> field, T loadDefault, T newGameValue, Func<T, T>? loaded = null,
        int lowest = int.MinValue, int highest = int.MaxValue)
        : base(name, typeof(T) == typeof(bool) ? SaveEntryKind.Bool : SaveEntryKind.Int)
    {
        this.field = field;
        this.loadDefault = loadDefault;
        this.newGameValue = newGameValue;
        this.loaded = loaded;
        this.lowest = lowest;
        this.highest = highest;
    }

    public override void load(DataManager data)
    {
        var value = DataManager.readValue(Name, loadDefault);
        field(data) = loaded != null ? loaded(value) : value;
    }

    public override void save(DataManager data) => DataManager.writeValue(Name, field(data));

    public override void newGame(DataManager data) => field(data) = newGameValue;

    public override string? check(JsonNode? value) =>
        Kind == SaveEntryKind.Bool ? SaveLimits.CheckFlag(value) : SaveLimits.CheckWhole(value, lowest, highest);
}
