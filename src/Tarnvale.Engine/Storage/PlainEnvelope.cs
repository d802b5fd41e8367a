namespace Tarnvale.Engine.Storage;

/// <summary>The file is the JSON itself.</summary>
internal sealed class PlainEnvelope : IStoreEnvelope
{
    public static readonly PlainEnvelope Instance = new();

    PlainEnvelope() { }

    public bool IndentJson => true;

    public byte[] Seal(byte[] json) => json;

    // Editors on some desktops start a UTF-8 file with a byte-order mark, which the JSON reader refuses.
    public ReadOnlyMemory<byte>? TryOpen(byte[] file) =>
        file.AsSpan().StartsWith("\uFEFF"u8) ? file.AsMemory(3) : file;
}
