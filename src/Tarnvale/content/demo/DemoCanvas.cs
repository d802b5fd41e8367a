using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Demo;

/// <summary>A small RGBA pixel grid to paint the demo's sprites on; y counts from the top, as textures do.</summary>
internal sealed class DemoCanvas
{
    readonly byte[] pixels;

    public DemoCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public void Set(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        pixels[i] = Color.ToByte(c.r);
        pixels[i + 1] = Color.ToByte(c.g);
        pixels[i + 2] = Color.ToByte(c.b);
        pixels[i + 3] = Color.ToByte(c.a);
    }

    public bool IsPainted(int x, int y) =>
        (uint)x < (uint)Width && (uint)y < (uint)Height && pixels[(y * Width + x) * 4 + 3] != 0;

    public void FillRect(int x, int y, int width, int height, Color c)
    {
        for (int j = y; j < y + height; j++)
            for (int i = x; i < x + width; i++) Set(i, j, c);
    }

    /// <summary>A filled disc; <paramref name="shade"/> paints the part away from the top-left light.</summary>
    public void FillCircle(float cx, float cy, float radius, Color c, Color? shade = null)
    {
        for (int y = (int)(cy - radius - 1); y <= cy + radius + 1; y++)
            for (int x = (int)(cx - radius - 1); x <= cx + radius + 1; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                if (dx * dx + dy * dy > radius * radius) continue;
                bool shaded = shade.HasValue && dx + dy > radius * 0.55f;
                Set(x, y, shaded ? shade!.Value : c);
            }
    }

    /// <summary>Rings every painted shape with one pixel of <paramref name="outline"/> on its empty neighbours.</summary>
    public void Outline(Color outline)
    {
        var edge = new List<(int, int)>();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (!IsPainted(x, y) && (IsPainted(x - 1, y) || IsPainted(x + 1, y) || IsPainted(x, y - 1) || IsPainted(x, y + 1)))
                    edge.Add((x, y));
        foreach (var (x, y) in edge) Set(x, y, outline);
    }

    public Sprite ToSprite(string name, Vector2 pivot, float pixelsPerUnit) =>
        Sprite.FromTexture(new Texture(name, Width, Height, pixels), pivot, pixelsPerUnit, name);
}
