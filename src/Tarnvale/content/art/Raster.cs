namespace Tarnvale.Content.Art;

/// <summary>Receives the pixels of a rasterised shape (a colour fill, a mask, a blend).</summary>
public interface IPlot
{
    void Plot(int x, int y);
}

/// <summary>
/// Shape rasterisers shared by every kind of plotting, so a shape covers exactly the same pixels
/// whether it is filled, masked for shading or blended. Coordinates are pixels, y down, and a pixel
/// belongs to a shape when its centre lies inside it.
/// </summary>
public static class Raster
{
    public static void Rect<T>(ref T plot, int x, int y, int w, int h) where T : struct, IPlot
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++) plot.Plot(i, j);
    }

    /// <summary>An ellipse centred on (cx, cy) in pixel-centre coordinates: (3, 3) is the centre of pixel (3, 3).</summary>
    public static void Ellipse<T>(ref T plot, float cx, float cy, float rx, float ry) where T : struct, IPlot
    {
        if (rx <= 0 || ry <= 0) return;
        int y0 = (int)MathF.Floor(cy - ry), y1 = (int)MathF.Ceiling(cy + ry);
        int x0 = (int)MathF.Floor(cx - rx), x1 = (int)MathF.Ceiling(cx + rx);
        // A small bias keeps the tips of small ellipses, which pure centre sampling loses.
        float bias = 1.0f + 0.35f / MathF.Max(1f, MathF.Min(rx, ry));
        for (int y = y0; y <= y1; y++)
        {
            float dy = (y - cy) / ry;
            for (int x = x0; x <= x1; x++)
            {
                float dx = (x - cx) / rx;
                if (dx * dx + dy * dy <= bias) plot.Plot(x, y);
            }
        }
    }

    /// <summary>
    /// A filled polygon (even-odd rule) through points given as x0, y0, x1, y1, … in pixel-centre
    /// coordinates. Rows are sampled at pixel centres (a top edge on a whole number is inside, a bottom
    /// edge outside); each row's span is widened by half a pixel on both ends, so vertical edges on whole
    /// numbers cover the columns they name and thin slanted strokes stay unbroken.
    /// </summary>
    public static void Polygon<T>(ref T plot, ReadOnlySpan<float> points) where T : struct, IPlot
    {
        int n = points.Length / 2;
        if (n < 3) return;
        float minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            minY = MathF.Min(minY, points[i * 2 + 1]);
            maxY = MathF.Max(maxY, points[i * 2 + 1]);
        }
        Span<float> crossings = stackalloc float[n];
        for (int y = (int)MathF.Floor(minY); y <= (int)MathF.Ceiling(maxY); y++)
        {
            float sy = y;
            int count = 0;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float xi = points[i * 2], yi = points[i * 2 + 1], xj = points[j * 2], yj = points[j * 2 + 1];
                if ((yi <= sy && yj > sy) || (yj <= sy && yi > sy))
                    crossings[count++] = xi + (sy - yi) / (yj - yi) * (xj - xi);
            }
            crossings[..count].Sort();
            for (int k = 0; k + 1 < count; k += 2)
            {
                int from = (int)MathF.Ceiling(crossings[k] - 0.5f), to = (int)MathF.Floor(crossings[k + 1] + 0.49f);
                for (int x = from; x <= to; x++) plot.Plot(x, y);
            }
        }
    }

    /// <summary>A one-pixel line (Bresenham), both ends included.</summary>
    public static void Line<T>(ref T plot, int x0, int y0, int x1, int y1) where T : struct, IPlot
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        int err = dx + dy;
        while (true)
        {
            plot.Plot(x0, y0);
            if (x0 == x1 && y0 == y1) return;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>A line drawn with a round brush of the given width (tapers need two calls).</summary>
    public static void ThickLine<T>(ref T plot, float x0, float y0, float x1, float y1, float width) where T : struct, IPlot
    {
        float r = width / 2f;
        float len = MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
        int steps = Math.Max(1, (int)MathF.Ceiling(len * 2));
        for (int s = 0; s <= steps; s++)
        {
            float t = s / (float)steps;
            float x = x0 + (x1 - x0) * t, y = y0 + (y1 - y0) * t;
            if (r <= 0.5f) plot.Plot((int)MathF.Round(x), (int)MathF.Round(y));
            else Ellipse(ref plot, x, y, r - 0.25f, r - 0.25f);
        }
    }
}
