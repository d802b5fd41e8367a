namespace Tarnvale.Content.Art;

/// <summary>
/// A set of pixels of a canvas-sized grid: shapes are first rasterised here so that a shading pass can
/// see the whole form (where its top-left edge is, where it turns away from the light).
/// </summary>
public sealed class PixelMask
{
    readonly bool[] bits;

    public PixelMask(int width, int height)
    {
        Width = width;
        Height = height;
        bits = new bool[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public bool this[int x, int y] => x >= 0 && y >= 0 && x < Width && y < Height && bits[y * Width + x];

    public void Add(int x, int y)
    {
        if (x >= 0 && y >= 0 && x < Width && y < Height) bits[y * Width + x] = true;
    }

    public void Remove(int x, int y)
    {
        if (x >= 0 && y >= 0 && x < Width && y < Height) bits[y * Width + x] = false;
    }

    public PixelMask Rect(int x, int y, int w, int h) { var p = new Adder(this); Raster.Rect(ref p, x, y, w, h); return this; }
    public PixelMask Ellipse(float cx, float cy, float rx, float ry) { var p = new Adder(this); Raster.Ellipse(ref p, cx, cy, rx, ry); return this; }
    public PixelMask Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);
    public PixelMask Polygon(params float[] points) { var p = new Adder(this); Raster.Polygon(ref p, points); return this; }
    public PixelMask Line(float x0, float y0, float x1, float y1, float width = 1)
    {
        var p = new Adder(this);
        if (width <= 1) Raster.Line(ref p, (int)MathF.Round(x0), (int)MathF.Round(y0), (int)MathF.Round(x1), (int)MathF.Round(y1));
        else Raster.ThickLine(ref p, x0, y0, x1, y1, width);
        return this;
    }

    /// <summary>Cuts a shape out of the mask (a visor slit, a hole).</summary>
    public PixelMask CutEllipse(float cx, float cy, float rx, float ry) { var p = new Remover(this); Raster.Ellipse(ref p, cx, cy, rx, ry); return this; }
    public PixelMask CutRect(int x, int y, int w, int h) { var p = new Remover(this); Raster.Rect(ref p, x, y, w, h); return this; }
    public PixelMask CutPolygon(params float[] points) { var p = new Remover(this); Raster.Polygon(ref p, points); return this; }

    /// <summary>The bounds of the set pixels (x, y, w, h); zero size when empty.</summary>
    public (int X, int Y, int W, int H) Bounds()
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (!bits[y * Width + x]) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        return maxX < 0 ? (0, 0, 0, 0) : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    readonly struct Adder(PixelMask mask) : IPlot
    {
        public void Plot(int x, int y) => mask.Add(x, y);
    }

    readonly struct Remover(PixelMask mask) : IPlot
    {
        public void Plot(int x, int y) => mask.Remove(x, y);
    }
}
