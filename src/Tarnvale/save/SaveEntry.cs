using System.Text.Json.Nodes;

namespace Tarnvale.Save;

/// <summary>A field of <see cref="DataManager"/>, handed out by reference so that one table row can read and set it.</summary>
public delegate ref T SaveField<T>(DataManager data);

/// <summary>
/// One entry of the saved progress: its name in the store, the kind of value it holds, and how it loads into its
/// field, is written from it and is set for a new game. <see cref="SaveEntries"/> holds them all.
/// </summary>
public abstract class SaveEntry
{
    protected SaveEntry(string name, SaveEntryKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }
    public SaveEntryKind Kind { get; }

    /// <summary>Reads the entry into its field; a missing or unreadable entry gives the field its load default.</summary>
    public abstract void load(DataManager data);

    /// <summary>Writes the field into the store (committed with the others by the save).</summary>
    public abstract void save(DataManager data);

    /// <summary>Gives the field its value of a new game.</summary>
    public abstract void newGame(DataManager data);

    /// <summary>Null when an imported value (the entry's JSON in an export) is one the game could have saved, else the problem.</summary>
    public abstract string? check(JsonNode? value);

    public void Deconstruct(out string name, out SaveEntryKind kind)
    {
        name = Name;
        kind = Kind;
    }
}
