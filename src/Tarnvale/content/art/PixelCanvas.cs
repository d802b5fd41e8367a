namespace Tarnvale.Content.Art;

/// <summary>
/// A small grid of colours that a painter draws on, y down like the textures. All drawing clips to the
/// grid, so painters may draw shapes that run off an edge.
/// </summary>
public sealed class PixelCanvas
{
    static readonly int[] bayer4 = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Width = width;
        Height = height;
        Pixels = new Rgba[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Row 0 at the top.</summary>
    public Rgba[] Pixels { get; }

    public Rgba this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < Width && y < Height ? Pixels[y * Width + x] : Rgba.Clear;
        set { if (x >= 0 && y >= 0 && x < Width && y < Height) Pixels[y * Width + x] = value; }
    }

    public bool IsOpaque(int x, int y) => this[x, y].A >= 128;

    /// <summary>The 4×4 ordered-dither threshold of a pixel, 0..15; shading and patterns use it.</summary>
    public static int Bayer(int x, int y) => bayer4[(y & 3) * 4 + (x & 3)];

    public PixelMask Mask() => new(Width, Height);

    // ---- flat colour ----

    public void Set(int x, int y, Rgba c) => this[x, y] = c;

    /// <summary>Alpha-over: glows and soft light add onto what is there.</summary>
    public void Blend(int x, int y, Rgba c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || c.A == 0) return;
        ref Rgba d = ref Pixels[y * Width + x];
        if (c.A == 255 || d.A == 0) { d = c; return; }
        float a = c.A / 255f, da = d.A / 255f, oa = a + da * (1 - a);
        d = Rgba.Of(
            (int)MathF.Round((c.R * a + d.R * da * (1 - a)) / oa), (int)MathF.Round((c.G * a + d.G * da * (1 - a)) / oa),
            (int)MathF.Round((c.B * a + d.B * da * (1 - a)) / oa), (int)MathF.Round(oa * 255));
    }

    public void FillRect(int x, int y, int w, int h, Rgba c) { var p = new ColorPlot(this, c); Raster.Rect(ref p, x, y, w, h); }

    public void Rect(int x, int y, int w, int h, Rgba c)
    {
        HLine(x, x + w - 1, y, c);
        HLine(x, x + w - 1, y + h - 1, c);
        VLine(x, y, y + h - 1, c);
        VLine(x + w - 1, y, y + h - 1, c);
    }

    public void HLine(int x0, int x1, int y, Rgba c) { for (int x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++) this[x, y] = c; }
    public void VLine(int x, int y0, int y1, Rgba c) { for (int y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++) this[x, y] = c; }

    public void Line(int x0, int y0, int x1, int y1, Rgba c) { var p = new ColorPlot(this, c); Raster.Line(ref p, x0, y0, x1, y1); }
    public void ThickLine(float x0, float y0, float x1, float y1, float width, Rgba c) { var p = new ColorPlot(this, c); Raster.ThickLine(ref p, x0, y0, x1, y1, width); }
    public void FillEllipse(float cx, float cy, float rx, float ry, Rgba c) { var p = new ColorPlot(this, c); Raster.Ellipse(ref p, cx, cy, rx, ry); }
    public void FillCircle(float cx, float cy, float r, Rgba c) => FillEllipse(cx, cy, r, r, c);
    public void FillPolygon(Rgba c, params float[] points) { var p = new ColorPlot(this, c); Raster.Polygon(ref p, points); }

    /// <summary>A one-pixel ring: the pixels of the ellipse whose outer neighbours are outside it.</summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Rgba c)
    {
        var m = Mask().Ellipse(cx, cy, rx, ry);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (m[x, y] && (!m[x - 1, y] || !m[x + 1, y] || !m[x, y - 1] || !m[x, y + 1])) this[x, y] = c;
    }

    public void BlendEllipse(float cx, float cy, float rx, float ry, Rgba c) { var p = new BlendPlot(this, c); Raster.Ellipse(ref p, cx, cy, rx, ry); }
    public void BlendPolygon(Rgba c, params float[] points) { var p = new BlendPlot(this, c); Raster.Polygon(ref p, points); }

    /// <summary>
    /// A soft glow as stepped rings (pixel art keeps its bands visible): <paramref name="bands"/> discs
    /// from the rim inward, each more opaque.
    /// </summary>
    public void Glow(float cx, float cy, float radius, Rgba c, int bands, int maxAlpha = 255)
    {
        for (int b = 0; b < bands; b++)
        {
            float r = radius * (1f - b / (float)bands);
            int alpha = maxAlpha * (b + 1) / bands;
            var m = Mask().Circle(cx, cy, r);
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                    if (m[x, y] && this[x, y].A < alpha) this[x, y] = c.WithAlpha(alpha);
        }
    }

    /// <summary>Fills the connected area of one colour around (x, y) (4-connected).</summary>
    public void FloodFill(int x, int y, Rgba c)
    {
        Rgba target = this[x, y];
        if (target == c || x < 0 || y < 0 || x >= Width || y >= Height) return;
        var stack = new Stack<(int, int)>();
        stack.Push((x, y));
        while (stack.Count > 0)
        {
            var (px, py) = stack.Pop();
            if (px < 0 || py < 0 || px >= Width || py >= Height || this[px, py] != target) continue;
            this[px, py] = c;
            stack.Push((px + 1, py)); stack.Push((px - 1, py)); stack.Push((px, py + 1)); stack.Push((px, py - 1));
        }
    }

    // ---- shaded shapes ----

    /// <summary>Paints the mask's pixels in the ramp's tones, lit from the top left.</summary>
    public void Paint(PixelMask m, Ramp ramp, Shading shading = Shading.Bevel)
    {
        var (bx, by, bw, bh) = m.Bounds();
        if (bw == 0) return;
        float cx = bx + (bw - 1) / 2f, cy = by + (bh - 1) / 2f, rx = MathF.Max(1, bw / 2f), ry = MathF.Max(1, bh / 2f);
        for (int y = by; y < by + bh; y++)
            for (int x = bx; x < bx + bw; x++)
            {
                if (!m[x, y]) continue;
                this[x, y] = shading switch
                {
                    Shading.Flat => ramp.Mid,
                    Shading.Bevel => BevelTone(m, x, y, ramp),
                    Shading.Round => RoundTone(x, y, cx, cy, rx, ry, ramp),
                    _ => ColumnTone(m, x, y, ramp),
                };
            }
    }

    public void Paint(PixelMask m, Rgba c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (m[x, y]) this[x, y] = c;
    }

    static Rgba BevelTone(PixelMask m, int x, int y, Ramp r)
    {
        bool top = !m[x, y - 1], left = !m[x - 1, y];
        if (top && left) return r.Highlight;
        if (top || left) return r.Light;
        if (!m[x, y + 1] || !m[x + 1, y]) return r.Dark;
        return r.Mid;
    }

    static Rgba RoundTone(int x, int y, float cx, float cy, float rx, float ry, Ramp r)
    {
        float nx = (x - cx) / rx, ny = (y - cy) / ry;
        float nz = MathF.Sqrt(MathF.Max(0, 1 - nx * nx - ny * ny));
        float l = -0.55f * nx - 0.62f * ny + 0.56f * nz + (Bayer(x, y) - 7.5f) * 0.012f;
        return l > 0.86f ? r.Highlight : l > 0.52f ? r.Light : l > 0.05f ? r.Mid : r.Dark;
    }

    static Rgba ColumnTone(PixelMask m, int x, int y, Ramp r)
    {
        int top = y, bottom = y;
        while (m[x, top - 1]) top--;
        while (m[x, bottom + 1]) bottom++;
        int span = bottom - top + 1;
        if (span <= 2) return y == top ? r.Light : r.Dark;
        if (y == top) return r.Highlight;
        float t = (y - top) / (float)(span - 1);
        return t < 0.34f ? r.Light : t > 0.7f ? r.Dark : r.Mid;
    }

    // ---- passes ----

    /// <summary>
    /// The one-pixel outline: every clear pixel touching the sprite turns into the darkest shade of
    /// the colour it touches (or <paramref name="color"/> when given).
    /// </summary>
    public void Outline(Rgba? color = null)
    {
        var snapshot = (Rgba[])Pixels.Clone();
        bool Solid(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height && snapshot[y * Width + x].A >= 128;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (snapshot[y * Width + x].A >= 128) continue;
                Rgba? darkest = null;
                foreach (var (nx, ny) in (ReadOnlySpan<(int, int)>)[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
                {
                    if (!Solid(nx, ny)) continue;
                    Rgba n = snapshot[ny * Width + nx];
                    if (darkest is null || n.Luma < darkest.Value.Luma) darkest = n;
                }
                if (darkest is { } d) Pixels[y * Width + x] = color ?? OutlineOf(d);
            }
    }

    /// <summary>
    /// Separates a part from what lies behind it: the mask's pixels that touch another painted pixel
    /// (not the empty background) turn into the part's outline shade, like the line an artist draws
    /// where an arm crosses the body.
    /// </summary>
    public void InnerEdge(PixelMask part)
    {
        var snapshot = (Rgba[])Pixels.Clone();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (!part[x, y]) continue;
                bool touches = false;
                foreach (var (nx, ny) in (ReadOnlySpan<(int, int)>)[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
                    if (!part[nx, ny] && nx >= 0 && ny >= 0 && nx < Width && ny < Height && snapshot[ny * Width + nx].A >= 128) touches = true;
                if (touches) Pixels[y * Width + x] = Rgba.Lerp(OutlineOf(snapshot[y * Width + x]), snapshot[y * Width + x], 0.25f);
            }
    }

    /// <summary>The outline shade of a colour: very dark, keeping a trace of its hue.</summary>
    public static Rgba OutlineOf(Rgba c) => Rgba.Of(c.R / 5 + 12, c.G / 6 + 8, c.B / 4 + 18);

    /// <summary>Replaces colours through a function (palette swaps, stone, grey-out), keeping alpha.</summary>
    public void Recolor(Func<Rgba, Rgba> map)
    {
        for (int i = 0; i < Pixels.Length; i++)
            if (Pixels[i].A != 0) Pixels[i] = map(Pixels[i]).WithAlpha(Pixels[i].A);
    }

    /// <summary>Swaps exact colours, for palette variants of one painted design.</summary>
    public void Swap(IReadOnlyDictionary<Rgba, Rgba> swaps)
    {
        for (int i = 0; i < Pixels.Length; i++)
            if (swaps.TryGetValue(Pixels[i], out var to)) Pixels[i] = to;
    }

    /// <summary>Mirrors the picture left to right.</summary>
    public void FlipHorizontal()
    {
        for (int y = 0; y < Height; y++) Array.Reverse(Pixels, y * Width, Width);
    }

    /// <summary>Copies the left half onto the right half, mirrored: symmetric icons are painted once.</summary>
    public void MirrorLeftToRight()
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width / 2; x++)
                Pixels[y * Width + Width - 1 - x] = Pixels[y * Width + x];
    }

    /// <summary>Checkerboard dither of two colours over the mask's pixels (mail, sand, shade blends).</summary>
    public void Dither(PixelMask m, Rgba a, Rgba b, int level = 8)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (m[x, y]) this[x, y] = Bayer(x, y) < level ? a : b;
    }

    /// <summary>Draws another canvas over this one with alpha-over at (dx, dy).</summary>
    public void Blit(PixelCanvas src, int dx, int dy, bool flipX = false)
    {
        for (int y = 0; y < src.Height; y++)
            for (int x = 0; x < src.Width; x++)
            {
                var c = src.Pixels[y * src.Width + (flipX ? src.Width - 1 - x : x)];
                if (c.A != 0) Blend(dx + x, dy + y, c);
            }
    }

    public PixelCanvas Clone()
    {
        var copy = new PixelCanvas(Width, Height);
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    readonly struct ColorPlot(PixelCanvas canvas, Rgba color) : IPlot
    {
        public void Plot(int x, int y) => canvas[x, y] = color;
    }

    readonly struct BlendPlot(PixelCanvas canvas, Rgba color) : IPlot
    {
        public void Plot(int x, int y) => canvas.Blend(x, y, color);
    }
}
