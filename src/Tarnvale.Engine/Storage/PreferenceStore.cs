using System.Text;

namespace Tarnvale.Engine.Storage;

/// <summary>
/// The entries of a preference store in memory, loaded from its file when the store is made (falling back to the
/// backup, else empty, when the file is damaged) and written back whole by <see cref="Save"/>.
/// </summary>
public abstract class PreferenceStore : IPreferenceStore
{
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly Dictionary<string, PreferenceValue> entries;
    readonly AtomicStoreFile file;
    readonly IStoreEnvelope envelope;

    /// <param name="readOnly">Only reads: a damaged file stays where it is, and <see cref="Save"/> refuses.</param>
    private protected PreferenceStore(string path, IStoreEnvelope envelope, bool readOnly)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.envelope = envelope;
        file = new AtomicStoreFile(path, readOnly);
        var loaded = file.Load(Decode);
        Opened = loaded != null;
        entries = loaded ?? new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>True when the file or its backup was read; false when neither exists or neither could be opened.</summary>
    public bool Opened { get; }

    /// <summary>The store's file (its backup is this path with ".bak").</summary>
    public string FilePath => file.Path;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        TryGet(key, PreferenceKind.Bool, out var value) ? value.Bool : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetBool(string key, bool value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        RequireEncodable(value, nameof(value));
        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.ContainsKey(key);
    }

    public bool TryGetKind(string key, out PreferenceKind kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool found = entries.TryGetValue(key, out var value);
        kind = value.Kind;
        return found;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        entries.Remove(key);
    }

    public void DeleteAll() => entries.Clear();

    public IReadOnlyCollection<string> Keys => entries.Keys;

    public bool Save() => file.Write(envelope.Seal(PreferenceJson.Write(entries, envelope.IndentJson)));

    public string? SaveProblem => file.LastProblem;

    bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.TryGetValue(key, out value) && value.Kind == kind;
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        RequireEncodable(key, nameof(key));
        entries[key] = value;
    }

    // Refused when set rather than at the save, which could then never succeed.
    static void RequireEncodable(string text, string parameter)
    {
        try { StrictUtf8.GetByteCount(text); }
        catch (EncoderFallbackException) { throw new ArgumentException("The text holds a lone surrogate.", parameter); }
    }

    Dictionary<string, PreferenceValue>? Decode(byte[] content)
    {
        var json = envelope.TryOpen(content);
        return json == null ? null : PreferenceJson.TryRead(json.Value);
    }
}
