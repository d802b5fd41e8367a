using System.Runtime.InteropServices;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Art;

/// <summary>
/// Packs drafts into square atlas pages on shelves, tallest first, and copies their pixels in by rows
/// (block copies, never per-pixel drawing). Each draft goes in at its grid's own size, one texel per art pixel:
/// its sprite shows it enlarged by the draft's scale (<see cref="Sprite.TexelSize"/>), so the pages hold a
/// sixteenth of what the pictures show at the usual scale of 4. A transparent gutter around each picture keeps
/// neighbours from bleeding into each other when sampled. Drafts that keep their pixels after the upload share
/// pages of their own, so that only those pages stay in memory.
/// </summary>
public static class AtlasPacker
{
    public const int PageSize = 2048;
    public const int Gutter = 2;
    /// <summary>Follows the page prefix in the names of the pages that keep their pixels.</summary>
    public const string KeptPages = "kept/";

    public static List<Sprite> Pack(IReadOnlyList<SpriteDraft> drafts, string pagePrefix)
    {
        var result = new Sprite[drafts.Count];
        var kept = new List<int>();
        var dropped = new List<int>(drafts.Count);
        for (int i = 0; i < drafts.Count; i++) (drafts[i].KeepPixels ? kept : dropped).Add(i);
        PackGroup(drafts, dropped, pagePrefix, keepPixels: false, result);
        PackGroup(drafts, kept, pagePrefix + KeptPages, keepPixels: true, result);
        return [.. result];
    }

    static void PackGroup(IReadOnlyList<SpriteDraft> drafts, List<int> order, string pagePrefix, bool keepPixels, Sprite[] result)
    {
        if (order.Count == 0) return;
        // Tallest first fills shelves tightly; the key breaks ties so the layout never depends on sort stability.
        order.Sort((a, b) =>
        {
            int byHeight = drafts[b].Canvas.Height.CompareTo(drafts[a].Canvas.Height);
            return byHeight != 0 ? byHeight : string.CompareOrdinal(drafts[a].Key, drafts[b].Key);
        });

        // Place first, then allocate each page only as tall as its shelves reach.
        var places = new (int Page, int X, int Y)[order.Count];
        var pageHeights = new List<int>();
        int shelfX = 0, shelfY = 0, shelfHeight = 0;
        for (int n = 0; n < order.Count; n++)
        {
            var d = drafts[order[n]];
            int w = d.Canvas.Width + Gutter, h = d.Canvas.Height + Gutter;
            if (w > PageSize || h > PageSize)
                throw new InvalidOperationException($"The picture {d.Key} ({d.Canvas.Width}x{d.Canvas.Height}) is larger than an atlas page.");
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
            places[n] = (pageHeights.Count - 1, shelfX + Gutter / 2, shelfY + Gutter / 2);
            shelfX += w;
            shelfHeight = Math.Max(shelfHeight, h);
            pageHeights[^1] = Math.Max(pageHeights[^1], shelfY + shelfHeight);
        }

        var textures = new Texture[pageHeights.Count];
        for (int p = 0; p < textures.Length; p++)
            textures[p] = new Texture($"{pagePrefix}{p}", PageSize, pageHeights[p]) { KeepPixels = keepPixels };
        // The regions never overlap, so the copies may run side by side.
        Parallel.For(0, order.Count, n => CopyInto(textures[places[n].Page].Pixels, PageSize, drafts[order[n]].Canvas, places[n].X, places[n].Y));
        for (int n = 0; n < order.Count; n++)
        {
            var d = drafts[order[n]];
            var (p, x, y) = places[n];
            result[order[n]] = new Sprite(d.Key, textures[p], new PixelRect(x, y, d.Canvas.Width, d.Canvas.Height), d.Pivot, d.PixelsPerUnit, d.Scale);
        }
    }

    /// <summary>Writes a canvas at (x, y) of a page, a row at a time.</summary>
    public static void CopyInto(byte[] page, int pageWidth, PixelCanvas canvas, int x, int y)
    {
        ReadOnlySpan<byte> source = MemoryMarshal.AsBytes<Rgba>(canvas.Pixels);
        Span<byte> target = page;
        int rowBytes = canvas.Width * 4;
        for (int row = 0; row < canvas.Height; row++)
            source.Slice(row * rowBytes, rowBytes).CopyTo(target.Slice(((y + row) * pageWidth + x) * 4, rowBytes));
    }
}
