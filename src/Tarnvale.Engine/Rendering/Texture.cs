namespace Tarnvale.Engine.Rendering;

/// <summary>
/// A picture in memory: RGBA bytes, rows from the top. The platform uploads it on first draw and again
/// when <see cref="MarkChanged"/> was called. Once a window has its copy, the CPU pixels are let go (the art
/// would otherwise be held twice), unless <see cref="KeepPixels"/> says that something still reads them. A run that
/// draws nothing may use textures that never had pixels (<see cref="WithoutPixels"/>): only their size counts there.
/// </summary>
public sealed class Texture
{
    byte[]? pixels;

    public Texture(string name, int width, int height, byte[]? pixels = null) : this(name, width, height)
    {
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
    }

    Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>A texture of that size without pixels, for a run that draws nothing and reads no pixel.</summary>
    public static Texture WithoutPixels(string name, int width, int height) => new(name, width, height);

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel, row 0 at the top.</summary>
    /// <exception cref="InvalidOperationException">The pixels were let go after the upload (see <see cref="KeepPixels"/>).</exception>
    public byte[] Pixels => pixels ?? throw new InvalidOperationException(
        $"The pixels of {Name} are not in memory: let go once the window had its copy (a texture whose pixels are read after drawing sets KeepPixels), or never made for a run that draws nothing.");

    /// <summary>False once the pixels were let go after the upload, and for a texture made without them.</summary>
    public bool HasPixels => pixels != null;

    /// <summary>
    /// Keeps the CPU pixels after the upload: for a picture that is read while the game runs (a hit test by
    /// opacity, a picture changed and uploaded again). Off by default.
    /// </summary>
    public bool KeepPixels { get; set; }

    /// <summary>Raised by <see cref="MarkChanged"/>; the platform re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }
    /// <summary>The platform's uploaded copy (owned by the platform).</summary>
    internal object? PlatformHandle { get; set; }
    internal int UploadedVersion { get; set; } = -1;

    public void MarkChanged() => Version++;

    /// <summary>The platform has copied the pixels of this version: they go unless they are to be kept.</summary>
    internal void Uploaded()
    {
        UploadedVersion = Version;
        if (!KeepPixels) pixels = null;
    }
}
