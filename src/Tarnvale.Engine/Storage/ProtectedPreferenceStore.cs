namespace Tarnvale.Engine.Storage;

/// <summary>
/// A preference store whose file is encrypted and authenticated (AES-256-GCM): a file changed by hand, damaged,
/// or sealed with another key is refused as a whole and kept aside, and the backup is used instead.
/// </summary>
public sealed class ProtectedPreferenceStore : PreferenceStore
{
    /// <summary>Opens the store at this path with the key setting (any text; the cipher key is derived from it).</summary>
    public ProtectedPreferenceStore(string path, string key) : this(path, key, readOnly: false) { }

    ProtectedPreferenceStore(string path, string key, bool readOnly) : base(path, new SealedEnvelope(key), readOnly) { }

    /// <summary>
    /// Opens the store only to read it: a damaged file is not moved aside, an unfinished save not removed, and
    /// <see cref="PreferenceStore.Save"/> refuses. For tools that must leave the folder exactly as it is.
    /// </summary>
    public static ProtectedPreferenceStore OpenReadOnly(string path, string key) => new(path, key, readOnly: true);
}
