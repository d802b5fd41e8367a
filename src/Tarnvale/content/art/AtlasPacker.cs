using System.Runtime.InteropServices;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Art;

/// <summary>
/// Packs drafts into square atlas pages on shelves, tallest first, and copies their pixels in by rows
/// (block copies, never per-pixel drawing). A transparent gutter around each picture keeps neighbours
/// from bleeding into each other when sampled.
/// </summary>
public static class AtlasPacker
{
    public const int PageSize = 2048;
    public const int Gutter = 2;

    public static List<Sprite> Pack(IReadOnlyList<SpriteDraft> drafts, string pagePrefix)
    {
        var order = new int[drafts.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        // Tallest first fills shelves tightly; the key breaks ties so the layout never depends on sort stability.
        Array.Sort(order, (a, b) =>
        {
            int byHeight = drafts[b].TextureHeight.CompareTo(drafts[a].TextureHeight);
            return byHeight != 0 ? byHeight : string.CompareOrdinal(drafts[a].Key, drafts[b].Key);
        });

        // Place first, then allocate each page only as tall as its shelves reach.
        var places = new (int Page, int X, int Y)[drafts.Count];
        var pageHeights = new List<int>();
        int shelfX = 0, shelfY = 0, shelfHeight = 0;
        foreach (int index in order)
        {
            var d = drafts[index];
            int w = d.TextureWidth + Gutter, h = d.TextureHeight + Gutter;
            if (w > PageSize || h > PageSize)
                throw new InvalidOperationException($"The picture {d.Key} ({d.TextureWidth}x{d.TextureHeight}) is larger than an atlas page.");
            if (pageHeights.Count > 0 && shelfX + w > PageSize)
            {
                shelfX = 0;
                shelfY += shelfHeight;
                shelfHeight = 0;
            }
            if (pageHeights.Count == 0 || shelfY + h > PageSize)
            {
                pageHeights.Add(0);
                shelfX = shelfY = shelfHeight = 0;
            }
            places[index] = (pageHeights.Count - 1, shelfX + Gutter / 2, shelfY + Gutter / 2);
            shelfX += w;
            shelfHeight = Math.Max(shelfHeight, h);
            pageHeights[^1] = Math.Max(pageHeights[^1], shelfY + shelfHeight);
        }

        var textures = new Texture[pageHeights.Count];
        for (int p = 0; p < textures.Length; p++) textures[p] = new Texture($"{pagePrefix}{p}", PageSize, pageHeights[p]);
        // The regions never overlap, so the copies may run side by side.
        Parallel.For(0, drafts.Count, i => CopyInto(textures[places[i].Page].Pixels, PageSize, drafts[i], places[i].X, places[i].Y));
        var result = new List<Sprite>(drafts.Count);
        for (int i = 0; i < drafts.Count; i++)
        {
            var d = drafts[i];
            var (p, x, y) = places[i];
            result.Add(new Sprite(d.Key, textures[p], new PixelRect(x, y, d.TextureWidth, d.TextureHeight), d.Pivot, d.PixelsPerUnit));
        }
        return result;
    }

    /// <summary>Writes one draft, enlarged by its scale, at (x, y) of a page: each grid row is widened
    /// once and then copied into its block of texture rows.</summary>
    public static void CopyInto(byte[] page, int pageWidth, SpriteDraft d, int x, int y)
    {
        var src = d.Canvas;
        int scale = d.Scale, rowBytes = src.Width * scale * 4;
        Span<byte> pageSpan = page;
        ReadOnlySpan<byte> srcBytes = MemoryMarshal.AsBytes<Rgba>(src.Pixels);
        byte[] wide = scale == 1 ? [] : new byte[rowBytes];
        for (int row = 0; row < src.Height; row++)
        {
            ReadOnlySpan<byte> line = srcBytes.Slice(row * src.Width * 4, src.Width * 4);
            if (scale != 1)
            {
                ReadOnlySpan<uint> from = MemoryMarshal.Cast<byte, uint>(line);
                Span<uint> to = MemoryMarshal.Cast<byte, uint>(wide.AsSpan());
                for (int i = 0; i < from.Length; i++) to.Slice(i * scale, scale).Fill(from[i]);
                line = wide;
            }
            for (int k = 0; k < scale; k++)
                line.CopyTo(pageSpan.Slice(((y + row * scale + k) * pageWidth + x) * 4, rowBytes));
        }
    }
}
