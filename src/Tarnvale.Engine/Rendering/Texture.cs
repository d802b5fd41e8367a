namespace Tarnvale.Engine.Rendering;

/// <summary>
/// A picture in memory: RGBA bytes, rows from the top. The platform uploads it on first draw and again
/// when <see cref="MarkChanged"/> was called.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA, 4 bytes a pixel, row 0 at the top.</summary>
    public byte[] Pixels { get; }
    /// <summary>Raised by <see cref="MarkChanged"/>; the platform re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }
    /// <summary>The platform's uploaded copy (owned by the platform).</summary>
    internal object? PlatformHandle { get; set; }
    internal int UploadedVersion { get; set; } = -1;

    public void MarkChanged() => Version++;
}
