namespace Tarnvale.Engine.Storage;

/// <summary>A preference store whose file is readable JSON (for settings-like data that needs no protection).</summary>
public sealed class PlainPreferenceStore : PreferenceStore
{
    /// <summary>Opens the store at this path (usually <see cref="DataFolder.Combine"/>), loading what it holds.</summary>
    public PlainPreferenceStore(string path) : base(path, PlainEnvelope.Instance, readOnly: false) { }
}
