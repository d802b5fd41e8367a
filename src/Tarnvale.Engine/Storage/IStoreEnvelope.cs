namespace Tarnvale.Engine.Storage;

/// <summary>How a store's JSON is wrapped in its file.</summary>
internal interface IStoreEnvelope
{
    /// <summary>The file's bytes for this JSON.</summary>
    byte[] Seal(byte[] json);

    /// <summary>The JSON inside a file's bytes, or null when the bytes are damaged, tampered with or sealed with another key.</summary>
    ReadOnlyMemory<byte>? TryOpen(byte[] file);

    /// <summary>Plain stores keep their JSON readable for a person.</summary>
    bool IndentJson { get; }
}
