using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// A painted picture on its way into an atlas: the painter decides its pivot and scale where it paints
/// it. <see cref="Scale"/> enlarges each grid pixel into a square block (crisp, nearest-neighbour), and
/// the pixels per unit grow with it so the world size stays that of the grid. The atlas stores the grid itself
/// and the sprite shows it enlarged, so the scale costs no memory.
/// </summary>
public sealed class SpriteDraft
{
    /// <summary>Art pixels per world unit: a 48-pixel rider stands three units tall.</summary>
    public const float GridPixelsPerUnit = 16f;
    /// <summary>Each art pixel becomes a block of this many texture pixels, so the pictures keep their
    /// pixels when the UI shows them at native size.</summary>
    public const int DefaultScale = 4;

    public SpriteDraft(string key, PixelCanvas canvas, Vector2 pivot, int scale = DefaultScale, float gridPixelsPerUnit = GridPixelsPerUnit)
    {
        if (scale < 1) throw new ArgumentOutOfRangeException(nameof(scale));
        Key = key;
        Canvas = canvas;
        Pivot = pivot;
        Scale = scale;
        PixelsPerUnit = gridPixelsPerUnit * scale;
    }

    public string Key { get; }
    public PixelCanvas Canvas { get; }
    /// <summary>0..1 from the bottom left of the picture.</summary>
    public Vector2 Pivot { get; }
    public int Scale { get; }
    public float PixelsPerUnit { get; }

    /// <summary>
    /// Keeps the picture's pixels in memory once the window has its copy: set it on a picture whose pixels the game
    /// reads while it runs (a hit test by opacity). Such pictures share atlas pages of their own, the only ones kept.
    /// </summary>
    public bool KeepPixels { get; init; }

    /// <summary>A pivot at grid pixel (x, y) counted from the top left, the way the painters draw.</summary>
    public static Vector2 PivotAt(PixelCanvas canvas, float x, float y) => new(x / canvas.Width, 1f - y / canvas.Height);

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0f);
    public static readonly Vector2 LeftCenter = new(0f, 0.5f);
}
