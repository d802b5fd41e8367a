namespace Tarnvale.Engine.Storage;

/// <summary>
/// A key-value store of typed entries kept in memory and written to its file by <see cref="Save"/>.
/// An entry keeps the type it was set with: reading it as another type yields the default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);

    /// <summary>Floats come back bit for bit, −0 and subnormals included; every NaN comes back as <see cref="float.NaN"/>.</summary>
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);

    bool GetBool(string key, bool defaultValue = false);
    void SetBool(string key, bool value);

    string GetString(string key, string defaultValue = "");

    /// <exception cref="ArgumentException">The key or the value holds a lone surrogate, which no file could hold (so does every setter for its key).</exception>
    void SetString(string key, string value);

    /// <summary>True when the key holds an entry of any type.</summary>
    bool HasKey(string key);

    /// <summary>The type of the key's entry; false when there is none.</summary>
    bool TryGetKind(string key, out PreferenceKind kind);

    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>The keys of every entry (for export); do not change the store while enumerating.</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>
    /// Writes every entry as one atomic replacement of the file; the previous file becomes the backup.
    /// Returns false (and logs why) when the disk refused; the files on disk are then as before or the
    /// previous state sits in the backup, and the entries stay in memory for the next try.
    /// </summary>
    bool Save();

    /// <summary>Why the last <see cref="Save"/> failed, in words for the player ("the disk holding … is full"); null after one that succeeded.</summary>
    string? SaveProblem { get; }
}
