using System.Security.Cryptography;
using System.Text;

namespace Tarnvale.Engine.Storage;

/// <summary>
/// AES-256-GCM around the JSON. File layout: "TVPS" (4 bytes), format version (1 byte), nonce (12), tag (16),
/// ciphertext. The magic and version are authenticated too, so a file cannot be passed off as another version.
/// A fresh random nonce is drawn for every seal.
/// </summary>
internal sealed class SealedEnvelope : IStoreEnvelope
{
    static ReadOnlySpan<byte> Magic => "TVPS"u8;
    const byte FormatVersion = 1;
    const int HeaderSize = 5;
    const int NonceSize = 12;
    const int TagSize = 16;
    const int PayloadOffset = HeaderSize + NonceSize + TagSize;

    // Fixed context for the derivation: the same setting used elsewhere later would yield a different key.
    static ReadOnlySpan<byte> KeyContext => "Tarnvale protected preference store, key v1"u8;

    readonly byte[] key;

    /// <summary>Derives the 32-byte cipher key from the key setting with HKDF-SHA256.</summary>
    public SealedEnvelope(string keySetting)
    {
        ArgumentNullException.ThrowIfNull(keySetting);
        key = HKDF.DeriveKey(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(keySetting), 32, salt: [], info: KeyContext.ToArray());
    }

    public bool IndentJson => false;

    public byte[] Seal(byte[] json)
    {
        var file = new byte[PayloadOffset + json.Length];
        WriteHeader(file);
        var nonce = file.AsSpan(HeaderSize, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, json, file.AsSpan(PayloadOffset), file.AsSpan(HeaderSize + NonceSize, TagSize), file.AsSpan(0, HeaderSize));
        return file;
    }

    public ReadOnlyMemory<byte>? TryOpen(byte[] file)
    {
        if (file.Length < PayloadOffset || !file.AsSpan(0, Magic.Length).SequenceEqual(Magic) || file[Magic.Length] != FormatVersion)
            return null;
        var json = new byte[file.Length - PayloadOffset];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(file.AsSpan(HeaderSize, NonceSize), file.AsSpan(PayloadOffset), file.AsSpan(HeaderSize + NonceSize, TagSize),
                json, file.AsSpan(0, HeaderSize));
            return json;
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    static void WriteHeader(Span<byte> file)
    {
        Magic.CopyTo(file);
        file[Magic.Length] = FormatVersion;
    }
}
