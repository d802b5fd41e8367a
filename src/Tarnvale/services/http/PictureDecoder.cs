using StbImageSharp;
using Tarnvale.Engine.Rendering;

namespace Ostrel.Http;

/// <summary>
/// Decodes downloaded and cached pictures with a managed decoder (never native code on bytes from the network).
/// The size the header claims is checked before anything is decoded, so a small file cannot ask for gigabytes.
/// </summary>
public static class PictureDecoder
{
    public const int MAX_SIDE = 4096;
    public const long MAX_PIXELS = 2048L * 2048L;

    public static Texture? decode(string name, byte[] bytes, out string? problem)
    {
        problem = null;
        ImageInfo? info;
        using (var stream = new MemoryStream(bytes, writable: false)) info = ImageInfo.FromStream(stream);
        if (info is not { } header)
        {
            problem = "the body is not a picture";
            return null;
        }
        if (header.Width <= 0 || header.Height <= 0 || header.Width > MAX_SIDE || header.Height > MAX_SIDE || (long)header.Width * header.Height > MAX_PIXELS)
        {
            problem = $"the picture claims {header.Width} × {header.Height} pixels, more than the {MAX_PIXELS} (sides up to {MAX_SIDE}) allowed";
            return null;
        }
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Texture(name.Length > 0 ? name : "picture", image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damaged data with plain exceptions of several kinds.
            problem = "the picture could not be decoded: " + e.Message;
            return null;
        }
    }
}
