using System.Numerics;

namespace Tarnvale.Engine.Rendering;

/// <summary>
/// A region of a texture with a pivot and a scale in pixels per world unit. A picture may be stored smaller than
/// it is shown: with a <see cref="TexelSize"/> of 4 each texel of the region stands for a block of 4 × 4 picture
/// pixels (crisp pixel art enlarged), so its pixel size, its world size and how it is drawn are those of the whole
/// picture while the texture holds a sixteenth of the pixels.
/// </summary>
public sealed class Sprite
{
    /// <param name="region">The region in texture pixels (texels), origin at the texture's top left.</param>
    /// <param name="pivot">The anchor within the region, 0..1, (0, 0) bottom left, (0.5, 0.5) the centre.</param>
    /// <param name="pixelsPerUnit">Picture pixels per world unit.</param>
    /// <param name="texelSize">Picture pixels one texel stands for, along each side.</param>
    public Sprite(string name, Texture texture, PixelRect region, Vector2 pivot, float pixelsPerUnit, int texelSize = 1)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        if (texelSize < 1) throw new ArgumentOutOfRangeException(nameof(texelSize));
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        TexelSize = texelSize;
    }

    /// <summary>A sprite covering the whole texture.</summary>
    public static Sprite FromTexture(Texture texture, Vector2 pivot, float pixelsPerUnit, string? name = null) =>
        new(name ?? texture.Name, texture, new PixelRect(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit);

    public string Name { get; }
    public Texture Texture { get; }
    /// <summary>Where the picture lies in the texture, in texels.</summary>
    public PixelRect Region { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Picture pixels per texel along each side (1: the texture holds the picture as shown).</summary>
    public int TexelSize { get; }

    /// <summary>Size in picture pixels (an image's native size).</summary>
    public Vector2 PixelSize => new(Region.Width * TexelSize, Region.Height * TexelSize);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    /// <summary>The index in <see cref="Texture.Pixels"/> of the first byte (red) of picture pixel (x, y), counted from the top left.</summary>
    public int PixelOffset(int x, int y) => ((Region.Y + y / TexelSize) * Texture.Width + Region.X + x / TexelSize) * 4;

    /// <summary>
    /// A part of this picture as a sprite of its own (a frame's border and middle), given in picture pixels; its
    /// edges must fall on whole texels.
    /// </summary>
    public Sprite Cut(string name, PixelRect picturePart, Vector2 pivot)
    {
        int t = TexelSize;
        if (picturePart.X % t != 0 || picturePart.Y % t != 0 || picturePart.Width % t != 0 || picturePart.Height % t != 0)
            throw new ArgumentException($"A cut of {Name} must fall on whole texels of {t} picture pixels.", nameof(picturePart));
        var part = new PixelRect(Region.X + picturePart.X / t, Region.Y + picturePart.Y / t, picturePart.Width / t, picturePart.Height / t);
        return new Sprite(name, Texture, part, pivot, PixelsPerUnit, t);
    }

    /// <summary>
    /// The nine pieces of a frame whose rim is <paramref name="border"/> picture pixels wide (whole texels), rows
    /// from the top and columns from the left (index row * 3 + column): corners, edges and middle, named
    /// "&lt;name&gt;/&lt;row&gt;&lt;column&gt;".
    /// </summary>
    public Sprite[] CutNine(int border, Vector2 pivot)
    {
        int width = (int)PixelSize.X, height = (int)PixelSize.Y;
        int[] xs = [0, border, width - border];
        int[] ws = [border, width - 2 * border, border];
        int[] ys = [0, border, height - border];
        int[] hs = [border, height - 2 * border, border];
        var pieces = new Sprite[9];
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
                pieces[row * 3 + column] = Cut(Name + "/" + row + column, new PixelRect(xs[column], ys[row], ws[column], hs[row]), pivot);
        return pieces;
    }

    public override string ToString() => Name;
}

/// <summary>An integer rectangle in texture pixels, origin top left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
