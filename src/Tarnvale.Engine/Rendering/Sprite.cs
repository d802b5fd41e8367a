using System.Numerics;

namespace Tarnvale.Engine.Rendering;

/// <summary>A region of a texture with a pivot and a scale in pixels per world unit.</summary>
public sealed class Sprite
{
    /// <param name="region">The region in texture pixels, origin at the texture's top left.</param>
    /// <param name="pivot">The anchor within the region, 0..1, (0, 0) bottom left, (0.5, 0.5) the centre.</param>
    public Sprite(string name, Texture texture, PixelRect region, Vector2 pivot, float pixelsPerUnit)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering the whole texture.</summary>
    public static Sprite FromTexture(Texture texture, Vector2 pivot, float pixelsPerUnit, string? name = null) =>
        new(name ?? texture.Name, texture, new PixelRect(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit);

    public string Name { get; }
    public Texture Texture { get; }
    public PixelRect Region { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Size in texture pixels (an image's native size).</summary>
    public Vector2 PixelSize => new(Region.Width, Region.Height);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    public override string ToString() => Name;
}

/// <summary>An integer rectangle in texture pixels, origin top left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
