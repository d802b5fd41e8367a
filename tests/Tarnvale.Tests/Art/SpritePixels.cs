using Tarnvale.Engine.Rendering;

namespace Tarnvale.Tests.Art;

/// <summary>Reads a packed sprite's pixels back out of its atlas page, for checks on what was painted.</summary>
internal readonly struct SpritePixels(Sprite sprite)
{
    public int Width => (int)sprite.PixelSize.X;
    public int Height => (int)sprite.PixelSize.Y;

    /// <summary>The colour at picture pixel (x, y) from the top left, as r, g, b, a.</summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            var p = sprite.Texture.Pixels;
            int i = sprite.PixelOffset(x, y);
            return (p[i], p[i + 1], p[i + 2], p[i + 3]);
        }
    }

    public bool Opaque(int x, int y) => this[x, y].A >= 128;

    /// <summary>The larger side of the painted part's bounds in world units: a slime is wide, a goblin tall.</summary>
    public float PaintedWorldExtent()
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (Opaque(x, y)) { minX = Math.Min(minX, x); maxX = Math.Max(maxX, x); minY = Math.Min(minY, y); maxY = Math.Max(maxY, y); }
        return maxX < 0 ? 0 : Math.Max(maxX - minX + 1, maxY - minY + 1) / sprite.PixelsPerUnit;
    }

    /// <summary>Mean x of the opaque pixels, in picture pixels.</summary>
    public float OpaqueCentreX()
    {
        double sum = 0;
        int count = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (Opaque(x, y)) { sum += x; count++; }
        return count == 0 ? float.NaN : (float)(sum / count);
    }

    /// <summary>Rows in which two columns differ plainly (in opacity or by more than a shade of colour).</summary>
    public int RowsDiffering(int columnA, int columnB)
    {
        int rows = 0;
        for (int y = 0; y < Height; y++)
        {
            var a = this[columnA, y];
            var b = this[columnB, y];
            int d = Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) + Math.Abs(a.A - b.A);
            if (d > 90) rows++;
        }
        return rows;
    }
}
