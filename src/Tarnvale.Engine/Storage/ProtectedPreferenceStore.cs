namespace Tarnvale.Engine.Storage;

/// <summary>
/// A preference store whose file is encrypted and authenticated (AES-256-GCM): a file changed by hand, damaged,
/// or sealed with another key is refused as a whole and kept aside, and the backup is used instead.
/// </summary>
public sealed class ProtectedPreferenceStore : PreferenceStore
{
    /// <summary>Opens the store at this path with the key setting (any text; the cipher key is derived from it).</summary>
    public ProtectedPreferenceStore(string path, string key) : base(path, new SealedEnvelope(key)) { }
}
