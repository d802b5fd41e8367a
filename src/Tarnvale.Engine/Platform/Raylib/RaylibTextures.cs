using Raylib_cs;
using EngineTexture = Tarnvale.Engine.Rendering.Texture;

namespace Tarnvale.Engine.Hosting;

/// <summary>
/// The GPU copies of engine textures: uploaded on first draw, updated in place when the texture's version
/// moves on, all released with the window. After an upload the texture lets its CPU pixels go unless it keeps them.
/// </summary>
internal sealed class RaylibTextures : IDisposable
{
    readonly List<EngineTexture> uploaded = new();
    long releasedBytes;

    /// <summary>Bytes of CPU pixels let go since the last call.</summary>
    public long TakeReleasedBytes()
    {
        long bytes = releasedBytes;
        releasedBytes = 0;
        return bytes;
    }

    void Uploaded(EngineTexture texture)
    {
        texture.Uploaded();
        if (!texture.HasPixels) releasedBytes += (long)texture.Width * texture.Height * 4;
    }

    public unsafe Texture2D Get(EngineTexture texture)
    {
        if (texture.PlatformHandle is Texture2D gpu)
        {
            if (texture.UploadedVersion != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(gpu, pixels);
                Uploaded(texture);
            }
            return gpu;
        }
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        texture.PlatformHandle = gpu;
        Uploaded(texture);
        uploaded.Add(texture);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var texture in uploaded)
        {
            if (texture.PlatformHandle is Texture2D gpu) Raylib.UnloadTexture(gpu);
            texture.PlatformHandle = null;
            texture.UploadedVersion = -1;
        }
        uploaded.Clear();
    }
}
