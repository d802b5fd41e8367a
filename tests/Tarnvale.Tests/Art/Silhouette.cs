using Tarnvale.Content.Art;
using Tarnvale.Engine.Rendering;
using static Tarnvale.Tests.Art.CatalogueSprite;

namespace Tarnvale.Tests.Art;

/// <summary>
/// The shape of a picture whatever its size and colours: its opaque pixels in a square on the ground around
/// them, sampled on a fixed grid, so a recoloured or resized design has the same silhouette and a new design another.
/// </summary>
internal sealed class Silhouette
{
    const int Grid = 24;
    readonly bool[] cells = new bool[Grid * Grid];

    Silhouette(Sprite[] layers)
    {
        var pixels = layers.Select(l => new SpritePixels(l)).ToArray();
        int w = pixels[0].Width, h = pixels[0].Height;
        bool Opaque(int x, int y) => pixels.Any(p => p.Opaque(x, y));
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (Opaque(x, y)) { minX = Math.Min(minX, x); maxX = Math.Max(maxX, x); minY = Math.Min(minY, y); maxY = Math.Max(maxY, y); }
        // A square on the ground around the shape, as wide as its larger side: a long crawler and a tall biped
        // keep their proportions.
        int side = Math.Max(maxX - minX, maxY - minY) + 1;
        float left = (minX + maxX + 1) / 2f - side / 2f, top = maxY + 1 - side;
        for (int gy = 0; gy < Grid; gy++)
            for (int gx = 0; gx < Grid; gx++)
            {
                int x = (int)MathF.Floor(left + (gx + 0.5f) / Grid * side), y = (int)MathF.Floor(top + (gy + 0.5f) / Grid * side);
                cells[gy * Grid + gx] = x >= 0 && y >= 0 && x < w && y < h && Opaque(x, y);
            }
    }

    /// <summary>The resting body of an enemy picture, its parts laid over each other.</summary>
    public static Silhouette OfEnemy(int stage, int index) =>
        new(EnemyBodyArt.Get(stage, index).Select(p => Get(p.Key)).ToArray());

    /// <summary>The share of the grid (0..1) where one silhouette is filled and the other is not.</summary>
    public double DifferenceFrom(Silhouette other)
    {
        int differing = 0;
        for (int i = 0; i < cells.Length; i++) if (cells[i] != other.cells[i]) differing++;
        return differing / (double)cells.Length;
    }
}
